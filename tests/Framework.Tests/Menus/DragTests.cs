/*
 * Checks dragging a menu, or one element of it, by a drag handle, using simulated pointer moves
 * and a held mouse button. Open builds a menu with the handle as element 0 and a note as element
 * 1, Press grabs the handle, and MoveHeld moves the pointer with the button still down. Results
 * are read from the drag offsets of the menu or the note and from the player input's active drag
 * element.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

public sealed class DragTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    // The menu covers x 300..500, y 200..400 on screen; the handle its top strip, the note below it.
    private Menu Open(MenuDrag handle)
    {
        handle.title = "Handle";
        handle.label = "Drag me";
        var note = new MenuLabel { title = "Note", label = "Note" };
        _world.Add(MenuShow.Drawn, "Notes", new Rect(300, 200, 200, 200), (handle, new Rect(0, 0, 200, 30)), (note, new Rect(20, 60, 160, 40)));
        _world.Start();
        Menu menu = MenuWorld.Live("Notes");
        // Size and position types are set on the live menu, since the drag works on that one.
        menu.sizeType = Tale_SizeType.AbsolutePixels;
        menu.TurnOn(false);
        _world.Step();
        return menu;
    }

    /// <summary>
    /// The step between pointing and pressing lets the menu notice the pointer over the handle
    /// before the button goes down.
    /// </summary>
    private void Press(float x, float y)
    {
        _world.PointAt(x, y);
        _world.Step();
        _world.Device.Press(Key.Mouse0);
        _world.Step();
    }

    private void MoveHeld(float x, float y)
    {
        _world.PointAt(x, y);
        _world.Step(2);
    }

    private static MenuDrag? Active => VuvuVevaraz.playerInput!.activeDragElement;

    [Fact]
    public void TheHandleDragsItsMenuWithThePointerInsideTheDragAreaAndStopsOffTheHandle()
    {
        Menu menu = Open(new MenuDrag { sizeType = Tale_SizeType.AbsolutePixels, dragRect = new Rect(-100, -100, 400, 400) });
        // The note is measured, not the handle, to show that the whole menu moves along.
        Rect before = menu.GetRectAbsolute(menu.elements[1].GetSlotRectRelative(0));

        // This is the middle of the handle, which covers x 300..500 and y 200..230.
        Press(400, 215);
        MoveHeld(440, 245);

        Assert.Same(menu.elements[0], Active);
        Rect after = menu.GetRectAbsolute(menu.elements[1].GetSlotRectRelative(0));
        Assert.Equal(new Vector2(before.X + 40, before.Y + 30), new Vector2(after.X, after.Y));

        // Past the area's right edge the menu stops at it: offsets up to 400 - 200 - 100 = 100.
        MoveHeld(700, 245);
        // The pointer is 300 to the right of where it pressed, but the offset is held at 100.
        Assert.Equal(100f, menu.GetDragStart().X);

        // Released over the handle (now x 400..600, y 230..260) the drag goes on until the pointer leaves it.
        MoveHeld(540, 245);
        _world.Device.Release(Key.Mouse0);
        _world.Step();
        Assert.NotNull(Active);
        _world.PointAt(100, 100);
        _world.Step();
        Assert.Null(Active);
    }

    [Fact]
    public void AHandleForASingleElementMovesOnlyThatElement()
    {
        // The handle finds its target by the element's title.
        Menu menu = Open(new MenuDrag { sizeType = Tale_SizeType.AbsolutePixels, dragType = DragElementType.SingleElement, elementName = "Note", dragRect = new Rect(0, 0, 200, 200) });
        menu.elements[1].positionType = Tale_PositionType2.AbsolutePixels;

        Press(400, 215);
        MoveHeld(420, 265);

        Assert.Equal(Vector2.Zero, menu.GetDragStart());
        // The pointer went from (400, 215) to (420, 265), and that difference lands on the note
        // while the menu's own offset stays zero.
        Assert.Equal(new Vector2(20, 50), menu.elements[1].GetDragStart());
    }

    [Fact]
    public void AHandleNamingAnAlignedElementWarnsAndDragsNothing()
    {
        Menu menu = Open(new MenuDrag { dragType = DragElementType.SingleElement, elementName = "Note", dragRect = new Rect(0, 0, 100, 100) });
        // The position type is changed after the menu opened, so the refusal comes when the drag
        // is tried.
        menu.elements[1].positionType = Tale_PositionType2.Aligned;

        Press(400, 215);
        MoveHeld(440, 265);

        Assert.Contains("Cannot drag Note as its Position is set to Aligned", _world.Warnings);
        Assert.Null(Active);
        Assert.Equal(Vector2.Zero, menu.elements[1].GetDragStart());
    }

    [Fact]
    public void ADragEndsOnTheNextHeldFrameOnceItsMenuStartsFading()
    {
        Menu menu = Open(new MenuDrag { sizeType = Tale_SizeType.AbsolutePixels, dragRect = new Rect(-100, -100, 400, 400) });
        menu.transitionType = MenuTransition.Fade;
        menu.fadeSpeed = 1f;
        Press(400, 215);
        MoveHeld(410, 215);
        Assert.NotNull(Active);

        // Turning off with a transition starts the fade. The following move would bring the offset
        // to 50, but the drag is dropped first and the 10 from the earlier move remains.
        menu.TurnOff(true);
        MoveHeld(450, 215);

        Assert.Null(Active);
        Assert.Equal(10f, menu.GetDragStart().X);
    }
}
