using Stage;

namespace Tale;

/// <summary>
/// A live stack of one item in one slot: its count, its own copies of the item's properties and its own record of
/// which of the item's uses and combinations are switched off. A collection owns the instances in its slots;
/// selection, hover, highlight, menus and actions hold references only.
/// </summary>
public partial class InvInstance
{
    /// <summary>The authored item's identifier; -1 for none.</summary>
    public int itemID = -1;
    /// <summary>How many items the stack holds.</summary>
    public int count;
    /// <summary>How many of them the next transfer moves; 0 or less means all of them.</summary>
    public int transferCount;
    /// <summary>The authored item, looked up once when the instance is made.</summary>
    public InvItem? invItem;
    /// <summary>The stack's property values, one per property of the item; shared with stacks split off it.</summary>
    public List<InvVar> invVars = new();
    /// <summary>A copy of the item's cursor icon.</summary>
    public CursorIcon? cursorIcon;
    /// <summary>The combinations that can be offered now; nothing until first asked for.</summary>
    public MatchingInvInteractionData? matchingInvInteractionData;
    /// <summary>The interaction cycled to last.</summary>
    public int lastInteractionIndex;
    /// <summary>How the stack is held while selected.</summary>
    public SelectItemMode selectItemMode = SelectItemMode.Use;
    /// <summary>The stack has something to animate: an animated cursor icon with a picture, or a highlight picture.</summary>
    public bool canBeAnimated;
    /// <summary>The identifiers of the item's uses switched off for this stack; shared with stacks split off it.</summary>
    public HashSet<int> disabledInteractionIDs = new();
    /// <summary>The identifiers of the item's combinations switched off for this stack; shared with stacks split off it.</summary>
    public HashSet<int> disabledCombineIDs = new();
    /// <summary>The item's uses that are switched on, in authored order.</summary>
    public InvInteraction[] enabledInteractions = [];
    /// <summary>The item's combinations that are switched on, in authored order.</summary>
    public InvCombineInteraction[] enabledCombineInteractions = [];

    /// <summary>A stack of the item with that identifier; a single-carry item holds one.</summary>
    public InvInstance(int itemID, int count)
    {
        this.itemID = itemID;
        Setup(VuvuVevaraz.inventoryManager?.GetItem(itemID), count, forceSingle: true);
    }

    /// <summary>A stack of <paramref name="invItem"/>; a single-carry item holds one.</summary>
    public InvInstance(InvItem? invItem, int count)
    {
        itemID = invItem?.id ?? -1;
        Setup(invItem, count, forceSingle: true);
    }

    /// <summary>A stack of the first item with that label; a single-carry item holds one.</summary>
    public InvInstance(string itemName, int count)
    {
        InvItem? item = VuvuVevaraz.inventoryManager?.GetItem(itemName);
        itemID = item?.id ?? -1;
        Setup(item, count, forceSingle: true);
    }

    /// <summary>The stack authored in a container, with the entry's count as it stands.</summary>
    public InvInstance(ContainerItem containerItem)
    {
        itemID = containerItem.linkedID;
        Setup(containerItem.InvItem, containerItem.count, forceSingle: false);
    }

    /// <summary>A stack restored from the three data texts of its saved slot record.</summary>
    public InvInstance(int itemID, int count, string? propertyData, string? disabledInteractionData, string? disabledCombineData) : this(itemID, count)
    {
        LoadPropertyData(propertyData);
        LoadDisabledInteractionData(disabledInteractionData);
        LoadDisabledCombineData(disabledCombineData);
    }

    /// <summary>
    /// A stack split off <paramref name="invInstance"/>: the same item and count, sharing its property values and
    /// switched-off interactions. The copy of an invalid instance is invalid.
    /// </summary>
    public InvInstance(InvInstance? invInstance)
    {
        if (!IsValid(invInstance))
        {
            count = -1;
            return;
        }
        itemID = invInstance!.itemID;
        invItem = invInstance.invItem;
        cursorIcon = invInstance.cursorIcon;
        matchingInvInteractionData = invInstance.matchingInvInteractionData;
        lastInteractionIndex = invInstance.lastInteractionIndex;
        invVars = invInstance.invVars;
        disabledInteractionIDs = invInstance.disabledInteractionIDs;
        disabledCombineIDs = invInstance.disabledCombineIDs;
        Count = invInstance.count;
        RecomputeEnabledInteractions();
        canBeAnimated = CanAnimate();
    }

    private void Setup(InvItem? item, int newCount, bool forceSingle)
    {
        invItem = item;
        item?.Upgrade();
        Count = newCount;
        if (item is null)
            return;
        if (forceSingle && !item.canCarryMultiple)
            count = 1;
        cursorIcon = new CursorIcon();
        cursorIcon.Copy(item.cursorIcon, true);
        foreach (InvVar invVar in item.vars)
            if (invVar is not null)
                invVars.Add(new InvVar(invVar));
        BuildDefaultDisabledIDs();
        canBeAnimated = CanAnimate();
    }

    // Under single interactions the uses are not offered, so a new stack lists none of them until they are next recomputed.
    private void BuildDefaultDisabledIDs()
    {
        foreach (InvCombineInteraction interaction in invItem!.combineInteractions)
            if (interaction is { disabledOnStart: true })
                disabledCombineIDs.Add(interaction.ID);
        bool single = VuvuVevaraz.settingsManager?.InventoryInteractions == InventoryInteractions.Single;
        if (!single)
            foreach (InvInteraction interaction in invItem.interactions)
                if (interaction is { disabledOnStart: true })
                    disabledInteractionIDs.Add(interaction.ID);
        enabledCombineInteractions = EnabledOf(invItem.combineInteractions, disabledCombineIDs);
        if (!single)
            enabledInteractions = EnabledOf(invItem.interactions, disabledInteractionIDs);
    }

    private bool CanAnimate() =>
        cursorIcon is { } icon && icon.texture.Exists() ? icon.isAnimated : invItem is not null && invItem.activeTex.Exists();

    /// <summary>Rebuilds both lists of switched-on interactions from the item's and the switched-off identifiers.</summary>
    private void RecomputeEnabledInteractions()
    {
        if (invItem is null)
            return;
        enabledInteractions = EnabledOf(invItem.interactions, disabledInteractionIDs);
        enabledCombineInteractions = EnabledOf(invItem.combineInteractions, disabledCombineIDs);
    }

    private static T[] EnabledOf<T>(List<T> interactions, HashSet<int> disabledIDs) where T : InvInteractionBase
    {
        var enabled = new List<T>(interactions.Count);
        foreach (T interaction in interactions)
            if (interaction is not null && !disabledIDs.Contains(interaction.ID))
                enabled.Add(interaction);
        return enabled.ToArray();
    }

    /// <summary>Whether the instance exists, holds at least one item, has an identifier of 0 or more and an item.</summary>
    public static bool IsValid(InvInstance? instance) =>
        instance is not null && instance.count >= 1 && instance.itemID >= 0 && instance.invItem is not null;

    /// <summary>How many items the stack holds; kept within the item's limit for a multi-carry item, never below 0.</summary>
    public int Count
    {
        get => count;
        set => count = invItem is { canCarryMultiple: true } item ? Math.Max(0, Math.Min(value, item.maxCount)) : Math.Max(value, 0);
    }

    /// <summary>How many items the next transfer moves: the part set aside, else the whole stack.</summary>
    public int TransferCount
    {
        get => transferCount >= 1 ? transferCount : count;
        set => transferCount = Math.Max(0, Math.Min(value, count));
    }

    /// <summary>Whether a transfer would move only part of the stack.</summary>
    public bool IsPartialTransform => TransferCount != count;

    /// <summary>How many more items fit in the stack; 0 without an item.</summary>
    public int Capacity => invItem is null ? 0 : invItem.maxCount - count;

    /// <summary>The authored item.</summary>
    public InvItem? InvItem => invItem;

    /// <summary>The authored item's identifier.</summary>
    public int ItemID => itemID;

    /// <summary>The stack's copy of the item's cursor icon.</summary>
    public CursorIcon? CursorIcon => cursorIcon;

    /// <summary>The interaction cycled to last.</summary>
    public int LastInteractionIndex
    {
        get => lastInteractionIndex;
        set => lastInteractionIndex = value;
    }

    /// <summary>How the stack is held while selected; Give only where the settings let items be given.</summary>
    public SelectItemMode SelectItemMode
    {
        get => selectItemMode;
        set => selectItemMode = VuvuVevaraz.settingsManager is { } settings && settings.CanGiveItems() ? value : SelectItemMode.Use;
    }

    /// <summary>The item's stacking mode when the stack holds several of a multi-carry item with a limit of 2 or more; otherwise All.</summary>
    public ItemStackingMode ItemStackingMode =>
        count >= 2 && invItem is { canCarryMultiple: true, maxCount: >= 2 } item ? item.itemStackingMode : ItemStackingMode.All;

    /// <summary>Whether the stack has something to animate.</summary>
    public bool CanBeAnimated => canBeAnimated;

    /// <summary>The item's uses that are switched on.</summary>
    public InvInteraction[] Interactions => enabledInteractions;

    /// <summary>The item's combinations that are switched on.</summary>
    public InvCombineInteraction[] CombineInteractions => enabledCombineInteractions;

    /// <summary>Whether one more of the stack can be taken in hand: a Stack-mode stack not wholly in hand.</summary>
    public bool CanStack() => ItemStackingMode == ItemStackingMode.Stack && count != transferCount;

    /// <summary>The number left in the slot while part of the stack is in hand.</summary>
    public int GetInventoryDisplayCount() => transferCount > 0 ? count - transferCount : count;

    /// <summary>
    /// Splits the part to move off this stack and returns it as a new stack; this one keeps the rest (and is swept out
    /// of its collection when that is nothing). The removal is reported for the collection this stack lies in.
    /// </summary>
    public InvInstance CreateTransferInstance()
    {
        if (!IsValid(this))
            return new InvInstance((InvInstance?)null);
        InvCollection? source = GetSource();
        var moving = new InvInstance(this);
        if (transferCount >= 1)
            moving.count = transferCount;
        count -= moving.count;
        transferCount = 0;
        VuvuVevaraz.eventManager?.Call_OnChangeInventory(source, this, InventoryEventType.Remove, moving.count);
        return moving;
    }

    /// <summary>Removes the whole stack.</summary>
    public void Clear()
    {
        if (IsValid(this))
            Clear(count);
    }

    /// <summary>Removes <paramref name="amount"/> items (at most the whole stack; none for 0 or less).</summary>
    public void Clear(int amount)
    {
        // A transfer count of 0 would mean the whole stack, so removing nothing must not reach the split.
        if (!IsValid(this) || amount <= 0)
            return;
        TransferCount = amount;
        CreateTransferInstance();
    }

    /// <summary>For a valid stack, the collection holding it: the player's inventory, then the crafting grid, then the registered containers.</summary>
    public InvCollection? GetSource()
    {
        if (!IsValid(this))
            return null;
        if (VuvuVevaraz.runtimeInventory is { } inventory)
        {
            if (inventory.playerInvCollection.Contains(this))
                return inventory.playerInvCollection;
            if (inventory.craftingInvCollection.Contains(this))
                return inventory.craftingInvCollection;
        }
        return GetSourceContainer()?.invCollection;
    }

    /// <summary>For a valid stack, the first registered container whose collection holds it.</summary>
    public Container? GetSourceContainer()
    {
        if (!IsValid(this) || VuvuVevaraz.stateHandler is not { } handler)
            return null;
        foreach (Container container in handler.Containers)
            if (container.Exists() && container.invCollection.Contains(this))
                return container;
        return null;
    }

    /// <summary>Selects the stack, held as <paramref name="selectItemMode"/>.</summary>
    public void Select(SelectItemMode selectItemMode = SelectItemMode.Use)
    {
        if (IsValid(this))
            VuvuVevaraz.runtimeInventory?.SelectItem(this, selectItemMode);
    }

    /// <summary>Deselects the stack when it is the selected one.</summary>
    public void Deselect()
    {
        if (VuvuVevaraz.runtimeInventory is { } inventory && inventory.selectedInstance == this)
            inventory.SetNull();
    }

    /// <summary>Takes one more of the selected stack in hand.</summary>
    public void AddStack()
    {
        int before = transferCount;
        transferCount = Math.Min(transferCount + 1, count);
        if (transferCount != before)
            VuvuVevaraz.eventManager?.Call_OnChangeInventory(null, this, InventoryEventType.Select);
    }

    /// <summary>Puts one of the stack in hand back; with none left in hand the stack is deselected.</summary>
    public void RemoveStack()
    {
        transferCount--;
        if (transferCount <= 0)
            Deselect();
        else
            VuvuVevaraz.eventManager?.Call_OnChangeInventory(null, this, InventoryEventType.Select);
    }

    /// <summary>The stack's own property with that identifier, or nothing.</summary>
    public InvVar? GetProperty(int propertyID)
    {
        if (!IsValid(this))
            return null;
        foreach (InvVar invVar in invVars)
            if (invVar is not null && invVar.id == propertyID)
                return invVar;
        return null;
    }

    /// <summary>The stack's own property with that label, or nothing.</summary>
    public InvVar? GetProperty(string propertyName)
    {
        if (!IsValid(this))
            return null;
        foreach (InvVar invVar in invVars)
            if (invVar is not null && invVar.label == propertyName)
                return invVar;
        return null;
    }
}
