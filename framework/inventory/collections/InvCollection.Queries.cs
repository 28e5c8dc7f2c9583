namespace Tale;

// Counting and finding items.
public partial class InvCollection
{
    /// <summary>Whether a valid stack of the item is in a slot.</summary>
    public bool Contains(int invID)
    {
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.itemID == invID)
                return true;
        return false;
    }

    /// <summary>Whether this very valid stack is in a slot.</summary>
    public bool Contains(InvInstance? invInstance) => InvInstance.IsValid(invInstance) && IndexOf(invInstance) >= 0;

    /// <summary>The slot holding this very stack; -1 when none does.</summary>
    public int IndexOf(InvInstance? invInstance)
    {
        if (invInstance is null)
            return -1;
        for (int i = 0; i < invInstances.Count; i++)
            if (invInstances[i] == invInstance)
                return i;
        return -1;
    }

    /// <summary>
    /// How many of the item there are: the stacks' counts added up when <paramref name="includeMultipleInSameSlot"/> is
    /// on and the item is multi-carry, else the number of stacks.
    /// </summary>
    public int GetCount(int invID, bool includeMultipleInSameSlot = true)
    {
        int total = 0;
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.itemID == invID)
                total += CountOf(instance, includeMultipleInSameSlot);
        return total;
    }

    /// <summary>How many items there are, counted as <see cref="GetCount(int, bool)"/> counts one item.</summary>
    public int GetCount(bool includeMultipleInSameSlot)
    {
        int total = 0;
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance))
                total += CountOf(instance!, includeMultipleInSameSlot);
        return total;
    }

    /// <summary>How many items of a category there are, counted as <see cref="GetCount(int, bool)"/> counts one item.</summary>
    public int GetCountInCategory(int categoryID, bool includeMultipleInSameSlot)
    {
        int total = 0;
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.invItem!.binID == categoryID)
                total += CountOf(instance, includeMultipleInSameSlot);
        return total;
    }

    private static int CountOf(InvInstance instance, bool includeMultipleInSameSlot) =>
        includeMultipleInSameSlot && instance.invItem!.canCarryMultiple ? instance.count : 1;

    /// <summary>The first valid stack of the item, or nothing.</summary>
    public InvInstance? GetFirstInstance(int invID)
    {
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.itemID == invID)
                return instance;
        return null;
    }

    /// <summary>The first valid stack of the item with that label, or nothing.</summary>
    public InvInstance? GetFirstInstance(string invName)
    {
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.invItem!.label == invName)
                return instance;
        return null;
    }

    /// <summary>The valid stacks of the item, in slot order.</summary>
    public InvInstance[] GetAllInstances(int invID) => Where(instance => instance.itemID == invID);

    /// <summary>The valid stacks of the item with that label, in slot order.</summary>
    public InvInstance[] GetAllInstances(string invName) => Where(instance => instance.invItem!.label == invName);

    /// <summary>The valid stacks of a category, in slot order.</summary>
    public InvInstance[] GetInstancesInCategory(int categoryID) => Where(instance => instance.invItem!.binID == categoryID);

    private InvInstance[] Where(Func<InvInstance, bool> match)
    {
        var found = new List<InvInstance>();
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && match(instance!))
                found.Add(instance!);
        return found.ToArray();
    }

    /// <summary>The valid stack in that slot; nothing for a hole or a slot out of range.</summary>
    public InvInstance? GetInstanceAtIndex(int index) =>
        index >= 0 && index < invInstances.Count && InvInstance.IsValid(invInstances[index]) ? invInstances[index] : null;

    /// <summary>The sum of the Integer property's value over the stacks (not multiplied by their counts).</summary>
    public int GetTotalIntProperty(int propertyID)
    {
        int total = 0;
        foreach (InvInstance? instance in invInstances)
            if (instance?.GetProperty(propertyID) is { type: VariableType.Integer } property)
                total += property.val;
        return total;
    }

    /// <summary>The sum of the Float property's value over the stacks (not multiplied by their counts).</summary>
    public float GetTotalFloatProperty(int propertyID)
    {
        float total = 0f;
        foreach (InvInstance? instance in invInstances)
            if (instance?.GetProperty(propertyID) is { type: VariableType.Float } property)
                total += property.floatVal;
        return total;
    }

    /// <summary>A new property into which every stack's value of the property is added; nothing when the inventory settings define no such property.</summary>
    public InvVar? GetPropertyTotals(int propertyID)
    {
        if (VuvuVevaraz.inventoryManager?.GetProperty(propertyID) is not { } definition)
            return null;
        var totals = new InvVar(propertyID, definition.type);
        foreach (InvInstance? instance in invInstances)
            if (instance?.GetProperty(propertyID) is { } property)
                totals.TransferValues(property, addValues: true);
        return totals;
    }
}
