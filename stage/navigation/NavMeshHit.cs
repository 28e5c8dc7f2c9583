using System.Numerics;

namespace Stage;

/// <summary>The result of a nearest-point query or a ray cast over a navigation mesh.</summary>
public struct NavMeshHit
{
    /// <summary>The point found on the mesh: the nearest point, where a ray cast was stopped, or where it ended.</summary>
    public Vector3 Position;

    /// <summary>For a stopped ray cast, the direction on the walkable plane pointing from the boundary edge back onto the mesh; otherwise zero.</summary>
    public Vector3 Normal;

    /// <summary>The distance from the query point (or the ray's start on the mesh) to <see cref="Position"/>.</summary>
    public float Distance;

    /// <summary>The triangle holding <see cref="Position"/>, or -1.</summary>
    public int Triangle;

    /// <summary>True when a point was found (nearest point) or the ray reached a boundary (ray cast).</summary>
    public bool Hit;
}
