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
    /// <summary>How slots show their entry.</summary>
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    /// <summary>Documents and objectives: the hovered slot's label goes into the hotspot label.</summary>
    public bool updateHotspotLabelWhenHover;
    /// <summary>A container shown in place of the one the box would show.</summary>
    [NonSerialized] public Container? overrideContainer;

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInventoryBox { inventoryBoxType = inventoryBoxType, displayType = displayType, updateHotspotLabelWhenHover = updateHotspotLabelWhenHover };
        copy.Copy(this);
        return copy;
    }

    /// <summary>Scrolls back to the start.</summary>
    public void ResetOffset() => offset = 0;

    /// <summary>Shows another container's items; a change lays out every menu holding an inventory box again.</summary>
    public void OverrideContainer(Container? container)
    {
        if (container == overrideContainer)
            return;
        overrideContainer = container;
        PlayerMenus.ResetInventoryBoxes();
    }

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
