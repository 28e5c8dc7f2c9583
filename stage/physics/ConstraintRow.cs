using System.Numerics;

namespace Stage;

/// <summary>
/// One scalar velocity constraint of a joint between two solver bodies: J·v is driven towards <see cref="Target"/>,
/// with the accumulated impulse kept within <see cref="Low"/>..<see cref="High"/>. Contacts have their own
/// <see cref="ContactSolver"/>.
/// </summary>
internal struct ConstraintRow
{
    public int A, B; // solver body indices; -1 for the world
    public Vector3 LinearA, AngularA, LinearB, AngularB;
    public float Target;
    public float Low, High;
    public float EffectiveMass;
    public float Impulse;  // accumulated over the step's passes

    // The change of each body's velocities per unit of impulse, worked out once per step.
    public Vector3 ResponseLinearA, ResponseAngularA, ResponseLinearB, ResponseAngularB;
}

/// <summary>The velocity state of one body during a step.</summary>
internal struct SolverBody
{
    public Rigidbody Body;
    public Vector3 Velocity, AngularVelocity;
    public Vector3 MoveVelocity, MoveSpin; // what the body moves by this step: the velocities before the relaxed passes
    public Vector3 InverseMass; // per world axis, 0 along frozen ones
    public Vector3 Centre;      // world centre of mass
    public bool Dynamic;        // moves this step
    public bool Resting;        // moved by forces, but asleep this step unless something wakes it

    // The columns of the world inverse inertia for this step, with frozen rotation axes given no response.
    public Vector3 InverseInertiaX, InverseInertiaY, InverseInertiaZ;

    /// <summary>Works out the world inverse inertia from the body's rotation and its inertia about its own axes.</summary>
    public void SetInverseInertia(Quaternion rotation, Vector3 inertiaLocal, RigidbodyConstraints constraints)
    {
        Vector3 ex = Vector3.Transform(Vector3.UnitX, rotation), ey = Vector3.Transform(Vector3.UnitY, rotation), ez = Vector3.Transform(Vector3.UnitZ, rotation);
        Vector3 inverse = Vector3.One / inertiaLocal;
        var free = new Vector3(
            (constraints & RigidbodyConstraints.FreezeRotationX) != 0 ? 0f : 1f,
            (constraints & RigidbodyConstraints.FreezeRotationY) != 0 ? 0f : 1f,
            (constraints & RigidbodyConstraints.FreezeRotationZ) != 0 ? 0f : 1f);
        // I⁻¹ = R·diag(1/I)·Rᵀ: column c is the sum over the body's axes e of e·e[c]/I; frozen axes lose their row.
        InverseInertiaX = (ex * (ex.X * inverse.X) + ey * (ey.X * inverse.Y) + ez * (ez.X * inverse.Z)) * free;
        InverseInertiaY = (ex * (ex.Y * inverse.X) + ey * (ey.Y * inverse.Y) + ez * (ez.Y * inverse.Z)) * free;
        InverseInertiaZ = (ex * (ex.Z * inverse.X) + ey * (ey.Z * inverse.Y) + ez * (ez.Z * inverse.Z)) * free;
    }

    /// <summary>The world inverse inertia applied to <paramref name="v"/>.</summary>
    public readonly Vector3 MultiplyInverseInertia(Vector3 v) => InverseInertiaX * v.X + InverseInertiaY * v.Y + InverseInertiaZ * v.Z;
}

/// <summary>Sequential impulses over a set of rows.</summary>
internal static class RowSolver
{
    /// <summary>
    /// Gives rows against the world the world's slot <paramref name="world"/>, works out each row's response and
    /// effective mass, and applies the impulses the rows start from.
    /// </summary>
    public static void Prepare(Span<ConstraintRow> rows, Span<SolverBody> bodies, int world)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            ref ConstraintRow r = ref rows[i];
            if (r.A < 0)
                r.A = world;
            if (r.B < 0)
                r.B = world;
            ref SolverBody a = ref bodies[r.A];
            ref SolverBody b = ref bodies[r.B];
            Vector3 angularA = a.MultiplyInverseInertia(r.AngularA), angularB = b.MultiplyInverseInertia(r.AngularB);
            float k = Vector3.Dot(r.LinearA, r.LinearA * a.InverseMass) + Vector3.Dot(r.AngularA, angularA)
                + Vector3.Dot(r.LinearB, r.LinearB * b.InverseMass) + Vector3.Dot(r.AngularB, angularB);
            r.EffectiveMass = k > 1e-12f ? 1f / k : 0f;
            r.ResponseLinearA = a.Dynamic ? r.LinearA * a.InverseMass : Vector3.Zero;
            r.ResponseAngularA = a.Dynamic ? angularA : Vector3.Zero;
            r.ResponseLinearB = b.Dynamic ? r.LinearB * b.InverseMass : Vector3.Zero;
            r.ResponseAngularB = b.Dynamic ? angularB : Vector3.Zero;
            if (r.EffectiveMass == 0f)
                r.Impulse = 0f;
            else if (r.Impulse != 0f)
                Apply(ref r, bodies, r.Impulse);
        }
    }

    public static void Iterate(Span<ConstraintRow> rows, Span<SolverBody> bodies)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            ref ConstraintRow r = ref rows[i];
            if (r.EffectiveMass == 0f)
                continue;
            ref SolverBody a = ref bodies[r.A];
            ref SolverBody b = ref bodies[r.B];
            float jv = Vector3.Dot(r.LinearA, a.Velocity) + Vector3.Dot(r.AngularA, a.AngularVelocity)
                + Vector3.Dot(r.LinearB, b.Velocity) + Vector3.Dot(r.AngularB, b.AngularVelocity);
            float lambda = (r.Target - jv) * r.EffectiveMass;
            float before = r.Impulse;
            r.Impulse = Math.Clamp(before + lambda, r.Low, r.High);
            float delta = r.Impulse - before;
            if (delta != 0f)
                Apply(ref r, bodies, delta);
        }
    }

    private static void Apply(ref ConstraintRow r, Span<SolverBody> bodies, float impulse)
    {
        ref SolverBody a = ref bodies[r.A];
        a.Velocity += r.ResponseLinearA * impulse;
        a.AngularVelocity += r.ResponseAngularA * impulse;
        ref SolverBody b = ref bodies[r.B];
        b.Velocity += r.ResponseLinearB * impulse;
        b.AngularVelocity += r.ResponseAngularB * impulse;
    }
}
