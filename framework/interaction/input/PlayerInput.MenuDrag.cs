namespace Tale;

// Dragging a menu, or one of its elements, by a drag handle.
public partial class PlayerInput
{
    /// <summary>The drag handle being dragged, or none.</summary>
    [NonSerialized] public MenuDrag? activeDragElement;

    // Released, the drag ends once the pointer is off the handle; held, the dragged thing follows the pointer.
    private void UpdateDragElement()
    {
        if (activeDragElement is null)
            return;
        if (mouseState == MouseState.Normal)
        {
            if (activeDragElement.CheckStop(GetInvertedMouse()))
                activeDragElement = null;
        }
        else if (mouseState == MouseState.HeldDown)
        {
            dragState = DragState.Menu;
            dragVector = GetInvertedMouse() - dragStartPosition;
            if (!activeDragElement.DoDrag(dragVector))
                activeDragElement = null;
        }
    }
}
