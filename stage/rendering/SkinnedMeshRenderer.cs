using System.Numerics;

namespace Stage;

/// <summary>
/// Draws a mesh bent by bones and blend shapes. Each vertex is moved by up to four of <see cref="Bones"/> (the mesh's
/// <see cref="Mesh.BoneWeights"/>, from the pose of its <see cref="Mesh.BindPoses"/>) and by the blend shapes at their
/// weights (0 to 100). Without bones it draws the mesh with the object's transform, blend shapes applied.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private readonly HashSet<string> _unknownShapes = new(StringComparer.Ordinal);
    [Serialized] private float[] _weights = [];
    private Matrix4x4[] _skin = [];
    private Mesh? _weightsMesh;

    /// <summary>The mesh bent and drawn.</summary>
    public Mesh? SharedMesh;

    /// <summary>The transforms that move the mesh, in the order of the mesh's bind poses.</summary>
    public List<Transform> Bones = new();

    /// <summary>The bone the others hang from (for bounds and culling); the object itself when unset.</summary>
    public Transform? RootBone;

    /// <summary>Bumped whenever a blend-shape weight changes, so that drawing knows to bend the mesh again.</summary>
    public int WeightsVersion { get; private set; }

    /// <inheritdoc />
    public override Bounds WorldBounds => (SharedMesh?.Bounds ?? default).Transformed((RootBone.Exists() ? RootBone! : Transform).LocalToWorldMatrix);

    /// <summary>The weight (0 to 100) of blend shape <paramref name="index"/>; 0 for no such shape.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < (uint)Weights().Length ? _weights[index] : 0f;

    /// <summary>Sets the weight of blend shape <paramref name="index"/>, kept within 0 to 100; no such shape changes nothing.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        float[] weights = Weights();
        if ((uint)index >= (uint)weights.Length)
            return;
        weight = Math.Clamp(weight, 0f, 100f);
        if (weights[index] == weight)
            return;
        weights[index] = weight;
        WeightsVersion++;
    }

    /// <summary>The weight of the blend shape named <paramref name="name"/>; 0 (logged once) when the mesh has none.</summary>
    public float GetBlendShapeWeight(string name) => GetBlendShapeWeight(ShapeIndex(name));

    /// <summary>Sets the weight of the blend shape named <paramref name="name"/>; an unknown name is logged once and changes nothing.</summary>
    public void SetBlendShapeWeight(string name, float weight) => SetBlendShapeWeight(ShapeIndex(name), weight);

    /// <summary>
    /// The matrix of each bone from the mesh's bind space to the object's own space now (bind pose, then the bone's
    /// world matrix, then back into the object's space), written into <paramref name="into"/>; the number written.
    /// </summary>
    public int GetSkinMatrices(Span<Matrix4x4> into)
    {
        Mesh? mesh = SharedMesh;
        if (mesh is null)
            return 0;
        int count = Math.Min(Math.Min(Bones.Count, mesh.BindPoses.Length), into.Length);
        Matrix4x4 toLocal = Transform.WorldToLocalMatrix;
        for (int i = 0; i < count; i++)
        {
            Transform bone = Bones[i];
            into[i] = bone.Exists() ? mesh.BindPoses[i] * bone.LocalToWorldMatrix * toLocal : Matrix4x4.Identity;
        }
        return count;
    }

    /// <summary>
    /// Writes the mesh as it is bent now, in the object's own space, into <paramref name="into"/>: blend shapes at their
    /// weights, then the bones. The arrays of <paramref name="into"/> are reused when they have the right length.
    /// </summary>
    public void BakeMesh(Mesh into)
    {
        ArgumentNullException.ThrowIfNull(into);
        Mesh? mesh = SharedMesh;
        if (mesh is null)
        {
            into.Triangles = [];
            into.Vertices = [];
            return;
        }
        int count = mesh.Vertices.Length;
        bool fresh = into.Vertices.Length != count;
        Vector3[] vertices = fresh ? new Vector3[count] : into.Vertices;
        bool hasNormals = mesh.Normals.Length == count;
        Vector3[] normals = !hasNormals ? [] : into.Normals.Length == count ? into.Normals : new Vector3[count];
        mesh.Vertices.CopyTo(vertices, 0);
        if (hasNormals)
            mesh.Normals.CopyTo(normals, 0);
        AddBlendShapes(mesh, vertices, normals, hasNormals);
        Skin(mesh, vertices, normals, hasNormals);

        if (fresh)
        {
            into.Triangles = [];
            into.Vertices = vertices;
            into.Uv = mesh.Uv;
            into.Triangles = mesh.Triangles;
        }
        else
            into.Vertices = vertices;
        into.Normals = normals;
    }

    private void AddBlendShapes(Mesh mesh, Vector3[] vertices, Vector3[] normals, bool hasNormals)
    {
        float[] weights = Weights();
        for (int s = 0; s < weights.Length; s++)
        {
            float w = weights[s] / 100f;
            if (w == 0f)
                continue;
            BlendShape shape = mesh.GetBlendShape(s);
            for (int v = 0; v < vertices.Length; v++)
                vertices[v] += shape.DeltaVertices[v] * w;
            if (hasNormals && shape.DeltaNormals.Length == normals.Length)
                for (int v = 0; v < normals.Length; v++)
                    normals[v] += shape.DeltaNormals[v] * w;
        }
    }

    private void Skin(Mesh mesh, Vector3[] vertices, Vector3[] normals, bool hasNormals)
    {
        BoneWeight[] boneWeights = mesh.BoneWeights;
        if (boneWeights.Length != vertices.Length || Bones.Count == 0)
        {
            if (hasNormals)
                for (int v = 0; v < normals.Length; v++)
                    normals[v] = SafeNormal(normals[v]);
            return;
        }
        if (_skin.Length < Bones.Count)
            _skin = new Matrix4x4[Bones.Count];
        int bones = GetSkinMatrices(_skin);
        for (int v = 0; v < vertices.Length; v++)
        {
            BoneWeight bw = boneWeights[v];
            Matrix4x4 m = Part(bw.BoneIndex0, bw.Weight0, bones) + Part(bw.BoneIndex1, bw.Weight1, bones)
                + Part(bw.BoneIndex2, bw.Weight2, bones) + Part(bw.BoneIndex3, bw.Weight3, bones);
            float total = bw.Weight0 + bw.Weight1 + bw.Weight2 + bw.Weight3;
            if (total <= 0f)
                continue;
            if (MathF.Abs(total - 1f) > 1e-4f)
                m *= 1f / total;
            vertices[v] = Vector3.Transform(vertices[v], m);
            if (hasNormals)
                normals[v] = SafeNormal(Vector3.TransformNormal(normals[v], m));
        }
    }

    private Matrix4x4 Part(int bone, float weight, int bones) =>
        weight > 0f && (uint)bone < (uint)bones ? _skin[bone] * weight : default;

    private static Vector3 SafeNormal(Vector3 n) => n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;

    private int ShapeIndex(string name)
    {
        int index = SharedMesh?.GetBlendShapeIndex(name) ?? -1;
        if (index < 0 && _unknownShapes.Add(name ?? ""))
            Log.Warning($"'{SceneObject.Name}': the mesh has no blend shape \"{name}\"; it is ignored.", this);
        return index;
    }

    // The weights follow the mesh: another mesh starts with all its shapes at 0 (a copy keeps the weights it was given).
    private float[] Weights()
    {
        int count = SharedMesh?.BlendShapeCount ?? 0;
        if (_weights.Length != count || (_weightsMesh is not null && _weightsMesh != SharedMesh))
            _weights = new float[count];
        _weightsMesh = SharedMesh;
        return _weights;
    }
}
