/*
 * Drives `PlayerInput` with simulated fingers and checks the pointer position, the click state and
 * whether the pointer can be read as a cursor. A test builds its world with the touch settings it
 * needs, places, moves or lifts fingers on `_world.Device`, and steps frames so that the input is
 * processed before it is read. Two modes are covered: the pointer sits at the touch itself, or an
 * offset cursor is pushed about by the finger's movement.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions;

public sealed class TouchTests : IDisposable
{
    private static readonly Vector2 s_centre = new(InteractionWorld.Width / 2f, InteractionWorld.Height / 2f);
    /// <summary>
    /// Each test has to assign this, through `Start` or directly, before it touches `Input`;
    /// `Dispose` relies on it too.
    /// </summary>
    private InteractionWorld _world = null!;

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    /// <summary>
    /// `more` runs last, so it can override the values set from the other arguments. All of them
    /// are applied before the scene loads.
    /// </summary>
    private void Start(bool offsetCursor = false, MovementMethod movement = MovementMethod.PointAndClick, Action<SettingsManager>? more = null) =>
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = InputMethod.TouchScreen;
            s.offsetTouchCursor = offsetCursor;
            s.movementMethod = movement;
            more?.Invoke(s);
        });

    [Fact]
    public void ATouchIsThePointerAndATouchThatBeginsClicks()
    {
        Start();

        _world.Device.Touch(0, new Vector2(100f, 120f));
        _world.Step();

        Assert.Equal((new Vector2(100f, 120f), MouseState.SingleClick), (Input.GetMousePosition(), Input.GetMouseState(false)));
    }

    [Fact]
    public void WithALockedCursorThePointerStaysAtTheLockedPositionWhereverTheTouch()
    {
        Start();
        // The lock is set before the touch, so the pointer should remain at (400, 300), the middle
        // of the 800 by 600 screen.
        Input.SetInGameCursorState(true);

        _world.Device.Touch(0, new Vector2(100f, 120f));
        _world.Step();

        Assert.True(Input.IsCursorLocked());
        Assert.Equal(s_centre, Input.GetMousePosition());
    }

    [Fact]
    public void ASecondTouchThatBeginsIsARightClick()
    {
        Start();
        _world.Device.Touch(0, new Vector2(100f, 120f));
        // Two frames let the first touch stop counting as one that begins, so only the second
        // finger is new.
        _world.Step(2);

        _world.Device.Touch(1, new Vector2(300f, 120f));
        _world.Step();

        Assert.Equal(MouseState.RightClick, Input.GetMouseState(false));
    }

    // The offset cursor starts at the screen centre; a touch shorter than the threshold (0.2 s) is a tap.
    [Fact]
    public void WithAnOffsetCursorATouchDoesNotClickButAShortTapClicksWhereTheCursorIsOnceLifted()
    {
        Start(offsetCursor: true);
        var states = new List<MouseState>();

        _world.Device.Touch(0, new Vector2(100f, 120f));
        _world.Step();
        states.Add(Input.GetMouseState(false));
        _world.Step(2);
        // A lifted finger is reported ended for one frame, and is gone the next.
        _world.Device.Lift(0);
        _world.Step(2);
        // The touch lasted three frames, 0.06 s, which is under the threshold. Once the finger is
        // gone `touchTime` reads -1 for this frame; the next frame reports the click and returns
        // it to 0.
        float tapped = Input.touchTime;
        _world.Step();
        states.Add(Input.GetMouseState(false));

        Assert.Equal([MouseState.Normal, MouseState.SingleClick], states);
        Assert.Equal((-1f, 0f), (tapped, Input.touchTime));
        Assert.Equal(s_centre, Input.GetMousePosition());
    }

    [Fact]
    public void WithAnOffsetCursorATouchHeldPastTheThresholdPushesTheCursorByItsMovementAndALongTouchIsNoTap()
    {
        Start(offsetCursor: true);
        _world.Device.Touch(0, new Vector2(100f, 120f));
        // Fifteen frames make 0.3 s, past the 0.2 s threshold, so the movement that follows pushes
        // the cursor.
        _world.Seconds(0.3f);

        // The finger moves by (30, -20), which takes the cursor from (400, 300) to (430, 280)
        // rather than to the finger.
        _world.Device.Touch(0, new Vector2(130f, 100f));
        _world.Step();
        Vector2 pushed = Input.GetMousePosition();
        _world.Device.Lift(0);
        _world.Step(2);

        Assert.Equal(s_centre + new Vector2(30f, -20f), pushed);
        Assert.NotEqual(MouseState.SingleClick, Input.GetMouseState(false));
        Assert.Equal(0f, Input.touchTime);
    }

    [Fact]
    public void TheOffsetCursorIsKeptOnTheScreen()
    {
        Start(offsetCursor: true);
        _world.Device.Touch(0, new Vector2(100f, 120f));
        _world.Seconds(0.3f);

        // A push of 2000 from x = 400 would end at 2400, so x stops at the width, 800, while y
        // keeps its 300.
        _world.Device.Touch(0, new Vector2(100f + 2000f, 120f));
        _world.Step();

        Assert.Equal(new Vector2(InteractionWorld.Width, s_centre.Y), Input.GetMousePosition());
    }

    // With no touch down only an offset cursor (outside first person) is left on the screen to read.
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, false, MovementMethod.PointAndClick, true)]
    [InlineData(InputMethod.KeyboardOrController, false, MovementMethod.PointAndClick, true)]
    [InlineData(InputMethod.TouchScreen, false, MovementMethod.PointAndClick, false)]
    [InlineData(InputMethod.TouchScreen, true, MovementMethod.PointAndClick, true)]
    [InlineData(InputMethod.TouchScreen, true, MovementMethod.FirstPerson, false)]
    public void ThePointerIsReadableAsACursorUnlessNoFingerMarksItOnATouchScreen(InputMethod method, bool offsetCursor, MovementMethod movement, bool readable)
    {
        // Built directly because `Start` would force the touch screen method on every row.
        _world = new InteractionWorld(s =>
        {
            s.inputMethod = method;
            s.offsetTouchCursor = offsetCursor;
            s.movementMethod = movement;
        });

        Assert.Equal(readable, Input.IsCursorReadable());
    }

    [Fact]
    public void OnATouchScreenATouchDownMakesThePointerReadable()
    {
        Start();
        _world.Device.Touch(0, new Vector2(100f, 120f));
        // No offset cursor is used here, so the finger alone makes the pointer readable.
        _world.Step(2);

        Assert.True(Input.IsCursorReadable());
    }

    // Interacting on touch-up, the scene sees no click when the finger goes down; menus still do.
    [Theory]
    [InlineData(true, MovementMethod.PointAndClick, MouseState.Normal)]
    [InlineData(false, MovementMethod.PointAndClick, MouseState.SingleClick)]
    [InlineData(true, MovementMethod.FirstPerson, MouseState.SingleClick)]
    public void WithTouchUpInteractionAClickIsNotYetOneForTheScene(bool touchUp, MovementMethod movement, MouseState forScene)
    {
        Start(more: s =>
        {
            s.offsetTouchCursor = true;
            s.touchUpInteractScene = touchUp;
            s.movementMethod = movement;
        });
        // Assigned by hand with no frame stepped afterwards, so the two reads differ only by their
        // argument: true asks on behalf of the scene, false does not.
        Input.mouseState = MouseState.SingleClick;

        Assert.Equal((forScene, MouseState.SingleClick), (Input.GetMouseState(true), Input.GetMouseState(false)));
    }

    [Fact]
    public void WithTouchUpInteractionATouchLetGoInsideItsLockOutIsAClickForTheScene()
    {
        Start(more: s =>
        {
            s.touchUpInteractScene = true;
            s.offsetTouchCursor = true;
        });
        // No finger has touched the screen and no frame follows, so the click comes from this flag
        // alone.
        Input.resetMouseClickThisFrame = true;

        Assert.Equal(MouseState.SingleClick, Input.GetMouseState(true));
    }
}
