using Stage;

namespace Tale;

/// <summary>Sends a message by name to every component of an object, and optionally of its children.</summary>
public class ActionSendMessage : Action
{
    /// <summary>The receiving object.</summary>
    public SceneObject? linkedObject;
    /// <summary>Its constant identifier; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies it; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The object in this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeLinkedObject;
    /// <summary>The player receives the message.</summary>
    public bool isPlayer;
    /// <summary>The player by identifier; -1 for the active one.</summary>
    public int playerID = -1;
    /// <summary>The parameter that supplies the player; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The children receive it too.</summary>
    public bool affectChildren;
    /// <summary>The message.</summary>
    public MessageToSend messageToSend = MessageToSend.TurnOn;
    /// <summary>The name of a Custom message.</summary>
    public string customMessage = "";
    /// <summary>The String parameter that supplies it; -1 for none.</summary>
    public int customMessageParameterID = -1;
    /// <summary>A Custom message carries <see cref="customValue"/>.</summary>
    public bool sendValue;
    /// <summary>The value a Custom message carries.</summary>
    public int customValue;
    /// <summary>The Integer parameter that supplies it; -1 for none.</summary>
    public int customValueParameterID = -1;
    /// <summary>Nothing is sent when the list is skipped.</summary>
    public bool ignoreWhenSkipping;

    // This run's message and value, with parameters applied; the authored ones stay as written for later runs.
    private string _customMessage = "";
    private int _customValue;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Send message";

    /// <inheritdoc />
    public override string Description => "Sends a given message to a GameObject. Can be either a message commonly-used by the framework (Interact, TurnOn, etc) or a custom one, with an integer argument.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedObject = isPlayer ? AssignPlayer(playerID, parameters, playerParameterID)?.SceneObject : AssignFile(parameters, parameterID, constantID, linkedObject);
        _customMessage = AssignString(parameters, customMessageParameterID, customMessage);
        _customValue = AssignInteger(parameters, customValueParameterID, customValue);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeLinkedObject.Exists())
        {
            LogWarning("Cannot send message - no receiving object set!");
            return 0f;
        }
        string message = messageToSend == MessageToSend.Custom ? _customMessage : messageToSend.ToString();
        object? argument = messageToSend == MessageToSend.Custom && sendValue ? _customValue : null;
        if (affectChildren)
            foreach (Transform t in runtimeLinkedObject.GetComponentsInChildren<Transform>(includeInactive: true))
                Send(t.SceneObject, message, argument);
        else
            Send(runtimeLinkedObject, message, argument);
        return 0f;
    }

    // A custom name may come from text, so it reaches only public methods of the game and the framework.
    private void Send(SceneObject target, string message, object? argument)
    {
        if (messageToSend == MessageToSend.Custom)
            CustomMessage.Send(target, message, argument);
        else
            target.SendMessage(message, argument);
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (!ignoreWhenSkipping)
            Run();
    }

    /// <summary>A new message <paramref name="messageToSend"/> to <paramref name="receiver"/>.</summary>
    public static ActionSendMessage CreateNew(SceneObject? receiver, MessageToSend messageToSend, bool affectChildren = false, bool ignoreWhenSkipping = false)
    {
        ActionSendMessage action = CreateNew<ActionSendMessage>();
        action.linkedObject = receiver;
        action.messageToSend = messageToSend;
        action.affectChildren = affectChildren;
        action.ignoreWhenSkipping = ignoreWhenSkipping;
        return action;
    }
}
