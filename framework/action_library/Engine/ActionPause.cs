namespace Tale;

/// <summary>Waits a number of seconds before the list goes on; a negative time waits one frame.</summary>
public class ActionPause : Action
{
    /// <summary>The Float parameter that supplies the time; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The seconds to wait.</summary>
    public float timeToPause;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Engine;

    /// <inheritdoc />
    public override string Title => "Wait";

    /// <inheritdoc />
    public override string Description => "Waits a set time before continuing.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        timeToPause = AssignFloat(parameters, parameterID, timeToPause);

    /// <inheritdoc />
    public override float Run()
    {
        if (!isRunning)
        {
            isRunning = true;
            return timeToPause < 0f ? defaultPauseTime : timeToPause;
        }
        isRunning = false;
        return 0f;
    }

    // A skipped list does not wait.
    /// <inheritdoc />
    public override void Skip() { }

    /// <summary>A new wait of <paramref name="waitTime"/> seconds.</summary>
    public static ActionPause CreateNew(float waitTime)
    {
        ActionPause action = CreateNew<ActionPause>();
        action.timeToPause = waitTime;
        return action;
    }
}
