using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

public sealed class PathsTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Paths Line(Tale_PathType type, int count) =>
        CharacterWorld.Path("Path", type, Enumerable.Range(0, count).Select(i => new Vector3(i, 0f, 0f)).ToArray());

    private static List<int> Walk(Paths path, int steps, bool playerControlled = false, Tale_PathType lockedType = Tale_PathType.ForwardOnly)
    {
        var visited = new List<int> { 0 };
        int current = 0, previous = 0;
        for (int i = 0; i < steps && current >= 0; i++)
        {
            int next = path.GetNextNode(current, previous, playerControlled, lockedType);
            (previous, current) = (current, next);
            visited.Add(next);
        }
        return visited;
    }

    [Theory]
    [InlineData(Tale_PathType.PingPong, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(Tale_PathType.Loop, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(Tale_PathType.ForwardOnly, new[] { 0, 1, 2, -1 })]
    public void PathsOfThreeNodesAreWalkedInTheOrderOfTheirType(Tale_PathType type, int[] order) =>
        Assert.Equal(order, Walk(Line(type, 3), 6));

    [Theory]
    [InlineData(Tale_PathType.Loop)]
    [InlineData(Tale_PathType.PingPong)]
    [InlineData(Tale_PathType.IsRandom)]
    [InlineData(Tale_PathType.ReverseOnly)]
    public void AOneNodePathHasNoNextNode(Tale_PathType type) => Assert.Equal(-1, Line(type, 1).GetNextNode(0, 0, false));

    [Fact]
    public void ARandomPathNeverPicksTheNodeItIsAt()
    {
        Rng.InitState(7);
        Paths path = Line(Tale_PathType.IsRandom, 3);

        for (int current = 0; current < 3; current++)
            for (int i = 0; i < 50; i++)
                Assert.NotEqual(current, path.GetNextNode(current, 0, false));
    }

    [Fact]
    public void APlayerOnALockedLoopWrapsForwardsAndBackwards()
    {
        Paths path = Line(Tale_PathType.ForwardOnly, 3);
        Assert.Equal(0, path.GetNextNode(2, 1, true, Tale_PathType.Loop));
        path.pathType = Tale_PathType.ReverseOnly;
        Assert.Equal(2, path.GetNextNode(0, 1, true, Tale_PathType.Loop));
        Assert.Equal(-1, path.GetNextNode(0, 1, true, Tale_PathType.ForwardOnly));
    }

    [Fact]
    public void AWalkBuiltFromAPointAtThePathsOwnPositionKeepsOneCopyOfIt()
    {
        Paths path = Line(Tale_PathType.Loop, 2);

        path.BuildNavPath([new Vector3(0.0005f, 0f, 0f), new Vector3(3f, 0f, 0f)]);

        Assert.Equal([Vector3.Zero, new Vector3(3f, 0f, 0f)], path.nodes);
        Assert.Equal(Tale_PathType.ForwardOnly, path.pathType);
    }

    [Theory]
    [InlineData(1f, new[] { 0f, 0.5f, 1f })]
    [InlineData(0.5f, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    [InlineData(2f, new[] { 0f, 1f })]
    public void EvenSplittingInsertsAPointPerWholeMaximumDistance(float maximum, float[] xs)
    {
        Paths path = Line(Tale_PathType.ForwardOnly, 1);

        Vector3[] points = path.SetMaxDistances([Vector3.Zero, new Vector3(1f, 0f, 0f)], maximum);

        Assert.Equal(xs, points.Select(p => MathF.Round(p.X, 4)).ToArray(), new RoundedComparer());
    }

    [Fact]
    public void ANodeCommandWhoseParameterIdentifierEqualsTheCountSetsNothingButStillRunsItsList()
    {
        Cutscene list = new SceneObject("List").AddComponent<Cutscene>();
        list.useParameters = true;
        list.parameters = [new ActionParameter(0)];
        list.actions = [ActionPause.CreateNew(1f)];
        var command = new NodeCommand { cutscene = list, parameterID = 1, pausesCharacter = false };

        command.SetParameter(ActionListSource.InScene, new SceneObject("Walker"));

        Assert.Null(list.GetParameter(0)!.sceneObject);
        Assert.True(VuvuVevaraz.actionListManager!.IsListRunning(list));
    }

    // A list whose parameter 1 was removed: identifiers 0 and 2, two parameters in all.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(1, -1)]
    [InlineData(-1, -1)]
    public void ANodeCommandHandsTheWalkerToTheParameterOfItsIdentifierEvenPastTheCount(int parameterID, int setID)
    {
        Cutscene list = new SceneObject("List").AddComponent<Cutscene>();
        list.useParameters = true;
        list.parameters = [new ActionParameter(0), new ActionParameter(2)];
        var walker = new SceneObject("Walker");
        var command = new NodeCommand { cutscene = list, parameterID = parameterID };

        command.SetParameter(ActionListSource.InScene, walker);

        foreach (int id in new[] { 0, 2 })
            Assert.Equal(id == setID ? walker : null, list.GetParameter(id)!.sceneObject);
    }

    [Fact]
    public void ANodeCommandOfAnAssetHandsTheWalkersConstantIDToTheParameterOfItsIdentifier()
    {
        var asset = new ActionListAsset { useParameters = true };
        asset.parameters = [new ActionParameter(0) { parameterType = ParameterType.Integer }, new ActionParameter(2) { parameterType = ParameterType.Integer }];
        var walker = new SceneObject("Walker");
        walker.AddComponent<ConstantID>().constantID = 77;
        var command = new NodeCommand { actionListAsset = asset, parameterID = 2 };

        command.SetParameter(ActionListSource.AssetFile, walker);

        Assert.Equal(77, asset.GetParameter(2)!.intValue);
        Assert.Equal(-1, asset.GetParameter(0)!.intValue);
    }

    [Fact]
    public void AddingAHoleThatIsAlreadyListedNeitherRebuildsNorWarns()
    {
        var holder = new SceneObject("Mesh");
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        PolygonCollider2D hole = new SceneObject("Hole").AddComponent<PolygonCollider2D>();
        mesh.polygonColliderHoles.Add(hole);

        mesh.AddHole(hole);

        Assert.Single(mesh.polygonColliderHoles);
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void TheLengthsAddTheSegmentsBetweenNodes()
    {
        Paths path = CharacterWorld.Path("Path", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(3f, 0f, 0f), new Vector3(3f, 0f, 4f));

        Assert.Equal(3f, path.GetLengthToNode(1));
        Assert.Equal(7f, path.GetTotalLength());
        Assert.Equal(4f, path.GetLengthBetweenNodes(2, 1));
        Assert.Equal(0f, path.GetLengthToNode(3));
        Assert.Equal(2, path.GetNearestNode(new Vector3(3f, 0f, 3f)));
    }

    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        public int GetHashCode(float value) => 0;
    }
}
