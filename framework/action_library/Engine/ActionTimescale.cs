using Stage;

namespace Tale;

/// <summary>Changes the game's time scale at once, or along a curve, optionally waiting until the curve has played.</summary>
public class ActionTimescale : Action
{
    /// <summary>The new time scale.</summary>
    public float timeScale = 1f;
    /// <summary>The Float parameter that supplies the time scale; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The time scale follows <see cref="timeCurve"/> instead.</summary>
    public bool useTimeCurve;
    /// <summary>The time scale over time.</summary>
    public AnimationCurve? timeCurve;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Change timescale";

    /// <inheritdoc />
    public override string Description => "Changes the speed of game time, at once or along a curve.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        timeScale = Math.Max(0f, AssignFloat(parameters, parameterID, timeScale));

    /// <inheritdoc />
    public override float Run()
    {
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (isRunning)
        {
            if (input is not null && input.HasTimeCurve())
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        if (!useTimeCurve)
        {
            if (timeScale <= 0f)
                LogWarning("Cannot set timescale to zero!");
            else
                input?.SetTimeScale(timeScale);
        }
        else if (timeCurve is { Length: > 0 } && input is not null)
        {
            input.SetTimeCurve(timeCurve);
            if (willWait)
                return defaultPauseTime;
        }
        isRunning = false;
        return 0f;
    }

    /// <summary>A new change of the time scale to <paramref name="newTimeScale"/>.</summary>
    public static ActionTimescale CreateNew(float newTimeScale)
    {
        ActionTimescale action = CreateNew<ActionTimescale>();
        action.timeScale = newTimeScale;
        return action;
    }

    /// <summary>A new change of the time scale along <paramref name="newTimeCurve"/>, waiting for it when <paramref name="waitUntilFinish"/>.</summary>
    public static ActionTimescale CreateNew(AnimationCurve newTimeCurve, bool waitUntilFinish = false)
    {
        ActionTimescale action = CreateNew<ActionTimescale>();
        action.useTimeCurve = true;
        action.timeCurve = newTimeCurve;
        action.willWait = waitUntilFinish;
        return action;
    }
}
