using System.Numerics;
using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>Sizes the menu, lays its elements out and places it; a canvas menu only refreshes its visible elements.</summary>
    public virtual void Recalculate()
    {
        if (IsCanvasUI)
        {
            AutoResize(null);
            return;
        }
        ResetVisibleElements();
        PositionElements();
        switch (sizeType)
        {
            case Tale_SizeType.AbsolutePixels:
                rect = rect with { Width = manualSize.X, Height = manualSize.Y };
                break;
            case Tale_SizeType.Manual:
                SetManualSize(manualSize / 100f);
                break;
            default:
                AutoResize(null);
                break;
        }
        switch (positionType)
        {
            case Tale_PositionType.Manual:
                SetCentre(manualPosition / 100f, true);
                break;
            case Tale_PositionType.Aligned:
                Align(alignment);
                manualPosition = GetCentre();
                break;
            case Tale_PositionType.Centred:
                SetCentre(new Vector2(0.5f), false);
                manualPosition = GetCentre();
                break;
        }
    }

    /// <summary>Resizes every element but <paramref name="elementToSkip"/>, refreshes the visible ones and sizes a framework-drawn menu to them.</summary>
    public void AutoResize(MenuElement? elementToSkip)
    {
        visibleElements.Clear();
        biggestElementSize = Vector2.Zero;
        foreach (MenuElement element in elements)
        {
            if (element is null || element == elementToSkip)
                continue;
            element.RecalculateSize(menuSource);
            if (!element.IsVisible)
                continue;
            visibleElements.Add(element);
            if (!IsCanvasUI)
                biggestElementSize = Vector2.Max(biggestElementSize, element.GetSizeFromCorner());
        }
        if (IsCanvasUI)
            return;
        float pad = Pad();
        rect = rect with { Width = biggestElementSize.X + pad, Height = biggestElementSize.Y + pad };
        Rect area = PlayableArea();
        manualSize = new Vector2(rect.Width * 100f / MathF.Max(1f, area.Width), rect.Height * 100f / MathF.Max(1f, area.Height));
    }

    /// <summary>Resizes every element and rebuilds the list of the visible ones, in order.</summary>
    public void ResetVisibleElements()
    {
        visibleElements.Clear();
        foreach (MenuElement element in elements)
        {
            if (element is null)
                continue;
            element.RecalculateSize(menuSource);
            if (element.IsVisible)
                visibleElements.Add(element);
        }
    }

    /// <summary>Framework-drawn menus: stacks the visible elements by the menu's orientation, with the padding around and between them.</summary>
    public void PositionElements()
    {
        float pad = Pad();
        float offset = 0f;
        foreach (MenuElement element in visibleElements)
        {
            if (element is null)
            {
                TaleDebug.LogWarning("Null element found");
                return;
            }
            if (element.positionType == Tale_PositionType2.RelativeToMenuSize)
            {
                if (sizeType == Tale_SizeType.Automatic)
                {
                    TaleDebug.LogError("Menu " + title + " cannot display because its size is Automatic, while its Element " + element.title + "'s Position is set to Relative");
                    return;
                }
                element.SetRelativePosition(new Vector2(rect.Width / 100f, rect.Height / 100f));
                continue;
            }
            if (orientation == MenuOrientation.Horizontal)
            {
                if (element.positionType == Tale_PositionType2.Aligned)
                    element.SetPosition(offset + pad, pad);
                offset += element.GetSize().X + pad;
            }
            else
            {
                if (element.positionType == Tale_PositionType2.Aligned)
                    element.SetPosition(pad, offset + pad);
                offset += element.GetSize().Y + pad;
            }
        }
    }

    /// <summary>The rectangle's size as a fraction of the playable area.</summary>
    public void SetManualSize(Vector2 size)
    {
        Rect area = PlayableArea();
        rect = rect with { Width = size.X * area.Width, Height = size.Y * area.Height };
    }

    /// <summary>
    /// Centres the menu: a framework-drawn menu at <paramref name="position"/> as fractions of the safe area (or of the
    /// playable area when <paramref name="useAspectRatio"/> and an aspect ratio is enforced); a canvas menu at a screen point.
    /// </summary>
    public void SetCentre(Vector2 position, bool useAspectRatio = false)
    {
        if (IsCanvasUI)
        {
            SetCanvasCentre(position);
            return;
        }
        if (useAspectRatio && VuvuVevaraz.settingsManager is { AspectRatioEnforcement: not AspectRatioEnforcement.NoneEnforced }
            && VuvuVevaraz.mainCamera is { } mainCamera)
        {
            Rect area = mainCamera.GetPlayableScreenArea(false, true);
            rect = rect with { X = area.X + position.X * area.Width - rect.Width / 2f, Y = area.Y + position.Y * area.Height - rect.Height / 2f };
        }
        else
        {
            Rect safe = TaleScreen.safeArea;
            rect = rect with
            {
                X = position.X * safe.Width - rect.Width / 2f + safe.X,
                Y = position.Y * safe.Height - rect.Height / 2f + (TaleScreen.height - safe.Height - safe.Y),
            };
        }
        FitMenuInsideScreen();
    }

    // The boundary's centre goes to a screen point (origin bottom-left), kept inside the safe area when asked.
    private void SetCanvasCentre(Vector2 point)
    {
        if (!runtimeCanvas.Exists() || !rectTransform.Exists())
            return;
        Transform boundary = rectTransform.Transform;
        if (runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace)
        {
            boundary.Position = new Vector3(point, boundary.Position.Z);
            return;
        }
        float scale = CanvasScale();
        Vector2 borders = Vector2.Zero;
        if (VuvuVevaraz.settingsManager is { AspectRatioEnforcement: not AspectRatioEnforcement.NoneEnforced } && VuvuVevaraz.mainCamera is { } mainCamera)
        {
            point = mainCamera.CorrectScreenPositionForCanvasUI(point);
            borders = mainCamera.GetWindowViewportDifference();
        }
        if (fitWithinScreen)
        {
            Rect safe = TaleScreen.safeArea;
            Rect local = rectTransform.Rect;
            Vector3 localScale = boundary.LocalScale;
            Vector2 pivot = rectTransform.Pivot;
            float left = local.Width * pivot.X * scale * localScale.X, right = local.Width * (1f - pivot.X) * scale * localScale.X;
            float below = local.Height * pivot.Y * scale * localScale.Y, above = local.Height * (1f - pivot.Y) * scale * localScale.Y;
            point = new Vector2(Clamp(point.X, safe.X + left + borders.X, safe.XMax - right - borders.X),
                Clamp(point.Y, safe.Y + below + borders.Y, safe.YMax - above - borders.Y));
        }
        var screenCentre = new Vector2(TaleScreen.width / 2f, TaleScreen.height / 2f);
        Vector2 target = (point - screenCentre) / scale;
        Vector3 current = boundary.LocalPosition;
        Vector2 placed = canDoSmoothing && !isFading
            ? Vector2.Lerp(new Vector2(current.X, current.Y), target, Math.Clamp(Time.Delta * 12f, 0f, 1f))
            : target;
        boundary.LocalPosition = new Vector3(placed, current.Z);
        UpdateDefaultRectTransformLocalPosition();
    }

    // Keeps the lower bound when the range is empty, so a menu bigger than the screen starts at its edge.
    private static float Clamp(float value, float min, float max) => value > max ? MathF.Max(min, max) : MathF.Max(value, min);

    private float CanvasScale() =>
        canvasScaler.Exists() && canvasScaler.Enabled ? canvasScaler.ScaleFor(new Vector2(TaleScreen.width, TaleScreen.height)) : 1f;

    /// <summary>A world-space canvas menu moves its boundary to a world position; any other menu is centred there.</summary>
    public void SetCentre3D(Vector3 position)
    {
        if (IsCanvasUI && runtimeCanvas.Exists() && rectTransform.Exists() && runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace)
            rectTransform.Transform.Position = position;
        else
            SetCentre(new Vector2(position.X, position.Y));
    }

    /// <summary>Centres the menu on the screen.</summary>
    public void Centre() => SetCentre(new Vector2(0.5f), false);

    /// <summary>The centre of the menu's rectangle, in pixels.</summary>
    public Vector2 GetCentre() => rect.Center;

    /// <summary>Places the menu at a corner or edge of the playable area.</summary>
    public void Align(TextAnchor anchor)
    {
        Rect area = PlayableAreaFromTop();
        (float fx, float fy) = AnchorFractions(anchor);
        rect = rect with { X = area.X + (area.Width - rect.Width) * fx, Y = area.Y + (area.Height - rect.Height) * fy };
    }

    /// <summary>Keeps a placed menu inside the playable area.</summary>
    public void FitMenuInsideScreen()
    {
        if (positionType < Tale_PositionType.Manual || !fitWithinScreen)
            return;
        Rect area = PlayableAreaFromTop();
        rect = rect with
        {
            X = Clamp(rect.X, area.X, area.X + area.Width - rect.Width),
            Y = Clamp(rect.Y, area.Y, area.Y + area.Height - rect.Height),
        };
    }

    /// <summary>The menu's rectangle in GUI pixels.</summary>
    public Rect GetRect() => rect;

    /// <summary>A rectangle relative to the menu, on the screen.</summary>
    public Rect GetRectAbsolute(Rect rectRelative) =>
        new(rectRelative.X + dragOffset.X + rect.X, rectRelative.Y + dragOffset.Y + rect.Y, rectRelative.Width, rectRelative.Height);

    /// <summary>The zoom that applies to the elements' slots.</summary>
    public float GetZoom() => !IsCanvasUI && transitionType == MenuTransition.Zoom && zoomElements ? zoomAmount : 1f;

    /// <summary>Stores a drag offset that keeps the menu inside <paramref name="dragRect"/>.</summary>
    public void SetDragOffset(Vector2 position, Rect dragRect) =>
        dragOffset = MenuElement.ClampInside(position, rect.Size, dragRect);

    /// <summary>The point a new drag continues from.</summary>
    public Vector2 GetDragStart() => dragOffset;

    /// <summary>Framework-drawn menus: opens the menu's drawing group and draws its background.</summary>
    public void StartDisplay()
    {
        Vector2 offset = dragOffset + (isFading ? panOffset : Vector2.Zero);
        Gui.BeginGroup(new Rect(rect.X + offset.X, rect.Y + offset.Y, rect.Width * zoomAmount, rect.Height * zoomAmount));
        if (backgroundTexture.Exists())
            Gui.DrawTexture(new Rect(0f, 0f, rect.Width * zoomAmount, rect.Height * zoomAmount), backgroundTexture);
    }

    /// <summary>Closes the menu's drawing group.</summary>
    public void EndDisplay() => Gui.EndGroup();

    /// <summary>Draws a yellow box around the menu, then each visible element's slot boxes.</summary>
    public void DrawOutline(MenuElement? selectedElement)
    {
        MenuDrawing.DrawBox(rect, Color.Yellow);
        foreach (MenuElement element in visibleElements)
            element.DrawOutline(element == selectedElement, this);
    }

    // The padding: a share of the playable width, on both axes.
    private float Pad() => PlayableArea().Width * spacing / 100f;

    /// <summary>The playable area in pixels; the screen without a main camera.</summary>
    internal static Rect PlayableArea() =>
        VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(false, false) : new Rect(0, 0, TaleScreen.width, TaleScreen.height);

    // The playable area in GUI pixels (origin top-left), where framework-drawn menus are placed.
    private static Rect PlayableAreaFromTop() =>
        VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(false, true) : new Rect(0, 0, TaleScreen.width, TaleScreen.height);
}
