/*
 * Loads the starter folder as a project, opens its first build scene and, after two frames, checks
 * that the framework runs: engine object, player start, first-person player, spoken line and
 * subtitles. TaleWorld is disposed after the test.
 */
using Stage;

namespace Tale.Tests.Demo;

/// <summary>The starter game of game/templates/starter, loaded whole as a game folder of its own.</summary>
public sealed class DemoStarterGameTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public DemoStarterGameTests()
    {
        _world.App.LoadProject(Path.Combine(DemoGame.Folder, "templates", "starter"));
        // The framework reads the starter's own References resource and its eight managers.
        Resource.References = null;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheStarterStartsTheFrameworkSpawnsThePlayerAndShowsItsLineWithoutAWarning()
    {
        Scenes.Load(0);
        _world.App.Step(2, 1f / 60f);

        SceneObject engine = SceneObject.Find("GameEngine")!;
        // Order counts as well as content. Transform is left out because the expected list names
        // only the components added to the engine object.
        Assert.Equal(TaleWorld.GameEngineComponents, engine.Components.Where(c => c is not Transform).Select(c => c.GetType()));
        Assert.True(VuvuVevaraz.stateHandler!.CanRun());
        Assert.Equal("Start", VuvuVevaraz.sceneSettings!.defaultPlayerStart!.SceneObject.Name);
        Assert.Equal(MovementMethod.FirstPerson, VuvuVevaraz.settingsManager!.movementMethod);
        Assert.NotNull(VuvuVevaraz.player!.FirstPersonCamera);
        // The line must still be playing after two frames, and the subtitles menu must be enabled
        // for it.
        Assert.True(VuvuVevaraz.dialog!.IsAnySpeechPlaying());
        Assert.True(PlayerMenus.GetMenuWithName("Subtitles")!.IsEnabled());
        // Compares message texts, so a failure prints the warnings themselves.
        Assert.Empty(_world.Logs.Where(l => l.Level != LogLevel.Info).Select(l => l.Message));
    }
}
