using System.Numerics;

namespace Stage;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The collider met.</summary>
    public Collider Collider;

    /// <summary>The point of contact on the collider's surface.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at the point (for a swept sphere, from the surface towards the sphere's centre).</summary>
    public Vector3 Normal;

    /// <summary>How far along the ray (for a swept sphere, how far its centre travelled).</summary>
    public float Distance;

    /// <summary>On a mesh, the weights of the hit triangle's three corners; zero otherwise.</summary>
    public Vector3 BarycentricCoordinate;

    /// <summary>On a mesh, the index of the hit triangle; -1 otherwise.</summary>
    public int TriangleIndex;

    /// <summary>On a mesh with texture coordinates, the coordinate at the point; zero otherwise.</summary>
    public Vector2 TextureCoord;

    /// <summary>The transform of the collider's object.</summary>
    public readonly Transform Transform => Collider.Transform;

    /// <summary>The rigid body the collider is attached to, or null.</summary>
    public readonly Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    internal static RaycastHit From(Collider collider, Vector3 origin, Vector3 direction, in ShapeHit h, float sweepRadius)
    {
        var hit = new RaycastHit
        {
            Collider = collider,
            Distance = h.Distance,
            Normal = h.Normal,
            Point = origin + direction * h.Distance - h.Normal * sweepRadius,
            TriangleIndex = h.Triangle,
        };
        if (h.Triangle >= 0 && sweepRadius == 0f)
        {
            hit.BarycentricCoordinate = h.Barycentric;
            TriangleMesh mesh = collider._shape.Mesh!;
            if (mesh.Uvs is { } uvs)
            {
                int i = h.Triangle * 3;
                hit.TextureCoord = uvs[mesh.Indices[i]] * h.Barycentric.X + uvs[mesh.Indices[i + 1]] * h.Barycentric.Y + uvs[mesh.Indices[i + 2]] * h.Barycentric.Z;
            }
        }
        return hit;
    }
}
