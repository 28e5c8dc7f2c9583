using Stage;

namespace Tale.Tests.Demo;

/// <summary>The game's own start cutscenes, run headless at 60 frames a second with the game's own managers.</summary>
public sealed class DemoStartCutsceneTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly TaleWorld _world = new();
    private readonly List<string> _opened = new();

    public DemoStartCutsceneTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        Resource.References = null;
        Scenes.Loaded += OnLoaded;
    }

    private void OnLoaded(Scene scene, LoadSceneMode mode) => _opened.Add(scene.Name);

    public void Dispose()
    {
        Scenes.Loaded -= OnLoaded;
        _world.Dispose();
    }

    [Theory]
    [InlineData(true, new[] { "Room", "Loading", "Courtyard", "Loading", "Library", "Loading", "Courtyard" })]
    [InlineData(false, new[] { "Room", "Courtyard", "Library", "Courtyard", "Library" })]
    public void EachSceneWaitsThenChangesAsTheSettingsRouteIt(bool throughLoadingScene, string[] opened)
    {
        SettingsManager settings = Resource.References!.settingsManager!;
        settings.useLoadingScreen = throughLoadingScene;

        Scenes.Load(0);
        _world.App.Step(900, Frame);

        Assert.Equal(opened, _opened);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(150, "Room", "Start cutscene")]
    [InlineData(230, "Loading", null)]
    [InlineData(400, "Courtyard", "Start cutscene")]
    [InlineData(650, "Library", "Start cutscene")]
    [InlineData(900, "Courtyard", "Start cutscene")]
    public void TheGameIsInTheSceneOfItsTimeline(int frames, string scene, string? runningList)
    {
        Scenes.Load(0);
        _world.App.Step(frames, Frame);

        Assert.Equal(scene, Scenes.Active.Name);
        Assert.Equal(runningList, VuvuVevaraz.actionListManager?.ActiveLists.FirstOrDefault()?.actionList?.Name);
    }

    [Fact]
    public void TheCourtyardCountsItsVisitsInAGlobalVariableAndGreetsTheFirstOneApart()
    {
        Scenes.Load(0);
        _world.App.Step(900, Frame);

        Assert.Equal(2, GlobalVariables.GetVariable(0)!.val);
        Assert.Equal(["First time in the courtyard", "Back in the courtyard: visit 2"],
            _world.Messages(LogLevel.Info).Where(m => m.Contains("courtyard")));
    }

    [Fact]
    public void BackFromTheLibraryTheCourtyardStartsAtTheLibraryDoor()
    {
        Scenes.Load(0);
        _world.App.Step(900, Frame);

        Assert.Equal("Library", VuvuVevaraz.sceneChanger!.PreviousSceneName);
        Assert.Equal("From Library", VuvuVevaraz.sceneSettings!.GetPlayerStart(0)!.Name);
    }
}
