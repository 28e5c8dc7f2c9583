/*
 * Drives characters through a small simulated world and checks how they walk, turn, pause, arrive
 * and hold things. A test adds an NPC through CharacterWorld, gives it an order such as
 * MoveToPoint or SetPath, advances time with Frames or Seconds, and then reads state, speed and
 * position. Path events arrive through EventManager, whose handlers write short strings into
 * _events in the order they fire. Settings such as destinationAccuracy are put in place before the
 * order is given, so that they hold from the first frame of the walk.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class CharMotionTests : IDisposable
{
    private readonly CharacterWorld _world = new();
    /// <summary>
    /// Log of path events in firing order, as "reach N" with the node's index or a bare "end".
    /// xUnit builds a new instance for each test case, so the list starts empty and can be compared
    /// as a whole.
    /// </summary>
    private readonly List<string> _events = new();

    public CharMotionTests()
    {
        // These events belong to the EventManager type, not to an object of this test, so a
        // handler left behind would go on receiving events from later tests. Whatever is added
        // here has to be removed in Dispose.
        EventManager.OnCharacterReachNode += OnReachNode;
        EventManager.OnCharacterEndPath += OnEndPath;
    }

    public void Dispose()
    {
        EventManager.OnCharacterReachNode -= OnReachNode;
        EventManager.OnCharacterEndPath -= OnEndPath;
        _world.Dispose();
    }

    private void OnReachNode(Char? character, Paths? path, int node) => _events.Add("reach " + node);

    private void OnEndPath(Char? character, Paths? path) => _events.Add("end");

    [Fact]
    public void AWalkToAPointSpeedsUpReachesItsNodeSlowsDownAndStands()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);

        walker.MoveToPoint(new Vector3(0f, 0f, 4f));
        _world.Frames(5);
        // Sampled five frames in, when the walker must have left 0 without having reached 1. A
        // second later the speed has settled at 1. The two samples together tell acceleration from
        // a jump to full speed.
        float early = walker.moveSpeed;
        _world.Seconds(1f);
        float cruising = walker.moveSpeed;

        Assert.Equal(CharState.Move, walker.charState);
        Assert.InRange(early, 0.01f, 0.99f);
        Assert.Equal(1f, cruising, 3);

        _world.Seconds(4f);
        // A walk to a point reports its destination as node 1, and no event for node 0 is
        // expected. Comparing the whole list also rules out duplicates and a wrong order.
        Assert.Equal(["reach 1", "end"], _events);
        Assert.Equal(CharState.Idle, walker.charState);
        Assert.Equal(0f, walker.moveSpeed);
        Assert.InRange(walker.Transform.Position.Z, 3.8f, 4.3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWalkerThatTurnsBeforeWalkingStandsStillUntilItFacesTheFirstLeg(bool turnFirst)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => (c.turnBeforeWalking, c.turnSpeed) = (turnFirst, 3f));

        walker.MoveToPoint(new Vector3(-10f, 0f, 0f), false, false);
        // The target lies a quarter turn from the initial heading, and ten frames at a turn speed
        // of 3 are too few to complete it. The turn-first walker is therefore still idle at
        // exactly its starting point, while the other is already moving.
        _world.Frames(10);

        Assert.Equal(turnFirst, walker.IsTurningBeforeWalking());
        Assert.Equal(turnFirst, walker.Transform.Position == Vector3.Zero);
        Assert.Equal(turnFirst ? CharState.Idle : CharState.Move, walker.charState);
        _world.Seconds(3f);
        Assert.False(walker.IsTurningBeforeWalking());
        Assert.True(walker.Transform.Position.X < -1f);
        // Turning first, the walk is a straight line; otherwise it curves round while the character turns.
        Assert.Equal(turnFirst, MathF.Abs(walker.Transform.Position.Z) < 0.05f);
    }

    [Theory]
    [InlineData(false, CharState.Decelerate)]
    [InlineData(true, CharState.Idle)]
    public void APausedWalkStopsSlowlyOrAtOnceUnderRetroAndGoesOnWhenThePauseIsOver(bool retro, CharState stopping)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.retroPathfinding = retro);
        walker.MoveAlongPoints([new Vector3(0f, 0f, 5f), new Vector3(0f, 0f, 20f)], false, false);
        _world.Seconds(1f);

        // The pause lasts one second. The samples at 0.8 and 0.9 seconds fall inside it and must
        // agree; the one at 1.4 seconds is past its end. Without retro the walker still has speed
        // when this call returns, so held is taken late, once it has come to rest.
        walker.PausePath(1f);
        Assert.Equal(stopping, walker.charState);
        Assert.Equal(retro, walker.moveSpeed == 0f);
        _world.Seconds(0.8f);
        float held = walker.Transform.Position.Z;
        Assert.False(walker.IsMovingAlongPath());
        _world.Seconds(0.1f);
        Assert.Equal(held, walker.Transform.Position.Z, 3);

        // Going on heads for the node after the one the pause came on.
        _world.Seconds(0.5f);
        Assert.True(walker.IsMovingAlongPath());
        Assert.Equal(2, walker.GetTargetNode());
        Assert.True(walker.Transform.Position.Z > held + 0.1f);
    }

    /// <summary>
    /// The factor behaves as the cosine of the angle to the next node, cut off at 0 and then
    /// squared. At 45 degrees that is 0.707 squared, or 0.5. At 180 degrees the cosine is -1, yet
    /// the result is 0, so the cut-off must come before the squaring. Without a path there is no
    /// node to face and the factor is 1.
    /// </summary>
    [Theory]
    [InlineData(0f, true, 1f)]
    [InlineData(45f, true, 0.5f)]
    [InlineData(90f, true, 0f)]
    [InlineData(180f, true, 0f)]
    [InlineData(90f, false, 1f)]
    public void TheNonFacingFactorIsTheSquareOfHowMuchTheCharacterFacesItsNextNode(float away, bool onPath, float factor)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.Transform.Rotation = MathX.Euler(0f, away, 0f));
        // The target is raised by 3 to show that height is left out of the angle. Were it counted,
        // the 0 degree row would give 100 / 109, about 0.917, instead of 1.
        if (onPath)
            walker.MoveToPoint(new Vector3(0f, 3f, 10f), false, false);

        Assert.Equal(factor, walker.GetNonFacingReductionFactor(), 3);
    }

    [Fact]
    public void AWalkToTheCharactersOwnPositionIsIgnored()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", new Vector3(1f, 0f, 2f));

        walker.MoveToPoint(new Vector3(1f, 0f, 2f));

        Assert.Null(walker.activePath);
    }

    [Fact]
    public void AWalkerToldToWalkToWhereItStandsStopsThereAtOnceWithoutWarnings()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        walker.MoveToPoint(new Vector3(0f, 0f, 4f));
        _world.Seconds(1f);
        Vector3 here = walker.Transform.Position;

        // This walker already has a path and speed when it is told to go where it is. The order
        // must end the old walk, raise "end" and drop the speed to 0 with no slowing down, which
        // is why the position is compared exactly ten frames later.
        walker.MoveToPoint(here);
        _world.Frames(10);

        Assert.Null(walker.activePath);
        Assert.Equal(CharState.Idle, walker.charState);
        Assert.Equal(0f, walker.moveSpeed);
        Assert.Equal(here, walker.Transform.Position);
        Assert.Contains("end", _events);
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("Invalid node target"));
    }

    [Theory]
    [InlineData(AnimationEngine.SpritesEngine, true)]
    [InlineData(AnimationEngine.StateMachine, false)]
    public void ALinearTurningStrategyTurnsAtASteadyRateWhereOthersEaseIn(AnimationEngine engine, bool steady)
    {
        NPC turner = CharacterWorld.Add<NPC>("Turner", Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            c.turnSpeed = 2f;
        });
        // The first call sets the heading at once, giving the gradual quarter turn of the second
        // call a known start at +Z. Angles are then measured from +Z towards +X, so they grow as
        // the turn proceeds.
        turner.SetLookDirection(Vector3.UnitZ, true);
        turner.SetLookDirection(Vector3.UnitX, false);
        var angles = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            _world.Frames(1);
            angles.Add(MathF.Atan2(turner.TransformForward.X, turner.TransformForward.Z));
        }

        // Compares two one-frame steps of the same turn. The linear strategy covers equal angles;
        // the other loses pace as the remaining angle shrinks, so its later step must be over one
        // percent smaller. The check on first keeps a character that does not turn at all from
        // passing as steady.
        float first = angles[1] - angles[0], later = angles[3] - angles[2];
        Assert.True(first > 0f);
        if (steady)
            Assert.Equal(first, later, 3);
        else
            Assert.True(later < first * 0.99f, $"{first} then {later}");
    }

    /// <summary>
    /// The rows close in on the threshold from both sides at an accuracy of 0.9: it lies between
    /// 0.19 and 0.21 for a walker and between 0.47 and 0.49 for a runner.
    /// </summary>
    [Theory]
    [InlineData(false, 0.19f, true)]
    [InlineData(false, 0.21f, false)]
    [InlineData(true, 0.47f, true)]
    [InlineData(true, 0.49f, false)]
    public void TheArrivalThresholdGrowsForARunner(bool run, float distance, bool reached)
    {
        _world.Settings.destinationAccuracy = 0.9f;
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths path = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, new Vector3(0f, 0f, -1f), new Vector3(0f, 0f, distance), new Vector3(0f, 0f, 5f));

        walker.SetPath(path, run ? PathSpeed.Run : PathSpeed.Walk, 1, 0);
        _world.Frames(1);

        Assert.Equal(reached, _events.Contains("reach 1"));
    }

    [Fact]
    public void RetroPathfindingArrivesWithinAHundredthAndTurnsAtOnce()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.retroPathfinding = true);
        Paths path = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, new Vector3(0f, 0f, -1f), new Vector3(2f, 0f, 0f), new Vector3(2f, 0f, 5f));

        walker.SetPath(path, PathSpeed.Walk, 1, 0);
        _world.Frames(1);

        // One frame is enough for the whole quarter turn from +Z to +X, where node 1 lies.
        Assert.Equal(90f, MathX.ToEuler(walker.TransformRotation).Y, 2);
        _world.Seconds(5f);
        Assert.Contains("reach 1", _events);
        Assert.True(Vector3.Distance(walker.Transform.Position, new Vector3(2f, 0f, 5f)) < 0.011f);
    }

    [Fact]
    public void ANodeCommandRunsItsListWhileTheCharacterWaitsAtTheNode()
    {
        Cutscene list = new SceneObject("At the well").AddComponent<Cutscene>();
        list.actionListType = ActionListType.RunInBackground;
        list.actions = [ActionPause.CreateNew(2f)];
        Cutscene passing = new SceneObject("Passing by").AddComponent<Cutscene>();
        passing.actionListType = ActionListType.RunInBackground;
        passing.useParameters = true;
        passing.parameters = [new ActionParameter(0)];
        passing.actions = [ActionPause.CreateNew(0.1f)];
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths path = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 2f));
        // Commands match nodes by index. The empty one at node 0 does not hold the walker, node 1
        // holds it while list runs, and node 2 starts passing without waiting for it. parameterID
        // picks the parameter of passing that receives the walker, which the last assertion reads
        // back.
        path.nodeCommands = [new NodeCommand(), new NodeCommand { cutscene = list }, new NodeCommand { cutscene = passing, parameterID = 0, pausesCharacter = false }];

        walker.SetPath(path);
        _world.Seconds(1.2f);
        Assert.True(walker.pausePath);
        Assert.True(VuvuVevaraz.actionListManager!.IsListRunning(list));
        Vector3 waiting = walker.Transform.Position;

        _world.Seconds(0.5f);
        Assert.True(walker.pausePath);
        Assert.InRange(Vector3.Distance(walker.Transform.Position, waiting), 0f, 0.05f);

        _world.Seconds(3f);
        Assert.False(VuvuVevaraz.actionListManager.IsListRunning(list));
        Assert.Equal(["reach 0", "reach 1", "reach 2", "end"], _events);
        Assert.Equal("Walker", passing.GetParameter(0)!.sceneObject?.Name);
    }

    [Fact]
    public void APathWithoutPausesIsWalkedWithoutStopping()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        Paths path = CharacterWorld.Path("Route", Tale_PathType.ForwardOnly, Vector3.Zero, new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 2f));

        walker.SetPath(path);
        var speeds = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            _world.Frames(1);
            // Samples run from the report of node 1 to just before that of node 2, which leaves
            // out speeding up at the start and slowing down at the end. The path bends by 45
            // degrees at node 1, so braking for a passing node would show here.
            if (_events.Contains("reach 1") && !_events.Contains("reach 2"))
                speeds.Add(walker.moveSpeed);
        }

        Assert.Contains("reach 2", _events);
        Assert.All(speeds, s => Assert.True(s > 0.5f, $"slowed to {s} between the nodes"));
    }

    [Fact]
    public void ALoopWithTeleportToStartPutsTheCharacterBackOnItsFirstNode()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.retroPathfinding = true);
        Paths path = CharacterWorld.Path("Loop", Tale_PathType.Loop, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.5f));
        path.teleportToStart = true;

        walker.SetPath(path);
        var depths = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            _world.Frames(1);
            depths.Add(walker.Transform.Position.Z);
        }

        // The teleport takes a single frame, so the sample after the first one past 0.49 must
        // round to 0.0; a walker going back on foot would still be near 0.5. The wrap has to come
        // before the last of the 50 samples, or wrap + 1 would not exist.
        int wrap = depths.FindIndex(z => z > 0.49f);
        Assert.True(wrap >= 0, "the walker never reached the second node");
        Assert.Equal(0f, depths[wrap + 1], 1);
        Assert.Equal(path, walker.activePath);
    }

    [Fact]
    public void AnAccurateArrivalThatOvershootsSnapsOntoTheDestinationAndStops()
    {
        _world.Settings.experimentalAccuracy = true;
        _world.Settings.destinationAccuracy = 1f;
        // A run scale of 8 makes the steps long enough to carry the walker past the destination.
        // The end position can then be compared exactly, because it is snapped into place and not
        // merely approached.
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.runSpeedScale = 8f);
        var destination = new Vector3(0f, 0f, 3f);

        walker.MoveToPoint(destination, run: true);
        _world.Seconds(4f);

        Assert.Equal(CharState.Idle, walker.charState);
        Assert.Equal(destination, walker.Transform.Position);
        Assert.Equal(Char.defaultExactDestination, walker.exactDestination);
    }

    [Fact]
    public void WithoutAccelerationOrDecelerationTheStopDistanceStaysFinite()
    {
        _world.Settings.experimentalAccuracy = true;
        _world.Settings.destinationAccuracy = 1f;
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            // With both rates at 0, a stopping distance found by dividing by the deceleration
            // would come out infinite or NaN. IsFinite rejects both, in the speed and in the
            // position.
            c.acceleration = 0f;
            c.deceleration = 0f;
        });

        walker.MoveToPoint(new Vector3(0f, 0f, 3f));
        walker.moveSpeed = 1f;
        _world.Seconds(1f);

        Assert.True(float.IsFinite(walker.moveSpeed), $"speed {walker.moveSpeed}");
        Assert.True(float.IsFinite(walker.Transform.Position.Z), $"position {walker.Transform.Position}");
    }

    [Fact]
    public void ACharacterThatCannotBeGroundedSaysSoAndWarnsOnlyWhenAsked()
    {
        NPC floating = CharacterWorld.Add<NPC>("Floating", Vector3.Zero);

        Assert.False(floating.IsGrounded());
        Assert.DoesNotContain(_world.Warnings, w => w.StartsWith("Cannot determine if character"));
        // Warnings accumulate in the world, so the silent call has to be checked before this one
        // asks for the warning.
        Assert.False(floating.IsGrounded(true));
        Assert.Contains("Cannot determine if character 'Floating' is grounded - consider adding a Capsule Collider component to them.", _world.Warnings);
    }

    [Theory]
    [InlineData(MotionControl.Automatic, false)]
    [InlineData(MotionControl.Manual, true)]
    public void ASpriteCharacterThatDoesNotTurnIn3DKeepsItsFacingApart(MotionControl control, bool transformTurns)
    {
        NPC sprite = CharacterWorld.Add<NPC>("Sprite", Vector3.Zero, c =>
        {
            c.animationEngine = AnimationEngine.Custom;
            c.customAnimationClass = typeof(SpriteTestEngine).FullName!;
            c.turn2DCharactersIn3DSpace = false;
            c.motionControl = control;
        });

        // TransformRotation reports the new facing in both rows. Under Automatic with 3D turning
        // off, the object itself stays at 0 and the facing is kept separately; under Manual the
        // object turns too.
        sprite.SetRotation(90f);

        Assert.Equal(90f, MathX.ToEuler(sprite.TransformRotation).Y, 2);
        Assert.Equal(transformTurns ? 90f : 0f, MathX.ToEuler(sprite.Transform.Rotation).Y, 2);
    }

    [Theory]
    [InlineData(MotionControl.Automatic, true, true)]
    [InlineData(MotionControl.JustTurning, false, true)]
    [InlineData(MotionControl.Manual, false, false)]
    public void MotionControlDecidesWhetherAWalkerMovesAndTurnsItself(MotionControl control, bool moves, bool turns)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            c.motionControl = control;
            c.turnSpeed = 20f;
        });

        // The target lies a quarter turn to the side. A turn speed of 20 keeps the arc tight
        // enough to stay within 0.1 of the X axis and completes the turn well within the second.
        walker.MoveToPoint(new Vector3(4f, 0f, 0f));
        _world.Seconds(1f);

        Assert.Equal(moves, walker.Transform.Position.X > 0.5f);
        Assert.InRange(walker.Transform.Position.Z, -0.1f, 0.1f);
        float heading = MathX.ToEuler(walker.Transform.Rotation).Y;
        Assert.Equal(turns ? 90f : 0f, heading, 0);
    }

    [Theory]
    [InlineData(MotionControl.Automatic, false)]
    [InlineData(MotionControl.JustTurning, true)]
    [InlineData(MotionControl.Manual, true)]
    public void OnlyAnAutomaticCharacterSetsItsBodysGravity(MotionControl control, bool gravityLeftAsItWas)
    {
        NPC floating = CharacterWorld.Add<NPC>("Floating", Vector3.Zero, c =>
        {
            c.SceneObject.AddComponent<Rigidbody>().UseGravity = true;
            c.motionControl = control;
            c.ignoreGravity = true;
        });

        _world.Frames(2);

        // The body starts with gravity on while the character is told to ignore it. Automatic
        // switches it off; the other two modes leave the body alone.
        Assert.Equal(gravityLeftAsItWas, floating.SceneObject.GetComponent<Rigidbody>()!.UseGravity);
    }

    private static NPC Rooted(AnimationEngine engine, bool applyRootMotion, bool controller, bool enabled) =>
        CharacterWorld.Add<NPC>("Rooted", Vector3.Zero, c =>
        {
            c.animationEngine = engine;
            Animator animator = c.SceneObject.AddComponent<Animator>();
            animator.ApplyRootMotion = applyRootMotion;
            animator.Enabled = enabled;
            if (controller)
                animator.Controller = new AnimatorController { Layers = { new AnimatorLayer { Name = "Base", DefaultState = "Idle", States = { new AnimatorState { Name = "Idle", Clip = new AnimationClip("Idle"), Loop = true } } } } };
            c.rootTurningFactor = 0.25f;
        });

    /// <summary>
    /// A type other than None takes ApplyRootMotion, a controller and an enabled Animator together.
    /// The turning share asks for less: in these rows it follows ApplyRootMotion alone, so a
    /// missing controller gives None but still leaves the script 1 - 0.25 = 0.75 of the turning.
    /// </summary>
    [Theory]
    [InlineData(AnimationEngine.StateMachine, true, true, true, RootMotionType.ThreeD, 0.75f)]
    [InlineData(AnimationEngine.SpritesEngine, true, true, true, RootMotionType.TwoD, 0.75f)]
    [InlineData(AnimationEngine.StateMachine, false, true, true, RootMotionType.None, 1f)]
    [InlineData(AnimationEngine.StateMachine, true, false, true, RootMotionType.None, 0.75f)]
    [InlineData(AnimationEngine.StateMachine, true, true, false, RootMotionType.None, 0.75f)]
    public void RootMotionIsTwoOrThreeDimensionalByTheStrategyAndTakesItsShareOfTheTurning(AnimationEngine engine, bool applyRootMotion, bool controller, bool enabled, RootMotionType type, float scriptTurning)
    {
        NPC rooted = Rooted(engine, applyRootMotion, controller, enabled);

        Assert.Equal(type, rooted.GetRootMotionType());
        Assert.Equal(scriptTurning, rooted.GetScriptTurningFactor(), 4);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void UnderThreeDimensionalRootMotionTheScriptLeavesTheMovingToTheAnimation(bool applyRootMotion, bool scriptMoves)
    {
        NPC rooted = Rooted(AnimationEngine.StateMachine, applyRootMotion, controller: true, enabled: true);

        // The clip has no curves, so under root motion nothing carries the body forward, although
        // charState still says Move.
        rooted.MoveToPoint(new Vector3(0f, 0f, 4f));
        _world.Seconds(1f);

        Assert.Equal(CharState.Move, rooted.charState);
        Assert.Equal(scriptMoves, rooted.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void ReleasingHeldObjectsDetachesOnlyWhatIsStillInTheHand()
    {
        NPC holder = CharacterWorld.Add<NPC>("Holder", Vector3.Zero, c =>
        {
            c.leftHandBone = new SceneObject("Left hand").Transform;
            c.rightHandBone = new SceneObject("Right hand").Transform;
        });
        holder.leftHandBone!.SetParent(holder.Transform);
        holder.rightHandBone!.SetParent(holder.Transform);
        var cup = new SceneObject("Cup");
        var book = new SceneObject("Book");
        var shelf = new SceneObject("Shelf");
        Assert.True(holder.HoldObject(cup, Hand.Left));
        Assert.True(holder.HoldObject(book, Hand.Right));
        // The book leaves the hand without the holder being told. Releasing must look at the
        // present parent before detaching, or it would pull the book off the shelf.
        book.Transform.SetParent(shelf.Transform);

        holder.ReleaseHeldObjects();

        Assert.Null(cup.Transform.Parent);
        Assert.Same(shelf.Transform, book.Transform.Parent);
    }
}
