namespace Tale;

/// <summary>
/// A menu element that shows a list of items. What the menu engine asks of it is here; what it lists and how it
/// handles clicks comes with the element kinds.
/// </summary>
public class MenuInventoryBox : MenuElement
{
    /// <summary>What the box lists.</summary>
    public Tale_InventoryBoxType inventoryBoxType = Tale_InventoryBoxType.Default;
    /// <summary>The entries listed now; an entry may be empty.</summary>
    [NonSerialized] public List<InvInstance?> invInstances = new();

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInventoryBox { inventoryBoxType = inventoryBoxType };
        copy.Copy(this);
        return copy;
    }

    /// <summary>Scrolls back to the start.</summary>
    public void ResetOffset() => offset = 0;

    /// <summary>The entry at the slot when it is a valid item instance.</summary>
    public InvInstance? GetInstance(int slot)
    {
        int index = offset + slot;
        return index >= 0 && index < invInstances.Count && InvInstance.IsValid(invInstances[index]) ? invInstances[index] : null;
    }

    /// <summary>The slot of the first valid entry that is <paramref name="invInstance"/>; 0 when none.</summary>
    public int GetItemSlot(InvInstance? invInstance)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i] == invInstance)
                return i - offset;
        return 0;
    }
}
