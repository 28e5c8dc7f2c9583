using System.Numerics;
using System.Runtime.InteropServices;

namespace Stage;

public sealed partial class PhysicsWorld
{
    /// <summary>Solver passes per step.</summary>
    public const int Iterations = 16;

    /// <summary>Overlap left alone so resting contacts do not flicker.</summary>
    private const float Slop = 0.005f;

    /// <summary>Share of the overlap corrected per step.</summary>
    private const float Correction = 0.2f;

    /// <summary>Share of a joint's drift corrected per step.</summary>
    internal const float JointCorrection = 0.2f;

    /// <summary>Approach speeds below this do not bounce.</summary>
    private const float BounceThreshold = 1f;

    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Joint> _joints = new();
    private readonly List<ConstraintRow> _rows = new();
    private readonly List<Joint> _broken = new();
    private SolverBody[] _solverBodies = new SolverBody[16];

    internal void AddBody(Rigidbody body)
    {
        _bodies.Add(body);
        MarkBodiesChanged();
    }

    internal void RemoveBody(Rigidbody body)
    {
        _bodies.Remove(body);
        body.SolverIndex = -1;
        MarkBodiesChanged();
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
        UpdateMassProperties();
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
            if (b.PendingPosition is { } p)
            {
                if (!b.IsDynamic)
                    b.SetMotion((p - t.Position) / step, b.AngularVelocity);
                t.Position = p;
                b.PendingPosition = null;
            }
            else if (!b.IsDynamic)
                b.SetMotion(Vector3.Zero, Vector3.Zero);
            if (b.PendingRotation is { } q)
            {
                t.Rotation = q;
                b.PendingRotation = null;
            }
        }
    }

    /// <summary>Centre of mass and inertia of each body from the colliders attached to it.</summary>
    private void UpdateMassProperties()
    {
        for (int i = 0; i < _bodies.Count; i++)
            _bodies[i].SolverIndex = i;
        Span<Vector3> mins = _bodies.Count <= 256 ? stackalloc Vector3[_bodies.Count] : new Vector3[_bodies.Count];
        Span<Vector3> maxs = _bodies.Count <= 256 ? stackalloc Vector3[_bodies.Count] : new Vector3[_bodies.Count];
        mins.Fill(new Vector3(float.PositiveInfinity));
        maxs.Fill(new Vector3(float.NegativeInfinity));
        Span<int> counts = _bodies.Count <= 256 ? stackalloc int[_bodies.Count] : new int[_bodies.Count];
        counts.Clear();
        Span<float> sphere = _bodies.Count <= 256 ? stackalloc float[_bodies.Count] : new float[_bodies.Count];
        Span<Vector3> centres = _bodies.Count <= 256 ? stackalloc Vector3[_bodies.Count] : new Vector3[_bodies.Count];
        centres.Clear();
        for (int s = 0; s < _slots.Count; s++)
        {
            Collider? c = _slots[s];
            if (c?.Body is not { SolverIndex: >= 0 } body || c.IsTrigger)
                continue;
            int i = body.SolverIndex;
            Quaternion inv = Quaternion.Conjugate(body.Transform.Rotation);
            Vector3 centre = Vector3.Transform(c.Shape.Center - body.Transform.Position, inv);
            Vector3 half = c.Shape.Kind switch
            {
                ShapeKind.Box => Vector3.Abs(Vector3.Transform(Vector3.Transform(Vector3.UnitX, c.Shape.Rotation), inv)) * c.Shape.HalfExtents.X
                    + Vector3.Abs(Vector3.Transform(Vector3.Transform(Vector3.UnitY, c.Shape.Rotation), inv)) * c.Shape.HalfExtents.Y
                    + Vector3.Abs(Vector3.Transform(Vector3.Transform(Vector3.UnitZ, c.Shape.Rotation), inv)) * c.Shape.HalfExtents.Z,
                ShapeKind.Sphere => new Vector3(c.Shape.Radius),
                ShapeKind.Capsule => Vector3.Abs(Vector3.Transform(c.Shape.P1 - c.Shape.P0, inv)) * 0.5f + new Vector3(c.Shape.Radius),
                _ => c.Shape.Bounds.Extents,
            };
            mins[i] = Vector3.Min(mins[i], centre - half);
            maxs[i] = Vector3.Max(maxs[i], centre + half);
            sphere[i] = c.Shape.Kind == ShapeKind.Sphere ? c.Shape.Radius : 0f;
            centres[i] += c.Shape.Center;
            counts[i]++;
        }
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody b = _bodies[i];
            float m = b.Mass;
            b.AutoCentre = counts[i] == 0 ? Vector3.Zero : b.Transform.InverseTransformPoint(centres[i] / counts[i]);
            b.AutoCentreKnown = true;
            if (counts[i] == 0)
            {
                b.InertiaLocal = new Vector3(m * 0.1f);
                continue;
            }
            if (counts[i] == 1 && sphere[i] > 0f)
            {
                b.InertiaLocal = new Vector3(0.4f * m * sphere[i] * sphere[i]);
                continue;
            }
            Vector3 s = maxs[i] - mins[i];
            Vector3 s2 = s * s;
            b.InertiaLocal = Vector3.Max(new Vector3(1e-6f), new Vector3(s2.Y + s2.Z, s2.X + s2.Z, s2.X + s2.Y) * (m / 12f));
        }
    }

    /// <summary>The mean of the centres of the colliders attached to <paramref name="body"/>, in its object's frame.</summary>
    internal Vector3 AutomaticCenterOfMass(Rigidbody body)
    {
        Sync();
        Vector3 sum = Vector3.Zero;
        int count = 0;
        foreach (Collider? c in _slots)
        {
            if (c is null || c.Body != body || c.IsTrigger)
                continue;
            sum += c.Shape.Center;
            count++;
        }
        return count == 0 ? Vector3.Zero : body.Transform.InverseTransformPoint(sum / count);
    }

    private void Solve(float step)
    {
        if (_solverBodies.Length < _bodies.Count)
            _solverBodies = new SolverBody[_bodies.Count * 2];
        Vector3 gravity = App.Project.Physics.Gravity;
        for (int i = 0; i < _bodies.Count; i++)
        {
            Rigidbody b = _bodies[i];
            bool dynamic = b.IsDynamic && !b.IsSleeping();
            Vector3 v = b.Velocity, w = b.AngularVelocity;
            if (dynamic)
            {
                v += (b.ForceSum / b.Mass + (b.UseGravity ? gravity : Vector3.Zero)) * step;
                w += b.MultiplyInverseInertia(b.TorqueSum) * step;
                v *= 1f / (1f + b.Drag * step);
                w *= 1f / (1f + b.AngularDrag * step);
                v = b.ApplyPositionConstraints(v);
                w = b.ApplyRotationConstraints(w);
            }
            b.ForceSum = Vector3.Zero;
            b.TorqueSum = Vector3.Zero;
            _solverBodies[i] = new SolverBody
            {
                Body = b,
                Velocity = v,
                AngularVelocity = w,
                InverseMass = dynamic ? b.ApplyPositionConstraints(new Vector3(1f / b.Mass)) : Vector3.Zero,
                Centre = b.WorldCenterOfMass,
                Dynamic = dynamic,
            };
        }
        Span<SolverBody> bodies = _solverBodies.AsSpan(0, _bodies.Count);

        _rows.Clear();
        foreach (SolidContact contact in _solids)
            AddContactRows(contact, bodies, step);
        foreach (Joint joint in _joints)
            joint.AddRows(_rows, bodies, step);

        Span<ConstraintRow> rows = CollectionsMarshal.AsSpan(_rows);
        RowSolver.Prepare(rows, bodies);
        for (int k = 0; k < Iterations; k++)
            RowSolver.Iterate(rows, bodies);

        for (int i = 0; i < bodies.Length; i++)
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

    private void AddContactRows(in SolidContact contact, Span<SolverBody> bodies, float step)
    {
        int a = contact.A.Body?.SolverIndex ?? -1, b = contact.B.Body?.SolverIndex ?? -1;
        WakeTouched(a, b, bodies);
        if ((a < 0 || !bodies[a].Dynamic) && (b < 0 || !bodies[b].Dynamic))
            return;
        PhysicsMaterial? ma = contact.A.Material, mb = contact.B.Material;
        float friction = ((ma?.Friction ?? PhysicsMaterial.DefaultFriction) + (mb?.Friction ?? PhysicsMaterial.DefaultFriction)) * 0.5f;
        float bounce = MathF.Max(ma?.Bounciness ?? 0f, mb?.Bounciness ?? 0f);
        Vector3 ca = a >= 0 ? bodies[a].Centre : Vector3.Zero, cb = b >= 0 ? bodies[b].Centre : Vector3.Zero;
        Manifold m = contact.Manifold;
        for (int i = 0; i < m.Count; i++)
        {
            ContactPoint p = m.Points[i];
            Vector3 n = p.Normal;
            Vector3 ra = p.Position - ca, rb = p.Position - cb;
            float approach = RelativeVelocity(bodies, a, b, ra, rb, n);
            float target = p.Depth > Slop ? MathF.Min(Correction * (p.Depth - Slop) / step, 4f) : p.Depth < 0f ? p.Depth / step : 0f;
            if (approach < -BounceThreshold && bounce > 0f)
                target = MathF.Max(target, -bounce * approach);
            int normalRow = _rows.Count;
            _rows.Add(Row(a, b, ra, rb, n, target, 0f, float.PositiveInfinity, -1, 0f));
            Tangents(n, out Vector3 t1, out Vector3 t2);
            _rows.Add(Row(a, b, ra, rb, t1, 0f, 0f, 0f, normalRow, friction));
            _rows.Add(Row(a, b, ra, rb, t2, 0f, 0f, 0f, normalRow, friction));
        }
    }

    /// <summary>A resting body touched by a moving one wakes; otherwise it stays put as if fixed for this step.</summary>
    private static void WakeTouched(int a, int b, Span<SolverBody> bodies)
    {
        if (a < 0 || b < 0)
            return;
        ref SolverBody sa = ref bodies[a];
        ref SolverBody sb = ref bodies[b];
        bool aAsleep = sa.Body.IsDynamic && sa.Body.IsSleeping(), bAsleep = sb.Body.IsDynamic && sb.Body.IsSleeping();
        if (aAsleep && IsMoving(sb))
            Wake(ref sa);
        if (bAsleep && IsMoving(sa))
            Wake(ref sb);
    }

    private static bool IsMoving(in SolverBody b) =>
        b.Velocity.LengthSquared() > Rigidbody.SleepSpeed * Rigidbody.SleepSpeed || b.AngularVelocity.LengthSquared() > Rigidbody.SleepSpeed * Rigidbody.SleepSpeed;

    private static void Wake(ref SolverBody b)
    {
        b.Body.WakeUp();
        b.Dynamic = true;
        b.InverseMass = b.Body.ApplyPositionConstraints(new Vector3(1f / b.Body.Mass));
    }

    private static float RelativeVelocity(Span<SolverBody> bodies, int a, int b, Vector3 ra, Vector3 rb, Vector3 n)
    {
        Vector3 va = a >= 0 ? bodies[a].Velocity + Vector3.Cross(bodies[a].AngularVelocity, ra) : Vector3.Zero;
        Vector3 vb = b >= 0 ? bodies[b].Velocity + Vector3.Cross(bodies[b].AngularVelocity, rb) : Vector3.Zero;
        return Vector3.Dot(vb - va, n);
    }

    internal static ConstraintRow Row(int a, int b, Vector3 ra, Vector3 rb, Vector3 axis, float target, float low, float high, int frictionOf, float friction) => new()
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
        FrictionOf = frictionOf,
        Friction = friction,
        Owner = -1,
    };

    internal static void Tangents(Vector3 n, out Vector3 t1, out Vector3 t2)
    {
        t1 = MathF.Abs(n.X) > 0.57f ? new Vector3(n.Y, -n.X, 0f) : new Vector3(0f, n.Z, -n.Y);
        t1 = Vector3.Normalize(t1);
        t2 = Vector3.Cross(n, t1);
    }

    /// <summary>Moves the awake bodies by their velocities and writes their poses back; still bodies fall asleep.</summary>
    private void Integrate(float step)
    {
        foreach (Rigidbody b in _bodies)
        {
            if (!b.IsDynamic || b.IsSleeping())
                continue;
            Vector3 v = b.Velocity, w = b.AngularVelocity;
            float still = Rigidbody.SleepSpeed * Rigidbody.SleepSpeed;
            if (v.LengthSquared() < still && w.LengthSquared() < still)
            {
                b.StillTime += step;
                if (b.StillTime >= Rigidbody.SleepDelay)
                {
                    b.FallAsleep();
                    continue;
                }
            }
            else
                b.StillTime = 0f;
            Transform t = b.Transform;
            Vector3 position = t.Position;
            Quaternion rotation = t.Rotation;
            Vector3 centre = b.WorldCenterOfMass;
            Vector3 offset = position - centre;
            Vector3 newCentre = centre + v * step;
            Quaternion turned = rotation;
            if (w.LengthSquared() > 0f)
            {
                var spin = new Quaternion(w * (0.5f * step), 0f);
                turned = Quaternion.Normalize(rotation + spin * rotation);
                offset = Vector3.Transform(offset, turned * Quaternion.Conjugate(rotation));
                t.Rotation = turned;
            }
            t.Position = newCentre + offset;
        }
    }
}
