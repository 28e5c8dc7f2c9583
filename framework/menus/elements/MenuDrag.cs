using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A drag handle with a text: pressing it and moving the pointer drags its whole menu, or one other element of that
/// menu, inside a given rectangle. Dragging applies to framework-drawn menus.
/// </summary>
public class MenuDrag : MenuElement, ITranslatable
{
    /// <summary>The text shown on the handle.</summary>
    public string label = "Button";
    /// <summary>The alignment of the text.</summary>
    public TextAnchor anchor = TextAnchor.MiddleCenter;
    /// <summary>The effect of the text (outline width 2).</summary>
    public TextEffects textEffects = TextEffects.None;
    /// <summary>The area the dragged menu or element stays inside: percent of the playable area, pixels with an absolute size.</summary>
    public Rect dragRect;
    /// <summary>What is dragged.</summary>
    public DragElementType dragType = DragElementType.EntireMenu;
    /// <summary>SingleElement: the title of the element of the same menu that is dragged.</summary>
    public string elementName = "";
    /// <summary>The offset of the dragged thing when the drag began.</summary>
    [NonSerialized] public Vector2 dragStartPosition;
    /// <summary>The handle's menu.</summary>
    [NonSerialized] public Menu? menuToDrag;
    /// <summary>The element being dragged.</summary>
    [NonSerialized] public MenuElement? elementToDrag;
    /// <summary>The translated label.</summary>
    [NonSerialized] public string fullText = "";

    /// <summary>A new element with its kind's defaults; an element read from content starts from them too.</summary>
    public MenuDrag() => Declare();

    /// <inheritdoc />
    public override void Declare()
    {
        base.Declare();
        label = "Button";
        isVisible = true;
        isClickable = true;
        numSlots = 1;
        anchor = TextAnchor.MiddleCenter;
        SetSize(new Vector2(10f, 5f));
        textEffects = TextEffects.None;
        dragRect = new Rect(0f, 0f, 0f, 0f);
        dragType = DragElementType.EntireMenu;
        elementName = "";
    }

    /// <inheritdoc />
    public override MenuElement DuplicateSelf(bool fromEditor, bool ignoreCanvasUI)
    {
        var copy = new MenuDrag();
        copy.CopyDrag(this);
        return copy;
    }

    private void CopyDrag(MenuDrag drag)
    {
        label = drag.label;
        anchor = drag.anchor;
        textEffects = drag.textEffects;
        dragRect = drag.dragRect;
        dragType = drag.dragType;
        elementName = drag.elementName;
        Copy(drag);
    }

    /// <inheritdoc />
    public string GetTranslatableString(int index) => label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <inheritdoc />
    public override string GetLabelToTranslate() => label;

    /// <inheritdoc />
    public override string GetLabel(int slot, int languageNumber) => TranslateLabel(languageNumber);

    /// <inheritdoc />
    public override void PreDisplay(int slot, int languageNumber, bool isActive) => fullText = TranslateLabel(languageNumber);

    /// <inheritdoc />
    public override void Display(GuiStyle style, int slot, float zoom, bool isActive)
    {
        base.Display(style, slot, zoom, isActive);
        DrawText(ZoomRect(GetSlotRectRelative(slot), zoom), fullText, style, anchor, zoom, textEffects, 2f);
    }

    /// <inheritdoc />
    public override void AutoSize()
    {
        if (label.Length == 0 && backgroundTexture.Exists())
            AutoSize(backgroundTexture);
        else
            AutoSize(TranslateLabel(Options.GetLanguage()));
    }

    /// <inheritdoc />
    public override bool ProcessClick(Menu menu, int slot, MouseState mouseState)
    {
        if (mouseState != MouseState.SingleClick)
            return false;
        StartDrag(menu);
        if (VuvuVevaraz.playerInput is { } input)
            input.activeDragElement = this;
        return base.ProcessClick(menu, slot, mouseState);
    }

    /// <summary>Begins a drag of the menu, or of the named element of it.</summary>
    public void StartDrag(Menu menu)
    {
        menuToDrag = menu;
        if (dragType == DragElementType.EntireMenu)
        {
            dragStartPosition = menu.GetDragStart();
            return;
        }
        if (elementName.Length == 0)
            return;
        MenuElement? element = PlayerMenus.GetElementWithName(menu.title, elementName);
        if (element is null)
            TaleDebug.LogWarning("Cannot drag " + elementName + " as it cannot be found on " + menu.title);
        else if (element.positionType == Tale_PositionType2.Aligned)
            TaleDebug.LogWarning("Cannot drag " + elementName + " as its Position is set to Aligned");
        else if (menu.sizeType == Tale_SizeType.Automatic)
            TaleDebug.LogWarning("Cannot drag " + elementName + " as its parent Menu's Size is set to Automatic");
        else
        {
            elementToDrag = element;
            dragStartPosition = element.GetDragStart();
        }
    }

    /// <summary>Moves the dragged thing by the pointer's movement since the drag began; false when nothing can be dragged.</summary>
    public bool DoDrag(Vector2 dragVector)
    {
        if (dragType == DragElementType.EntireMenu)
        {
            if (menuToDrag is null || !menuToDrag.IsEnabled() || menuToDrag.IsFading())
                return false;
        }
        else if (elementToDrag is null)
            return false;
        Rect area = GetDragRectRelative();
        if (dragType == DragElementType.SingleElement)
            elementToDrag!.SetDragOffset(dragStartPosition + dragVector, area);
        else
            menuToDrag!.SetDragOffset(dragStartPosition + dragVector, area);
        return true;
    }

    /// <summary>Whether a drag ends, the pointer (GUI pixels) being released there: once it is off the handle.</summary>
    public bool CheckStop(Vector2 pointerPosition)
    {
        if (menuToDrag is null)
            return false;
        if (dragType == DragElementType.SingleElement && elementToDrag is null)
            return false;
        return !menuToDrag.IsPointerOverSlot(this, 0, pointerPosition);
    }

    /// <summary>The drag area in screen pixels.</summary>
    public Rect GetDragRectRelative()
    {
        if (sizeType == Tale_SizeType.AbsolutePixels)
            return dragRect;
        Rect playable = Menu.PlayableArea();
        return new Rect(dragRect.X * playable.Width / 100f, dragRect.Y * playable.Height / 100f,
            dragRect.Width * playable.Width / 100f, dragRect.Height * playable.Height / 100f);
    }
}

/// <summary>What a drag handle drags.</summary>
public enum DragElementType
{
    /// <summary>The handle's whole menu.</summary>
    EntireMenu = 0,
    /// <summary>One other element of the menu.</summary>
    SingleElement = 1,
}
