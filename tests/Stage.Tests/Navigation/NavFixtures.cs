using System.Numerics;

namespace Stage.Tests.Navigation;

/// <summary>Small walkable layouts shared by the navigation tests (plane points are x, z).</summary>
internal static class NavFixtures
{
    /// <summary>A 10 by 10 floor with a pillar from (3, 3) to (6, 6.5): passing above it is shorter.</summary>
    public static NavMesh FloorWithPillar() => NavMesh.FromPolygon(
        Square(0, 0, 10, 10),
        [Square(3, 3, 6, 6.5f)]);

    /// <summary>Two 4 by 4 rooms joined by a corridor one unit wide from x 4 to 8, z 1.5 to 2.5.</summary>
    public static NavMesh TwoRooms() => NavMesh.FromPolygon(
    [
        new(0, 0), new(4, 0), new(4, 1.5f), new(8, 1.5f), new(8, 0), new(12, 0),
        new(12, 4), new(8, 4), new(8, 2.5f), new(4, 2.5f), new(4, 4), new(0, 4),
    ]);

    /// <summary>Two separate 4 by 4 floors, the second from x 6 to 10.</summary>
    public static NavMesh TwoIslands()
    {
        Vector3[] v =
        [
            new(0, 0, 0), new(4, 0, 0), new(4, 0, 4), new(0, 0, 4),
            new(6, 0, 0), new(10, 0, 0), new(10, 0, 4), new(6, 0, 4),
        ];
        return NavMesh.FromTriangles(v, [0, 2, 1, 0, 3, 2, 4, 6, 5, 4, 7, 6]);
    }

    /// <summary>A floor at height 0 (x 0 to 4), a ramp up to height 2 (x 4 to 8) and a floor at height 2 (x 8 to 12), z 0 to 4.</summary>
    public static NavMesh Ramp()
    {
        Vector3[] v =
        [
            new(0, 0, 0), new(0, 0, 4), new(4, 0, 0), new(4, 0, 4),
            new(8, 2, 0), new(8, 2, 4), new(12, 2, 0), new(12, 2, 4),
        ];
        return NavMesh.FromTriangles(v, [0, 1, 3, 0, 3, 2, 2, 3, 5, 2, 5, 4, 4, 5, 7, 4, 7, 6]);
    }

    public static Vector2[] Square(float x0, float z0, float x1, float z1) =>
        [new(x0, z0), new(x1, z0), new(x1, z1), new(x0, z1)];

    /// <summary>Whether every point of the path, sampled every few centimetres, lies on the mesh.</summary>
    public static bool StaysOnMesh(NavMesh mesh, NavPath path)
    {
        for (int i = 1; i < path.CornerCount; i++)
        {
            Vector3 a = path.Corners[i - 1], b = path.Corners[i];
            int steps = Math.Max(1, (int)(Vector3.Distance(a, b) / 0.05f));
            for (int s = 0; s <= steps; s++)
            {
                Vector3 p = Vector3.Lerp(a, b, s / (float)steps);
                if (!mesh.SamplePosition(p, 1e-3f, out _))
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether the point is one of the mesh's vertices.</summary>
    public static bool IsVertex(NavMesh mesh, Vector3 p)
    {
        foreach (Vector3 v in mesh.Vertices)
            if (Vector3.Distance(v, p) < 1e-4f)
                return true;
        return false;
    }
}
