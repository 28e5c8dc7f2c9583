using Stage;

namespace Tale;

/// <summary>Sends an event to an object's visual-scripting state machine through the inert bridge.</summary>
public class ActionVisualScript : Action
{
    /// <summary>The object is the player's.</summary>
    public bool isPlayer;
    /// <summary>The player's ID when players may be switched.</summary>
    public int playerID = -1;
    /// <summary>The Integer parameter that supplies the player's ID; -1 for none.</summary>
    public int playerParameterID = -1;
    /// <summary>The object that receives the event.</summary>
    public SceneObject? linkedObject;
    /// <summary>The constant identifier of the object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that names the object; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The object found for this run.</summary>
    [NonSerialized]
    public SceneObject? runtimeLinkedObject;
    /// <summary>The state machine's name; empty for all of the object's.</summary>
    public string stateMachineName = "";
    /// <summary>The String parameter that supplies the state machine's name; -1 for none.</summary>
    public int stateMachineNameParameterID = -1;
    /// <summary>The event's name.</summary>
    public string eventName = "";
    /// <summary>The String parameter that supplies the event's name; -1 for none.</summary>
    public int eventNameParameterID = -1;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ThirdParty;

    /// <inheritdoc />
    public override string Title => "VisualScript";

    /// <inheritdoc />
    public override string Description => "Sends an event to a visual-scripting state machine; none is part of the framework, so nothing receives it.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        runtimeLinkedObject = isPlayer
            ? AssignPlayer(playerID, parameters, playerParameterID)?.SceneObject
            : AssignFile(parameters, parameterID, constantID, linkedObject);
        stateMachineName = AssignString(parameters, stateMachineNameParameterID, stateMachineName);
        eventName = AssignString(parameters, eventNameParameterID, eventName);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isPlayer && !VuvuVevaraz.player.Exists())
            LogWarning("Cannot use Player's FSM since no Player was found!");
        if (runtimeLinkedObject.Exists() && eventName.Length > 0)
        {
            if (stateMachineName.Length == 0)
                VisualScriptIntegration.CallEvent(runtimeLinkedObject, eventName);
            else
                VisualScriptIntegration.CallEvent(runtimeLinkedObject, eventName, stateMachineName);
        }
        return 0f;
    }

    /// <summary>A new action that sends <paramref name="eventName"/> to <paramref name="linkedObject"/>'s state machine <paramref name="stateMachineName"/>.</summary>
    public static ActionVisualScript CreateNew(SceneObject linkedObject, string eventName, string stateMachineName = "")
    {
        ActionVisualScript action = CreateNew<ActionVisualScript>();
        action.linkedObject = linkedObject;
        action.eventName = eventName ?? "";
        action.stateMachineName = stateMachineName ?? "";
        return action;
    }
}
