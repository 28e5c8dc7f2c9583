namespace Tale;

// The interface rules that callers ask for instead of reading the raw fields: touch input and the interaction
// method override what the authored fields say.
public partial class SettingsManager
{
    /// <summary>Whether the main input is the touch screen.</summary>
    private bool IsTouch => inputMethod == InputMethod.TouchScreen;

    /// <summary>Touch without a dragged cursor: the touch point is the click.</summary>
    private bool IsCursorlessTouch => IsTouch && (!offsetTouchCursor || movementMethod == MovementMethod.FirstPerson);

    /// <summary>What opens an interaction menu; a touch without a cursor can only click on the hotspot.</summary>
    public SeeInteractions SeeInteractions => IsCursorlessTouch ? SeeInteractions.ClickOnHotspot : seeInteractions;

    /// <summary>Whether a cursor is shown: always without touch, with touch only when it is dragged and the game is not in first person.</summary>
    public bool CanUseCursor() => !IsTouch || (offsetTouchCursor && movementMethod != MovementMethod.FirstPerson);

    /// <summary>Whether the touch drags a cursor.</summary>
    public bool CanDragCursor() => offsetTouchCursor && IsTouch && movementMethod != MovementMethod.FirstPerson;

    /// <summary>Whether clicking away from an interaction menu closes it.</summary>
    public bool CanClickOffInteractionMenu() => cancelInteractions == CancelInteractions.ClickOffMenu || IsCursorlessTouch;

    /// <summary>Whether resting the cursor over a hotspot opens its interaction menu.</summary>
    public bool MouseOverForInteractionMenu() => seeInteractions == SeeInteractions.CursorOverHotspot && !IsCursorlessTouch;

    /// <summary>How an interaction is picked once a hotspot is chosen.</summary>
    public SelectInteractions SelectInteractionMethod() =>
        !IsTouch && interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction ? selectInteractions : SelectInteractions.ClickingMenu;

    /// <summary>Whether interactions fire when the click is released.</summary>
    public bool ReleaseClickInteractions()
    {
        if (IsTouch)
            return clickUpInteractions;
        return interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
            && selectInteractions == SelectInteractions.ClickingMenu
            && clickUpInteractions;
    }

    /// <summary>Whether the hotspot label names the interaction under the cursor.</summary>
    public bool ShowHoverInteractionInHotspotLabel() =>
        interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && showHoverInteractionInHotspotLabel;

    /// <summary>
    /// Whether inventory items can be selected; not when they are cycled with the interactions instead. With
    /// <paramref name="showError"/>, that case is reported.
    /// </summary>
    public bool CanSelectItems(bool showError)
    {
        if (interactionMethod != Tale_InteractionMethod.ChooseHotspotThenInteraction
            || selectInteractions != SelectInteractions.CyclingCursorAndClickingHotspot
            || !cycleInventoryCursors)
            return true;
        if (showError)
            TaleDebug.LogWarning("Inventory items cannot be selected with this combination of settings - they are included in Interaction cycles instead.");
        return false;
    }

    /// <summary>Whether items can be given to characters.</summary>
    public bool CanGiveItems() => interactionMethod != Tale_InteractionMethod.ContextSensitive && CanSelectItems(false);

    /// <summary>Whether an item offers one interaction or several; context-sensitive play offers one.</summary>
    public InventoryInteractions InventoryInteractions =>
        interactionMethod == Tale_InteractionMethod.ContextSensitive ? InventoryInteractions.Single : inventoryInteractions;

    /// <summary>Whether items are used by dragging them, where the other settings leave room for it.</summary>
    public bool InventoryDragDrop
    {
        get
        {
            if (!CanSelectItems(false))
                return false;
            if (interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && cycleInventoryCursors)
                return false;
            if (interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
                && !IsTouch
                && selectInteractions == SelectInteractions.CyclingMenuAndClickingHotspot
                && inventoryInteractions == InventoryInteractions.Multiple)
                return false;
            return inventoryDragDrop;
        }
    }

    /// <summary>What a right click on an item does; the first rule that applies decides.</summary>
    public RightClickInventory RightClickInventory
    {
        get
        {
            if (!CanSelectItems(false) || inventoryDragDrop)
                return RightClickInventory.DoesNothing;
            if (interactionMethod == Tale_InteractionMethod.ContextSensitive || inventoryInteractions == InventoryInteractions.Single)
                return rightClickInventory;
            if (interactionMethod == Tale_InteractionMethod.CustomScript)
                return RightClickInventory.DoesNothing;
            if (interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot && cycleInventoryCursors)
                return RightClickInventory.DoesNothing;
            return rightClickInventory;
        }
    }

    /// <summary>Whether hotspots that cannot handle the selected item are switched off.</summary>
    public bool AutoDisableUnhandledHotspots => CanSelectItems(false) && autoDisableUnhandledHotspots;
}
