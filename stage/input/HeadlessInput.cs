using System.Numerics;

namespace Stage;

/// <summary>
/// A scriptable input device for tests: what is pressed, moved or typed here is what the next frame reads.
/// Held keys, the pointer, fingers and gamepad state last until changed; typed text and wheel movement last one frame.
/// </summary>
public sealed class HeadlessInput : IInputDevice
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _releaseAfterSample = new();
    private readonly Dictionary<int, TouchContact> _contacts = new();
    private readonly List<int> _leaving = new();
    private readonly HashSet<GamepadButton> _gamepadButtons = new();
    private readonly float[] _gamepadAxes = new float[InputFrame.GamepadAxisCount];
    private string _typed = "";
    private Vector2 _scroll;

    /// <summary>Puts a headless device into <paramref name="app"/>'s input system and returns it.</summary>
    public static HeadlessInput Install(StageApp app)
    {
        var device = new HeadlessInput();
        app.GetSystem<InputSystem>().Device = device;
        return device;
    }

    /// <summary>Pointer position in screen pixels, origin bottom-left.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The cursor lock last asked for.</summary>
    public CursorLockMode CursorLock { get; private set; }

    /// <summary>The cursor visibility last asked for.</summary>
    public bool CursorVisible { get; private set; } = true;

    /// <summary>Holds a key (or mouse button) down from the next frame on.</summary>
    public void Press(Key key)
    {
        _held.Add(key);
        _releaseAfterSample.Remove(key);
    }

    /// <summary>Lets a key go from the next frame on.</summary>
    public void Release(Key key) => _held.Remove(key);

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void Tap(Key key)
    {
        _held.Add(key);
        _releaseAfterSample.Add(key);
    }

    /// <summary>Moves the pointer to a position in screen pixels, origin bottom-left.</summary>
    public void MoveMouse(Vector2 position) => MousePosition = position;

    /// <summary>Turns the wheel for the next frame.</summary>
    public void Scroll(Vector2 delta) => _scroll += delta;

    /// <summary>Types text in the next frame ('\b' for backspace, '\n' for return).</summary>
    public void Type(string text) => _typed += text;

    /// <summary>Puts a finger down (or moves it) at a position in screen pixels, origin bottom-left.</summary>
    public void Touch(int fingerId, Vector2 position) => _contacts[fingerId] = new TouchContact(fingerId, position);

    /// <summary>Lifts a finger.</summary>
    public void Lift(int fingerId) => _contacts.Remove(fingerId);

    /// <summary>Has the system take a finger away: the next frame reports it canceled.</summary>
    public void Cancel(int fingerId)
    {
        if (_contacts.TryGetValue(fingerId, out TouchContact c))
        {
            _contacts[fingerId] = c with { Canceled = true };
            _leaving.Add(fingerId);
        }
    }

    /// <summary>Holds or lets go a gamepad button.</summary>
    public void SetGamepadButton(GamepadButton button, bool held)
    {
        if (held)
            _gamepadButtons.Add(button);
        else
            _gamepadButtons.Remove(button);
    }

    /// <summary>Sets a gamepad axis.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value) => _gamepadAxes[(int)axis] = value;

    /// <inheritdoc />
    public void Sample(InputFrame frame)
    {
        foreach (Key key in _held)
            frame[key] = true;
        foreach (Key key in _releaseAfterSample)
            _held.Remove(key);
        _releaseAfterSample.Clear();

        frame.MousePosition = MousePosition;
        frame.ScrollDelta = _scroll;
        _scroll = Vector2.Zero;
        frame.Typed.Append(_typed);
        _typed = "";

        foreach (TouchContact c in _contacts.Values)
            frame.Contacts.Add(c);
        foreach (int id in _leaving)
            _contacts.Remove(id);
        _leaving.Clear();

        frame.GamepadConnected = GamepadConnected;
        foreach (GamepadButton b in _gamepadButtons)
            frame.SetGamepadButton(b, true);
        for (int i = 0; i < _gamepadAxes.Length; i++)
            frame.SetGamepadAxis((GamepadAxis)i, _gamepadAxes[i]);
    }

    /// <inheritdoc />
    public void ApplyCursor(CursorLockMode lockMode, bool visible)
    {
        CursorLock = lockMode;
        CursorVisible = visible;
    }
}
