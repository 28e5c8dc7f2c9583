/*
 * Checks that a forced blackout, which puts the game in the Cutscene state, gives way to Normal
 * once its overlay frames are used up. One class reaches the blackout by skipping a running
 * cutscene, the other by promoting a sub-scene to the main scene. Each test switches on the
 * matching setting first, triggers the blackout, then steps the world frame by frame and reads the
 * overlay and the game state.
 */
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.SceneChanges;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Cameras;

/// <summary>The forced blackouts that put the game in the Cutscene state end after their frames.</summary>
public sealed class BlackoutTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void ASkippedCutsceneWithTheBlackoutReturnsToNormalPlayAfterTheOverlayFrames()
    {
        _scene.World.Settings.blackOutWhenSkipping = true;
        Cutscene list = Add<Cutscene>("Intro", WaitFor("long", 30f), Count("after"));
        list.Interact();
        _scene.Step();
        Assert.Equal(GameState.Cutscene, State);

        Manager.EndCutscene();
        Assert.True(VuvuVevaraz.mainCamera!.IsShowingForcedOverlay());
        // The overlay lasts four steps: after three the state is still Cutscene, and the fourth
        // releases it.
        _scene.Step(3);
        Assert.Equal(GameState.Cutscene, State);
        _scene.Step();

        Assert.Equal(GameState.Normal, State);
        // The action behind the 30-second wait still ran, but in its skipping form.
        Assert.Contains("skip after", Runs);
    }
}

public sealed class PromotedSubSceneBlackoutTests : IDisposable
{
    private readonly SceneFlow _flow = new();

    public void Dispose() => _flow.Dispose();

    [Fact]
    public void APromotedSubSceneWithTheBlackoutReturnsToNormalPlayAfterTheOverlayFrames()
    {
        _flow.Settings.blackOutWhenInitialising = true;
        _flow.Start(SceneFlow.Room);
        Assert.True(_flow.Changer.AddSubScene("Cellar"));
        SubScene cellar = Assert.Single(_flow.Changer.SubScenes);

        cellar.MakeMain();
        Assert.True(VuvuVevaraz.mainCamera!.IsShowingForcedOverlay());
        Assert.Equal(GameState.Cutscene, VuvuVevaraz.stateHandler!.gameState);
        _flow.Step(4);

        Assert.False(VuvuVevaraz.mainCamera.IsShowingForcedOverlay());
        Assert.Equal(GameState.Normal, VuvuVevaraz.stateHandler.gameState);
    }
}
