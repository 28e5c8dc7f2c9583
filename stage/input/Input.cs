using System.Numerics;

namespace Stage;

/// <summary>
/// The player's input as read at the start of this frame: keys, mouse, touches, gamepad, the project's named axes
/// and buttons, and simulated input from on-screen controls. Presses and releases read true for exactly one frame.
/// </summary>
public static class Input
{
    private static InputSystem System => StageApp.Current.GetSystem<InputSystem>();

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public static bool GetKey(Key key) => System.GetKey(key);

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public static bool GetKeyDown(Key key) => System.GetKeyDown(key);

    /// <summary>Whether <paramref name="key"/> was let go this frame.</summary>
    public static bool GetKeyUp(Key key) => System.GetKeyUp(key);

    /// <summary>Whether mouse button <paramref name="button"/> (0 primary, 1 secondary, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => IsMouseButton(button) && System.GetKey(Key.Mouse0 + button);

    /// <summary>Whether mouse button <paramref name="button"/> went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) => IsMouseButton(button) && System.GetKeyDown(Key.Mouse0 + button);

    /// <summary>Whether mouse button <paramref name="button"/> was let go this frame.</summary>
    public static bool GetMouseButtonUp(int button) => IsMouseButton(button) && System.GetKeyUp(Key.Mouse0 + button);

    /// <summary>The pointer in screen pixels, origin bottom-left, y up.</summary>
    public static Vector2 MousePosition => System.Current.MousePosition;

    /// <summary>Wheel movement this frame (y is the ordinary wheel).</summary>
    public static Vector2 MouseScrollDelta => System.Current.ScrollDelta;

    /// <summary>Whether any key or mouse button is held.</summary>
    public static bool AnyKey => System.Current.AnyKey;

    /// <summary>Whether any key or mouse button went down this frame.</summary>
    public static bool AnyKeyDown
    {
        get
        {
            InputSystem s = System;
            for (int k = 1; k < InputFrame.KeyCount; k++)
                if (s.GetKeyDown((Key)k))
                    return true;
            return false;
        }
    }

    /// <summary>The characters typed this frame ('\b' for backspace, '\n' for return).</summary>
    public static string InputString => System.Current.Typed.ToString();

    /// <summary>The number of touches this frame (including those that ended this frame).</summary>
    public static int TouchCount => System.Touches.Count;

    /// <summary>Touch <paramref name="index"/> of this frame.</summary>
    public static Touch GetTouch(int index) => System.Touches[index];

    /// <summary>When true, the primary mouse button stands in for one finger (id 0) while the device reports none.</summary>
    public static bool MouseActsAsTouch
    {
        get => System.MouseActsAsTouch;
        set => System.MouseActsAsTouch = value;
    }

    /// <summary>Whether a gamepad is connected.</summary>
    public static bool GamepadConnected => System.Current.GamepadConnected;

    /// <summary>Whether a gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton button) => System.Current.GetGamepadButton(button);

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) =>
        System.Current.GetGamepadButton(button) && !System.Previous.GetGamepadButton(button);

    /// <summary>Whether a gamepad button was let go this frame.</summary>
    public static bool GetGamepadButtonUp(GamepadButton button) =>
        !System.Current.GetGamepadButton(button) && System.Previous.GetGamepadButton(button);

    /// <summary>A gamepad axis.</summary>
    public static float GetGamepadAxis(GamepadAxis axis) => System.Current.GetGamepadAxis(axis);

    /// <summary>
    /// A named axis from the project settings, smoothed by its sensitivity and gravity; a simulated value wins.
    /// An unknown name logs once and reads 0.
    /// </summary>
    public static float GetAxis(string name, bool warnIfUnknown = true) => System.GetAxis(name, warnIfUnknown);

    /// <summary>A named axis without smoothing (-1, 0 or 1 for keys).</summary>
    public static float GetAxisRaw(string name, bool warnIfUnknown = true) => System.GetAxisRaw(name, warnIfUnknown);

    /// <summary>Whether a named button is held. An unknown name logs once (unless asked not to) and reads false.</summary>
    public static bool GetButton(string name, bool warnIfUnknown = true) => System.GetButton(name, warnIfUnknown);

    /// <summary>Whether a named button went down this frame.</summary>
    public static bool GetButtonDown(string name, bool warnIfUnknown = true) => System.GetButtonDown(name, warnIfUnknown);

    /// <summary>Whether a named button was let go this frame.</summary>
    public static bool GetButtonUp(string name, bool warnIfUnknown = true) => System.GetButtonUp(name, warnIfUnknown);

    /// <summary>Sets a simulated value for a named axis (an on-screen stick); 0 hands the axis back to the devices.</summary>
    public static void SetSimulatedAxis(string name, float value) => System.SetSimulatedAxis(name, value);

    /// <summary>Presses a named button for exactly the next frame.</summary>
    public static void SimulateButtonPress(string name) => System.SimulateButtonPress(name);

    /// <summary>Holds (true) or lets go (false) a named button from the next frame on.</summary>
    public static void SetSimulatedButton(string name, bool held) => System.SetSimulatedButton(name, held);

    /// <summary>How the system pointer is held; applied at the start of the next frame.</summary>
    public static CursorLockMode CursorLock
    {
        get => System.CursorLock;
        set => System.CursorLock = value;
    }

    /// <summary>Whether the system pointer is shown; applied at the start of the next frame.</summary>
    public static bool CursorVisible
    {
        get => System.CursorVisible;
        set => System.CursorVisible = value;
    }

    /// <summary>
    /// Shows <paramref name="texture"/> as the system pointer, its point at <paramref name="hotspot"/> (pixels from the
    /// picture's top-left corner); null goes back to the system's own arrow.
    /// </summary>
    public static void SetCursor(Texture2D? texture, Vector2 hotspot)
    {
        System.CursorTexture = texture;
        System.CursorHotspot = hotspot;
    }

    /// <summary>The picture shown as the system pointer, or null for the system's own.</summary>
    public static Texture2D? CursorTexture => System.CursorTexture;

    /// <summary>Where the pointer's point lies in <see cref="CursorTexture"/>, in pixels from its top-left corner.</summary>
    public static Vector2 CursorHotspot => System.CursorHotspot;

    private static bool IsMouseButton(int button) => (uint)button <= 2u;
}
