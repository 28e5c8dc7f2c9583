/*
 * Checks that the static Navigation queries use the WalkableMesh components of the running app. A
 * component takes part with its mesh at its object's position while it is active and enabled, and
 * it can build that mesh from an outline with holes. The app is created before a test places a
 * floor and disposed after it. The alias is needed because plain Navigation would mean the
 * namespace of these tests.
 */
using System.Numerics;
using Queries = Stage.Navigation;

namespace Stage.Tests.Navigation;

public sealed class WalkableMeshTests : IDisposable
{
    private readonly StageApp _app = new();

    public void Dispose() => _app.Dispose();

    private static WalkableMesh Place(NavMesh mesh, Vector3 position)
    {
        var o = new SceneObject("Floor");
        o.Transform.Position = position;
        var walkable = o.AddComponent<WalkableMesh>();
        walkable.Mesh = mesh;
        return walkable;
    }

    [Fact]
    public void QueriesUseTheMeshWhereItsObjectStands()
    {
        // The offset of (100, 5, 0) means that a query which forgot to convert positions into or
        // out of the mesh's own space would miss or give wrong points.
        Place(NavFixtures.TwoRooms(), new Vector3(100, 5, 0));
        var path = new NavPath();

        Assert.True(Queries.CalculatePath(new Vector3(101, 5, 3.5f), new Vector3(111, 5, 0.5f), path));
        Assert.True(Queries.SamplePosition(new Vector3(102, 7, 2), 3f, out NavMeshHit hit));
        // At z = 1 the first room ends in a wall at its own x = 4, as the corridor starts at z =
        // 1.5; in the world that is x = 104.
        Assert.True(Queries.Raycast(new Vector3(101, 5, 1), new Vector3(106, 5, 1), out NavMeshHit stop));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.CornerCount);
        Assert.Equal(new Vector3(102, 5, 2), hit.Position);
        Assert.True(Vector3.Distance(new Vector3(104, 5, 1), stop.Position) < 1e-4f, stop.Position.ToString());
    }

    /// <summary>
    /// Each row turns off one of the two switches, so either must be enough by itself.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void InactiveOrDisabledMeshesTakeNoPart(bool deactivateObject, bool disable)
    {
        WalkableMesh walkable = Place(NavFixtures.TwoRooms(), Vector3.Zero);
        if (deactivateObject)
            walkable.SceneObject.SetActive(false);
        if (disable)
            walkable.Enabled = false;

        Assert.False(Queries.SamplePosition(new Vector3(2, 0, 2), 1f, out _));
        Assert.False(Queries.CalculatePath(new Vector3(2, 0, 2), new Vector3(3, 0, 3), new NavPath()));
        // The mesh must be gone from the system's list, not merely passed over by the queries.
        Assert.Empty(_app.GetSystem<NavigationSystem>().Meshes);
    }

    [Fact]
    public void QueriesGoToTheMeshNearestTheStart()
    {
        Place(NavFixtures.TwoRooms(), Vector3.Zero);
        // The floors cover z 0 to 4 and z 10 to 14. The start is on the second and the target on
        // the first, so the path can get no nearer than z = 10.
        Place(NavFixtures.TwoRooms(), new Vector3(0, 0, 10));
        var path = new NavPath();

        Queries.CalculatePath(new Vector3(1, 0, 11), new Vector3(1, 0, 3), path);

        // The start's mesh does not reach the other mesh: the path ends on its own edge.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(10f, path.End.Z, 4);
    }

    /// <summary>
    /// Keeps the object inactive while the outline and holes are set, so that when it is activated
    /// the component finds both in place. The floor stands at height 1, which is why the queries
    /// use y = 1.
    /// </summary>
    private static WalkableMesh Outlined(Vector2[] outline, Vector2[][] holes)
    {
        var o = new SceneObject("Outlined floor");
        o.SetActive(false);
        o.Transform.Position = new Vector3(0, 1, 0);
        var walkable = o.AddComponent<WalkableMesh>();
        walkable.Outline = outline;
        walkable.Holes = holes.ToList();
        o.SetActive(true);
        return walkable;
    }

    [Fact]
    public void AnOutlineWithAHoleBuildsTheMeshWhenNoneIsSet()
    {
        WalkableMesh walkable = Outlined([new(0, 0), new(6, 0), new(6, 6), new(0, 6)], [[new(2, 2), new(4, 2), new(4, 4), new(2, 4)]]);
        var path = new NavPath();

        Assert.NotNull(walkable.Mesh);
        Assert.True(Queries.SamplePosition(new Vector3(1, 1, 1), 0.1f, out _));
        // The centre of the hole is 1 from the nearest floor, well beyond the 0.1 allowed.
        Assert.False(Queries.SamplePosition(new Vector3(3, 1, 3), 0.1f, out _));
        Assert.True(Queries.CalculatePath(new Vector3(1, 1, 3), new Vector3(5, 1, 3), path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The straight line at z = 3 runs through the hole, so there is at least one bend. Both
        // ways round are equally long, and the test does not say which is taken.
        Assert.True(path.CornerCount >= 3);
    }

    [Fact]
    public void AHoleOfFewerThanThreePointsBuildsNoMeshAndSaysSo()
    {
        var errors = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error)
                errors.Add(e.Message);
        }
        Log.WriteToConsole = false;
        // Has to come before Outlined, because the error is logged while the object is being
        // activated there.
        Log.Written += OnLog;

        WalkableMesh walkable = Outlined([new(0, 0), new(6, 0), new(6, 6)], [[new(1, 1), new(2, 1)]]);

        // The event belongs to the static Log, so without this the handler would stay attached
        // after the test.
        Log.Written -= OnLog;
        Assert.Null(walkable.Mesh);
        // Comparing the whole list also shows that the error is reported once, with the object's
        // name in it.
        Assert.Equal(["Outlined floor: a hole of the walkable outline needs at least three points; no mesh is built."], errors);
    }
}
