/*
 * Checks how NavMesh is built, from polygons with holes and from raw triangles. The polygon tests
 * judge the result by its area, its holes and a path across it, not by which triangles were
 * chosen, so the triangulation may change freely. The triangle tests cover welding, links between
 * neighbours, and input that is dropped or rejected.
 */
using System.Numerics;

namespace Stage.Tests.Navigation;

public sealed class NavMeshBuildTests
{
    /// <summary>
    /// The last value is the outline's area less its holes, for example 10 * 10 - 3 * 3.5 = 89.5.
    /// The notch takes away a triangle of 2.5 and the hole 4, which leaves 93.5. Outlines and holes
    /// appear in both windings, as neither may change the result.
    /// </summary>
    public static TheoryData<string, Vector2[], Vector2[][], float> Polygons => new()
    {
        { "square", NavFixtures.Square(0, 0, 4, 4), [], 16f },
        { "clockwise square", [new(0, 0), new(0, 4), new(4, 4), new(4, 0)], [], 16f },
        { "L shape", [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 4), new(0, 4)], [], 7f },
        { "one hole", NavFixtures.Square(0, 0, 10, 10), [NavFixtures.Square(3, 3, 6, 6.5f)], 89.5f },
        { "two holes side by side", NavFixtures.Square(0, 0, 10, 4), [NavFixtures.Square(1, 1, 3, 3), NavFixtures.Square(6, 1, 8, 3)], 32f },
        { "hole facing a notch", [new(0, 0), new(10, 0), new(10, 4.5f), new(5, 5), new(10, 5.5f), new(10, 10), new(0, 10)], [NavFixtures.Square(2, 4, 4, 6)], 93.5f },
        { "clockwise hole in a clockwise outline", [new(0, 0), new(0, 4), new(4, 4), new(4, 0)], [[new(1, 1), new(3, 1), new(3, 3), new(1, 3)]], 12f },
    };

    [Theory]
    [MemberData(nameof(Polygons))]
    public void PolygonIsCoveredExactlyOnceWithoutTheHoles(string name, Vector2[] outline, Vector2[][] holes, float area)
    {
        NavMesh mesh = NavMesh.FromPolygon(outline, holes);

        float covered = 0f;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            Vector3 a = mesh.GetCorner(t, 0), b = mesh.GetCorner(t, 1), c = mesh.GetCorner(t, 2);
            // Half the cross product in x and z is the triangle's area seen from above. Taking the
            // absolute value makes overlapping triangles add up instead of cancelling, so double
            // cover shows as too large a sum.
            covered += MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X)) / 2f;
        }
        Assert.True(MathF.Abs(area - covered) < 1e-3f, $"{name}: {covered}");
        foreach (Vector2[] hole in holes)
        {
            // The midpoint of the first and third points is the centre because the holes here are
            // rectangles; a hole of another shape would need another test point.
            Vector2 centre = (hole[0] + hole[2]) / 2f;
            // The search distance of 10 is large enough to find some mesh point, so the check
            // below compares a real distance. The smallest hole is 2 wide, which puts its centre 1
            // from the mesh.
            mesh.SamplePosition(new Vector3(centre.X, 0, centre.Y), 10f, out NavMeshHit hit);
            Assert.True(hit.Distance > 0.5f, $"{name}: the hole's centre is walkable");
        }
    }

    [Fact]
    public void ADoorwayInAStraightWallIsJoinedToTheRoomEvenWithObstaclesInTheRoom()
    {
        // The doorway's corners lie on the room's straight front edge: a triangle must not run past them.
        Vector2[] room = [new(-4, -4), new(-0.5f, -4), new(-0.5f, -6), new(0.5f, -6), new(0.5f, -4), new(4, -4), new(4, 4), new(-4, 4)];
        NavMesh mesh = NavMesh.FromPolygon(room, [NavFixtures.Square(-2, 0, -1, 1), NavFixtures.Square(1, 1, 2, 2)]);
        var path = new NavPath();

        // The path has to cross the line z = -4 through the doorway. Were the triangles on both
        // sides not linked there, the path would end early and not be Complete.
        Assert.True(mesh.CalculatePath(new Vector3(0, 0, 3), new Vector3(0, 0, -5.5f), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
    }

    [Fact]
    public void SharedVerticesAreWeldedAndNeighboursLinked()
    {
        // Two triangles given with their own copies of the shared edge, one copy off by less than the weld distance.
        Vector3[] v = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 1), new(0, 0, 0.0001f), new(1, 0, 1), new(1, 0, 0)];

        NavMesh mesh = NavMesh.FromTriangles(v, [0, 1, 2, 3, 4, 5]);

        // Six vertices go in; the two ends of the shared edge each merge with their copy, leaving
        // four.
        Assert.Equal(4, mesh.Vertices.Length);
        int linked = 0;
        // Which of the triangle's edges is the shared one is left open, so all three are tried and
        // exactly one must lead to triangle 1.
        for (int e = 0; e < 3; e++)
            if (mesh.GetNeighbour(0, e) == 1)
                linked++;
        Assert.Equal(1, linked);
    }

    [Theory]
    [InlineData(new[] { 0, 1, 1 })]          // collapsed
    [InlineData(new[] { 0, 1, 3 })]          // upright: no area seen from above
    public void TrianglesNothingCanWalkOnAreLeftOut(int[] second)
    {
        Vector3[] v = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(0, 2, 0)];

        // The first triangle is sound and must survive; the second repeats a vertex or stands
        // upright in the plane x = 0.
        NavMesh mesh = NavMesh.FromTriangles(v, [0, 1, 2, .. second]);

        Assert.Equal(1, mesh.TriangleCount);
    }

    /// <summary>
    /// Two indices do not make a whole triangle, and index 7 points past the three vertices.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 })]
    [InlineData(new[] { 0, 1, 7 })]
    public void MalformedIndicesAreRejected(int[] indices)
    {
        Vector3[] v = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0)];

        Assert.Throws<ArgumentException>(() => NavMesh.FromTriangles(v, indices));
    }
}
