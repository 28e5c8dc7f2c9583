using System.Numerics;
using Stage;

namespace Tale;

/// <summary>Keeps the object at the track's position and turns it about the track's forward axis, like a door, lid or wheel.</summary>
public class DragTrack_Hinge : DragTrack
{
    /// <summary>Degrees of turn.</summary>
    public float maxAngle = 60f;
    /// <summary>The radius of the handles and the arc of gizmo positions.</summary>
    public float radius = 2f;
    /// <summary>The hinge turns all the way round.</summary>
    public bool doLoop;
    /// <summary>On a loop, whole turns are counted and limited.</summary>
    public bool limitRevolutions;
    /// <summary>The most whole turns; raised to 1 when an object connects.</summary>
    public int maxRevolutions;
    /// <summary>Drags are measured against the track's axes rather than the object's.</summary>
    public bool alignDragToFront;

    /// <summary>The angle span: 360 on a loop, else <see cref="maxAngle"/>.</summary>
    public float MaxAngle => Loops ? 360f : maxAngle;

    /// <inheritdoc />
    public override bool Loops => doLoop || maxAngle >= 360f;

    /// <inheritdoc />
    public override void Connect(Moveable_Drag draggable)
    {
        if (maxRevolutions < 1)
            maxRevolutions = 1;
        LimitCollisions(draggable);
    }

    /// <inheritdoc />
    public override void SetPositionAlong(float proportion, Moveable_Drag draggable)
    {
        draggable.Transform.Position = Transform.Position;
        draggable.Transform.Rotation = MathX.AngleAxis(MaxAngle * proportion, Transform.Forward) * Transform.Rotation;
        draggable.trackValue = proportion;
    }

    /// <inheritdoc />
    public override float GetDecimalAlong(Moveable_Drag draggable)
    {
        Vector3 up = draggable.Transform.Up;
        float a = MathX.Angle(Transform.Up, up);
        if (Vector3.Dot(Transform.Right, up) > 0f)
            a = 360f - a;
        float limit = Loops ? 360f : 180f + maxAngle / 2f;
        if (a > limit)
            a = 0f;
        return a / MaxAngle;
    }

    /// <inheritdoc />
    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        draggable.Transform.Position = Transform.Position;
        if (!onStart)
            return;
        draggable.Transform.Rotation = Transform.Rotation;
        draggable.trackValue = 0f;
    }

    /// <inheritdoc />
    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        float old = draggable.trackValue;
        draggable.Transform.Position = Transform.Position;
        draggable.trackValue = GetDecimalAlong(draggable);
        if (draggable.trackValue <= 0f || draggable.trackValue > 1f)
        {
            draggable.trackValue = MathX.Clamp01(draggable.trackValue);
            StopTurning(draggable);
        }
        SetPositionAlong(draggable.trackValue, draggable);
        if (Loops && limitRevolutions)
            CountRevolutions(draggable, old);
        DoSharedChecks(draggable);
    }

    private void CountRevolutions(Moveable_Drag draggable, float old)
    {
        float now = draggable.trackValue;
        if (old < 0.1f && now > 0.9f)
            draggable.revolutions--;
        else if (old > 0.9f && now < 0.1f)
            draggable.revolutions++;
        if (draggable.revolutions < 0)
        {
            draggable.revolutions = 0;
            SetPositionAlong(0f, draggable);
            StopTurning(draggable);
        }
        else if (draggable.revolutions > maxRevolutions - 1)
        {
            draggable.revolutions = maxRevolutions - 1;
            SetPositionAlong(1f, draggable);
            StopTurning(draggable);
        }
    }

    private static void StopTurning(Moveable_Drag draggable)
    {
        if (draggable.UsesRigidbody && draggable.Rigidbody is { } body)
            body.AngularVelocity = Vector3.Zero;
    }

    // The point's offset from the nearest point of the hinge's axis, measured from the track's position, so that the
    // lever does not depend on where the hinge stands in the world.
    private Vector3 GetAxisOffset(Vector3 point) =>
        point - (Transform.Position + Transform.Forward * Vector3.Dot(Transform.Forward, point - Transform.Position));

    /// <inheritdoc />
    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        Vector3 up = alignDragToFront ? Transform.Up : draggable.Transform.Up;
        Vector3 right = alignDragToFront ? Transform.Right : draggable.Transform.Right;
        Vector3 o = GetAxisOffset(alignDragToFront ? draggable.dragVector : draggable.GetGrabPosition());
        float d = Vector3.Dot(force, up);
        float n = force == Vector3.Zero ? 0f : Vector3.Dot(Vector3.Normalize(force), up);
        if (Vector3.Dot(right, o) < 0f)
            d = -d;
        if (IsDirectionBlocked(draggable, d))
            return;
        if (!draggable.UsesRigidbody)
        {
            NudgeWithoutBody(draggable, d, n);
            return;
        }
        // A grab on the axis has no lever: the drag turns nothing rather than dividing by zero.
        Vector3 torque = draggable.Transform.Forward * d;
        float lever = o.Length() / 0.43f;
        if (lever > 1e-6f && torque != Vector3.Zero)
            draggable.Rigidbody!.AddTorque(Vector3.Normalize(torque) * force.Length() / lever);
    }

    /// <inheritdoc />
    public override void ApplyAutoForce(float _position, float _speed, Moveable_Drag draggable, bool ignoreMaxSpeed)
    {
        if (Stage.Time.Now < 0.2f)
            return;
        if (draggable.UsesRigidbody)
            ChangeBodyVelocity(draggable, _position, _speed, ignoreMaxSpeed, true);
        else
            SetPositionAlong(StepTowards(draggable, _position, _speed), draggable);
    }

    /// <inheritdoc />
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportion) =>
        draggable.Transform.Forward * ArcPosition.Towards(draggable.trackValue, targetProportion, Loops) * 1000f;

    /// <inheritdoc />
    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable)
    {
        bool flip = draggable is not null && Vector3.Dot(draggable.GetGrabPosition() - draggable.Transform.Position, draggable.Transform.Right) < 0f;
        Vector3 shift = Transform.Forward * Vector3.Dot(Transform.Forward, grabRelativePosition);
        return ArcPosition.OnScreen(this, point, shift, flip, MaxAngle, Loops);
    }

    /// <inheritdoc />
    public override Vector3 GetGizmoPosition(float proportion) => ArcPosition.Gizmo(Transform, radius, MaxAngle, proportion);

    /// <inheritdoc />
    public override float GetMoveSoundIntensity(float deltaTrackPosition) => MathF.Abs(deltaTrackPosition) * Stage.Time.Delta * 2500f * MaxAngle;
}
