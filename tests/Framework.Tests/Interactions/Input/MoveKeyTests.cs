/*
 * Checks how PlayerInput turns axes and keys into a movement vector and a running flag under
 * different movement methods. Start builds a world with direct, camera-relative movement and
 * returns its input; tests that need another method change the settings afterwards. Some call
 * CreateMoveKeys with plain numbers, others step a frame and read GetMoveKeys or
 * IsPlayerControlledRunning. As _world is null until Start runs, Start has to be the first call in
 * each test.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

public sealed class MoveKeyTests : IDisposable
{
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    private PlayerInput Start(LimitDirectMovement limit, InputMethod method = InputMethod.MouseAndKeyboard)
    {
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = method;
            s.movementMethod = MovementMethod.Direct;
            s.directMovementType = DirectMovementType.RelativeToCamera;
            s.limitDirectMovement = limit;
        });
        // With this at 0 the tests can expect the move keys to match the axes after a single step.
        InteractionWorld.Input.directMovementResponsiveness = 0f;
        return InteractionWorld.Input;
    }

    // Eight sectors of 45 degrees centred on the directions, counted counter-clockwise from up.
    [Theory]
    [InlineData(LimitDirectMovement.EightDirections, 0.3f, 0.9f, 0f, 0.9f)]
    [InlineData(LimitDirectMovement.EightDirections, -0.5f, 0.6f, -0.5f, 0.5f)]
    [InlineData(LimitDirectMovement.EightDirections, -0.9f, 0.3f, -0.9f, 0f)]
    [InlineData(LimitDirectMovement.EightDirections, -0.6f, -0.5f, -0.6f, -0.6f)]
    [InlineData(LimitDirectMovement.EightDirections, 0.3f, -0.9f, 0f, -0.9f)]
    [InlineData(LimitDirectMovement.EightDirections, 0.6f, -0.5f, 0.6f, -0.6f)]
    [InlineData(LimitDirectMovement.EightDirections, 0.9f, -0.3f, 0.9f, 0f)]
    [InlineData(LimitDirectMovement.EightDirections, 0.5f, 0.6f, 0.5f, 0.5f)]
    [InlineData(LimitDirectMovement.FourDirections, 0.6f, 0.5f, 0.6f, 0f)]
    [InlineData(LimitDirectMovement.FourDirections, 0.5f, -0.5f, 0f, -0.5f)]
    [InlineData(LimitDirectMovement.NoLimit, 0.3f, 0.4f, 0.3f, 0.4f)]
    public void CameraRelativeDirectMovementLimitsTheMoveKeysToItsDirections(LimitDirectMovement limit, float h, float v, float x, float y)
    {
        // With eight directions, (0.3, 0.9) lies about 18 degrees from up, inside the 22.5 on
        // either side, so x is dropped. (-0.5, 0.6) lies about 40 degrees from up and is a
        // diagonal, where y takes the size of x: (-0.5, 0.5). With four directions the larger axis
        // stays, and the tie (0.5, -0.5) goes to the vertical.
        PlayerInput input = Start(limit);

        Assert.Equal(new Vector2(x, y), input.CreateMoveKeys(h, v));
    }

    [Fact]
    public void OnATouchScreenTheDirectionsAreNotLimited()
    {
        PlayerInput input = Start(LimitDirectMovement.FourDirections, InputMethod.TouchScreen);

        // With mouse and keyboard these same numbers come out as (0.6, 0), so getting them back
        // whole shows that the limit was passed over.
        Assert.Equal(new Vector2(0.6f, 0.5f), input.CreateMoveKeys(0.6f, 0.5f));
    }

    [Theory]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.Free, false, false, false)]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.Free, true, false, true)]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.Free, false, true, true)]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.Free, true, true, false)]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.AlwaysWalk, true, false, false)]
    [InlineData(MovementMethod.Direct, PlayerMoveLock.AlwaysRun, false, false, true)]
    [InlineData(MovementMethod.PointAndClick, PlayerMoveLock.Free, true, true, true)]
    [InlineData(MovementMethod.PointAndClick, PlayerMoveLock.Free, false, true, false)]
    [InlineData(MovementMethod.PointAndClick, PlayerMoveLock.AlwaysWalk, true, false, false)]
    [InlineData(MovementMethod.PointAndClick, PlayerMoveLock.AlwaysRun, false, false, true)]
    public void TheRunKeyRunsUnlessThePlayerMayOnlyWalkAndTheToggleInvertsItUnderDirectMovement(
        MovementMethod method, PlayerMoveLock runLock, bool holdRun, bool toggled, bool running)
    {
        // Under direct movement with no lock, key and toggle cancel out: either one alone runs,
        // both together walk. Point and click leaves the toggle out, so key and toggle together
        // still run. AlwaysWalk wins over a held key, and AlwaysRun needs none.
        PlayerInput input = Start(LimitDirectMovement.NoLimit);
        _world.Settings.movementMethod = method;
        // The run key is read through an axis of this name. A gravity and sensitivity of 1000 take
        // it to full or back to zero within one step, so no test has to wait for it to build up.
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Run", Positive = "LeftShift", Gravity = 1000f, Sensitivity = 1000f });
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        player.runningLocked = runLock;
        player.toggleRun = toggled;

        if (holdRun)
            _world.Device.Press(Key.LeftShift);
        _world.Step();

        Assert.Equal(running, input.IsPlayerControlledRunning());
    }

    [Fact]
    public void UnderPointAndClickTheRunKeyIsStillReadAndItsToggleKeptForAnotherMethod()
    {
        PlayerInput input = Start(LimitDirectMovement.NoLimit);
        _world.World.App.Project.InputAxes.Add(new InputAxisSettings { Name = "Run", Positive = "LeftShift", Gravity = 1000f, Sensitivity = 1000f });
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        _world.Device.Press(Key.LeftShift);
        _world.Step();

        // The method changes, the key is let go and the toggle is pressed before one and the same
        // step. Not running shows that the release was noticed and the old answer dropped; the
        // player's toggleRun shows that the press was still recorded.
        _world.Settings.movementMethod = MovementMethod.PointAndClick;
        _world.Device.Release(Key.LeftShift);
        input.SimulateInputButton("ToggleRun");
        _world.Step();

        Assert.False(input.IsPlayerControlledRunning());
        Assert.True(player.toggleRun);
    }

    // Point and click takes no move keys, so keys held under direct movement do not outlive a switch to it; no
    // movement still reads the axes (a held key there stops a walk to a hotspot).
    [Theory]
    [InlineData(MovementMethod.PointAndClick, 0f)]
    [InlineData(MovementMethod.None, 1f)]
    public void MoveKeysHeldUnderDirectMovementDoNotOutliveASwitchToAMethodWithoutThem(MovementMethod method, float after)
    {
        PlayerInput input = Start(LimitDirectMovement.NoLimit);
        // Horizontal stays at 1 across the switch, so a 0 afterwards comes from the new method and
        // not from a released key.
        input.InputGetAxisDelegate = name => name == "Horizontal" ? 1f : 0f;
        _world.Step();
        Vector2 held = input.GetMoveKeys();

        _world.Settings.movementMethod = method;
        _world.Step();

        Assert.Equal((new Vector2(1f, 0f), new Vector2(after, 0f)), (held, input.GetMoveKeys()));
    }

    [Fact]
    public void UnderNoMovementTheMoveKeysFollowTheAxesAndThePlayersDirectionLocks()
    {
        PlayerInput input = Start(LimitDirectMovement.NoLimit);
        _world.Settings.movementMethod = MovementMethod.None;
        Player player = CharacterWorld.Add<Player>("Hero", Vector3.Zero);
        VuvuVevaraz.player = player;
        // Only leftward movement is locked: (0.5, -0.25) passes whole, while (-0.5, 0.75) loses
        // its x and keeps its y.
        player.leftMovementLocked = true;
        Vector2 axes = new(0.5f, -0.25f);
        input.InputGetAxisDelegate = name => name switch { "Horizontal" => axes.X, "Vertical" => axes.Y, _ => 0f };
        _world.Step();
        Vector2 first = input.GetMoveKeys();

        // The delegate reads this variable when it is called, so assigning it is enough to change
        // what the next step sees.
        axes = new Vector2(-0.5f, 0.75f);
        _world.Step();

        Assert.Equal((new Vector2(0.5f, -0.25f), new Vector2(0f, 0.75f)), (first, input.GetMoveKeys()));
    }
}
