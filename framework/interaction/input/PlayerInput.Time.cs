using Stage;

namespace Tale;

// The game's time scale, set at once or along a curve.
public partial class PlayerInput
{
    /// <summary>The curve the time scale follows, from <see cref="changeTimeStart"/>; none when it follows none.</summary>
    public AnimationCurve? timeCurve;
    /// <summary>The game time at which <see cref="timeCurve"/> began.</summary>
    public float changeTimeStart;

    /// <summary>Sets the time scale of normal play, applied at once unless the game is paused; nothing for 0 or less.</summary>
    public void SetTimeScale(float newTimeScale)
    {
        if (newTimeScale <= 0f)
            return;
        timeScale = newTimeScale;
        if (VuvuVevaraz.stateHandler?.gameState != GameState.Paused)
            Time.Scale = newTimeScale;
    }

    /// <summary>Has the time scale follow <paramref name="newTimeCurve"/> from now on.</summary>
    public void SetTimeCurve(AnimationCurve? newTimeCurve)
    {
        timeCurve = newTimeCurve;
        changeTimeStart = Time.Now;
    }

    /// <summary>Whether the time scale follows a curve.</summary>
    public bool HasTimeCurve() => timeCurve is not null;

    /// <summary>The frame's time without the time scale.</summary>
    public float GetDeltaTime() => Time.UnscaledDelta;

    // Past its last key the curve leaves the scale at that key's value and is dropped.
    private void UpdateTimeCurve()
    {
        if (timeCurve is not { Length: > 0 } curve)
            return;
        float elapsed = Time.Now - changeTimeStart;
        Keyframe last = curve[curve.Length - 1];
        if (elapsed > last.Time)
        {
            SetTimeScale(last.Value);
            timeCurve = null;
            return;
        }
        SetTimeScale(curve.Evaluate(elapsed));
    }
}
