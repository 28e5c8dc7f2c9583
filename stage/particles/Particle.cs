using System.Numerics;

namespace Stage;

/// <summary>One live particle: where it is (in the world, or in its system's own space), how it moves, its age and look.</summary>
public struct Particle
{
    /// <summary>The position, in world space or in the system's local space (see <see cref="ParticleSystem.SimulationSpace"/>).</summary>
    public Vector3 Position;

    /// <summary>The velocity per second, in the same space as the position.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Lifetime;

    /// <summary>The size now, in world units.</summary>
    public float Size;

    /// <summary>The colour now.</summary>
    public Color Color;

    /// <summary>How far through its life it is, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
