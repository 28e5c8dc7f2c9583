/*
 * Checks the simulated cursor used with a keyboard or controller: how axes move it, where it is
 * kept, and how icon buttons change the selected cursor. The constructor routes the axes to a
 * field, unlocks the cursor and puts it at (100, 100), so a test sets the field, steps the world
 * and reads the pointer. Screen scaling of the speed is off, which keeps the expected pixel counts
 * independent of the screen size. Icon tests use simulated buttons named after the icons' labels
 * instead of the axes.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class ControllerCursorTests : IDisposable
{
    private readonly InteractionWorld _world = new(s =>
    {
        s.inputMethod = InputMethod.KeyboardOrController;
        s.scaleCursorSpeedWithScreen = false;
        s.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
    });
    /// <summary>
    /// Read by the axis delegate at the time of the call, so a change made by a test counts from
    /// the next step.
    /// </summary>
    private Vector2 _axes;

    public ControllerCursorTests()
    {
        InteractionWorld.Input.InputGetAxisDelegate = name => name switch
        {
            "CursorHorizontal" => _axes.X,
            "CursorVertical" => _axes.Y,
            _ => 0f,
        };
        // The cursor must be unlocked for the axes to move it; a locked one stays put, as a test
        // below shows.
        InteractionWorld.Input.SetInGameCursorState(false);
        InteractionWorld.Input.SetSimulatedCursorPosition(new Vector2(100f, 100f));
    }

    public void Dispose() => _world.Dispose();

    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    // At 50 frames a second a full push moves the cursor 4 × 300 × 0.02 = 24 pixels a frame.
    [Fact]
    public void TheCursorAxesMoveTheCursorAtItsSpeedAndTheCursorIsThePointer()
    {
        _axes = new Vector2(1f, -0.5f);

        // 5 frames of 24 pixels are 120: x goes from 100 to 220, and y, at half push downwards,
        // from 100 to 40.
        _world.Step(5);

        Assert.Equal(new Vector2(220f, 40f), InteractionWorld.Input.xboxCursor);
        Assert.Equal(new Vector2(220f, 40f), InteractionWorld.Input.GetMousePosition());
    }

    [Fact]
    public void TheCursorStaysOnTheScreen()
    {
        _axes = new Vector2(-1f, 1f);

        // 40 frames would carry the cursor 960 pixels left and up, well past both edges, so it
        // must stop at x = 0 and y = the screen height.
        _world.Step(40);

        Assert.Equal(new Vector2(0f, InteractionWorld.Height), InteractionWorld.Input.GetMousePosition());
    }

    [Fact]
    public void ALockedCursorSitsAtItsLockedPositionAndTheAxesDoNotMoveIt()
    {
        InteractionWorld.Input.SetInGameCursorState(true);
        InteractionWorld.Input.OverrideLockedCursorPosition(new Vector2(10f, 20f));
        _axes = Vector2.One;

        _world.Step(3);

        Assert.Equal(new Vector2(10f, 20f), InteractionWorld.Input.GetMousePosition());
        // With the override gone, a cursor that is still locked goes back to the middle of the
        // screen.
        InteractionWorld.Input.ReleaseLockedCursorPositionOverride();
        _world.Step();
        Assert.Equal(new Vector2(InteractionWorld.Width / 2f, InteractionWorld.Height / 2f), InteractionWorld.Input.GetMousePosition());
    }

    [Fact]
    public void AnIconKeyChoosesThatIconAndTheWalkKeyGoesBackToWalking()
    {
        Cursors.allowWalkCursor = true;
        Cursors.cursorIcons.AddRange([new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 4, label = "Look at" }]);

        // The button's name is the label without its space: "Look at" is read as "Icon_Lookat".
        InteractionWorld.Input.SimulateInputButton("Icon_Lookat");
        _world.Step();
        // The id is compared here, not the place in the list: this icon is second in the list but
        // has id 4.
        Assert.Equal(4, VuvuVevaraz.playerCursor!.GetSelectedCursorID());

        InteractionWorld.Input.SimulateInputButton("Icon_Walk");
        _world.Step();
        // Walking is index -1, as it stands for none of the icons in the list.
        Assert.Equal(-1, VuvuVevaraz.playerCursor!.GetSelectedCursor());
    }

    [Fact]
    public void IconKeysCanBeSwitchedOff()
    {
        Cursors.allowIconInput = false;
        Cursors.cursorIcons.Add(new CursorIcon { id = 0, label = "Use" });

        InteractionWorld.Input.SimulateInputButton("Icon_Use");
        _world.Step();

        Assert.Equal(-1, VuvuVevaraz.playerCursor!.GetSelectedCursor());
    }
}
