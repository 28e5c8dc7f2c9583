using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Stage meshes uploaded to the graphics device, each once and again only when its version changes.</summary>
internal sealed unsafe class GpuMeshes
{
    private readonly ConditionalWeakTable<Stage.Mesh, Entry> _uploaded = new();
    private readonly List<Entry> _all = new();

    private sealed class Entry
    {
        public Mesh Mesh;
        public int Version = -1;
    }

    public Mesh Get(Stage.Mesh source)
    {
        if (!_uploaded.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry();
            _uploaded.Add(source, entry);
            _all.Add(entry);
        }
        if (entry.Version != source.Version)
        {
            if (entry.Version >= 0)
                Raylib.UnloadMesh(entry.Mesh);
            entry.Mesh = Upload(source);
            entry.Version = source.Version;
        }
        return entry.Mesh;
    }

    private static Mesh Upload(Stage.Mesh source)
    {
        int count = source.Vertices.Length;
        var mesh = new Mesh(count, source.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Span<float> vertices = mesh.VerticesAs<float>();
        Span<float> normals = mesh.NormalsAs<float>();
        Span<float> uv = mesh.TexCoordsAs<float>();
        for (int i = 0; i < count; i++)
        {
            System.Numerics.Vector3 p = source.Vertices[i];
            System.Numerics.Vector3 n = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            System.Numerics.Vector2 t = i < source.Uv.Length ? source.Uv[i] : default;
            (vertices[i * 3], vertices[i * 3 + 1], vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (normals[i * 3], normals[i * 3 + 1], normals[i * 3 + 2]) = (n.X, n.Y, n.Z);
            (uv[i * 2], uv[i * 2 + 1]) = (t.X, t.Y);
        }
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < source.Triangles.Length; i++)
            indices[i] = checked((ushort)source.Triangles[i]);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Release()
    {
        foreach (Entry e in _all)
            if (e.Version >= 0)
                Raylib.UnloadMesh(e.Mesh);
        _all.Clear();
        _uploaded.Clear();
    }
}
