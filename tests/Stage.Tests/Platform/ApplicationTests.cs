/*
 * Checks that the static Application members reflect the current StageApp, and that user data
 * folders are built correctly from a product name and the platform's settings. State is changed
 * either on the app or through Application and then read from the other side. The folder rules are
 * plain functions of their arguments, so they are tested without touching the real environment.
 */
namespace Stage.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void HeadlessAppsGetAFreshTemporaryDataFolderRemovedAtShutdown()
    {
        string folder = Application.PersistentDataPath;
        Assert.True(Directory.Exists(folder));
        Assert.StartsWith(Path.GetTempPath(), folder);
        File.WriteAllText(Path.Combine(folder, "1.jpg"), "x");

        using (new StageApp())
            Assert.NotEqual(folder, Application.PersistentDataPath);
        // The first app has not been disposed here, yet its folder is gone once a second app has
        // come and gone. The file written above means the folder was not empty when it was
        // removed.
        Assert.False(Directory.Exists(folder));
    }

    /// <summary>
    /// Only an absolute XDG_DATA_HOME is used. A missing, empty or relative value falls back to
    /// .local/share under the home folder.
    /// </summary>
    [Theory]
    [InlineData("/home/ada/data", "/home/ada/data/Taleworks/Demo")]
    [InlineData("", "/home/ada/.local/share/Taleworks/Demo")]
    [InlineData(null, "/home/ada/.local/share/Taleworks/Demo")]
    [InlineData("relative/path", "/home/ada/.local/share/Taleworks/Demo")]
    public void OnLinuxUserDataFollowsTheXdgDataFolder(string? xdgDataHome, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string folder = Application.UserDataFolder("Demo", linux: true, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, "/home/ada", "/unused");
        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Slashes, backslashes and colons become underscores, so the result stays a single path
    /// segment. A blank name or a bare ".." would not name a folder of its own and becomes "Game".
    /// </summary>
    [Theory]
    [InlineData("The Demo", "The Demo")]
    [InlineData("../../etc", ".._.._etc")]
    [InlineData("..", "Game")]
    [InlineData("  ", "Game")]
    [InlineData("a/b\\c:d", "a_b_c_d")]
    public void ProductNamesBecomeOneSafeFolder(string product, string folder) =>
        Assert.Equal(folder, Application.SafeFolderName(product));

    [Fact]
    public void ProductFocusPauseQuitAndLogSwitchComeFromTheApp()
    {
        _app.Project.Title = "Demo";
        Assert.Equal("Demo", Application.ProductName);
        Assert.EndsWith(Path.Combine("Taleworks", "Demo"), Application.UserDataFolder(Application.ProductName));

        _app.SetFocus(false);
        _app.SetPaused(true);
        Assert.False(Application.HasFocus);
        Assert.True(Application.IsPaused);

        Application.Quit();
        Assert.True(_app.QuitRequested);

        Application.LogEnabled = false;
        Assert.False(Log.Enabled);
        // The switch is static, so it is left on for the tests that run later.
        Application.LogEnabled = true;
        Assert.True(Log.Enabled);
    }

    [Fact]
    public void ThePlatformIsNamedAndCanBePretended()
    {
        Assert.Contains(Application.Platform, new[] { "Linux", "Windows", "macOS", "Android", "iOS", "Browser", "Unknown" });
        _app.GetSystem<PlatformServices>().PlatformName = "Android";
        Assert.Equal("Android", Application.Platform);
    }
}
