/*
 * Checks how Paths picks the next node, is built from points and measures itself, how a
 * NodeCommand passes the walker to its action list, and how a NavigationMesh handles its holes and
 * its layer. Line makes a path whose nodes lie 1 apart along x, and Walk follows a path by feeding
 * each answer of GetNextNode back in as the current node. An answer of -1 means the path has no
 * next node. The first node is the position of the path's own object, which the cases that build
 * or wake a path rely on.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Navigation;

public sealed class PathsTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Node i sits at (i, 0, 0), so a node's index is also its x coordinate and its distance from
    /// the start.
    /// </summary>
    private static Paths Line(Tale_PathType type, int count) =>
        CharacterWorld.Path("Path", type, Enumerable.Range(0, count).Select(i => new Vector3(i, 0f, 0f)).ToArray());

    /// <summary>
    /// Steps until the path ends or the steps run out. The -1 that ends a walk is kept in the list,
    /// so a shortened walk can be told from one that ran out of steps.
    /// </summary>
    private static List<int> Walk(Paths path, int steps, bool playerControlled = false, Tale_PathType lockedType = Tale_PathType.ForwardOnly)
    {
        var visited = new List<int> { 0 };
        int current = 0, previous = 0;
        for (int i = 0; i < steps && current >= 0; i++)
        {
            // The previous node matters to PingPong: at node 1 the walk goes on to 2 when it came
            // from 0, and back to 0 when it came from 2.
            int next = path.GetNextNode(current, previous, playerControlled, lockedType);
            (previous, current) = (current, next);
            visited.Add(next);
        }
        return visited;
    }

    /// <summary>
    /// Six steps give seven entries with the starting node. ForwardOnly gives four, because its
    /// third step answers -1 and ends the walk.
    /// </summary>
    [Theory]
    [InlineData(Tale_PathType.PingPong, new[] { 0, 1, 2, 1, 0, 1, 2 })]
    [InlineData(Tale_PathType.Loop, new[] { 0, 1, 2, 0, 1, 2, 0 })]
    [InlineData(Tale_PathType.ForwardOnly, new[] { 0, 1, 2, -1 })]
    public void PathsOfThreeNodesAreWalkedInTheOrderOfTheirType(Tale_PathType type, int[] order) =>
        Assert.Equal(order, Walk(Line(type, 3), 6));

    /// <summary>
    /// A loop of one node would wrap round to the node it is at, and a random path would have only
    /// that node to pick. Both must answer -1 instead, so that a follower has an end to its walk.
    /// </summary>
    [Theory]
    [InlineData(Tale_PathType.Loop)]
    [InlineData(Tale_PathType.PingPong)]
    [InlineData(Tale_PathType.IsRandom)]
    [InlineData(Tale_PathType.ReverseOnly)]
    public void AOneNodePathHasNoNextNode(Tale_PathType type) => Assert.Equal(-1, Line(type, 1).GetNextNode(0, 0, false));

    [Fact]
    public void ARandomPathNeverPicksTheNodeItIsAt()
    {
        // The seed makes every run draw the same nodes. A pick among all three nodes would miss
        // the current one 50 times in a row with a chance of (2/3)^50, about 1.6 in a billion, so
        // 50 draws per node are enough to expose it.
        Rng.InitState(7);
        Paths path = Line(Tale_PathType.IsRandom, 3);

        for (int current = 0; current < 3; current++)
            for (int i = 0; i < 50; i++)
                Assert.NotEqual(current, path.GetNextNode(current, 0, false));
    }

    /// <summary>
    /// The path's own type gives the direction and the locked type decides what happens at the end.
    /// Going forwards from node 2 wraps to 0, going backwards from node 0 wraps to 2, and a locked
    /// type of ForwardOnly gives -1 there.
    /// </summary>
    [Fact]
    public void APlayerOnALockedLoopWrapsForwardsAndBackwards()
    {
        Paths path = Line(Tale_PathType.ForwardOnly, 3);
        Assert.Equal(0, path.GetNextNode(2, 1, true, Tale_PathType.Loop));
        path.pathType = Tale_PathType.ReverseOnly;
        Assert.Equal(2, path.GetNextNode(0, 1, true, Tale_PathType.Loop));
        Assert.Equal(-1, path.GetNextNode(0, 1, true, Tale_PathType.ForwardOnly));
    }

    /// <summary>
    /// The first point is only 0.0005 from the path's position, which counts as the same place. It
    /// is dropped, and the exact position stays as node 0, so the walk does not begin with a step
    /// of almost no length.
    /// </summary>
    [Fact]
    public void AWalkBuiltFromAPointAtThePathsOwnPositionKeepsOneCopyOfIt()
    {
        Paths path = Line(Tale_PathType.Loop, 2);

        path.BuildNavPath([new Vector3(0.0005f, 0f, 0f), new Vector3(3f, 0f, 0f)]);

        Assert.Equal([Vector3.Zero, new Vector3(3f, 0f, 0f)], path.nodes);
        Assert.Equal(Tale_PathType.ForwardOnly, path.pathType);
    }

    /// <summary>
    /// A leg gets floor(length / maximum) points inserted, evenly spaced. A leg of 1 with a maximum
    /// of 1 gets one point and steps of 0.5, with 0.5 it gets two points and steps of a third, and
    /// with 2 it gets none.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 0f, 0.5f, 1f })]
    [InlineData(0.5f, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    [InlineData(2f, new[] { 0f, 1f })]
    public void EvenSplittingInsertsAPointPerWholeMaximumDistance(float maximum, float[] xs)
    {
        Paths path = Line(Tale_PathType.ForwardOnly, 1);

        Vector3[] points = path.SetMaxDistances([Vector3.Zero, new Vector3(1f, 0f, 0f)], maximum);

        // Thirds have no exact float value, so both the rounding and the tolerant comparer are
        // there to keep the comparison from failing on the last digits.
        Assert.Equal(xs, points.Select(p => MathF.Round(p.X, 4)).ToArray(), new RoundedComparer());
    }

    [Fact]
    public void ANodeCommandWhoseParameterIdentifierEqualsTheCountSetsNothingButStillRunsItsList()
    {
        Cutscene list = new SceneObject("List").AddComponent<Cutscene>();
        list.useParameters = true;
        list.parameters = [new ActionParameter(0)];
        // The pause of one second keeps the list running after SetParameter returns. A list
        // without it could be over before the check that it runs.
        list.actions = [ActionPause.CreateNew(1f)];
        // The list has one parameter, with identifier 0, so the identifier 1 equals the count and
        // matches nothing.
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
        // The lookup goes by identifier and not by position. Identifier 2 lies past the last
        // index, yet reaches the second parameter, while 1 would be a valid index but belongs to
        // no parameter.
        list.parameters = [new ActionParameter(0), new ActionParameter(2)];
        var walker = new SceneObject("Walker");
        var command = new NodeCommand { cutscene = list, parameterID = parameterID };

        command.SetParameter(ActionListSource.InScene, walker);

        // Both parameters are checked, so a walker handed to the wrong one fails too. For a setID
        // of -1 neither identifier matches and both must be null.
        foreach (int id in new[] { 0, 2 })
            Assert.Equal(id == setID ? walker : null, list.GetParameter(id)!.sceneObject);
    }

    /// <summary>
    /// The asset's parameters are integers, so the walker arrives as the number of its ConstantID,
    /// 77, and not as an object. The parameter that was not addressed keeps its -1.
    /// </summary>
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
    public void AMadePathStartsAtItsObjectAndWaitsNoLessThanNothing()
    {
        var holder = new SceneObject("Path");
        // The path must not wake before its nodes and pause are filled in, because waking is what
        // corrects them.
        holder.SetActive(false);
        holder.Transform.Position = new Vector3(1f, 0f, 0f);
        Paths path = holder.AddComponent<Paths>();
        path.nodes = [new Vector3(5f, 5f, 5f), new Vector3(2f, 0f, 0f)];
        path.nodePause = -2f;
        Paths empty = new SceneObject("Empty").AddComponent<Paths>();
        holder.SetActive(true);

        // The stored first node (5, 5, 5) is replaced by the object's position, and the second is
        // left alone. The pause of -2 is raised to 0, and a path without nodes receives one at its
        // own position.
        Assert.Equal([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)], path.nodes);
        Assert.Equal(0f, path.nodePause);
        Assert.Equal([Vector3.Zero], empty.nodes);
        Assert.Equal(new Vector3(2f, 0f, 0f), path.Destination);
    }

    // A first point 0.0005 away on the plane but 1 away in depth: left out on the plane of a 2D scene only.
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void ABuiltWalkForgetsItsOldSettingsAndMeasuresItsFirstPointOnThePlaneIn2D(bool engine2D, int nodeCount)
    {
        if (engine2D)
        {
            _world.Settings.cameraPerspective = CameraPerspective.TwoD;
            _world.Settings.movingTurning = MovingTurning.Engine2D;
        }
        Paths path = Line(Tale_PathType.Loop, 3);
        // All of these are set to something other than what a built walk should have, so that a
        // value left over from before would show.
        path.affectY = true;
        path.nodePause = 2f;
        path.nodeCommands = [new NodeCommand()];

        // In 3D the first point is about 1 away from the path and is kept, giving three nodes. In
        // 2D only the 0.0005 on the plane counts, so the point is dropped and two remain.
        path.BuildNavPath([new Vector3(0.0005f, 0f, 1f), new Vector3(4f, 0f, 0f)]);

        Assert.Equal(nodeCount, path.nodes.Count);
        Assert.Equal(Vector3.Zero, path.nodes[0]);
        Assert.Equal(new Vector3(4f, 0f, 0f), path.nodes[^1]);
        Assert.False(path.affectY);
        Assert.Equal(Tale_PathType.ForwardOnly, path.pathType);
        Assert.Equal(0f, path.nodePause);
        Assert.Empty(path.nodeCommands);
    }

    /// <summary>
    /// An empty array and null are treated alike: the build returns before it touches the nodes or
    /// the type.
    /// </summary>
    [Fact]
    public void BuildingAWalkFromNoPointsLeavesThePathAsItWas()
    {
        Paths path = Line(Tale_PathType.Loop, 3);

        path.BuildNavPath([]);
        path.BuildNavPath(null);

        Assert.Equal(3, path.nodes.Count);
        Assert.Equal(Tale_PathType.Loop, path.pathType);
    }

    [Fact]
    public void APathRecalculatedToItsCentreRunsBackFromTheStart()
    {
        VuvuVevaraz.sceneSettings!.navigationMethod = Tale_NavigationMethod.meshCollider;
        // The recalculation needs a navigation engine to ask for points, so the manager makes one
        // for the chosen method first.
        VuvuVevaraz.navigationManager!.OnAwake(null);
        Paths path = Line(Tale_PathType.Loop, 2);

        path.RecalculateToCenter(new Vector3(4f, 0f, 0f), 0f);

        Assert.Equal(Tale_PathType.ReverseOnly, path.pathType);
        Assert.Equal(Vector3.Zero, path.nodes[0]);
        Assert.Equal(new Vector3(4f, 0f, 0f), path.Destination);
        // The nodes still run from the start to the centre, and only the type turns the direction
        // round. A follower at the last node is therefore sent to the one before it.
        Assert.Equal(path.nodes.Count - 2, path.GetNextNode(path.nodes.Count - 1, path.nodes.Count - 1, false));
    }

    /// <summary>
    /// The nodes stand at x = 0, 2, 1 and 3, out of order on purpose of the ties. At 0.5 nodes 0
    /// and 2 are equally near and 0 wins; at 1.5 nodes 1 and 2 are equally near and 1 wins.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(0.9f, 2)]
    [InlineData(1.5f, 1)]
    [InlineData(2.6f, 3)]
    [InlineData(9f, 3)]
    public void TheNearestNodeIsTheClosestAndTheFirstOnATie(float x, int node)
    {
        Paths path = CharacterWorld.Path("Path", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(2f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(3f, 0f, 0f));

        Assert.Equal(node, path.GetNearestNode(new Vector3(x, 0f, 0f)));
    }

    /// <summary>
    /// Of the nodes 0 to 2, a forward path stops at 2 and a reversed one at 0. A loop does not stop
    /// at 2, since it goes on to 0.
    /// </summary>
    [Theory]
    [InlineData(Tale_PathType.ForwardOnly, 2, true)]
    [InlineData(Tale_PathType.ForwardOnly, 1, false)]
    [InlineData(Tale_PathType.Loop, 2, false)]
    [InlineData(Tale_PathType.ReverseOnly, 0, true)]
    [InlineData(Tale_PathType.ReverseOnly, 2, false)]
    public void AFollowerStopsAtTheNextNodeOnlyWhereThePathSaysStop(Tale_PathType type, int node, bool stops) =>
        Assert.Equal(stops, Line(type, 3).WillStopAtNextNode(node));

    [Fact]
    public void AddingAHoleWarnsThatItWillNotBeSavedWithoutARememberScriptAndRemovingItDoesNot()
    {
        var holder = new SceneObject("Mesh");
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        PolygonCollider2D hole = new SceneObject("Hole").AddComponent<PolygonCollider2D>();
        const string Warning = "Changes to Mesh's holes will not be saved because it has no RememberNavMesh2D script";

        mesh.AddHole(hole);
        Assert.Contains(hole, mesh.polygonColliderHoles);
        // The warnings are kept between the steps, so a count that stays at one shows that neither
        // the removal nor the later addition beside a RememberNavMesh2D logged another.
        Assert.Single(_world.Warnings, w => w == Warning);

        mesh.RemoveHole(hole);
        Assert.Empty(mesh.polygonColliderHoles);
        Assert.Single(_world.Warnings, w => w == Warning);

        holder.AddComponent<RememberNavMesh2D>();
        mesh.AddHole(hole);
        Assert.Single(_world.Warnings, w => w == Warning);
    }

    [Fact]
    public void AMeshTurnedOffGoesOntoTheDeactivatedLayer()
    {
        var holder = new SceneObject("Mesh");
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();

        mesh.TurnOff();

        Assert.Equal(NavigationLayers.IndexOf(_world.Settings.deactivatedLayer), holder.Layer);
    }

    [Fact]
    public void AddingAHoleThatIsAlreadyListedNeitherRebuildsNorWarns()
    {
        var holder = new SceneObject("Mesh");
        NavigationMesh mesh = holder.AddComponent<NavigationMesh>();
        PolygonCollider2D hole = new SceneObject("Hole").AddComponent<PolygonCollider2D>();
        // The hole goes straight into the list, so no warning has been logged yet. The mesh has no
        // RememberNavMesh2D, so an AddHole that went through would both warn and list the hole
        // twice.
        mesh.polygonColliderHoles.Add(hole);

        mesh.AddHole(hole);

        Assert.Single(mesh.polygonColliderHoles);
        Assert.Empty(_world.Warnings);
    }

    /// <summary>
    /// The legs are 3 and 4 long, which gives 3 up to node 1 and 7 in all. The two nodes of a
    /// stretch may be given in falling order, and an index past the last node gives 0 and does not
    /// throw.
    /// </summary>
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

    /// <summary>
    /// Compares within 0.001. Since two floats that count as equal can have different bits, the
    /// hash is the same for all values, which keeps equal values from having unequal hashes.
    /// </summary>
    private sealed class RoundedComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        public int GetHashCode(float value) => 0;
    }
}
