using Stage;

namespace Tale;

/// <summary>Switches one interaction of a hotspot on or off.</summary>
public class ActionInteraction : Action
{
    /// <summary>The hotspot.</summary>
    public Hotspot? hotspot;
    /// <summary>The constant identifier of the hotspot's object; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that supplies the hotspot; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The hotspot in this run.</summary>
    [NonSerialized] public Hotspot? runtimeHotspot;
    /// <summary>Which kind of button.</summary>
    public InteractionType interactionType = InteractionType.Use;
    /// <summary>On or off.</summary>
    public ChangeType changeType = ChangeType.Enable;
    /// <summary>The position of a use or inventory button among its kind.</summary>
    public int number;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Hotspot;

    /// <inheritdoc />
    public override string Title => "Change interaction";

    /// <inheritdoc />
    public override string Description => "Enables and disables individual Interactions on a Hotspot.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    /// <inheritdoc />
    public override float Run()
    {
        if (!runtimeHotspot.Exists())
            return 0f;
        Button? button = HotspotButtonChoice.Find(runtimeHotspot, interactionType, number, "change", this);
        runtimeHotspot.SetButtonState(button, changeType == ChangeType.Enable);
        runtimeHotspot.ResetMainIcon();
        return 0f;
    }

    /// <summary>A new change of one of a hotspot's interactions.</summary>
    public static ActionInteraction CreateNew(Hotspot? hotspotToChange, InteractionType interactionToChange, int number, ChangeType changeType)
    {
        ActionInteraction action = CreateNew<ActionInteraction>();
        action.hotspot = hotspotToChange;
        action.interactionType = interactionToChange;
        action.number = number;
        action.changeType = changeType;
        return action;
    }
}
