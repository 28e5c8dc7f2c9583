/*
 * Slides an object along a straight segment and turns it as it goes. Its place is held in
 * trackValue, a proportion that runs from 0 at the track's position to 1 at maxDistance along the
 * up axis. Connect places the end colliders. A drag goes through ApplyDragForce, which pushes the
 * rigid body or, without one, nudges the object. UpdateDraggable then brings the object back onto
 * the line, reads the new proportion and derives the rotation from it, so the rotation has no
 * state of its own.
 */
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>A line from the track's position along its up axis, on which the object slides and may roll or screw.</summary>
public class DragTrack_Straight : DragTrack
{
    /// <summary>How the object turns as it slides.</summary>
    public DragRotationType rotationType = DragRotationType.None;
    /// <summary>The length of the track.</summary>
    public float maxDistance = 2f;
    /// <summary>On a screw track, only a drag that turns the screw moves it.</summary>
    public bool dragMustScrew;
    /// <summary>Turns per length on a screw track.</summary>
    public float screwThread = 1f;
    /// <summary>End colliders stop a physical object at the ends.</summary>
    public bool generateColliders = true;

    /// <inheritdoc />
    public override bool TypeSupportsSnapConnections() => true;

    /// <inheritdoc />
    public override bool UsesEndColliders => generateColliders;

    /// <inheritdoc />
    public override void Connect(Moveable_Drag draggable) => AssignColliders(draggable);

    /// <inheritdoc />
    public override float GetDecimalAlong(Moveable_Drag draggable) =>
        Vector3.Distance(draggable.Transform.Position, Transform.Position) / maxDistance;

    /// <inheritdoc />
    public override void SetPositionAlong(float proportion, Moveable_Drag draggable)
    {
        // The proportion is not clamped here: 1.5 on a track of length 2 puts the object 3 units
        // along, past the end. ApplyAutoForce clamps before it calls.
        draggable.Transform.Position = Transform.Position + Transform.Up * proportion * maxDistance;
        if (rotationType != DragRotationType.None)
            SetRotation(draggable, proportion);
        draggable.trackValue = proportion;
    }

    /// <inheritdoc />
    public override void SnapToTrack(Moveable_Drag draggable, bool onStart)
    {
        // The offset is projected on the up axis, so sideways drift is dropped and a point behind
        // the start counts as 0. With a length of 2, an offset of 1.5 along the axis gives 0.75.
        float p = MathX.Clamp01(Vector3.Dot(draggable.Transform.Position - Transform.Position, Transform.Up) / maxDistance);
        Rigidbody? body = draggable.Rigidbody;
        if (onStart)
        {
            if (rotationType != DragRotationType.None)
                SetRotation(draggable, p);
            if (body is not null)
                body.AngularVelocity = body.Velocity = Vector3.Zero;
        }
        draggable.Transform.Position = Transform.Position + Transform.Up * p * maxDistance;
        // Gravity, collisions and drags can push the body sideways; in the track's local space
        // just the Y part of the velocity, the part along the line, is kept.
        if (draggable.UsesRigidbody && body is not null)
        {
            Vector3 local = Transform.InverseTransformDirection(body.Velocity);
            body.Velocity = Transform.TransformDirection(new Vector3(0f, local.Y, 0f));
        }
    }

    private void SetRotation(Moveable_Drag draggable, float proportion)
    {
        float width = draggable.ColliderWidth;
        // The angle is the distance travelled over twice the collider width, in radians, turned
        // into degrees. A length of 2 at proportion 0.5 with a width of 0.5 gives 1 radian, about
        // 57.3 degrees. A width of 0 gives no turn instead of a division by zero.
        float angle = width > 0f ? maxDistance * proportion / width * 0.5f * 57.29578f : 0f;
        // The turn is multiplied on the right, so it is about the track's own axes: Z for rolling,
        // Y (the line itself) for a screw.
        Quaternion rotation = rotationType == DragRotationType.Roll
            ? Transform.Rotation * MathX.AngleAxis(angle, Vector3.UnitZ)
            : Transform.Rotation * MathX.AngleAxis(angle * screwThread, Vector3.UnitY);
        if (draggable.UsesRigidbody && draggable.Rigidbody is { } body)
            body.Rotation = rotation;
        else
            draggable.Transform.Rotation = rotation;
    }

    /// <inheritdoc />
    public override void UpdateDraggable(Moveable_Drag draggable)
    {
        // Snapping must come before the proportion is read: GetDecimalAlong measures an unsigned
        // distance, so an object behind the start would otherwise read as being ahead of it.
        SnapToTrack(draggable, false);
        draggable.trackValue = GetDecimalAlong(draggable);
        if (rotationType != DragRotationType.None)
            SetRotation(draggable, draggable.trackValue);
        DoSharedChecks(draggable);
    }

    /// <inheritdoc />
    public override float GetForceDotProduct(Vector3 force, Moveable_Drag draggable)
    {
        if (force == Vector3.Zero)
            return 0f;
        if (rotationType == DragRotationType.Screw && dragMustScrew)
        {
            // dragVector is refreshed before it is used, as the drag is measured against it and
            // not against the line.
            draggable.UpdateScrewVector();
            return Vector3.Dot(force, draggable.dragVector);
        }
        return Vector3.Dot(force, Transform.Up);
    }

    /// <inheritdoc />
    public override void ApplyDragForce(Vector3 force, Moveable_Drag draggable)
    {
        float d = GetForceDotProduct(force, draggable);
        if (IsDirectionBlocked(draggable, d))
            return;
        Vector3 v = Transform.Up * d;
        if (rotationType == DragRotationType.Screw)
        {
            if (dragMustScrew)
            {
                // The push keeps the sign of d but takes its size from the whole force, divided by
                // a lever that grows with the square root of the grab distance. A grab 0.16 away
                // gives a lever of 1, one 0.64 away gives 2 and half the push. A grab at the
                // object's centre gives no push.
                float lever = MathF.Sqrt(Vector3.Distance(draggable.GetGrabPosition(), draggable.Transform.Position)) / 0.4f;
                v = lever > 1e-6f && v != Vector3.Zero ? Vector3.Normalize(v) * force.Length() / lever : Vector3.Zero;
            }
            // A thread of 0 or less would divide by zero; it moves nothing.
            v = screwThread > 0f ? v / MathF.Sqrt(screwThread) : Vector3.Zero;
        }
        // Without a body, the nudge takes d itself; the lever and thread scaling above apply to
        // the force on a body.
        if (!draggable.UsesRigidbody)
            NudgeWithoutBody(draggable, d, DirectionDot(force, draggable));
        else
            draggable.Rigidbody!.AddForce(v);
    }

    /// <inheritdoc />
    public override void ApplyAutoForce(float _position, float _speed, Moveable_Drag draggable, bool ignoreMaxSpeed)
    {
        if (draggable.UsesRigidbody)
            ChangeBodyVelocity(draggable, _position, _speed, ignoreMaxSpeed, false);
        else
            SetPositionAlong(MathX.Clamp01(StepTowards(draggable, _position, _speed)), draggable);
    }

    /// <inheritdoc />
    public override Vector3 GetForceToPosition(Moveable_Drag draggable, float targetProportion) =>
        (MathX.Clamp01(targetProportion) - draggable.trackValue) * Transform.Up * 1000f;

    /// <inheritdoc />
    public override float GetScreenPointProportionAlong(Vector2 point, Vector3 grabRelativePosition, Moveable_Drag? draggable)
    {
        if (VuvuVevaraz.CameraMain is not { } camera)
            return 0f;
        Vector3 s3 = camera.WorldToScreenPoint(Transform.Position), e3 = camera.WorldToScreenPoint(Transform.Position + Transform.Up * maxDistance);
        Vector2 s = new(s3.X, s3.Y), e = new(e3.X, e3.Y);
        // Both vectors start at the far end, so the projection measures from the end and is
        // subtracted from 1. With the start at (0,0), the end at (100,0) and the point at (25,40),
        // it is 0.75 and the result 0.25. The result is not clamped, so a point beyond either end
        // falls outside 0 to 1.
        Vector2 a = s - e, b = point - e;
        float length = a.Length();
        if (length <= 0f)
            return 0f;
        // A point exactly on the end has no direction; a cosine of 1 avoids dividing by zero, and
        // its zero length then yields 1.
        float cos = MathF.Sqrt(a.LengthSquared() * b.LengthSquared()) < 1e-15f ? 1f : Vector2.Dot(a, b) / (length * b.Length());
        return 1f - cos * b.Length() / length;
    }

    /// <inheritdoc />
    public override bool IconIsStationary() =>
        dragMovementCalculation == DragMovementCalculation.CursorPosition || rotationType == DragRotationType.Roll
        || (rotationType == DragRotationType.Screw && !dragMustScrew);

    /// <inheritdoc />
    public override Vector3 GetGizmoPosition(float proportion) => Transform.Position + Transform.Up * proportion * maxDistance;

    /// <inheritdoc />
    public override float GetMoveSoundIntensity(float deltaTrackPosition) => maxDistance * MathF.Abs(deltaTrackPosition) * Stage.Time.Delta * 250000f;

    /// <inheritdoc />
    public override void AssignColliders(Moveable_Drag draggable)
    {
        if (UsesEndColliders && draggable.Rigidbody is not null)
        {
            EndColliders.Make(draggable);
            float width = draggable.ColliderWidth;
            // Make leaves the colliders null when there is no template, so both are tested before
            // they are placed.
            if (draggable.maxCollider is { } max && draggable.minCollider is { } min)
            {
                // The colliders stand one collider width outside the ends, at 2.5 and -0.5 for a
                // length of 2 and a width of 0.5, and their Y axes point inwards.
                max.Transform.Position = Transform.Position + Transform.Up * maxDistance + Transform.Up * width;
                min.Transform.Position = Transform.Position - Transform.Up * width;
                min.Transform.Rotation = MathX.FromToRotation(Vector3.UnitY, Transform.Up);
                max.Transform.Rotation = MathX.FromToRotation(Vector3.UnitY, -Transform.Up);
            }
        }
        base.AssignColliders(draggable);
    }
}
