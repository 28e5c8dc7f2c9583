using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A draggable the player lifts and carries in front of the camera: it follows the pointer at a zoomable distance, can
/// be turned in a rotation mode, thrown with a charge, and is flung the way the pointer last moved it when let go. All
/// its motion goes through its rigid body.
/// </summary>
public class Moveable_PickUp : DragBase
{
    /// <summary>The held object can be turned.</summary>
    public bool allowRotation;
    /// <summary>The force that would break a carrying joint; no joint is made.</summary>
    public float breakForce = 300f;
    /// <summary>The held object can be thrown.</summary>
    public bool allowThrow;
    /// <summary>Seconds to charge a full throw.</summary>
    public float chargeTime = 0.5f;
    /// <summary>How far a full charge pulls the object back towards the camera.</summary>
    public float pullbackDistance = 0.6f;
    /// <summary>The force of a full throw.</summary>
    public float throwForce = 400f;
    /// <summary>Rotation is frozen while carried and freed while turned.</summary>
    public bool autoSetConstraints = true;
    /// <summary>The body's largest angular velocity when rotation is allowed.</summary>
    public float maxAngularVelocity = 7f;
    /// <summary>The farthest hold distance from the camera.</summary>
    public float maxDistance = 1f;
    /// <summary>The nearest hold distance from the camera.</summary>
    public float minDistance = 0.2f;
    /// <summary>Which lists run on grab and drop.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The in-scene list run on grab.</summary>
    public Interaction? interactionOnGrab;
    /// <summary>The in-scene list run on drop.</summary>
    public Interaction? interactionOnDrop;
    /// <summary>The asset list run on grab.</summary>
    public ActionListAsset? actionListAssetOnGrab;
    /// <summary>The asset list run on drop.</summary>
    public ActionListAsset? actionListAssetOnDrop;
    /// <summary>The parameter of the grab list that receives the object; −1 for none.</summary>
    public int moveParameterID = -1;
    /// <summary>The parameter of the drop list that receives the object; −1 for none.</summary>
    public int dropParameterID = -1;
    /// <summary>Height added to the carried position.</summary>
    public float initialLift = 0.05f;

    private const float MovementFactor = 10f;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private bool isChargingThrow;
    private float throwCharge;
    private float chargeStartTime;
    private bool inRotationMode;
    private float originalDistanceToCamera;
    private Vector3 currentTorque;
    private Vector3 screenMousePosition;
    private Vector3 worldMousePosition;
    private Vector3 deltaMovement;
    private bool cursorUnlockedWhenRotate;
    private Vector2 lockedScreenOffset;
    private Vector2 startRotationMousePosition;
    private bool overrideMoveToPosition;
    private Vector3 moveToPositionOverride;
#pragma warning restore IDE1006

    /// <summary>The charge of the throw, 0..1.</summary>
    public float ThrowCharge => throwCharge;

    /// <summary>The distance from the camera the object is held at.</summary>
    public float HoldDistance => originalDistanceToCamera;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Rigidbody is not { } body)
            TaleDebug.LogWarning("A Rigidbody component is required for " + SceneObject.Name, this);
        else if (allowRotation)
            body.MaxAngularVelocity = maxAngularVelocity;
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        LimitCollisions();
        base.OnFirstFrame();
    }

    /// <inheritdoc />
    public override bool CanToggleCursor() => !isChargingThrow && !inRotationMode;

    /// <summary>Marks the object as no longer held, without any other release work.</summary>
    public void UnsetFixedJoint() => isHeld = false;

    /// <summary>From now on the object is carried towards <paramref name="position"/> instead of the pointer.</summary>
    public void OverrideMoveToPosition(Vector3 position) => (overrideMoveToPosition, moveToPositionOverride) = (true, position);

    /// <summary>Ends the carry override.</summary>
    public void ClearMoveOverride() => overrideMoveToPosition = false;

    /// <summary>The point the object is carried towards.</summary>
    public Vector3 MoveToPosition => overrideMoveToPosition ? moveToPositionOverride : worldMousePosition;

    /// <summary>The body's position; set, the body moves there, stopped short at the first obstacle.</summary>
    public Vector3 FixedJointPosition
    {
        get => Rigidbody?.Position ?? Transform.Position;
        set
        {
            if (Rigidbody is not { } body)
                return;
            Vector3 from = body.Position, to = value;
            Vector3 direction = to - from;
            float length = direction.Length();
            if (length > 0f && Physics.Raycast(from, direction / length, out RaycastHit hit, length) && hit.Collider.SceneObject != SceneObject)
                to = hit.Point;
            body.MovePosition(to);
        }
    }

    /// <inheritdoc />
    public override void Grab(Vector3 grabPosition)
    {
        if (Rigidbody is not { } body || VuvuVevaraz.CameraMainTransform is not { } camera)
            return;
        lockedScreenOffset = Vector2.Zero;
        currentTorque = Vector3.Zero;
        inRotationMode = isChargingThrow = false;
        throwCharge = 0f;

        float distance = MathX.Clamp(Vector3.Distance(camera.Position, body.Position), minDistance, maxDistance);
        Vector3 toGrab = grabPosition - camera.Position;
        Vector3 direction = toGrab.LengthSquared() > 0f ? Vector3.Normalize(toGrab) : camera.Forward;
        deltaMovement = Vector3.Zero;
        body.AngularVelocity = body.Velocity = Vector3.Zero;
        body.UseGravity = false;
        Vector3 hold = camera.Position + direction * distance;
        originalDistanceToCamera = Vector3.Distance(hold, camera.Position);
        if (autoSetConstraints)
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        base.Grab(hold);
        if (grabPoint is not null)
            grabPoint.Position = grabPosition;
        RunInteraction(true);
    }

    // Own frame callback: it also advances the timed moves of Moveable, so an action that waits on one finishes.
    /// <inheritdoc />
    protected override void OnFrame()
    {
        UpdateTransitions();
        if (!isHeld || VuvuVevaraz.playerInput is not { } input)
            return;
        if (allowThrow)
        {
            if (input.InputGetButton("ThrowMoveable"))
                ChargeThrow();
            else if (isChargingThrow)
                ReleaseThrow();
        }
        if (allowRotation)
        {
            if (input.InputGetButton("RotateMoveable"))
                SetRotationMode(true);
            else if (input.InputGetButtonUp("RotateMoveable"))
            {
                SetRotationMode(false);
                return;
            }
            if (input.InputGetButtonDown("RotateMoveableToggle"))
            {
                SetRotationMode(!inRotationMode);
                if (inRotationMode)
                    return;
            }
        }
        if (allowZooming)
            ZoomHeld(input.InputGetAxis("ZoomMoveable"));
    }

    private void ZoomHeld(float z)
    {
        if (!((z < 0f && originalDistanceToCamera <= minZoom) || (z > 0f && originalDistanceToCamera >= maxZoom)))
            originalDistanceToCamera += Stage.Time.Delta * z * zoomSpeed / MovementFactor;
        originalDistanceToCamera = MathX.Clamp(originalDistanceToCamera, minZoom, maxZoom);
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (!isHeld)
            return;
        worldMousePosition = GetWorldMousePosition();
        Vector3 bodyPosition = Rigidbody?.Position ?? Transform.Position;
        deltaMovement = Vector3.Lerp(deltaMovement, (worldMousePosition - bodyPosition) * 100f, MathX.Clamp01(Stage.Time.Delta * 6f));
    }

    private Vector3 GetWorldMousePosition()
    {
        if (VuvuVevaraz.CameraMain is not { } camera || VuvuVevaraz.playerInput is not { } input)
            return Transform.Position;
        if (!inRotationMode)
        {
            Vector2 pointer = input.IsCursorLocked() ? input.LockedCursorPosition : input.GetMousePosition();
            screenMousePosition = new Vector3(pointer + lockedScreenOffset, 0f);
        }
        screenMousePosition.Z = GetAlignedDistance(camera, screenMousePosition) - throwCharge * pullbackDistance;
        return camera.ScreenToWorldPoint(screenMousePosition) + Vector3.UnitY * initialLift;
    }

    private float GetAlignedDistance(Camera camera, Vector3 screen)
    {
        Vector3 offset = camera.ScreenToWorldPoint(screen) - camera.Transform.Position;
        float angle = offset.LengthSquared() > 0f ? MathX.Angle(camera.Transform.Forward, offset) : 0f;
        return originalDistanceToCamera * MathF.Cos(angle * MathX.Deg2Rad);
    }

    /// <inheritdoc />
    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera)
    {
        distanceToCamera = _distanceToCamera;
        if (Rigidbody is not { } body)
            return;
        if (!inRotationMode)
            currentTorque = Vector3.Lerp(currentTorque, Vector3.Zero, MathX.Clamp01(Stage.Time.Delta * 50f));
        else
        {
            Vector3 f = MathX.ClampMagnitude(force * speedFactor * body.Drag * _distanceToCamera * Stage.Time.Delta, maxSpeed);
            currentTorque = Moveable_Drag.RotatingTorque(f, VuvuVevaraz.CameraMainTransform?.Forward ?? Vector3.UnitZ,
                GetGrabPosition() - Transform.Position, rotationFactor);
        }
        body.AddTorque(currentTorque);
        UpdateFixedJoint();
    }

    private void UpdateFixedJoint() =>
        FixedJointPosition = MathX.MoveTowards(FixedJointPosition, MoveToPosition, Stage.Time.FixedDelta * MovementFactor);

    private void SetRotationMode(bool on)
    {
        if (Rigidbody is { } body)
            body.Velocity = Vector3.Zero;
        PlayerInput? input = VuvuVevaraz.playerInput;
        if (inRotationMode != on && input is not null)
        {
            Vector2 pointer = input.GetMousePosition();
            if (on)
            {
                startRotationMousePosition = pointer;
                cursorUnlockedWhenRotate = !input.IsCursorLocked();
                input.forceGameplayCursor = ForceGameplayCursor.KeepUnlocked;
                if (autoSetConstraints && Rigidbody is { } free)
                    free.Constraints = RigidbodyConstraints.None;
            }
            else
            {
                input.forceGameplayCursor = ForceGameplayCursor.None;
                if (autoSetConstraints && Rigidbody is { } frozen)
                    frozen.Constraints = RigidbodyConstraints.FreezeRotation;
                lockedScreenOffset = cursorUnlockedWhenRotate ? lockedScreenOffset + startRotationMousePosition - pointer : Vector2.Zero;
            }
        }
        inRotationMode = on;
    }

    private void ChargeThrow()
    {
        if (!isChargingThrow)
        {
            isChargingThrow = true;
            throwCharge = 0f;
            chargeStartTime = Stage.Time.Now;
        }
        else if (throwCharge < 1f)
            throwCharge = chargeTime > 0f ? MathF.Min(1f, (Stage.Time.Now - chargeStartTime) / chargeTime) : 1f;
    }

    private void ReleaseThrow()
    {
        LetGo(false);
        if (Rigidbody is not { } body)
            return;
        body.UseGravity = true;
        (body.Drag, body.AngularDrag) = (originalDrag, originalAngularDrag);
        Vector3 away = Transform.Position - (VuvuVevaraz.CameraMainTransform?.Position ?? Vector3.Zero);
        if (away.LengthSquared() > 0f)
            body.AddForce(Vector3.Normalize(away) * throwForce * throwCharge);
        VuvuVevaraz.eventManager?.Call_OnPickUpThrow(this);
    }

    /// <inheritdoc />
    public override void LetGo(bool ignoreInteractions = false)
    {
        if (inRotationMode)
            SetRotationMode(false);
        if (Rigidbody is { } body)
        {
            if (autoSetConstraints)
                body.Constraints = RigidbodyConstraints.None;
            (body.Drag, body.AngularDrag) = (originalDrag, originalAngularDrag);
            if (!isChargingThrow && !ignoreInteractions)
            {
                deltaMovement = MathX.ClampMagnitude(deltaMovement, 3f);
                body.AddForce(deltaMovement * body.Mass * 0.5f / Stage.Time.FixedDelta);
            }
            body.UseGravity = true;
        }
        base.LetGo(ignoreInteractions);
        RunInteraction(false);
    }

    /// <inheritdoc />
    public override void UpdateMovement()
    {
        if (Rigidbody is not { } body || moveSound?.AudioSource is not { } source || moveSoundClip is null || inRotationMode)
            return;
        if (numCollisions < 1)
        {
            if (source.IsPlaying)
                source.Stop();
        }
        else
            PlayMoveSound(body.Velocity.Length());
    }

    private void RunInteraction(bool onGrab) =>
        DragInteraction.Run(this, actionListSource, onGrab ? interactionOnGrab : interactionOnDrop,
            onGrab ? actionListAssetOnGrab : actionListAssetOnDrop, onGrab ? moveParameterID : dropParameterID, onGrab);
}
