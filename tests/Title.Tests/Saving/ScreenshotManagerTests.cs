/*
 * Tests the manager that captures the screen into thumbnail files and reads them back as sprites.
 * A capture is only requested by the call: the menus are hidden at once, and the file is written
 * and the menus return when the world steps. Each test therefore asks for a capture, steps, and
 * then looks at the folder, the canvas or the warnings.
 */
using Stage;
using Tale;

namespace Title.Tests.Saving;

public sealed class ScreenshotManagerTests : IDisposable
{
    private readonly SavingWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static ScreenshotManager Screenshots => ScreenshotManager.Instance!;

    private static (int, int) SizeOf(string path)
    {
        // The starting size does not matter, because LoadImage gives the texture the size of the
        // picture it reads.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)));
        return (picture.Width, picture.Height);
    }

    /// <summary>
    /// On the 1920 by 1080 screen a factor of 0.3 gives 576 by 324. Factors of 0, 1 and 1.5 leave
    /// the picture at full size.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 576, 324)]
    [InlineData(1f, 1920, 1080)]
    [InlineData(0f, 1920, 1080)]
    [InlineData(1.5f, 1920, 1080)]
    public void AThumbnailIsScaledOnlyByAFactorBetweenZeroAndOne(float scale, int width, int height)
    {
        Screenshots.SaveScreenshot("0", scale);
        Assert.False(File.Exists(SavingWorld.Thumbnail(0)));

        _world.Step();

        Assert.Equal((width, height), SizeOf(SavingWorld.Thumbnail(0)));
    }

    [Fact]
    public void AThumbnailIsReadBackAsAPictureOfTheWholeFilePivotedAtItsCentre()
    {
        Screenshots.SaveScreenshot("4", 0.1f);
        _world.Step();

        Sprite? thumbnail = Screenshots.LoadScreenshot("4");

        Assert.NotNull(thumbnail);
        Assert.Equal((192f, 108f), (thumbnail.Rect.Width, thumbnail.Rect.Height));
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), thumbnail.Pivot);
        // Slot 5 was never captured, and a missing file gives null instead of an exception.
        Assert.Null(Screenshots.LoadScreenshot("5"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("sub/3")]
    [InlineData("..")]
    public void ANameThatIsNotOnePlainFileNameWritesAndReadsNothing(string name)
    {
        Screenshots.SaveScreenshot(name, 0.1f);
        _world.Step(2);

        Assert.Null(Screenshots.LoadScreenshot(name));
        // "../outside" would land in the parent of the save folder, so that place is checked
        // separately. The search below covers the folder itself and subfolders such as "sub".
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(SavingWorld.Folder)!, "outside.jpg")));
        Assert.Empty(Directory.GetFiles(SavingWorld.Folder, "*.jpg", SearchOption.AllDirectories));
        Assert.Contains(_world.Warnings, w => w.Contains("one plain file name"));
    }

    [Fact]
    public void TheMenusAreHiddenForTheCaptureAndShownAgainEvenWhenTheWriteFails()
    {
        _world.Show("Load");
        SceneObject canvas = PlayerMenus.GetMenuWithName("Load")!.RuntimeCanvas!.SceneObject;
        // A folder in the thumbnail's place makes the write fail.
        Directory.CreateDirectory(SavingWorld.Thumbnail(2));

        Screenshots.SaveScreenshot("2", 0.3f);
        // The menu is already hidden before any frame has run, so the capture cannot include it.
        Assert.False(canvas.ActiveSelf);
        _world.Step();

        Assert.True(canvas.ActiveSelf);
        Assert.Contains(_world.Warnings, w => w.StartsWith("Could not write the thumbnail"));
    }

    /// <summary>
    /// The save's own screenshot and the thumbnail both hide the menus within one frame. If the
    /// later one took the hidden state as the one to restore, the menus would stay off.
    /// </summary>
    [Fact]
    public void TheSavesOwnPictureAndTheThumbnailTakenInOneFrameBothLeaveTheMenusShown()
    {
        _world.Saves.Settings.saveScreenshots = SaveScreenshots.Always;
        _world.Show("Load");
        SceneObject canvas = PlayerMenus.GetMenuWithName("Load")!.RuntimeCanvas!.SceneObject;

        Screenshots.SaveScreenshotOfSave(1, 0.3f);
        SaveSystem.SaveGame(1, true, "");
        _world.Saves.Settle();

        Assert.True(canvas.ActiveSelf);
        Assert.True(File.Exists(SavingWorld.Thumbnail(1)));
    }
}
