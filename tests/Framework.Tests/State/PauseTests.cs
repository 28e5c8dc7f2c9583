/*
 * Checks when a change of EnforcePauseMode reaches the time scale and the audio listener. Setting
 * the flag changes neither by itself; the next stepped frame applies it, except that a pause
 * requested in the application's very first frame waits one frame more. Tests that need the
 * ordinary timing therefore step a few frames before pausing.
 */
using Stage;

namespace Tale.Tests.StateHandling;

public sealed class PauseTests : IDisposable
{
    private readonly TaleWorld _world = new();

    public void Dispose() => _world.Dispose();

    // Pauses the game from inside the application's very first frame.
    private sealed class PauseOnFirstFrame : Behaviour
    {
        protected override void OnFrame()
        {
            // Acting in frame 1 only means that a test can clear the flag afterwards without it
            // being set again.
            if (Stage.Time.FrameCount == 1)
                VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        }
    }

    private void LoadRoom(bool pauseOnFirstFrame = false) => _world.Load("Room", _ =>
    {
        TaleWorld.AddGameEngine();
        TaleWorld.AddMainCamera();
        if (pauseOnFirstFrame)
            new SceneObject("Pauser").AddComponent<PauseOnFirstFrame>();
    });

    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    [Fact]
    public void EnteringPausedStopsTimeAndAudioAndLeavingRestoresTheInputTimeScale()
    {
        LoadRoom();
        _world.App.Step(3, 0.02f);
        // A value other than 1 shows that leaving the pause restores the input's scale and not a
        // fixed default.
        VuvuVevaraz.playerInput!.timeScale = 0.5f;

        Handler.EnforcePauseMode = true;
        _world.App.Step(1, 0.02f);
        Assert.Equal((0f, true), (Stage.Time.Scale, Stage.AudioListener.Pause));

        Handler.EnforcePauseMode = false;
        _world.App.Step(1, 0.02f);
        Assert.Equal((0.5f, false), (Stage.Time.Scale, Stage.AudioListener.Pause));
    }

    [Fact]
    public void PausingOnTheVeryFirstFrameTakesEffectOneFrameLater()
    {
        LoadRoom(pauseOnFirstFrame: true);

        _world.App.Step(1, 0.02f);
        Assert.Equal((1f, false), (Stage.Time.Scale, Stage.AudioListener.Pause));

        _world.App.Step(1, 0.02f);
        Assert.Equal((0f, true), (Stage.Time.Scale, Stage.AudioListener.Pause));
    }

    [Fact]
    public void LeavingBeforeTheDelayedPauseCancelsIt()
    {
        LoadRoom(pauseOnFirstFrame: true);
        _world.App.Step(1, 0.02f);

        Handler.EnforcePauseMode = false;
        // Several frames are run so that a delayed pause still pending would have shown itself.
        _world.App.Step(3, 0.02f);

        Assert.Equal((1f, false), (Stage.Time.Scale, Stage.AudioListener.Pause));
    }

    [Fact]
    public void LeavingPausedAfterTimeWasRestartedLeavesTheTimeScaleButResumesAudio()
    {
        LoadRoom();
        _world.App.Step(3, 0.02f);
        Handler.EnforcePauseMode = true;
        _world.App.Step(1, 0.02f);

        // Time is running again before the pause ends, so leaving must keep 0.25 instead of
        // writing the input's scale over it. Audio is still paused and has to resume regardless.
        Stage.Time.Scale = 0.25f;
        Handler.EnforcePauseMode = false;
        _world.App.Step(1, 0.02f);

        Assert.Equal((0.25f, false), (Stage.Time.Scale, Stage.AudioListener.Pause));
    }
}
