using System.Numerics;

namespace Stage;

/// <summary>
/// A walkable surface made of triangles, with shared vertices welded and each triangle linked to its neighbours
/// across shared edges (the portals that paths pass through). Built once; queried without allocating.
/// Positions are in the space the triangles were given in (a <see cref="WalkableMesh"/> places a mesh in the world).
/// </summary>
public sealed partial class NavMesh : Asset
{
    /// <summary>Vertices closer than this are taken as one when a mesh is built.</summary>
    public const float DefaultWeldDistance = 1e-3f;

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _neighbours;
    private readonly TriangleGrid _grid;
    private NavMeshSearch? _search;

    private NavMesh(Vector3[] vertices, int[] indices, int[] neighbours)
    {
        _vertices = vertices;
        _indices = indices;
        _neighbours = neighbours;
        _grid = new TriangleGrid(vertices, indices);
    }

    /// <summary>The welded vertices.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Three vertex indices per triangle.</summary>
    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>The number of triangles.</summary>
    public int TriangleCount => _indices.Length / 3;

    /// <summary>The triangle across edge <paramref name="edge"/> (0 to 2, from corner edge to corner edge + 1) of a triangle, or -1 on the boundary.</summary>
    public int GetNeighbour(int triangle, int edge) => _neighbours[triangle * 3 + edge];

    /// <summary>Corner <paramref name="corner"/> (0 to 2) of a triangle.</summary>
    public Vector3 GetCorner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    /// <summary>
    /// Builds a mesh from triangles: vertices within <paramref name="weldDistance"/> are merged, and triangles that
    /// collapse or stand upright (no area seen from above) are left out, since nothing can walk on them.
    /// </summary>
    /// <exception cref="ArgumentException">The index count is not a multiple of three or an index is out of range.</exception>
    public static NavMesh FromTriangles(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, float weldDistance = DefaultWeldDistance)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("Triangles need three indices each.", nameof(indices));
        foreach (int i in indices)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"The index {i} is outside the {vertices.Length} vertices.", nameof(indices));

        var welder = new VertexWelder(weldDistance);
        var remap = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            remap[i] = welder.Add(vertices[i]);

        var kept = new List<int>(indices.Length);
        for (int t = 0; t < indices.Length; t += 3)
        {
            int a = remap[indices[t]], b = remap[indices[t + 1]], c = remap[indices[t + 2]];
            if (a == b || b == c || a == c)
                continue;
            if (MathF.Abs(NavGeometry.LeftArea(welder.Vertices[a], welder.Vertices[b], welder.Vertices[c])) < 1e-9f)
                continue;
            kept.Add(a);
            kept.Add(b);
            kept.Add(c);
        }
        int[] tris = kept.ToArray();
        return new NavMesh(welder.Vertices.ToArray(), tris, LinkNeighbours(tris));
    }

    /// <summary>
    /// Builds a flat mesh at <paramref name="height"/> from an outline and holes given as plane points (x, z).
    /// </summary>
    public static NavMesh FromPolygon(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null, float height = 0f)
    {
        var points = new List<Vector2>();
        var indices = new List<int>();
        PolygonTriangulator.Triangulate(outline, holes, points, indices);
        var vertices = new Vector3[points.Count];
        for (int i = 0; i < points.Count; i++)
            vertices[i] = new Vector3(points[i].X, height, points[i].Y);
        return FromTriangles(vertices, indices.ToArray());
    }

    /// <summary>A copy of this mesh with every vertex moved by <paramref name="matrix"/>.</summary>
    public NavMesh Transformed(Matrix4x4 matrix)
    {
        var vertices = new Vector3[_vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Transform(_vertices[i], matrix);
        return FromTriangles(vertices, _indices, 0f);
    }

    // An edge shared by more than two triangles links only the first two; the rest keep it as a boundary.
    private static int[] LinkNeighbours(int[] tris)
    {
        const int Linked = -1;
        var neighbours = new int[tris.Length];
        Array.Fill(neighbours, -1);
        var edges = new Dictionary<(int, int), int>(tris.Length);
        for (int slot = 0; slot < tris.Length; slot++)
        {
            int t = slot / 3;
            int a = tris[slot], b = tris[t * 3 + (slot + 1) % 3];
            var key = a < b ? (a, b) : (b, a);
            if (!edges.TryGetValue(key, out int other))
            {
                edges.Add(key, slot);
            }
            else if (other != Linked)
            {
                neighbours[slot] = other / 3;
                neighbours[other] = t;
                edges[key] = Linked;
            }
        }
        return neighbours;
    }
}
