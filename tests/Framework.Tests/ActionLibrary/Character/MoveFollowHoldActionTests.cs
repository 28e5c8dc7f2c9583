/*
 * Runs the move, follow and hold actions, and checks the character's path, position, follow
 * settings and hand commands. Most tests go through Run, which calls AssignValues and then
 * performs the action once; tests of skipping call Skip in its place, which must leave the
 * character where the finished walk would have. Time moves when a test advances _world, so checks
 * straight after Run see the immediate effect. The routes share a bent shape, so the facing tells
 * which leg was used.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.ActionLibrary.Character;

/// <summary>The path methods of "Move along path", the stop of "Move to point" at its time limit, "NPC follow" and the IK hold.</summary>
public sealed class MoveFollowHoldActionTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static float Run(Action action)
    {
        action.AssignValues(null);
        return action.Run();
    }

    /// <summary>
    /// Resuming must pick up where the walk broke off, which is why the target node is checked as
    /// well as the path.
    /// </summary>
    [Fact]
    public void MoveAlongPathSetsANewPathStopsAndResumesTheLastOne()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f));

        Run(ActionCharMove.CreateNew_NewPath(walker, route));
        Assert.Same(route, walker.activePath);
        // Half a second gets the walker under way but not to the node 4 units ahead, so its target
        // is still node 1 when it stops.
        _world.Seconds(0.5f);

        Run(ActionCharMove.CreateNew_StopMoving(walker, stopInstantly: true));
        Assert.Null(walker.activePath);
        Assert.Equal(0f, walker.moveSpeed);

        Run(ActionCharMove.CreateNew_ResumeLastPath(walker));
        Assert.Same(route, walker.activePath);
        Assert.Equal(1, walker.GetTargetNode());
    }

    /// <summary>
    /// The walker starts well off the route, so standing on (1, 0, 0) can come from the teleport
    /// alone. Facing +Z is the way from node 0 to node 1.
    /// </summary>
    [Fact]
    public void MoveAlongPathWithTeleportStartsOnThePathFacingItsFirstLeg()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(9f, 0f, 9f));
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 4f));

        Run(ActionCharMove.CreateNew_NewPath(walker, route, teleportToStart: true));

        Assert.Equal(new Vector3(1f, 0f, 0f), walker.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitZ, walker.TransformForward) < 0.01f);
    }

    /// <summary>
    /// With three nodes the walker stands at (4, 0, 4) and looks to (0, 0, 4), which is -X. With
    /// two nodes it is not turned towards the node before, which would be -Z, but faces +Z.
    /// </summary>
    [Theory]
    [InlineData(3, -1f, 0f, 0f)]
    [InlineData(2, 0f, 0f, 1f)]
    public void AReverseWalkWithTeleportStartsOnTheLastNodeFacingTheOneBeforeWhenThereAreThree(int nodeCount, float fx, float fy, float fz)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(9f, 0f, 9f));
        Vector3[] nodes = [Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f)];
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ReverseOnly, nodes[..nodeCount]);

        Run(ActionCharMove.CreateNew_NewPath(walker, route, teleportToStart: true));

        Assert.Equal(nodes[nodeCount - 1], walker.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), walker.TransformForward) < 0.01f, walker.TransformForward.ToString());
        Assert.Same(route, walker.activePath);
    }

    [Fact]
    public void StoppingThePlayerCancelsItsWalkToAHotspot()
    {
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        Hotspot door = new SceneObject("Door").AddComponent<Hotspot>();
        // Set by hand to stand for a walk begun by using the hotspot; stopping the active player
        // should then report this hotspot.
        VuvuVevaraz.playerInteraction!.hotspotMovingTo = door;
        player.MoveToPoint(new Vector3(0f, 0f, 4f));
        var stopped = new List<Hotspot>();
        void Record(Hotspot hotspot) => stopped.Add(hotspot);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when the action throws. A named local function is used for both steps so that
        // the same handler is removed.
        EventManager.OnHotspotStopMovingTo += Record;
        try
        {
            Run(ActionCharMove.CreateNew_StopMoving(player));
        }
        finally
        {
            EventManager.OnHotspotStopMovingTo -= Record;
        }

        // Comparing the whole list proves that the event was raised once, and for this door.
        Assert.Equal([door], stopped);
        Assert.Null(player.activePath);
    }

    /// <summary>
    /// The walk is ended by hand first, so there is a last path for the action to find. Skip then
    /// places the walker on the final node, facing along the last leg, from (0, 0, 4) to (4, 0, 4),
    /// which is +X.
    /// </summary>
    [Fact]
    public void SkippingAResumeTakesUpTheLastPathAndPutsTheCharacterAtItsEnd()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths route = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f));
        walker.SetPath(route);
        _world.Seconds(0.5f);
        walker.EndPath();
        ActionCharMove action = ActionCharMove.CreateNew_ResumeLastPath(walker);
        action.AssignValues(null);

        action.Skip();

        Assert.Equal(new Vector3(4f, 0f, 4f), walker.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitX, walker.TransformForward) < 0.01f, walker.TransformForward.ToString());
    }

    [Fact]
    public void AMoveToPointThatRunsOutOfTimeWithStopMovingEndsThePathShortOfTheMarker()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        var far = new SceneObject("Far");
        far.Transform.Position = new Vector3(0f, 0f, 20f);
        // The runtime fields are filled in directly, so AssignValues is not called.
        var action = new ActionCharPathFind
        {
            runtimeCharToMove = walker,
            runtimeMarker = far.AddComponent<Marker>(),
            pathFind = false,
            willWait = true,
            doTimeLimit = true,
            maxTime = 1f,
            onReachTimeLimit = OnReachTimeLimit.StopMoving,
        };

        action.Run();
        float result = -1f;
        // The starting -1 lets the loop begin, and the cap of 100 frames ends it if the time limit
        // does not work; the result would then still be negative and fail the check.
        for (int i = 0; i < 100 && result < 0f; i++)
        {
            _world.Frames(1);
            result = action.Run();
        }

        Assert.Equal(0f, result);
        Assert.Null(walker.activePath);
        // The lower bound shows that the walker did move, the upper one that it stopped far short
        // of the marker at 20.
        Assert.InRange(walker.Transform.Position.Z, 0.1f, 5f);
    }

    [Fact]
    public void NpcFollowStartsWithTheAuthoredSettingsAndStopsForgettingThem()
    {
        NPC guide = CharacterWorld.Add<NPC>("Guide", new Vector3(5f, 0f, 0f));
        NPC dog = CharacterWorld.Add<NPC>("Dog", Vector3.Zero);

        Run(new ActionCharFollow { npcToMove = dog, charToFollow = guide, followType = FollowType.StartFollowing, updateFrequency = 1f, followDistance = 2f, followDistanceMax = 6f });
        Assert.Same(guide, dog.followTarget);
        // The action is not given the 4: it is the midpoint of the distances 2 and 6, worked out
        // when following starts.
        Assert.Equal((1f, 2f, 6f, 4f), (dog.followFrequency, dog.followDistance, dog.followDistanceMax, dog.followDistanceMed));

        Run(new ActionCharFollow { npcToMove = dog, followType = FollowType.StopFollowing });
        Assert.Null(dog.followTarget);
        Assert.Equal(0f, dog.followFrequency);
    }

    /// <summary>
    /// A slow release keeps its command in the list but no longer active, while an instant one
    /// empties the list. That is why both the count and the active flag are checked.
    /// </summary>
    [Theory]
    [InlineData(IKHoldMethod.SetTarget, 1, true)]
    [InlineData(IKHoldMethod.Release, 1, false)]
    [InlineData(IKHoldMethod.ReleaseInstantly, 0, false)]
    public void AnIKHoldReachesForTheObjectOrLetsItGoSlowlyOrAtOnce(IKHoldMethod method, int commands, bool active)
    {
        NPC holder = CharacterWorld.Add<NPC>("Holder", Vector3.Zero);
        var cup = new SceneObject("Cup");
        // The release rows need a hand that already holds something. For SetTarget the list starts
        // without this command, so the one found afterwards came from the action.
        if (method != IKHoldMethod.SetTarget)
            holder.rightHandIKController.AddTarget(cup.Transform, AnimationCurve.Linear(0f, 0f, 1f, 1f), true);
        var action = new ActionCharHold
        {
            _char = holder,
            objectToHold = cup,
            hand = Hand.Right,
            charHoldMethod = CharHoldMethod.MoveHandWithIK,
            ikHoldMethod = method,
        };

        Run(action);

        IKLimbController limb = holder.rightHandIKController;
        Assert.Equal(commands, limb.ikCommands.Count);
        Assert.Equal(active, limb.ikCommands.Any(c => c.IsActive));
        Assert.Empty(holder.leftHandIKController.ikCommands);
    }
    /// <summary>
    /// Forwards the walk ends at the last node, facing +X along the final leg. In reverse it ends
    /// at node 0 after coming from (0, 0, 4), so it faces -Z. No path may be left active.
    /// </summary>
    [Theory]
    [InlineData(Tale_PathType.ForwardOnly, 4f, 0f, 4f, 1f, 0f, 0f)]
    [InlineData(Tale_PathType.ReverseOnly, 0f, 0f, 0f, 0f, 0f, -1f)]
    public void SkippingAMoveAlongPathPutsTheCharacterAtItsEndFacingTheWayItWasGoing(Tale_PathType type, float x, float y, float z, float fx, float fy, float fz)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(9f, 0f, 9f));
        Paths route = CharacterWorld.Path("Route", type, Vector3.Zero, new Vector3(0f, 0f, 4f), new Vector3(4f, 0f, 4f));
        ActionCharMove action = ActionCharMove.CreateNew_NewPath(walker, route);
        action.AssignValues(null);

        action.Skip();

        Assert.Equal(new Vector3(x, y, z), walker.Transform.Position);
        Assert.True(Vector3.Distance(new Vector3(fx, fy, fz), walker.TransformForward) < 0.01f);
        Assert.Null(walker.activePath);
    }

    [Fact]
    public void APathThatBelongsToACharacterCannotBeFollowed()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        NPC other = CharacterWorld.Add<NPC>("Other", new Vector3(3f, 0f, 0f));
        // Uses the path component that the other character already has, or adds one, so that the
        // path sits on a character either way.
        Paths own = other.GetComponent<Paths>() ?? other.SceneObject.AddComponent<Paths>();

        // A refused path still returns 0, so the action list is not held up.
        Assert.Equal(0f, Run(ActionCharMove.CreateNew_NewPath(walker, own)));

        Assert.Contains(_world.Warnings, w => w.Contains("Can't follow a Path attached to a Character!"));
        Assert.NotSame(own, walker.activePath);
    }

    [Fact]
    public void AnNpcCannotBeMadeToFollowItself()
    {
        NPC guide = CharacterWorld.Add<NPC>("Guide", Vector3.Zero);

        // The guide is passed as both the follower and the one followed; the refusal must leave a
        // warning and no follow target.
        Run(ActionCharFollow.CreateNew_Start(guide, guide));

        Assert.Contains(_world.Warnings, w => w.Contains("The character Guide cannot follow themselves!"));
        Assert.Null(guide.followTarget);
    }

    [Fact]
    public void HoldingWithoutACharacterSaysSo()
    {
        // The cup is given but no holder, so the warning is about the missing character and not a
        // missing object.
        var action = new ActionCharHold { objectToHold = new SceneObject("Cup") };

        Run(action);

        Assert.Contains(_world.Warnings, w => w.Contains("No character assigned!"));
    }
}
