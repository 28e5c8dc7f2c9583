using System.Numerics;
using System.Text;

namespace Stage;

/// <summary>Everything an input device reports in one sample: held keys and buttons, pointer, wheel, fingers, typed text, gamepad.</summary>
public sealed class InputFrame
{
    /// <summary>The number of <see cref="Key"/> values.</summary>
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>The number of <see cref="GamepadButton"/> values.</summary>
    public static readonly int GamepadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>The number of <see cref="GamepadAxis"/> values.</summary>
    public static readonly int GamepadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _gamepadButtons = new bool[GamepadButtonCount];
    private readonly float[] _gamepadAxes = new float[GamepadAxisCount];

    /// <summary>Pointer position in screen pixels, origin bottom-left, y up.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement since the previous sample (y is the ordinary wheel).</summary>
    public Vector2 ScrollDelta { get; set; }

    /// <summary>The fingers on the screen.</summary>
    public List<TouchContact> Contacts { get; } = new();

    /// <summary>Characters typed since the previous sample ('\b' for backspace, '\n' for return).</summary>
    public StringBuilder Typed { get; } = new();

    /// <summary>
    /// Keys and buttons that went down and came up again since the previous sample, so that they read as not held
    /// though they were pressed; <see cref="InputSystem"/> shows each as held for one frame and let go the next.
    /// </summary>
    public List<Key> Tapped { get; } = new();

    /// <summary>
    /// Whether the pointer's movement since the previous sample was the window's rather than the player's (the window
    /// was resized, or the pointer put back in its middle): it then moves nothing that reads the mouse's movement.
    /// </summary>
    public bool PointerJumped { get; set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Whether <paramref name="key"/> is held.</summary>
    public bool this[Key key]
    {
        get => _keys[(int)key];
        set => _keys[(int)key] = value;
    }

    /// <summary>Whether a gamepad button is held.</summary>
    public bool GetGamepadButton(GamepadButton button) => _gamepadButtons[(int)button];

    /// <summary>Sets whether a gamepad button is held.</summary>
    public void SetGamepadButton(GamepadButton button, bool held) => _gamepadButtons[(int)button] = held;

    /// <summary>A gamepad axis.</summary>
    public float GetGamepadAxis(GamepadAxis axis) => _gamepadAxes[(int)axis];

    /// <summary>Sets a gamepad axis.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _gamepadAxes[(int)axis] = value;

    /// <summary>Whether any key or mouse button is held.</summary>
    public bool AnyKey => Array.IndexOf(_keys, true, 1) >= 0;

    /// <summary>Empties the sample, keeping the pointer position.</summary>
    public void Clear()
    {
        Array.Clear(_keys);
        Array.Clear(_gamepadButtons);
        Array.Clear(_gamepadAxes);
        ScrollDelta = Vector2.Zero;
        Contacts.Clear();
        Typed.Clear();
        Tapped.Clear();
        PointerJumped = false;
        GamepadConnected = false;
    }
}
