using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>One point of a contact constraint: its axes, lever arms and responses, worked out once per step.</summary>
internal struct ConstraintPoint
{
    public Vector3 Normal, Tangent1, Tangent2;

    // The lever arm crossed with each axis (r × axis) for either body, and that turned by the body's world inverse
    // inertia: the change of angular velocity per unit of impulse along the axis.
    public Vector3 ArmNormalA, ArmNormalB, ArmTangent1A, ArmTangent1B, ArmTangent2A, ArmTangent2B;
    public Vector3 TurnNormalA, TurnNormalB, TurnTangent1A, TurnTangent1B, TurnTangent2A, TurnTangent2B;

    public float NormalMass, Tangent1Mass, Tangent2Mass;

    /// <summary>The separating speed the normal row drives towards: overlap corrected, a bounce, or a gap allowed to close.</summary>
    public float Target;

    public float NormalImpulse, Tangent1Impulse, Tangent2Impulse;
}

[InlineArray(Manifold.Kept)]
internal struct ConstraintPoints
{
    private ConstraintPoint _first;
}

/// <summary>The constraint of one contact pair for one step: up to four points between two solver bodies.</summary>
internal struct ContactConstraint
{
    public int A, B;   // solver body indices, the world's slot for a side without a body
    public int Pair;   // the pair whose points it came from, which keeps its impulses
    public int Count;
    public float Friction;

    /// <summary>The bodies' inverse masses per world axis; zero for a body that does not move this step.</summary>
    public Vector3 InverseMassA, InverseMassB;

    public ConstraintPoints Points;
}

/// <summary>
/// Sequential impulses over the contact constraints of a step. Each constraint is solved as a whole, its bodies'
/// velocities read once and written once, with friction first and the normal rows last so that not overlapping wins.
/// Normal and friction impulses carry over from the pair's points (warm starting).
/// </summary>
internal sealed class ContactSolver
{
    private ContactConstraint[] _constraints = new ContactConstraint[16];
    private int _count;
    private int _world;

    /// <summary>Starts a step whose bodies without a solver body use slot <paramref name="world"/>.</summary>
    public void Begin(int world)
    {
        _count = 0;
        _world = world;
    }

    /// <summary>
    /// Adds the constraint of <paramref name="pair"/> between solver bodies <paramref name="a"/> and <paramref name="b"/>
    /// (-1 for none), starting from the impulses its points kept.
    /// </summary>
    public void Add(in ContactPair pair, int pairIndex, int a, int b, Span<SolverBody> bodies, float friction, float bounce, float step)
    {
        if (_count == _constraints.Length)
            Array.Resize(ref _constraints, _count * 2);
        ref ContactConstraint c = ref _constraints[_count++];
        c.A = a < 0 ? _world : a;
        c.B = b < 0 ? _world : b;
        c.Pair = pairIndex;
        c.Count = pair.Count;
        c.Friction = friction;
        ref SolverBody sa = ref bodies[c.A];
        ref SolverBody sb = ref bodies[c.B];
        c.InverseMassA = sa.Dynamic ? sa.InverseMass : Vector3.Zero;
        c.InverseMassB = sb.Dynamic ? sb.InverseMass : Vector3.Zero;
        for (int i = 0; i < pair.Count; i++)
        {
            ref readonly KeptPoint kept = ref pair.Points[i];
            ref ConstraintPoint p = ref c.Points[i];
            Vector3 n = kept.Point.Normal;
            Vector3 ra = kept.Point.Position - sa.Centre, rb = kept.Point.Position - sb.Centre;
            PhysicsWorld.Tangents(n, out Vector3 t1, out Vector3 t2);
            p.Normal = n;
            p.Tangent1 = t1;
            p.Tangent2 = t2;
            p.NormalMass = Axis(n, ra, rb, ref sa, ref sb, c.InverseMassA, c.InverseMassB, out p.ArmNormalA, out p.ArmNormalB, out p.TurnNormalA, out p.TurnNormalB);
            p.Tangent1Mass = Axis(t1, ra, rb, ref sa, ref sb, c.InverseMassA, c.InverseMassB, out p.ArmTangent1A, out p.ArmTangent1B, out p.TurnTangent1A, out p.TurnTangent1B);
            p.Tangent2Mass = Axis(t2, ra, rb, ref sa, ref sb, c.InverseMassA, c.InverseMassB, out p.ArmTangent2A, out p.ArmTangent2B, out p.TurnTangent2A, out p.TurnTangent2B);

            float depth = kept.Point.Depth;
            float approach = Vector3.Dot(sb.Velocity + Vector3.Cross(sb.AngularVelocity, rb) - sa.Velocity - Vector3.Cross(sa.AngularVelocity, ra), n);
            float target = depth > PhysicsWorld.Slop ? MathF.Min(PhysicsWorld.Correction * (depth - PhysicsWorld.Slop) / step, PhysicsWorld.MaxCorrectionSpeed)
                : depth < 0f ? depth / step : 0f;
            if (approach < -PhysicsWorld.BounceThreshold && bounce > 0f)
                target = MathF.Max(target, -bounce * approach);
            p.Target = target;

            p.NormalImpulse = p.NormalMass > 0f ? kept.NormalImpulse : 0f;
            p.Tangent1Impulse = p.Tangent1Mass > 0f ? Vector3.Dot(kept.FrictionImpulse, t1) : 0f;
            p.Tangent2Impulse = p.Tangent2Mass > 0f ? Vector3.Dot(kept.FrictionImpulse, t2) : 0f;
        }
    }

    /// <summary>The lever arms and responses along one axis; returns the effective mass (zero when neither side responds).</summary>
    private static float Axis(Vector3 axis, Vector3 ra, Vector3 rb, ref SolverBody a, ref SolverBody b, Vector3 inverseMassA, Vector3 inverseMassB,
        out Vector3 armA, out Vector3 armB, out Vector3 turnA, out Vector3 turnB)
    {
        armA = Vector3.Cross(ra, axis);
        armB = Vector3.Cross(rb, axis);
        turnA = a.Dynamic ? a.MultiplyInverseInertia(armA) : Vector3.Zero;
        turnB = b.Dynamic ? b.MultiplyInverseInertia(armB) : Vector3.Zero;
        Vector3 axisSq = axis * axis;
        float k = Vector3.Dot(axisSq, inverseMassA + inverseMassB) + Vector3.Dot(armA, turnA) + Vector3.Dot(armB, turnB);
        return k > 1e-12f ? 1f / k : 0f;
    }

    /// <summary>Applies the impulses the constraints start from.</summary>
    public void WarmStart(Span<SolverBody> bodies)
    {
        Span<ContactConstraint> constraints = _constraints.AsSpan(0, _count);
        for (int k = 0; k < constraints.Length; k++)
        {
            ref ContactConstraint c = ref constraints[k];
            ref SolverBody a = ref bodies[c.A];
            ref SolverBody b = ref bodies[c.B];
            for (int i = 0; i < c.Count; i++)
            {
                ref ConstraintPoint p = ref c.Points[i];
                Vector3 impulse = p.Normal * p.NormalImpulse + p.Tangent1 * p.Tangent1Impulse + p.Tangent2 * p.Tangent2Impulse;
                a.Velocity -= c.InverseMassA * impulse;
                a.AngularVelocity -= p.TurnNormalA * p.NormalImpulse + p.TurnTangent1A * p.Tangent1Impulse + p.TurnTangent2A * p.Tangent2Impulse;
                b.Velocity += c.InverseMassB * impulse;
                b.AngularVelocity += p.TurnNormalB * p.NormalImpulse + p.TurnTangent1B * p.Tangent1Impulse + p.TurnTangent2B * p.Tangent2Impulse;
            }
        }
    }

    /// <summary>One pass over every constraint.</summary>
    public void Iterate(Span<SolverBody> bodies)
    {
        Span<ContactConstraint> constraints = _constraints.AsSpan(0, _count);
        for (int k = 0; k < constraints.Length; k++)
        {
            ref ContactConstraint c = ref constraints[k];
            ref SolverBody a = ref bodies[c.A];
            ref SolverBody b = ref bodies[c.B];
            Vector3 va = a.Velocity, wa = a.AngularVelocity, vb = b.Velocity, wb = b.AngularVelocity;
            Vector3 ma = c.InverseMassA, mb = c.InverseMassB;
            int count = c.Count;
            for (int i = 0; i < count; i++)
            {
                ref ConstraintPoint p = ref c.Points[i];
                float limit = c.Friction * p.NormalImpulse;

                float jv = Dot(p.Tangent1, vb - va) + Dot(p.ArmTangent1B, wb) - Dot(p.ArmTangent1A, wa);
                float total = Math.Clamp(p.Tangent1Impulse - jv * p.Tangent1Mass, -limit, limit);
                float lambda = total - p.Tangent1Impulse;
                p.Tangent1Impulse = total;
                Vector3 impulse = p.Tangent1 * lambda;
                va -= ma * impulse;
                wa -= p.TurnTangent1A * lambda;
                vb += mb * impulse;
                wb += p.TurnTangent1B * lambda;

                jv = Dot(p.Tangent2, vb - va) + Dot(p.ArmTangent2B, wb) - Dot(p.ArmTangent2A, wa);
                total = Math.Clamp(p.Tangent2Impulse - jv * p.Tangent2Mass, -limit, limit);
                lambda = total - p.Tangent2Impulse;
                p.Tangent2Impulse = total;
                impulse = p.Tangent2 * lambda;
                va -= ma * impulse;
                wa -= p.TurnTangent2A * lambda;
                vb += mb * impulse;
                wb += p.TurnTangent2B * lambda;
            }
            for (int i = 0; i < count; i++)
            {
                ref ConstraintPoint p = ref c.Points[i];
                float jv = Dot(p.Normal, vb - va) + Dot(p.ArmNormalB, wb) - Dot(p.ArmNormalA, wa);
                float total = MathF.Max(p.NormalImpulse + (p.Target - jv) * p.NormalMass, 0f);
                float lambda = total - p.NormalImpulse;
                p.NormalImpulse = total;
                Vector3 impulse = p.Normal * lambda;
                va -= ma * impulse;
                wa -= p.TurnNormalA * lambda;
                vb += mb * impulse;
                wb += p.TurnNormalB * lambda;
            }
            a.Velocity = va;
            a.AngularVelocity = wa;
            b.Velocity = vb;
            b.AngularVelocity = wb;
        }
    }

    // A plain sum: the dot-product instruction Vector3.Dot becomes is slow on some processors, and this loop is the hot one.
    private static float Dot(in Vector3 a, in Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>Hands the impulses the solve ended with back to the pairs' points, for the next step to start from.</summary>
    public void Keep(Span<ContactPair> pairs)
    {
        ReadOnlySpan<ContactConstraint> constraints = _constraints.AsSpan(0, _count);
        for (int k = 0; k < constraints.Length; k++)
        {
            ref readonly ContactConstraint c = ref constraints[k];
            ref ContactPair pair = ref pairs[c.Pair];
            for (int i = 0; i < c.Count; i++)
            {
                ref readonly ConstraintPoint p = ref c.Points[i];
                pair.Points[i].NormalImpulse = p.NormalImpulse;
                pair.Points[i].FrictionImpulse = p.Tangent1 * p.Tangent1Impulse + p.Tangent2 * p.Tangent2Impulse;
            }
        }
    }
}
