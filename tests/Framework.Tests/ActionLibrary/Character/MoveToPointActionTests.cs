/*
 * Checks how ActionCharPathFind sends an NPC to a marker: when it reports itself finished, which
 * way the character ends up facing, and what skipping leaves behind. A test lays a floor where the
 * route needs one, adds a walker at the origin, calls AssignValues to resolve the targets and then
 * Run or Skip. Run is polled by hand, with world frames in between, because no action list drives
 * it here. xUnit builds a new instance for every case, so each has its own CharacterWorld,
 * released in Dispose.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>"Move to point": the final turn to the marker's facing, and skipping the walk.</summary>
public sealed class MoveToPointActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    // A marker at the point, facing along +x.
    private static Marker FacingRight(Vector3 position)
    {
        // A quarter turn about Y carries forward from +z to +x. The walks here head mostly along
        // +z, so a character facing the marker's way can be told from one still facing its route.
        var holder = new SceneObject("Spot");
        holder.Transform.Position = position;
        holder.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        return holder.AddComponent<Marker>();
    }

    // Within a few degrees: a turn over time ends inside the character's turning threshold.
    private static bool Along(Vector3 expected, Vector3 forward) => Vector3.Distance(Vector3.Normalize(expected), forward) < 0.05f;

    /// <summary>
    /// Reaching the point is not enough to finish: Run has to keep returning a negative value until
    /// the turn is done as well, and only then return 0.
    /// </summary>
    [Fact]
    public void WithFaceAfterTheListWaitsOnArrivalUntilTheCharacterHasTurnedToTheMarker()
    {
        CharacterWorld.Floor(20f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Marker spot = FacingRight(new Vector3(0f, 0f, 3f));
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, spot, turnToFaceAfter: true);
        action.AssignValues(null);

        Assert.Equal(-1f, action.Run());
        int turningFrames = 0;
        float result = -1f;
        // The cap of 1000 frames makes an action that never finishes fail on the result check
        // below instead of hanging the run.
        for (int i = 0; i < 1000 && result < 0f; i++)
        {
            _world.Frames(1);
            result = action.Run();
            // A frame counts as turning when the path has already gone but the action still asks
            // to wait, which is the gap between arriving and facing the marker.
            if (result < 0f && !walker.activePath.Exists())
                turningFrames++;
        }

        Assert.Equal(0f, result);
        Assert.True(turningFrames > 1, "the list went on before the turn: " + turningFrames);
        Assert.True(Along(Vector3.UnitX, walker.TransformForward), walker.TransformForward.ToString());
        Assert.False(action.isRunning);
    }

    /// <summary>
    /// The walk from the origin to (3, 0, 4) is 5 long, so its direction is (0.6, 0, 0.8), the
    /// facing expected without faceAfter. With faceAfter the marker's own +x is expected instead.
    /// Both results must hold with and without pathfinding.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0.6f, 0f, 0.8f)]
    [InlineData(true, true, 1f, 0f, 0f)]
    [InlineData(false, false, 0.6f, 0f, 0.8f)]
    [InlineData(true, false, 1f, 0f, 0f)]
    public void SkippingPutsTheCharacterOnTheMarkerFacingItsLastLegOrTheMarker(bool faceAfter, bool pathFind, float fx, float fy, float fz)
    {
        CharacterWorld.Floor(20f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var destination = new Vector3(3f, 0f, 4f);
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, FacingRight(destination), usePathfinding: pathFind, turnToFaceAfter: faceAfter);
        action.AssignValues(null);
        action.Run();
        // A few frames of walking mean that the skip has to cut short a move in progress, so the
        // checks for a cleared path and no turning have something to detect.
        _world.Frames(5);

        action.Skip();

        Assert.True(Vector3.Distance(destination, walker.Transform.Position) < 1e-3f, walker.Transform.Position.ToString());
        Assert.True(Along(new Vector3(fx, fy, fz), walker.TransformForward), walker.TransformForward.ToString());
        Assert.False(walker.activePath.Exists());
        Assert.False(walker.IsTurning());
    }

    /// <summary>
    /// The rectangle from x -1 to 1 and z 1 to 2 lies across the straight line from the origin to
    /// (0, 0, 3). The final leg of the detour therefore points another way than the direct line,
    /// and a skip that faced along start to destination would fail.
    /// </summary>
    [Fact]
    public void SkippingAroundAWallFacesAlongTheLastLegOfTheRoute()
    {
        CharacterWorld.Floor(20f, [new Vector2(-1f, 1f), new Vector2(1f, 1f), new Vector2(1f, 2f), new Vector2(-1f, 2f)]);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var destination = new Vector3(0f, 0f, 3f);
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, FacingRight(destination));
        action.AssignValues(null);
        // The expected route is asked for before the skip, while the walker still stands at the
        // start. The last leg is the final point minus the one before it, so at least two points
        // are needed.
        Vector3[] route = VuvuVevaraz.navigationManager!.navigationEngine!.GetPointsArray(Vector3.Zero, destination, walker);
        Assert.True(route.Length >= 2, "the wall should bend the route");

        action.Skip();

        Assert.True(Vector3.Distance(destination, walker.Transform.Position) < 1e-3f);
        Vector3 lastLeg = route[^1] - route[^2];
        // Height is dropped from the leg so that only the horizontal heading is compared.
        Assert.True(Along(lastLeg with { Y = 0f }, walker.TransformForward), lastLeg + " vs " + walker.TransformForward);
    }

    /// <summary>
    /// affectY is expected only in the first row, where pathfinding is off and doFloat is on. The
    /// last row shows that doFloat has no such effect on a pathfinding walk. The speed column is
    /// checked separately through isRunning.
    /// </summary>
    [Theory]
    [InlineData(false, true, PathSpeed.Run, true)]
    [InlineData(false, false, PathSpeed.Walk, false)]
    [InlineData(true, true, PathSpeed.Walk, false)]
    public void OnlyAStraightWalkThatFloatsMovesVerticallyAndTheSpeedSetsTheRun(bool pathFind, bool doFloat, PathSpeed speed, bool affectY)
    {
        CharacterWorld.Floor(20f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, FacingRight(new Vector3(0f, 0f, 3f)), speed, pathFind);
        action.doFloat = doFloat;
        action.AssignValues(null);

        action.Run();

        Assert.Equal(affectY, walker.activePath!.affectY);
        Assert.Equal(speed == PathSpeed.Run, walker.isRunning);
    }

    [Fact]
    public void ACharacterWithoutAPathObjectCannotBeSentAndTheListGoesOn()
    {
        CharacterWorld.Floor(20f);
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        // The component has to be gone before AssignValues and Run look at the walker, hence the
        // immediate destroy. Run then returns 0, so a calling list is not held up, and leaves a
        // warning.
        EngineObject.DestroyImmediate(walker.GetComponent<Paths>());
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, FacingRight(new Vector3(0f, 0f, 3f)));
        action.AssignValues(null);

        Assert.Equal(0f, action.Run());

        Assert.Contains("Cannot move a character with no Paths component", _world.Warnings);
        Assert.False(walker.activePath.Exists());
    }

    [Fact]
    public void AStopFollowingNpcSentToAPointForgetsWhomItFollowed()
    {
        CharacterWorld.Floor(20f);
        NPC guide = CharacterWorld.Add<NPC>("Guide", new Vector3(5f, 0f, 0f));
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        // Gives the walker a follow target first, so that the null check after Run shows that the
        // move order itself cleared it.
        walker.FollowAssign(guide, false, 2f, 1f, 15f, false, false, false);
        ActionCharPathFind action = ActionCharPathFind.CreateNew(walker, FacingRight(new Vector3(0f, 0f, 3f)), waitUntilFinish: false);
        action.AssignValues(null);

        action.Run();

        Assert.Null(walker.followTarget);
        Assert.True(walker.activePath.Exists());
    }

    /// <summary>
    /// The door is found either through parameter 0 or through constant ID 31. Its hotspot's
    /// walkToMarker wins when there is one; otherwise the Marker on the door itself is used, which
    /// gives the name "Door".
    /// </summary>
    [Theory]
    [InlineData(true, true, "Door walk-to")]
    [InlineData(false, true, "Door walk-to")]
    [InlineData(true, false, "Door")]
    public void AHotspotNamedAsTheDestinationSendsTheCharacterToItsWalkToMarker(bool byParameter, bool hasWalkTo, string expected)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var door = new SceneObject("Door");
        // The object stays inactive while its ID, marker and hotspot are set up, so it becomes
        // active with all of them in place.
        door.SetActive(false);
        door.AddComponent<ConstantID>().constantID = 31;
        door.AddComponent<Marker>();
        Hotspot hotspot = door.AddComponent<Hotspot>();
        if (hasWalkTo)
        {
            hotspot.walkToMarker = FacingRight(new Vector3(2f, 0f, 2f));
            // FacingRight names its holder "Spot"; the new name lets the assertion tell this
            // marker from the door's own.
            hotspot.walkToMarker.SceneObject.Name = "Door walk-to";
        }
        door.SetActive(true);
        // A parameter ID of -1 means no parameter, which leaves markerID to find the door. maxTime
        // comes from parameter 1 in every row, so 4 is expected either way.
        var action = new ActionCharPathFind { charToMove = walker, markerParameterID = byParameter ? 0 : -1, markerID = byParameter ? 0 : 31, maxTimeParameterID = 1 };

        action.AssignValues([
            new ActionParameter(0) { parameterType = ParameterType.SceneObject, sceneObject = door },
            new ActionParameter(1) { parameterType = ParameterType.Float, floatValue = 4f },
        ]);

        Assert.Equal(expected, action.runtimeMarker?.SceneObject.Name);
        Assert.Equal(4f, action.maxTime);
    }
}
