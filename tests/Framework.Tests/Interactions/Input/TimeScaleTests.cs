/*
 * Checks how `PlayerInput` drives `Time.Scale`, either from a curve followed over several frames
 * or from a value set directly, and how a pause holds a new value back.
 */
using Stage;

namespace Tale.Tests.Interactions;

public sealed class TimeScaleTests : IDisposable
{
    private readonly InteractionWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    [Fact]
    public void ACurveSetsTheScaleUntilItsLastKeyThenLeavesItThereAndIsDropped()
    {
        // The curve climbs from 0.5 to 2 over 0.2 s. Two frames cover 0.04 s, so it is still
        // running; twenty more carry it past its last key.
        Input.SetTimeCurve(AnimationCurve.Linear(0f, 0.5f, 0.2f, 2f));
        _world.Step(2);
        (bool, float) during = (Input.HasTimeCurve(), Time.Scale);

        _world.Step(20);

        Assert.True(during.Item1);
        Assert.InRange(during.Item2, 0.5f, 2f);
        Assert.Equal((false, 2f, 2f), (Input.HasTimeCurve(), Time.Scale, Input.timeScale));
    }

    [Fact]
    public void ACurveWithoutKeysLeavesTheScaleAlone()
    {
        Input.SetTimeCurve(new AnimationCurve());

        _world.Step(5);

        // Without a last key to reach, the curve is kept rather than dropped.
        Assert.Equal((true, 1f), (Input.HasTimeCurve(), Time.Scale));
    }

    /// <summary>
    /// Zero and negative scales leave the stored 1 in place. While paused, 0.5 is stored but the
    /// applied scale stays 0.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 1f, 1f)]
    [InlineData(-1f, false, 1f, 1f)]
    [InlineData(0.5f, false, 0.5f, 0.5f)]
    [InlineData(0.5f, true, 0.5f, 0f)]
    public void OnlyAScaleAboveNoneIsTakenAndWhilePausedItWaitsForTheGameToResume(float scale, bool paused, float stored, float applied)
    {
        if (paused)
        {
            VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
            // The pause needs a frame to take effect before the scale is set.
            _world.Step();
        }

        Input.SetTimeScale(scale);

        Assert.Equal((stored, applied), (Input.timeScale, Time.Scale));
    }
}
