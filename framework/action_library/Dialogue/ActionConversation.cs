using Stage;

namespace Tale;

/// <summary>
/// Opens a conversation, showing its dialogue options. Overriding the options, the action's outputs stand for them:
/// a choice brings the list back to this action, which follows the output of the option chosen.
/// </summary>
public class ActionConversation : Action
{
    /// <summary>The conversation to open.</summary>
    public Conversation? conversation;
    /// <summary>The conversation's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the conversation; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The action's outputs stand for the conversation's options.</summary>
    public bool overrideOptions;
    /// <summary>The number of outputs, one per option.</summary>
    public int numSockets = 1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Conversation? runtimeConversation;
    private ActionList? parentActionList;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Start conversation";

    /// <inheritdoc />
    public override string Description => "Enters Conversation mode, and displays the available dialogue options in a specified conversation.";

    /// <inheritdoc />
    public override int NumSockets => numSockets;

    /// <inheritdoc />
    public override void AssignParentList(ActionList actionList) => parentActionList = actionList;

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeConversation = AssignFile(parameters, parameterID, constantID, conversation);

    /// <summary>
    /// Starts the conversation; overriding, when an option has just been chosen the list has come back here, and the
    /// action ends without opening it again so that the option's output is followed.
    /// </summary>
    public override float Run()
    {
        if (!runtimeConversation.Exists())
            return 0f;
        if (overrideOptions && VuvuVevaraz.actionListManager is { } manager)
        {
            if (runtimeConversation!.lastOption >= 0)
            {
                manager.ignoreNextConversationSkip = true;
                return 0f;
            }
            manager.ignoreNextConversationSkip = false;
        }
        runtimeConversation!.Interact(parentActionList, this);
        return 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (VuvuVevaraz.actionListManager is { ignoreNextConversationSkip: true } manager)
        {
            manager.ignoreNextConversationSkip = false;
            return;
        }
        Run();
    }

    /// <summary>Overriding, the output of the option just chosen (forgetting the choice); otherwise none, and the list stops.</summary>
    public override int GetNextOutputIndex()
    {
        if (!runtimeConversation.Exists())
            return -1;
        int chosen = runtimeConversation!.lastOption;
        runtimeConversation.lastOption = -1;
        return overrideOptions && chosen >= 0 && chosen < endings.Count ? chosen : -1;
    }

    /// <summary>An action that opens <paramref name="conversationToRun"/>.</summary>
    public static ActionConversation CreateNew(Conversation? conversationToRun)
    {
        ActionConversation action = CreateNew<ActionConversation>();
        action.conversation = conversationToRun;
        return action;
    }
}
