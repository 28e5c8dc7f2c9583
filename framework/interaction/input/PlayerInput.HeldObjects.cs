using System.Numerics;
using Stage;

namespace Tale;

// Grabbing draggables with the pointer, holding them and dragging them each physics step.
public partial class PlayerInput
{
    /// <summary>Overrides the gameplay cursor lock; a pick-up in rotation mode keeps it free.</summary>
    public ForceGameplayCursor forceGameplayCursor = ForceGameplayCursor.None;
    /// <summary>A pick-up is held.</summary>
    public bool pickUpIsHeld;
    /// <summary>A dragged object is held.</summary>
    public bool draggableIsHeld;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly List<HeldObjectData> heldObjectDatas = new();
    private bool canDragMoveable = true;
    private Vector2 lastMousePosition;
    private bool resetMouseDelta = true;
    private Vector2 deltaDragMouse;
    private Vector3 lastCameraPosition;
    private bool lastCursorLocked;
#pragma warning restore IDE1006

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnGrabMoveable += OnGrabMoveable;
        EventManager.OnDropMoveable += OnDropMoveable;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnGrabMoveable -= OnGrabMoveable;
        EventManager.OnDropMoveable -= OnDropMoveable;
    }

    /// <summary>Adds a record for a newly grabbed object.</summary>
    public void OnGrabMoveable(DragBase? dragBase)
    {
        if (dragBase is null || GetHeldObjectData(dragBase) is not null)
            return;
        heldObjectDatas.Add(new HeldObjectData(dragBase));
        if (dragBase is Moveable_PickUp)
            pickUpIsHeld = true;
        else if (dragBase is Moveable_Drag)
            draggableIsHeld = true;
    }

    /// <summary>Removes the record of a dropped object.</summary>
    public void OnDropMoveable(DragBase? dragBase)
    {
        if (dragBase is null)
            return;
        heldObjectDatas.RemoveAll(h => h.DragObject == dragBase);
        pickUpIsHeld = draggableIsHeld = false;
        foreach (HeldObjectData held in heldObjectDatas)
        {
            pickUpIsHeld |= held.DragObject is Moveable_PickUp;
            draggableIsHeld |= held.DragObject is Moveable_Drag;
        }
    }

    /// <summary>Whether anything is held.</summary>
    public bool IsDragObjectHeld() => heldObjectDatas.Count > 0;

    /// <summary>Whether <paramref name="dragBase"/> is held; false for none.</summary>
    public bool IsDragObjectHeld(DragBase? dragBase) => dragBase is not null && GetHeldObjectData(dragBase) is not null;

    /// <summary>The force of the last physics step on <paramref name="dragBase"/>; zero when it is not held.</summary>
    public Vector3 GetDragForce(DragBase dragBase) => GetHeldObjectData(dragBase)?.DragForce ?? Vector3.Zero;

    /// <summary>The record of <paramref name="dragBase"/>, or none.</summary>
    public HeldObjectData? GetHeldObjectData(DragBase dragBase)
    {
        foreach (HeldObjectData held in heldObjectDatas)
            if (held.DragObject == dragBase)
                return held;
        return null;
    }

    /// <summary>A copy of all records.</summary>
    public HeldObjectData[] GetHeldObjectData() => heldObjectDatas.ToArray();

    /// <summary>How much a held draggable slows the player: 1 while nothing is held.</summary>
    public float GetDragMovementSlowDown() => heldObjectDatas.Count > 0 ? 1f - heldObjectDatas[0].DragObject.playerMovementReductionFactor : 1f;

    /// <summary>Lets go of every held object.</summary>
    public virtual void LetGo()
    {
        for (int i = heldObjectDatas.Count - 1; i >= 0; i--)
            if (i < heldObjectDatas.Count)
                heldObjectDatas[i].DragObject.LetGo(false);
    }

    private bool HeldObjectsAllowCursorToggle()
    {
        foreach (HeldObjectData held in heldObjectDatas)
            if (!held.DragObject.CanToggleCursor())
                return false;
        return true;
    }

    private bool HeldObjectsWantCursorFree(SettingsManager settings)
    {
        if (forceGameplayCursor == ForceGameplayCursor.KeepUnlocked)
            return true;
        return settings.IsInFirstPerson()
            && ((draggableIsHeld && settings.disableFreeAimWhenDragging) || (pickUpIsHeld && settings.disableFreeAimWhenDraggingPickUp));
    }

    // The drag per second, and grabbing or releasing; a frame step of UpdateInput.
    private void UpdateHeldObjects(StateHandler handler)
    {
        if (resetMouseDelta || lastCursorLocked != cursorIsLocked)
            lastMousePosition = mousePosition;
        resetMouseDelta = false;
        lastCursorLocked = cursorIsLocked;

        if (mouseState == MouseState.Normal)
        {
            hasUnclickedSinceClick = true;
            canDragMoveable = true;
        }

        float delta = Stage.Time.Delta;
        if (dragState != DragState.None && delta > 0f)
            deltaDragMouse = (freeAim != Vector2.Zero ? freeAim * 500f : mousePosition - lastMousePosition) / delta;
        lastMousePosition = mousePosition;

        bool overMenu = VuvuVevaraz.playerMenus?.IsMouseOverMenu() ?? false;
        if (handler.IsInGameplay() && mouseState == MouseState.HeldDown && dragState == DragState.None && handler.CanInteractWithDraggables() && !overMenu)
        {
            if (heldObjectDatas.Count > 0)
                LetGo();
            else if (canDragMoveable)
            {
                canDragMoveable = false;
                TryGrab();
            }
            return;
        }
        bool force = !handler.IsInGameplay();
        for (int i = heldObjectDatas.Count - 1; i >= 0; i--)
            if (i < heldObjectDatas.Count)
                heldObjectDatas[i].AttemptRelease(force);
    }

    private void TryGrab()
    {
        if (VuvuVevaraz.CameraMain is not { } camera || VuvuVevaraz.settingsManager is not { } settings)
            return;
        int layer = NavigationLayers.IndexOf(settings.hotspotLayer);
        if (layer < 0)
            return;
        Ray ray = camera.ScreenPointToRay(new Vector3(mousePosition, 0f));
        if (!Physics.Raycast(ray, out RaycastHit hit, settings.moveableRaycastLength, 1 << layer))
            return;
        if (hit.Collider.GetComponent<Hotspot>() is { } hotspot && HasUseList(hotspot))
            return;
        DragBase? dragBase = hit.Collider.GetComponent<DragBase>();
        if (dragBase is null || !dragBase.CanGrab())
            dragBase = hit.Transform.GetComponent<DragBase>();
        if (dragBase is null || !dragBase.CanGrab())
            return;
        dragBase.Grab(hit.Point);
        lastCameraPosition = camera.Transform.Position;
    }

    // A hotspot whose first use button has a list is left to the interaction code.
    private static bool HasUseList(Hotspot hotspot) => hotspot.GetFirstUseButton() is { } button
        && (hotspot.interactionSource == InteractionSource.InScene ? button.interaction.Exists() : button.assetFile.Exists());

    /// <summary>The physics step: every held object without its own drag input is dragged.</summary>
    public virtual void _FixedUpdate()
    {
        if (VuvuVevaraz.CameraMainTransform is not { } camera)
            return;
        Vector3 cameraMovement = camera.Position - lastCameraPosition;
        for (int i = 0; i < heldObjectDatas.Count; i++)
            if (!heldObjectDatas[i].IgnoreBuiltInDragInput)
                heldObjectDatas[i].Drag(cameraMovement, deltaDragMouse, mousePosition);
        lastCameraPosition = camera.Position;
    }
}
