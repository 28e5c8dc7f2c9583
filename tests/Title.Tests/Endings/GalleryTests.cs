/*
 * Checks that the gallery and the game-end panel show endings according to what the player has
 * reached, in this run or an earlier one. Open builds the endings, two gallery cells, the scroll
 * panel and the end panel. ShowGallery triggers the cells' refresh, and Restart swaps the scene
 * for a new one on the same data folder. What survives Restart therefore comes from the stored
 * preferences, not from memory.
 */
using Stage;
using Tale;

namespace Title.Tests.Endings;

public sealed class GalleryTests : IDisposable
{
    private const int ScrollCanvasID = 77;
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-gallery-").FullName;
    private TitleScene _scene = new();
    /// <summary>
    /// Made once and used again by Open after a restart, so the sprite in a cell can be compared by
    /// reference.
    /// </summary>
    private readonly Sprite _dawn = new(new Texture2D(4, 4), new Rect(0, 0, 4, 4));
    private UIGalleryItem[] _cells = [];
    private UISoliloquyScrollPanel _scroll = null!;
    private UIGameEndPanel _end = null!;

    public GalleryTests() => Application.UseDataFolder(_folder);

    public void Dispose()
    {
        _scene.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Open()
    {
        _scene.World.References.menuManager!.menus.Add(new Menu { title = UISoliloquyScrollPanel.MenuName, id = 0, menuSource = MenuSource.CanvasUiInScene, canvasID = ScrollCanvasID });
        _scene.Open(_ =>
        {
            new SceneObject("Endings").AddComponent<EndingController>().endings = new EndingsData
            {
                datas = [new EndingData { title = "Dawn", icon = _dawn, contents = ["Good morning, [Player]."] }, new EndingData { title = "Alone" }],
            };
            var gallery = new SceneObject("Gallery");
            // The gallery stays inactive while its cells are built, so they refresh only when
            // ShowGallery turns it on with their parts in place.
            gallery.SetActive(false);
            _cells = [Cell(gallery, "Dawn cell"), Cell(gallery, "Alone cell")];
            var scroll = new SceneObject("Scroll");
            scroll.AddComponent<RectTransform>();
            scroll.AddComponent<Canvas>();
            scroll.AddComponent<ConstantID>().constantID = ScrollCanvasID;
            _scroll = scroll.AddComponent<UISoliloquyScrollPanel>();
            _scroll.soliloquyTxts = [scroll.AddComponent<Text>()];
            var end = new SceneObject("End");
            // Kept inactive so that the authored title is set before the panel first opens; a test
            // can then tell whether the panel changed it.
            end.SetActive(false);
            _end = end.AddComponent<UIGameEndPanel>();
            _end.titleTxt = end.AddComponent<Text>();
            _end.titleTxt.Value = "As authored";
        });
    }

    private static UIGalleryItem Cell(SceneObject gallery, string name)
    {
        var cell = new SceneObject(name);
        cell.Transform.SetParent(gallery.Transform, keepWorld: false);
        UIGalleryItem item = cell.AddComponent<UIGalleryItem>();
        item.endingImg = cell.AddComponent<Image>();
        var title = new SceneObject(name + " title");
        title.Transform.SetParent(cell.Transform, keepWorld: false);
        item.titleObj = title;
        item.titleTxt = title.AddComponent<Text>();
        return item;
    }

    private void ShowGallery()
    {
        SceneObject gallery = _cells[0].Transform.Parent!.SceneObject;
        // Switching off first makes the next line a real activation even if the gallery is already
        // open, and a cell refreshes on activation.
        gallery.SetActive(false);
        gallery.SetActive(true);
        _scene.Step();
    }

    /// <summary>
    /// The order matters: preferences are saved before the scene goes, and the folder is set again
    /// after the new scene exists but before Open. Open also replaces the cells and panels, so
    /// references taken before this call belong to the old scene.
    /// </summary>
    private void Restart()
    {
        Prefs.Save();
        _scene.Dispose();
        _scene = new TitleScene();
        Application.UseDataFolder(_folder);
        Open();
    }

    [Fact]
    public void ACellShowsItsEndingOnlyOnceReachedEvenAfterARestartWithTheStoredName()
    {
        Open();
        ShowGallery();
        // The cells were given no index; they take it from their order under the gallery.
        Assert.Equal([0, 1], _cells.Select(c => c.endingIndex));
        Assert.False(_cells[0].endingImg!.Enabled);
        Assert.False(_cells[0].titleObj!.ActiveSelf);

        GlobalVariables.SetStringValue(TitleScene.NameVar, "Ada");
        EndingController.Instance!.SetEndingUnlock(0);
        Restart();
        // The current name now differs from the one stored at the unlock. The text further down
        // must still read Ada, which shows that [Player] is filled with the stored name.
        GlobalVariables.SetStringValue(TitleScene.NameVar, "Somebody else");
        ShowGallery();

        Assert.True(_cells[0].endingImg!.Enabled);
        Assert.Same(_dawn, _cells[0].endingImg!.Sprite);
        Assert.True(_cells[0].titleObj!.ActiveSelf);
        Assert.Equal("Dawn", _cells[0].titleTxt!.Value);
        Assert.False(_cells[1].endingImg!.Enabled);

        _cells[0].OnEndingClick();
        // The text appears over scene time after the click, so the panel is given 2.1 seconds.
        _scene.Seconds(2.1f);

        Assert.True(PlayerMenus.GetMenuWithName(UISoliloquyScrollPanel.MenuName)!.IsOn());
        Assert.Equal("Good morning, Ada.", _scroll.soliloquyTxts[0]!.Value);
    }

    [Fact]
    public void TheGameEndPanelShowsTheEndingOfThisRunAndIsLeftAloneAfterARestart()
    {
        Open();
        EndingController.Instance!.SetEndingUnlock(0);
        _end.SceneObject.SetActive(true);
        Assert.Equal("Dawn", _end.titleTxt!.Value);

        // After the restart the ending still counts as unlocked, but this run has reached none, so
        // the panel must leave its authored title as it is.
        Restart();
        _end.SceneObject.SetActive(true);

        Assert.True(EndingController.Instance!.IsUnlockEnding(0));
        Assert.Equal("As authored", _end.titleTxt!.Value);
    }
}
