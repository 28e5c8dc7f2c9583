/*
 * Checks how a first-person, directly controlled or dragged player moves and turns. Scripted tests
 * feed key and pointer events into a FirstPersonWorld, run frames through world.Characters and
 * compare positions or angles. The others pass an empty script, so no key interferes, call a
 * PlayerMovement method themselves and read the player's state straight afterwards. Settings are
 * changed through the callback given to the world. Player, movement and input are reached through
 * static members, so each test builds its world before touching them and disposes of it at the
 * end.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Characters;

public sealed class PlayerMovementTests
{
    /// <summary>
    /// Frame 1 puts the pointer at (640, 360), so later moves are measured from a known point:
    /// Move(10, 740f, 360f) is then exactly 100 pixels to the right. The events added by the tests
    /// start at frame 2 or later.
    /// </summary>
    private static InputScript Script(params InputScriptEvent[] events) =>
        InputScript.Of([new InputScriptEvent(1, InputScriptEventKind.MouseMove, Point: new Vector2(640f, 360f)), .. events]);

    private static InputScriptEvent Down(int frame, Key key) => new(frame, InputScriptEventKind.KeyDown, key);

    private static InputScriptEvent Up(int frame, Key key) => new(frame, InputScriptEventKind.KeyUp, key);

    private static InputScriptEvent Move(int frame, float x, float y) => new(frame, InputScriptEventKind.MouseMove, Point: new Vector2(x, y));

    [Fact]
    public void AFirstPersonPlayerHoldingForwardForASecondAndAHalfWalksAboutThreeMetresAtWalkSpeedTwo()
    {
        // Forward is held for 90 frames (1.5 s): the speed ramps up to 2 m/s, holds, and ramps down after the release.
        using var world = new FirstPersonWorld(Script(Down(2, Key.W), Up(92, Key.W)));
        Vector3 start = FirstPersonWorld.Player.Transform.Position;

        // Frame 86 falls inside the hold from 2 to 92 and after the ramp up, so the distance
        // covered in that single frame, divided by the step, is the steady walking speed.
        world.Characters.Frames(85);
        Vector3 before = FirstPersonWorld.Player.Transform.Position;
        world.Characters.Frames(1);
        float speed = Vector3.Distance(FirstPersonWorld.Player.Transform.Position, before) / FirstPersonWorld.Step;
        // These frames run to 146, well past the release at 92, so the slowdown is over and the
        // state has returned to Idle.
        world.Characters.Frames(60);
        Vector3 end = FirstPersonWorld.Player.Transform.Position;

        Assert.Equal(2f, speed, 1);
        // Full speed for the whole 1.5 s would give 3 m, which is the upper bound; the ramps may
        // cost up to 0.3 m.
        Assert.InRange(end.Z - start.Z, 2.7f, 3.0f);
        Assert.Equal(0f, end.X - start.X, 3);
        Assert.Equal(CharState.Idle, FirstPersonWorld.Player.charState);
    }

    [Fact]
    public void FreeAimTurnsTheBodyAndPitchesTheCameraByTheFirstPersonSensitivity()
    {
        // Each 100-pixel move (ten pointer units) is a free aim of 1 at the axis' 0.1: 15 degrees of yaw, or of pitch, at
        // the camera's sensitivity. Moving the pointer up looks up (a negative pitch).
        using var world = new FirstPersonWorld(Script(Move(10, 740f, 360f), Move(11, 840f, 360f), Move(12, 840f, 260f)),
            s => s.freeAimSmoothSpeed = 0f);

        world.Characters.Frames(15);

        // The two moves to the right add up: 2 × 15 = 30 degrees of yaw. The single upward move
        // gives the -15 below.
        Assert.Equal(30f, MathX.ToEuler(FirstPersonWorld.Player.TransformRotation).Y, 2);
        Assert.Equal(-15f, FirstPersonWorld.Player.GetTilt(), 2);
        // A camera pitched up by 15 degrees has a forward Y of sin 15 ≈ 0.259, just over the
        // limit, so this also proves that the camera itself tilts and not just the stored value.
        Assert.True(FirstPersonWorld.Player.FirstPersonCamera!.Transform.Forward.Y > 0.25f);
    }

    [Fact]
    public void APlayerWalkingIntoAWallAtAnAngleIsStoppedByItAndSlidesAlongIt()
    {
        // W is never released. At 2 m/s, a yaw of 40 degrees splits into about 1.53 m/s towards
        // the wall and 1.29 m/s along it, so a free slide of one second clears the 0.8 m asked for
        // below.
        using var world = new FirstPersonWorld(Script(Down(2, Key.W)), yaw: 40f);

        world.Characters.Seconds(3f);
        Vector3 atWall = FirstPersonWorld.Player.Transform.Position;
        world.Characters.Seconds(1f);
        Vector3 later = FirstPersonWorld.Player.Transform.Position;

        // The player's position is expected to rest 0.3 short of the wall. The ranges allow 0.05
        // in front of that point but just 0.01 past it, so sinking into the wall fails, both on
        // arrival and after a second of sliding.
        float face = FirstPersonWorld.WallZ - 0.3f;
        Assert.InRange(atWall.Z, face - 0.05f, face + 0.01f);
        Assert.InRange(later.Z, face - 0.05f, face + 0.01f);
        Assert.True(later.X - atWall.X > 0.8f, $"slid only {later.X - atWall.X} along the wall");
    }

    [Fact]
    public void LettingOneAxisGoWhileHoldingTheOtherSkipsOneFrameOfDirectMovement()
    {
        using var world = new FirstPersonWorld(Script());
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        Player player = FirstPersonWorld.Player;

        movement.DirectControlPlayer(true, new Vector2(1f, 1f));
        // Clears what the first call left behind, so that a direction seen after the next call can
        // only come from that call.
        player.moveDirection = Vector3.Zero;
        // X drops from 1 to 0 while Y stays held, and this call must leave the direction
        // untouched. The same vector passed once more is no longer a release, so the third call
        // sets a direction.
        movement.DirectControlPlayer(true, new Vector2(0f, 1f));
        Vector3 skipped = player.moveDirection;
        movement.DirectControlPlayer(true, new Vector2(0f, 1f));

        Assert.Equal(Vector3.Zero, skipped);
        Assert.NotEqual(Vector3.Zero, player.moveDirection);
    }

    [Fact]
    public void FreeAimFasterThanThirtyTimesTheWalkThresholdASecondIsClamped()
    {
        using var world = new FirstPersonWorld(Script());
        PlayerInput input = VuvuVevaraz.playerInput!;

        // No frame runs between this assignment and the call, so the value reaches the clamp as
        // written. Unclamped, 100 × 15 = 1500 degrees would show as a yaw of 60, not 37.5.
        input.freeAim = new Vector2(100f, 0f);
        VuvuVevaraz.playerMovement!.FirstPersonControlPlayer();

        // 5 × 30 × 1/60 = 2.5 units of free aim, at 15 degrees each.
        Assert.Equal(37.5f, MathX.ToEuler(FirstPersonWorld.Player.TransformRotation).Y, 2);
    }

    /// <summary>
    /// The two rows bracket the cut-off: 0.25 must be ignored and 0.35 must turn the player. The
    /// exact threshold between them is not pinned down.
    /// </summary>
    [Theory]
    [InlineData(0.25f, false)]
    [InlineData(0.35f, true)]
    public void TankControlsWithoutMagnitudeIgnoreSmallDeflections(float x, bool turns)
    {
        using var world = new FirstPersonWorld(Script(), s =>
        {
            s.movementMethod = MovementMethod.Direct;
            s.directMovementType = DirectMovementType.TankControls;
        });

        VuvuVevaraz.playerMovement!.DirectControlPlayer(false, new Vector2(x, 0f));

        Assert.Equal(turns, FirstPersonWorld.Player.tankTurning);
    }

    /// <summary>
    /// A drag of zero counts as backward, together with the positive one; of these rows just the
    /// negative Y goes forward.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4f, true)]
    [InlineData(-4f, false)]
    public void ADragWithoutRotationMovesBackwardForADragThatIsNotUpwards(float dragY, bool backward)
    {
        using var world = new FirstPersonWorld(Script());
        PlayerInput input = VuvuVevaraz.playerInput!;
        input.dragState = DragState.Player;
        input.dragVector = new Vector2(0f, dragY);
        // The speed is set apart from the vector, which is why even the row with a zero drag
        // expects the Move state.
        input.dragSpeed = 1000f;

        VuvuVevaraz.playerMovement!.DragPlayer(false, Vector2.Zero);

        Assert.Equal(CharState.Move, FirstPersonWorld.Player.charState);
        Assert.Equal(backward, FirstPersonWorld.Player.isReversing);
    }

    /// <summary>
    /// With magnitude on there is no such cut-off at 0.2: the turn equals the deflection, sign
    /// included. Pushing straight forward must not count as turning.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f, true, 0.2f)]
    [InlineData(-0.6f, 0f, true, -0.6f)]
    [InlineData(0f, 1f, false, 0f)]
    public void TankControlsWithMagnitudeTurnByTheDeflection(float x, float y, bool turns, float turn)
    {
        using var world = new FirstPersonWorld(Script(), s =>
        {
            s.movementMethod = MovementMethod.Direct;
            s.directMovementType = DirectMovementType.TankControls;
            s.magnitudeAffectsDirect = true;
        });

        VuvuVevaraz.playerMovement!.DirectControlPlayer(false, new Vector2(x, y));

        Assert.Equal(turns, FirstPersonWorld.Player.tankTurning);
        Assert.Equal(turn, FirstPersonWorld.Player.GetTurnFloat(), 3);
    }

    [Fact]
    public void TankControlsGoForwardOrBackAndOnLettingGoSlowDownTheWayTheyWent()
    {
        using var world = new FirstPersonWorld(Script(), s =>
        {
            s.movementMethod = MovementMethod.Direct;
            s.directMovementType = DirectMovementType.TankControls;
        });
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        Player player = FirstPersonWorld.Player;

        movement.DirectControlPlayer(false, new Vector2(0f, 1f));
        Assert.Equal((CharState.Move, false), (player.charState, player.isReversing));
        movement.DirectControlPlayer(false, new Vector2(0f, -1f));
        Assert.Equal((CharState.Move, true), (player.charState, player.isReversing));
        // The last key went backward, so the slowdown must keep isReversing true; letting go does
        // not reset it to forward.
        movement.DirectControlPlayer(false, Vector2.Zero);
        Assert.Equal((CharState.Decelerate, true), (player.charState, player.isReversing));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void LettingTheKeysGoSlowsAMovingPlayerAndMayStopItsTurn(bool stopTurning, bool looksAhead)
    {
        using var world = new FirstPersonWorld(Script(), s =>
        {
            s.movementMethod = MovementMethod.Direct;
            s.stopTurningWhenReleaseInput = stopTurning;
        });
        PlayerMovement movement = VuvuVevaraz.playerMovement!;
        Player player = FirstPersonWorld.Player;
        // No frame runs after this call, so the body still faces ahead while lookDirection already
        // points to the side. That gap is what the release either closes or leaves open.
        movement.DirectControlPlayer(false, new Vector2(1f, 0f));
        Assert.Equal(CharState.Move, player.charState);

        movement.DirectControlPlayer(false, Vector2.Zero);

        Assert.Equal(CharState.Decelerate, player.charState);
        Vector3 ahead = player.TransformForward;
        // Height is dropped from the facing and both vectors are scaled to length 1, so a distance
        // under 0.01 means they agree to within about 0.6 degrees.
        Assert.Equal(looksAhead, Vector3.Distance(Vector3.Normalize(player.lookDirection), Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z))) < 0.01f);
    }

    /// <summary>
    /// The path runs along Z. A key along it moves the player, a key against it changes the target
    /// node without starting a move in the same call, and a key across it does neither.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, true, false)]
    [InlineData(0f, -1f, false, true)]
    [InlineData(1f, 0f, false, false)]
    public void OnALockedPathKeysAlongItMoveThePlayerAndKeysBackTurnItRound(float x, float y, bool moves, bool reversed)
    {
        using var world = new FirstPersonWorld(Script(), s => s.movementMethod = MovementMethod.Direct);
        Player player = FirstPersonWorld.Player;
        Paths path = CharacterWorld.Path("Rail", Tale_PathType.ForwardOnly, new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 3f));
        player.SetLockedPath(path, canReverse: true, PathSnapping.None);
        // Read after locking, since the lock chooses the target. Setting Idle next ensures that a
        // Move state can only come from the call under test.
        int target = player.targetNode;
        player.charState = CharState.Idle;

        VuvuVevaraz.playerMovement!.DirectControlPlayerPath(new Vector2(x, y));

        Assert.Equal(moves, player.charState == CharState.Move);
        Assert.Equal(reversed, player.targetNode != target);
    }
}
