using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The user-interface toolkit's input module made to follow the framework's pointer and input rules: while keys or a
/// controller drive the menus the pointer is left out, and with other input methods than mouse and keyboard the
/// pointer is <see cref="PlayerInput"/>'s and the buttons are "InteractionA" and "InteractionB" (or the touch).
/// </summary>
public class OptionalMouseInputModule : StandaloneInputModule
{
    /// <summary>The pointer's events are processed this frame.</summary>
    public bool allowMouseInput = true;
    private MousePointerState? _state;

    /// <summary>The pointer's events are processed this frame.</summary>
    public bool AllowMouseInput
    {
        get => allowMouseInput;
        set => allowMouseInput = value;
    }

    /// <inheritdoc />
    protected override void OnFrame() =>
        allowMouseInput = VuvuVevaraz.settingsManager is not { } settings || settings.inputMethod == InputMethod.TouchScreen || !CanDirectlyControlMenus();

    /// <summary>
    /// Whether keys or a controller drive the menus now: never on a touch screen; when paused, in conversations and in
    /// gameplay as the menu settings and <see cref="PlayerInput.CanKeyboardControlMenusDuringGameplay"/> say.
    /// </summary>
    public virtual bool CanDirectlyControlMenus()
    {
        if (VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen || VuvuVevaraz.stateHandler is not { } handler)
            return false;
        MenuManager? menus = VuvuVevaraz.menuManager;
        return handler.gameState switch
        {
            GameState.Paused => menus?.keyboardControlWhenPaused == true,
            GameState.DialogOptions => menus?.keyboardControlWhenDialogOptions == true,
            _ => handler.IsInGameplay() && VuvuVevaraz.playerInput?.CanKeyboardControlMenusDuringGameplay == true,
        };
    }

    /// <summary>Sends the update, move and submit events to the selected object, then the pointer's only when allowed.</summary>
    public override void Process()
    {
        if (EventSystem is not { } events)
            return;
        bool used = SendUpdateEventToSelectedObject();
        if (events.SendNavigationEvents)
        {
            if (!used)
                used = SendMoveEventToSelectedObject();
            if (!used)
                SendSubmitEventToSelectedObject();
        }
        if (allowMouseInput && !ProcessTouchEvents())
            ProcessMouseEvent();
    }

    /// <summary>
    /// With mouse and keyboard, the toolkit's own reading; otherwise the framework's pointer and buttons, the hit under
    /// the pointer selected when the menu settings ask for it.
    /// </summary>
    protected override MousePointerState GetMousePointerEventData(int id)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null || settings.inputMethod == InputMethod.MouseAndKeyboard || VuvuVevaraz.playerInput is not { } input)
            return base.GetMousePointerEventData(id);

        bool created = GetPointerData(LeftMouseId, out PointerEventData left, true);
        left.Reset();
        Vector2 position = input.GetMousePosition();
        left.Delta = created ? Vector2.Zero : position - left.Position;
        left.Position = position;
        left.ScrollDelta = Input.MouseScrollDelta;
        left.Button = PointerButton.Left;
        left.PointerCurrentRaycast = Raycast(left);
        if (left.PointerCurrentRaycast.GameObject is { } hit && VuvuVevaraz.menuManager is { autoSelectValidRaycasts: true }
            && !CanDirectlyControlMenus())
            (VuvuVevaraz.playerMenus?.eventSystem ?? EventSystem)?.SetSelectedObject(hit);

        GetPointerData(RightMouseId, out PointerEventData right, true);
        CopyFromTo(left, right);
        right.Button = PointerButton.Right;
        GetPointerData(MiddleMouseId, out PointerEventData middle, true);
        CopyFromTo(left, middle);
        middle.Button = PointerButton.Middle;

        _state ??= new MousePointerState
        {
            Left = new MouseButtonState { Data = left },
            Right = new MouseButtonState { Data = right },
            Middle = new MouseButtonState { Data = middle },
        };
        _state.Left.State = settings.inputMethod == InputMethod.TouchScreen ? TouchState(input) : ButtonState(input, "InteractionA");
        _state.Right.State = ButtonState(input, "InteractionB");
        _state.Middle.State = Input.GetMouseButtonDown(2) ? FramePressState.Pressed : Input.GetMouseButtonUp(2) ? FramePressState.Released : FramePressState.NotChanged;
        return _state;
    }

    private static FramePressState ButtonState(PlayerInput input, string button) =>
        input.InputGetButtonDown(button) ? FramePressState.Pressed
        : input.InputGetButtonUp(button) ? FramePressState.Released
        : FramePressState.NotChanged;

    // One touch only: its phase says what the primary button did.
    private static FramePressState TouchState(PlayerInput input) =>
        input.InputTouchCount() != 1 ? FramePressState.NotChanged : input.InputTouchPhase(0) switch
        {
            TouchPhase.Began => FramePressState.Pressed,
            TouchPhase.Ended => FramePressState.PressedAndReleased,
            TouchPhase.Canceled => FramePressState.Released,
            _ => FramePressState.NotChanged,
        };
}
