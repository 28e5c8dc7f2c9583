using System.Numerics;
using Stage;

namespace Tale;

public abstract partial class MenuElement
{
    // Measures automatic sizes; one style serves every element, set afresh for each measurement.
    private static readonly GuiStyle s_measureStyle = new();

    /// <summary>Sets the slot size.</summary>
    public void SetSize(Vector2 size) => slotSize = size;

    /// <summary>The element's total width and height, in pixels.</summary>
    public Vector2 GetSize() => relativeRect.Size;

    /// <summary>The element's far corner relative to its menu.</summary>
    public Vector2 GetSizeFromCorner() => new(relativeRect.X + relativeRect.Width, relativeRect.Y + relativeRect.Height);

    /// <summary>Places the element relative to its menu.</summary>
    public void SetPosition(float x, float y) => relativeRect = relativeRect with { X = x, Y = y };

    /// <summary>Places the element at its relative position times <paramref name="size"/> (the menu's size over 100).</summary>
    public void SetRelativePosition(Vector2 size) => SetPosition(relativePosition.X * size.X, relativePosition.Y * size.Y);

    // Pixels per unit of the slot size: 1 for pixels, else the playable area over 100. Without a main camera the
    // slot rectangles fall back to the safe area and the sizes to the screen.
    private Vector2 ScaleFactor(bool safeAreaFallback)
    {
        if (sizeType == Tale_SizeType.AbsolutePixels)
            return Vector2.One;
        if (VuvuVevaraz.mainCamera is { } mainCamera)
            return mainCamera.GetPlayableScreenArea(false, false).Size / 100f;
        return (safeAreaFallback ? TaleScreen.safeArea.Size : new Vector2(TaleScreen.width, TaleScreen.height)) / 100f;
    }

    private static Vector2 PlayableOrScreenSize() =>
        VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(false, false).Size : new Vector2(TaleScreen.width, TaleScreen.height);

    // A grid needs at least one column.
    private int Columns => Math.Max(1, gridWidth);

    /// <summary>A slot's rectangle relative to the menu's; a slot past the last lies just after it.</summary>
    public Rect GetSlotRectRelative(int slot)
    {
        Vector2 f = ScaleFactor(true);
        Rect r = relativeRect with { Width = f.X * slotSize.X, Height = f.Y * slotSize.Y };
        int s = Math.Min(slot, numSlots);
        switch (orientation)
        {
            case ElementOrientation.Horizontal:
                r = r with { X = r.X + f.X * (slotSize.X + slotSpacing) * s };
                break;
            case ElementOrientation.Vertical:
                r = r with { Y = r.Y + f.Y * (slotSize.Y + slotSpacing) * s };
                break;
            default:
                int column = s % Columns;
                int row = (s + Columns) / Columns - 1;
                r = r with { X = r.X + f.X * (slotSize.X + slotSpacing) * column, Y = r.Y + f.Y * (slotSize.Y + slotSpacing) * row };
                break;
        }
        return r;
    }

    /// <summary>A rectangle under a zoom: at zoom 1 moved by the drag offset, otherwise scaled whole.</summary>
    public Rect ZoomRect(Rect rect, float zoom)
    {
        if (MathX.Approximately(zoom, 1f))
        {
            if (dragOffset != Vector2.Zero)
                rect = rect with { X = rect.X + dragOffset.X, Y = rect.Y + dragOffset.Y };
            return rect;
        }
        return new Rect(rect.X * zoom, rect.Y * zoom, rect.Width * zoom, rect.Height * zoom);
    }

    /// <summary>The screen centre of each slot; empty for an element that is not clickable.</summary>
    public List<Vector2> GetSlotCentres(Menu menu)
    {
        var centres = new List<Vector2>();
        if (!isClickable)
            return centres;
        for (int slot = 0; slot < numSlots; slot++)
            centres.Add(menu.GetRectAbsolute(GetSlotRectRelative(slot)).Center);
        return centres;
    }

    /// <summary>For a framework-drawn menu, works out the element's total size from its slots.</summary>
    public virtual void RecalculateSize(MenuSource source)
    {
        if (source != MenuSource.Taleworks)
            return;
        dragOffset = Vector2.Zero;
        if (sizeType == Tale_SizeType.Automatic)
            AutoSize();
        Vector2 f = ScaleFactor(false);
        float width, height;
        switch (orientation)
        {
            case ElementOrientation.Horizontal:
                width = f.X * slotSize.X * numSlots;
                height = f.Y * slotSize.Y;
                if (numSlots >= 2)
                    width += f.X * slotSpacing * (numSlots - 1);
                break;
            case ElementOrientation.Vertical:
                width = f.X * slotSize.X;
                height = f.Y * slotSize.Y * numSlots;
                if (numSlots >= 2)
                    height += f.Y * slotSpacing * (numSlots - 1);
                break;
            default:
                if (numSlots < Columns)
                {
                    width = f.X * (slotSize.X + slotSpacing) * numSlots;
                    height = f.Y * slotSize.Y;
                }
                else
                {
                    int rows = (numSlots + Columns - 1) / Columns;
                    width = f.X * slotSize.X * Columns;
                    height = f.Y * slotSize.Y * rows;
                    if (numSlots >= 2)
                    {
                        width += f.X * slotSpacing * (Columns - 1);
                        height += f.Y * slotSpacing * (rows - 1);
                    }
                }
                break;
        }
        relativeRect = relativeRect with { Width = width, Height = height };
    }

    /// <summary>With an automatic size, sizes the slot to the element's content; the base sizes to the background texture.</summary>
    public virtual void AutoSize() => AutoSize(backgroundTexture);

    /// <summary>Sizes the slot to a text: on one line up to the widest automatic width, else wrapped at it.</summary>
    protected void AutoSize(string text)
    {
        GuiStyle style = MeasureStyle();
        Vector2 natural = style.CalcSize(text);
        style.WordWrap = true;
        float maxWidth = TaleScreen.safeArea.Width * maxAutoWidthFactor;
        float wrappedHeight = style.CalcHeight(text, maxWidth);
        float width = natural.X < maxWidth && MathX.Approximately(wrappedHeight, natural.Y) ? natural.X : maxWidth;
        SetAbsoluteSize(new Vector2(width + 2f, wrappedHeight));
    }

    /// <summary>Sizes the slot to a picture's own size; nothing changes without one.</summary>
    protected void AutoSize(Texture2D? image)
    {
        if (!image.Exists())
            return;
        SetAbsoluteSize(new Vector2(image.Width, image.Height));
    }

    private GuiStyle MeasureStyle()
    {
        GuiStyle style = s_measureStyle;
        style.Font = font;
        style.FontSize = GetFontSize();
        style.WordWrap = false;
        style.RichText = true;
        return style;
    }

    /// <summary>Turns a size in pixels into the slot size, in percent of the playable area whatever the size type.</summary>
    public void SetAbsoluteSize(Vector2 size)
    {
        Vector2 area = PlayableOrScreenSize();
        slotSize = new Vector2(size.X * 100f / MathF.Max(1f, area.X), size.Y * 100f / MathF.Max(1f, area.Y));
    }

    /// <summary>The font size in pixels.</summary>
    public int GetFontSize() => sizeType == Tale_SizeType.AbsolutePixels
        ? (int)(fontScaleFactor * 10f)
        : (int)(PlayableOrScreenSize().X * fontScaleFactor / 100f);

    /// <summary>The point a new drag continues from.</summary>
    public Vector2 GetDragStart() => dragOffset;

    /// <summary>Stores a drag offset that keeps the element inside <paramref name="dragRect"/>.</summary>
    public void SetDragOffset(Vector2 position, Rect dragRect) => dragOffset = ClampInside(position, relativeRect.Size, dragRect);

    /// <summary>Forgets the drag offset.</summary>
    public void ResetDragOffset() => dragOffset = Vector2.Zero;

    /// <summary>A position moved so that a box of <paramref name="size"/> there stays inside <paramref name="area"/>.</summary>
    internal static Vector2 ClampInside(Vector2 position, Vector2 size, Rect area) => new(
        position.X < area.X ? area.X : MathF.Min(position.X, area.X + area.Width - size.X),
        position.Y < area.Y ? area.Y : MathF.Min(position.Y, area.Y + area.Height - size.Y));

    /// <summary>The background texture over each slot, or once behind the whole element with slot 0.</summary>
    protected void DrawBackground(int slot, float zoom)
    {
        if (!backgroundTexture.Exists())
            return;
        if (singleSlotBackgrounds)
            Gui.DrawTexture(ZoomRect(GetSlotRectRelative(slot), zoom), backgroundTexture, ScaleMode.StretchToFill, true);
        else if (slot == 0)
            Gui.DrawTexture(ZoomRect(relativeRect, zoom), backgroundTexture, ScaleMode.StretchToFill, true);
    }

    /// <summary>Draws <see cref="highlightTexture"/> behind a slot that is highlighted, stretched over its zoomed rectangle.</summary>
    protected void DrawHighlight(Rect rect, bool isActive)
    {
        if (isActive && highlightTexture.Exists())
            Gui.DrawTexture(rect, highlightTexture, ScaleMode.StretchToFill, true);
    }

    /// <summary>
    /// Draws a text in a slot's zoomed rectangle with word wrap and an alignment, the style's font size scaled down by a
    /// zoom below 1, over its outline or shadow when asked.
    /// </summary>
    protected static void DrawText(Rect rect, string text, GuiStyle style, TextAnchor anchor, float zoom, TextEffects textEffects, float outlineSize)
    {
        int size = style.FontSize;
        style.Alignment = anchor;
        style.WordWrap = true;
        if (zoom < 1f)
            style.FontSize = (int)(size * zoom);
        if (textEffects != TextEffects.None)
            TaleGame.DrawTextEffect(rect, text, style, Color.Black, style.Normal.TextColor, outlineSize, textEffects);
        else
            Gui.Label(rect, text, style);
        style.FontSize = size;
    }
}
