/*
 * Generates simple solids and flat shapes from code and hands out one shared mesh per shape. Get
 * looks the shape up in a cache and, on a miss, has Build fill a fresh MeshBuilder through the
 * matching shape method and turn it into a named mesh. Each shape method adds vertices with normal
 * and texture coordinates, then joins them by index, so the order of the adds fixes the index
 * arithmetic. The round shapes take their directions from Around, and one method makes both sphere
 * and capsule.
 */
using System.Numerics;

namespace Stage;

/// <summary>The built-in meshes, each made once per process and shared; do not change them.</summary>
public static class Primitives
{
    private const int Segments = 24;
    /// <summary>
    /// Must stay even: BuildRounded takes ring Rings / 2 as the equator, which is at a right angle
    /// to the pole only when the halves are equal.
    /// </summary>
    private const int Rings = 16;
    private static readonly Dictionary<PrimitiveType, Mesh> s_cache = new();

    /// <summary>The shared mesh of <paramref name="type"/>, or null for <see cref="PrimitiveType.None"/>.</summary>
    public static Mesh? Get(PrimitiveType type)
    {
        if (type == PrimitiveType.None)
            return null;
        // The lock is held while building, so two threads asking for the same new shape get one
        // mesh. If Build throws, nothing is stored.
        lock (s_cache)
        {
            if (!s_cache.TryGetValue(type, out Mesh? mesh))
                s_cache[type] = mesh = Build(type);
            return mesh;
        }
    }

    private static Mesh Build(PrimitiveType type)
    {
        var b = new MeshBuilder();
        switch (type)
        {
            case PrimitiveType.Cube: BuildCube(b); break;
            case PrimitiveType.Sphere: BuildRounded(b, 0f); break;
            case PrimitiveType.Plane: BuildPlane(b); break;
            case PrimitiveType.Quad: BuildQuad(b); break;
            case PrimitiveType.Cylinder: BuildCylinder(b); break;
            case PrimitiveType.Capsule: BuildRounded(b, 0.5f); break;
            default: throw new ArgumentOutOfRangeException(nameof(type), type, null);
        }
        Mesh mesh = b.ToMesh();
        mesh.Name = type.ToString();
        return mesh;
    }

    private static void BuildCube(MeshBuilder b)
    {
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (Vector3 n in normals)
        {
            // Two axes across the face, so that u runs left to right and v bottom to top seen from outside.
            Vector3 up = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ * -n.Y : Vector3.UnitY;
            // Both inputs are perpendicular unit vectors, so this one has length 1 too. For n =
            // +X, up is +Y and right is +Z; the ±Y faces need another up because a parallel one
            // would give zero here.
            Vector3 right = Vector3.Cross(n, up);
            int start = b.Count;
            for (int k = 0; k < 4; k++)
            {
                // k = 0..3 walks the edge of the face as (0,0), (1,0), (1,1), (0,1), never
                // crossing it diagonally.
                float u = k is 1 or 2 ? 1f : 0f, v = k >= 2 ? 1f : 0f;
                b.AddVertex(n * 0.5f + right * (u - 0.5f) + up * (v - 0.5f), n, new Vector2(u, v));
            }
            b.AddQuad(start, start + 1, start + 2, start + 3);
        }
    }

    private static void BuildQuad(MeshBuilder b)
    {
        Vector3 n = -Vector3.UnitZ;
        for (int k = 0; k < 4; k++)
        {
            float u = k is 1 or 2 ? 1f : 0f, v = k >= 2 ? 1f : 0f;
            b.AddVertex(new Vector3(u - 0.5f, v - 0.5f, 0f), n, new Vector2(u, v));
        }
        // Fixed indices work only because Build passes in an empty builder.
        b.AddQuad(0, 1, 2, 3);
    }

    private static void BuildPlane(MeshBuilder b)
    {
        const int Cells = 10;
        for (int z = 0; z <= Cells; z++)
            for (int x = 0; x <= Cells; x++)
                b.AddVertex(new Vector3(x - 5f, 0f, z - 5f), Vector3.UnitY, new Vector2(x / (float)Cells, z / (float)Cells));
        for (int z = 0; z < Cells; z++)
            for (int x = 0; x < Cells; x++)
            {
                // A row holds 11 vertices, so the cell at x = 2, z = 1 starts at 13 and joins 13,
                // 14, 25 and 24.
                int i = z * (Cells + 1) + x;
                b.AddQuad(i, i + 1, i + Cells + 2, i + Cells + 1);
            }
    }

    private static void BuildCylinder(MeshBuilder b)
    {
        int side = b.Count;
        // One more step than there are segments: the last pair repeats the first position with u =
        // 1, so the texture doesn't run backwards across the seam.
        for (int i = 0; i <= Segments; i++)
        {
            Vector3 n = Around(i);
            b.AddVertex(n * 0.5f - Vector3.UnitY, n, new Vector2(i / (float)Segments, 0f));
            b.AddVertex(n * 0.5f + Vector3.UnitY, n, new Vector2(i / (float)Segments, 1f));
        }
        for (int i = 0; i < Segments; i++)
        {
            // Bottom vertices have even offsets and top ones odd, so segment 1 joins offsets 2, 4,
            // 5 and 3.
            int a = side + i * 2;
            b.AddQuad(a, a + 2, a + 3, a + 1);
        }
        foreach (float y in (ReadOnlySpan<float>)[1f, -1f])
        {
            var n = new Vector3(0f, y, 0f);
            // The caps get vertices of their own because their normals point along y, not
            // outwards. With a half height of 1, n is also the cap's centre.
            int centre = b.AddVertex(n, n, new Vector2(0.5f, 0.5f));
            for (int i = 0; i <= Segments; i++)
            {
                Vector3 d = Around(i);
                b.AddVertex(d * 0.5f + n, n, new Vector2(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            }
            for (int i = 0; i < Segments; i++)
                b.AddTriangle(centre, centre + 1 + i, centre + 2 + i);
        }
    }

    /// <summary>A sphere of radius 0.5 whose two halves sit <paramref name="halfGap"/> above and below the centre.</summary>
    private static void BuildRounded(MeshBuilder b, float halfGap)
    {
        int half = Rings / 2;
        var rings = new List<(float Theta, float Offset)>();
        for (int i = 0; i <= half; i++)
            rings.Add((MathF.PI * i / Rings, halfGap));
        // Starts at the equator again, so a capsule has two equator rings, 2 × halfGap apart, and
        // the quads between them form its straight wall.
        for (int i = half; i <= Rings; i++)
            rings.Add((MathF.PI * i / Rings, -halfGap));
        if (halfGap == 0f)
            rings.RemoveAt(half); // a sphere needs the equator once
        float height = 1f + 2f * halfGap;
        for (int r = 0; r < rings.Count; r++)
        {
            (float theta, float offset) = rings[r];
            for (int i = 0; i <= Segments; i++)
            {
                Vector3 d = Around(i);
                // At the poles the sine is zero or nearly so, and the whole ring gathers at one
                // point.
                var n = new Vector3(d.X * MathF.Sin(theta), MathF.Cos(theta), d.Z * MathF.Sin(theta));
                Vector3 p = n * 0.5f + new Vector3(0f, offset, 0f);
                b.AddVertex(p, n, new Vector2(i / (float)Segments, (p.Y + height * 0.5f) / height));
            }
        }
        int row = Segments + 1;
        for (int r = 0; r < rings.Count - 1; r++)
            for (int i = 0; i < Segments; i++)
            {
                int a = r * row + i;
                b.AddQuad(a, a + 1, a + row + 1, a + row);
            }
    }

    private static Vector3 Around(int i)
    {
        // The remainder brings i = Segments back to angle 0, so both sides of a seam match
        // exactly, without rounding gaps.
        float phi = 2f * MathF.PI * (i % Segments) / Segments;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }
}
