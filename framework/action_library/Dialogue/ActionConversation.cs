namespace Tale;

/// <summary>Opens a conversation, showing its dialogue options.</summary>
public class ActionConversation : Action
{
    /// <summary>The conversation to open.</summary>
    public Conversation? conversation;
    /// <summary>The conversation's persistent identifier.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the conversation; -1 for none.</summary>
    public int parameterID = -1;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Conversation? runtimeConversation;
#pragma warning restore IDE1006

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Dialogue;

    /// <inheritdoc />
    public override string Title => "Start conversation";

    /// <inheritdoc />
    public override string Description => "Enters Conversation mode, and displays the available dialogue options in a specified conversation.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeConversation = AssignFile(parameters, parameterID, constantID, conversation);

    /// <inheritdoc />
    public override float Run()
    {
        runtimeConversation?.Interact();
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

    /// <summary>An action that opens <paramref name="conversationToRun"/>.</summary>
    public static ActionConversation CreateNew(Conversation? conversationToRun)
    {
        ActionConversation action = CreateNew<ActionConversation>();
        action.conversation = conversationToRun;
        return action;
    }
}
