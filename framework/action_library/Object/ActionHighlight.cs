using Stage;

namespace Tale;

/// <summary>Turns a scene object's or an inventory item's highlight on or off, or pulses it once or continually.</summary>
public class ActionHighlight : Action
{
    /// <summary>A scene object or an inventory item.</summary>
    public WhatToHighlight whatToHighlight = WhatToHighlight.SceneObject;
    /// <summary>How the highlight changes.</summary>
    public HighlightType highlightType = HighlightType.Enable;
    /// <summary>Turning on or off happens at once instead of fading.</summary>
    public bool isInstant;
    /// <summary>The scene object's highlight.</summary>
    public Highlight? highlightObject;
    /// <summary>Its constant identifier.</summary>
    public int constantID;
    /// <summary>The parameter that names the object or the item; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The highlight worked on.</summary>
    public Highlight? runtimeHighlightObject;
    /// <summary>The inventory item's identifier.</summary>
    public int invID;
    /// <summary>The item's place in the editor's list.</summary>
    public int invNumber;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Object;

    /// <inheritdoc />
    public override string Title => "Highlight";

    /// <inheritdoc />
    public override string Description => "Turns a highlight on or off, or pulses it.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (whatToHighlight == WhatToHighlight.SceneObject)
            runtimeHighlightObject = AssignFile(parameters, parameterID, constantID, highlightObject);
        else
            invID = AssignInvItemID(parameters, parameterID, invID);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (whatToHighlight == WhatToHighlight.SceneObject)
            HighlightSceneObject();
        else if (VuvuVevaraz.runtimeInventory is { } inventory)
            HighlightItem(inventory);
        return 0f;
    }

    private void HighlightSceneObject()
    {
        if (!runtimeHighlightObject.Exists())
            return;
        switch (highlightType)
        {
            case HighlightType.Enable when isInstant:
                runtimeHighlightObject.HighlightOnInstant();
                break;
            case HighlightType.Enable:
                runtimeHighlightObject.HighlightOn();
                break;
            case HighlightType.Disable when isInstant:
                runtimeHighlightObject.HighlightOffInstant();
                break;
            case HighlightType.Disable:
                runtimeHighlightObject.HighlightOff();
                break;
            case HighlightType.PulseOnce:
                runtimeHighlightObject.Flash();
                break;
            case HighlightType.PulseContinually:
                runtimeHighlightObject.Pulse();
                break;
        }
    }

    private void HighlightItem(RuntimeInventory inventory)
    {
        if (isInstant && highlightType == HighlightType.Disable)
            inventory.HighlightItemOffInstant();
        else if (isInstant && highlightType == HighlightType.Enable)
            inventory.HighlightItemOnInstant(invID);
        else
            inventory.HighlightItem(invID, highlightType);
    }

    /// <summary>A new action that changes the highlight of <paramref name="highlight"/>.</summary>
    public static ActionHighlight CreateNew_SceneObject(Highlight? highlight, HighlightType highlightType, bool isInstant = false) =>
        new() { highlightObject = highlight, highlightType = highlightType, isInstant = isInstant };

    /// <summary>A new action that changes the highlight of inventory item <paramref name="itemID"/>.</summary>
    public static ActionHighlight CreateNew_InventoryItem(int itemID, HighlightType highlightType, bool isInstant = false) =>
        new() { whatToHighlight = WhatToHighlight.InventoryItem, invID = itemID, highlightType = highlightType, isInstant = isInstant };
}
