using System.Numerics;
using Stage;

namespace Bench;

/// <summary>Walkable floors of unit cells for the navigation benchmarks, two triangles a cell.</summary>
internal static class GridFloor
{
    /// <summary>A square of <paramref name="cells"/> by <paramref name="cells"/> cells, less those <paramref name="solid"/> names (by x, z).</summary>
    public static NavMesh Build(int cells, Func<int, int, bool> solid)
    {
        var vertices = new List<Vector3>();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
                vertices.Add(new Vector3(x, 0f, z));
        var indices = new List<int>();
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                if (solid(x, z))
                    continue;
                int a = z * (cells + 1) + x, b = a + 1, c = a + cells + 1, d = c + 1;
                indices.AddRange([a, c, d, a, d, b]);
            }
        return NavMesh.FromTriangles(vertices.ToArray(), indices.ToArray());
    }

    /// <summary>Every cell whose coordinates are both 3 mod 4 is a pillar.</summary>
    public static bool Pillar(int x, int z) => x % 4 == 3 && z % 4 == 3;
}
