using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Cameras;

public sealed class SkippedCutsceneTests : IDisposable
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
        _scene.Step(3);
        Assert.Equal(GameState.Cutscene, State);
        _scene.Step();

        Assert.Equal(GameState.Normal, State);
        Assert.Contains("skip after", Runs);
    }
}
