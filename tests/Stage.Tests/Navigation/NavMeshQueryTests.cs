/*
 * Checks the two point queries of NavMesh on small layouts whose answers can be read off the
 * coordinates. SamplePosition looks for the nearest mesh point within a distance, and Raycast
 * walks in a straight line over the surface until it reaches the target or a boundary. Both return
 * a bool and fill a NavMeshHit, and the tests check the two together, including the case where
 * they differ.
 */
using System.Numerics;

namespace Stage.Tests.Navigation;

public sealed class NavMeshQueryTests
{
    /// <summary>
    /// Distance is measured in space, height included. The point at x = 5 is 1 away from both
    /// islands, and the tie goes to the first.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, 2f, 10f, 2f, 0f, 2f, 0f)]          // on the floor
    [InlineData(2f, 0.4f, 2f, 1f, 2f, 0f, 2f, 0.4f)]       // just above it
    [InlineData(-1f, 0f, 2f, 2f, 0f, 0f, 2f, 1f)]          // beside it
    [InlineData(5f, 0f, 2f, 10f, 4f, 0f, 2f, 1f)]          // between the islands: the first is as near as the second
    [InlineData(8f, 1f, 2f, 2f, 8f, 0f, 2f, 1f)]           // above the second island
    public void SamplePositionFindsTheNearestPoint(float x, float y, float z, float max, float ex, float ey, float ez, float distance)
    {
        NavMesh mesh = NavFixtures.TwoIslands();

        Assert.True(mesh.SamplePosition(new Vector3(x, y, z), max, out NavMeshHit hit));

        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), hit.Position) < 1e-4f, hit.Position.ToString());
        Assert.Equal(distance, hit.Distance, 4);
        Assert.True(hit.Hit);
        Assert.InRange(hit.Triangle, 0, mesh.TriangleCount - 1);
    }

    /// <summary>
    /// Both points are 3 from the mesh, more than the distance allowed.
    /// </summary>
    [Theory]
    [InlineData(2f, 3f, 2f, 2.5f)]
    [InlineData(-3f, 0f, 2f, 2f)]
    public void SamplePositionBeyondTheDistanceFindsNothing(float x, float y, float z, float max)
    {
        NavMesh mesh = NavFixtures.TwoIslands();

        Assert.False(mesh.SamplePosition(new Vector3(x, y, z), max, out NavMeshHit hit));

        Assert.False(hit.Hit);
        // A miss must not leave a triangle index that a caller could use by mistake.
        Assert.Equal(-1, hit.Triangle);
    }

    [Fact]
    public void SamplePositionPicksTheNearerOfTwoStackedFloors()
    {
        Vector3[] v = [new(0, 0, 0), new(0, 0, 4), new(4, 0, 0), new(0, 3, 0), new(0, 3, 4), new(4, 3, 0)];
        NavMesh mesh = NavMesh.FromTriangles(v, [0, 1, 2, 3, 4, 5]);

        // Height 2.2 is 0.8 below the upper floor and 2.2 above the lower; height 0.8 is the
        // reverse. Seen from above both floors match, so height alone decides.
        mesh.SamplePosition(new Vector3(1, 2.2f, 1), 5f, out NavMeshHit upper);
        mesh.SamplePosition(new Vector3(1, 0.8f, 1), 5f, out NavMeshHit lower);

        Assert.Equal(3f, upper.Position.Y, 4);
        Assert.Equal(0f, lower.Position.Y, 4);
    }

    /// <summary>
    /// The normal points back to the walkable side: a ray going in +x into the pillar gets (-1, 0,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 5f, 5f, 3f, 5f, -1f, 0f)]        // into the pillar
    [InlineData(8f, 8f, 12f, 8f, 10f, 8f, -1f, 0f)]       // out through the outline
    [InlineData(5f, 8f, 5f, 6f, 5f, 6.5f, 0f, 1f)]       // onto the pillar's far side
    public void RaycastStopsAtTheBoundary(float fx, float fz, float tx, float tz, float hx, float hz, float nx, float nz)
    {
        NavMesh mesh = NavFixtures.FloorWithPillar();

        Assert.True(mesh.Raycast(new Vector3(fx, 0, fz), new Vector3(tx, 0, tz), out NavMeshHit hit));

        Assert.True(Vector3.Distance(new Vector3(hx, 0, hz), hit.Position) < 1e-4f, hit.Position.ToString());
        Assert.True(Vector3.Distance(new Vector3(nx, 0, nz), hit.Normal) < 1e-4f, hit.Normal.ToString());
        // The distance counts from the start of the ray, so the first row gives 3 - 1 = 2.
        Assert.Equal(Vector3.Distance(new Vector3(fx, 0, fz), hit.Position), hit.Distance, 4);
        Assert.True(hit.Hit);
    }

    /// <summary>
    /// The second ray slopes over the pillar, at z 8.5 to 7.75 where the pillar ends at 6.5. The
    /// third has no length and must still end cleanly at its target.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 9f, 1f)]
    [InlineData(1f, 9f, 9f, 7f)]
    [InlineData(2f, 2f, 2f, 2f)]
    public void RaycastOverClearGroundEndsAtTheTarget(float fx, float fz, float tx, float tz)
    {
        NavMesh mesh = NavFixtures.FloorWithPillar();

        Assert.False(mesh.Raycast(new Vector3(fx, 0, fz), new Vector3(tx, 0, tz), out NavMeshHit hit));

        Assert.True(Vector3.Distance(new Vector3(tx, 0, tz), hit.Position) < 1e-4f, hit.Position.ToString());
        Assert.False(hit.Hit);
    }

    [Fact]
    public void RaycastFollowsTheSlopeOfARamp()
    {
        NavMesh mesh = NavFixtures.Ramp();

        // The target's height of 5 is ignored: the end takes the height of the surface, and x = 6
        // is halfway up the ramp, so 1.
        Assert.False(mesh.Raycast(new Vector3(1, 0, 2), new Vector3(6, 5, 2), out NavMeshHit clear));
        // The target at x = 14 lies beyond the upper floor, which ends at x = 12.
        Assert.True(mesh.Raycast(new Vector3(1, 0, 2), new Vector3(14, 2, 2), out NavMeshHit stopped));

        Assert.True(Vector3.Distance(new Vector3(6, 1, 2), clear.Position) < 1e-4f, clear.Position.ToString());
        Assert.True(Vector3.Distance(new Vector3(12, 2, 2), stopped.Position) < 1e-4f, stopped.Position.ToString());
    }

    [Fact]
    public void RaycastFromOffTheMeshIsStoppedAtOnce()
    {
        NavMesh mesh = NavFixtures.FloorWithPillar();

        // Raycast returns true because the way is blocked, yet Hit stays false as no boundary was
        // met. Callers have to look at both to tell this case from a wall.
        Assert.True(mesh.Raycast(new Vector3(-5, 0, 5), new Vector3(5, 0, 5), out NavMeshHit hit));

        Assert.Equal(new Vector3(-5, 0, 5), hit.Position);
        Assert.False(hit.Hit);
    }
}
