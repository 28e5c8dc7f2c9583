using Stage;

namespace Tale;

/// <summary>
/// An authored inventory item. Its text 0 is the label and text k (1 and up) the String value of its property k - 1.
/// </summary>
public class InvItem : ITranslatable
{
    /// <summary>The item's name.</summary>
    public string label = "";
    /// <summary>The item's identifier.</summary>
    public int id;
    /// <summary>A name shown instead of <see cref="label"/> when not empty.</summary>
    public string altLabel = "";
    /// <summary>The player carries the item when a game starts.</summary>
    public bool carryOnStart;
    /// <summary>With player switching: only the players of <see cref="carryOnStartIDs"/> start with it, not the default player.</summary>
    public bool carryOnStartNotDefault;
    /// <summary>The players who start with the item.</summary>
    public List<int> carryOnStartIDs = new();
    /// <summary>The item's property values, one per property it carries.</summary>
    public List<InvVar> vars = new();
    /// <summary>Several of the item can share one slot.</summary>
    public bool canCarryMultiple;
    /// <summary>How many the player starts with.</summary>
    public int count = 1;
    /// <summary>The name may be lower-cased inside sentences.</summary>
    public bool canBeLowerCase;
    /// <summary>The most items in one slot; below 1 becomes 999 when the item is first used.</summary>
    public int maxCount = 999;
    /// <summary>How much of a stack is taken in hand when it is selected.</summary>
    public ItemStackingMode itemStackingMode = ItemStackingMode.All;
    /// <summary>The item's picture.</summary>
    public Texture2D? tex;
    /// <summary>The picture shown while the item is highlighted or hovered.</summary>
    public Texture2D? activeTex;
    /// <summary>The picture shown while the item is selected.</summary>
    public Texture2D? selectedTex;
    /// <summary>A template linked to the item, for the game's own use.</summary>
    public SceneObject? linkedTemplate;
    /// <summary>The cursor shown while the item is selected.</summary>
    public CursorIcon cursorIcon = new();
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>The cursor icon that uses the item.</summary>
    public int useIconID;
    /// <summary>The item's category.</summary>
    public int binID = -1;
    /// <summary>The item's own verbs are used instead of the cursor settings'.</summary>
    public bool overrideUseSyntax;
    /// <summary>The item's own verb before it.</summary>
    public HotspotPrefix hotspotPrefix1 = new("Use");
    /// <summary>The item's own verb after it.</summary>
    public HotspotPrefix hotspotPrefix2 = new("on");
    /// <summary>The list run when the item is used (single interactions).</summary>
    public ActionListAsset? useActionList;
    /// <summary>The list run when the item is examined.</summary>
    public ActionListAsset? lookActionList;
    /// <summary>The uses, one per cursor icon (several interactions).</summary>
    public List<InvInteraction> interactions = new();
    /// <summary>What happens when other items are used on this one.</summary>
    public List<InvCombineInteraction> combineInteractions = new();
    /// <summary>Older form of the combinations: their lists, paired with <see cref="combineID"/>.</summary>
    public List<ActionListAsset?> combineActionList = new();
    /// <summary>Older form of the combinations: the other items' identifiers.</summary>
    public List<int> combineID = new();
    /// <summary>The list run when the item is used on a hotspot that has nothing for it.</summary>
    public ActionListAsset? unhandledActionList;
    /// <summary>The list run when the item is used on another item that has nothing for it.</summary>
    public ActionListAsset? unhandledCombineActionList;
    /// <summary>Older form of <see cref="carryOnStartIDs"/>; -1 once converted.</summary>
    public int carryOnStartID = -1;
    /// <summary>Older form: one item per slot.</summary>
    public bool useSeparateSlots;
    /// <summary>Older form: one item is selected at a time.</summary>
    public bool selectSingle;

    /// <summary>An item with the defaults.</summary>
    public InvItem() { }

    /// <summary>A new item with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public InvItem(int[]? idArray) : this(UniqueID.Next(idArray, 0)) { }

    /// <summary>A new item with the given identifier.</summary>
    public InvItem(int id)
    {
        this.id = id;
        label = "Inventory item " + InvariantText.ToText(id + 1);
        Upgrade();
    }

    /// <summary>
    /// A copy of <paramref name="sourceItem"/> with its own cursor icon and property copies; an item in no category
    /// takes the first category, when there is one.
    /// </summary>
    public InvItem(InvItem sourceItem)
    {
        label = sourceItem.label;
        id = sourceItem.id;
        altLabel = sourceItem.altLabel;
        carryOnStart = sourceItem.carryOnStart;
        carryOnStartNotDefault = sourceItem.carryOnStartNotDefault;
        carryOnStartIDs = new List<int>(sourceItem.carryOnStartIDs);
        canCarryMultiple = sourceItem.canCarryMultiple;
        count = sourceItem.count;
        canBeLowerCase = sourceItem.canBeLowerCase;
        maxCount = sourceItem.maxCount;
        itemStackingMode = sourceItem.itemStackingMode;
        tex = sourceItem.tex;
        activeTex = sourceItem.activeTex;
        selectedTex = sourceItem.selectedTex;
        linkedTemplate = sourceItem.linkedTemplate;
        cursorIcon = new CursorIcon();
        cursorIcon.Copy(sourceItem.cursorIcon, true);
        lineID = sourceItem.lineID;
        useIconID = sourceItem.useIconID;
        overrideUseSyntax = sourceItem.overrideUseSyntax;
        hotspotPrefix1 = new HotspotPrefix(sourceItem.hotspotPrefix1.label) { lineID = sourceItem.hotspotPrefix1.lineID };
        hotspotPrefix2 = new HotspotPrefix(sourceItem.hotspotPrefix2.label) { lineID = sourceItem.hotspotPrefix2.lineID };
        useActionList = sourceItem.useActionList;
        lookActionList = sourceItem.lookActionList;
        interactions = new List<InvInteraction>(sourceItem.interactions);
        combineInteractions = new List<InvCombineInteraction>(sourceItem.combineInteractions);
        combineActionList = new List<ActionListAsset?>(sourceItem.combineActionList);
        combineID = new List<int>(sourceItem.combineID);
        unhandledActionList = sourceItem.unhandledActionList;
        unhandledCombineActionList = sourceItem.unhandledCombineActionList;
        carryOnStartID = sourceItem.carryOnStartID;
        useSeparateSlots = sourceItem.useSeparateSlots;
        selectSingle = sourceItem.selectSingle;
        Upgrade();

        binID = sourceItem.binID;
        if (binID == -1 && VuvuVevaraz.inventoryManager is { bins.Count: > 0 } manager && manager.bins[0] is { } first)
            binID = first.id;
        vars = new List<InvVar>(sourceItem.vars.Count);
        foreach (InvVar sourceVar in sourceItem.vars)
        {
            if (sourceVar is null)
                continue;
            var copy = new InvVar(sourceVar);
            if (copy.type == VariableType.PopUp)
                copy.CreateRuntimeTranslations();
            vars.Add(copy);
        }
    }

    /// <summary>
    /// Brings older authored fields into their current form: a count limit below 1 becomes 999, the single starting
    /// player joins the list, separate slots become a limit of 1, single selection a stacking mode, and the paired
    /// combination lists become combinations.
    /// </summary>
    public void Upgrade()
    {
        if (maxCount < 1)
            maxCount = 999;
        if (carryOnStartID >= 0 && carryOnStartIDs.Count == 0)
        {
            carryOnStartIDs.Add(carryOnStartID);
            carryOnStartID = -1;
        }
        if (useSeparateSlots && canCarryMultiple)
        {
            maxCount = 1;
            useSeparateSlots = false;
        }
        if (selectSingle)
        {
            itemStackingMode = ItemStackingMode.Single;
            selectSingle = false;
        }
        if (combineID.Count > 0)
        {
            for (int i = 0; i < combineID.Count; i++)
                combineInteractions.Add(new InvCombineInteraction(combineID[i], i < combineActionList.Count ? combineActionList[i] : null, combineInteractions));
            combineID.Clear();
            combineActionList.Clear();
        }
    }

    /// <summary>The name shown, in a language, with its tokens replaced.</summary>
    public string GetLabel(int languageNumber)
    {
        string original = string.IsNullOrEmpty(altLabel) ? label : altLabel;
        string translated = VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(original, lineID, languageNumber) : original;
        return TaleGame.ConvertTokens(translated, languageNumber);
    }

    /// <summary>The item's own property with that identifier, or nothing.</summary>
    public InvVar? GetProperty(int ID)
    {
        if (ID < 0)
            return null;
        foreach (InvVar invVar in vars)
            if (invVar is not null && invVar.id == ID)
                return invVar;
        return null;
    }

    /// <summary>Whether one of the item's combinations names <paramref name="invItem"/>.</summary>
    public bool DoesHaveInventoryInteraction(InvItem? invItem)
    {
        if (invItem is null)
            return false;
        foreach (InvCombineInteraction interaction in combineInteractions)
            if (interaction is not null && interaction.combineID == invItem.id)
                return true;
        return false;
    }

    /// <summary>Whether the item has a picture of its own or in its cursor icon.</summary>
    public bool HasCursorIcon() => tex.Exists() || cursorIcon.texture.Exists();

    /// <summary>Uses a single item: by the cursor icon with <paramref name="iconID"/> when it is 0 or more.</summary>
    public void RunUseInteraction(int iconID = -1)
    {
        var instance = new InvInstance(this, 1);
        if (iconID >= 0)
            instance.Use(iconID);
        else
            instance.Use();
    }

    /// <summary>Examines a single item.</summary>
    public void RunExamineInteraction() => new InvInstance(this, 1).Examine();

    /// <summary>Combines a single item with itself.</summary>
    public void CombineWithSelf()
    {
        var instance = new InvInstance(this, 1);
        instance.Combine(instance, true);
    }

    /// <summary>Uses a single item on a single item of the item with <paramref name="otherItemID"/>.</summary>
    public void CombineWithItem(int otherItemID) => new InvInstance(this, 1).Combine(new InvInstance(otherItemID, 1));

    /// <summary>Uses a single item on a single <paramref name="otherItem"/>.</summary>
    public void CombineWithItem(InvItem? otherItem) => new InvInstance(this, 1).Combine(new InvInstance(otherItem, 1));

    /// <summary>Selects a single item.</summary>
    public void Select() => VuvuVevaraz.runtimeInventory?.SelectItem(new InvInstance(this, 1));

    /// <summary>Turns on the menus of interactions for a single item.</summary>
    public void ShowInteractionMenus() => VuvuVevaraz.playerMenus?.EnableInteractionMenus(new InvInstance(this, 1));

    /// <summary>Opens one menu for the interactions of a single item (with the carried items when asked), placed as the menu says.</summary>
    public void ShowInteractionMenu(Menu? menu, bool includeInventoryItems)
    {
        if (menu is null)
            return;
        menu.MatchInteractions(new InvInstance(this, 1), includeInventoryItems);
        menu.TurnOn(true);
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index)
    {
        if (index == 0)
            return label;
        return index >= 1 && index - 1 < vars.Count && vars[index - 1] is { } invVar ? invVar.textVal : "";
    }

    /// <inheritdoc />
    public int GetTranslationID(int index)
    {
        if (index == 0)
            return lineID;
        return index >= 1 && index - 1 < vars.Count && vars[index - 1] is { } invVar ? invVar.textValLineID : -1;
    }

    /// <summary>The kind of each of the item's texts.</summary>
    public Tale_TextType GetTranslationType(int index) => index == 0 ? Tale_TextType.InventoryItem : Tale_TextType.InventoryItemProperty;
}
