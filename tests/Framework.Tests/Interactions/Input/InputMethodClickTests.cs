using Stage;

namespace Tale.Tests.Interactions;

public sealed class InputMethodClickTests : IDisposable
{
    private InteractionWorld _world = null!;
    private readonly HashSet<string> _held = [];
    private readonly HashSet<string> _down = [];

    public void Dispose() => _world.Dispose();

    private static PlayerInput Input => InteractionWorld.Input;

    // Named buttons come from the test; the mouse from the headless device.
    private void Start(InputMethod method, string dragOverride = "")
    {
        _world = new InteractionWorld(s => s.inputMethod = method);
        Input.dragOverrideInput = dragOverride;
        Input.InputGetButtonDownDelegate = name => _down.Contains(name);
        Input.InputGetButtonDelegate = name => _held.Contains(name);
    }

    // One frame in which the named button (if any) goes down; the click state after it.
    private MouseState Frame(string? pressed = null)
    {
        _down.Clear();
        if (pressed is not null)
            _down.Add(pressed);
        _world.Step();
        return Input.GetMouseState(false);
    }

    // Press, hold past the lock-out, let go: mouse and keyboard lets go with LetGo, a controller goes back to Normal.
    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, true, MouseState.LetGo)]
    [InlineData(InputMethod.MouseAndKeyboard, false, MouseState.LetGo)]
    [InlineData(InputMethod.KeyboardOrController, false, MouseState.Normal)]
    public void APressClicksHoldingHoldsAndLettingGoEndsAsTheInputMethodDoes(InputMethod method, bool byMouse, MouseState letGo)
    {
        Start(method);
        var states = new List<MouseState>();
        if (byMouse)
            _world.Device.Press(Key.Mouse0);
        else
            _held.Add("InteractionA");

        states.Add(Frame(byMouse ? null : "InteractionA"));
        for (int i = 0; i < 5; i++)
            states.Add(Frame());
        _held.Clear();
        _world.Device.Release(Key.Mouse0);
        states.Add(Frame());

        Assert.Equal([MouseState.SingleClick, .. Enumerable.Repeat(MouseState.HeldDown, 5), letGo], states);
    }

    [Theory]
    [InlineData(InputMethod.MouseAndKeyboard, true)]
    [InlineData(InputMethod.MouseAndKeyboard, false)]
    [InlineData(InputMethod.KeyboardOrController, false)]
    public void TheSecondaryInputRightClicks(InputMethod method, bool byMouse)
    {
        Start(method);
        if (byMouse)
            _world.Device.Press(Key.Mouse1);

        Assert.Equal(MouseState.RightClick, Frame(byMouse ? null : "InteractionB"));
    }

    // With a drag override the primary button still clicks, but only the override holds.
    [Fact]
    public void WithADragOverrideOnlyThatInputHolds()
    {
        Start(InputMethod.MouseAndKeyboard, "Drag");
        _world.Device.Press(Key.Mouse0);
        MouseState clicked = Frame();
        MouseState held = Frame();
        _world.Device.Release(Key.Mouse0);
        Frame();
        _world.Step(20);
        _held.Add("Drag");
        Frame("Drag");

        Assert.Equal((MouseState.SingleClick, MouseState.Normal, MouseState.HeldDown), (clicked, held, Frame()));
    }
}
