namespace Tale;

// The hotspot's name and its label with the interaction's verb.
public partial class Hotspot
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private string cachedLabel = "";
#pragma warning restore IDE1006
    private int _cachedLanguage = -1;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => string.IsNullOrEmpty(hotspotName) ? Name : hotspotName;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>The display name in a language, the current one from a cache that follows language changes.</summary>
    public string GetName(int languageNumber)
    {
        if (languageNumber != Options.GetLanguage())
            return Translate(languageNumber);
        if (cachedLabel.Length == 0 || _cachedLanguage != languageNumber)
            UpdateLabel(languageNumber);
        return cachedLabel;
    }

    /// <summary>Rebuilds the cached name for a language.</summary>
    public void UpdateLabel(int languageNumber)
    {
        cachedLabel = Translate(languageNumber);
        _cachedLanguage = languageNumber;
    }

    /// <summary>Renames the hotspot; a negative line keeps the authored one.</summary>
    public void SetName(string newName, int _lineID)
    {
        hotspotName = newName;
        displayLineID = _lineID >= 0 ? _lineID : lineID;
        UpdateLabel(Options.GetLanguage());
    }

    private string Translate(int languageNumber)
    {
        string original = GetTranslatableString(0);
        return VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(original, displayLineID >= 0 ? displayLineID : lineID, languageNumber) : original;
    }

    /// <summary>The label over the hotspot: the verb of the interaction and the name; empty during dialogue options unless gameplay goes on.</summary>
    public string GetFullLabel(int languageNumber, int cursorID = -1)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.DialogOptions
            && VuvuVevaraz.settingsManager is { allowInventoryInteractionsDuringConversations: false, allowGameplayDuringConversations: false })
            return "";
        string prefix = GetLabelPrefix(languageNumber, cursorID);
        string name = GetName(languageNumber);
        // The label is asked for every frame while the hotspot is active: it is built again only when a part changes.
        if (!ReferenceEquals(prefix, _labelPrefix) || !ReferenceEquals(name, _labelName) || languageNumber != _labelLanguage)
        {
            (_labelPrefix, _labelName, _labelLanguage) = (prefix, name, languageNumber);
            _fullLabel = TaleGame.CombineLanguageString(prefix, canBeLowerCase && prefix.Length > 0 ? name.ToLowerInvariant() : name, languageNumber, true);
        }
        return _fullLabel;
    }

    private string? _labelPrefix, _labelName;
    private int _labelLanguage = -1;
    private string _fullLabel = "";

    /// <summary>
    /// The verb before the name: the selected item's, else that of the interaction the cursor or the method picks
    /// (choosing the hotspot first with a cycling menu, the cycled use button or item), else the walk verb.
    /// </summary>
    public string GetLabelPrefix(int languageNumber, int cursorID = -1)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        if (settings is null || cursors is null)
            return "";
        int index = VuvuVevaraz.playerInteraction?.InteractionIndex ?? -1;
        InvInstance? selected = VuvuVevaraz.runtimeInventory?.selectedInstance;
        bool itemSelected = InvInstance.IsValid(selected);
        if (cursorID < 0)
            cursorID = cursorID == -1 && IsSingleInteraction() && !itemSelected && settings.interactionMethod != Tale_InteractionMethod.ContextSensitive
                ? GetFirstUseIcon()
                : VuvuVevaraz.playerCursor?.GetSelectedCursorID() ?? -1;
        if (itemSelected && cursors.inventoryHandling is InventoryHandling.ChangeHotspotLabel or InventoryHandling.ChangeCursorAndHotspotLabel)
            return selected!.GetHotspotPrefixLabel(languageNumber, true);

        bool menuOn = VuvuVevaraz.playerMenus?.IsInteractionMenuOn() == true;
        bool menuCycling = settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction
            && settings.SelectInteractionMethod() == SelectInteractions.CyclingMenuAndClickingHotspot;
        // The item the cycled interaction uses is held the way its button takes it (used or given).
        Button? invButton = null;
        InvInstance? cycledItem = menuCycling && menuOn && index >= useButtons.Count ? CycledInvInstance(index, out invButton) : null;
        if (cycledItem is not null && invButton is not null)
            cycledItem.selectItemMode = invButton.selectItemMode;

        string prefix = "";
        if (cursors.addHotspotPrefix)
            prefix = settings.interactionMethod switch
            {
                Tale_InteractionMethod.ContextSensitive => ContextUsePrefix(cursors, itemSelected, languageNumber),
                Tale_InteractionMethod.ChooseHotspotThenInteraction when menuCycling =>
                    index < 0 || !menuOn ? (IsSingleInteraction() ? ContextUsePrefix(cursors, itemSelected, languageNumber) : "")
                    : index < useButtons.Count ? cursors.GetLabelFromID(useButtons[index].iconID, languageNumber)
                    : cycledItem?.GetHotspotPrefixLabel(languageNumber, true) ?? "",
                _ => cursors.GetLabelFromID(cursorID, languageNumber),
            };
        if (cursorID == -1 && !itemSelected && cursors.addWalkPrefix && !menuOn
            && (settings.interactionMethod != Tale_InteractionMethod.ContextSensitive || GetFirstUseButton() is null))
            prefix = cursors.walkPrefix.GetLabel(languageNumber);
        return prefix;
    }

    // The label of the first enabled use button's icon, when use is offered and no item is selected.
    private string ContextUsePrefix(CursorManager cursors, bool itemSelected, int languageNumber) =>
        provideUseInteraction && !itemSelected && GetFirstUseButton() is { } first ? cursors.GetLabelFromID(first.iconID, languageNumber) : "";

    // The carried item of the item button that the interaction index points at, past the use buttons; none otherwise.
    private InvInstance? CycledInvInstance(int index, out Button? invButton)
    {
        invButton = null;
        MatchingInvInteractionData data = GetMatchingInvInteractionData(false);
        int k = index - useButtons.Count;
        if (k < 0 || k >= data.NumMatchingInteractions)
            return null;
        int buttonIndex = data.GetInvInteractionIndex(k);
        if (buttonIndex < 0 || buttonIndex >= invButtons.Count || !InvInstance.IsValid(data.invInstances[k]))
            return null;
        invButton = invButtons[buttonIndex];
        return data.invInstances[k];
    }
}
