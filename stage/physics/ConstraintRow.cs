using System.Numerics;

namespace Stage;

/// <summary>
/// One scalar velocity constraint between two solver bodies: J·v is driven towards <see cref="Target"/>,
/// with the accumulated impulse kept within <see cref="Low"/>..<see cref="High"/>.
/// A friction row takes its bounds from its normal row's impulse.
/// </summary>
internal struct ConstraintRow
{
    public int A, B; // solver body indices; -1 for the world
    public Vector3 LinearA, AngularA, LinearB, AngularB;
    public float Target;
    public float Low, High;
    public float EffectiveMass;
    public float Impulse;
    public int FrictionOf; // index of the normal row, or -1
    public float Friction;
    public int Owner;      // joint index, or -1 for contacts
}

/// <summary>The velocity state of one body during a step.</summary>
internal struct SolverBody
{
    public Rigidbody Body;
    public Vector3 Velocity, AngularVelocity;
    public Vector3 InverseMass; // per world axis, 0 along frozen ones
    public Vector3 Centre;      // world centre of mass
    public bool Dynamic;
}

/// <summary>Sequential impulses over a set of rows.</summary>
internal static class RowSolver
{
    public static void Prepare(Span<ConstraintRow> rows, Span<SolverBody> bodies)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            ref ConstraintRow r = ref rows[i];
            float k = 0f;
            if (r.A >= 0)
                k += Response(bodies[r.A], r.LinearA, r.AngularA);
            if (r.B >= 0)
                k += Response(bodies[r.B], r.LinearB, r.AngularB);
            r.EffectiveMass = k > 1e-12f ? 1f / k : 0f;
        }
    }

    private static float Response(in SolverBody b, Vector3 linear, Vector3 angular) =>
        Vector3.Dot(linear, linear * b.InverseMass) + Vector3.Dot(angular, b.Body.MultiplyInverseInertia(angular));

    public static void Iterate(Span<ConstraintRow> rows, Span<SolverBody> bodies)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            ref ConstraintRow r = ref rows[i];
            if (r.EffectiveMass == 0f)
                continue;
            float jv = 0f;
            if (r.A >= 0)
                jv += Vector3.Dot(r.LinearA, bodies[r.A].Velocity) + Vector3.Dot(r.AngularA, bodies[r.A].AngularVelocity);
            if (r.B >= 0)
                jv += Vector3.Dot(r.LinearB, bodies[r.B].Velocity) + Vector3.Dot(r.AngularB, bodies[r.B].AngularVelocity);
            float lambda = (r.Target - jv) * r.EffectiveMass;
            float low = r.Low, high = r.High;
            if (r.FrictionOf >= 0)
            {
                high = r.Friction * rows[r.FrictionOf].Impulse;
                low = -high;
            }
            float before = r.Impulse;
            r.Impulse = Math.Clamp(before + lambda, low, high);
            float delta = r.Impulse - before;
            if (delta == 0f)
                continue;
            if (r.A >= 0)
                Apply(ref bodies[r.A], r.LinearA * delta, r.AngularA * delta);
            if (r.B >= 0)
                Apply(ref bodies[r.B], r.LinearB * delta, r.AngularB * delta);
        }
    }

    private static void Apply(ref SolverBody b, Vector3 linearImpulse, Vector3 angularImpulse)
    {
        if (!b.Dynamic)
            return;
        b.Velocity += linearImpulse * b.InverseMass;
        b.AngularVelocity += b.Body.MultiplyInverseInertia(angularImpulse);
    }
}
