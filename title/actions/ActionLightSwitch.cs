using Stage;
using Tale;

namespace Title;

/// <summary>Switches a light on if it is off, off if it is on.</summary>
public class ActionLightSwitch : TitleAction
{
    /// <summary>The light switch.</summary>
    public CustomLightSwitch? lightObject;
    /// <summary>The constant identifier of the switch's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the switch; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The switch in this run.</summary>
    [NonSerialized] public CustomLightSwitch? runtimeLightObject;

    /// <inheritdoc />
    public override string Title => "LightSwitch";

    /// <inheritdoc />
    public override string Description => "Switch light open or close";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimeLightObject = AssignFile(parameters, parameterID, constantID, lightObject);

    /// <inheritdoc />
    protected override void Act()
    {
        if (runtimeLightObject.Exists())
            runtimeLightObject.SwitchLightState();
    }
}
