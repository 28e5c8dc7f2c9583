using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// A draggable that stays in place while dragged: locked to a drag track it slides, rolls, screws or swings along it; in
/// RotateOnly mode it turns about its centre; in MoveAlongPlane mode its rigid body is pushed along a plane. It runs
/// lists when moved and dropped, glides on after release, can move along its track by itself and plays end-stop and
/// move sounds.
/// </summary>
public partial class Moveable_Drag : DragBase
{
    /// <summary>How the object moves.</summary>
    public DragMode dragMode = DragMode.LockToTrack;
    /// <summary>The track the object is locked to.</summary>
    public DragTrack? track;
    /// <summary>Which way the player may drag it along the track.</summary>
    public DragTrackDirection dragTrackDirection = DragTrackDirection.NoRestriction;
    /// <summary>At start the object is fitted onto the track with its children left where they are.</summary>
    public bool retainOriginalTransform;
    /// <summary>At start the object is placed at <see cref="trackValueOnStart"/>, else snapped to where it is.</summary>
    public bool setOnStart = true;
    /// <summary>The position along the track at start.</summary>
    public float trackValueOnStart;
    /// <summary>A released rigid body gets extra gravity.</summary>
    public bool applyGravity;
    /// <summary>Which lists run on move and drop.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The in-scene list run when the object is moved.</summary>
    public Interaction? interactionOnMove;
    /// <summary>The in-scene list run when the object is dropped.</summary>
    public Interaction? interactionOnDrop;
    /// <summary>The asset list run when the object is moved.</summary>
    public ActionListAsset? actionListAssetOnMove;
    /// <summary>The asset list run when the object is dropped.</summary>
    public ActionListAsset? actionListAssetOnDrop;
    /// <summary>The parameter of the move list that receives the object; −1 for none.</summary>
    public int moveParameterID = -1;
    /// <summary>The parameter of the drop list that receives the object; −1 for none.</summary>
    public int dropParameterID = -1;
    /// <summary>The plane a MoveAlongPlane drag pushes along.</summary>
    public AlignDragMovement alignMovement = AlignDragMovement.AlignToCamera;
    /// <summary>The authored plane of AlignToPlane.</summary>
    public Transform? plane;
    /// <summary>A held rigid body ignores gravity (not on tracks).</summary>
    public bool noGravityWhenHeld = true;
    /// <summary>A rigid body moves the object.</summary>
    public bool moveWithRigidbody = true;
    /// <summary>The mass a body-less object is simulated with.</summary>
    public float simulatedMass = 0.2f;
    /// <summary>How quickly a body-less rotation dies down.</summary>
    public float toruqeDamping = 10f;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The snap region the object is in; −1 for none.</summary>
    public int regionID = -1;
    /// <summary>Snap lists and events may fire (once per arrival).</summary>
    public bool canCallSnapEvents = true;
    private Vector3 grabPositionRelative;
    private float colliderRadius = 0.5f;
    private float grabDistance = 0.5f;
    private float _trackValue;
    private Vector3 _dragVector;
    private Collider? _maxCollider, _minCollider;
    private int _revolutions;
    private bool canPlayCollideSound;
    private float screenToWorldOffset;
    private float lastFrameTotalCursorPositionAlong;
    private bool endLocked;
    private AutoMoveTrackData? activeAutoMove;
    private Vector3 thisFrameTorque;
    private readonly LerpUtils.Vector3Lerp torqueDampingLerp = new(true);
    private Vector3 lastFrameForce;
    private float lastFrameTrackValue;
    private float lastFrameTotalPositionAlong;
    private float heldIntensity;
#pragma warning restore IDE1006

    /// <summary>The position along the track: 0..1, and beyond on looping tracks.</summary>
    public float trackValue { get => _trackValue; set => _trackValue = value; }
    /// <summary>The screw direction on a straight track, or the grab position on a hinge.</summary>
    public Vector3 dragVector { get => _dragVector; set => _dragVector = value; }
    /// <summary>The end collider at the top of the track.</summary>
    public Collider? maxCollider { get => _maxCollider; set => _maxCollider = value; }
    /// <summary>The end collider at the bottom of the track.</summary>
    public Collider? minCollider { get => _minCollider; set => _minCollider = value; }
    /// <summary>Full turns on a hinge track.</summary>
    public int revolutions { get => _revolutions; set => _revolutions = value; }

    /// <summary>Whether a rigid body moves the object.</summary>
    public bool UsesRigidbody => Rigidbody is not null && moveWithRigidbody;

    /// <summary>The radius of the object's sphere collider, scaled.</summary>
    public float ColliderWidth => colliderRadius;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        base.OnCreate();
        if (Rigidbody is { } body && moveWithRigidbody)
        {
            SetGravity(true);
            if (dragMode == DragMode.RotateOnly && IsRotationConstrained(body.Constraints))
                TaleDebug.LogWarning("Draggable " + SceneObject.Name + " has a Drag Mode of 'RotateOnly', but its rigidbody rotation is constrained. This may lead to inconsistent behaviour, and using a HingeTrack is advised instead.", this);
        }
        if (SceneObject.GetComponentInChildren<SphereCollider>(includeInactive: true) is { } sphere && sphere.SceneObject == SceneObject)
            colliderRadius = sphere.Radius * Transform.LocalScale.X;
        else if (dragMode == DragMode.LockToTrack && track.Exists() && track.UsesEndColliders)
            TaleDebug.LogWarning("Cannot calculate collider radius for Draggable object '" + SceneObject.Name + "' - it should have either a SphereCollider attached, even if it's disabled.", this);
        if (dragMode == DragMode.LockToTrack)
            StartRoutine(InitToTrack());
        CheckGameplayBlockers();
    }

    private static bool IsRotationConstrained(RigidbodyConstraints c) =>
        c is RigidbodyConstraints.FreezeRotation or RigidbodyConstraints.FreezeRotationX or RigidbodyConstraints.FreezeRotationY or RigidbodyConstraints.FreezeRotationZ;

    private void CheckGameplayBlockers()
    {
        if (actionListSource == ActionListSource.AssetFile && actionListAssetOnMove is { actionListType: ActionListType.PauseGameplay })
            TaleDebug.LogWarning("The Draggable " + SceneObject.Name + "'s 'ActionList on move' is set to Pause Gameplay - this should be set to Run In Background to prevent issues.", this);
        else if (actionListSource == ActionListSource.InScene && interactionOnMove.Exists() && interactionOnMove.actionListType == ActionListType.PauseGameplay)
            TaleDebug.LogWarning("The Draggable " + SceneObject.Name + "'s 'Interaction on move' is set to Pause Gameplay - this should be set to Run In Background to prevent issues.", this);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (dragMode != DragMode.LockToTrack)
            LimitCollisions();
        base.OnFirstFrame();
    }

    private IEnumerator InitToTrack()
    {
        if (!track.Exists())
            yield break;
        List<ChildTransformData> children = GetChildTransforms();
        track.Connect(this);
        if (retainOriginalTransform)
        {
            track.SnapToTrack(this, true);
            SetChildTransforms(children);
            yield return Wait.EndOfFrame;
        }
        if (!track.Exists())
            yield break;
        if (setOnStart)
            track.SetPositionAlong(trackValueOnStart, this);
        else
            track.SnapToTrack(this, true);
        trackValue = track.GetDecimalAlong(this);
    }

    private List<ChildTransformData> GetChildTransforms()
    {
        var data = new List<ChildTransformData>(Transform.ChildCount);
        foreach (Transform child in Transform.Children)
            data.Add(new ChildTransformData(child));
        return data;
    }

    private void SetChildTransforms(List<ChildTransformData> data)
    {
        for (int i = 0; i < data.Count && i < Transform.ChildCount; i++)
            data[i].UpdateTransform(Transform.GetChild(i));
    }

    /// <inheritdoc />
    public override void UpdateMovement()
    {
        if (dragMode == DragMode.LockToTrack && track.Exists())
            UpdateOnTrack(track);
        else if (isHeld && dragMode == DragMode.RotateOnly && allowZooming && distanceToCamera > 0f)
            LimitZoom();

        if (moveSoundClip is not null && moveSound.Exists())
        {
            if (dragMode == DragMode.LockToTrack && track.Exists())
                PlayMoveSound(track.GetMoveSoundIntensity(trackValue - lastFrameTrackValue));
            else if (Rigidbody is { } body)
                PlayMoveSound(body.Velocity.Length());
        }
        lastFrameTrackValue = trackValue;
    }

    private void UpdateOnTrack(DragTrack onTrack)
    {
        onTrack.UpdateDraggable(this);
        if (UsesRigidbody && Rigidbody is { } body && (body.AngularVelocity != Vector3.Zero || body.Velocity != Vector3.Zero))
            RunInteraction(true);

        if (activeAutoMove is null && !UsesRigidbody)
            Glide(onTrack);
        if (activeAutoMove is not null && activeAutoMove.CheckForEnd(this, true))
            StopAutoMove(true);

        if (collideSound.Exists() && !onTrack.UsesEndColliders)
        {
            if (trackValue <= 0.03f || trackValue >= 0.97f)
            {
                bool atEnd = MathX.Approximately(trackValue, 0f) || (!onlyPlayLowerCollisionSound && MathX.Approximately(trackValue, 1f));
                if (atEnd && canPlayCollideSound)
                {
                    canPlayCollideSound = false;
                    if (collideSoundClip is not null)
                        collideSound.AudioSource?.PlayOneShot(collideSoundClip);
                }
            }
            else
                canPlayCollideSound = true;
        }
    }

    // A body-less object keeps moving for a while after release.
    private void Glide(DragTrack onTrack)
    {
        if (!isHeld && heldIntensity > 0.01f && trackValue > 0f && trackValue < 1f)
        {
            if (onTrack.dragMovementCalculation == DragMovementCalculation.CursorPosition)
            {
                if (simulatedMass > 0f)
                    onTrack.ApplyAutoForce(lastFrameTotalPositionAlong, heldIntensity * speedFactor * 0.02f / simulatedMass, this, false);
            }
            else
                onTrack.ApplyDragForce(lastFrameForce * heldIntensity, this);
        }
        heldIntensity = isHeld ? 1f : MathX.Lerp(heldIntensity, 0f, Stage.Time.Delta * (simulatedMass + 2f));
    }

    /// <inheritdoc />
    public override void _FixedUpdate()
    {
        if (activeAutoMove is not null && track.Exists())
            activeAutoMove.Update(track, this);
        else if (dragMode == DragMode.RotateOnly && !UsesRigidbody)
        {
            Transform.Rotate(thisFrameTorque, Space.World);
            if (!isHeld)
                thisFrameTorque = torqueDampingLerp.Update(thisFrameTorque, Vector3.Zero, toruqeDamping);
        }
        // Extra gravity pulls the released body down.
        if (UsesRigidbody && Rigidbody is { } body && !isHeld && applyGravity && activeAutoMove is null)
            body.AddForceAtPosition(Physics.Gravity * Stage.Time.Delta, Transform.Position);
    }

    /// <inheritdoc />
    public override void ApplyDragForce(Vector3 force, Vector3 mousePosition, float _distanceToCamera)
    {
        distanceToCamera = _distanceToCamera;
        Vector3 f = MathX.ClampMagnitude(force * speedFactor * _distanceToCamera / 50f, maxSpeed);
        Vector3 cameraForward = VuvuVevaraz.CameraMainTransform?.Forward ?? Vector3.UnitZ;
        switch (dragMode)
        {
            case DragMode.MoveAlongPlane:
                PushAlongPlane(f, cameraForward);
                break;
            case DragMode.RotateOnly:
                Turn(f, cameraForward);
                break;
            case DragMode.LockToTrack when track.Exists():
                if (track.dragMovementCalculation == DragMovementCalculation.DragVector)
                {
                    if (!UsesRigidbody)
                        f = VectorSlerp.Unclamped(lastFrameForce, f, Stage.MathX.Clamp01(Stage.Time.Delta * 10f));
                    track.ApplyDragForce(f, this);
                    lastFrameForce = f;
                    if (!UsesRigidbody)
                        RunInteraction(true);
                }
                else
                    FollowCursor(track, new Vector2(mousePosition.X, mousePosition.Y));
                break;
        }
    }

    private void PushAlongPlane(Vector3 f, Vector3 cameraForward)
    {
        if (Rigidbody is not { } body)
            return;
        Vector3 c = Vector3.Cross(f, cameraForward);
        if (alignMovement == AlignDragMovement.AlignToPlane)
        {
            if (!plane.Exists())
            {
                TaleDebug.LogWarning("No alignment plane assigned to " + SceneObject.Name, this);
                return;
            }
            body.AddForceAtPosition(Vector3.Cross(c, plane.Up), Transform.Position + plane.Up * grabDistance);
        }
        else
            body.AddForceAtPosition(f, Transform.Position - cameraForward * grabDistance);
    }

    private void Turn(Vector3 f, Vector3 cameraForward)
    {
        Vector3 t = RotatingTorque(f, cameraForward, GetGrabPosition() - Transform.Position, rotationFactor);
        if (UsesRigidbody)
            Rigidbody!.AddTorque(t);
        else
            thisFrameTorque = torqueDampingLerp.Update(thisFrameTorque, t, toruqeDamping);
        if (allowZooming)
            UpdateZoom();
    }

    /// <summary>
    /// The torque of a rotating drag: (force × camera forward) / (√|grab offset| × 2.4 × factor). A grab at the centre
    /// has no lever, so it turns nothing rather than dividing by zero.
    /// </summary>
    public static Vector3 RotatingTorque(Vector3 force, Vector3 cameraForward, Vector3 grabOffset, float factor)
    {
        float lever = MathF.Sqrt(grabOffset.Length()) * 2.4f * factor;
        return lever > 1e-6f ? Vector3.Cross(force, cameraForward) / lever : Vector3.Zero;
    }

    private void FollowCursor(DragTrack onTrack, Vector2 pointer)
    {
        float p = onTrack.GetScreenPointProportionAlong(pointer, grabPositionRelative, this) + screenToWorldOffset;
        if (onTrack.preventEndToEndJumping)
        {
            bool outside = p <= 0f || p >= 1f;
            if (!endLocked && outside)
                endLocked = true;
            else if (endLocked && !outside)
                endLocked = false;
            if (!onTrack.Loops && endLocked)
                p = lastFrameTotalCursorPositionAlong;
            else
                lastFrameTotalCursorPositionAlong = p;
        }
        if ((dragTrackDirection == DragTrackDirection.ForwardOnly && p < GetPositionAlong())
            || (dragTrackDirection == DragTrackDirection.BackwardOnly && p > GetPositionAlong()))
            return;
        RunInteraction(true);
        lastFrameTotalPositionAlong = p;
        if (simulatedMass > 0f)
            onTrack.ApplyAutoForce(p, speedFactor * 0.02f / simulatedMass, this, false);
    }

    /// <inheritdoc />
    public override void Grab(Vector3 grabPosition)
    {
        isHeld = true;
        if (grabPoint is not null)
            grabPoint.Position = grabPosition;
        grabPositionRelative = grabPosition - Transform.Position;
        grabDistance = grabPositionRelative.Length();

        if (dragMode != DragMode.LockToTrack)
            RunInteraction(true);
        else if (track.Exists())
        {
            StopAutoMove(false);
            if (track.dragMovementCalculation == DragMovementCalculation.CursorPosition)
            {
                Vector2 pointer = VuvuVevaraz.playerInput?.GetMousePosition() ?? Vector2.Zero;
                screenToWorldOffset = trackValue - track.GetScreenPointProportionAlong(pointer, grabPositionRelative, this);
                endLocked = false;
                lastFrameTotalCursorPositionAlong = GetPositionAlong();
                if (track.Loops)
                {
                    if (trackValue < 0.5f && screenToWorldOffset < -0.5f)
                        screenToWorldOffset += 1f;
                    else if (trackValue > 0.5f && screenToWorldOffset > 0.5f)
                        screenToWorldOffset -= 1f;
                }
            }
            if (track is DragTrack_Straight)
                UpdateScrewVector();
            else if (track is DragTrack_Hinge)
                dragVector = grabPosition;
        }
        SetGravity(false);
        if (dragMode == DragMode.RotateOnly && UsesRigidbody)
            Rigidbody!.Velocity = Vector3.Zero;
        VuvuVevaraz.eventManager?.Call_OnGrabMoveable(this);
    }

    /// <inheritdoc />
    public override void LetGo(bool ignoreInteractions = false)
    {
        lastFrameForce = Vector3.Zero;
        canCallSnapEvents = true;
        SetGravity(true);
        if (dragMode == DragMode.RotateOnly && UsesRigidbody)
            Rigidbody!.Velocity = Vector3.Zero;
        if (!ignoreInteractions)
            RunInteraction(false);
        base.LetGo(ignoreInteractions);
        if (dragMode == DragMode.LockToTrack && track.Exists())
            track.OnLetGo(this);
    }

    private void SetGravity(bool value)
    {
        if (dragMode != DragMode.LockToTrack && noGravityWhenHeld && Rigidbody is { } body)
            body.UseGravity = value;
    }

    /// <summary>The direction in which the grab point moves when the object turns about its up axis.</summary>
    public void UpdateScrewVector()
    {
        Vector3 g = GetGrabPosition() - Transform.Position;
        dragVector = Transform.Right * Vector3.Dot(g, Transform.Forward) - Transform.Forward * Vector3.Dot(g, Transform.Right);
    }

    /// <summary><see cref="trackValue"/>, plus <see cref="revolutions"/> on a hinge track.</summary>
    public float GetPositionAlong() =>
        dragMode == DragMode.LockToTrack && track is DragTrack_Hinge ? trackValue + revolutions : trackValue;

    /// <inheritdoc />
    public override void DrawGrabIcon()
    {
        if (!isHeld || !showIcon)
            return;
        if (dragMode == DragMode.LockToTrack && track.Exists() && track.IconIsStationary())
            DrawIconAt(Transform.Position + grabPositionRelative);
        else
            DrawIconAt(GetGrabPosition());
    }

    /// <inheritdoc />
    protected override void OnContactEnter(Collider other)
    {
        if (activeAutoMove is not null && activeAutoMove.ProcessCollision(other))
            StopAutoMove(false);
        base.OnContactEnter(other);
    }

    private void RunInteraction(bool onMove) =>
        DragInteraction.Run(this, actionListSource, onMove ? interactionOnMove : interactionOnDrop,
            onMove ? actionListAssetOnMove : actionListAssetOnDrop, onMove ? moveParameterID : dropParameterID, onMove);
}
