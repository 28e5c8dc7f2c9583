using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// An element of a crafting menu. Ingredients shows the crafting grid (the inventory's crafting collection) and lets
/// the player put the selected item in and take items out; Output shows what the ingredients make and crafts it on a
/// click. The recipes and the crafting itself are the inventory's.
/// </summary>
public class MenuCrafting : SlotListElement
{
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>Whether the element holds the ingredients or shows the result.</summary>
    public CraftingElementType craftingType = CraftingElementType.Ingredients;
    /// <summary>The entries shown now (Ingredients: the crafting grid's own slots; Output: the result); an entry may be empty.</summary>
    [NonSerialized] public List<InvInstance?> invInstances = new();
    /// <summary>How slots show their entry.</summary>
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    /// <summary>Output without <see cref="autoCreate"/>: run when the ingredients match no recipe.</summary>
    public ActionListAsset? actionListOnWrongIngredients;
    /// <summary>Output: the result is worked out again whenever the element is laid out.</summary>
    public bool autoCreate = true;
    /// <summary>When a slot shows its count.</summary>
    public InventoryItemCountDisplay inventoryItemCountDisplay = InventoryItemCountDisplay.OnlyIfMultiple;
    /// <summary>Ingredients: what a click on an ingredient does while nothing is selected.</summary>
    public ContainerSelectMode containerSelectMode = ContainerSelectMode.MoveToInventoryAndSelect;
    /// <summary>Output: a click crafts nothing.</summary>
    public bool preventDefaultClicks;
    /// <summary>The recipe the output shows.</summary>
    [NonSerialized] public Recipe? activeRecipe;
    /// <summary>The label of each slot shown.</summary>
    [NonSerialized] public string[] labels = [];

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuCrafting() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        isVisible = true;
        isClickable = true;
        numSlots = 4;
        SetSize(new Vector2(6f, 10f));
        textEffects = TextEffects.None;
        outlineSize = 2f;
        craftingType = CraftingElementType.Ingredients;
        displayType = ConversationDisplayType.IconOnly;
        actionListOnWrongIngredients = null;
        autoCreate = true;
        inventoryItemCountDisplay = InventoryItemCountDisplay.OnlyIfMultiple;
        containerSelectMode = ContainerSelectMode.MoveToInventoryAndSelect;
        preventDefaultClicks = false;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuCrafting();
        copy.CopyCrafting(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyCrafting(MenuCrafting crafting, bool ignoreCanvasUI)
    {
        CopySlots(crafting, ignoreCanvasUI);
        textEffects = crafting.textEffects;
        outlineSize = crafting.outlineSize;
        craftingType = crafting.craftingType;
        displayType = crafting.displayType;
        actionListOnWrongIngredients = crafting.actionListOnWrongIngredients;
        autoCreate = crafting.autoCreate;
        inventoryItemCountDisplay = crafting.inventoryItemCountDisplay;
        containerSelectMode = crafting.containerSelectMode;
        preventDefaultClicks = crafting.preventDefaultClicks;
        Copy(crafting);
    }

    /// <summary>The entries shown now.</summary>
    public List<InvInstance?> InvInstances => invInstances;

    /// <summary>The recipe the output shows.</summary>
    public Recipe? ActiveRecipe => activeRecipe;

    /// <summary>The entry at the slot when it is a valid item instance.</summary>
    public InvInstance? GetInstance(int slot) =>
        slot >= 0 && slot < invInstances.Count && InvInstance.IsValid(invInstances[slot]) ? invInstances[slot] : null;

    /// <summary>The item at the slot, or nothing.</summary>
    public InvItem? GetItem(int slot) => GetInstance(slot)?.invItem;

    /// <summary>The slot of the first valid entry that is <paramref name="invInstance"/>; 0 when none.</summary>
    public int GetItemSlot(InvInstance? invInstance)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i] == invInstance)
                return i;
        return 0;
    }

    /// <summary>The slot of the first valid entry of the item; 0 when none.</summary>
    public int GetItemSlot(int itemID)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i]!.itemID == itemID)
                return i;
        return 0;
    }

    /// <inheritdoc />
    public override void RecalculateSize(MenuSource source)
    {
        PopulateList();
        labels = new string[numSlots];
        ResetUISlots();
        base.RecalculateSize(source);
    }

    /// <summary>Lists the crafting grid (Ingredients) or the result of the ingredients (Output).</summary>
    public void PopulateList()
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return;
        if (craftingType == CraftingElementType.Ingredients)
        {
            invInstances = inventory.craftingInvCollection.InvInstances;
            return;
        }
        if (autoCreate)
            SetOutput(newMatchOnly: true);
        else if (activeRecipe is not null && inventory.CalculateRecipe() != activeRecipe)
        {
            activeRecipe = null;
            invInstances = new List<InvInstance?>();
        }
    }

    /// <summary>Works out the output of the ingredients.</summary>
    public void SetOutput() => SetOutput(newMatchOnly: false);

    // Laid out again with autoCreate, the output runs the recipe's list and reports the match only when the recipe is
    // new: a layout after every inventory change or click used to report a craft each time although nothing was made.
    private void SetOutput(bool newMatchOnly)
    {
        if (craftingType != CraftingElementType.Output || VuvuVevaraz.runtimeInventory is not { } inventory)
            return;
        Recipe? before = activeRecipe;
        invInstances = new List<InvInstance?>();
        activeRecipe = inventory.CalculateRecipe();
        if (activeRecipe is null)
        {
            if (!autoCreate && actionListOnWrongIngredients.Exists())
                actionListOnWrongIngredients.Interact();
            return;
        }
        invInstances.Add(new InvInstance(activeRecipe.resultID, 1));
        if (newMatchOnly && activeRecipe == before)
            return;
        if (activeRecipe.actionListOnCreate is { } onCreate && onCreate.Exists()
            && VuvuVevaraz.actionListAssetManager?.IsListRunning(onCreate) != true)
            onCreate.Interact();
        VuvuVevaraz.eventManager?.Call_OnCraftingSucceed(activeRecipe);
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (VuvuVevaraz.stateHandler?.gameState == GameState.Cutscene)
            return false;
        bool handled = craftingType == CraftingElementType.Output ? ClickOutput(menu, mouseState) : HandleDefaultClick(mouseState, slot);
        PlayerMenus.ResetInventoryBoxes();
        menu.Recalculate();
        return handled && base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>A click on an ingredient slot; whether it was handled.</summary>
    public bool HandleDefaultClick(MouseState mouseState, int slot)
    {
        if (VuvuVevaraz.runtimeInventory is not { } inventory)
            return false;
        InvInstance? selected = inventory.SelectedInstance;
        bool hasSelection = InvInstance.IsValid(selected);
        InvInstance? clicked = GetInstance(slot);
        switch (mouseState)
        {
            case MouseState.RightClick:
                if (!hasSelection)
                    return false;
                if (selected == clicked && selected!.ItemStackingMode == ItemStackingMode.Stack)
                    selected.RemoveStack();
                else
                    inventory.SetNull();
                return true;
            case MouseState.SingleClick when !hasSelection:
                if (clicked is null)
                    return false;
                switch (containerSelectMode)
                {
                    case ContainerSelectMode.MoveToInventory:
                    case ContainerSelectMode.MoveToInventoryAndSelect:
                        if (clicked.ItemStackingMode != ItemStackingMode.All)
                            clicked.TransferCount = 1;
                        InvInstance? added = inventory.playerInvCollection.Add(clicked);
                        if (containerSelectMode == ContainerSelectMode.MoveToInventoryAndSelect && InvInstance.IsValid(added))
                            inventory.SelectItem(added);
                        break;
                    case ContainerSelectMode.SelectItemOnly:
                        inventory.SelectItem(clicked);
                        break;
                }
                return true;
            case MouseState.SingleClick:
                if (selected == clicked && selected!.CanStack())
                {
                    selected.AddStack();
                    return true;
                }
                inventory.craftingInvCollection.Insert(selected, slot, OccupiedSlotBehaviour.FailTransfer);
                inventory.SetNull();
                return true;
            default:
                return false;
        }
    }

    /// <summary>A click on the output slot: crafts the recipe shown unless an item is selected; whether it was handled.</summary>
    public bool ClickOutput(Menu menu, MouseState mouseState)
    {
        if (mouseState != MouseState.SingleClick || invInstances.Count == 0 || VuvuVevaraz.runtimeInventory is not { } inventory
            || InvInstance.IsValid(inventory.SelectedInstance))
            return false;
        if (preventDefaultClicks || activeRecipe is not { } recipe)
            return true;
        switch (recipe.onCreateRecipe)
        {
            case OnCreateRecipe.SelectItem:
                inventory.PerformCrafting(recipe, true);
                break;
            case OnCreateRecipe.RunActionList:
                inventory.PerformCrafting(recipe, false);
                if (recipe.invActionList.Exists())
                    TaleGame.RunActionListAsset(recipe.invActionList, (Conversation?)null);
                break;
            default:
                inventory.PerformCrafting(recipe, false);
                break;
        }
        return true;
    }

    private bool ItemIsSelected(int index) => ItemSlotText.IsSelected(invInstances, index);

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive)
    {
        if (slot < 0 || slot >= labels.Length)
            return;
        InvInstance? instance = GetInstance(slot);
        labels[slot] = instance is null ? "" : ItemSlotText.Label(instance, ItemSlotText.Count(instance, ItemIsSelected(slot), inventoryItemCountDisplay), displayType, languageNumber);
        if (uiSlots.Length == 0)
            return;
        LimitUISlotVisibility(uiSlots, numSlots, uiHideStyle);
        if (slot >= uiSlots.Length)
            return;
        uiSlots[slot].SetText(labels[slot]);
        if (displayType != ConversationDisplayType.TextOnly)
            uiSlots[slot].SetImage(instance?.invItem!.tex);
    }

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        if (slot < 0 || slot >= labels.Length)
            return;
        InvInstance? instance = GetInstance(slot);
        if (instance is not null && VuvuVevaraz.settingsManager?.selectInventoryDisplay == SelectInventoryDisplay.HideFromMenu
            && ItemIsSelected(slot) && !instance.IsPartialTransform)
            return;
        Rect rect = ZoomRect(GetSlotRectRelative(slot), zoom);
        DrawHighlight(rect, isActive);
        if (displayType != ConversationDisplayType.TextOnly && instance?.invItem!.tex is { } texture && texture.Exists())
            Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit, true);
        DrawText(rect, labels[slot], style, displayType == ConversationDisplayType.IconOnly ? TextAnchor.LowerRight : TextAnchor.MiddleCenter, zoom, textEffects, outlineSize);
    }

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber)
    {
        if (GetItem(slot) is not { } item)
            return "";
        return Translate(item.altLabel.Length > 0 ? item.altLabel : item.label, item.lineID, languageNumber);
    }

    /// <inheritdoc />
    public override string GetHotspotLabelOverride(int slot, int language)
    {
        bool mayOverride = slot < 0 || slot >= uiSlots.Length || uiSlots[slot].CanOverrideHotspotLabel;
        return mayOverride ? GetLabel(slot, language) : "";
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        InvInstance? first = invInstances.Find(InvInstance.IsValid);
        if (first is null)
            AutoSize("");
        else if (displayType == ConversationDisplayType.TextOnly)
            AutoSize(first.invItem!.GetLabel(Options.GetLanguage()));
        else
            AutoSize(first.invItem!.tex);
    }
}

/// <summary>Whether a crafting element holds ingredients or shows the result.</summary>
public enum CraftingElementType
{
    /// <summary>The ingredients.</summary>
    Ingredients = 0,
    /// <summary>The result.</summary>
    Output = 1,
}
