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
        // Conversation options can also be gameplay, when the settings allow play during conversations.
        return (handler.gameState == GameState.Paused && menus?.keyboardControlWhenPaused == true)
            || (handler.gameState == GameState.DialogOptions && menus?.keyboardControlWhenDialogOptions == true)
            || (handler.IsInGameplay() && VuvuVevaraz.playerInput?.CanKeyboardControlMenusDuringGameplay == true);
    }

    /// <summary>The pointer's events are processed only when allowed this frame.</summary>
    protected override bool ProcessesPointer => allowMouseInput;

    /// <summary>With mouse and keyboard, the toolkit's own reading; otherwise the framework's pointer, the hit under it selected when the menu settings ask for it.</summary>
    protected override MousePointerState GetMousePointerEventData(int id)
    {
        MousePointerState state = base.GetMousePointerEventData(id);
        if (FrameworkInput() is not null && state.Left.Data.PointerCurrentRaycast.GameObject is { } hit
            && VuvuVevaraz.menuManager is { autoSelectValidRaycasts: true } && !CanDirectlyControlMenus())
            (VuvuVevaraz.playerMenus?.eventSystem ?? EventSystem)?.SetSelectedObject(hit);
        return state;
    }

    /// <inheritdoc />
    protected override Vector2 PointerPosition() => FrameworkInput() is { } input ? input.GetMousePosition() : base.PointerPosition();

    /// <summary>With mouse and keyboard, the mouse's own buttons; otherwise "InteractionA" (or the touch) and "InteractionB".</summary>
    protected override FramePressState ButtonState(int button)
    {
        if (FrameworkInput() is not { } input)
            return base.ButtonState(button);
        return button switch
        {
            0 => VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen ? TouchState(input) : ButtonState(input, "InteractionA"),
            1 => ButtonState(input, "InteractionB"),
            _ => Input.GetMouseButtonDown(button) ? FramePressState.Pressed : Input.GetMouseButtonUp(button) ? FramePressState.Released : FramePressState.NotChanged,
        };
    }

    // The framework's input when it, not the mouse, drives the pointer: with input methods other than mouse and keyboard.
    private static PlayerInput? FrameworkInput() =>
        VuvuVevaraz.settingsManager is { } settings && settings.inputMethod != InputMethod.MouseAndKeyboard ? VuvuVevaraz.playerInput : null;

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
