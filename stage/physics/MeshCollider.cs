using System.Numerics;

namespace Stage;

/// <summary>
/// A collider made of triangles: <see cref="Vertices"/> in the object's frame, three <see cref="Triangles"/> indices per face
/// and optional <see cref="Uvs"/> (one per vertex) for the texture coordinate of ray hits.
/// Faces are one-sided: the front is where cross(b − a, c − a) points, and rays from behind pass through.
/// </summary>
public sealed class MeshCollider : Collider
{
    [Serialized] private Vector3[] _vertices = [];
    [Serialized] private int[] _triangles = [];
    [Serialized] private Vector2[]? _uvs;
    private readonly TriangleMesh _worldMesh = new();

    /// <summary>The vertices in the object's frame.</summary>
    public Vector3[] Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles => _triangles;

    /// <summary>One texture coordinate per vertex, or null.</summary>
    public Vector2[]? Uvs => _uvs;

    /// <summary>Sets the triangles; indices beyond the vertices are an error of the caller.</summary>
    public void SetTriangles(Vector3[] vertices, int[] triangles, Vector2[]? uvs = null)
    {
        if (Problem(vertices, triangles, uvs) is { } problem)
            throw new ArgumentException(problem, nameof(triangles));
        _vertices = vertices;
        _triangles = triangles;
        _uvs = uvs;
        MarkShapeDirty();
    }

    // What makes the triangles unusable, or null when they are sound.
    private static string? Problem(Vector3[]? vertices, int[]? triangles, Vector2[]? uvs)
    {
        if (vertices is null || triangles is null)
            return "Vertices and triangles are both needed.";
        if (triangles.Length % 3 != 0)
            return "Triangles need three indices each.";
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length)
                return $"Index {i} is outside the {vertices.Length} vertices.";
        if (uvs is not null && uvs.Length != vertices.Length)
            return "Texture coordinates need one per vertex.";
        return null;
    }

    private protected override void BuildShape(ref Shape shape, Transform transform)
    {
        // Authored triangles arrive without the setter, so they are checked here; unusable ones leave the collider empty.
        if (Problem(_vertices, _triangles, _uvs) is { } problem)
        {
            Log.Error($"The mesh collider of '{SceneObject.Name}' is left empty: {problem}", this);
            _vertices = [];
            _triangles = [];
            _uvs = null;
        }
        Matrix4x4 m = transform.LocalToWorldMatrix;
        TriangleMesh w = _worldMesh;
        if (w.Vertices.Length != _vertices.Length)
            w.Vertices = new Vector3[_vertices.Length];
        int triangleCount = _triangles.Length / 3;
        if (w.Normals.Length != triangleCount)
            w.Normals = new Vector3[triangleCount];
        w.Indices = _triangles;
        w.Uvs = _uvs;
        w.TriangleCount = triangleCount;
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        for (int i = 0; i < _vertices.Length; i++)
        {
            Vector3 v = Vector3.Transform(_vertices[i], m);
            w.Vertices[i] = v;
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        // A mirroring scale turns the winding over; the flip keeps normals pointing out of the front.
        float flip = m.GetDeterminant() < 0f ? -1f : 1f;
        for (int i = 0; i < triangleCount; i++)
        {
            w.Triangle(i, out Vector3 a, out Vector3 b, out Vector3 c);
            Vector3 n = Vector3.Cross(b - a, c - a);
            w.Normals[i] = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) * flip : Vector3.UnitY;
        }
        shape.Kind = ShapeKind.Mesh;
        shape.Mesh = w;
        shape.Center = transform.Position;
        shape.Rotation = transform.Rotation;
        shape.Bounds = _vertices.Length == 0 ? new Bounds(shape.Center, Vector3.Zero) : Bounds.FromMinMax(min, max);
    }
}
