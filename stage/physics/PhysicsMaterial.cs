namespace Stage;

/// <summary>How a collider's surface grips and bounces. Two touching surfaces use the mean friction and the larger bounciness.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>The friction used when nothing is set.</summary>
    public const float DefaultFriction = 0.6f;

    /// <summary>The friction coefficient, 0 for ice.</summary>
    public float Friction = DefaultFriction;

    /// <summary>The share of the approach speed kept after an impact, 0 to 1.</summary>
    public float Bounciness;
}
