using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A row, column or grid of slots listing the player's items, an open container's, the selected or last selected item,
/// the items usable on the menu's hotspot or item, the collected documents or the objectives. It scrolls over longer
/// lists, shows icons, texts or both with counts, and turns clicks into the inventory's operations.
/// </summary>
public partial class MenuInventoryBox : MenuElement
{
    /// <summary>The canvas slots, one per slot.</summary>
    public UISlot[] uiSlots = [];
    /// <summary>Which pointer event of a canvas slot clicks.</summary>
    public UIPointerState uiPointerState = UIPointerState.PointerClick;
    /// <summary>The effect of framework-drawn text.</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The alignment of framework-drawn text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The thickness of the text effect.</summary>
    public float outlineSize = 2f;
    /// <summary>What the box lists.</summary>
    public Tale_InventoryBoxType inventoryBoxType = Tale_InventoryBoxType.Default;
    /// <summary>Run after a click on a document or objective slot.</summary>
    public ActionListAsset? actionListOnClick;
    /// <summary>The most slots shown.</summary>
    public int maxSlots = 10;
    /// <summary>Only items (or documents) of the categories in <see cref="categoryIDs"/> are listed.</summary>
    public bool limitToCategory;
    /// <summary>HotspotBased: only items for which an interaction is defined.</summary>
    public bool limitToDefinedInteractions = true;
    /// <summary>The older single category, moved into <see cref="categoryIDs"/> by <see cref="Upgrade"/>.</summary>
    public int categoryID = -1;
    /// <summary>The categories listed with <see cref="limitToCategory"/>.</summary>
    public List<int> categoryIDs = new();
    /// <summary>The canvas graphic that shows the icon.</summary>
    public LinkUIGraphic linkUIGraphic = LinkUIGraphic.ImageComponent;
    /// <summary>Default and Container boxes: clicks do not use, examine or combine.</summary>
    public bool preventInteractions;
    /// <summary>Default and Container boxes: clicks do not select or deselect.</summary>
    public bool preventSelection;
    /// <summary>The list is not padded with empty entries.</summary>
    public bool limitMaxScroll = true;
    /// <summary>Framework-drawn: empty slots get the slot background while items may be reordered.</summary>
    public bool highlightEmptySlots;
    /// <summary>Documents and objectives: the hovered slot's label goes into the hotspot label.</summary>
    public bool updateHotspotLabelWhenHover;
    /// <summary>The hover sound plays over empty slots too.</summary>
    public bool hoverSoundOverEmptySlots = true;
    /// <summary>The entries listed now; an entry may be empty.</summary>
    [NonSerialized] public List<InvInstance?> invInstances = new();
    /// <summary>What a click on a container's item does while nothing is selected.</summary>
    public ContainerSelectMode containerSelectMode = ContainerSelectMode.MoveToInventoryAndSelect;
    /// <summary>How slots show their entry.</summary>
    public ConversationDisplayType displayType = ConversationDisplayType.IconOnly;
    /// <summary>How unused canvas slots are hidden.</summary>
    public UIHideStyle uiHideStyle = UIHideStyle.DisableObject;
    /// <summary>Documents: a click opens the document; objectives: a click selects the objective.</summary>
    public bool autoOpenDocument = true;
    /// <summary>The image of an empty slot.</summary>
    public Texture2D? emptySlotTexture;
    /// <summary>When a slot shows its item's count.</summary>
    public InventoryItemCountDisplay inventoryItemCountDisplay = InventoryItemCountDisplay.OnlyIfMultiple;
    /// <summary>Objectives: which are listed.</summary>
    public ObjectiveDisplayType objectiveDisplayType = ObjectiveDisplayType.All;
    /// <summary>A container shown in place of the one the box would show.</summary>
    [NonSerialized] public Container? overrideContainer;
    /// <summary>The container open when the box's menu turned off, listed while the menu fades out.</summary>
    [NonSerialized] public Container? pendingCloseContainer;
    /// <summary>One text per shown slot.</summary>
    [NonSerialized] public string[] labels = [];
    /// <summary>Documents and objectives: the length of their list.</summary>
    [NonSerialized] public int numDocuments;
    /// <summary>Documents and objectives: one image per shown slot.</summary>
    [NonSerialized] public Texture2D?[] textures = [];

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuInventoryBox() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        uiSlots = [];
        uiPointerState = UIPointerState.PointerClick;
        isVisible = true;
        isClickable = true;
        inventoryBoxType = Tale_InventoryBoxType.Default;
        anchor = TextAnchor.MiddleCenter;
        maxSlots = 10;
        SetSize(new Vector2(6f, 10f));
        limitToCategory = false;
        limitToDefinedInteractions = true;
        containerSelectMode = ContainerSelectMode.MoveToInventoryAndSelect;
        categoryID = -1;
        displayType = ConversationDisplayType.IconOnly;
        textEffects = TextEffects.None;
        outlineSize = 2f;
        uiHideStyle = UIHideStyle.DisableObject;
        categoryIDs = new List<int>();
        linkUIGraphic = LinkUIGraphic.ImageComponent;
        autoOpenDocument = true;
        actionListOnClick = null;
        emptySlotTexture = null;
        preventInteractions = false;
        preventSelection = false;
        limitMaxScroll = true;
        highlightEmptySlots = false;
        updateHotspotLabelWhenHover = false;
        hoverSoundOverEmptySlots = true;
        inventoryItemCountDisplay = InventoryItemCountDisplay.OnlyIfMultiple;
        objectiveDisplayType = ObjectiveDisplayType.All;
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuInventoryBox();
        copy.CopyInventoryBox(this, ignoreCanvasUI);
        return copy;
    }

    private void CopyInventoryBox(MenuInventoryBox box, bool ignoreCanvasUI)
    {
        uiSlots = ignoreCanvasUI ? [] : box.uiSlots.Select(s => new UISlot(s)).ToArray();
        uiPointerState = box.uiPointerState;
        isClickable = box.isClickable;
        textEffects = box.textEffects;
        anchor = box.anchor;
        outlineSize = box.outlineSize;
        inventoryBoxType = box.inventoryBoxType;
        actionListOnClick = box.actionListOnClick;
        maxSlots = box.maxSlots;
        limitToCategory = box.limitToCategory;
        limitToDefinedInteractions = box.limitToDefinedInteractions;
        categoryID = box.categoryID;
        categoryIDs = new List<int>(box.categoryIDs);
        linkUIGraphic = box.linkUIGraphic;
        preventInteractions = box.preventInteractions;
        preventSelection = box.preventSelection;
        limitMaxScroll = box.limitMaxScroll;
        highlightEmptySlots = box.highlightEmptySlots;
        updateHotspotLabelWhenHover = box.updateHotspotLabelWhenHover;
        hoverSoundOverEmptySlots = box.hoverSoundOverEmptySlots;
        containerSelectMode = box.containerSelectMode;
        displayType = box.displayType;
        uiHideStyle = box.uiHideStyle;
        autoOpenDocument = box.autoOpenDocument;
        emptySlotTexture = box.emptySlotTexture;
        inventoryItemCountDisplay = box.inventoryItemCountDisplay;
        objectiveDisplayType = box.objectiveDisplayType;
        Copy(box);
        Upgrade();
        invInstances = GetItemList(true);
    }

    /// <summary>Moves the older single category into the category list.</summary>
    public void Upgrade()
    {
        if (!limitToCategory || categoryID < 0)
            return;
        categoryIDs.Add(categoryID);
        categoryID = -1;
        TaleDebug.LogWarning("The inventory box element '" + title + "' has been upgraded - please view it in the Menu Manager and Save.");
    }

    private bool ListsDocumentsOrObjectives => inventoryBoxType is Tale_InventoryBoxType.CollectedDocuments or Tale_InventoryBoxType.Objectives;

    /// <inheritdoc />
    public override void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners)
    {
        bool multiple = VuvuVevaraz.settingsManager?.inventoryInteractions == InventoryInteractions.Multiple;
        for (int i = 0; i < uiSlots.Length; i++)
        {
            UISlot slot = uiSlots[i];
            slot.LinkUIElements(canvas, linkUIGraphic, inventoryBoxType == Tale_InventoryBoxType.CollectedDocuments ? null : emptySlotTexture);
            if (!slot.uiButton.Exists())
                continue;
            if (!(inventoryBoxType is Tale_InventoryBoxType.Default or Tale_InventoryBoxType.CustomScript && multiple))
                uiPointerState = UIPointerState.PointerClick;
            if (addEventListeners)
                CreateUIEvent(slot.uiButton, menu, uiPointerState, i);
            slot.AddClickHandler(menu, this, i);
        }
    }

    /// <inheritdoc />
    public override void ProcessClickUI(Menu menu, int slot, MouseState mouseState)
    {
        // A drop is the drag's to handle.
        if (VuvuVevaraz.playerInput?.GetDragState() == DragState.PreInventory && uiPointerState == UIPointerState.PointerClick)
            return;
        base.ProcessClickUI(menu, slot, mouseState);
    }

    /// <inheritdoc />
    public override SceneObject? GetObjectToSelect(int slotIndex = 0) =>
        slotIndex >= 0 && slotIndex < uiSlots.Length && uiSlots[slotIndex].uiButton.Exists() ? uiSlots[slotIndex].uiButton!.SceneObject : null;

    /// <inheritdoc />
    public override RectTransform? GetRectTransform(int slot) =>
        slot >= 0 && slot < uiSlots.Length ? uiSlots[slot].GetRectTransform() : null;

    /// <inheritdoc />
    public override bool IsSelectedByEventSystem(int slotIndex) =>
        GetObjectToSelect(slotIndex) is { } sceneObject && VuvuVevaraz.playerMenus?.IsEventSystemSelectingObject(sceneObject) == true;

    /// <inheritdoc />
    public override bool ReferencesObjectOrID(SceneObject? sceneObject, int id)
    {
        foreach (UISlot slot in uiSlots)
        {
            if (slot.uiButton.Exists() && sceneObject is not null && slot.uiButton.SceneObject == sceneObject)
                return true;
            if (id != 0 && slot.uiButtonID == id)
                return true;
        }
        return false;
    }

    /// <inheritdoc />
    public override void HideAllUISlots() => LimitUISlotVisibility(uiSlots, 0, uiHideStyle);

    /// <inheritdoc />
    public override void SetUIInteractableState(bool state) => SetUISlotsInteractableState(uiSlots, state);

    /// <inheritdoc />
    public override AudioClip? GetHoverSound(int slot) =>
        hoverSoundOverEmptySlots || InvInstance.IsValid(GetInstance(slot)) ? hoverSound : null;

    /// <inheritdoc />
    public override void OnMenuTurnOn(Menu menu)
    {
        base.OnMenuTurnOn(menu);
        if (inventoryBoxType != Tale_InventoryBoxType.Container || menu.appearType != AppearType.OnContainer)
            return;
        RemoveContainerHandlers();
        EventManager.OnMenuTurnOff += OnMenuTurnOff;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        EventManager.OnFinishLoading += OnFinishLoading;
    }

    private void RemoveContainerHandlers()
    {
        EventManager.OnMenuTurnOff -= OnMenuTurnOff;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnFinishLoading -= OnFinishLoading;
    }

    // The container stays listed while the menu fades out after it was closed.
    private void OnMenuTurnOff(Menu? menu, bool isInstant)
    {
        if (menu is null || !menu.elements.Contains(this))
            return;
        pendingCloseContainer = VuvuVevaraz.playerInput?.activeContainer;
        RemoveContainerHandlers();
    }

    private void OnAfterChangeScene(LoadingGame loadingGame) => pendingCloseContainer = null;

    private void OnFinishLoading() => pendingCloseContainer = null;

    /// <summary>Scrolls back to the start.</summary>
    public void ResetOffset() => offset = 0;

    /// <summary>A container shown in place of the one the box would show; a change lays out every menu holding an inventory box again.</summary>
    public Container? OverrideContainer
    {
        get => overrideContainer;
        set
        {
            if (value == overrideContainer)
                return;
            overrideContainer = value;
            PlayerMenus.ResetInventoryBoxes();
        }
    }

    /// <summary>The entries listed now.</summary>
    public List<InvInstance?> InvInstances => invInstances;

    /// <summary>The entry at the slot when it is a valid item instance.</summary>
    public InvInstance? GetInstance(int slot)
    {
        int index = offset + slot;
        return index >= 0 && index < invInstances.Count && InvInstance.IsValid(invInstances[index]) ? invInstances[index] : null;
    }

    /// <summary>The item of the entry at the slot, when valid.</summary>
    public InvItem? GetItem(int slot) => GetInstance(slot)?.invItem;

    /// <summary>The slot of the first valid entry of the item; 0 when none.</summary>
    public int GetItemSlot(int itemID)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i]!.itemID == itemID)
                return i - offset;
        return 0;
    }

    /// <summary>The slot of the first valid entry that is <paramref name="invInstance"/>; 0 when none.</summary>
    public int GetItemSlot(InvInstance? invInstance)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i] == invInstance)
                return i - offset;
        return 0;
    }

    /// <summary>The canvas button of the slot showing the first valid entry of the item.</summary>
    public Stage.Button? GetUIButtonWithItem(int itemID)
    {
        for (int i = 0; i < invInstances.Count; i++)
        {
            int slot = i - offset;
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i]!.itemID == itemID && slot >= 0 && slot < uiSlots.Length)
                return uiSlots[slot].uiButton;
        }
        return null;
    }

    /// <summary>CollectedDocuments: the document collected at the slot.</summary>
    public Document? GetDocument(int slot)
    {
        if (inventoryBoxType != Tale_InventoryBoxType.CollectedDocuments)
            return null;
        int[] ids = CollectedDocumentIDs();
        int index = offset + slot;
        return index >= 0 && index < ids.Length ? VuvuVevaraz.inventoryManager?.GetDocument(ids[index]) : null;
    }

    /// <summary>Objectives: the objective listed at the slot.</summary>
    public ObjectiveInstance? GetObjective(int slot)
    {
        if (inventoryBoxType != Tale_InventoryBoxType.Objectives)
            return null;
        ObjectiveInstance[] objectives = ListedObjectives();
        int index = offset + slot;
        return index >= 0 && index < objectives.Length ? objectives[index] : null;
    }

    private int[] CollectedDocumentIDs() =>
        VuvuVevaraz.runtimeDocuments?.GetCollectedDocumentIDs(limitToCategory ? categoryIDs.ToArray() : null) ?? [];

    private ObjectiveInstance[] ListedObjectives() => VuvuVevaraz.runtimeObjectives?.GetObjectives(objectiveDisplayType) ?? [];
}
