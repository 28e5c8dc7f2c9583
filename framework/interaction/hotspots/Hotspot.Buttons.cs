namespace Tale;

// The hotspot's buttons: finding them, running them, and stepping through its interactions.
public partial class Hotspot
{
    private MatchingInvInteractionData? _matchingInvInteractionData;

    /// <summary>Uses the hotspot with the icon (-1: its first enabled use button); nothing without use buttons.</summary>
    public void RunUseInteraction(int iconID = -1)
    {
        if (useButtons.Count == 0)
            return;
        VuvuVevaraz.playerInteraction?.ClickButton(InteractionType.Use, Math.Max(-1, iconID), null, this);
    }

    /// <summary>Examines the hotspot.</summary>
    public void RunExamineInteraction()
    {
        if (lookButton is not null)
            VuvuVevaraz.playerInteraction?.ClickButton(InteractionType.Examine, -1, null, this);
    }

    /// <summary>Uses the item with that identifier on the hotspot; below 0 the selected item.</summary>
    public void RunInventoryInteraction(int invID = -1) =>
        RunInventoryInteraction(invID < 0 ? null : new InvInstance(invID, 1));

    /// <summary>Uses the item on the hotspot; none: the selected item.</summary>
    public void RunInventoryInteraction(InvItem? invItem) =>
        RunInventoryInteraction(invItem is null ? null : new InvInstance(invItem, 1));

    /// <summary>Uses the stack on the hotspot; none: the selected item.</summary>
    public void RunInventoryInteraction(InvInstance? invInstance)
    {
        invInstance ??= VuvuVevaraz.runtimeInventory?.selectedInstance;
        VuvuVevaraz.playerInteraction?.UseInventoryOnHotspot(this, invInstance, false);
    }

    /// <summary>The first use button that is not disabled, or none.</summary>
    public Button? GetFirstUseButton()
    {
        foreach (Button button in useButtons)
            if (button is { isDisabled: false })
                return button;
        return null;
    }

    /// <summary>The icon of the first enabled use button; -1 without one.</summary>
    public int GetFirstUseIcon() => GetFirstUseButton()?.iconID ?? -1;

    /// <summary>The first use button with that icon, or none.</summary>
    public Button? GetUseButton(int iconID) => useButtons.Find(b => b is not null && b.iconID == iconID);

    /// <summary>The first item button for that item, or none.</summary>
    public Button? GetInvButton(int invID) => invButtons.Find(b => b is not null && b.invID == invID);

    /// <summary>Whether an enabled use button has that icon.</summary>
    public bool HasEnabledUseInteraction(int iconID) => iconID >= 0 && useButtons.Exists(b => b is { isDisabled: false } && b.iconID == iconID);

    /// <summary>Whether an enabled item button is for that item.</summary>
    public bool HasEnabledInvInteraction(int itemID) => itemID >= 0 && invButtons.Exists(b => b is { isDisabled: false } && b.invID == itemID);

    /// <summary>The hotspot offers an enabled use interaction where a click uses it directly.</summary>
    public bool HasContextUse() =>
        (oneClick || VuvuVevaraz.settingsManager?.interactionMethod == Tale_InteractionMethod.ContextSensitive)
        && provideUseInteraction && GetFirstUseButton() is not null;

    /// <summary>The hotspot offers an enabled examine interaction.</summary>
    public bool HasContextLook() => provideLookInteraction && lookButton is { isDisabled: false };

    /// <summary>A click runs the first enabled use button directly.</summary>
    public bool IsSingleInteraction() => oneClick && provideUseInteraction && GetFirstUseButton() is not null;

    /// <summary>Whether the item can be used here: by its own enabled button or the enabled fallback.</summary>
    public bool HasInventoryInteraction(InvItem? invItem)
    {
        if (provideUnhandledInvInteraction && unhandledInvButton is { isDisabled: false })
            return true;
        return invItem is not null && HasEnabledInvInteraction(invItem.id);
    }

    /// <summary>Which of the hotspot's buttons <paramref name="button"/> is.</summary>
    public HotspotInteractionType GetButtonInteractionType(Button? button)
    {
        if (button is null)
            return HotspotInteractionType.NotFound;
        if (button == lookButton)
            return HotspotInteractionType.Examine;
        if (button == unhandledInvButton)
            return HotspotInteractionType.UnhandledInventory;
        if (button == unhandledUseButton)
            return HotspotInteractionType.UnhandledUse;
        if (useButtons.Contains(button))
            return HotspotInteractionType.Use;
        return invButtons.Contains(button) ? HotspotInteractionType.Inventory : HotspotInteractionType.NotFound;
    }

    /// <summary>Switches one of the hotspot's buttons on or off, raising the event only when its state changes.</summary>
    public void SetButtonState(Button? button, bool isEnabled)
    {
        if (GetButtonInteractionType(button) == HotspotInteractionType.NotFound || button!.isDisabled != isEnabled)
            return;
        button.isDisabled = !isEnabled;
        VuvuVevaraz.eventManager?.Call_OnHotspotSetInteractionState(this, button, isEnabled);
    }

    /// <summary>The combinations of carried items with the hotspot's item buttons; rebuilt when asked or missing.</summary>
    public MatchingInvInteractionData GetMatchingInvInteractionData(bool rebuild)
    {
        if (rebuild || _matchingInvInteractionData is null)
            _matchingInvInteractionData = new MatchingInvInteractionData(this);
        return _matchingInvInteractionData;
    }

    /// <summary>The number of interactions: the enabled use buttons and <paramref name="numInvInteractions"/>.</summary>
    public int GetNumInteractions(int numInvInteractions)
    {
        int count = numInvInteractions;
        foreach (Button button in useButtons)
            if (button is { isDisabled: false })
                count++;
        return count;
    }

    /// <summary>Sets the last interaction to the first enabled use button (0 when none) and returns it.</summary>
    public int FindFirstInteractionIndex()
    {
        lastInteractionIndex = FirstEnabledUse();
        return lastInteractionIndex;
    }

    /// <summary>The first enabled use button's index; 0 when none.</summary>
    public int FindFirstEnabledInteraction() => FirstEnabledUse();

    private int FirstEnabledUse()
    {
        for (int i = 0; i < useButtons.Count; i++)
            if (useButtons[i] is { isDisabled: false })
                return i;
        return 0;
    }

    /// <summary>The last interaction: the last item interaction when there are any, else the last enabled use button (0 when none).</summary>
    public int FindLastEnabledInteraction(int numInvInteractions)
    {
        if (numInvInteractions > 0)
            return useButtons.Count + numInvInteractions - 1;
        for (int i = useButtons.Count - 1; i >= 0; i--)
            if (useButtons[i] is { isDisabled: false })
                return i;
        return 0;
    }

    /// <summary>The interaction after <paramref name="i"/>, item interactions included.</summary>
    public int GetNextInteraction(int i) => GetNextInteraction(i, GetMatchingInvInteractionData(true).NumMatchingInteractions);

    /// <summary>The interaction after <paramref name="i"/> among the use buttons and <paramref name="numInvInteractions"/> item interactions, wrapping.</summary>
    public int GetNextInteraction(int i, int numInvInteractions)
    {
        int u = useButtons.Count;
        if (i < u)
        {
            i = IsSingleInteraction() ? u : i + 1;
            while (i < u && useButtons[i] is not { isDisabled: false })
                i++;
            return i >= u + numInvInteractions ? FirstEnabledUse() : i;
        }
        return i >= u + numInvInteractions - 1 ? FirstEnabledUse() : i + 1;
    }

    /// <summary>The interaction before <paramref name="i"/>, item interactions included.</summary>
    public int GetPreviousInteraction(int i) => GetPreviousInteraction(i, GetMatchingInvInteractionData(true).NumMatchingInteractions);

    /// <summary>The interaction before <paramref name="i"/> among the use buttons and <paramref name="numInvInteractions"/> item interactions, wrapping.</summary>
    public int GetPreviousInteraction(int i, int numInvInteractions)
    {
        int u = useButtons.Count;
        if (numInvInteractions > 0 && i > u)
            return i - 1;
        for (int j = Math.Min(i, u) - 1; j >= 0; j--)
            if (useButtons[j] is { isDisabled: false })
                return j;
        return FindLastEnabledInteraction(numInvInteractions);
    }

    /// <summary>The item of the item button that the interaction index points at; -1 for none.</summary>
    public int GetActiveInvButtonID()
    {
        int index = VuvuVevaraz.playerInteraction?.InteractionIndex ?? -1;
        MatchingInvInteractionData data = GetMatchingInvInteractionData(false);
        int k = index - useButtons.Count;
        if (k < 0 || k >= data.NumMatchingInteractions)
            return -1;
        int buttonIndex = data.GetInvInteractionIndex(k);
        return buttonIndex >= 0 && buttonIndex < invButtons.Count ? invButtons[buttonIndex].invID : -1;
    }

    /// <summary>Restores the interaction chosen when the hotspot was last active, or resets it, as the settings say.</summary>
    public void RestoreInteraction()
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        if (settings is null || VuvuVevaraz.playerInteraction is not { } interaction)
            return;
        if (!settings.cycleInventoryCursors && InvInstance.IsValid(inventory?.selectedInstance))
            return;
        GetMatchingInvInteractionData(true);
        if (settings.whenReselectHotspot == WhenReselectHotspot.ResetIcon)
        {
            lastInteractionIndex = 0;
            interaction.InteractionIndex = 0;
            return;
        }
        interaction.InteractionIndex = lastInteractionIndex;
        int invID = GetActiveInvButtonID();
        if (!settings.cycleInventoryCursors && invID >= 0)
            interaction.InteractionIndex = -1;
        else if (invID >= 0)
            inventory?.SelectItemByID(invID, SelectItemMode.Use);
        else
            inventory?.SetNull();
    }
}
