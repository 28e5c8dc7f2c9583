using System.Numerics;

namespace Stage;

/// <summary>
/// Plays an <see cref="InputScript"/> over another device: each sample is one frame (the first is frame 1); the
/// script's keys, buttons, axes, pointer and fingers are added to what the device reports. Held keys, the pointer,
/// fingers and axis values last until the script changes them; taps, text and the wheel last one frame.
/// </summary>
public sealed class ScriptedInputDevice : IInputDevice
{
    private readonly IInputDevice? _inner;
    private readonly InputScript _script;
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _tapped = new();
    private readonly HashSet<GamepadButton> _buttons = new();
    private readonly Dictionary<GamepadAxis, float> _axes = new();
    private readonly Dictionary<int, Vector2> _fingers = new();
    private Vector2? _pointer;
    private int _next;

    /// <summary>Plays <paramref name="script"/> over <paramref name="inner"/> (none: over nothing).</summary>
    public ScriptedInputDevice(InputScript script, IInputDevice? inner = null)
    {
        _script = script;
        _inner = inner;
    }

    /// <summary>Plays <paramref name="script"/> over <paramref name="app"/>'s input device.</summary>
    public static ScriptedInputDevice Install(StageApp app, InputScript script)
    {
        InputSystem input = app.GetSystem<InputSystem>();
        var device = new ScriptedInputDevice(script, input.Device);
        input.Device = device;
        return device;
    }

    /// <summary>The frames sampled so far.</summary>
    public int Frame { get; private set; }

    /// <inheritdoc />
    public void Sample(InputFrame frame)
    {
        _inner?.Sample(frame);
        // The pointer is the script's from its first frame: it stays where the devices first put it until the script
        // moves it, so the real pointer (moved by other windows on the same display) plays no part.
        _pointer ??= new Vector2(frame.MousePosition.X, Screen.Height - frame.MousePosition.Y);
        Frame++;
        _tapped.Clear();
        float scroll = 0f;
        IReadOnlyList<InputScriptEvent> events = _script.Events;
        while (_next < events.Count && events[_next].Frame <= Frame)
        {
            InputScriptEvent e = events[_next++];
            if (e.Frame < Frame)
                continue;
            switch (e.Kind)
            {
                case InputScriptEventKind.KeyDown:
                    _held.Add(e.Key);
                    break;
                case InputScriptEventKind.KeyUp:
                    _held.Remove(e.Key);
                    break;
                case InputScriptEventKind.KeyTap:
                    _tapped.Add(e.Key);
                    break;
                case InputScriptEventKind.MouseMove:
                    _pointer = e.Point;
                    break;
                case InputScriptEventKind.MouseDown:
                    _held.Add(Key.Mouse0 + e.Index);
                    break;
                case InputScriptEventKind.MouseUp:
                    _held.Remove(Key.Mouse0 + e.Index);
                    break;
                case InputScriptEventKind.Scroll:
                    scroll += e.Value;
                    break;
                case InputScriptEventKind.ButtonDown:
                    _buttons.Add(e.Button);
                    break;
                case InputScriptEventKind.ButtonUp:
                    _buttons.Remove(e.Button);
                    break;
                case InputScriptEventKind.Axis:
                    _axes[e.Axis] = e.Value;
                    break;
                case InputScriptEventKind.Text:
                    frame.Typed.Append(e.Text);
                    break;
                case InputScriptEventKind.TouchDown:
                    _fingers[e.Index] = e.Point;
                    break;
                case InputScriptEventKind.TouchUp:
                    _fingers.Remove(e.Index);
                    break;
            }
        }

        // The window's own moves of the real pointer (on a change of size or focus) say nothing of the script's.
        frame.MousePosition = ToScreen(_pointer.Value);
        frame.PointerJumped = false;
        if (scroll != 0f)
            frame.ScrollDelta += new Vector2(0f, scroll);
        foreach (Key key in _held)
            frame[key] = true;
        foreach (Key key in _tapped)
            frame[key] = true;
        foreach (GamepadButton button in _buttons)
            frame.SetGamepadButton(button, true);
        foreach ((GamepadAxis axis, float value) in _axes)
            frame.SetGamepadAxis(axis, value);
        if (_buttons.Count > 0 || _axes.Count > 0)
            frame.GamepadConnected = true;
        foreach ((int finger, Vector2 at) in _fingers)
            frame.Contacts.Add(new TouchContact(finger, ToScreen(at)));
    }

    // Script points are window pixels from the top-left; samples are screen pixels from the bottom-left.
    private static Vector2 ToScreen(Vector2 window) => new(window.X, Screen.Height - window.Y);

    /// <inheritdoc />
    public void ApplyCursor(CursorLockMode lockMode, bool visible) => _inner?.ApplyCursor(lockMode, visible);
}
