/*
 * Turns a click on one of the box's slots into an action on documents, objectives or inventory
 * items, and reports whether the click was taken. ProcessClick deals with script, document and
 * objective boxes itself, passes the other kinds to the runtime inventory, then raises the click
 * event. HandleDefaultClick works out item clicks: interaction menus and cycling cursors get the
 * first turn, then a selected item may be dropped into a player slot, then the handler for the
 * interaction method decides. ClickContainer handles container slots and borrows
 * HandleDefaultClick for interactions. These paths share the inventory's SelectedInstance, the
 * page offset and invInstances, which must hold the current listing because slots are looked up in
 * it.
 */
using Stage;

namespace Tale;

// Clicks on slots: select, use, examine, combine, reorder, stack and transfer.
public partial class MenuInventoryBox
{
    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        // During a cutscene the click is dropped before anything is recorded, so neither
        // LastClickedInstance nor the click event sees it.
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        // Recorded before the dispatch below, because handling the click can move or remove the
        // stack that sits in the slot.
        if (mouseState == MouseState.SingleClick && inventory is not null)
            inventory.LastClickedInstance = GetInstance(slot);
        bool handled = true;
        switch (inventoryBoxType)
        {
            case Tale_InventoryBoxType.CustomScript:
                MenuSystem.OnElementClick(menu, this, slot, (int)mouseState);
                break;
            // The document or objective is opened first and the action list runs after it, so the
            // list can already work with the new state. The list runs even when autoOpenDocument
            // is off.
            case Tale_InventoryBoxType.CollectedDocuments:
                if (autoOpenDocument)
                    VuvuVevaraz.runtimeDocuments?.OpenDocument(GetDocument(slot));
                RunClickList();
                break;
            case Tale_InventoryBoxType.Objectives:
                if (autoOpenDocument && VuvuVevaraz.runtimeObjectives is { } objectives)
                    objectives.SelectedObjective = GetObjective(slot);
                RunClickList();
                break;
            default:
                // Without a runtime inventory the click counts as unhandled, and so takes the
                // early exit that raises the event but plays no sound.
                handled = inventory?.ProcessInventoryBoxClick(menu, this, slot, mouseState) ?? false;
                // A handled click in a hotspot-based box closes the interaction menus when the
                // settings ask for it, but only during gameplay. A missing state handler is
                // treated as GameState.Normal.
                if (handled && inventoryBoxType == Tale_InventoryBoxType.HotspotBased
                    && Menu.IsInGameplay(VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal)
                    && VuvuVevaraz.settingsManager?.alwaysCloseInteractionMenus == true)
                    VuvuVevaraz.playerMenus?.CloseInteractionMenus();
                break;
        }
        if (!handled)
        {
            // Listeners hear of unhandled clicks too; the return value alone tells the caller that
            // nothing took the click.
            VuvuVevaraz.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
            return false;
        }
        // Read after the dispatch, so an item selected by this very click counts. When a drag is
        // about to start with a valid selection, the click sound is held back.
        bool dropping = VuvuVevaraz.playerInput?.GetDragState() == DragState.PreInventory && InvInstance.IsValid(inventory?.SelectedInstance);
        if (clickSound is not null && !dropping)
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickSound, false, false);
        VuvuVevaraz.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
        return true;
    }

    private void RunClickList()
    {
        if (actionListOnClick.Exists())
            actionListOnClick.Interact();
    }

    /// <summary>
    /// The prevent flags bind only Default and Container boxes. The pattern groups as (Default or
    /// Container) and preventInteractions, so a HotspotBased box with preventInteractions set still
    /// allows interactions.
    /// </summary>
    private bool AllowsInteractions => !(inventoryBoxType is Tale_InventoryBoxType.Default or Tale_InventoryBoxType.Container && preventInteractions);

    /// <summary>
    /// Groups in the same way as AllowsInteractions. Select and Deselect turn a false here into an
    /// unhandled click.
    /// </summary>
    private bool AllowsSelection => !(inventoryBoxType is Tale_InventoryBoxType.Default or Tale_InventoryBoxType.Container && preventSelection);

    /// <summary>A click on an item slot; whether it was handled.</summary>
    public bool HandleDefaultClick(MouseState mouseState, int slot)
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory || VuvuVevaraz.settingsManager is not { } settings)
            return false;
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        InvInstance? selected = inventory.SelectedInstance;
        bool hasSelection = InvInstance.IsValid(selected);
        // The helper answers true, false or null. Both true and false end the click here, and null
        // alone lets it go on. This must come before CloseInteractionMenus below, since the helper
        // asks whether an interaction menu is on.
        if (settings.inventoryInteractions == InventoryInteractions.Multiple && MultipleInteractionsClick(mouseState, slot, settings, inventory) is { } early)
            return early;
        // The interactionMethod setting counts only in Multiple mode; every other inventory mode
        // is handled as context sensitive.
        Tale_InteractionMethod method = settings.inventoryInteractions == InventoryInteractions.Multiple ? settings.interactionMethod : Tale_InteractionMethod.ContextSensitive;
        // While dialogue options are showing, either of the two settings is enough to let
        // inventory clicks through.
        if (VuvuVevaraz.stateHandler?.gameState == GameState.DialogOptions
            && !settings.allowInventoryInteractionsDuringConversations && !settings.allowGameplayDuringConversations)
            return false;
        menus?.CloseInteractionMenus();
        inventory.HighlightItemOffInstant();
        // True when the selected stack was picked up outside the player's own collection, for
        // instance from a container. It decides below between a transfer into this box and a
        // reorder within it.
        bool fromElsewhere = hasSelection && selected!.GetSource() != inventory.playerInvCollection;
        // Slots are numbered from the top of the page. With offset 10, slot 3 is entry 13; if the
        // list holds 12 entries, entry is null and inList is false. A padding entry inside the
        // list also gives inList false, so entry may be dereferenced only once inList holds.
        int index = offset + slot;
        InvInstance? entry = index < invInstances.Count ? invInstances[index] : null;
        bool inList = index < invInstances.Count && InvInstance.IsValid(entry);

        if (inventoryBoxType == Tale_InventoryBoxType.Default)
        {
            // A stack that its container may not hand over to the player stays selected, and the
            // click is left unhandled.
            if (hasSelection && selected!.GetSourceContainer() is { } source && !inventory.CanTransferContainerItemsToInventory(source, selected))
                return false;
            // An empty slot takes whatever is selected, and an occupied one takes only stacks from
            // elsewhere. The mouse state is not looked at, so a right click on an empty slot drops
            // the item as well. An occupied slot with a player item selected falls through to the
            // interaction handlers.
            if (!inList || fromElsewhere)
            {
                if (!hasSelection)
                    return false;
                // With reordering off, a player item dropped on an empty slot keeps its place and
                // is merely deselected, which still counts as handled.
                if (fromElsewhere || settings.canReorderItems)
                {
                    // The index counts filtered entries, but Insert works on the whole collection.
                    // If the collection is [map, coin, coin] and only coins are listed, the second
                    // coin has index 1; one entry was taken out before it, so the insert goes to
                    // 2.
                    if (limitToCategory && categoryIDs.Count > 0)
                        index += LimitByCategory(GetItemList(false), index).Offset;
                    inventory.playerInvCollection.Insert(selected, index, OccupiedSlotBehaviour.ShiftItems);
                }
                inventory.SetNull();
                return true;
            }
        }
        if (hasSelection)
        {
            if (inventoryBoxType == Tale_InventoryBoxType.Container)
            {
                // A selected stack may act on items in a container box only when it came from the
                // container being shown. Otherwise the false result lets ClickContainer go on and
                // place the stack there instead.
                Container? shown = overrideContainer.Exists() ? overrideContainer : VuvuVevaraz.playerInput?.activeContainer;
                if (selected!.GetSourceContainer() != shown)
                    return false;
            }
            else if (fromElsewhere)
                return false;
        }
        // CustomScript reports the click as handled without acting. Any method not named here is
        // treated as context sensitive.
        return method switch
        {
            Tale_InteractionMethod.ChooseHotspotThenInteraction => ChooseHotspotThenInteractionClick(mouseState, entry, inList, selected, settings, inventory),
            Tale_InteractionMethod.ChooseInteractionThenHotspot => ChooseInteractionThenHotspotClick(mouseState, entry, inList, selected, inventory),
            Tale_InteractionMethod.CustomScript => true,
            _ => ContextSensitiveClick(mouseState, entry, inList, selected, settings, inventory),
        };
    }

    // The clicks that interaction menus and cycling cursors take before the method's own; null lets the click go on.
    private bool? MultipleInteractionsClick(MouseState mouseState, int slot, SettingsManager settings, RuntimeInventory inventory)
    {
        PlayerMenus? menus = VuvuVevaraz.playerMenus;
        // With an interaction menu open, a click on a slot means the menu's current choice applied
        // to that item. The click is used up even on an empty slot, where ClickInvItemToInteract
        // does nothing.
        if (menus?.IsInteractionMenuOn() == true)
        {
            menus.CloseInteractionMenus();
            ClickInvItemToInteract(GetInstance(slot));
            return true;
        }
        // Other selection styles have no special clicks of their own, so the interaction method's
        // handler takes over.
        if (settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot)
            return null;
        bool hasSelection = InvInstance.IsValid(inventory.SelectedInstance);
        // Prepares the automatic cycle before the interaction runs. It is left out when an item is
        // selected and inventory items are not part of the cycle, since such a click does not run
        // the cursor's interaction.
        if (mouseState == MouseState.SingleClick && settings.autoCycleWhenInteract && !(hasSelection && !settings.cycleInventoryCursors))
            VuvuVevaraz.playerInteraction?.PreAutoCycle();
        // Any click but a right one runs the cursor's current interaction, unless an item is
        // selected while cycleInventoryCursors is off. The branches after this one therefore see
        // either a right click or that one combination.
        if (mouseState != MouseState.RightClick && (settings.cycleInventoryCursors || !hasSelection))
        {
            menus?.CloseInteractionMenus();
            ClickInvItemToInteract(GetInstance(slot));
            return true;
        }
        if (mouseState == MouseState.SingleClick && settings.autoCycleWhenInteract)
        {
            // An item is selected here and is not part of the cycle, so the item under the cursor
            // gets its earlier interaction back instead of being used.
            InvInstance? hover = inventory.HoverInstance;
            if (!InvInstance.IsValid(hover))
                return false;
            hover!.RestoreInteraction();
            return true;
        }
        if (mouseState == MouseState.RightClick || settings.cycleInventoryCursors)
            return false;
        // What is left is a click with an item selected, cycleInventoryCursors off and no
        // automatic cycle on a single click. The interaction method's handler then treats it as an
        // ordinary click with a selected item.
        return null;
    }

    /// <summary>
    /// With an item selected, a right click puts it away and a single click on another item
    /// combines the two. With none selected, the item's interactions are shown for any mouse state.
    /// </summary>
    private bool ChooseHotspotThenInteractionClick(MouseState mouseState, InvInstance? entry, bool inList, InvInstance? selected, SettingsManager settings, RuntimeInventory inventory)
    {
        if (InvInstance.IsValid(selected))
        {
            if (mouseState == MouseState.RightClick)
                return Deselect(inventory);
            if (mouseState != MouseState.SingleClick || !inList)
                return false;
            if (AllowsInteractions)
            {
                selected!.Combine(entry, false);
                return true;
            }
            // With interactions prevented, clicking the selected item again puts it back, and
            // clicking a different one is unhandled.
            return entry == selected && Deselect(inventory);
        }
        if (!inList)
            return false;
        if (!AllowsInteractions)
            return Select(inventory, entry);
        // These drag settings make the press select the item, so that it can be dragged, instead
        // of opening its interactions. AllowsSelection is part of the test so that a box that
        // prevents selection still shows the interactions rather than failing in Select.
        if (settings.dragDropThreshold > 0f && settings.InventoryDragDrop && settings.inventoryDropLookNoDrag && AllowsSelection)
            return Select(inventory, entry);
        inventory.ShowInteractions(entry);
        return true;
    }

    /// <summary>
    /// The cursor chosen beforehand decides the action: -1 means no interaction is chosen, -2 goes
    /// with a selected item, and 0 or more is passed to Use as the interaction.
    /// </summary>
    private bool ChooseInteractionThenHotspotClick(MouseState mouseState, InvInstance? entry, bool inList, InvInstance? selected, RuntimeInventory inventory)
    {
        if (mouseState != MouseState.SingleClick || !inList)
            return false;
        int cursor = VuvuVevaraz.playerCursor?.GetSelectedCursor() ?? -1;
        if (cursor == -1 && VuvuVevaraz.settingsManager?.selectInvWithUnhandled != true)
            return Select(inventory, entry);
        if (cursor == -2 && InvInstance.IsValid(selected))
        {
            if (entry == selected)
                return Select(inventory, entry);
            if (!AllowsInteractions)
                return false;
            selected!.Combine(entry, false);
            return true;
        }
        if (!AllowsInteractions)
            return Select(inventory, entry);
        // Still negative here are -1 when selectInvWithUnhandled is on, and -2 without a valid
        // selection. Neither names an interaction to run.
        if (cursor < 0)
            return false;
        entry!.Use(cursor);
        return true;
    }

    /// <summary>
    /// A right click examines, or puts the selection away; a single click uses, combines or
    /// selects. inList guards each use of entry, but a right click with a selection also works over
    /// an empty slot.
    /// </summary>
    private bool ContextSensitiveClick(MouseState mouseState, InvInstance? entry, bool inList, InvInstance? selected, SettingsManager settings, RuntimeInventory inventory)
    {
        bool hasSelection = InvInstance.IsValid(selected);
        if (mouseState == MouseState.RightClick)
        {
            if (!hasSelection)
            {
                // Where the right button cycles the cursor between using and examining, it is left to the cursor.
                if (!inList || !AllowsInteractions || RightClickCyclesModes)
                    return false;
                entry!.Examine();
                return true;
            }
            if (!AllowsSelection)
                return false;
            // A right click on the selected stack itself takes some of it back out of the
            // selection when the item stacks by steps. Anywhere else it drops the whole selection.
            if (entry == selected && selected!.ItemStackingMode == ItemStackingMode.Stack)
                selected.RemoveStack();
            else
                inventory.SetNull();
            return true;
        }
        if (mouseState != MouseState.SingleClick || !inList)
            return false;
        if (hasSelection)
        {
            if (AllowsInteractions)
            {
                selected!.Combine(entry, false);
                return true;
            }
            if (!AllowsSelection)
                return false;
            if (entry == selected)
                return Select(inventory, entry);
            // With interactions prevented, two stacks of the same item are joined instead of
            // combined. FailTransfer is asked for so that an occupied slot does not shift the
            // other items along.
            if (entry!.itemID == selected!.itemID && settings.canReorderItems)
            {
                inventory.playerInvCollection.Insert(selected, invInstances.IndexOf(entry), OccupiedSlotBehaviour.FailTransfer);
                inventory.SetNull();
                return true;
            }
            return false;
        }
        if (!AllowsInteractions)
            return Select(inventory, entry);
        // Where the right button switches the cursor between use and examine, the left click has
        // to carry out whichever mode is current.
        if (RightClickCyclesModes && VuvuVevaraz.playerCursor?.ContextCycleExamine == true)
            entry!.Examine();
        else
            entry!.Use(true);
        return true;
    }

    private static bool RightClickCyclesModes => VuvuVevaraz.cursorManager?.lookUseCursorAction == LookUseCursorAction.RightClickCyclesModes;

    private bool Select(RuntimeInventory inventory, InvInstance? instance)
    {
        if (!AllowsSelection)
            return false;
        inventory.SelectItem(instance);
        return true;
    }

    private bool Deselect(RuntimeInventory inventory)
    {
        if (!AllowsSelection)
            return false;
        inventory.SetNull();
        return true;
    }

    /// <summary>Interacts with a stack through the interaction menu's choice: its active combination, else the active use icon.</summary>
    public void ClickInvItemToInteract(InvInstance? invInstance)
    {
        if (!InvInstance.IsValid(invInstance))
            return;
        // An ID of -1 means that no combination is active and the use icon decides. Any other ID
        // is the item to combine with, for which a temporary instance with a count of 1 is made.
        int invButtonID = invInstance!.GetActiveInvButtonID();
        if (invButtonID != -1)
            invInstance.Combine(new InvInstance(invButtonID, 1), false);
        else
            invInstance.Use(VuvuVevaraz.playerInteraction?.GetActiveUseButtonIconID() ?? -1);
    }

    /// <summary>A click on a container's slot; whether it was handled.</summary>
    public bool ClickContainer(MouseState mouseState, int slot)
    {
        Container? container = overrideContainer.Exists() ? overrideContainer : VuvuVevaraz.playerInput?.activeContainer;
        if (!container.Exists() || VuvuVevaraz.runtimeInventory is not { } inventory)
            return false;
        // Read from the container itself rather than from invInstances, with the same offset plus
        // slot position.
        InvInstance? clicked = container.InvCollection.GetInstanceAtIndex(offset + slot);
        InvInstance? selected = inventory.SelectedInstance;
        bool hasSelection = InvInstance.IsValid(selected);
        switch (mouseState)
        {
            case MouseState.RightClick:
                // Over an item with interactions allowed, the result of HandleDefaultClick is
                // final, even when it is false; the deselection below is then not tried.
                if (AllowsInteractions && InvInstance.IsValid(clicked))
                    return HandleDefaultClick(MouseState.RightClick, slot);
                if (!hasSelection)
                    return false;
                if (selected == clicked && selected!.ItemStackingMode == ItemStackingMode.Stack)
                    selected.RemoveStack();
                else
                    inventory.SetNull();
                return true;
            case MouseState.SingleClick when hasSelection:
                // Clicking the selected stack again takes more of it into the selection, for as
                // long as CanStack allows.
                if (selected == clicked && selected!.CanStack())
                {
                    selected.AddStack();
                    return true;
                }
                // Interaction is tried first. If it is refused, for example because the selected
                // stack came from another container, the click falls through and places the stack.
                if (AllowsInteractions && InvInstance.IsValid(clicked) && HandleDefaultClick(MouseState.SingleClick, slot))
                    return true;
                // The selection is cleared before the insert; the local variable still holds the
                // stack to be placed.
                inventory.SetNull();
                int index = offset + slot;
                // A slot beyond the capacity cannot be a target, so -1 is passed instead of a
                // position. With maxSlots 8, offset 5 and slot 4, the index 9 becomes -1. A
                // maxSlots of 0 sets no limit.
                if (container.maxSlots > 0 && index >= container.maxSlots)
                    index = -1;
                container.InvCollection.Insert(selected, index,
                    container.swapIfFull && container.maxSlots > 0 ? OccupiedSlotBehaviour.SwapItems : OccupiedSlotBehaviour.ShiftItems);
                return true;
            case MouseState.SingleClick:
                if (!InvInstance.IsValid(clicked))
                    return false;
                // Modes other than these three do nothing but still report the click as handled.
                return containerSelectMode switch
                {
                    ContainerSelectMode.MoveToInventory or ContainerSelectMode.MoveToInventoryAndSelect => TakeFromContainer(clicked!, inventory),
                    ContainerSelectMode.SelectItemOnly when !AllowsInteractions => Select(inventory, clicked),
                    ContainerSelectMode.SelectItemOnly => HandleDefaultClick(MouseState.SingleClick, slot),
                    _ => true,
                };
            default:
                return false;
        }
    }

    // Moves the clicked stack (one unit unless the item moves whole) into the player's inventory until it is used up.
    private bool TakeFromContainer(InvInstance clicked, RuntimeInventory inventory)
    {
        // Set before the first Add, which moves the stack by its transfer count.
        if (clicked.ItemStackingMode != ItemStackingMode.All)
            clicked.TransferCount = 1;
        while (InvInstance.IsValid(clicked))
        {
            int before = clicked.count;
            InvInstance? added = inventory.playerInvCollection.Add(clicked);
            // Each successful Add selects what it returned, so after several rounds the last added
            // stack is the one selected.
            if (containerSelectMode == ContainerSelectMode.MoveToInventoryAndSelect && InvInstance.IsValid(added))
                inventory.SelectItem(added);
            // An item that may be carried only once stops the loop as soon as the player has it,
            // leaving any remaining units in the container.
            if (!clicked.invItem!.canCarryMultiple && inventory.playerInvCollection.Contains(clicked.itemID))
                break;
            // An add that moves nothing would repeat for ever.
            if (InvInstance.IsValid(clicked) && clicked.count == before)
                break;
        }
        return true;
    }
}
