using Stage;

namespace Tale;

/// <summary>Switches a hotspot on or off, and optionally the hotspots among its children.</summary>
public class ActionHotspotEnable : Action
{
    /// <summary>The hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>The constant identifier of the hotspot's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the hotspot; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The hotspot in this run.</summary>
    [NonSerialized] public Hotspot? runtimeHotspot;
    /// <summary>On or off.</summary>
    public ChangeType changeType = ChangeType.Enable;
    /// <summary>The hotspots among the object's children change too.</summary>
    public bool affectChildren;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Hotspot;

    /// <inheritdoc />
    public override string Title => "Enable or disable";

    /// <inheritdoc />
    public override string Description => "Turns a Hotspot on or off. To record the state of a Hotspot's interactions, use a Remember component.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeHotspot.Exists())
            return 0f;
        Change(runtimeHotspot);
        if (affectChildren)
            foreach (Hotspot child in runtimeHotspot.SceneObject.GetComponentsInChildren<Hotspot>(true))
                if (child != runtimeHotspot)
                    Change(child);
        return 0f;
    }

    private void Change(Hotspot target)
    {
        if (changeType == ChangeType.Enable)
            target.TurnOn(true);
        else
            target.TurnOff(true);
    }

    /// <summary>A new switch of a hotspot.</summary>
    public static ActionHotspotEnable CreateNew(Hotspot? hotspotToAffect, ChangeType changeToMake, bool affectChildren = false)
    {
        ActionHotspotEnable action = CreateNew<ActionHotspotEnable>();
        action.hotspot = hotspotToAffect;
        action.changeType = changeToMake;
        action.affectChildren = affectChildren;
        return action;
    }
}
