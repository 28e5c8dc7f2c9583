namespace Tale;

/// <summary>Shows, hides or locks a dialogue option.</summary>
public class ActionDialogOption : Action
{
    /// <summary>The conversation holding the option.</summary>
    public Conversation? linkedConversation;
    /// <summary>The conversation's persistent identifier.</summary>
    public int constantID;
    /// <summary>The option's ID minus 1.</summary>
    public int optionNumber;
    /// <summary>How the option is set.</summary>
    public SwitchType switchType = SwitchType.On;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Conversation? runtimeLinkedConversation;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Toggle option";

    /// <inheritdoc />
    public override string Description => "Sets the display of a dialogue option. Can hide, show, and lock options.";

    /// <inheritdoc />
    public override void AssignValues() => runtimeLinkedConversation = AssignFile(constantID, linkedConversation);

    /// <inheritdoc />
    public override float Run()
    {
        bool isOn = switchType is SwitchType.On or SwitchType.OnForever;
        bool isLocked = switchType is SwitchType.OnForever or SwitchType.OffForever;
        runtimeLinkedConversation?.SetOptionState(optionNumber + 1, isOn, isLocked);
        return 0f;
    }

    /// <summary>An action that sets option <paramref name="dialogueOptionID"/> of <paramref name="conversationToModify"/>.</summary>
    public static ActionDialogOption CreateNew(Conversation? conversationToModify, int dialogueOptionID, SwitchType optionSwitchType)
    {
        ActionDialogOption action = CreateNew<ActionDialogOption>();
        action.linkedConversation = conversationToModify;
        action.optionNumber = dialogueOptionID - 1;
        action.switchType = optionSwitchType;
        return action;
    }
}
