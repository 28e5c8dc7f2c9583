using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The input reader's record of one held draggable: it turns the player's drag into a force every physics step.</summary>
public class HeldObjectData
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly DragBase dragBase;
    private Vector3 dragForce;
    private bool ignoreDragState;
    private int touchIndex = -1;
    private bool ignoreBuiltInDragInput;
#pragma warning restore IDE1006

    /// <summary>A record of <paramref name="_dragBase"/>, held by the mouse.</summary>
    public HeldObjectData(DragBase _dragBase) => dragBase = _dragBase;

    /// <summary>The held object.</summary>
    public DragBase DragObject => dragBase;

    /// <summary>The force of the last physics step.</summary>
    public Vector3 DragForce => dragForce;

    /// <summary>The object stays held whatever the drag state.</summary>
    public bool IgnoreDragState { get => ignoreDragState; set => ignoreDragState = value; }

    /// <summary>The input reader does not drag the object, so a script can.</summary>
    public bool IgnoreBuiltInDragInput { get => ignoreBuiltInDragInput; set => ignoreBuiltInDragInput = value; }

    /// <summary>The touch that holds the object; −1 for the mouse.</summary>
    public int TouchIndex { get => touchIndex; set => touchIndex = value; }

    /// <summary>
    /// Turns the camera's movement since the last physics step and the drag per second into the force of this step, and
    /// applies it to the object.
    /// </summary>
    public void Drag(Vector3 cameraMovement, Vector2 deltaInputMovement, Vector2 inputPosition)
    {
        if (VuvuVevaraz.CameraMainTransform is not { } camera || !dragBase.Exists())
            return;
        if (touchIndex >= 0)
        {
            if (VuvuVevaraz.playerInput is not { } input || touchIndex >= input.InputTouchCount())
                return;
            deltaInputMovement = input.InputTouchDeltaPosition(touchIndex);
            inputPosition = input.InputTouchPosition(touchIndex);
        }
        else if (dragBase.invertInput)
            deltaInputMovement = -deltaInputMovement;

        dragForce = camera.Right * deltaInputMovement.X + camera.Up * deltaInputMovement.Y;
        float distanceToCamera = Vector3.Distance(camera.Position, dragBase.Transform.Position);
        if (dragBase.playerMovementInfluence > 0f)
            dragForce += cameraMovement * dragBase.playerMovementInfluence * 100000f;
        dragForce /= Stage.Time.FixedDelta * 50f;
        dragBase.ApplyDragForce(dragForce, new Vector3(inputPosition, 0f), distanceToCamera);
    }

    /// <summary>Lets go of the object unless it is still held, on screen, near enough and dragged (or <paramref name="force"/> is set).</summary>
    public void AttemptRelease(bool force)
    {
        if (!dragBase.Exists())
            return;
        if (!force && dragBase.IsHeld && dragBase.IsOnScreen() && dragBase.IsCloseToCamera(RaycastLength * 1.25f) && StillDragged())
            return;
        dragBase.LetGo(false);
    }

    private static float RaycastLength => VuvuVevaraz.settingsManager?.moveableRaycastLength ?? 30f;

    private bool StillDragged()
    {
        if (ignoreDragState)
            return true;
        if (VuvuVevaraz.playerInput is not { } input)
            return false;
        return touchIndex < 0 ? input.GetDragState() == DragState.Moveable : touchIndex < input.InputTouchCount();
    }
}
