/*
 * Builds a temporary game from the demo's assets and the three scene templates, then plays from
 * the home screen through Loading into the game. The constructor must finish the folder before
 * LoadProject reads it, and register the title's and the framework's types before scenes use them.
 * Application data goes to a second temporary folder, and Dispose removes both after the world.
 */
using Stage;
using Title;

namespace Tale.Tests.Demo;

/// <summary>The title's three scene templates (home, loading, game), copied into a game with the demo's assets.</summary>
public sealed class DemoTitleScenesTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();
    private readonly string _data = Directory.CreateTempSubdirectory("taleworks-title-scenes-").FullName;

    public DemoTitleScenesTests()
    {
        foreach (string file in Directory.GetFiles(DemoGame.Folder, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(DemoGame.Folder, file);
            // Only shared content is copied; the demo's own scenes and build list stay behind,
            // because the templates take their place below.
            if (relative.StartsWith("assets", StringComparison.Ordinal) || relative.StartsWith("resources", StringComparison.Ordinal) || relative == "project.json")
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_game.Root, relative))!);
                File.Copy(file, Path.Combine(_game.Root, relative));
            }
        }
        _game.Write("build.json", """{ "scenes": ["Home", "Loading", "Game"] }""");
        foreach (string scene in new[] { "Home", "Loading", "Game" })
            _game.Write($"scenes/{scene}.scene.json", File.ReadAllText(Path.Combine(DemoGame.Folder, "templates", scene + ".scene.json")));
        Title.GameAssemblies.Register();
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(_game.Root);
        Resource.References = null;
        // Keeps what the game writes to its data folder apart from other runs.
        Application.UseDataFolder(_data);
    }

    public void Dispose()
    {
        // The title's game controller switches the engine log off for the whole program.
        Log.Enabled = true;
        _world.Dispose();
        _game.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private void Step(int frames) => _world.App.Step(frames, Frame);

    [Fact]
    public void HomeShowsItsScreenAndANewGameGoesThroughLoadingIntoTheGameWithItsOpeningSoliloquy()
    {
        Scenes.Load("Home");
        Step(3);
        // Proves that Home's controller has run, since it switches the log off. The log is then
        // switched on again, or the check for errors at the end would have nothing to see.
        Assert.False(Log.Enabled);
        Log.Enabled = true;
        UIHomePanel home = EngineObject.FindFirst<UIHomePanel>()!;
        Assert.Equal(2, EngineObject.FindAll<UIGalleryItem>().Count());
        Assert.NotNull(EndingController.Instance);

        home.OnStartNewGameClick();
        // A third of a second in, the loading scene must be showing and the game not yet open.
        Step(20);
        Assert.Equal("Loading", SceneChanger.CurrentSceneName);
        // Waits at most 300 frames, five seconds; running out is not reported here but by the
        // scene check below.
        for (int i = 0; i < 300 && SceneChanger.CurrentSceneName != "Game"; i++)
            Step(1);
        // The soliloquy comes up some time after the scene opens, so its text is read only after
        // two and a half seconds.
        Step(150);

        Assert.Equal("Game", SceneChanger.CurrentSceneName);
        Assert.NotNull(TimeController.Instance!.dayNightSwitch);
        Assert.Equal("Where am I?", EngineObject.FindFirst<UISoliloquyPanel>(true)!.soliloquyTxts[0]!.Value);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }
}
