/*
 * Checks the line drawn while the player is dragged, both as GUI draw commands and as the start
 * and end points sent to listeners. A drag is made on the headless mouse, whose y runs up from the
 * bottom, while the line and the event use y down from the top. The line is a stretched texture
 * turned about the drag's start, so tests look at its rectangle, pivot and angle. Listeners are
 * sent points even when nothing is drawn.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class DragLineTests : IDisposable
{
    private readonly InteractionWorld _world = new(s =>
    {
        s.inputMethod = InputMethod.MouseAndKeyboard;
        s.movementMethod = MovementMethod.Drag;
        s.drawDragLine = true;
        s.dragLineWidth = 2f;
        s.dragLineColor = Color.Red;
    });
    private readonly List<(Vector2 Start, Vector2 End)> _heard = [];

    /// <summary>
    /// The event is static and outlives this instance, so Dispose must take the handler off again
    /// or later tests would still call it.
    /// </summary>
    public DragLineTests() => EventManager.OnUpdateDragLine += Heard;

    public void Dispose()
    {
        EventManager.OnUpdateDragLine -= Heard;
        _world.Dispose();
    }

    private void Heard(Vector2 start, Vector2 end) => _heard.Add((start, end));

    /// <summary>
    /// Found by texture name, which tells the line from other GUI drawing. The query is lazy and
    /// reads the commands present when it is enumerated, so it must be used after stepping.
    /// </summary>
    private IEnumerable<GuiDrawCommand> Lines() =>
        _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Texture?.Name == "Anti-aliased line");

    // Screen pixels, origin bottom left: from (100, 500) to (400, 100) is, from the top, (100, 100) to (400, 500).
    private void DragFromTo(Vector2 from, Vector2 to)
    {
        // The pointer gets a frame at the start point before the press, so the drag begins there.
        _world.Device.MoveMouse(from);
        _world.Step();
        _world.Device.Press(Key.Mouse0);
        _world.Step();
        _world.Device.MoveMouse(to);
        _world.Step(2);
    }

    [Fact]
    public void DraggingThePlayerDrawsAnAntiAliasedLineFromTheDragStartTurnedTowardsThePointer()
    {
        DragFromTo(new Vector2(100f, 500f), new Vector2(400f, 100f));

        GuiDrawCommand line = Assert.Single(Lines());
        Assert.Equal(new Vector2(100f, 100f), line.Rotation.Pivot);
        // The offset is (300, 400) with y down, so the angle is about 53.1 degrees clockwise.
        Assert.Equal(MathF.Atan2(400f, 300f) * MathX.Rad2Deg, line.Rotation.Degrees, 0.01f);
        // The rectangle is the line before turning: 500 long, from sides of 300 and 400, and 6
        // high, three times the width setting of 2, centred on y = 100.
        Assert.Equal(new Rect(100f, 97f, 500f, 6f), line.Rect);
        Assert.Equal(Color.Red, line.Color);
        Assert.Equal((new Vector2(100f, 100f), new Vector2(400f, 500f)), _heard[^1]);
    }

    [Fact]
    public void ALineToAPointAboveTheStartTurnsTheOtherWay()
    {
        // From the top this runs from y = 500 to y = 400, so the y offset is negative and the
        // angle is -45 degrees.
        DragFromTo(new Vector2(100f, 100f), new Vector2(200f, 200f));

        Assert.True(Assert.Single(Lines()).Rotation.Degrees < 0f);
    }

    [Fact]
    public void WithoutADragNoLineIsDrawnAndListenersHearZeros()
    {
        _world.Device.MoveMouse(new Vector2(300f, 300f));
        _world.Step(2);

        Assert.Empty(Lines());
        // Listeners are still called with no drag, and get zeros in place of the last line.
        Assert.Equal((Vector2.Zero, Vector2.Zero), _heard[^1]);
    }

    [Fact]
    public void TheSettingsCanLeaveTheLineUndrawnWhileListenersStillHearIt()
    {
        _world.Settings.drawDragLine = false;

        DragFromTo(new Vector2(100f, 500f), new Vector2(400f, 100f));

        Assert.Empty(Lines());
        Assert.Equal(new Vector2(400f, 500f), _heard[^1].End);
    }
}
