using System.Globalization;

namespace Tale;

// The texts shown for a stack: its name framed by verbs, and the hover label of its slot.
public partial class InvInstance
{
    /// <summary>
    /// The item's name framed by verbs, such as "Use key on": the give verbs while it is held to be given (when
    /// <paramref name="canGive"/>), else the item's own verbs where it has them, else the cursor settings' use verbs.
    /// </summary>
    public string GetHotspotPrefixLabel(int languageNumber, bool canGive = false)
    {
        if (VuvuVevaraz.runtimeInventory is null || invItem is null)
            return "";
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        HotspotPrefix? before, after;
        if (canGive && selectItemMode == SelectItemMode.Give)
            (before, after) = (cursors?.hotspotPrefix3, cursors?.hotspotPrefix4);
        else if (invItem.overrideUseSyntax)
            (before, after) = (invItem.hotspotPrefix1, invItem.hotspotPrefix2);
        else
            (before, after) = (cursors?.hotspotPrefix1, cursors?.hotspotPrefix2);
        string first = before?.GetLabel(languageNumber) ?? "";
        string second = after?.GetLabel(languageNumber) ?? "";
        string name = invItem.GetLabel(languageNumber);
        if (first.Length == 0 && second.Length > 0)
            return second;
        bool rightToLeft = VuvuVevaraz.runtimeLanguages is { } languages && languages.LanguageReadsRightToLeft(languageNumber);

        // The label is asked for every frame while the item is held over a hotspot: it is built again only when a part changes.
        var parts = new PrefixParts(first, second, name, invItem.canBeLowerCase, rightToLeft, languageNumber);
        if (!parts.Equals(_prefixParts))
        {
            _prefixParts = parts;
            _prefixLabel = FramedName(first, second, name, invItem.canBeLowerCase, rightToLeft, languageNumber);
        }
        return _prefixLabel;
    }

    private static string FramedName(string first, string second, string name, bool lowerCase, bool rightToLeft, int languageNumber)
    {
        string inSentence = lowerCase ? name.ToLower(CultureInfo.InvariantCulture) : name;
        if (first.Length > 0 && second.Length == 0)
            return TaleGame.CombineLanguageString(first, inSentence, languageNumber, true);
        if (first == " " && second.Length > 0)
            return TaleGame.CombineLanguageString(name, second, languageNumber, true);
        return rightToLeft ? second + " " + inSentence + " " + first : first + " " + inSentence + " " + second;
    }

    // What the framed name was last built from; its texts are compared as the same objects, so that asking costs nothing.
    private readonly record struct PrefixParts(string First, string Second, string Name, bool LowerCase, bool RightToLeft, int Language)
    {
        public bool Equals(PrefixParts other) =>
            ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second) && ReferenceEquals(Name, other.Name)
            && LowerCase == other.LowerCase && RightToLeft == other.RightToLeft && Language == other.Language;

        public override int GetHashCode() => HashCode.Combine(Language, LowerCase, RightToLeft);
    }

    private PrefixParts _prefixParts;
    private string _prefixLabel = "";

    /// <summary>
    /// The verb put before a hotspot's name while the pointer is over it: the selected item's framed name where the
    /// cursor settings show it in the label, else (where they add verbs) the chosen interaction's label.
    /// <paramref name="cursorID"/> below 0 means the cursor's chosen icon.
    /// </summary>
    public string GetLabelPrefix(int languageNumber, int cursorID = -1)
    {
        CursorManager? cursors = VuvuVevaraz.cursorManager;
        if (VuvuVevaraz.runtimeInventory?.selectedInstance is { } selected && IsValid(selected)
            && cursors?.inventoryHandling is InventoryHandling.ChangeHotspotLabel or InventoryHandling.ChangeCursorAndHotspotLabel)
            return selected.GetHotspotPrefixLabel(languageNumber, true);
        if (cursors is not { addHotspotPrefix: true } || VuvuVevaraz.settingsManager is not { } settings)
            return "";
        if (cursorID < 0)
            cursorID = VuvuVevaraz.playerCursor?.GetSelectedCursorID() ?? -1;
        switch (settings.interactionMethod)
        {
            case Tale_InteractionMethod.ContextSensitive:
                return "";
            case Tale_InteractionMethod.ChooseHotspotThenInteraction when settings.selectInteractions == SelectInteractions.CyclingMenuAndClickingHotspot:
                return CycledMenuPrefix(languageNumber);
            default:
                return cursors.GetLabelFromID(cursorID, languageNumber);
        }
    }

    private string CycledMenuPrefix(int languageNumber)
    {
        int index = VuvuVevaraz.playerInteraction?.interactionIndex ?? -1;
        if (index < 0 || VuvuVevaraz.playerMenus is not { interactionMenuIsOn: true })
            return "";
        if (index < enabledInteractions.Length)
            return enabledInteractions[index].icon?.GetLabel(languageNumber) ?? "";
        int j = index - enabledInteractions.Length;
        if (j >= enabledCombineInteractions.Length)
            return "";
        InvInstance? other = VuvuVevaraz.runtimeInventory?.playerInvCollection.GetFirstInstance(enabledCombineInteractions[j].combineID);
        return IsValid(other) ? other!.GetHotspotPrefixLabel(languageNumber) : "";
    }

    /// <summary>The hover text of the stack's slot: its name, with the interaction's verb before it unless it is the item in hand.</summary>
    public string GetFullLabel(int languageNumber)
    {
        if (invItem is null || !ConversationAllowsUse() || VuvuVevaraz.runtimeInventory is not { ShowHoverLabel: true } inventory)
            return "";
        string name = invItem.GetLabel(languageNumber);
        if (inventory.selectedInstance == this && VuvuVevaraz.settingsManager is { } settings && !settings.ShowHoverInteractionInHotspotLabel())
            return name;
        return TaleGame.CombineLanguageString(GetLabelPrefix(languageNumber), name, languageNumber);
    }
}
