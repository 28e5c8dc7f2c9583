namespace Tale;

// Using, examining and combining a stack, switching its interactions on and off, and cycling through them.
public partial class InvInstance
{
    /// <summary>
    /// Uses the stack: runs the item's use list, else (when asked and items can be selected) selects it. Nothing in a
    /// conversation unless the settings allow it.
    /// </summary>
    public void Use(bool selectIfUnhandled = true)
    {
        if (!IsValid(this) || !ConversationAllowsUse())
            return;
        if (invItem!.useActionList is { } useList)
        {
            VuvuVevaraz.runtimeInventory?.SetNull();
            VuvuVevaraz.eventManager?.Call_OnUseInventory(this, 0);
            TaleGame.RunActionListAsset(useList, -1, 0);
        }
        else if (VuvuVevaraz.settingsManager is { } settings && settings.CanSelectItems(true) && selectIfUnhandled)
            Select(SelectItemMode.Use);
    }

    /// <summary>
    /// Uses the stack by the cursor icon <paramref name="iconID"/> (items with several interactions): runs that use's
    /// list; else selects or gives it where the settings do so for that icon; else runs the icon's unhandled list.
    /// </summary>
    public void Use(int iconID)
    {
        if (!IsValid(this) || !ConversationAllowsUse())
            return;
        foreach (InvInteraction interaction in enabledInteractions)
        {
            if (interaction.icon is null || interaction.icon.id != iconID)
                continue;
            if (interaction.actionList is { } list)
            {
                VuvuVevaraz.eventManager?.Call_OnUseInventory(this, iconID);
                TaleGame.RunActionListAsset(list, -1, 0);
                return;
            }
            break;
        }
        if (VuvuVevaraz.settingsManager is { } settings && settings.InventoryInteractions == InventoryInteractions.Multiple && settings.CanSelectItems(false))
        {
            if (settings.selectInvWithUnhandled && settings.selectInvWithIconID == iconID)
            {
                Select(SelectItemMode.Use);
                return;
            }
            if (settings.giveInvWithUnhandled && settings.giveInvWithIconID == iconID)
            {
                Select(SelectItemMode.Give);
                return;
            }
        }
        VuvuVevaraz.eventManager?.Call_OnUseInventory(this, iconID);
        TaleGame.RunActionListAsset(VuvuVevaraz.cursorManager?.GetUnhandledInteraction(iconID), -1, 0);
    }

    /// <summary>Runs the first switched-on use, on a copy of the stack.</summary>
    public void RunDefaultInteraction()
    {
        if (enabledInteractions.Length > 0 && enabledInteractions[0].icon is { } icon)
            new InvInstance(this).Use(icon.id);
    }

    /// <summary>Runs the item's examine list.</summary>
    public void Examine()
    {
        if (!IsValid(this) || invItem!.lookActionList is not { } lookList)
            return;
        VuvuVevaraz.eventManager?.Call_OnUseInventory(this, VuvuVevaraz.cursorManager?.lookCursor_ID ?? 0);
        TaleGame.RunActionListAsset(lookList, -1, 0);
    }

    // While the conversation options are shown, items are used only where the settings allow it.
    private static bool ConversationAllowsUse() =>
        VuvuVevaraz.stateHandler?.gameState != GameState.DialogOptions
        || VuvuVevaraz.settingsManager is { } settings && (settings.allowInventoryInteractionsDuringConversations || settings.allowGameplayDuringConversations);

    /// <summary>
    /// Uses this stack on <paramref name="combineInstance"/>: runs the other item's combination for this one (or, where
    /// the settings allow, this item's for the other), else the unhandled list. Dropped on its own item, the stack is
    /// examined, shows its interactions, takes one more in hand or merges into the other stack, as the settings say.
    /// </summary>
    public void Combine(InvInstance? combineInstance, bool allowSelfCombining = false)
    {
        if (!IsValid(this) || !IsValid(combineInstance) || VuvuVevaraz.settingsManager is not { } settings)
            return;
        if ((this != combineInstance && invItem != combineInstance!.invItem) || allowSelfCombining)
            CombineWithOther(combineInstance!, settings);
        else
            DropOnOwnItem(combineInstance, settings);
    }

    private void CombineWithOther(InvInstance other, SettingsManager settings)
    {
        VuvuVevaraz.eventManager?.Call_OnCombineInventory(this, other);
        InvCombineInteraction? defined = FindCombination(other.enabledCombineInteractions, itemID);
        if (defined is null && ReverseCombinationsAllowed(settings))
            defined = FindCombination(enabledCombineInteractions, other.itemID);
        if (defined is not null)
        {
            if (settings.inventoryDisableDefined)
                VuvuVevaraz.runtimeInventory?.SetNull();
            TaleGame.RunActionListAsset(defined.actionList, -1, 0);
            return;
        }
        if (settings.inventoryDisableUnhandled)
            VuvuVevaraz.runtimeInventory?.SetNull();
        ActionListAsset? unhandled = invItem!.unhandledCombineActionList ?? VuvuVevaraz.inventoryManager?.unhandledCombine;
        if (unhandled is not null)
            TaleGame.RunActionListAsset(unhandled, -1, 0);
        VuvuVevaraz.playerCursor?.ResetSelectedCursor();
    }

    private static bool ReverseCombinationsAllowed(SettingsManager settings) =>
        settings.reverseInventoryCombinations
        || (settings.SelectInteractionMethod() == SelectInteractions.CyclingCursorAndClickingHotspot && settings.InventoryInteractions == InventoryInteractions.Multiple);

    private static InvCombineInteraction? FindCombination(InvCombineInteraction[] interactions, int otherItemID)
    {
        foreach (InvCombineInteraction interaction in interactions)
            if (interaction.combineID == otherItemID && interaction.actionList is not null)
                return interaction;
        return null;
    }

    private void DropOnOwnItem(InvInstance other, SettingsManager settings)
    {
        bool chooseHotspotFirst = settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction;
        bool notDraggedYet = settings.dragDropThreshold > 0f && VuvuVevaraz.playerInput?.dragState != DragState.Inventory;
        if ((chooseHotspotFirst && settings.InventoryInteractions != InventoryInteractions.Single) || !settings.InventoryDragDrop)
        {
            if (chooseHotspotFirst && settings.inventoryInteractions == InventoryInteractions.Multiple && settings.InventoryDragDrop
                && notDraggedYet && settings.inventoryDropLookNoDrag)
            {
                VuvuVevaraz.runtimeInventory?.ShowInteractions(this);
                return;
            }
        }
        else if (notDraggedYet ? settings.inventoryDropLookNoDrag : settings.inventoryDropLook)
            other.Examine();

        if (this == other)
        {
            if (VuvuVevaraz.runtimeInventory?.selectedInstance == this && CanStack())
            {
                AddStack();
                return;
            }
        }
        else if (invItem is { canCarryMultiple: true, maxCount: >= 2 } item)
        {
            // A full stack has no room: a transfer count of 0 would move the whole of this stack into it and lose it.
            int room = item.maxCount - other.count;
            if (room > 0)
            {
                TransferCount = Math.Min(TransferCount, room);
                other.Count = other.count + CreateTransferInstance().count;
            }
        }

        VuvuVevaraz.runtimeInventory?.SetNull();
        VuvuVevaraz.eventManager?.Call_OnCombineInventory(this, other);
        VuvuVevaraz.playerCursor?.ResetSelectedCursor();
    }

    /// <summary>
    /// Switches the use <paramref name="ID"/> (with <paramref name="useCursorID"/>, the use chosen by that cursor icon) on
    /// or off for this stack; the interaction cycled to last moves back when an earlier one is switched off.
    /// </summary>
    public void SetInteractionState(int ID, bool state, bool useCursorID)
    {
        if (invItem is null)
            return;
        if (useCursorID && invItem.interactions.Find(i => i is not null && i.icon is not null && i.icon.id == ID) is { } byIcon)
            ID = byIcon.ID;
        int position = invItem.interactions.FindIndex(i => i is not null && i.ID == ID);
        ChangeState(disabledInteractionIDs, ID, state, position);
        RecomputeEnabledInteractions();
    }

    /// <summary>
    /// Switches the combination <paramref name="ID"/> (with <paramref name="useItemID"/>, the combination with that item)
    /// on or off for this stack; the interaction cycled to last moves back when an earlier one is switched off.
    /// </summary>
    public void SetCombineInteractionState(int ID, bool state, bool useItemID)
    {
        if (invItem is null)
            return;
        if (useItemID && invItem.combineInteractions.Find(i => i is not null && i.combineID == ID) is { } byItem)
            ID = byItem.ID;
        int position = invItem.combineInteractions.FindIndex(i => i is not null && i.ID == ID);
        ChangeState(disabledCombineIDs, ID, state, enabledInteractions.Length + position);
        RecomputeEnabledInteractions();
    }

    private void ChangeState(HashSet<int> disabledIDs, int ID, bool state, int cycleIndex)
    {
        if (state)
            disabledIDs.Remove(ID);
        else if (disabledIDs.Add(ID) && cycleIndex >= 0 && cycleIndex <= lastInteractionIndex)
            lastInteractionIndex--;
    }

    /// <summary>The combinations that can be offered now, built anew when asked or when there are none yet.</summary>
    public MatchingInvInteractionData GetMatchingInvInteractionData(bool rebuild)
    {
        if (rebuild || matchingInvInteractionData is null)
            matchingInvInteractionData = new MatchingInvInteractionData(this);
        return matchingInvInteractionData;
    }

    /// <summary>The interaction after <paramref name="i"/> in the stack's cycle of uses then combinations, wrapping round.</summary>
    public int GetNextInteraction(int i)
    {
        if (invItem is null)
            return i;
        int total = enabledInteractions.Length + GetMatchingInvInteractionData(true).NumMatchingInteractions;
        return i + 1 >= total ? 0 : i + 1;
    }

    /// <summary>The interaction before <paramref name="i"/> in the stack's cycle, wrapping round from the first to the last.</summary>
    public int GetPreviousInteraction(int i)
    {
        if (invItem is null)
            return i;
        int total = enabledInteractions.Length + GetMatchingInvInteractionData(true).NumMatchingInteractions;
        return i == 0 ? total - 1 : i - 1;
    }

    /// <summary>The icon of the first switched-on use; -1 when there is none.</summary>
    public int GetFirstStandardIcon() => enabledInteractions.Length > 0 && enabledInteractions[0].icon is { } icon ? icon.id : -1;

    /// <summary>When the chosen interaction is a combination, the identifier of the item it combines with; else -1.</summary>
    public int GetActiveInvButtonID()
    {
        int k = (VuvuVevaraz.playerInteraction?.interactionIndex ?? -1) - enabledInteractions.Length;
        if (k < 0 || matchingInvInteractionData is not { } matching)
            return -1;
        int index = matching.GetInvInteractionIndex(k);
        return index >= 0 && index < enabledCombineInteractions.Length ? enabledCombineInteractions[index].combineID : -1;
    }

    /// <summary>Under cursor cycling, chooses again the interaction the stack had when it was last left, or the first one.</summary>
    public void RestoreInteraction()
    {
        if (VuvuVevaraz.settingsManager is not { } settings || VuvuVevaraz.runtimeInventory is not { } inventory)
            return;
        if (IsValid(inventory.selectedInstance) && settings.CanSelectItems(false))
            return;
        if (settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot || VuvuVevaraz.playerInteraction is not { } interaction)
            return;
        GetMatchingInvInteractionData(true);
        if (settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            lastInteractionIndex = 0;
            interaction.interactionIndex = 0;
            return;
        }
        interaction.interactionIndex = lastInteractionIndex;
        int invID = GetActiveInvButtonID();
        if (!settings.cycleInventoryCursors && invID >= 0)
            interaction.interactionIndex = -1;
        else if (invID >= 0)
            inventory.SelectItemByID(invID, SelectItemMode.Use);
        else if (settings.cycleInventoryCursors && settings.InventoryInteractions == InventoryInteractions.Multiple)
            inventory.SetNull();
    }
}
