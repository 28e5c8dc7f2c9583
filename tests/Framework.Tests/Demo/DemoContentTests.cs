/*
 * Loads the demo's project into a bare StageApp and checks that its files load, its scenes run and
 * its authored settings take effect. The log is the common failure channel: KeepProblem gathers
 * every entry above or below Info in _problems, and many tests end by asserting that this list is
 * empty. Tests that need the running framework load the Game scene and step it before they read
 * the static VuvuVevaraz members, the drawn GUI commands or object positions.
 */
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The demo's content, read with the framework's classes known, as the desktop program reads it.</summary>
public sealed class DemoContentTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly List<LogEntry> _problems = new();

    public DemoContentTests()
    {
        TypeCatalog.Register(typeof(VuvuVevaraz).Assembly);
        Log.WriteToConsole = false;
        // The handler is attached before LoadProject so that a warning logged while the project
        // loads also lands in _problems and fails the tests that check it.
        Log.Written += KeepProblem;
        _app.LoadProject(DemoGame.Folder);
    }

    public void Dispose()
    {
        Log.Written -= KeepProblem;
        _app.Dispose();
        // Log.Enabled is static and a scene that was run may have switched it off; left so, it
        // would silence the log for later tests, and their empty problem lists would prove
        // nothing.
        Log.Enabled = true;
    }

    private void KeepProblem(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            _problems.Add(entry);
    }

    /// <summary>
    /// The member is static because xUnit reads it without a test instance, so it uses nothing the
    /// constructor sets up. Paths are made relative to the game folder with forward slashes, for
    /// instance assets/managers/SettingsManager.asset.json, and sorted ordinally so the cases come
    /// in the same order on each machine.
    /// </summary>
    public static TheoryData<string> AuthoredFiles()
    {
        var data = new TheoryData<string>();
        string[] extensions = ContentLoaders.Extensions.ToArray();
        foreach (string folder in new[] { "assets", "resources" })
        {
            string full = Path.Combine(DemoGame.Folder, folder);
            // A missing folder adds no cases instead of making EnumerateFiles throw.
            if (!Directory.Exists(full))
                continue;
            foreach (string file in Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                string relative = Path.GetRelativePath(DemoGame.Folder, file).Replace('\\', '/');
                // Matching by suffix also works for an extension of several parts, of which
                // Path.GetExtension would return just the last. Files that match no loader
                // extension are left out.
                if (extensions.Any(e => relative.EndsWith(e, StringComparison.Ordinal)))
                    data.Add(relative);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(AuthoredFiles))]
    public void EveryAssetAndResourceFileLoads(string relative)
    {
        Assert.NotNull(ContentFiles.Load<EngineObject>(relative));
        Assert.Empty(_problems);
    }

    [Fact]
    public void EveryBuildSceneLoadsAndRunsAFrame()
    {
        for (int i = 0; i < Scenes.Build.Count; i++)
        {
            Assert.NotNull(Scenes.Load(i));
            _app.Step(1, 0.02f);
            // Home's game controller switches the log off; the scenes after it are heard too.
            Log.Enabled = true;
        }
        Assert.Empty(_problems);
    }

    [Fact]
    public void TheRoomStartsTheFrameworkFromTheAuthoredManagersAndTemplate()
    {
        Scenes.Load("Game");
        _app.Step(1, 0.02f);

        SceneObject persistent = Assert.IsType<SceneObject>(VuvuVevaraz.PersistentEngine);
        Assert.Equal("PersistentEngine", persistent.Name);
        // The arrays are compared in order, so this pins the sequence of the components as well as
        // their types.
        Assert.Equal(TaleWorld.PersistentComponents, TypesOn(persistent));
        Assert.Same(Scenes.Persistent, persistent.Scene);
        Assert.Equal(TaleWorld.GameEngineComponents, TypesOn(VuvuVevaraz.GameEngine!));
        Assert.True(VuvuVevaraz.stateHandler!.CanRun());
        Assert.NotNull(VuvuVevaraz.mainCamera);
        Assert.Equal("assets/managers/SettingsManager.asset.json", ContentFiles.PathOf(VuvuVevaraz.settingsManager!));
        Assert.Empty(_problems);
    }

    [Fact]
    public void TheDemoIsPlayedInFirstPersonByThePlayerOfItsTemplate()
    {
        Scenes.Load("Game");
        _app.Step(1, 0.02f);

        Assert.Equal(MovementMethod.FirstPerson, VuvuVevaraz.settingsManager!.movementMethod);
        Assert.Equal("Player", VuvuVevaraz.settingsManager.player?.Name);
        Assert.Equal("Player", VuvuVevaraz.player?.SceneObject.Name);
    }

    [Fact]
    public void TheDemoKeepsTheStatusWindowOffForPlayers()
    {
        Scenes.Load("Game");
        _app.Step(1, 0.02f);

        Assert.DoesNotContain(_app.GetSystem<GuiSystem>().Commands, c => c.Text == "Tale status");
    }

    [Fact]
    public void TheRoomShowsTheSkinnedStatusWindowOnceAnAuthorTurnsItOn()
    {
        Scenes.Load("Game");
        // The setting is changed after the scene is loaded but before the first step, so every
        // frame that is run already sees it.
        VuvuVevaraz.settingsManager!.showActiveActionLists = DebugWindowDisplays.EditorAndBuild;
        // Past the frames the new scene is blacked out for.
        _app.Step(5, 0.02f);

        IReadOnlyList<GuiDrawCommand> drawn = _app.GetSystem<GuiSystem>().Commands;
        Assert.Contains(drawn, c => c.Text == "Tale status");
        Assert.Contains(drawn, c => c.Text == "Current game state: Normal");
        Assert.Contains(drawn, c => c.Texture is { } texture && ContentFiles.PathOf(texture) == "assets/gui/status-window.png");
    }

    /// <summary>
    /// At 0.05 s a frame the rows stand for 0.5, 1, 2 and 3 seconds. The height is 0.95 at 1 s, 0.6
    /// at 2 s and 0.95 again at 3 s, which shows the loop; 0.775 at 0.5 s is midway between the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(10, 0.775f)]
    [InlineData(20, 0.95f)]
    [InlineData(40, 0.6f)]
    [InlineData(60, 0.95f)]
    public void TheRoomsSphereBobsOnItsLoopingSequence(int frames, float height)
    {
        Scenes.Load("Game");

        _app.Step(frames, 0.05f);

        // The last argument compares to three decimal places, which absorbs float rounding from
        // the summed steps.
        Assert.Equal(height, SceneObject.Find("Green Sphere")!.Transform.Position.Y, 3);
        Assert.True(EngineObject.FindFirst<SequenceDirector>()!.IsPlaying);
        Assert.Empty(_problems);
    }

    /// <summary>
    /// Transform is left out, so the expected lists name the other components alone; their order on
    /// the object is kept.
    /// </summary>
    private static Type[] TypesOn(SceneObject sceneObject) =>
        sceneObject.Components.Where(c => c is not Transform).Select(c => c.GetType()).ToArray();
}
