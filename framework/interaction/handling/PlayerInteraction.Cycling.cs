using Stage;

namespace Tale;

// Stepping through the interactions of the hovered item or the active hotspot, and icons clicked in interaction menus.
public partial class PlayerInteraction
{
    /// <summary>Steps to the next interaction.</summary>
    public void SetNextInteraction() => OffsetInteraction(true);

    /// <summary>Steps to the previous interaction.</summary>
    public void SetPreviousInteraction() => OffsetInteraction(false);

    /// <summary>Steps the interaction index through the hovered item's or the active hotspot's interactions.</summary>
    public void OffsetInteraction(bool goForward)
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        InvInstance? hovered = inventory?.HoverInstance;
        bool hoverValid = InvInstance.IsValid(hovered);
        SelectInteractions selection = settings.SelectInteractionMethod();
        if (selection is SelectInteractions.ClickingMenu or SelectInteractions.CyclingMenuAndClickingHotspot)
        {
            if (hoverValid)
                interactionIndex = goForward ? hovered!.GetNextInteraction(interactionIndex) : hovered!.GetPreviousInteraction(interactionIndex);
            else if (hotspot.Exists())
                interactionIndex = settings.cycleInventoryCursors
                    ? (goForward ? hotspot.GetNextInteraction(interactionIndex) : hotspot.GetPreviousInteraction(interactionIndex))
                    : (goForward ? hotspot.GetNextInteraction(interactionIndex, 0) : hotspot.GetPreviousInteraction(interactionIndex, 0));
            return;
        }
        if (InvInstance.IsValid(inventory?.selectedInstance) && !hoverValid && !hotspot.Exists())
            return;
        int invID;
        if (hoverValid)
        {
            if (settings.InventoryInteractions == InventoryInteractions.Single)
                return;
            interactionIndex = goForward ? hovered!.GetNextInteraction(interactionIndex) : hovered!.GetPreviousInteraction(interactionIndex);
            invID = hovered.GetActiveInvButtonID();
        }
        else if (hotspot.Exists())
        {
            interactionIndex = goForward ? hotspot.GetNextInteraction(interactionIndex) : hotspot.GetPreviousInteraction(interactionIndex);
            invID = hotspot.GetActiveInvButtonID();
        }
        else
            return;
        if (invID < 0)
            inventory?.SetNull();
        else if (settings.cycleInventoryCursors)
            inventory?.SelectItemByID(invID, SelectItemMode.Use);
        if (hoverValid)
            hovered!.LastInteractionIndex = interactionIndex;
        else
            hotspot!.lastInteractionIndex = interactionIndex;
    }

    /// <summary>Steps forward for the selection and the remembered index only; the interaction index stays.</summary>
    public void PreAutoCycle()
    {
        int index = interactionIndex;
        OffsetInteraction(true);
        interactionIndex = index;
    }

    /// <summary>No interaction is chosen, or the active hotspot's first (the hovered item's first).</summary>
    public void ResetInteractionIndex()
    {
        interactionIndex = -1;
        if (hotspot.Exists())
            interactionIndex = hotspot.FindFirstEnabledInteraction();
        else if (InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.HoverInstance))
            interactionIndex = 0;
    }

    /// <summary>The icon of the chosen use interaction of the hovered item or active hotspot; -1 when menus choose by clicking or none applies.</summary>
    public virtual int GetActiveUseButtonIconID()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return -1;
        SelectInteractions selection = settings.SelectInteractionMethod();
        InvInstance? hovered = VuvuVevaraz.runtimeInventory?.HoverInstance;
        bool hoverValid = InvInstance.IsValid(hovered);
        if (selection == SelectInteractions.ClickingMenu || (!hoverValid && !hotspot.Exists()))
            return -1;
        bool cursorCycling = selection == SelectInteractions.CyclingCursorAndClickingHotspot;
        // A cycled cursor never rests on a switched-off button: the choice starts again from the first enabled one.
        if (cursorCycling && !hoverValid && hotspot.Exists() && interactionIndex >= 0 && interactionIndex < hotspot.useButtons.Count
            && hotspot.useButtons[interactionIndex].isDisabled)
            interactionIndex = -1;
        if (interactionIndex == -1)
        {
            if (cursorCycling && hoverValid)
            {
                if (hovered!.enabledInteractions.Length == 0)
                    return -1;
                interactionIndex = 0;
            }
            else if (!hoverValid && hotspot.Exists())
            {
                if (hotspot.GetFirstUseButton() is null)
                    return -1;
                interactionIndex = cursorCycling ? hotspot.FindFirstEnabledInteraction() : 0;
            }
        }
        if (hoverValid && settings.InventoryInteractions == InventoryInteractions.Multiple)
            return interactionIndex >= 0 && interactionIndex < hovered!.enabledInteractions.Length ? hovered.enabledInteractions[interactionIndex].icon.id : -1;
        if (!hotspot.Exists() || interactionIndex < 0 || interactionIndex >= hotspot.useButtons.Count)
            return -1;
        return hotspot.useButtons[interactionIndex].iconID;
    }

    /// <summary>Whether the active hotspot has an enabled button for the selected item.</summary>
    public bool DoesHotspotHaveInventoryInteraction() =>
        hotspot.Exists() && VuvuVevaraz.runtimeInventory?.selectedInstance is { } selected && InvInstance.IsValid(selected)
        && hotspot.HasEnabledInvInteraction(selected.itemID);

    /// <summary>
    /// An icon of an interaction menu was clicked: choosing the interaction first, the cursor takes the icon; choosing
    /// the hotspot first, the menu's item is used with the icon, or its hotspot is used with it, and in gameplay the
    /// menu closes when the settings say.
    /// </summary>
    public virtual void ClickInteractionIcon(Menu menu, int iconID)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null)
            return;
        if (settings.interactionMethod == Tale_InteractionMethod.ContextSensitive)
        {
            TaleDebug.LogWarning("This element is not compatible with the Context-Sensitive interaction method.");
            return;
        }
        if (settings.interactionMethod == Tale_InteractionMethod.ChooseInteractionThenHotspot)
        {
            VuvuVevaraz.playerCursor?.SetCursorFromID(iconID);
            return;
        }
        SelectInteractions selection = settings.SelectInteractionMethod();
        bool byMenu = selection == SelectInteractions.ClickingMenu
            || (selection == SelectInteractions.CyclingMenuAndClickingHotspot && menu.IsCanvasUI && menu.ignoreMouseClicks);
        if (settings.interactionMethod != Tale_InteractionMethod.ChooseHotspotThenInteraction || !byMenu)
            return;
        if (InvInstance.IsValid(menu.TargetInvInstance))
            menu.TargetInvInstance!.Use(iconID);
        else if (menu.TargetHotspot is { } target)
            ClickButton(InteractionType.Use, iconID, null, target);
        if (VuvuVevaraz.stateHandler?.IsInGameplay() == true && settings.alwaysCloseInteractionMenus)
            menu.TurnOff(true);
    }
}
