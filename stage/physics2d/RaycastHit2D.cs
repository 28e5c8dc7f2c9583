using System.Numerics;

namespace Stage;

/// <summary>Where a 2D ray met a collider; an empty hit (no collider) reads as false.</summary>
public struct RaycastHit2D
{
    /// <summary>The collider met, or null.</summary>
    public Collider2D? Collider;

    /// <summary>The point on the collider's rim (the ray's origin when it started inside).</summary>
    public Vector2 Point;

    /// <summary>The rim's normal at the point (against the ray when it started inside).</summary>
    public Vector2 Normal;

    /// <summary>How far along the ray.</summary>
    public float Distance;

    /// <summary>The distance as a share of the ray's length (0 for an endless ray).</summary>
    public float Fraction;

    /// <summary>The transform of the collider's object, or null.</summary>
    public readonly Transform? Transform => Collider?.Transform;

    /// <summary>The 2D body of the collider, or null.</summary>
    public readonly Rigidbody2D? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>Whether the ray met a collider.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider is not null;
}
