using System.Numerics;

namespace Stage;

/// <summary>
/// Collects vertices and triangles. Triangles are wound to face along their vertices' normals, and ones with no
/// area (at the poles of round shapes) are left out.
/// </summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public int Count => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public void AddTriangle(int a, int b, int c)
    {
        Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
        if (face.LengthSquared() < 1e-12f)
            return;
        Vector3 normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normal) < 0f)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh { Vertices = _vertices.ToArray(), Normals = _normals.ToArray(), Uv = _uv.ToArray() };
        mesh.Triangles = _triangles.ToArray();
        return mesh;
    }
}
