using System.Numerics;
using Stage;

namespace Tale;

// What a held press drags: an item, a menu element, the screen arrows, a draggable, the camera or the player.
public partial class PlayerInput
{
    /// <summary>What the current drag acts on.</summary>
    public DragState GetDragState() => dragState;

    /// <summary>The drag of this frame: while the camera is dragged, the pointer's movement per second; else the drag vector.</summary>
    public Vector2 GetDragVector() => dragState == DragState._Camera ? deltaDragMouse : dragVector;

    /// <summary>An item was just selected: a drag that follows starts as a drag of that item, not yet past its threshold.</summary>
    public virtual void EnforcePreInventoryDragState() => dragState = DragState.PreInventory;

    /// <summary>
    /// What the held press drags: a selected item (under drag and drop), a menu's drag element, the screen arrows (on a
    /// touch screen), a held draggable, a drag-controlled camera, or the player; else nothing. A drag that begins
    /// restarts the pointer's movement (the drag start was taken by the press).
    /// </summary>
    protected virtual void SetDragState()
    {
        DragState before = dragState;
        dragState = WorkOutDragState(before);
        if (before == DragState.None && dragState != DragState.None)
            resetMouseDelta = true;
    }

    private DragState WorkOutDragState(DragState current)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        StateHandler? handler = VuvuVevaraz.stateHandler;
        if (settings is null || handler is null)
            return DragState.None;
        bool gameplayOrPaused = handler.IsInGameplay() || handler.gameState == GameState.Paused;

        if (gameplayOrPaused && settings.InventoryDragDrop && InvInstance.IsValid(VuvuVevaraz.runtimeInventory?.SelectedInstance))
            return current == DragState.Inventory || (GetInvertedMouse() - dragStartPosition).Length() >= settings.dragDropThreshold
                ? DragState.Inventory : DragState.PreInventory;
        if (gameplayOrPaused && activeDragElement is not null)
            return DragState.Menu;
        if (activeArrows.Exists() && settings.inputMethod == InputMethod.TouchScreen)
            return DragState.ScreenArrows;
        if (draggableIsHeld || pickUpIsHeld)
            return DragState.Moveable;
        if (VuvuVevaraz.mainCamera?.attachedCamera is { isDragControlled: true } && !IsPointerOverActiveHotspot(settings))
        {
            bool still = (mousePosition - lastMousePosition).Length() < 1f && (GetInvertedMouse() - dragStartPosition).Length() < 10f;
            return still ? DragState.None : DragState._Camera;
        }
        bool dragsPlayer = settings.movementMethod is MovementMethod.Drag or MovementMethod.StraightToCursor
            || (settings.inputMethod == InputMethod.TouchScreen && settings.movementMethod is not (MovementMethod.PointAndClick or MovementMethod.None));
        if (!dragsPlayer || !handler.IsInGameplay())
            return DragState.None;
        if (VuvuVevaraz.playerMenus is { } menus && (menus.IsMouseOverMenu() || menus.IsInteractionMenuOn()))
            return DragState.None;
        return VuvuVevaraz.playerInteraction?.IsMouseOverHotspot() == true ? DragState.None : DragState.Player;
    }

    // A press on the hotspot that a click would use is not a drag of the camera.
    private static bool IsPointerOverActiveHotspot(SettingsManager settings)
    {
        if (VuvuVevaraz.playerInteraction is not { } interaction || interaction.GetActiveHotspot() is not { } hotspot)
            return false;
        bool clickUses = settings.interactionMethod == Tale_InteractionMethod.ContextSensitive
            || (settings.interactionMethod == Tale_InteractionMethod.ChooseHotspotThenInteraction && hotspot.IsSingleInteraction());
        return clickUses && interaction.IsMouseOverHotspot();
    }

    /// <summary>Makes <paramref name="dragElement"/> the menu element being dragged (none to stop).</summary>
    public void SetActiveDragElement(MenuDrag? dragElement) => activeDragElement = dragElement;
}
