using System.Numerics;

namespace Stage;

/// <summary>
/// An upright capsule moved only by <see cref="Move"/> or <see cref="SimpleMove"/>: it stops at solid colliders and slides
/// along them, climbs steps up to <see cref="StepOffset"/>, walks slopes up to <see cref="SlopeLimit"/> degrees and no steeper.
/// It sets off trigger contacts; rigid bodies meet it as a fixed obstacle.
/// </summary>
public sealed class CharacterController : Collider
{
    [Serialized] private Vector3 _center;
    [Serialized] private float _radius = 0.5f;
    [Serialized] private float _height = 2f;
    [Serialized] private float _stepOffset = 0.3f;
    [Serialized] private float _slopeLimit = 45f;
    [Serialized] private float _skinWidth = 0.08f;
    [Serialized] private float _minMoveDistance = 0.001f;
    private float _fallSpeed;
    private readonly Collider[] _nearby = new Collider[32];

    // The most steps one slide takes: 64 half radii, 16 units for a capsule of radius 0.5, far past any walk or jump.
    private const int MaxSlideSteps = 64;

    /// <summary>How many steps the last slide of a move took, for tests of its cost.</summary>
    internal int LastSlideSteps { get; private set; }

    private enum Pass { Up, Side, Down }

    /// <summary>The capsule's centre in the object's frame.</summary>
    public Vector3 Center { get => _center; set { _center = value; MarkShapeDirty(); } }

    /// <summary>The capsule's radius.</summary>
    public float Radius { get => _radius; set { _radius = MathF.Max(0.001f, value); MarkShapeDirty(); } }

    /// <summary>The capsule's full height including the round ends.</summary>
    public float Height { get => _height; set { _height = MathF.Max(0f, value); MarkShapeDirty(); } }

    /// <summary>The tallest step climbed without jumping.</summary>
    public float StepOffset { get => _stepOffset; set => _stepOffset = MathF.Max(0f, value); }

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get => _slopeLimit; set => _slopeLimit = Math.Clamp(value, 0f, 90f); }

    /// <summary>How near ground must be to count as touching it.</summary>
    public float SkinWidth { get => _skinWidth; set => _skinWidth = MathF.Max(0f, value); }

    /// <summary>Moves shorter than this are skipped.</summary>
    public float MinMoveDistance { get => _minMoveDistance; set => _minMoveDistance = MathF.Max(0f, value); }

    /// <summary>Whether the last move ended on walkable ground.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The sides touched during the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>The speed of the last move: its displacement over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves at <paramref name="speed"/> units per second across the ground while gravity pulls; true when grounded.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        float dt = Time.Delta;
        _fallSpeed = IsGrounded ? 0f : _fallSpeed;
        _fallSpeed += Physics.Gravity.Y * dt;
        var horizontal = new Vector3(speed.X, 0f, speed.Z);
        Move((horizontal + new Vector3(0f, _fallSpeed, 0f)) * dt);
        return IsGrounded;
    }

    /// <summary>Moves by <paramref name="motion"/>, stopping at and sliding along solid colliders; returns the sides touched.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        PhysicsWorld world = StageApp.Current.GetSystem<PhysicsWorld>();
        world.Sync();
        Transform t = Transform;
        Vector3 start = t.Position;
        if (motion.Length() < _minMoveDistance && IsGrounded)
        {
            Velocity = Vector3.Zero;
            return CollisionFlags;
        }
        float vertical = motion.Y;
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        bool canStep = _stepOffset > 0f && horizontal.LengthSquared() > 0f && vertical <= 0f;

        var flags = CollisionFlags.None;
        Vector3 end = Run(world, start, horizontal, vertical, canStep ? _stepOffset : 0f, ref flags);
        // A step that led somewhere not walkable is taken back.
        if (canStep && (flags & CollisionFlags.Below) == 0 && end.Y > start.Y + 1e-3f)
        {
            flags = CollisionFlags.None;
            end = Run(world, start, horizontal, vertical, 0f, ref flags);
        }
        t.Position = end;
        CollisionFlags = flags;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.Delta;
        Velocity = dt > 0f ? (end - start) / dt : Vector3.Zero;
        return flags;
    }

    private Vector3 Run(PhysicsWorld world, Vector3 start, Vector3 horizontal, float vertical, float lift, ref CollisionFlags flags)
    {
        Vector3 p = Slide(world, start, new Vector3(0f, lift, 0f), Pass.Up, ref flags);
        float lifted = p.Y - start.Y;
        p = Slide(world, p, horizontal, Pass.Side, ref flags);
        // Rising (a jump) leaves the ground: only a move that comes down looks for it within the skin.
        float rest = vertical - lifted;
        return Slide(world, p, new Vector3(0f, rest, 0f), rest > 0f ? Pass.Up : Pass.Down, ref flags);
    }

    private Vector3 Slide(PhysicsWorld world, Vector3 position, Vector3 delta, Pass pass, ref CollisionFlags flags)
    {
        float length = delta.Length();
        int steps = Math.Max(1, (int)MathF.Ceiling(length / (ScaledRadius() * 0.5f)));
        // A move through open air is taken in one piece, however long (a fall out of the level gains speed without end);
        // past anything solid it goes in steps of half the radius, so that it cannot pass through, up to a bound.
        if (steps > 1 && !SweepMeetsAnything(world, position, delta))
            steps = 1;
        steps = Math.Min(steps, MaxSlideSteps);
        LastSlideSteps = steps;
        Vector3 sub = delta / steps;
        for (int i = 0; i < steps; i++)
        {
            position += sub;
            for (int k = 0; k < 4; k++)
                if (!Resolve(world, ref position, pass, ref flags))
                    break;
        }
        return position;
    }

    // Whether anything this controller may touch stands within the space the capsule passes through on the way: a
    // capsule round the path of its centre, as wide as the capsule's half height and radius, holds every place it takes.
    private bool SweepMeetsAnything(PhysicsWorld world, Vector3 position, Vector3 delta)
    {
        Segment(position, out Vector3 p0, out Vector3 p1, out float r);
        Vector3 centre = (p0 + p1) * 0.5f;
        float reach = r + Vector3.Distance(p0, p1) * 0.5f + _skinWidth;
        int count = world.OverlapCapsule(centre, centre + delta, reach, _nearby, Physics.AllLayers, QueryTriggers.Ignore);
        if (count == _nearby.Length)
            return true;
        for (int i = 0; i < count; i++)
        {
            Collider other = _nearby[i];
            if (other != this && other.SceneObject != SceneObject && world.MayTouch(this, other))
                return true;
        }
        return false;
    }

    private float ScaledRadius() => MathF.Max(0.001f, MathF.Abs(_radius) * MathF.Max(MathF.Abs(Transform.LossyScale.X), MathF.Abs(Transform.LossyScale.Z)));

    /// <summary>Pushes the capsule at <paramref name="position"/> out of what it overlaps; true when it moved.</summary>
    private bool Resolve(PhysicsWorld world, ref Vector3 position, Pass pass, ref CollisionFlags flags)
    {
        Segment(position, out Vector3 p0, out Vector3 p1, out float r);
        float reach = pass == Pass.Down ? r + _skinWidth : r;
        int count = world.OverlapCapsule(p0, p1, reach, _nearby, Physics.AllLayers, QueryTriggers.Ignore);
        float walkable = MathF.Cos(_slopeLimit * MathX.Deg2Rad);
        bool moved = false;
        for (int i = 0; i < count; i++)
        {
            Collider other = _nearby[i];
            if (other == this || other.SceneObject == SceneObject || !world.MayTouch(this, other))
                continue;
            float dist = Geometry.SegmentToShape(other._shape, p0, p1, out Vector3 onSegment, out Vector3 onShape);
            if (dist >= reach)
                continue;
            Vector3 n = dist > 1e-5f ? (onSegment - onShape) / dist : Vector3.UnitY;
            float depth = r - dist;
            bool ground = n.Y >= walkable && n.Y > 0.01f;
            flags |= ground ? (pass == Pass.Down ? CollisionFlags.Below : CollisionFlags.None) : n.Y < -0.01f ? CollisionFlags.Above : CollisionFlags.Sides;
            if (depth <= 1e-5f)
                continue;
            Vector3 push;
            if (ground && pass != Pass.Up)
                push = new Vector3(0f, depth / n.Y, 0f); // stand on walkable ground instead of sliding down it
            else if (pass == Pass.Side && n.Y >= 0f && !ground)
            {
                var flat = new Vector3(n.X, 0f, n.Z);
                // Too steep to walk: held back across the slope, never lifted up it.
                push = flat.LengthSquared() > 1e-8f ? Vector3.Normalize(flat) * (depth / MathF.Max(0.2f, flat.Length())) : n * depth;
            }
            else
                push = n * depth;
            position += push;
            Segment(position, out p0, out p1, out r);
            moved = true;
        }
        return moved;
    }

    private void Segment(Vector3 position, out Vector3 p0, out Vector3 p1, out float r)
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        r = ScaledRadius();
        float half = MathF.Max(_height * 0.5f * scale.Y, r);
        Vector3 c = position + Vector3.Transform(_center * Transform.LossyScale, Transform.Rotation);
        p0 = c - new Vector3(0f, half - r, 0f);
        p1 = c + new Vector3(0f, half - r, 0f);
    }

    private protected override void BuildShape(ref Shape shape, Transform transform)
    {
        Segment(transform.Position, out shape.P0, out shape.P1, out shape.Radius);
        shape.Kind = ShapeKind.Capsule;
        shape.Center = (shape.P0 + shape.P1) * 0.5f;
        shape.Rotation = Quaternion.Identity;
        var r = new Vector3(shape.Radius);
        shape.Bounds = Bounds.FromMinMax(Vector3.Min(shape.P0, shape.P1) - r, Vector3.Max(shape.P0, shape.P1) + r);
    }
}
