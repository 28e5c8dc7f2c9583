using System.Numerics;

namespace Stage;

/// <summary>The kinds of world-space shape a 3D collider becomes.</summary>
internal enum ShapeKind : byte
{
    Sphere,
    Capsule,
    Box,
    Mesh,
}

/// <summary>A collider's shape placed in the world, refreshed when its transform or its authored data change.</summary>
internal struct Shape
{
    public ShapeKind Kind;

    /// <summary>Sphere and box centre; capsule midpoint.</summary>
    public Vector3 Center;

    /// <summary>The ends of a capsule's inner segment.</summary>
    public Vector3 P0, P1;

    public float Radius;

    /// <summary>Box orientation.</summary>
    public Quaternion Rotation;

    /// <summary>A box's own axes in the world (the rotation's), kept so contact tests need not work them out per pair.</summary>
    public Vector3 AxisX, AxisY, AxisZ;

    public Vector3 HalfExtents;

    public TriangleMesh? Mesh;

    public Bounds Bounds;

    /// <summary>What <see cref="MovedFrom"/> gives for a change it cannot bound: more than any pair lets pass untested.</summary>
    public const float Unbounded = 1e6f;

    /// <summary>
    /// The farthest any point of a box may have gone from where it was as <paramref name="before"/>: its centre's move
    /// plus its turn (bounded by π times the quaternions' distance) at the reach of its corners, plus any change of
    /// size. Other kinds, and a box that was something else before, give <see cref="Unbounded"/>.
    /// </summary>
    public readonly float MovedFrom(in Shape before)
    {
        if (Kind != ShapeKind.Box || before.Kind != ShapeKind.Box)
            return Unbounded;
        float turn = MathF.Min(Vector4.Distance(AsVector(Rotation), AsVector(before.Rotation)), Vector4.Distance(AsVector(Rotation), -AsVector(before.Rotation)));
        return Vector3.Distance(Center, before.Center) + MathF.PI * turn * before.HalfExtents.Length() + Vector3.Distance(HalfExtents, before.HalfExtents);
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}

/// <summary>World-space triangles of a mesh collider.</summary>
internal sealed class TriangleMesh
{
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public int[] Indices = [];
    public Vector2[]? Uvs;
    public int TriangleCount;

    public void Triangle(int index, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        int i = index * 3;
        a = Vertices[Indices[i]];
        b = Vertices[Indices[i + 1]];
        c = Vertices[Indices[i + 2]];
    }
}
