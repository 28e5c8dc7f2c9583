/*
 * Builds a minimal game in a temporary folder, with an empty project file, a build list of one
 * scene and the copied template, then loads it and checks that the framework starts. Unlike a full
 * game folder it brings no managers, so TaleWorld's references stay in use.
 */
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The starter scene of game/templates, as an author copies it into a game of their own.</summary>
public sealed class DemoStarterSceneTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public DemoStarterSceneTests()
    {
        _game.Write("project.json", "{}");
        // The name listed here must match the scene file's name and the one the test loads.
        _game.Write("build.json", """{ "scenes": ["Start"] }""");
        _game.Write("scenes/Start.scene.json", File.ReadAllText(Path.Combine(DemoGame.Folder, "templates", "Starter.scene.json")));
        _world.App.LoadProject(_game.Root);
    }

    public void Dispose()
    {
        // The world goes first, so that nothing still uses the folder when it is removed.
        _world.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void TheStarterSceneCopiedIntoAGameStartsTheFrameworkWithoutALine()
    {
        Scenes.Load("Start");
        _world.App.Step(2, 1f / 60f);

        SceneObject engine = SceneObject.Find("GameEngine")!;
        Assert.Equal(TaleWorld.GameEngineComponents, engine.Components.Where(c => c is not Transform).Select(c => c.GetType()));
        // The framework must have taken up the scene's own engine object and not made another.
        Assert.Same(engine, VuvuVevaraz.GameEngine);
        Assert.True(VuvuVevaraz.stateHandler!.CanRun());
        Assert.Equal("MainCamera", VuvuVevaraz.mainCamera!.SceneObject.Name);
        Assert.Equal("Start", VuvuVevaraz.sceneSettings!.defaultPlayerStart!.SceneObject.Name);
        Assert.Empty(_world.Logs.Where(l => l.Level != LogLevel.Info).Select(l => l.Message));
    }
}
