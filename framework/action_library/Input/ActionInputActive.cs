namespace Tale;

/// <summary>Switches one of the settings' active inputs on or off.</summary>
public class ActionInputActive : Action
{
    /// <summary>The active input's identifier.</summary>
    public int activeInputID;
    /// <summary>On or off.</summary>
    public bool newState;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Input;

    /// <inheritdoc />
    public override string Title => "Toggle active";

    /// <inheritdoc />
    public override string Description => "Enables or disables an Active Input.";

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.settingsManager?.activeInputs is not { } inputs)
        {
            LogWarning("No Active Inputs found! Is the Settings Manager assigned properly?");
            return 0f;
        }
        foreach (ActiveInput input in inputs)
            if (input is not null && input.ID == activeInputID)
            {
                input.IsEnabled = newState;
                return 0f;
            }
        LogWarning("Couldn't find the Active Input with ID=" + activeInputID);
        return 0f;
    }

    /// <summary>A new switch of an active input.</summary>
    public static ActionInputActive CreateNew(int activeInputID, bool changeType)
    {
        ActionInputActive action = CreateNew<ActionInputActive>();
        action.activeInputID = activeInputID;
        action.newState = changeType;
        return action;
    }
}
