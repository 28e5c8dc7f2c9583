using Stage;
using Tale;

namespace Title;

/// <summary>Turns a trigger with extra colliders on or off.</summary>
public class ActionCustomTrigger : TitleAction
{
    /// <summary>The trigger.</summary>
    public CustomTriggerCollider? triggerObject;
    /// <summary>The constant identifier of the trigger's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the trigger; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>On or off.</summary>
    public bool isOn;
    /// <summary>The trigger in this run.</summary>
    [NonSerialized] public CustomTriggerCollider? runtimeTriggerObject;

    /// <inheritdoc />
    public override string Title => "Trigger";

    /// <inheritdoc />
    public override string Description => "Trigger set On or Off";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeTriggerObject = AssignFile(parameters, parameterID, constantID, triggerObject);

    /// <inheritdoc />
    protected override void Act()
    {
        if (runtimeTriggerObject.Exists())
            runtimeTriggerObject.SetTriggerState(isOn);
    }
}
