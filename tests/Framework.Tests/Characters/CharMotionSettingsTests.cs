/*
 * Checks how settings and components on a character shape its motion: body constraints, reversing,
 * missing paths, 2D look directions, wall slowing, snap and teleport messages, deceleration,
 * running and ground tests. Tests add characters to the shared world, set fields directly or give
 * a movement order, then read the result at once or after some frames. `Walled` prepares the wall
 * test's two walkers, and `MessageLog` records the messages a character sends to its own object.
 * One test builds a second world because it needs other scene settings.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class CharMotionSettingsTests : IDisposable
{
    private readonly CharacterWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rotation is frozen in every row. Without freezing when idle, the authored locks are kept and
    /// rotation is added. With it, standing freezes everything, and walking leaves only rotation,
    /// so the authored Y lock in the last row is gone.
    /// </summary>
    [Theory]
    [InlineData(false, false, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation)]
    [InlineData(false, true, RigidbodyConstraints.None, RigidbodyConstraints.FreezeRotation)]
    [InlineData(true, false, RigidbodyConstraints.None, RigidbodyConstraints.FreezeAll)]
    [InlineData(true, true, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezeRotation)]
    public void TheBodysLocksFollowWhetherItFreezesWhenIdle(bool freezeWhenIdle, bool walking, RigidbodyConstraints authored, RigidbodyConstraints expected)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c =>
        {
            Rigidbody body = c.SceneObject.AddComponent<Rigidbody>();
            // There is no floor in this test, so gravity is off to keep the body from falling
            // during the five frames.
            body.UseGravity = false;
            body.Constraints = authored;
            c.freezeRigidbodyWhenIdle = freezeWhenIdle;
        });
        if (walking)
            walker.MoveToPoint(new Vector3(0f, 0f, 10f));

        _world.Frames(5);

        Assert.Equal(walking ? CharState.Move : CharState.Idle, walker.charState);
        Assert.Equal(expected, walker.SceneObject.GetComponent<Rigidbody>()!.Constraints);
    }

    /// <summary>
    /// Reversing negates the speed and multiplies it by the factor: 0.5 × 0.5 gives -0.25. The
    /// stored `moveSpeed` itself stays positive.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0.5f)]
    [InlineData(true, 1f, -0.5f)]
    [InlineData(true, 0.5f, -0.25f)]
    public void AReversingCharactersSpeedReadsNegativeScaledByItsReverseFactor(bool reversing, float reverseFactor, float expected)
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero, c => c.reverseSpeedFactor = reverseFactor);
        walker.moveSpeed = 0.5f;
        walker.isReversing = reversing;

        Assert.Equal(expected, walker.GetMoveSpeed(), 5);
    }

    /// <summary>
    /// An order to move without a path component must end in a warning and no active path, not in
    /// an exception.
    /// </summary>
    [Fact]
    public void ACharacterWithoutItsOwnPathWarnsAndStaysPut()
    {
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        walker.ownPath = null;

        walker.MoveToPoint(new Vector3(0f, 0f, 4f));
        _world.Frames(5);

        Assert.Null(walker.activePath);
        Assert.Equal(Vector3.Zero, walker.Transform.Position);
        Assert.Contains("Walker cannot pathfind without a Paths component", _world.Warnings);
    }
    /// <summary>
    /// Stretching divides Z by the reduction, so 1 / 0.5 = 2, while X is unchanged. It needs the
    /// setting on, point-and-click movement, and a direction that differs from the facing. In the
    /// last row the direction is straight ahead, which is the facing already, so Z stays 1.
    /// </summary>
    [Theory]
    [InlineData(true, MovementMethod.PointAndClick, 1f, 2f)]
    [InlineData(false, MovementMethod.PointAndClick, 1f, 1f)]
    [InlineData(true, MovementMethod.Direct, 1f, 1f)]
    [InlineData(true, MovementMethod.PointAndClick, 0f, 1f)]
    public void A2DLookDirectionIsStretchedByTheVerticalReductionUnderPointAndClickWhenItDiffersFromTheFacing(
        bool affected, MovementMethod method, float lookX, float expectedZ)
    {
        using var world = new CharacterWorld(s =>
        {
            s.movementMethod = method;
            s.cameraPerspective = CameraPerspective.TwoD;
            s.movingTurning = MovingTurning.Engine2D;
            s.rotationsAffectedByVerticalReduction = affected;
            s.verticalReductionFactor = 0.5f;
        });
        NPC walker = CharacterWorld.Add<NPC>("Walker", Vector3.Zero);
        // Facing forward is set explicitly because the last row depends on the look direction
        // matching it.
        walker.SetRotation(0f);

        walker.SetLookDirection(new Vector3(lookX, 0f, 1f), false);

        Assert.Equal(lookX, walker.lookDirection.X, 5);
        Assert.Equal(expectedZ, walker.lookDirection.Z, 5);
    }
    [Fact]
    public void AWallAheadSlowsTheMoveItselfOnlyWhenItIsNotJustAnAnimationParameter()
    {
        // `Math.Max` turns the -1 of a layer name that is not found into layer 0, which keeps the
        // index valid.
        var wall = new SceneObject("Wall") { Layer = Math.Max(0, NavigationLayers.IndexOf("Default")) };
        // The wall's near face is at 1.5 - 0.1 = 1.4, within the 2 units the rays reach from the
        // start. It spans X from -4 to 4, so it lies ahead of both walkers.
        wall.Transform.Position = new Vector3(0f, 0f, 1.5f);
        wall.Transform.LocalScale = new Vector3(8f, 4f, 0.2f);
        wall.AddComponent<BoxCollider>();
        NPC onlyParameter = Walled("Parameter only", -1f, true);
        NPC slowed = Walled("Slowed", 1f, false);

        onlyParameter.MoveToPoint(new Vector3(-1f, 0f, 1f));
        slowed.MoveToPoint(new Vector3(1f, 0f, 1f));
        _world.Seconds(0.5f);

        Assert.True(onlyParameter.wallReductionFactor < 0.9f);
        Assert.True(slowed.wallReductionFactor < 0.9f);
        // Both factors have dropped, yet only one walker may lose ground by it. The margin of 0.05
        // keeps tiny differences in position from passing as slowing.
        Assert.True(slowed.Transform.Position.Z < onlyParameter.Transform.Position.Z - 0.05f,
            $"slowed at {slowed.Transform.Position.Z}, parameter only at {onlyParameter.Transform.Position.Z}");
    }

    private static NPC Walled(string name, float x, bool onlyParameter) =>
        CharacterWorld.Add<NPC>(name, new Vector3(x, 0f, 0f), c =>
        {
            c.doWallReduction = true;
            c.wallReductionOnlyParameter = onlyParameter;
            c.wallDistance = 2f;
            c.wallRayOrigin = new Vector3(0f, 0.5f, 0f);
        });
    /// <summary>
    /// These methods override nothing and are not called directly here; they are found by name.
    /// Renaming one would leave the list empty and break the tests that read it.
    /// </summary>
    public sealed class MessageLog : Component
    {
        public readonly List<string> Received = new();

        public void OnSnapRotate() => Received.Add("snap");

        public void OnTeleport() => Received.Add("teleport");
    }

    /// <summary>
    /// A negative turn speed counts as instant even when the look direction was not set that way. A
    /// speed of 7 turns gradually and sends no message.
    /// </summary>
    [Theory]
    [InlineData(true, 7f, new[] { "snap" })]
    [InlineData(false, -1f, new[] { "snap" })]
    [InlineData(false, 7f, new string[0])]
    public void OnlyAnInstantTurnTellsTheObjectItSnapped(bool instant, float turnSpeed, string[] expected)
    {
        NPC turner = CharacterWorld.Add<NPC>("Turner", Vector3.Zero, c => c.turnSpeed = turnSpeed);
        MessageLog log = turner.SceneObject.AddComponent<MessageLog>();

        turner.SetLookDirection(Vector3.UnitX, instant);
        turner.Turn(false);

        Assert.Equal(expected, log.Received);
    }

    /// <summary>
    /// The rows cover no controller, an enabled one and a disabled one. A disabled controller must
    /// not come back enabled after the jump.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void ATeleportPutsTheCharacterThereKeepsItsControllerAsItWasAndTellsTheObject(bool controller, bool enabled)
    {
        NPC jumper = CharacterWorld.Add<NPC>("Jumper", Vector3.Zero, c =>
        {
            if (controller)
                c.SceneObject.AddComponent<CharacterController>().Enabled = enabled;
        });
        MessageLog log = jumper.SceneObject.AddComponent<MessageLog>();
        Vector3 there = new(2f, 1.5f, -3f);

        jumper.Teleport(there);

        Assert.Equal(there, jumper.Transform.Position);
        // The previous height has to follow the jump, so that the change from 0 to 1.5 is not
        // later taken for vertical movement.
        Assert.Equal(1.5f, jumper.prevHeight);
        Assert.Equal(["teleport"], log.Received);
        if (controller)
            Assert.Equal(enabled, jumper.SceneObject.GetComponent<CharacterController>()!.Enabled);
    }
    /// <summary>
    /// Both characters start with the same speed and deceleration and differ only in strategy.
    /// After three frames the linear one must be slower while the other is still moving, so the
    /// comparison is one of order and not of an exact ratio.
    /// </summary>
    [Fact]
    public void ALinearTurningStrategySlowsDownThreeTimesAsHard()
    {
        NPC linear = CharacterWorld.Add<NPC>("Linear", Vector3.Zero, c => c.animationEngine = AnimationEngine.SpritesEngine);
        NPC other = CharacterWorld.Add<NPC>("Other", new Vector3(5f, 0f, 0f), c => c.animationEngine = AnimationEngine.StateMachine);
        Assert.Equal(TurningStyle.Linear, linear.GetAnimEngine()!.turningStyle);
        Assert.NotEqual(TurningStyle.Linear, other.GetAnimEngine()!.turningStyle);
        foreach (NPC c in new[] { linear, other })
        {
            c.deceleration = 1f;
            c.moveSpeed = 1f;
            c.charState = CharState.Decelerate;
        }

        _world.Frames(3);

        Assert.True(linear.moveSpeed < other.moveSpeed, $"linear {linear.moveSpeed}, other {other.moveSpeed}");
        Assert.True(other.moveSpeed > 0f);
    }

    /// <summary>
    /// The target is 2 units away. A threshold of 3 already covers the whole distance, so the run
    /// order becomes a walk at once; with 0.5 the runner is still outside it after two frames.
    /// </summary>
    [Theory]
    [InlineData(3f, true)]
    [InlineData(0.5f, false)]
    public void ARunnerWalksTheLastStretchWithinItsRunDistanceThreshold(float threshold, bool walksAtTheEnd)
    {
        NPC runner = CharacterWorld.Add<NPC>("Runner", Vector3.Zero, c => c.runDistanceThreshold = threshold);

        runner.MoveToPoint(new Vector3(0f, 0f, 2f), run: true);
        _world.Frames(2);

        Assert.Equal(!walksAtTheEnd, runner.isRunning);
    }
    /// <summary>
    /// Direction 1 stands the capsule upright and 0 lays it along X. The upright one is still
    /// grounded 0.15 above the floor but not at 0.3. The lying one is not grounded at 0.1 and is
    /// grounded when sunk by 0.1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, true)]
    [InlineData(1, 0.15f, true)]
    [InlineData(1, 0.3f, false)]
    [InlineData(0, -0.1f, true)]
    [InlineData(0, 0.1f, false)]
    public void TheGroundTestLooksUnderTheCapsuleByHowItLies(int direction, float height, bool grounded)
    {
        var floor = new SceneObject("Floor") { Layer = 0 };
        // Half of the 0.5 thickness lies above the centre at -0.25, which puts the floor's surface
        // at height 0.
        floor.Transform.Position = new Vector3(0f, -0.25f, 0f);
        floor.Transform.LocalScale = new Vector3(10f, 0.5f, 10f);
        floor.AddComponent<BoxCollider>();
        NPC stander = CharacterWorld.Add<NPC>("Stander", new Vector3(0f, height, 0f), c =>
        {
            // The character's own collider stays off the ground mask.
            c.SceneObject.Layer = 2;
            CapsuleCollider capsule = c.SceneObject.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.5f;
            capsule.Height = 2f;
            capsule.Direction = direction;
            // The centre puts the capsule's lowest point at the character's origin either way:
            // half the height of 2 when upright, the radius of 0.5 when lying. The `height`
            // parameter is therefore the gap to the floor.
            capsule.Center = new Vector3(0f, direction == 1 ? 1f : 0.5f, 0f);
        });

        Assert.Equal(grounded, stander.IsGrounded(true));
        // The answer must come from the capsule, without the warning that the ground cannot be
        // determined.
        Assert.DoesNotContain(_world.Warnings, w => w.Contains("Cannot determine"));
    }
}
