using System.Numerics;

namespace Stage;

/// <summary>
/// Pulls its anchor towards the connected anchor like a spring once they are further apart than <see cref="MaxDistance"/>
/// (and pushes them apart when nearer than <see cref="MinDistance"/>), with damping along the line between them.
/// </summary>
public sealed class SpringJoint : Joint
{
    [Serialized] private float _spring = 10f;
    [Serialized] private float _damper = 0.2f;
    [Serialized] private float _minDistance;
    [Serialized] private float _maxDistance;

    /// <summary>Force per unit of stretch beyond the free range.</summary>
    public float Spring { get => _spring; set => _spring = MathF.Max(0f, value); }

    /// <summary>Force per unit of speed along the spring, against it.</summary>
    public float Damper { get => _damper; set => _damper = MathF.Max(0f, value); }

    /// <summary>Below this distance the spring pushes.</summary>
    public float MinDistance { get => _minDistance; set => _minDistance = MathF.Max(0f, value); }

    /// <summary>Beyond this distance the spring pulls.</summary>
    public float MaxDistance { get => _maxDistance; set => _maxDistance = MathF.Max(0f, value); }

    private protected override void BuildRows(List<ConstraintRow> rows, Span<SolverBody> bodies, int a, int b, float step)
    {
        Vector3 pa = WorldAnchor, pb = WorldConnectedAnchor;
        Vector3 d = pb - pa;
        float length = d.Length();
        _extraForce = 0f;
        _linearRows = _angularRows = 0;
        if (length < 1e-6f)
            return;
        Vector3 n = d / length;
        float stretch = length > _maxDistance ? length - _maxDistance : length < _minDistance ? length - _minDistance : 0f;
        ref SolverBody own = ref bodies[a];
        Vector3 ra = pa - own.Centre;
        Vector3 va = own.Velocity + Vector3.Cross(own.AngularVelocity, ra);
        Vector3 vb = Vector3.Zero, rb = Vector3.Zero;
        if (b >= 0)
        {
            rb = pb - bodies[b].Centre;
            vb = bodies[b].Velocity + Vector3.Cross(bodies[b].AngularVelocity, rb);
        }
        float closing = Vector3.Dot(vb - va, n);
        float force = _spring * stretch + _damper * closing;
        _extraForce = MathF.Abs(force);
        Vector3 impulse = n * (force * step);
        if (own.Dynamic)
        {
            own.Velocity += impulse * own.InverseMass;
            own.AngularVelocity += own.MultiplyInverseInertia(Vector3.Cross(ra, impulse));
        }
        if (b >= 0 && bodies[b].Dynamic)
        {
            bodies[b].Velocity -= impulse * bodies[b].InverseMass;
            bodies[b].AngularVelocity -= bodies[b].MultiplyInverseInertia(Vector3.Cross(rb, impulse));
        }
    }
}
