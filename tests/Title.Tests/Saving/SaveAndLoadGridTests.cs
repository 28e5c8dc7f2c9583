/*
 * Covers the save and load grids from a click on a cell to the files, thumbnails and menus it
 * affects. Tests save through a live save cell, then show a grid and inspect its cells. The
 * panel's static wait lists connect the two: a successful save queues its slot number, and showing
 * the load grid takes the number out and reloads that cell's picture.
 */
using Stage;
using Tale;
using Tale.Tests.Save;

namespace Title.Tests.Saving;

public sealed class SaveAndLoadGridTests : IDisposable
{
    private readonly SavingWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void SavingSlotThreeWritesItsThumbnailAndTheLoadCellReloadsItOnce()
    {
        _world.SaveThroughCell(3);

        Assert.True(File.Exists(SavingWorld.Thumbnail(3)));
        Assert.False(SavingWorld.IsOn("Save"));
        // The entry stays queued until the load grid is shown.
        Assert.Equal([3], UISaveOrLoadPanel.loadWaitUpdate);

        _world.Show("Load");
        UILoadItem cell = SavingWorld.Cell<UILoadItem>("Load", 3);
        Assert.NotNull(cell.showImg!.Sprite);
        Assert.True(cell.showImg.Enabled);
        Assert.Matches(@"^Save 3 <size=18>\(.+\)</size>$", cell.dateTxt!.Value);
        Assert.Empty(UISaveOrLoadPanel.loadWaitUpdate);

        // Shown again without a new save, the cell keeps what it has even though the file is gone.
        Sprite shown = cell.showImg.Sprite!;
        _world.Hide("Load");
        // With the file deleted, a reload could not produce the same sprite, so finding it again
        // proves that the cell did not read the disk.
        File.Delete(SavingWorld.Thumbnail(3));
        _world.Show("Load");
        Assert.Same(shown, cell.showImg.Sprite);
    }

    /// <summary>
    /// Each save adds its own entry, even for the same slot, and one showing uses up one of them.
    /// The queue goes from [3, 3] to [3] to empty, and the second showing loads a new sprite.
    /// </summary>
    [Fact]
    public void TwoSavesBeforeTheLoadGridIsShownReloadItsCellOnTheNextTwoShowings()
    {
        _world.SaveThroughCell(3);
        _world.SaveThroughCell(3);
        Assert.Equal([3, 3], UISaveOrLoadPanel.loadWaitUpdate);

        _world.Show("Load");
        UILoadItem cell = SavingWorld.Cell<UILoadItem>("Load", 3);
        Sprite first = cell.showImg!.Sprite!;
        _world.Hide("Load");
        _world.Show("Load");

        Assert.NotSame(first, cell.showImg.Sprite);
        Assert.Empty(UISaveOrLoadPanel.loadWaitUpdate);
    }

    [Fact]
    public void ASaveCellShowsItsSlotOnceItHasASaveAndTheGridTakesTheScreensShape()
    {
        _world.Show("Save");
        UISaveItem empty = SavingWorld.Cell<UISaveItem>("Save", 2);
        Assert.False(empty.dateObj!.ActiveSelf);
        Assert.Null(empty.showImg!.Sprite);
        var grid = empty.SceneObject.Transform.Parent!.SceneObject.GetComponent<GridLayoutGroup>()!;
        // The template's cells are 100 by 180. The height is kept and the width follows the
        // screen: 180 × 1920 / 1080 = 320.
        Assert.Equal(new System.Numerics.Vector2(320f, 180f), grid.CellSize);
        _world.Hide("Save");

        _world.SaveThroughCell(2);
        _world.Show("Save");

        Assert.True(empty.dateObj.ActiveSelf);
        Assert.NotNull(empty.showImg.Sprite);
        Assert.Equal(Color.White, empty.showImg.Color);
        Assert.True(empty.showImg.RaycastTarget);
    }

    [Fact]
    public void AFailedSaveLeavesTheThumbnailAndTheCellsAsTheyWere()
    {
        // One save is allowed, so slot 1 uses up the limit and the save to slot 2 fails.
        _world.Saves.Settings.maxSaves = 1;
        _world.SaveThroughCell(1);
        byte[] before = [1, 2, 3];
        // Three bytes that are no picture serve as a marker: any thumbnail written by the failed
        // save would replace them.
        File.WriteAllBytes(SavingWorld.Thumbnail(2), before);
        // The successful save to slot 1 queued its own number, so both lists are emptied to leave
        // only what the failing save might add.
        UISaveOrLoadPanel.loadWaitUpdate.Clear();
        UISaveOrLoadPanel.saveWaitUpdate.Clear();

        _world.SaveThroughCell(2);

        Assert.Contains("Save failed 2", _world.Saves.Events);
        Assert.Equal(before, File.ReadAllBytes(SavingWorld.Thumbnail(2)));
        Assert.Empty(UISaveOrLoadPanel.loadWaitUpdate);
        Assert.Empty(UISaveOrLoadPanel.saveWaitUpdate);
    }

    /// <summary>
    /// The first case clicks a slot that has no save at all, the second one whose file has been
    /// overwritten with text that cannot be loaded.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedLoadLeavesTheMenuOpenAndTheCellUsable(bool damaged)
    {
        if (damaged)
        {
            _world.SaveThroughCell(1);
            File.WriteAllText(SaveWorld.FileOf(1), "Binary not a save");
        }
        _world.Show("Load");
        UILoadItem cell = SavingWorld.Cell<UILoadItem>("Load", 1);

        cell.OnLoadClick();
        _world.Step();

        Assert.True(cell.showImg!.RaycastTarget);
        Assert.True(SavingWorld.IsOn("Load"));
    }

    [Fact]
    public void ALoadCellLoadsItsSlotAndClosesTheMenu()
    {
        _world.SaveThroughCell(2);
        // The player is moved after saving, so being back at the origin shows that the saved state
        // was restored.
        SaveWorld.Player.Transform.Position = new System.Numerics.Vector3(4f, 0f, 4f);
        _world.Show("Load");

        SavingWorld.Cell<UILoadItem>("Load", 2).OnLoadClick();
        _world.Saves.Settle();

        Assert.Contains("Loaded", _world.Saves.Events);
        Assert.False(SavingWorld.IsOn("Load"));
        Assert.Equal(System.Numerics.Vector3.Zero, SaveWorld.Player.Transform.Position);
    }
}
