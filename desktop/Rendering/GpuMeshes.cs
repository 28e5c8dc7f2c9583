/*
 * Keeps one graphics-device copy of each Stage mesh and hands it out on request. A request
 * compares the stored version with the mesh's own: equal versions return the copy as it stands,
 * otherwise the copy is refilled in place or unloaded and uploaded anew. Copies stay on the device
 * until they are replaced or Release unloads them.
 */
using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>Stage meshes uploaded to the graphics device, each once and again only when its version changes.</summary>
internal sealed unsafe class GpuMeshes
{
    private readonly ConditionalWeakTable<Stage.Mesh, Entry> _uploaded = new();
    /// <summary>
    /// The weak table does not keep a source mesh alive; this list holds the entries themselves, so
    /// Release can still unload a copy whose source has been collected.
    /// </summary>
    private readonly List<Entry> _all = new();

    private sealed class Entry
    {
        public Mesh Mesh;
        /// <summary>
        /// -1 marks an entry with nothing uploaded yet, so there is nothing to refresh or unload.
        /// </summary>
        public int Version = -1;
        public int Count;
        public int[]? Triangles;
        public System.Numerics.Vector2[]? Uv;
        public bool TooLarge;
    }

    /// <summary>
    /// The uploaded copy of <paramref name="source"/>, or null for a mesh of more vertices than 16-bit indices reach
    /// (logged once). A mesh whose positions and normals alone changed (a bent skinned mesh) is updated in place.
    /// </summary>
    public Mesh? Get(Stage.Mesh source)
    {
        if (!_uploaded.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry();
            _uploaded.Add(source, entry);
            _all.Add(entry);
        }
        if (entry.Version != source.Version)
        {
            // Refilling in place needs buffers of the same size, hence the equal vertex count.
            // Triangles and Uv are compared by reference, not by content.
            if (entry.Version >= 0 && !entry.TooLarge && entry.Count == source.Vertices.Length
                && ReferenceEquals(entry.Triangles, source.Triangles) && ReferenceEquals(entry.Uv, source.Uv))
                Refresh(entry.Mesh, source);
            else
            {
                if (entry.Version >= 0 && !entry.TooLarge)
                    Raylib.UnloadMesh(entry.Mesh);
                // A 16-bit index reaches 0 to 65535, so 65536 vertices still fit and 65537 do not.
                entry.TooLarge = source.Vertices.Length > ushort.MaxValue + 1;
                if (entry.TooLarge)
                    Stage.Log.Warning($"The mesh '{source.Name}' has {source.Vertices.Length} vertices, more than the window draws in one mesh; it is not drawn.");
                else
                    entry.Mesh = Upload(source);
            }
            entry.Version = source.Version;
            entry.Count = source.Vertices.Length;
            entry.Triangles = source.Triangles;
            entry.Uv = source.Uv;
        }
        return entry.TooLarge ? null : entry.Mesh;
    }

    private static void Refresh(Mesh mesh, Stage.Mesh source)
    {
        Span<float> vertices = mesh.VerticesAs<float>();
        Span<float> normals = mesh.NormalsAs<float>();
        // The empty uv span makes Fill leave the texture coordinates alone.
        Fill(source, vertices, normals, default);
        // Raylib numbers a mesh's vertex buffers: 0 holds positions, 2 holds normals.
        Raylib.UpdateMeshBuffer(mesh, 0, (ReadOnlySpan<float>)vertices, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, (ReadOnlySpan<float>)normals, 0);
    }

    private static void Fill(Stage.Mesh source, Span<float> vertices, Span<float> normals, Span<float> uv)
    {
        for (int i = 0; i < source.Vertices.Length; i++)
        {
            System.Numerics.Vector3 p = source.Vertices[i];
            // A vertex without a normal gets one pointing up, and one without a texture coordinate
            // gets (0, 0). Vertex 2 fills floats 6 to 8, and 4 to 5 in uv.
            System.Numerics.Vector3 n = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            (vertices[i * 3], vertices[i * 3 + 1], vertices[i * 3 + 2]) = (p.X, p.Y, p.Z);
            (normals[i * 3], normals[i * 3 + 1], normals[i * 3 + 2]) = (n.X, n.Y, n.Z);
            if (uv.Length > 0)
            {
                System.Numerics.Vector2 t = i < source.Uv.Length ? source.Uv[i] : default;
                (uv[i * 2], uv[i * 2 + 1]) = (t.X, t.Y);
            }
        }
    }

    private static Mesh Upload(Stage.Mesh source)
    {
        int count = source.Vertices.Length;
        var mesh = new Mesh(count, source.Triangles.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        Fill(source, mesh.VerticesAs<float>(), mesh.NormalsAs<float>(), mesh.TexCoordsAs<float>());
        Span<ushort> indices = mesh.IndicesAs<ushort>();
        // An index outside 0 to 65535 throws an OverflowException here instead of wrapping round
        // to another vertex.
        for (int i = 0; i < source.Triangles.Length; i++)
            indices[i] = checked((ushort)source.Triangles[i]);
        // Passed by ref because raylib writes the ids of the new buffers into the struct; only the
        // copy returned afterwards can be drawn or unloaded.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Unloading needs the window's graphics context, so call it before the window closes. A later
    /// Get uploads afresh.
    /// </summary>
    public void Release()
    {
        foreach (Entry e in _all)
            if (e.Version >= 0 && !e.TooLarge)
                Raylib.UnloadMesh(e.Mesh);
        _all.Clear();
        _uploaded.Clear();
    }
}
