/*
 * Loads the demo's scenes and records the name of each scene that opens, through the static
 * Scenes.Loaded event. One test goes through the whole build list and wants a log without
 * warnings; the other changes from the Courtyard to the Library with and without the loading
 * scene. The constructor puts the game's variables into TaleWorld's own managers, which the second
 * test keeps, while the first switches to the game's managers.
 */
using Stage;

namespace Tale.Tests.Demo;

public sealed class DemoScenesTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly List<string> _opened = new();

    public DemoScenesTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        // The scenes' lists use the game's global variables.
        StageJson.FromJsonOverwrite(File.ReadAllText(Path.Combine(DemoGame.Folder, "assets", "managers", "VariablesManager.asset.json")), _world.References.variablesManager!);
        Scenes.Loaded += OnLoaded;
    }

    private void OnLoaded(Scene scene, LoadSceneMode mode) => _opened.Add(scene.Name);

    public void Dispose()
    {
        // The event is static, so without this the finished test would go on recording later
        // loads.
        Scenes.Loaded -= OnLoaded;
        _world.Dispose();
    }

    [Fact]
    public void EveryBuildSceneLoadsWithoutAProblem()
    {
        // The scenes' lists name the game's own items and objectives, so the game's own managers are used.
        Resource.References = null;
        for (int i = 0; i < Scenes.Build.Count; i++)
        {
            Assert.NotNull(Scenes.Load(i));
            _world.App.Step(1, 0.02f);
            // Home's game controller switches the log off; the scenes after it are heard too.
            Log.Enabled = true;
        }

        // Compares order and count too, so a scene that opens twice or sends the game elsewhere
        // fails here.
        Assert.Equal(["Home", "Loading", "Game", "Courtyard", "Library"], _opened);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(false, new[] { "Library" })]
    [InlineData(true, new[] { "Loading", "Library" })]
    public void TheCourtyardChangesToTheLibraryAndStartsAtItsDoor(bool throughLoadingScene, string[] opened)
    {
        // Both switches are set together, before the scene loads: on, the route passes through
        // Loading; off, it goes straight to the Library.
        _world.Settings.useAsyncLoading = throughLoadingScene;
        _world.Settings.useLoadingScreen = throughLoadingScene;
        _world.Settings.loadingSceneIs = ChooseSceneBy.Name;
        _world.Settings.loadingSceneName = "Loading";
        Scenes.Load("Courtyard");
        _world.App.Step(1, 0.02f);
        // Forgets the Courtyard's own load, so the list holds only what the change opens.
        _opened.Clear();

        Assert.True(VuvuVevaraz.sceneChanger!.ChangeScene("Library", false, false, false));
        _world.App.Step(12, 0.02f);

        Assert.Equal(opened, _opened);
        Assert.Equal("Library", Scenes.Active.Name);
        // The start is chosen by the scene the player came from, so arriving from the Courtyard
        // gives this one.
        Assert.Equal("From Courtyard", VuvuVevaraz.sceneSettings!.GetPlayerStart(0)!.Name);
        Assert.DoesNotContain(_world.Logs, l => l.Level == LogLevel.Error);
    }
}
