using Stage;

namespace Tale;

/// <summary>Tests whether one interaction of a hotspot is switched on.</summary>
public class ActionInteractionCheck : ActionCheck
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
    /// <summary>The position of a use or inventory button among its kind.</summary>
    public int number;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Hotspot;

    /// <inheritdoc />
    public override string Title => "Check interaction enabled";

    /// <inheritdoc />
    public override string Description => "Checks the enabled state of individual Interactions on a Hotspot.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) => runtimeHotspot = AssignFile(parameters, parameterID, constantID, hotspot);

    /// <inheritdoc />
    public override bool CheckCondition() =>
        runtimeHotspot.Exists() && HotspotButtonChoice.Find(runtimeHotspot, interactionType, number, "check", this) is { isDisabled: false };

    /// <summary>A new test of one of a hotspot's interactions.</summary>
    public static ActionInteractionCheck CreateNew(Hotspot? hotspotToCheck, InteractionType interactionType, int number)
    {
        ActionInteractionCheck action = CreateNew<ActionInteractionCheck>();
        action.hotspot = hotspotToCheck;
        action.interactionType = interactionType;
        action.number = number;
        return action;
    }
}
