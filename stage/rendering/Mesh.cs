using System.Numerics;

namespace Stage;

/// <summary>
/// Triangles to draw: vertex positions, normals and texture coordinates, and three vertex indices per triangle.
/// Front faces wind clockwise as seen from in front of them.
/// </summary>
public sealed class Mesh : Asset
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private int[] _triangles = [];
    private BoneWeight[] _boneWeights = [];
    private Matrix4x4[] _bindPoses = [];
    private readonly List<BlendShape> _blendShapes = new();

    /// <summary>An empty mesh.</summary>
    public Mesh()
    {
    }

    /// <summary>Vertex positions. Setting them updates <see cref="Bounds"/>.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? [];
            RecalculateBounds();
            Version++;
        }
    }

    /// <summary>Unit normals, one per vertex (or none).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set { _normals = value ?? []; Version++; }
    }

    /// <summary>Texture coordinates, one per vertex (or none); (0, 0) is the bottom left of a texture.</summary>
    public Vector2[] Uv
    {
        get => _uv;
        set { _uv = value ?? []; Version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            value ??= [];
            if (value.Length % 3 != 0)
                throw new ArgumentException("Triangles need three indices each.", nameof(value));
            foreach (int i in value)
                if ((uint)i >= (uint)_vertices.Length)
                    throw new ArgumentException($"Index {i} is outside the {_vertices.Length} vertices.", nameof(value));
            _triangles = value;
            Version++;
        }
    }

    /// <summary>The bones that move each vertex when the mesh is skinned, one per vertex (or none).</summary>
    public BoneWeight[] BoneWeights
    {
        get => _boneWeights;
        set { _boneWeights = value ?? []; Version++; }
    }

    /// <summary>
    /// For each bone of a skinned mesh, the matrix from the mesh's space into that bone's space in the pose the mesh
    /// was bound in (the inverse of the bone's matrix then, relative to the mesh).
    /// </summary>
    public Matrix4x4[] BindPoses
    {
        get => _bindPoses;
        set { _bindPoses = value ?? []; Version++; }
    }

    /// <summary>The number of blend shapes.</summary>
    public int BlendShapeCount => _blendShapes.Count;

    /// <summary>The blend shape at <paramref name="index"/>.</summary>
    public BlendShape GetBlendShape(int index) => _blendShapes[index];

    /// <summary>The name of the blend shape at <paramref name="index"/>.</summary>
    public string GetBlendShapeName(int index) => _blendShapes[index].Name;

    /// <summary>The index of the blend shape named <paramref name="name"/>, or -1.</summary>
    public int GetBlendShapeIndex(string name)
    {
        for (int i = 0; i < _blendShapes.Count; i++)
            if (_blendShapes[i].Name == name)
                return i;
        return -1;
    }

    /// <summary>Adds a blend shape: the movement of each vertex (and optionally each normal) at full weight.</summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != _vertices.Length || (deltaNormals is not null && deltaNormals.Length != _vertices.Length))
            throw new ArgumentException($"A blend shape moves each of the {_vertices.Length} vertices.", nameof(deltaVertices));
        _blendShapes.Add(new BlendShape(name, deltaVertices, deltaNormals ?? []));
        Version++;
    }

    /// <summary>The box around all vertices.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped on every change so that backends know when to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds() => Bounds = Bounds.Enclosing(_vertices);

    /// <summary>Sets each normal to the normalised sum of the faces around its vertex.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int t = 0; t < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            Vector3 face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }
}
