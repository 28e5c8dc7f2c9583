/*
 * Runs up to three independent transitions on one object: position, rotation and scale. Both Move
 * overloads either write the target at once or record the start, end, method, start time and
 * duration, and OnFrame then advances whichever are running through UpdateTransitions. A change
 * time above 0 marks a transition as running, and setting it to 0 ends it, so StopMoving has
 * nothing else to clean up. inWorldSpace and doEulerRotation are shared settings read at the time
 * of each write. SaveData stores end values, not progress.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Lets actions move, turn and scale the object, at once or over a time with an easing curve, in world or local space,
/// towards a vector or a marker. Saves store the end values of running moves, so a loaded game shows them finished.
/// </summary>
public class Moveable : Behaviour
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>Positions and rotations are world values; one flag for all three transitions.</summary>
    public bool inWorldSpace;
    /// <summary>The rotation transition interpolates Euler angles instead of rotations.</summary>
    public bool doEulerRotation;

    /// <summary>
    /// The change time is both the duration in seconds and the running flag; the other position
    /// fields have meaning only while it is above 0. The rotation and scale groups below follow the
    /// same rule.
    /// </summary>
    private float positionChangeTime, positionStartTime;
    private AnimationCurve? positionTimeCurve;
    private MoveMethod positionMethod;
    private Vector3 startPosition, endPosition;

    private float rotateChangeTime, rotateStartTime;
    private AnimationCurve? rotateTimeCurve;
    private MoveMethod rotateMethod;
    /// <summary>
    /// Both forms of the rotation are kept, because doEulerRotation decides which pair is
    /// interpolated.
    /// </summary>
    private Vector3 startEulerRotation, endEulerRotation;
    private Quaternion startRotation, endRotation;

    private float scaleChangeTime, scaleStartTime;
    private AnimationCurve? scaleTimeCurve;
    private MoveMethod scaleMethod;
    private Vector3 startScale, endScale;

    private Char? character;
    /// <summary>
    /// Set after the first lookup, so that an object without a Char is not searched again at the
    /// end of each turn.
    /// </summary>
    private bool characterLookedUp;
    private Rigidbody? _rigidbody;
    private Transform? _transform;
#pragma warning restore IDE1006

    /// <summary>The object's rigid body, looked up at creation.</summary>
    public Rigidbody? Rigidbody => _rigidbody.Exists() ? _rigidbody : null;

    /// <summary>The object's transform.</summary>
    public new Transform Transform => _transform ??= base.Transform;

    /// <inheritdoc />
    protected override void OnCreate() => _rigidbody = GetComponent<Rigidbody>();

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnManuallyTurnTaleOff += StopMoving;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnManuallyTurnTaleOff -= StopMoving;

    /// <summary>
    /// Moves, turns (<paramref name="vector"/> as Euler angles) or scales the object: at once when
    /// <paramref name="transitionTime"/> is 0 or less, else over that time.
    /// </summary>
    public void Move(Vector3 vector, MoveMethod moveMethod, bool _inWorldSpace, float transitionTime, TransformType transformType,
        bool _doEulerRotation, AnimationCurve? timeCurve, bool clearExisting)
    {
        // Done before either path, as leftover velocity would carry the body away from the values
        // written here.
        StopBody();
        inWorldSpace = _inWorldSpace;
        if (transitionTime <= 0f)
        {
            MoveAtOnce(vector, transformType, clearExisting);
            return;
        }

        // A curve passed with any other method is dropped, so the stored curve is null unless the
        // method is CustomCurve.
        AnimationCurve? curve = moveMethod == MoveMethod.CustomCurve ? timeCurve : null;
        float now = Stage.Time.Now;
        switch (transformType)
        {
            case TransformType.Rotate:
                startEulerRotation = inWorldSpace ? Transform.EulerAngles : Transform.LocalEulerAngles;
                startRotation = inWorldSpace ? Transform.Rotation : Transform.LocalRotation;
                endRotation = MathX.Euler(vector);
                endEulerRotation = vector;
                doEulerRotation = _doEulerRotation;
                (rotateMethod, rotateChangeTime, rotateStartTime, rotateTimeCurve) = (moveMethod, transitionTime, now, curve);
                // Euler angles are compared as numbers, so going from 0 to 360 degrees counts as a
                // move and makes a full spin. Rotations are compared by their dot product, where
                // 0.999999 corresponds to a difference of about 0.16 degrees.
                bool sameRotation = doEulerRotation
                    ? MathX.Approximately(startEulerRotation, endEulerRotation)
                    : Quaternion.Dot(startRotation, endRotation) > 0.999999f;
                // When the object is already there, the call repeats with a time of 0. That path
                // writes the exact value and clears the change time set just above, so no
                // transition is left running. Otherwise clearExisting ends the other two and
                // leaves this one.
                if (sameRotation)
                    Move(vector, moveMethod, inWorldSpace, 0f, transformType, _doEulerRotation, timeCurve, clearExisting);
                else if (clearExisting)
                    positionChangeTime = scaleChangeTime = 0f;
                break;
            case TransformType.Translate:
                startPosition = inWorldSpace ? Transform.Position : Transform.LocalPosition;
                endPosition = vector;
                (positionMethod, positionChangeTime, positionStartTime, positionTimeCurve) = (moveMethod, transitionTime, now, curve);
                // The same shortcut as for rotation: a move to the current place ends at once
                // instead of running for the whole time with nothing to show.
                if (MathX.Approximately(startPosition, endPosition))
                    Move(vector, moveMethod, inWorldSpace, 0f, transformType, _doEulerRotation, timeCurve, clearExisting);
                else if (clearExisting)
                    rotateChangeTime = scaleChangeTime = 0f;
                break;
            case TransformType.Scale:
                // A transition writes LocalScale each frame, so a world-space request is logged
                // and carried out as a local one, with the vector taken as a local scale.
                if (inWorldSpace)
                {
                    TaleDebug.LogWarning("Cannot change the world-space scale value of " + SceneObject.Name + " over time.", this);
                    inWorldSpace = false;
                }
                startScale = Transform.LocalScale;
                endScale = vector;
                (scaleMethod, scaleChangeTime, scaleStartTime, scaleTimeCurve) = (moveMethod, transitionTime, now, curve);
                if (MathX.Approximately(startScale, endScale))
                    Move(vector, moveMethod, inWorldSpace, 0f, transformType, _doEulerRotation, timeCurve, clearExisting);
                else if (clearExisting)
                    positionChangeTime = rotateChangeTime = 0f;
                break;
        }
    }

    private void MoveAtOnce(Vector3 vector, TransformType transformType, bool clearExisting)
    {
        // This has to precede the write only in the sense that it ends the other transitions too;
        // without clearExisting they run on, and just the one of this type is ended below.
        if (clearExisting)
            StopMoving();
        switch (transformType)
        {
            case TransformType.Scale:
                if (inWorldSpace)
                    SetScaleInWorld(vector);
                else
                    Transform.LocalScale = vector;
                scaleChangeTime = 0f;
                break;
            case TransformType.Translate:
                if (inWorldSpace)
                    Transform.Position = vector;
                else
                    Transform.LocalPosition = vector;
                // Without this, a position transition already running would overwrite the new
                // place on the next frame.
                positionChangeTime = 0f;
                break;
            case TransformType.Rotate:
                if (inWorldSpace)
                    Transform.EulerAngles = vector;
                else
                    Transform.LocalEulerAngles = vector;
                rotateChangeTime = 0f;
                break;
        }
    }

    // A world scale is set by detaching from the parent and attaching again, keeping the world pose.
    private void SetScaleInWorld(Vector3 scale)
    {
        // The parent is read before detaching, since it is lost afterwards. While detached, the
        // local scale is the world scale; an object that had no parent is simply left at the root.
        Transform? parent = Transform.Parent;
        Transform.SetParent(null, keepWorld: true);
        Transform.LocalScale = scale;
        if (parent is not null)
            Transform.SetParent(parent, keepWorld: true);
    }

    /// <summary>Moves, turns and scales the object towards <paramref name="marker"/>: at once when the time is 0 or less, else over it.</summary>
    public void Move(Marker marker, MoveMethod moveMethod, bool _inWorldSpace, float transitionTime, AnimationCurve? timeCurve)
    {
        StopBody();
        inWorldSpace = _inWorldSpace;
        Transform target = marker.Transform;
        if (transitionTime <= 0f)
        {
            // All three transitions end first, because the marker sets position, rotation and
            // scale together and a running one would overwrite its part on the next frame.
            StopMoving();
            if (inWorldSpace)
            {
                // Detached, the object can take the marker's LossyScale as its own local scale;
                // attaching it again keeps that pose in the world.
                Transform? parent = Transform.Parent;
                Transform.SetParent(null, keepWorld: true);
                Transform.LocalScale = target.LossyScale;
                Transform.SetPositionAndRotation(target.Position, target.Rotation);
                if (parent is not null)
                    Transform.SetParent(parent, keepWorld: true);
            }
            else
            {
                // Local values are copied as they are, each relative to its own parent, so the
                // object lands on the marker in the world only if the two parents have the same
                // pose.
                Transform.LocalPosition = target.LocalPosition;
                Transform.LocalEulerAngles = target.LocalEulerAngles;
                Transform.LocalScale = target.LocalScale;
            }
            return;
        }

        positionMethod = rotateMethod = scaleMethod = moveMethod;
        // Only the rotation pair is filled in here. Were this left true from an earlier call, the
        // updates would interpolate stale Euler angles.
        doEulerRotation = false;
        startPosition = inWorldSpace ? Transform.Position : Transform.LocalPosition;
        endPosition = inWorldSpace ? target.Position : target.LocalPosition;
        startRotation = inWorldSpace ? Transform.Rotation : Transform.LocalRotation;
        endRotation = inWorldSpace ? target.Rotation : target.LocalRotation;
        startScale = Transform.LocalScale;
        endScale = target.LocalScale;
        // The shortcut needs all three to match already. If one differs, all three transitions
        // start, and those with equal ends just hold their value.
        if (MathX.Approximately(startPosition, endPosition) && Quaternion.Dot(startRotation, endRotation) > 0.999999f
            && MathX.Approximately(startScale, endScale))
        {
            Move(marker, moveMethod, inWorldSpace, 0f, timeCurve);
            return;
        }
        // All three are replaced together, which is why this overload needs no clearExisting. They
        // share one duration and start time and so finish in the same frame.
        positionChangeTime = rotateChangeTime = scaleChangeTime = transitionTime;
        positionStartTime = rotateStartTime = scaleStartTime = Stage.Time.Now;
        positionTimeCurve = rotateTimeCurve = scaleTimeCurve = moveMethod == MoveMethod.CustomCurve ? timeCurve : null;
    }

    private void StopBody()
    {
        // A kinematic body is left alone, and so is an object without a body.
        if (Rigidbody is { IsKinematic: false } body)
        {
            body.AngularVelocity = Vector3.Zero;
            body.Velocity = Vector3.Zero;
        }
    }

    /// <summary>Whether the transition of <paramref name="transformType"/> runs; Translate and CopyMarker both ask the position transition.</summary>
    public bool IsMoving(TransformType transformType) => transformType switch
    {
        TransformType.Rotate => rotateChangeTime > 0f,
        TransformType.Scale => scaleChangeTime > 0f,
        _ => positionChangeTime > 0f,
    };

    /// <summary>Ends all three transitions where they are.</summary>
    public void StopMoving() => positionChangeTime = rotateChangeTime = scaleChangeTime = 0f;

    /// <summary>Ends all three transitions where they are.</summary>
    public void Kill() => StopMoving();

    /// <summary>Every running transition jumps to its end value, in the space it runs in, and all three stop.</summary>
    public void EndMovement()
    {
        // The change times tell which end values are current, so they are tested before StopMoving
        // clears them. A transition that is not running keeps its present value, not an old end
        // value.
        if (positionChangeTime > 0f)
            SetPosition(endPosition);
        if (rotateChangeTime > 0f)
        {
            if (doEulerRotation)
                SetEuler(endEulerRotation);
            else
                SetRotation(endRotation);
        }
        if (scaleChangeTime > 0f)
            Transform.LocalScale = endScale;
        StopMoving();
    }

    /// <inheritdoc />
    protected override void OnFrame() => UpdateTransitions();

    /// <summary>Advances the running transitions; when nothing moves it only tests three change times.</summary>
    protected void UpdateTransitions()
    {
        // Each transition is tested by itself, so they can start, overlap and finish at different
        // times.
        if (positionChangeTime > 0f)
            UpdatePosition();
        if (rotateChangeTime > 0f)
            UpdateRotation();
        if (scaleChangeTime > 0f)
            UpdateScale();
    }

    private void UpdatePosition()
    {
        // With a start of 10 and a duration of 2, time 11.9 still interpolates, while time 12 or
        // later writes the end value. That last write makes the object land exactly on its target
        // whatever the frame rate or the shape of the curve.
        if (Stage.Time.Now < positionStartTime + positionChangeTime)
        {
            float w = TaleGame.Interpolate(positionStartTime, positionChangeTime, positionMethod, positionTimeCurve);
            // Curved swings the vector round the origin of the space in use, so its path depends
            // on where that origin lies; the other methods differ in the weight alone.
            SetPosition(positionMethod == MoveMethod.Curved ? VectorSlerp.Unclamped(startPosition, endPosition, w) : TaleGame.Lerp(startPosition, endPosition, w));
            return;
        }
        SetPosition(endPosition);
        positionChangeTime = 0f;
    }

    private void UpdateRotation()
    {
        if (Stage.Time.Now < rotateStartTime + rotateChangeTime)
        {
            float w = TaleGame.Interpolate(rotateStartTime, rotateChangeTime, rotateMethod, rotateTimeCurve);
            bool curved = rotateMethod == MoveMethod.Curved;
            if (doEulerRotation)
                SetEuler(curved ? VectorSlerp.Unclamped(startEulerRotation, endEulerRotation, w) : TaleGame.Lerp(startEulerRotation, endEulerRotation, w));
            else
                SetRotation(curved ? MathX.SlerpUnclamped(startRotation, endRotation, w) : TaleGame.Lerp(startRotation, endRotation, w));
            return;
        }
        if (doEulerRotation)
            SetEuler(endEulerRotation);
        else
            SetRotation(endRotation);
        rotateChangeTime = 0f;
        // A character is told its final facing, or its own turning could work against the new
        // rotation. The direction is the object's forward axis in world space, even when the
        // transition ran in local space.
        if (Character is { } turning)
        {
            turning.SetLookDirection(Transform.Rotation.Rotate(Vector3.UnitZ), true);
            turning.StopTurning();
        }
    }

    private void UpdateScale()
    {
        if (Stage.Time.Now < scaleStartTime + scaleChangeTime)
        {
            float w = TaleGame.Interpolate(scaleStartTime, scaleChangeTime, scaleMethod, scaleTimeCurve);
            Transform.LocalScale = scaleMethod == MoveMethod.Curved ? VectorSlerp.Unclamped(startScale, endScale, w) : TaleGame.Lerp(startScale, endScale, w);
            return;
        }
        Transform.LocalScale = endScale;
        scaleChangeTime = 0f;
    }

    private Char? Character
    {
        get
        {
            if (!characterLookedUp)
            {
                character = GetComponent<Char>();
                characterLookedUp = true;
            }
            // The cached component may have been destroyed since the lookup, so its existence is
            // tested on each access.
            return character.Exists() ? character : null;
        }
    }

    /// <summary>
    /// The flag is read at the moment of writing, so a later Move in the other space also changes
    /// how a position transition still running is written.
    /// </summary>
    private void SetPosition(Vector3 position)
    {
        if (inWorldSpace)
            Transform.Position = position;
        else
            Transform.LocalPosition = position;
    }

    private void SetEuler(Vector3 euler)
    {
        if (inWorldSpace)
            Transform.EulerAngles = euler;
        else
            Transform.LocalEulerAngles = euler;
    }

    private void SetRotation(Quaternion rotation)
    {
        if (inWorldSpace)
            Transform.Rotation = rotation;
        else
            Transform.LocalRotation = rotation;
    }

    /// <summary>Writes the end values of running transitions over the pose already in <paramref name="saveData"/>.</summary>
    public MoveableData SaveData(MoveableData saveData)
    {
        // Fields of transitions that are not running are left as the caller filled them, so
        // saveData must already hold the current pose.
        if (positionChangeTime > 0f)
            (saveData.LocX, saveData.LocY, saveData.LocZ) = (endPosition.X, endPosition.Y, endPosition.Z);
        if (rotateChangeTime > 0f)
        {
            // The Rot fields hold degrees or quaternion parts depending on this flag; RotW is
            // written just for the latter.
            saveData.doEulerRotation = doEulerRotation;
            if (doEulerRotation)
                (saveData.RotX, saveData.RotY, saveData.RotZ) = (endEulerRotation.X, endEulerRotation.Y, endEulerRotation.Z);
            else
                (saveData.RotW, saveData.RotX, saveData.RotY, saveData.RotZ) = (endRotation.W, endRotation.X, endRotation.Y, endRotation.Z);
        }
        else
            saveData.doEulerRotation = true;
        if (scaleChangeTime > 0f)
            (saveData.ScaleX, saveData.ScaleY, saveData.ScaleZ) = (endScale.X, endScale.Y, endScale.Z);
        saveData.inWorldSpace = inWorldSpace;
        return saveData;
    }

    /// <summary>Restores a stored rotation over the pose already applied, and ends all transitions.</summary>
    public void LoadData(MoveableData saveData)
    {
        // Restored first, because SetRotation reads it to choose between world and local.
        inWorldSpace = saveData.inWorldSpace;
        // A stored quaternion is applied here; Euler angles are left to the pose applied before
        // this call.
        if (!saveData.doEulerRotation)
            SetRotation(new Quaternion(saveData.RotX, saveData.RotY, saveData.RotZ, saveData.RotW));
        // The saved values were end values, so a transition still running from before the load
        // must not go on and overwrite them.
        StopMoving();
    }
}
