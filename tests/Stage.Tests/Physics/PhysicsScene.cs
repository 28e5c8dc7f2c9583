/*
 * Creates the scene objects, colliders and bodies that the physics tests run on. Make gives a
 * collider of a chosen kind at its default size, while Box, Ball and Floor take sizes. Cube builds
 * the mesh that Make hands to a MeshCollider, with AddTriangle settling the winding of its
 * triangles. The tests construct a StageApp before they call in here.
 */
using System.Numerics;

namespace Stage.Tests.Physics;

/// <summary>The collider kinds the query tables run over.</summary>
public enum ColliderKind
{
    Box,
    Sphere,
    Capsule,
    Mesh,
}

/// <summary>Builds small physics scenes: unit-sized colliders (box 1, sphere and capsule radius 0.5, closed cube mesh 1).</summary>
internal static class PhysicsScene
{
    public static Collider Make(ColliderKind kind, Vector3 position, string name = "Target")
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        switch (kind)
        {
            case ColliderKind.Box:
                return o.AddComponent<BoxCollider>();
            case ColliderKind.Sphere:
                return o.AddComponent<SphereCollider>();
            case ColliderKind.Capsule:
                return o.AddComponent<CapsuleCollider>();
            // Serves Mesh, and would also catch a kind added to the enum without a case of its
            // own.
            default:
                MeshCollider mesh = o.AddComponent<MeshCollider>();
                Cube(out Vector3[] vertices, out int[] triangles);
                mesh.SetTriangles(vertices, triangles);
                return mesh;
        }
    }

    /// <summary>
    /// Without a body the box stays where it is put, as floors and walls need; mass is then
    /// ignored.
    /// </summary>
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool body = false, float mass = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        BoxCollider box = o.AddComponent<BoxCollider>();
        box.Size = size;
        if (body)
            o.AddComponent<Rigidbody>().Mass = mass;
        return box;
    }

    /// <summary>
    /// Has a body unless told otherwise, the opposite of Box, so a ball falls by default.
    /// </summary>
    public static SphereCollider Ball(string name, Vector3 position, float radius = 0.5f, bool body = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        SphereCollider ball = o.AddComponent<SphereCollider>();
        ball.Radius = radius;
        if (body)
            o.AddComponent<Rigidbody>();
        return ball;
    }

    /// <summary>A closed cube of size 1 around the origin, faces turned outwards.</summary>
    public static void Cube(out Vector3[] vertices, out int[] triangles)
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in normals)
        {
            // Picks an axis at right angles to the normal: x for the top and bottom, y for the
            // other four. The cross product then gives the second edge direction of the face.
            Vector3 u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            Vector3 w = Vector3.Cross(n, u);
            // Corners are not shared between faces, so the mesh has 6 * 4 = 24 vertices and 12
            // triangles.
            int start = v.Count;
            Vector3 c = n * 0.5f;
            v.Add(c - u * 0.5f - w * 0.5f);
            v.Add(c + u * 0.5f - w * 0.5f);
            v.Add(c + u * 0.5f + w * 0.5f);
            v.Add(c - u * 0.5f + w * 0.5f);
            AddTriangle(v, t, n, start, start + 1, start + 2);
            AddTriangle(v, t, n, start, start + 2, start + 3);
        }
        vertices = v.ToArray();
        triangles = t.ToArray();
    }

    /// <summary>
    /// Compares the triangle's own normal with the wanted one and swaps two corners if they
    /// disagree. For the +x face the first triangle has edges (0, 1, 0) and (0, 1, 1), whose cross
    /// product is (1, 0, 0), so the order is kept. The winding matters because rays meet mesh faces
    /// from the front only.
    /// </summary>
    private static void AddTriangle(List<Vector3> v, List<int> t, Vector3 n, int a, int b, int c)
    {
        bool outward = Vector3.Dot(Vector3.Cross(v[b] - v[a], v[c] - v[a]), n) > 0f;
        t.AddRange(outward ? [a, b, c] : [a, c, b]);
    }

    /// <summary>A floor quad of <paramref name="size"/> at height 0, facing up, with texture coordinates 0..1.</summary>
    public static MeshCollider Floor(float size)
    {
        var o = new SceneObject("Floor");
        MeshCollider mesh = o.AddComponent<MeshCollider>();
        float h = size * 0.5f;
        // Both triangles share the diagonal from corner 0 to corner 2 and are wound so that their
        // normals point to +y. Texture coordinates grow with x and z.
        mesh.SetTriangles(
            [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            [0, 1, 2, 0, 2, 3],
            [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]);
        return mesh;
    }
}
