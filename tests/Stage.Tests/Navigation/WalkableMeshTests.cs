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
        Place(NavFixtures.TwoRooms(), new Vector3(100, 5, 0));
        var path = new NavPath();

        Assert.True(Queries.CalculatePath(new Vector3(101, 5, 3.5f), new Vector3(111, 5, 0.5f), path));
        Assert.True(Queries.SamplePosition(new Vector3(102, 7, 2), 3f, out NavMeshHit hit));
        Assert.True(Queries.Raycast(new Vector3(101, 5, 1), new Vector3(106, 5, 1), out NavMeshHit stop));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.CornerCount);
        Assert.Equal(new Vector3(102, 5, 2), hit.Position);
        Assert.True(Vector3.Distance(new Vector3(104, 5, 1), stop.Position) < 1e-4f, stop.Position.ToString());
    }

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
        Assert.Empty(_app.GetSystem<NavigationSystem>().Meshes);
    }

    [Fact]
    public void QueriesGoToTheMeshNearestTheStart()
    {
        Place(NavFixtures.TwoRooms(), Vector3.Zero);
        Place(NavFixtures.TwoRooms(), new Vector3(0, 0, 10));
        var path = new NavPath();

        Queries.CalculatePath(new Vector3(1, 0, 11), new Vector3(1, 0, 3), path);

        // The start's mesh does not reach the other mesh: the path ends on its own edge.
        Assert.Equal(NavPathStatus.Partial, path.Status);
        Assert.Equal(10f, path.End.Z, 4);
    }
}
