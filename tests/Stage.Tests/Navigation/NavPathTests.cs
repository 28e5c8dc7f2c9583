/*
 * Checks the paths that NavMesh.CalculatePath writes into a NavPath supplied by the caller. The
 * expected corners come from the layouts' geometry, and StaysOnMesh then samples the segments
 * between them. The result has two parts: the bool tells whether any path was found, and Status
 * tells whether it reaches the target, so a partial path still returns true.
 */
using System.Numerics;

namespace Stage.Tests.Navigation;

public sealed class NavPathTests
{
    /// <summary>
    /// The pillar rows go round on different sides because the shorter way depends on the height of
    /// the start and end. At z = 5, passing above costs 2.5 + 3 + 3.35 = 8.85 against 9.43 below;
    /// at z = 4, passing below costs 8.40 against 10.11.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3[]> Layouts => new()
    {
        { "pillar", new(1, 0, 5), new(9, 0, 5), [new(1, 0, 5), new(3, 0, 6.5f), new(6, 0, 6.5f), new(9, 0, 5)] },
        { "pillar", new(9, 0, 4), new(1, 0, 4), [new(9, 0, 4), new(6, 0, 3), new(3, 0, 3), new(1, 0, 4)] },
        { "pillar", new(1, 0, 1), new(9, 0, 1), [new(1, 0, 1), new(9, 0, 1)] },
        { "rooms", new(1, 0, 3.5f), new(11, 0, 0.5f), [new(1, 0, 3.5f), new(4, 0, 2.5f), new(8, 0, 1.5f), new(11, 0, 0.5f)] },
        { "rooms", new(11, 0, 3.5f), new(0.5f, 0, 3.5f), [new(11, 0, 3.5f), new(8, 0, 2.5f), new(4, 0, 2.5f), new(0.5f, 0, 3.5f)] },
        { "rooms", new(1, 0, 2), new(11, 0, 2), [new(1, 0, 2), new(11, 0, 2)] },
    };

    /// <summary>
    /// Any name other than "pillar" gives the two rooms, so a new layout needs its own case here.
    /// </summary>
    private static NavMesh Mesh(string layout) => layout == "pillar" ? NavFixtures.FloorWithPillar() : NavFixtures.TwoRooms();

    [Theory]
    [MemberData(nameof(Layouts))]
    public void PathBendsOnlyAtCornersAndIsShortest(string layout, Vector3 from, Vector3 to, Vector3[] expected)
    {
        NavMesh mesh = Mesh(layout);
        var path = new NavPath();

        Assert.True(mesh.CalculatePath(from, to, path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(expected.Length, path.CornerCount);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], path.Corners[i]) < 1e-3f, $"corner {i}: {path.Corners[i]} instead of {expected[i]}");
        // Leaves out the first and last corners, which are the start and end. A shortest path on
        // flat ground turns just at corners of the boundary, so a bend anywhere else means a
        // detour.
        for (int i = 1; i + 1 < path.CornerCount; i++)
            Assert.True(NavFixtures.IsVertex(mesh, path.Corners[i]));
        // The length is summed from the expected corners, so the table needs no separate figure
        // that could disagree with them.
        float shortest = 0f;
        for (int i = 1; i < expected.Length; i++)
            shortest += Vector3.Distance(expected[i - 1], expected[i]);
        Assert.Equal(shortest, path.Length, 3);
        Assert.True(NavFixtures.StaysOnMesh(mesh, path));
    }

    /// <summary>
    /// The starts are beside the floor, above it and inside the pillar. From (4.5, 6) the pillar's
    /// upper edge is 0.5 away and its sides 1.5, so the start moves to z = 6.5.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f, 5f, 0f, 0f, 5f)]
    [InlineData(1f, 0.6f, 5f, 1f, 0f, 5f)]
    [InlineData(4.5f, 0f, 6f, 4.5f, 0f, 6.5f)]
    public void StartOffTheMeshIsMovedOntoIt(float x, float y, float z, float sx, float sy, float sz)
    {
        NavMesh mesh = NavFixtures.FloorWithPillar();
        var path = new NavPath();

        Assert.True(mesh.CalculatePath(new Vector3(x, y, z), new Vector3(9, 0, 9), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(Vector3.Distance(new Vector3(sx, sy, sz), path.Corners[0]) < 1e-3f, path.Corners[0].ToString());
        Assert.True(NavFixtures.StaysOnMesh(mesh, path));
    }

    [Fact]
    public void PathOverARampFollowsTheSlopeAndStaysStraightSeenFromAbove()
    {
        NavMesh mesh = NavFixtures.Ramp();
        var path = new NavPath();

        Assert.True(mesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(11, 2, 3), path));

        // From above the line rises 2 in z over 10 in x, so it crosses x = 4 at z = 1.6 and x = 8
        // at z = 2.4. Those crossings must be corners although the line does not turn there:
        // without them the segments would leave the surface where the slope changes.
        Vector3[] expected = [new(1, 0, 1), new(4, 0, 1.6f), new(8, 2, 2.4f), new(11, 2, 3)];
        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(expected.Length == path.CornerCount, string.Join(" ", path.Corners));
        for (int i = 0; i < expected.Length; i++)
            Assert.True(Vector3.Distance(expected[i], path.Corners[i]) < 1e-3f, $"corner {i}: {path.Corners[i]}");
        Assert.True(NavFixtures.StaysOnMesh(mesh, path));
    }

    [Fact]
    public void EndInsideThePillarIsMovedToItsNearestEdge()
    {
        NavMesh mesh = NavFixtures.FloorWithPillar();
        var path = new NavPath();

        // The target is 0.4 inside the pillar. A target this close is moved to the edge and the
        // path still counts as Complete, unlike the targets far off the mesh in the next test.
        mesh.CalculatePath(new Vector3(1, 0, 5), new Vector3(3.4f, 0, 5), path);

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 5), path.End) < 1e-3f, path.End.ToString());
    }

    [Theory]
    [InlineData(8f, 0f, 2f, 4f, 0f, 2f)]      // on the other island
    [InlineData(2f, 0f, 9f, 2f, 0f, 4f)]      // far off the mesh
    public void UnreachableTargetGivesPartialPathToNearestPoint(float x, float y, float z, float ex, float ey, float ez)
    {
        NavMesh mesh = NavFixtures.TwoIslands();
        var path = new NavPath();

        Assert.True(mesh.CalculatePath(new Vector3(1, 0, 2), new Vector3(x, y, z), path));

        // The mesh is there but the target cannot be reached, so the path leads to the nearest
        // point of the island it started on.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), path.End) < 1e-3f, path.End.ToString());
        Assert.True(NavFixtures.StaysOnMesh(mesh, path));
    }

    [Fact]
    public void StartFarFromTheMeshGivesInvalidPath()
    {
        NavMesh mesh = NavFixtures.TwoIslands();
        var path = new NavPath();

        Assert.False(mesh.CalculatePath(new Vector3(2, 5, 2), new Vector3(1, 0, 1), path));

        // With no start on the mesh there is nothing to lead from: no corners, and false instead
        // of a partial path.
        Assert.Equal(NavPathStatus.Invalid, path.Status);
        Assert.Equal(0, path.CornerCount);
    }

    [Fact]
    public void ReusedPathHoldsOnlyTheLatestQuery()
    {
        NavMesh mesh = NavFixtures.TwoRooms();
        var path = new NavPath();
        // Leaves four corners in the path. The second query stays within one room and needs two,
        // so any left over would show in the comparison.
        mesh.CalculatePath(new Vector3(1, 0, 3.5f), new Vector3(11, 0, 0.5f), path);

        mesh.CalculatePath(new Vector3(1, 0, 1), new Vector3(3, 0, 3), path);

        Assert.Equal([new Vector3(1, 0, 1), new Vector3(3, 0, 3)], path.Corners);
    }
}
