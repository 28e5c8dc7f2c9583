using System.Numerics;
using Stage;

namespace Tale;

/// <summary>An arc of a circle about the track's forward axis, along which the object travels, turned to follow the arc.</summary>
public class DragTrack_Curved : DragTrack
{
    /// <summary>Degrees of arc.</summary>
    public float maxAngle = 60f;
    /// <summary>The radius of the arc.</summary>
    public float radius = 2f;
    /// <summary>The arc is a full circle.</summary>
    public bool doLoop;
    /// <summary>End colliders stop a physical object at the ends.</summary>
    public bool generateColliders = true;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private Vector3 startPosition;
#pragma warning restore IDE1006

    /// <summary>The angle span: 360 on a loop, else <see cref="maxAngle"/>.</summary>
    public float MaxAngle => Loops ? 360f : maxAngle;

    /// <inheritdoc />
    public override bool TypeSupportsSnapConnections() => true;

    /// <inheritdoc />
    public override bool Loops => doLoop || maxAngle == 360f;

    /// <inheritdoc />
    public override bool UsesEndColliders => !Loops && generateColliders;

    /// <inheritdoc />
    public override void Connect(Moveable_Drag draggable)
    {
        startPosition = Transform.Position + Transform.Right * radius;
        AssignColliders(draggable);
    }

    /// <summary>
    /// Places the object at <paramref name="proportion"/> along the arc. The arc's start is taken afresh from the track's
    /// pose; the end colliders are made, and the object's collisions limited, only when an object that needs them has
    /// none (it has just come onto this track), not on every move: the filter walks every collider of the scene.
    /// </summary>
    public override void SetPositionAlong(float proportion, Moveable_Drag draggable)
    {
        if (NeedsEndColliders(draggable))
            Connect(draggable);
        else
            startPosition = Transform.Position + Transform.Right * radius;
        Quaternion r = MathX.AngleAxis(MaxAngle * proportion, Transform.Forward);
        draggable.Transform.Position = RotatePointAroundPivot(startPosition, Transform.Position, r);
        draggable.Transform.Rotation = r * Transform.Rotation;
        if (UsesEndColliders)
            UpdateColliders(proportion, draggable);
        draggable.trackValue = proportion;
    }

    /// <inheritdoc />
    public override float GetDecimalAlong(Moveable_Drag draggable) => ArcPosition.Along(Transform, draggable.Transform.Position, MaxAngle, Loops);

    /// <inheritdoc />
    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        if (draggable.UsesRigidbody && draggable.Rigidbody is { } body)
            body.Velocity = MathX.Project(body.Velocity, draggable.Transform.Up);
        float v = MathX.Clamp01(GetDecimalAlong(draggable));
        draggable.Transform.Rotation = MathX.AngleAxis(v * MaxAngle, Transform.Forward) * Transform.Rotation;
        draggable.Transform.Position = Transform.Position + draggable.Transform.Right * radius;
        if (onStart)
            SetPositionAlong(v, draggable);
    }

    /// <inheritdoc />
    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        draggable.trackValue = GetDecimalAlong(draggable);
        SnapToTrack(draggable, false);
        if (UsesEndColliders)
            UpdateColliders(draggable.trackValue, draggable);
        DoSharedChecks(draggable);
    }

    private bool NeedsEndColliders(Moveable_Drag draggable) =>
        UsesEndColliders && draggable.Rigidbody is not null && !(draggable.maxCollider.Exists() && draggable.minCollider.Exists());

    private static void UpdateColliders(float value, Moveable_Drag draggable)
    {
        if (value > 1f || draggable.Rigidbody is null || draggable.maxCollider is not { } max || draggable.minCollider is not { } min)
            return;
        min.Enabled = value <= 0.5f;
        max.Enabled = value > 0.5f;
    }

    /// <inheritdoc />
    public override float GetForceDotProduct(Vector3 force, Moveable_Drag draggable) => Vector3.Dot(force, draggable.Transform.Up);

    /// <inheritdoc />
    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        float d = GetForceDotProduct(force, draggable);
        if (IsDirectionBlocked(draggable, d))
            return;
        if (!draggable.UsesRigidbody)
            NudgeWithoutBody(draggable, d, DirectionDot(force, draggable));
        else
            draggable.Rigidbody!.AddForce(draggable.Transform.Up * d);
    }

    /// <inheritdoc />
    public override void ApplyAutoForce(float _position, float _speed, Moveable_Drag draggable, bool ignoreMaxSpeed)
    {
        if (draggable.UsesRigidbody)
            ChangeBodyVelocity(draggable, _position, _speed, ignoreMaxSpeed, false);
        else
            SetPositionAlong(StepTowards(draggable, _position, _speed), draggable);
    }

    /// <inheritdoc />
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportion) =>
        draggable.Transform.Up * ArcPosition.Towards(draggable.trackValue, targetProportion, Loops) * 1000f;

    /// <inheritdoc />
    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable) =>
        ArcPosition.OnScreen(this, point, Vector3.Zero, false, MaxAngle, Loops);

    /// <inheritdoc />
    public override Vector3 GetGizmoPosition(float proportion) => ArcPosition.Gizmo(Transform, radius, MaxAngle, proportion);

    /// <inheritdoc />
    public override float GetMoveSoundIntensity(float deltaTrackPosition) => MathF.Abs(deltaTrackPosition) * Stage.Time.Delta * 2500f * MaxAngle;

    /// <inheritdoc />
    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.Rigidbody is not null)
        {
            EndColliders.Make(draggable);
            // A collider wider than the arc's radius would make the angle NaN; it then sits a quarter turn past the end.
            float theta = MathF.Asin(MathX.Clamp(draggable.ColliderWidth / radius, -1f, 1f)) * MathX.Rad2Deg;
            if (draggable.maxCollider is { } max && draggable.minCollider is { } min)
            {
                PlaceEnd(max.Transform, -Transform.Up, maxAngle + theta);
                PlaceEnd(min.Transform, Transform.Up, -theta);
            }
        }
        base.AssignColliders(draggable);
    }

    private void PlaceEnd(Transform end, Vector3 up, float angle)
    {
        end.Position = startPosition;
        end.Rotation = MathX.FromToRotation(Vector3.UnitY, up);
        end.RotateAround(Transform.Position, Transform.Forward, angle);
    }
}
