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

    /// <summary>The verb before the name: the selected item's, else that of the interaction the cursor or the method picks.</summary>
    public string GetLabelPrefix(int languageNumber, int cursorID = -1)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        if (settings is null || cursors is null)
            return "";
        InvInstance? selected = VuvuVevaraz.runtimeInventory?.selectedInstance;
        bool itemSelected = InvInstance.IsValid(selected);
        bool fromNone = cursorID == -1;
        if (cursorID < 0)
            cursorID = fromNone && IsSingleInteraction() && !itemSelected && settings.interactionMethod != Tale_InteractionMethod.ContextSensitive
                ? GetFirstUseIcon()
                : VuvuVevaraz.playerCursor?.GetSelectedCursorID() ?? -1;
        if (itemSelected && cursors.inventoryHandling is InventoryHandling.ChangeHotspotLabel or InventoryHandling.ChangeCursorAndHotspotLabel)
            return selected!.GetHotspotPrefixLabel(languageNumber, true);
        string prefix = "";
        if (cursors.addHotspotPrefix)
            prefix = settings.interactionMethod switch
            {
                Tale_InteractionMethod.ContextSensitive => provideUseInteraction && !itemSelected && GetFirstUseButton() is { } first
                    ? cursors.GetLabelFromID(first.iconID, languageNumber) : "",
                _ => cursors.GetLabelFromID(cursorID, languageNumber),
            };
        if (prefix.Length == 0 && fromNone && !itemSelected && cursors.addWalkPrefix && VuvuVevaraz.playerMenus?.IsInteractionMenuOn() != true
            && (settings.interactionMethod != Tale_InteractionMethod.ContextSensitive || GetFirstUseButton() is null))
            prefix = cursors.walkPrefix.GetLabel(languageNumber);
        return prefix;
    }
}
