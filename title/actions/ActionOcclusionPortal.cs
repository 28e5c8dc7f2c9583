using Stage;
using Tale;

namespace Title;

/// <summary>Opens or closes an occlusion portal.</summary>
public class ActionOcclusionPortal : TitleAction
{
    /// <summary>The portal switch.</summary>
    public OcclusionPortalSwitch? portalObject;
    /// <summary>The constant identifier of the switch's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the switch; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>Open, or closed.</summary>
    public bool isOpen;
    /// <summary>The switch in this run.</summary>
    [NonSerialized] public OcclusionPortalSwitch? runtimePortalObject;

    /// <inheritdoc />
    public override string Title => "PortalSwitch";

    /// <inheritdoc />
    public override string Description => "Switch portal open or close";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        runtimePortalObject = AssignFile(parameters, parameterID, constantID, portalObject);

    /// <inheritdoc />
    protected override void Act()
    {
        if (runtimePortalObject.Exists())
            runtimePortalObject.ChangePortalState(isOpen);
    }
}
