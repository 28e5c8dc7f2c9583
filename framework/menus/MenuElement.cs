using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The base of every kind of menu element. An element lives in one menu and shows one or more slots; the base holds
/// what every kind shares and declares the operations through which the menu engine drives any kind. Shown either
/// drawn by the framework (its layout and drawing operations apply) or bound to a canvas (each kind links its objects).
/// </summary>
public abstract partial class MenuElement : Asset
{
    /// <summary>The identifier, unique within the menu.</summary>
    public int ID;
    /// <summary>The element's name; elements are found by it.</summary>
    public string title = "Element";
    /// <summary>The width and height of one slot: percent of the playable area, or pixels with <see cref="Tale_SizeType.AbsolutePixels"/>.</summary>
    public Vector2 slotSize;
    /// <summary>How the slot size is given.</summary>
    public Tale_SizeType sizeType = Tale_SizeType.Automatic;
    /// <summary>How the element is placed in its menu.</summary>
    public Tale_PositionType2 positionType = Tale_PositionType2.Aligned;
    /// <summary>The gap between neighbouring slots, in the unit of the slot size.</summary>
    public float slotSpacing;
    /// <summary>The translation line of the label; -1 none.</summary>
    public int lineID = -1;
    /// <summary>An input whose press clicks the first slot; empty for none.</summary>
    public string alternativeInputButton = "";
    /// <summary>The font of framework-drawn text.</summary>
    public Font? font;
    /// <summary>The text size: percent of the playable width, or a tenth of the pixel size with absolute pixels.</summary>
    public float fontScaleFactor = 60f;
    /// <summary>The normal text colour.</summary>
    public Color fontColor = Color.White;
    /// <summary>The text colour of a highlighted slot.</summary>
    public Color fontHighlightColor = Color.White;
    /// <summary>Whether the element is shown (through <see cref="IsVisible"/>).</summary>
    public bool isVisible = true;
    /// <summary>Whether slots take clicks and hover.</summary>
    public bool isClickable;
    /// <summary>How slots are laid out.</summary>
    public ElementOrientation orientation = ElementOrientation.Vertical;
    /// <summary>Columns of a grid.</summary>
    public int gridWidth = 3;
    /// <summary>Drawn behind the element, or behind each slot.</summary>
    public Texture2D? backgroundTexture;
    /// <summary>The background is drawn once per slot.</summary>
    public bool singleSlotBackgrounds;
    /// <summary>Drawn behind a highlighted slot (by the kinds).</summary>
    public Texture2D? highlightTexture;
    /// <summary>Played when a slot becomes hovered or selected.</summary>
    public AudioClip? hoverSound;
    /// <summary>Played on a click.</summary>
    public AudioClip? clickSound;
    /// <summary>Show cursor icon <see cref="cursorID"/> while a slot is hovered.</summary>
    public bool changeCursor;
    /// <summary>The cursor icon shown while hovered.</summary>
    public int cursorID;
    /// <summary>The constant identifier of the canvas object the element is bound to.</summary>
    public int linkedUiID;
    /// <summary>The scroll offset: the index of the first item shown in slot 0.</summary>
    [NonSerialized] public int offset;
    /// <summary>The position given to the element by dragging.</summary>
    [NonSerialized] public Vector2 dragOffset;
    /// <summary>The largest automatic width, as a fraction of the safe-area width.</summary>
    public float maxAutoWidthFactor = 0.5f;
    /// <summary>The label in the current language, kept until cleared.</summary>
    [NonSerialized] public string cachedLabel = "";
    /// <summary>The menu that owns the element.</summary>
    [NonSerialized] public Menu? parentMenu;
    /// <summary>The element's place relative to its menu's rectangle, and its total size, in pixels.</summary>
    public Rect relativeRect;
    /// <summary>The place in percent of the menu's size, for <see cref="Tale_PositionType2.RelativeToMenuSize"/>.</summary>
    public Vector2 relativePosition;
    /// <summary>The number of slots shown now.</summary>
    public int numSlots;

    /// <summary>The menu that owns the element.</summary>
    public Menu? ParentMenu => parentMenu;

    /// <summary>Resets the authored fields to their defaults; each kind calls it first and then sets its own.</summary>
    public virtual void Declare()
    {
        fontScaleFactor = 2f;
        linkedUiID = 0;
        fontColor = Color.White;
        fontHighlightColor = Color.White;
        sizeType = Tale_SizeType.Automatic;
        positionType = Tale_PositionType2.Aligned;
        orientation = ElementOrientation.Vertical;
        gridWidth = 3;
        lineID = -1;
        backgroundTexture = null;
        highlightTexture = null;
        hoverSound = null;
        clickSound = null;
        dragOffset = Vector2.Zero;
        changeCursor = false;
        cursorID = 0;
        maxAutoWidthFactor = 0.5f;
        alternativeInputButton = "";
    }

    /// <summary>
    /// A new element of the same kind with this one's values. <paramref name="ignoreCanvasUI"/> is true for copies made
    /// while playing for a framework-drawn menu: the kinds then leave their canvas references out.
    /// </summary>
    public abstract MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI);

    /// <summary>Takes the authored values of another element; the offset, label cache and parent menu are not copied.</summary>
    public virtual void Copy(MenuElement element)
    {
        linkedUiID = element.linkedUiID;
        ID = element.ID;
        title = element.title;
        slotSize = element.slotSize;
        sizeType = element.sizeType;
        positionType = element.positionType;
        relativeRect = element.relativeRect;
        numSlots = element.numSlots;
        lineID = element.lineID;
        slotSpacing = element.slotSpacing;
        font = element.font;
        fontScaleFactor = element.fontScaleFactor;
        fontColor = element.fontColor;
        fontHighlightColor = element.fontHighlightColor;
        highlightTexture = element.highlightTexture;
        isVisible = element.isVisible;
        isClickable = element.isClickable;
        orientation = element.orientation;
        gridWidth = element.gridWidth;
        backgroundTexture = element.backgroundTexture;
        singleSlotBackgrounds = element.singleSlotBackgrounds;
        hoverSound = element.hoverSound;
        clickSound = element.clickSound;
        relativePosition = element.relativePosition;
        changeCursor = element.changeCursor;
        cursorID = element.cursorID;
        alternativeInputButton = element.alternativeInputButton;
        maxAutoWidthFactor = element.maxAutoWidthFactor;
        dragOffset = Vector2.Zero;
    }

    /// <summary>Records the owning menu.</summary>
    public virtual void Initialise(Menu menu) => parentMenu = menu;

    /// <summary>Binds the element to the objects of its menu's canvas, with click handlers when <paramref name="addEventListeners"/>.</summary>
    public virtual void LoadCanvasUI(Menu menu, Canvas? canvas, bool addEventListeners) { }

    /// <summary>A click from a canvas control: the player input's pending click is consumed first.</summary>
    public virtual void ProcessClickUI(Menu menu, int slot, MouseState mouseState)
    {
        VuvuVevaraz.playerInput?.ResetMouseClick();
        ProcessClick(menu, slot, mouseState);
    }

    /// <summary>A click on a slot: plays the click sound and raises the click event; the kinds do their work first.</summary>
    public virtual bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (clickSound is not null)
            VuvuVevaraz.sceneSettings?.PlayDefaultSound(clickSound, false, false);
        VuvuVevaraz.eventManager?.Call_OnMenuElementClick(menu, this, slot, (int)mouseState);
        return true;
    }

    /// <summary>Every frame while the pointer is held on the element.</summary>
    public virtual bool ProcessContinuousClick(Menu menu, MouseState mouseState) => false;

    /// <summary>The canvas object navigation selects for a slot.</summary>
    public virtual SceneObject? GetObjectToSelect(int slotIndex = 0) => null;

    /// <summary>The canvas rectangle of a slot.</summary>
    public virtual RectTransform? GetRectTransform(int slot) => null;

    /// <summary>The speech line the element's menu shows.</summary>
    public virtual void SetSpeech(Speech? speech) { }

    /// <summary>Forgets the speech line.</summary>
    public virtual void ClearSpeech() { }

    /// <summary>The authored label <see cref="lineID"/> translates.</summary>
    public virtual string GetLabelToTranslate() => "";

    /// <summary>The text a slot shows in a language.</summary>
    public virtual string GetLabel(int slot, int languageNumber) => "";

    /// <summary>Whether the canvas's event system selects this slot's object.</summary>
    public virtual bool IsSelectedByEventSystem(int slotIndex) => false;

    /// <summary>Whether the element is shown; a change raises the element's show or hide event.</summary>
    public virtual bool IsVisible
    {
        get => isVisible;
        set
        {
            if (isVisible == value)
                return;
            isVisible = value;
            VuvuVevaraz.eventManager?.Call_OnMenuElementChangeVisibility(this, value);
        }
    }

    /// <summary>Whether the element refers to a scene object or a constant identifier.</summary>
    public virtual bool ReferencesObjectOrID(SceneObject? sceneObject, int id) => false;

    /// <summary>Hides every canvas slot of the element.</summary>
    public virtual void HideAllUISlots() { }

    /// <summary>The text that replaces the hotspot label while a slot is hovered.</summary>
    public virtual string GetHotspotLabelOverride(int slot, int language) => "";

    /// <summary>Prepares a slot before it is drawn or its canvas object is refreshed.</summary>
    public virtual void PreDisplay(int slot, int languageNumber, bool isActive) { }

    /// <summary>Draws one slot in the drawing pass; the base draws the background.</summary>
    public virtual void Display(GuiStyle style, int slot, float zoom, bool isActive) => DrawBackground(slot, zoom);

    /// <summary>Draws a one-pixel box around each slot: yellow for the first (red when selected), blue for the others.</summary>
    public virtual void DrawOutline(bool isSelected, Menu menu)
    {
        for (int slot = 0; slot < Math.Max(1, numSlots); slot++)
        {
            Color colour = slot == 0 ? (isSelected ? Color.Red : Color.Yellow) : Color.Blue;
            MenuDrawing.DrawBox(menu.GetRectAbsolute(GetSlotRectRelative(slot)), colour);
        }
    }

    /// <summary>The number of items the scroll offset ranges over.</summary>
    public virtual int MaxSlotsForOffset => numSlots;

    /// <summary>Scrolls by <paramref name="amount"/> items; the base cannot scroll.</summary>
    public virtual void Shift(Tale_ShiftInventory shiftType, int amount) =>
        TaleDebug.LogWarning("The MenuElement " + title + " cannot be 'Shifted'");

    /// <summary>Whether a scroll in that direction is possible now.</summary>
    public virtual bool CanBeShifted(Tale_ShiftInventory shiftType) => true;

    /// <summary>Makes the element's canvas controls interactable or not.</summary>
    public virtual void SetUIInteractableState(bool state) { }

    /// <summary>The sound a slot plays when it becomes hovered.</summary>
    public virtual AudioClip? GetHoverSound(int slot) => hoverSound;

    /// <summary>Each time the owning menu turns on.</summary>
    public virtual void OnMenuTurnOn(Menu menu) => parentMenu = menu;

    /// <summary>The number of slots shown now.</summary>
    public int GetNumSlots() => numSlots;

    /// <summary>The scroll offset.</summary>
    public int GetOffset() => offset;

    /// <summary>Stores a scroll offset and keeps it in range.</summary>
    public void SetOffset(int value)
    {
        offset = value;
        LimitOffset();
    }

    /// <summary>Keeps the scroll offset within the items there are.</summary>
    protected void LimitOffset()
    {
        if (offset > 0 && offset + numSlots > MaxSlotsForOffset)
            offset = MaxSlotsForOffset - numSlots;
        if (offset < 0)
            offset = 0;
    }

    /// <summary>Shows the element exactly when it has slots.</summary>
    public void AutoSetVisibility() => IsVisible = numSlots != 0;

    /// <summary>Makes <see cref="ID"/> unique against the given identifiers, walked once in order.</summary>
    public void UpdateID(int[] idArray)
    {
        foreach (int taken in idArray)
            if (ID == taken)
                ID = taken + 1;
    }

    /// <summary>This element's token of the element-visibility save text: ID "=" True/False "+".</summary>
    public string GetVisibilitySaveData() => ID.ToString(CultureInfo.InvariantCulture) + "=" + (IsVisible ? "True" : "False") + "+";

    /// <summary>
    /// The scrolling of the list kinds: moves the offset by <paramref name="amount"/> within <paramref name="arraySize"/>
    /// items shown <paramref name="maxSlots"/> at a time; a change raises the shift event and refreshes the menu's visible elements.
    /// </summary>
    protected void Shift(Tale_ShiftInventory shiftType, int maxSlots, int arraySize, int amount)
    {
        int newOffset;
        if (shiftType == Tale_ShiftInventory.ShiftNext)
        {
            newOffset = offset + amount;
            if (newOffset + maxSlots >= arraySize)
                newOffset = arraySize - maxSlots;
        }
        else
        {
            if (offset < 1)
                return;
            newOffset = Math.Max(0, offset - amount);
        }
        if (newOffset == offset)
            return;
        offset = newOffset;
        VuvuVevaraz.eventManager?.Call_OnMenuElementShift(this, shiftType);
        if (parentMenu is not { } menu)
            return;
        menu.visibleElements.Clear();
        foreach (MenuElement element in menu.elements)
        {
            element.RecalculateSize(menu.menuSource);
            if (element.IsVisible)
                menu.visibleElements.Add(element);
        }
    }
}
