using Stage;
using Tale;

namespace Title;

/// <summary>
/// Opens or closes the occlusion portal of its object; after a load the portal follows the boolean component variable
/// "IsOpen", which the authors' lists keep in step.
/// </summary>
public class OcclusionPortalSwitch : LoadFollower
{
    /// <summary>The component variable followed after a load.</summary>
    public string isOpenVarName = "IsOpen";
    /// <summary>The portal on the same object.</summary>
    [NonSerialized] public OcclusionPortal? portal;
    /// <summary>The variable, found when the switch is created.</summary>
    [NonSerialized] public GVar? openState;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        portal = GetComponent<OcclusionPortal>();
        openState = ComponentVariable.Find(this, isOpenVarName);
    }

    /// <summary>Opens or closes the portal; nothing without one.</summary>
    public void ChangePortalState(bool isOpen)
    {
        if (portal.Exists())
            portal.Open = isOpen;
    }

    /// <inheritdoc />
    public override void OnFinishLoading()
    {
        if (openState is not null)
            ChangePortalState(openState.BooleanValue);
    }
}
