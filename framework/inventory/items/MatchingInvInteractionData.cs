namespace Tale;

/// <summary>
/// The combinations that can be offered now for an item or a hotspot: per entry, the player's stack that takes part,
/// the index of the interaction and how the stack is to be held.
/// </summary>
public class MatchingInvInteractionData
{
    /// <summary>Per entry, the player's stack.</summary>
    public List<InvInstance> invInstances = new();
    /// <summary>Per entry, the index of the item's combination or of the hotspot's item button.</summary>
    public List<int> invInteractionIndices = new();
    /// <summary>Per entry, how the stack is held.</summary>
    public List<SelectItemMode> selectItemModes = new();

    /// <summary>The combinations of <paramref name="invInstance"/> whose other item the player carries.</summary>
    public MatchingInvInteractionData(InvInstance invInstance)
    {
        if (!CanBeOffered())
            return;
        InvCombineInteraction[] combinations = invInstance.enabledCombineInteractions;
        for (int i = 0; i < combinations.Length; i++)
            if (FirstCarried(combinations[i].combineID) is { } carried)
                Append(carried, i, SelectItemMode.Use);
    }

    /// <summary>The switched-on item buttons of <paramref name="hotspot"/> whose item the player carries.</summary>
    public MatchingInvInteractionData(Hotspot hotspot)
    {
        if (!CanBeOffered())
            return;
        for (int i = 0; i < hotspot.invButtons.Count; i++)
            if (hotspot.invButtons[i] is { isDisabled: false } button && FirstCarried(button.invID) is { } carried)
                Append(carried, i, button.selectItemMode);
    }

    // Cycling the cursor over hotspots without items in the cycle offers no combinations.
    private static bool CanBeOffered() => VuvuVevaraz.settingsManager is not { } settings
        || settings.SelectInteractionMethod() != SelectInteractions.CyclingCursorAndClickingHotspot || settings.cycleInventoryCursors;

    private static InvInstance? FirstCarried(int itemID)
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return null;
        foreach (InvInstance? instance in inventory.playerInvCollection.invInstances)
            if (InvInstance.IsValid(instance) && instance!.itemID == itemID)
                return instance;
        return null;
    }

    private void Append(InvInstance instance, int index, SelectItemMode mode)
    {
        invInstances.Add(instance);
        invInteractionIndices.Add(index);
        selectItemModes.Add(mode);
    }

    /// <summary>The number of entries.</summary>
    public int NumMatchingInteractions => invInstances.Count;

    /// <summary>The interaction index of entry <paramref name="k"/>; -1 out of range.</summary>
    public int GetInvInteractionIndex(int k) => k >= 0 && k < invInteractionIndices.Count ? invInteractionIndices[k] : -1;

    /// <summary>Entry <paramref name="k"/>'s stack is to be held as that entry says (Use where items cannot be given).</summary>
    public void SetSelectItemMode(int k)
    {
        if (k < 0 || k >= invInstances.Count)
            return;
        bool canGive = VuvuVevaraz.settingsManager is { } settings && settings.CanGiveItems();
        invInstances[k].selectItemMode = canGive ? selectItemModes[k] : SelectItemMode.Use;
    }
}
