namespace Tale;

// Placing stacks: merging into stacks with room, filling holes, inserting, swapping, overwriting, and moving items
// in from other collections. A placement that is refused returns nothing.
public partial class InvCollection
{
    /// <summary>
    /// Whether the collection takes <paramref name="invInstance"/>, at <paramref name="slot"/> (-1 for anywhere) with
    /// <paramref name="occupiedSlotBehaviour"/>: never an invalid stack, a second single-carry item or a blocked
    /// category; always a stack already here; into a full collection only where a hole or a stack with room waits, or
    /// by swapping or overwriting.
    /// </summary>
    public bool CanAccept(InvInstance? invInstance, int slot = -1, OccupiedSlotBehaviour occupiedSlotBehaviour = OccupiedSlotBehaviour.ShiftItems)
    {
        if (!InvInstance.IsValid(invInstance))
            return false;
        if (Contains(invInstance))
            return true;
        InvItem item = invInstance!.invItem!;
        if ((!item.canCarryMultiple && Contains(invInstance.itemID)) || ItemBlockedByCategory(item))
            return false;
        if (IsPlayerInventory() && invInstance.GetSourceContainer() is { } container
            && VuvuVevaraz.runtimeInventory is { } inventory && !inventory.CanTransferContainerItemsToInventory(container, invInstance))
            return false;
        if (slot >= 0 && slot < invInstances.Count && CanTakeAt(slot, invInstance))
            return true;
        if (maxSlots <= 0 || invInstances.Count < maxSlots || occupiedSlotBehaviour is OccupiedSlotBehaviour.SwapItems or OccupiedSlotBehaviour.Overwrite)
            return true;
        // A full row of slots may still have a hole or a stack with room, which an add without a slot fills.
        if (slot < 0)
            for (int i = 0; i < invInstances.Count; i++)
                if (CanTakeAt(i, invInstance))
                    return true;
        return false;
    }

    // The slot is a hole, or a stack of the same multi-carry item with room for what moves.
    private bool CanTakeAt(int slot, InvInstance invInstance)
    {
        InvInstance? occupant = invInstances[slot];
        if (!InvInstance.IsValid(occupant))
            return true;
        return HasRoomFor(occupant!, invInstance) && occupant!.Capacity >= invInstance.TransferCount;
    }

    private static bool HasRoomFor(InvInstance stack, InvInstance incoming) =>
        stack != incoming && stack.invItem == incoming.invItem && stack.invItem!.canCarryMultiple && stack.Capacity > 0;

    /// <summary>
    /// Adds a stack where it first fits, walking the slots in order: an earlier hole is filled before a later stack
    /// with room is topped up; with neither it is appended. A partial top-up leaves the rest in the incoming stack.
    /// Returns the stack that now holds the items.
    /// </summary>
    public InvInstance? Add(InvInstance? addInstance)
    {
        if (!CanAccept(addInstance))
        {
            ReportRefusal(addInstance);
            return null;
        }
        InvCollection? source = addInstance!.GetSource();
        for (int i = 0; i < invInstances.Count; i++)
        {
            InvInstance? slot = invInstances[i];
            if (!InvInstance.IsValid(slot))
            {
                InvInstance placed = addInstance.CreateTransferInstance();
                invInstances[i] = placed;
                VuvuVevaraz.eventManager?.Call_OnChangeInventory(this, placed, InventoryEventType.Add);
                return Settle(source, placed);
            }
            if (HasRoomFor(slot!, addInstance))
            {
                int added = MergeInto(slot!, addInstance);
                VuvuVevaraz.eventManager?.Call_OnChangeInventory(this, slot, InventoryEventType.Add, added);
                return Settle(source, slot!);
            }
        }
        return Insert(addInstance, -1, OccupiedSlotBehaviour.ShiftItems);
    }

    /// <summary>Adds a stack as <see cref="Add"/> does, again while a top-up of a stack leaves part of it outside; returns the last stack placed.</summary>
    public InvInstance? AddWhole(InvInstance? addInstance) => PlaceWhole(addInstance, Add);

    /// <summary>Inserts a stack as <see cref="Insert"/> does, again while a top-up of a stack leaves part of it outside; returns the last stack placed.</summary>
    public InvInstance? InsertWhole(InvInstance? addInstance, int index, OccupiedSlotBehaviour occupiedSlotBehaviour) =>
        PlaceWhole(addInstance, instance => Insert(instance, index, occupiedSlotBehaviour));

    // A top-up leaves the rest of a new stack in no collection, where it would be lost; it is placed by the same rule.
    private InvInstance? PlaceWhole(InvInstance? addInstance, Func<InvInstance?, InvInstance?> place)
    {
        InvInstance? placed = place(addInstance);
        while (placed is not null && InvInstance.IsValid(addInstance) && addInstance!.GetSource() is null)
        {
            InvInstance? next = place(addInstance);
            if (next is null)
                break;
            placed = next;
        }
        return placed;
    }

    // Tops up a stack with room from the incoming one; the part that does not fit stays where it was.
    private static int MergeInto(InvInstance stack, InvInstance incoming)
    {
        int room = stack.Capacity;
        if (room < incoming.TransferCount)
            incoming.TransferCount = room;
        int added = Math.Min(incoming.CreateTransferInstance().count, room);
        stack.Count = stack.count + added;
        return added;
    }

    private InvInstance Settle(InvCollection? source, InvInstance placed)
    {
        if (source is not null && source != this)
            source.Clean();
        Clean();
        PlayerMenus.ResetInventoryBoxes();
        return placed;
    }

    private static void ReportRefusal(InvInstance? invInstance)
    {
        if (InvInstance.IsValid(invInstance))
            VuvuVevaraz.eventManager?.Call_OnUseContainerFail(invInstance!.GetSourceContainer(), invInstance);
    }

    /// <summary>Appends a stack after the last slot (filling no hole before it), shifting nothing.</summary>
    public InvInstance? AddToEnd(InvInstance? addInstance) => Insert(addInstance, -1, OccupiedSlotBehaviour.ShiftItems);

    /// <summary>
    /// Puts a stack at slot <paramref name="index"/> (-1: the first hole, else the end). An empty slot takes it, a stack
    /// of the same item with room is topped up, and another occupant is shifted, swapped, kept or overwritten as
    /// <paramref name="occupiedSlotBehaviour"/> says. A stack already here is moved. Returns the stack placed.
    /// </summary>
    public InvInstance? Insert(InvInstance? addInstance, int index, OccupiedSlotBehaviour occupiedSlotBehaviour)
    {
        occupiedSlotBehaviour = NoSecondSingleItemBySwap(addInstance, index, occupiedSlotBehaviour);
        if (!CanAccept(addInstance, index, occupiedSlotBehaviour))
        {
            ReportRefusal(addInstance);
            return null;
        }

        InvCollection? source;
        if (Contains(addInstance))
        {
            if (!CanReorder() || (maxSlots > 0 && index >= maxSlots))
                return addInstance;
            occupiedSlotBehaviour = OccupiedSlotBehaviour.SwapItems;
            source = this;
        }
        else
            source = addInstance!.GetSource();

        InvInstance placed;
        int amount = -1;
        if (index < 0)
        {
            int hole = -1;
            for (int i = 0; i < invInstances.Count && hole < 0; i++)
            {
                if (invInstances[i] == addInstance)
                    return addInstance;
                if (!InvInstance.IsValid(invInstances[i]))
                    hole = i;
            }
            if (hole < 0)
                return Append(addInstance!, index, source);
            placed = addInstance!.CreateTransferInstance();
            invInstances[hole] = placed;
        }
        else if (index < invInstances.Count)
        {
            InvInstance? occupant = invInstances[index];
            if (!InvInstance.IsValid(occupant))
            {
                placed = addInstance!.CreateTransferInstance();
                invInstances[index] = placed;
                amount = placed.count;
            }
            else if (occupant == addInstance)
                return addInstance;
            else if (HasRoomFor(occupant!, addInstance!))
            {
                amount = MergeInto(occupant!, addInstance!);
                placed = occupant!;
            }
            else if (PlaceOverOccupant(addInstance!, index, occupant!, occupiedSlotBehaviour, source) is { } overOccupant)
                placed = overOccupant;
            else
                return null;
        }
        else
            return Append(addInstance!, index, source);

        return Finish(source, placed, amount);
    }

    // Swapping a single-carry item out of the player's inventory would give the player a second one of it.
    private OccupiedSlotBehaviour NoSecondSingleItemBySwap(InvInstance? addInstance, int index, OccupiedSlotBehaviour behaviour)
    {
        if (behaviour != OccupiedSlotBehaviour.SwapItems || index < 0 || index >= invInstances.Count)
            return behaviour;
        if (invInstances[index] is not { } target || !InvInstance.IsValid(target) || target.invItem!.canCarryMultiple)
            return behaviour;
        if (addInstance?.GetSource() is not { } from || !from.IsPlayerInventory())
            return behaviour;
        return from.Contains(target.itemID) ? OccupiedSlotBehaviour.ShiftItems : behaviour;
    }

    private InvInstance? PlaceOverOccupant(InvInstance addInstance, int index, InvInstance occupant, OccupiedSlotBehaviour behaviour, InvCollection? source)
    {
        switch (behaviour)
        {
            case OccupiedSlotBehaviour.ShiftItems:
                InvInstance shifted = addInstance.CreateTransferInstance();
                invInstances.Insert(index, shifted);
                return shifted;
            case OccupiedSlotBehaviour.SwapItems:
                int from = source?.IndexOf(addInstance) ?? -1;
                if (from < 0)
                    return null;
                if (addInstance.count != addInstance.TransferCount)
                {
                    ReportRefusal(addInstance);
                    return null;
                }
                source!.invInstances[from] = occupant;
                invInstances[index] = addInstance;
                if (VuvuVevaraz.runtimeInventory is { } inventory && inventory.selectedInstance == addInstance)
                    inventory.SelectItem(occupant, SelectItemMode.Use);
                return addInstance;
            case OccupiedSlotBehaviour.Overwrite:
                VuvuVevaraz.eventManager?.Call_OnChangeInventory(this, occupant, InventoryEventType.Remove);
                InvInstance overwriting = addInstance.CreateTransferInstance();
                invInstances[index] = overwriting;
                return overwriting;
            default:
                ReportRefusal(addInstance);
                return null;
        }
    }

    private InvInstance? Append(InvInstance addInstance, int index, InvCollection? source)
    {
        if (maxSlots > 0 && invInstances.Count >= maxSlots)
            return null;
        if (index > 0 && CanReorder())
            while (invInstances.Count < index)
                invInstances.Add(null);
        InvInstance placed = addInstance.CreateTransferInstance();
        invInstances.Add(placed);
        return Finish(source, placed, -1);
    }

    private InvInstance Finish(InvCollection? source, InvInstance placed, int amount)
    {
        if (source is not null && source != this)
            source.Clean();
        Clean();
        PlayerMenus.ResetInventoryBoxes();
        VuvuVevaraz.eventManager?.Call_OnChangeInventory(this, placed, InventoryEventType.Add, amount);
        return placed;
    }

    /// <summary>Moves every valid stack of the item out of <paramref name="fromCollection"/> into this one.</summary>
    public void Transfer(int invID, InvCollection? fromCollection)
    {
        if (fromCollection is null || !fromCollection.Contains(invID))
            return;
        foreach (InvInstance? instance in fromCollection.invInstances.ToArray())
            if (InvInstance.IsValid(instance) && instance!.itemID == invID)
                Add(instance);
    }

    /// <summary>Moves <paramref name="amount"/> of the item out of <paramref name="fromCollection"/> into this one, stack by stack; what is refused stays.</summary>
    public void Transfer(int invID, InvCollection? fromCollection, int amount)
    {
        if (fromCollection is null || !fromCollection.Contains(invID))
            return;
        int remaining = amount;
        foreach (InvInstance? instance in fromCollection.invInstances.ToArray())
        {
            if (remaining <= 0)
                break;
            if (!InvInstance.IsValid(instance) || instance!.itemID != invID)
                continue;
            int before = instance.count;
            instance.TransferCount = Math.Min(instance.count, remaining);
            Add(instance);
            remaining -= before - instance.count;
            // Whatever was refused stays, whole, where it was.
            instance.transferCount = 0;
        }
    }

    /// <summary>Moves every stack of <paramref name="fromCollection"/> into this one.</summary>
    public void TransferAll(InvCollection? fromCollection)
    {
        if (fromCollection is null)
            return;
        foreach (InvInstance? instance in fromCollection.invInstances.ToArray())
            Add(instance);
    }
}
