/*
 * Runs the auto-save and screenshot actions in a test world and checks the files, warnings and
 * wait lists they leave behind. Start decides whether the room has a ScreenshotManager, since both
 * kinds of action depend on one for pictures. The save and load wait lists are static, so they are
 * emptied before and after a test.
 */
using Stage;
using Tale;
using Tale.Tests.Save;

namespace Title.Tests.Actions;

public sealed class SavingActionTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public SavingActionTests()
    {
        GameAssemblies.Register();
        UISaveOrLoadPanel.loadWaitUpdate.Clear();
        UISaveOrLoadPanel.saveWaitUpdate.Clear();
    }

    public void Dispose()
    {
        UISaveOrLoadPanel.loadWaitUpdate.Clear();
        UISaveOrLoadPanel.saveWaitUpdate.Clear();
        _world.Dispose();
    }

    /// <summary>
    /// The room's content is handed over before the world starts, so a test must call this once
    /// before it runs an action.
    /// </summary>
    private void Start(bool withScreenshots)
    {
        if (withScreenshots)
            _world.With("Room", () => new SceneObject("Screenshots").AddComponent<ScreenshotManager>());
        _world.Start();
    }

    private static string DataFile(string name) => Path.Combine(Application.PersistentDataPath, name);

    [Fact]
    public void TwoAutoSavesBeforeTheGridOpensLeaveSlotZeroTwiceInEachWaitListWithItsThumbnail()
    {
        Start(withScreenshots: true);

        // Run and Skip both save to slot 0 and both add an entry, so two saves leave 0 twice: the
        // lists do not merge duplicates.
        new ActionCustomAutoSave().Run();
        _world.Step();
        new ActionCustomAutoSave().Skip();
        _world.Settle();

        Assert.Equal([0, 0], UISaveOrLoadPanel.saveWaitUpdate);
        Assert.Equal([0, 0], UISaveOrLoadPanel.loadWaitUpdate);
        Assert.True(File.Exists(SaveWorld.FileOf(0)));
        Assert.True(File.Exists(DataFile("0.jpg")));
    }

    [Fact]
    public void AnAutoSaveWithoutAScreenshotManagerSaysSoAndStillSaves()
    {
        Start(withScreenshots: false);

        Assert.Equal(0f, new ActionCustomAutoSave().Run());
        _world.Settle();

        Assert.True(File.Exists(SaveWorld.FileOf(0)));
        Assert.Contains(_world.Warnings, w => w.Contains("needs a ScreenshotManager in the scene"));
    }

    /// <summary>
    /// Only the last part of a path is kept, with both slash and backslash as separators, and outer
    /// spaces and dots are trimmed, so " .hidden. " becomes hidden.jpg.
    /// </summary>
    [Theory]
    [InlineData("photo", "photo.jpg")]
    [InlineData("../../outside", "outside.jpg")]
    [InlineData("C:\\Users\\x\\evil", "evil.jpg")]
    [InlineData(" .hidden. ", "hidden.jpg")]
    public void AScreenshotNameIsReducedToAPlainFileInTheDataFolder(string typed, string written)
    {
        Start(withScreenshots: true);
        // Parameter 0 matches the action's parameterID and replaces the authored name, so no
        // ignored.jpg may appear.
        var action = new ActionScreenshot { filename = "ignored", parameterID = 0 };
        action.AssignValues([new ActionParameter { ID = 0, parameterType = ParameterType.String, stringValue = typed }]);

        action.Run();
        _world.Step(2);

        Assert.Equal([written], Directory.GetFiles(Application.PersistentDataPath, "*.jpg").Select(Path.GetFileName));
    }

    [Fact]
    public void AScreenshotNameWithNothingUsableTakesNoPicture()
    {
        Start(withScreenshots: true);
        // Null parameters leave the authored name in force, and "../.." reduces to nothing, so a
        // warning takes the place of a file.
        var action = new ActionScreenshot { filename = "../.." };
        action.AssignValues(null);

        action.Run();
        _world.Step(2);

        Assert.Empty(Directory.GetFiles(Application.PersistentDataPath, "*.jpg"));
        Assert.Contains(_world.Warnings, w => w.Contains("holds no usable file name"));
    }
}
