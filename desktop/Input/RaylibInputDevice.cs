using System.Numerics;
using System.Text;
using Desktop.Conversions;
using Raylib_cs;
using Stage;
using GamepadButton = Stage.GamepadButton;

namespace Desktop.Input;

/// <summary>
/// Reads the keyboard, mouse, touch screen and first gamepad of the window once per frame. Disposing it closes its
/// own connection to the display, which it keeps to see the mouse clicks that come and go between two frames.
/// </summary>
public sealed class RaylibInputDevice : IInputDevice, IDisposable
{
    private static readonly (Key Key, KeyboardKey Raylib)[] s_keys = BuildKeys();

    private static readonly (GamepadButton Button, Raylib_cs.GamepadButton Raylib)[] s_buttons =
    [
        (GamepadButton.South, Raylib_cs.GamepadButton.RightFaceDown),
        (GamepadButton.East, Raylib_cs.GamepadButton.RightFaceRight),
        (GamepadButton.West, Raylib_cs.GamepadButton.RightFaceLeft),
        (GamepadButton.North, Raylib_cs.GamepadButton.RightFaceUp),
        (GamepadButton.LeftShoulder, Raylib_cs.GamepadButton.LeftTrigger1),
        (GamepadButton.RightShoulder, Raylib_cs.GamepadButton.RightTrigger1),
        (GamepadButton.Back, Raylib_cs.GamepadButton.MiddleLeft),
        (GamepadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (GamepadButton.LeftStick, Raylib_cs.GamepadButton.LeftThumb),
        (GamepadButton.RightStick, Raylib_cs.GamepadButton.RightThumb),
        (GamepadButton.DPadUp, Raylib_cs.GamepadButton.LeftFaceUp),
        (GamepadButton.DPadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (GamepadButton.DPadLeft, Raylib_cs.GamepadButton.LeftFaceLeft),
        (GamepadButton.DPadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private static readonly (Key Key, MouseButton Raylib)[] s_mouseButtons =
    [
        (Key.Mouse0, MouseButton.Left), (Key.Mouse1, MouseButton.Right), (Key.Mouse2, MouseButton.Middle),
    ];

    private readonly List<KeyboardKey> _pressed = new();
    private readonly PointerJumps _pointerJumps = new();
    private readonly QuickClicks _quickClicks = new();
    private readonly RawMouseButtons? _rawButtons = RawMouseButtons.Open();

    private RaylibInputDevice()
    {
    }

    /// <summary>Makes the window's devices the input of <paramref name="app"/>; call once the window is open.</summary>
    public static RaylibInputDevice Install(StageApp app)
    {
        // The window reads its events when a frame is drawn; reading them once now makes the first sample real.
        Raylib.PollInputEvents();
        var device = new RaylibInputDevice();
        app.GetSystem<InputSystem>().Device = device;
        return device;
    }

    /// <summary>
    /// Whether touch points are read. Off by default: on a desktop the windowing layer reports the mouse as a touch too,
    /// and Stage already lets the mouse stand in for a finger when asked.
    /// </summary>
    public bool ReadTouches { get; set; }

    /// <inheritdoc />
    public void Sample(InputFrame frame)
    {
        // The keys pressed since the last sample, in order, even those already let go again.
        _pressed.Clear();
        for (int key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            _pressed.Add((KeyboardKey)key);
        foreach ((Key key, KeyboardKey raylib) in s_keys)
        {
            frame[key] = Raylib.IsKeyDown(raylib);
            if (!frame[key] && _pressed.Contains(raylib))
                frame.Tapped.Add(key);
        }
        // The window keeps no queue of button presses; the display's own events show the clicks it missed.
        _rawButtons?.Read(_quickClicks);
        bool inWindow = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        foreach ((Key key, MouseButton raylib) in s_mouseButtons)
        {
            frame[key] = Raylib.IsMouseButtonDown(raylib);
            if (_quickClicks.Sample(key, frame[key], inWindow))
                frame.Tapped.Add(key);
        }

        frame.MousePosition = RaylibConvert.ToScreen(Raylib.GetMousePosition());
        frame.PointerJumped = _pointerJumps.Sample(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFocused());
        frame.ScrollDelta = Raylib.GetMouseWheelMoveV();

        if (ReadTouches)
        {
            int count = Raylib.GetTouchPointCount();
            for (int i = 0; i < count; i++)
                frame.Contacts.Add(new TouchContact(Raylib.GetTouchPointId(i), RaylibConvert.ToScreen(Raylib.GetTouchPosition(i))));
        }

        ReadTyped(frame.Typed, _pressed);
        ReadGamepad(frame);
    }

    /// <inheritdoc />
    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        // The windowing layer cannot confine the pointer without hiding it, so Confined behaves as None.
        if (lockMode == CursorLockMode.Locked)
            Raylib.DisableCursor();
        else
        {
            Raylib.EnableCursor();
            if (visible)
                Raylib.ShowCursor();
            else
                Raylib.HideCursor();
        }
    }

    /// <inheritdoc />
    public void Dispose() => _rawButtons?.Dispose();

    private static void ReadTyped(StringBuilder typed, List<KeyboardKey> pressed)
    {
        for (int codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
            if (codepoint <= 0x10FFFF && (codepoint < 0xD800 || codepoint > 0xDFFF))
                typed.Append(char.ConvertFromUtf32(codepoint));
        // Every press counts, however quickly the taps come.
        foreach (KeyboardKey key in pressed)
        {
            if (key == KeyboardKey.Backspace)
                typed.Append('\b');
            else if (key is KeyboardKey.Enter or KeyboardKey.KpEnter)
                typed.Append('\n');
        }
        if (Raylib.IsKeyPressedRepeat(KeyboardKey.Backspace))
            typed.Append('\b');
    }

    private static void ReadGamepad(InputFrame frame)
    {
        if (!Raylib.IsGamepadAvailable(0))
            return;
        frame.GamepadConnected = true;
        foreach ((GamepadButton button, Raylib_cs.GamepadButton raylib) in s_buttons)
            frame.SetGamepadButton(button, Raylib.IsGamepadButtonDown(0, raylib));
        // The device reports sticks with y down and triggers from -1 to 1; Stage wants y up and triggers from 0 to 1.
        frame.SetGamepadAxis(Stage.GamepadAxis.LeftX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX));
        frame.SetGamepadAxis(Stage.GamepadAxis.LeftY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY));
        frame.SetGamepadAxis(Stage.GamepadAxis.RightX, Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX));
        frame.SetGamepadAxis(Stage.GamepadAxis.RightY, -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY));
        frame.SetGamepadAxis(Stage.GamepadAxis.LeftTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) / 2f);
        frame.SetGamepadAxis(Stage.GamepadAxis.RightTrigger, (Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) / 2f);
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        for (int i = 0; i < 26; i++)
            keys.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++)
        {
            keys.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
            keys.Add((Key.Keypad0 + i, KeyboardKey.Kp0 + i));
        }
        for (int i = 0; i < 12; i++)
            keys.Add((Key.F1 + i, KeyboardKey.F1 + i));
        keys.AddRange(
        [
            (Key.KeypadEnter, KeyboardKey.KpEnter), (Key.Space, KeyboardKey.Space), (Key.Return, KeyboardKey.Enter),
            (Key.Escape, KeyboardKey.Escape), (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Delete, KeyboardKey.Delete), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.UpArrow, KeyboardKey.Up), (Key.DownArrow, KeyboardKey.Down),
            (Key.LeftArrow, KeyboardKey.Left), (Key.RightArrow, KeyboardKey.Right),
            (Key.Period, KeyboardKey.Period), (Key.KeypadPeriod, KeyboardKey.KpDecimal),
        ]);
        return keys.ToArray();
    }
}
