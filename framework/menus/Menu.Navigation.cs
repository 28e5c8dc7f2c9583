using System.Numerics;
using Stage;

namespace Tale;

public partial class Menu
{
    /// <summary>Whether a point in GUI pixels (origin top-left) lies inside the menu (a canvas menu: inside its boundary).</summary>
    public bool IsPointInside(Vector2 point)
    {
        // A dragged menu is shown, and so pointed at, where its drag has taken it.
        if (!IsCanvasUI)
            return new Rect(rect.X + dragOffset.X, rect.Y + dragOffset.Y, rect.Width, rect.Height).Contains(point);
        if (ignoreMouseClicks && canvasGroup.Exists() && !canvasGroup.Interactable)
            return false;
        return CanvasContains(rectTransform, point);
    }

    /// <summary>Whether a point in GUI pixels lies over one slot of an element.</summary>
    public bool IsPointerOverSlot(MenuElement element, int slot, Vector2 point)
    {
        if (!IsCanvasUI)
            return GetRectAbsolute(element.GetSlotRectRelative(slot)).Contains(point);
        return CanvasContains(element.GetRectTransform(slot), point);
    }

    // A canvas rectangle is tested where it is drawn; a switched-off canvas is switched on for the test.
    private bool CanvasContains(RectTransform? target, Vector2 guiPoint)
    {
        if (!target.Exists() || !runtimeCanvas.Exists())
            return false;
        var screenPoint = new Vector2(guiPoint.X, TaleScreen.height - guiPoint.Y);
        SceneObject canvasObject = runtimeCanvas.SceneObject;
        bool wasActive = canvasObject.ActiveSelf;
        if (!wasActive)
            canvasObject.SetActive(true);
        bool inside = target.ContainsScreenPoint(screenPoint);
        if (!wasActive)
            canvasObject.SetActive(false);
        return inside;
    }

    /// <summary>The centre of a slot in GUI pixels; zero for an element of another menu.</summary>
    public Vector2 GetSlotCentre(MenuElement element, int slot)
    {
        if (!elements.Contains(element))
            return Vector2.Zero;
        if (!IsCanvasUI)
            return GetRectAbsolute(element.GetSlotRectRelative(slot)).Center;
        if (element.GetRectTransform(slot) is not { } slotRect)
            return Vector2.Zero;
        Vector3 position = slotRect.Transform.Position;
        if (runtimeCanvas.Exists() && runtimeCanvas.RootCanvas.RenderMode == RenderMode.WorldSpace
            && VuvuVevaraz.mainCamera?.Camera is { } camera)
        {
            Vector3 screen = camera.WorldToScreenPoint(position);
            return new Vector2(screen.X, TaleScreen.height - screen.Y);
        }
        return new Vector2(position.X, TaleScreen.height - position.Y);
    }

    /// <summary>Selects the named element's slot; logs when there is no such element or it is hidden.</summary>
    public void Select(string elementName, int slotIndex)
    {
        if (GetElementWithName(elementName) is not { } element)
        {
            TaleDebug.LogWarning("Cannot find element '" + elementName + "' inside Menu '" + title + "'");
            return;
        }
        Select(element, slotIndex);
    }

    /// <summary>Selects an element's slot (for an enabled canvas menu, its object, on the next frame); logs for a hidden element.</summary>
    public void Select(MenuElement elementToSelect, int slotIndex)
    {
        if (!elementToSelect.IsVisible)
        {
            TaleDebug.LogWarning("Cannot select element '" + elementToSelect.title + "' inside Menu '" + title + "' because it is not visible!");
            return;
        }
        selected_element = elementToSelect;
        selected_slot = slotIndex;
        if (IsCanvasUI && IsEnabled() && elementToSelect.GetObjectToSelect(slotIndex) is { } target)
            VuvuVevaraz.playerMenus?.SelectUIElement(target);
    }

    /// <summary>Framework-drawn menus: selects the first clickable element, or the nearest slot once the selected one is hidden.</summary>
    public void AutoSelect()
    {
        if (IsCanvasUI || visibleElements.Count == 0)
            return;
        if (selected_element is null)
        {
            foreach (MenuElement element in visibleElements)
                if (element.IsVisible && element.isClickable && element.GetNumSlots() > 0)
                {
                    selected_element = element;
                    selected_slot = 0;
                    return;
                }
            return;
        }
        if (!selected_element.IsVisible)
            GetNearestSlot(selected_element, selected_slot);
    }

    /// <summary>Selects the slot of a visible clickable element whose centre is nearest that of the given slot.</summary>
    public void GetNearestSlot(MenuElement currentElement, int currentSlotIndex)
    {
        Vector2 from = GetSlotCentre(currentElement, currentSlotIndex);
        MenuElement? best = null;
        int bestSlot = 0;
        float bestDistance = float.MaxValue;
        foreach (MenuElement element in visibleElements)
        {
            if (!element.IsVisible || !element.isClickable)
                continue;
            for (int slot = 0; slot < element.GetNumSlots(); slot++)
            {
                float distance = Vector2.DistanceSquared(GetSlotCentre(element, slot), from);
                if (distance < bestDistance)
                    (best, bestSlot, bestDistance) = (element, slot, distance);
            }
        }
        if (best is not null)
            (selected_element, selected_slot) = (best, bestSlot);
    }

    /// <summary>Framework-drawn menus: moves the selection the way an input points; false inside the dead zone.</summary>
    public bool GetNextSlot(Vector2 inputDirection, bool scrollingLocked)
    {
        if (IsCanvasUI)
            return false;
        Vector2 direction;
        if (inputDirection.Y > 0.1f)
            direction = new Vector2(0f, -1f);
        else if (inputDirection.Y < -0.1f)
            direction = new Vector2(0f, 1f);
        else if (inputDirection.X < -0.1f)
            direction = new Vector2(-1f, 0f);
        else if (inputDirection.X > 0.1f)
            direction = new Vector2(1f, 0f);
        else
            return false;
        GetNextSlot(direction, scrollingLocked, selected_element, selected_slot);
        return true;
    }

    /// <summary>
    /// Moves the selection from a slot to the best slot ahead in a screen direction (GUI axes, y down): the one within the
    /// cone ahead whose distance along the direction, over its squared distance, is highest.
    /// </summary>
    public void GetNextSlot(Vector2 direction, bool scrollingLocked, MenuElement? element, int slot)
    {
        if (element is null)
            return;
        if (element is MenuSlider slider && slider.KeyboardControl(new Vector2(direction.X, -direction.Y)))
            return;
        if (scrollingLocked)
            return;
        Vector2 from = GetSlotCentre(element, slot);
        var perpendicular = new Vector2(-direction.Y, direction.X);
        MenuElement? best = null;
        int bestSlot = 0;
        float bestScore = float.MinValue;
        foreach (MenuElement candidate in visibleElements)
        {
            if (!candidate.IsVisible || !candidate.isClickable)
                continue;
            for (int s = 0; s < candidate.GetNumSlots(); s++)
            {
                Vector2 d = GetSlotCentre(candidate, s) - from;
                float along = Vector2.Dot(d, direction);
                if (along <= 0f || MathF.Abs(Vector2.Dot(d, perpendicular)) * 0.5f >= MathF.Abs(along) || d == Vector2.Zero)
                    continue;
                float score = along / d.LengthSquared();
                if (score > bestScore)
                    (best, bestSlot, bestScore) = (candidate, s, score);
            }
        }
        if (best is null || (best == selected_element && bestSlot == selected_slot))
            return;
        selected_element = best;
        selected_slot = bestSlot;
        VuvuVevaraz.sceneSettings?.PlayDefaultSound(best.GetHoverSound(bestSlot), false);
    }

    /// <summary>The canvas object keyboard control selects first: slot 0 of the first visible element or of the named one.</summary>
    public SceneObject? GetObjectToSelect()
    {
        if (autoSelectFirstVisibleElement)
        {
            foreach (MenuElement element in visibleElements)
                if (element.IsVisible && element.GetObjectToSelect(0) is { } target)
                    return target;
            return null;
        }
        if (firstSelectedElement.Length > 0 && GetElementWithName(firstSelectedElement) is { IsVisible: true } named)
            return named.GetObjectToSelect(0);
        return null;
    }

    /// <summary>Canvas menus: whether the event system selects that element's slot.</summary>
    public bool IsElementSelectedByEventSystem(int elementIndex, int slotIndex) =>
        IsCanvasUI && elementIndex >= 0 && elementIndex < elements.Count && elements[elementIndex].IsSelectedByEventSystem(slotIndex);
}
