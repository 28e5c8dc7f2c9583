using System.Numerics;
using System.Runtime.InteropServices;

namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>Solver passes per step.</summary>
    public const int Iterations = 8;

    /// <summary>
    /// Of those, the last passes that drive contacts towards not approaching only, taking out again the speed that
    /// corrected overlaps: bodies are moved by the speed before them and keep the speed after.
    /// </summary>
    internal const int RelaxedIterations = 2;

    /// <summary>Overlap left alone so resting contacts do not flicker.</summary>
    internal const float Slop = 0.005f;

    /// <summary>The fastest an overlap is pushed apart, so a deep one does not fling the bodies.</summary>
    internal const float MaxCorrectionSpeed = 4f;

    /// <summary>Share of a joint's drift corrected per step.</summary>
    internal const float JointCorrection = 0.2f;

    /// <summary>Approach speeds below this do not bounce.</summary>
    internal const float BounceThreshold = 1f;

    private readonly List<Rigidbody> _bodies = new();
    private readonly OrderedSet<Joint> _joints = new();
    private readonly List<ConstraintRow> _rows = new();
    private readonly List<Joint> _broken = new();
    private readonly ContactSolver _contactSolver = new();
    private readonly Islands _islands = new();
    private SolverBody[] _solverBodies = new SolverBody[16];

    internal void AddBody(Rigidbody body)
    {
        body._solverIndex = _bodies.Count;
        _bodies.Add(body);
        QueueColliders(body.Transform);
    }

    internal void RemoveBody(Rigidbody body)
    {
        int index = body._solverIndex;
        if (index >= 0 && index < _bodies.Count && _bodies[index] == body)
        {
            // The last body takes the place of the one leaving.
            Rigidbody last = _bodies[^1];
            _bodies[index] = last;
            last._solverIndex = index;
            _bodies.RemoveAt(_bodies.Count - 1);
        }
        body._solverIndex = -1;
        QueueColliders(body.Transform);
    }

    internal void AddJoint(Joint joint) => _joints.Add(joint);

    internal void RemoveJoint(Joint joint) => _joints.Remove(joint);

    /// <inheritdoc />
    protected internal override void PhysicsStep(float step)
    {
        if (step <= 0f)
            return;
        ApplyMoves(step);
        Sync();
        PrepareBodies(step);
        FindContacts();
        Solve(step);
        Integrate(step);
    }

    /// <inheritdoc />
    protected internal override void EndPhysicsStep() => _contacts.Report();

    /// <summary>Requested moves: kinematic bodies get the velocity of their move so they push what they meet.</summary>
    private void ApplyMoves(float step)
    {
        foreach (Rigidbody b in _bodies)
        {
            Transform t = b.Transform;
            if (b._pendingPosition is { } p)
            {
                if (!b.IsDynamic)
                    b.SetMotion((p - t.Position) / step, b.AngularVelocity);
                t.Position = p;
                b._pendingPosition = null;
            }
            else if (!b.IsDynamic)
                b.SetMotion(Vector3.Zero, Vector3.Zero);
            if (b._pendingRotation is { } q)
            {
                t.Rotation = q;
                b._pendingRotation = null;
            }
        }
    }

    /// <summary>
    /// Each body's mass properties from its colliders, and its state for the solver: velocities after forces, gravity and
    /// drag, and the world inverse inertia for this step's rotation.
    /// </summary>
    private void PrepareBodies(float step)
    {
        // One slot more than there are bodies: the world, which never moves, for rows with one body.
        if (_solverBodies.Length < _bodies.Count + 1)
            _solverBodies = new SolverBody[(_bodies.Count + 1) * 2];
        Vector3 gravity = App.Project.Physics.Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody b = _bodies[i];
            Transform t = b.Transform;
            Quaternion rotation = t.Rotation;
            UpdateMassProperties(b, t.Position, rotation);
            bool dynamic = b.IsDynamic && !b.IsSleeping();
            ref SolverBody sb = ref _solverBodies[i];
            sb = new SolverBody { Body = b, Centre = b.WorldCenterOfMass, Dynamic = dynamic, Resting = b.IsDynamic && !dynamic };
            if (b.IsDynamic)
                sb.SetInverseInertia(rotation, b._inertiaLocal, b.Constraints);
            Vector3 v = b.Velocity, w = b.AngularVelocity;
            if (dynamic)
            {
                v += (b._forceSum / b.Mass + (b.UseGravity ? gravity : Vector3.Zero)) * step;
                w += sb.MultiplyInverseInertia(b._torqueSum) * step;
                v *= 1f / (1f + b.Drag * step);
                w *= 1f / (1f + b.AngularDrag * step);
                v = b.ApplyPositionConstraints(v);
                w = b.ApplyRotationConstraints(w);
                sb.InverseMass = b.ApplyPositionConstraints(new Vector3(1f / b.Mass));
            }
            sb.Velocity = v;
            sb.AngularVelocity = w;
            b._forceSum = Vector3.Zero;
            b._torqueSum = Vector3.Zero;
        }
        _solverBodies[_bodies.Count] = default;
    }

    /// <summary>Centre of mass and inertia of a body from the solid colliders attached to it.</summary>
    private static void UpdateMassProperties(Rigidbody b, Vector3 position, Quaternion rotation)
    {
        Quaternion inv = Quaternion.Conjugate(rotation);
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        Vector3 centres = Vector3.Zero;
        float sphere = 0f;
        int count = 0;
        foreach (Collider c in b._colliders)
        {
            if (c.IsTrigger)
                continue;
            ref Shape shape = ref c._shape;
            Vector3 centre = Vector3.Transform(shape.Center - position, inv);
            Vector3 half = shape.Kind switch
            {
                ShapeKind.Box => BoxHalfExtentsIn(inv, shape),
                ShapeKind.Sphere => new Vector3(shape.Radius),
                ShapeKind.Capsule => Vector3.Abs(Vector3.Transform(shape.P1 - shape.P0, inv)) * 0.5f + new Vector3(shape.Radius),
                _ => shape.Bounds.Extents,
            };
            min = Vector3.Min(min, centre - half);
            max = Vector3.Max(max, centre + half);
            sphere = shape.Kind == ShapeKind.Sphere ? shape.Radius : 0f;
            centres += shape.Center;
            count++;
        }
        float m = b.Mass;
        b._autoCentre = count == 0 ? Vector3.Zero : b.Transform.InverseTransformPoint(centres / count);
        b._autoCentreKnown = true;
        if (count == 0)
            b._inertiaLocal = new Vector3(m * 0.1f);
        else if (count == 1 && sphere > 0f)
            b._inertiaLocal = new Vector3(0.4f * m * sphere * sphere);
        else
        {
            Vector3 s = max - min;
            Vector3 s2 = s * s;
            b._inertiaLocal = Vector3.Max(new Vector3(1e-6f), new Vector3(s2.Y + s2.Z, s2.X + s2.Z, s2.X + s2.Y) * (m / 12f));
        }
    }

    private static Vector3 BoxHalfExtentsIn(Quaternion inv, in Shape box)
    {
        Quaternion q = inv * box.Rotation;
        return Vector3.Abs(Vector3.Transform(Vector3.UnitX, q)) * box.HalfExtents.X
            + Vector3.Abs(Vector3.Transform(Vector3.UnitY, q)) * box.HalfExtents.Y
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, q)) * box.HalfExtents.Z;
    }

    /// <summary>The mean of the centres of the colliders attached to <paramref name="body"/>, in its object's frame.</summary>
    internal Vector3 AutomaticCenterOfMass(Rigidbody body)
    {
        Sync();
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (Collider c in body._colliders)
        {
            if (c.IsTrigger)
                continue;
            sum += c._shape.Center;
            count++;
        }
        return count == 0 ? Vector3.Zero : body.Transform.InverseTransformPoint(sum / count);
    }

    private void Solve(float step)
    {
        Span<SolverBody> bodies = _solverBodies.AsSpan(0, _bodies.Count + 1);
        int world = _bodies.Count;

        _rows.Clear();
        _contactSolver.Begin(world);
        Span<ContactPair> pairs = CollectionsMarshal.AsSpan(_pairs);
        foreach (SolidPair solid in _solids)
            AddContact(solid, bodies);
        foreach (Joint joint in _joints)
            joint.AddRows(_rows, bodies, step);

        Span<ConstraintRow> rows = CollectionsMarshal.AsSpan(_rows);
        _contactSolver.Prepare(bodies, pairs, step);
        _contactSolver.WarmStart(bodies);
        RowSolver.Prepare(rows, bodies, world);
        for (int k = 0; k < Iterations - RelaxedIterations; k++)
        {
            _contactSolver.Iterate(bodies, pairs, relaxed: false);
            RowSolver.Iterate(rows, bodies);
        }
        for (int i = 0; i < world; i++)
        {
            bodies[i].MoveVelocity = bodies[i].Velocity;
            bodies[i].MoveSpin = bodies[i].AngularVelocity;
        }
        for (int k = 0; k < RelaxedIterations; k++)
        {
            _contactSolver.Iterate(bodies, pairs, relaxed: true);
            RowSolver.Iterate(rows, bodies);
        }
        _contactSolver.Keep(pairs);

        for (int i = 0; i < world; i++)
        {
            ref SolverBody sb = ref bodies[i];
            if (sb.Dynamic)
                sb.Body.SetMotion(sb.Body.ApplyPositionConstraints(sb.Velocity), sb.Body.ApplyRotationConstraints(ClampSpin(sb.AngularVelocity, sb.Body.MaxAngularVelocity)));
        }

        _broken.Clear();
        foreach (Joint joint in _joints)
            if (joint.CheckBreak(rows, step))
                _broken.Add(joint);
        foreach (Joint joint in _broken)
            joint.Break();
    }

    private static Vector3 ClampSpin(Vector3 w, float max)
    {
        float len = w.Length();
        return len > max && len > 0f ? w * (max / len) : w;
    }

    private void AddContact(in SolidPair solid, Span<SolverBody> bodies)
    {
        int a = solid.A, b = solid.B;
        WakeTouched(a, b, bodies);
        if ((a < 0 || !bodies[a].Dynamic) && (b < 0 || !bodies[b].Dynamic))
            return;
        _contactSolver.Add(solid.Pair, solid.Points, solid.Apart, a, b, bodies, solid.Friction, solid.Bounce);
    }

    /// <summary>A resting body touched by a moving one wakes; otherwise it stays put as if fixed for this step.</summary>
    private static void WakeTouched(int a, int b, Span<SolverBody> bodies)
    {
        if (a < 0 || b < 0)
            return;
        ref SolverBody sa = ref bodies[a];
        ref SolverBody sb = ref bodies[b];
        if (sa.Resting && IsMoving(sb))
            Wake(ref sa);
        if (sb.Resting && IsMoving(sa))
            Wake(ref sb);
    }

    private static bool IsMoving(in SolverBody b) =>
        b.Velocity.LengthSquared() > Rigidbody.SleepSpeed * Rigidbody.SleepSpeed || b.AngularVelocity.LengthSquared() > Rigidbody.SleepSpeed * Rigidbody.SleepSpeed;

    private static void Wake(ref SolverBody b)
    {
        b.Body.WakeUp();
        b.Dynamic = true;
        b.Resting = false;
        b.InverseMass = b.Body.ApplyPositionConstraints(new Vector3(1f / b.Body.Mass));
    }

    internal static ConstraintRow Row(int a, int b, Vector3 ra, Vector3 rb, Vector3 axis, float target, float low, float high) => new()
    {
        A = a,
        B = b,
        LinearA = -axis,
        AngularA = -Vector3.Cross(ra, axis),
        LinearB = axis,
        AngularB = Vector3.Cross(rb, axis),
        Target = target,
        Low = low,
        High = high,
    };

    internal static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        t1 = MathF.Abs(n.X) > 0.57f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    /// <summary>
    /// Moves the awake bodies by their velocities and writes their poses back. Bodies that touch through solid contacts
    /// or joints form islands, and an island falls asleep once every body in it has been still long enough.
    /// </summary>
    private void Integrate(float step)
    {
        _islands.Begin(_bodies.Count);
        foreach (SolidPair solid in _solids)
            _islands.Join(solid.A, solid.B, _bodies);
        foreach (Joint joint in _joints)
            joint.JoinIsland(_islands);

        float still = Rigidbody.SleepSpeed * Rigidbody.SleepSpeed;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody b = _bodies[i];
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            // Still means not moving at all: neither by its velocity nor by the push that corrects an overlap.
            ref SolverBody sb = ref _solverBodies[i];
            Vector3 v = sb.Dynamic ? sb.MoveVelocity : b.Velocity, w = sb.Dynamic ? sb.MoveSpin : b.AngularVelocity;
            b._stillTime = v.LengthSquared() < still && w.LengthSquared() < still ? b._stillTime + step : 0f;
            _islands.Note(i, b._stillTime);
        }

        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody b = _bodies[i];
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            if (_islands.StillTimeOf(i) >= Rigidbody.SleepDelay)
            {
                b.FallAsleep();
                continue;
            }
            ref SolverBody sb = ref _solverBodies[i];
            Vector3 v = sb.Dynamic ? b.ApplyPositionConstraints(sb.MoveVelocity) : b.Velocity;
            Vector3 w = sb.Dynamic ? b.ApplyRotationConstraints(ClampSpin(sb.MoveSpin, b.MaxAngularVelocity)) : b.AngularVelocity;
            Transform t = b.Transform;
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            Vector3 centre = b.WorldCenterOfMass;
            Vector3 offset = position - centre;
            Vector3 newCentre = centre + v * step;
            if (w.LengthSquared() > 0f)
            {
                var spin = new Quaternion(w * (0.5f * step), 0f);
                Quaternion turned = Quaternion.Normalize(rotation + spin * rotation);
                offset = Vector3.Transform(offset, turned * Quaternion.Conjugate(rotation));
                t.Rotation = turned;
            }
            t.Position = newCentre + offset;
        }
    }
}
