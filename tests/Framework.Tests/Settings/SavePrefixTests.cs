/*
 * Checks that the save prefix comes from the folder above the data folder, or from the project
 * title if there is none, and that SavePrefix stores it when no file name was authored.
 */
namespace Tale.Tests.Settings;

public sealed class SavePrefixTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A trailing separator is ignored, and the colon of a bare drive becomes an underscore, giving
    /// C_.
    /// </summary>
    [Theory]
    [InlineData("/home/ann/Lighthouse/game", "Lighthouse")]
    [InlineData(@"C:\Games\Lighthouse\game", "Lighthouse")]
    [InlineData(@"D:/Games\Lighthouse/game/", "Lighthouse")]
    [InlineData(@"C:\game", "C_")]
    [InlineData("game", "Quiet Harbour")]
    [InlineData("", "Quiet Harbour")]
    [InlineData(null, "Quiet Harbour")]
    public void ThePrefixIsTheFolderAboveTheDataFolderSplitAtEitherSeparator(string? dataPath, string prefix)
    {
        _world.App.Project.Title = "Quiet Harbour";

        Assert.Equal(prefix, SettingsManager.SavePrefixFrom(dataPath));
    }

    [Fact]
    public void AnEmptyFileNameIsSetFromTheGameFolderOnceAndAnAuthoredOneIsKept()
    {
        using var folder = new TempGameFolder();
        folder.Write("Lighthouse/game/project.json", "{}");
        _world.App.LoadProject(Path.Combine(folder.Root, "Lighthouse", "game"));
        var fresh = new SettingsManager();
        var authored = new SettingsManager { saveFileName = "Harbour" };

        // The getter also writes saveFileName, so this read must come before the field is checked.
        string prefix = fresh.SavePrefix;

        Assert.Equal("Lighthouse", prefix);
        Assert.Equal(prefix, fresh.saveFileName);
        Assert.Equal("Harbour", authored.SavePrefix);
    }
}
