using Stage;

namespace Tale;

/// <summary>
/// An ordered row of item slots, each holding one stack or nothing (a hole): the player's inventory, the crafting grid
/// and every container's contents. It decides where an incoming stack goes, keeps itself tidy after every change,
/// counts and finds items, and turns itself into the inventory save text and back. Slots are numbered from 0.
/// </summary>
public partial class InvCollection
{
    /// <summary>The most slots; 0 or less means no limit.</summary>
    public int maxSlots;
    /// <summary>The slots; a null or invalid entry is a hole.</summary>
    public List<InvInstance?> invInstances = new();
    /// <summary>The only categories allowed in; null or empty allows every category.</summary>
    public List<int>? limitToCategoryIDs;

    /// <summary>An empty collection without limits.</summary>
    public InvCollection() { }

    /// <summary>The starting items: each authored item's count, split into full stacks where it is more than one slot holds.</summary>
    public InvCollection(List<InvItem> invItems)
    {
        foreach (InvItem invItem in invItems)
            if (invItem is not null)
                foreach (int stack in StackSizes(invItem, invItem.count))
                    Insert(new InvInstance(invItem, stack), -1, OccupiedSlotBehaviour.ShiftItems);
        Clean();
    }

    /// <summary>The valid stacks of the list, in order, in consecutive slots.</summary>
    public InvCollection(List<InvInstance?> invInstances)
    {
        foreach (InvInstance? invInstance in invInstances)
            Insert(invInstance, -1, OccupiedSlotBehaviour.ShiftItems);
        Clean();
    }

    /// <summary>
    /// A container's authored contents, with its slot limit and categories: each entry split into full stacks where
    /// needed; an empty entry stays a hole where items can be reordered.
    /// </summary>
    public InvCollection(Container container)
    {
        maxSlots = container.maxSlots;
        limitToCategoryIDs = container.limitToCategory ? container.categoryIDs : null;
        var holes = new List<int>();
        bool canReorderItems = VuvuVevaraz.settingsManager is { canReorderItems: true };
        foreach (ContainerItem containerItem in container.items)
        {
            if (containerItem is null)
                continue;
            if (containerItem.InvItem is { } invItem)
            {
                if (invItem.canCarryMultiple && containerItem.count > invItem.maxCount)
                    foreach (int stack in StackSizes(invItem, containerItem.count))
                        Insert(new InvInstance(invItem, stack), -1, OccupiedSlotBehaviour.ShiftItems);
                else
                    Insert(new InvInstance(containerItem), -1, OccupiedSlotBehaviour.ShiftItems);
            }
            else if (canReorderItems && containerItem.linkedID == -1)
                holes.Add(invInstances.Count);
        }
        Clean();
        for (int i = holes.Count - 1; i >= 0; i--)
            invInstances.Insert(Math.Min(holes[i], invInstances.Count), null);
        Clean();
    }

    /// <summary>
    /// The sizes of the stacks that <paramref name="count"/> items of <paramref name="invItem"/> make: full stacks while
    /// more than a slot holds remains, then the rest; one stack of the whole count for a single-carry item.
    /// </summary>
    public static IEnumerable<int> StackSizes(InvItem invItem, int count)
    {
        invItem.Upgrade();
        int most = invItem.maxCount;
        if (!invItem.canCarryMultiple || most >= count || count <= 0)
        {
            yield return count;
            yield break;
        }
        while (count > most)
        {
            yield return most;
            count -= most;
        }
        yield return count;
    }

    /// <summary>The slots.</summary>
    public List<InvInstance?> InvInstances => invInstances;

    /// <summary>The item of each valid stack, one entry per stack, in slot order.</summary>
    public List<InvItem> InvItems
    {
        get
        {
            var items = new List<InvItem>(invInstances.Count);
            foreach (InvInstance? instance in invInstances)
                if (InvInstance.IsValid(instance))
                    items.Add(instance!.invItem!);
            return items;
        }
    }

    /// <summary>The most slots; 0 or less means no limit.</summary>
    public int MaxSlots
    {
        get => maxSlots;
        set => maxSlots = value;
    }

    /// <summary>
    /// Tidies the slots after a change: drops slots past the limit, makes emptied stacks holes, drops trailing holes,
    /// and drops every hole where items cannot be reordered.
    /// </summary>
    public void Clean()
    {
        if (maxSlots > 0 && invInstances.Count > maxSlots)
            invInstances.RemoveRange(maxSlots, invInstances.Count - maxSlots);
        for (int i = 0; i < invInstances.Count; i++)
            if (invInstances[i] is { } instance && !InvInstance.IsValid(instance))
                invInstances[i] = null;
        int last = invInstances.Count;
        while (last > 0 && invInstances[last - 1] is null)
            last--;
        invInstances.RemoveRange(last, invInstances.Count - last);
        if (!CanReorder())
            invInstances.RemoveAll(static instance => instance is null);
    }

    /// <summary>Whether holes are kept: the settings let items be reordered, or this is the crafting grid.</summary>
    public bool CanReorder() =>
        VuvuVevaraz.settingsManager is { canReorderItems: true } || (VuvuVevaraz.runtimeInventory is { } inventory && inventory.craftingInvCollection == this);

    /// <summary>Whether this is the player's inventory.</summary>
    public bool IsPlayerInventory() => VuvuVevaraz.runtimeInventory is { } inventory && inventory.playerInvCollection == this;

    /// <summary>The first registered container whose collection this is, or nothing.</summary>
    public Container? GetSourceContainer()
    {
        if (VuvuVevaraz.stateHandler is not { } handler)
            return null;
        foreach (Container container in handler.Containers)
            if (container.Exists() && container.invCollection == this)
                return container;
        return null;
    }

    /// <summary>For a valid stack, the first registered container whose collection holds it, or nothing.</summary>
    public Container? GetSourceContainer(InvInstance? invInstance) => invInstance?.GetSourceContainer();

    /// <summary>Whether the collection keeps out the item's category.</summary>
    public bool ItemBlockedByCategory(InvItem? invItem) =>
        invItem is not null && limitToCategoryIDs is { Count: > 0 } && !limitToCategoryIDs.Contains(invItem.binID);
}
