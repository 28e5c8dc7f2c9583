using System.Numerics;

namespace Stage;

/// <summary>
/// Samples the input device once at the start of every frame, so that presses and releases read true for exactly
/// one frame, and keeps the touches, the named axes and buttons and the simulated input that <see cref="Input"/> reads.
/// </summary>
public sealed class InputSystem : EngineSystem
{
    private readonly TouchTracker _touches = new();
    private readonly Dictionary<string, List<VirtualAxis>> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _simulatedAxes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SimulatedButton> _simulatedButtons = new(StringComparer.Ordinal);
    private readonly List<string> _idleButtons = new();
    private readonly List<TouchContact> _contacts = new();
    // Taps waiting to be shown, and the keys shown down by a tap in the previous frame, which read up in this one.
    private readonly List<Key> _waitingTaps = new();
    private readonly List<Key> _tapsReleasing = new();
    // Names already warned about, and names code simulates (an on-screen control needs no project entry).
    private readonly HashSet<string> _quietNames = new(StringComparer.Ordinal);
    private List<InputAxisSettings>? _axesSource;
    private int _axesSourceCount;
    private CursorLockMode _appliedLock;
    private bool _appliedVisible = true;
    private bool _pointerJumps = true;

    /// <summary>
    /// The pixels the pointer moves for one unit of a mouse axis (before the axis's sensitivity), so that a pointer
    /// axis reads in units of a hand's movement rather than of the screen's pixels: with the usual sensitivity of 0.1,
    /// a hundred pixels read as 1.
    /// </summary>
    public const float PixelsPerPointerUnit = 10f;

    /// <summary>Input is read before anything else in the frame.</summary>
    public override int Order => -1000;

    /// <summary>Where input comes from; a scriptable headless device unless the desktop installs its own.</summary>
    public IInputDevice Device { get; set; } = new HeadlessInput();

    /// <summary>This frame's sample.</summary>
    public InputFrame Current { get; private set; } = new();

    /// <summary>The previous frame's sample.</summary>
    public InputFrame Previous { get; private set; } = new();

    /// <summary>The touches of this frame.</summary>
    public IReadOnlyList<Touch> Touches => _touches.Touches;

    /// <summary>When true, the primary mouse button stands in for one finger while the device reports none.</summary>
    public bool MouseActsAsTouch { get; set; }

    /// <summary>How the pointer is held.</summary>
    public CursorLockMode CursorLock { get; set; }

    /// <summary>Whether the pointer is shown.</summary>
    public bool CursorVisible { get; set; } = true;

    /// <summary>The picture shown as the pointer; null for the system's own.</summary>
    public Texture2D? CursorTexture { get; set; }

    /// <summary>Where the pointer's point lies in <see cref="CursorTexture"/>, in pixels from its top-left corner.</summary>
    public System.Numerics.Vector2 CursorHotspot { get; set; }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        (Previous, Current) = (Current, Previous);
        Current.Clear();
        Current.MousePosition = Previous.MousePosition;
        Device.Sample(Current);
        // Where the pointer starts, and where locking or freeing it or resizing the window puts it, is not a movement of
        // the pointer.
        if (_pointerJumps || Current.PointerJumped)
        {
            Previous.MousePosition = Current.MousePosition;
            _pointerJumps = false;
        }
        ShowTaps();

        _contacts.Clear();
        _contacts.AddRange(Current.Contacts);
        if (MouseActsAsTouch && _contacts.Count == 0 && Current[Key.Mouse0])
            _contacts.Add(new TouchContact(0, Current.MousePosition));
        _touches.Update(_contacts, Time.RealSinceStart);

        RefreshAxes();
        float delta = Time.UnscaledDelta;
        foreach (List<VirtualAxis> entries in _axes.Values)
            foreach (VirtualAxis axis in entries)
                axis.Update(Current, Previous, delta);

        _idleButtons.Clear();
        foreach ((string name, SimulatedButton button) in _simulatedButtons)
        {
            button.Advance();
            if (button.Idle)
                _idleButtons.Add(name);
        }
        foreach (string name in _idleButtons)
            _simulatedButtons.Remove(name);

        if (CursorLock != _appliedLock || CursorVisible != _appliedVisible)
        {
            _pointerJumps = CursorLock != _appliedLock;
            _appliedLock = CursorLock;
            _appliedVisible = CursorVisible;
            Device.ApplyCursor(CursorLock, CursorVisible);
        }
    }

    // A press let go before the sample reads as down in this frame and up in the next, so that a quick click or key tap
    // is not lost at a low frame rate. A tap of a key that read held in the previous frame waits for a frame in which
    // it reads up; one that the device holds again is over, since the newer press shows itself. Taps of one key within
    // one sample count as one.
    private void ShowTaps()
    {
        foreach (Key key in _tapsReleasing)
        {
            // Held again already: that press is shown once this up has been.
            if (Current[key])
                _waitingTaps.Add(key);
            Current[key] = false;
        }
        _tapsReleasing.Clear();
        _waitingTaps.AddRange(Current.Tapped);
        for (int i = _waitingTaps.Count - 1; i >= 0; i--)
        {
            Key key = _waitingTaps[i];
            if (Previous[key] && !Current[key])
                continue;
            if (!Current[key])
            {
                Current[key] = true;
                _tapsReleasing.Add(key);
            }
            _waitingTaps.RemoveAt(i);
        }
    }

    /// <summary>Whether <paramref name="key"/> is held this frame.</summary>
    public bool GetKey(Key key) => Current[key];

    /// <summary>Whether <paramref name="key"/> went down this frame.</summary>
    public bool GetKeyDown(Key key) => Current[key] && !Previous[key];

    /// <summary>Whether <paramref name="key"/> was let go this frame.</summary>
    public bool GetKeyUp(Key key) => !Current[key] && Previous[key];

    /// <summary>The smoothed value of a named axis: a simulated value when one is set, else the largest of its entries.</summary>
    public float GetAxis(string name, bool warnIfUnknown = true) => ReadAxis(name, raw: false, warnIfUnknown);

    /// <summary>The value of a named axis without smoothing.</summary>
    public float GetAxisRaw(string name, bool warnIfUnknown = true) => ReadAxis(name, raw: true, warnIfUnknown);

    /// <summary>Whether a named button is held (by a device or by simulation).</summary>
    public bool GetButton(string name, bool warnIfUnknown = true) => ReadButton(name, static (a) => a.Held, static (s) => s.Held, warnIfUnknown);

    /// <summary>Whether a named button went down this frame.</summary>
    public bool GetButtonDown(string name, bool warnIfUnknown = true) =>
        ReadButton(name, static (a) => a.Held && !a.HeldBefore, static (s) => s.Held && !s.HeldBefore, warnIfUnknown);

    /// <summary>Whether a named button was let go this frame.</summary>
    public bool GetButtonUp(string name, bool warnIfUnknown = true) =>
        ReadButton(name, static (a) => !a.Held && a.HeldBefore, static (s) => !s.Held && s.HeldBefore, warnIfUnknown);

    /// <summary>Sets a simulated value for a named axis; 0 removes it so that the devices are read again.</summary>
    public void SetSimulatedAxis(string name, float value)
    {
        _quietNames.Add(name);
        if (value == 0f)
            _simulatedAxes.Remove(name);
        else
            _simulatedAxes[name] = value;
    }

    /// <summary>Presses a named button for exactly the next frame.</summary>
    public void SimulateButtonPress(string name) => Simulated(name).PressPending = true;

    /// <summary>Holds or lets go a named button from the next frame on.</summary>
    public void SetSimulatedButton(string name, bool held)
    {
        if (held || _simulatedButtons.ContainsKey(name))
            Simulated(name).Holding = held;
    }

    /// <summary>Whether the project defines an axis or button of that name.</summary>
    public bool IsDefined(string name)
    {
        RefreshAxes();
        return _axes.ContainsKey(name);
    }

    private SimulatedButton Simulated(string name)
    {
        _quietNames.Add(name);
        if (!_simulatedButtons.TryGetValue(name, out SimulatedButton? button))
            _simulatedButtons[name] = button = new SimulatedButton();
        return button;
    }

    private float ReadAxis(string name, bool raw, bool warnIfUnknown)
    {
        if (string.IsNullOrEmpty(name))
            return 0f;
        if (_simulatedAxes.TryGetValue(name, out float simulated))
            return simulated;
        if (!TryGetEntries(name, warnIfUnknown, out List<VirtualAxis>? entries))
            return 0f;
        float best = 0f;
        foreach (VirtualAxis axis in entries)
        {
            float v = raw ? axis.Raw : axis.Value;
            if (MathF.Abs(v) > MathF.Abs(best))
                best = v;
        }
        return best;
    }

    private bool ReadButton(string name, Func<VirtualAxis, bool> device, Func<SimulatedButton, bool> simulated, bool warnIfUnknown)
    {
        if (string.IsNullOrEmpty(name))
            return false;
        if (_simulatedButtons.TryGetValue(name, out SimulatedButton? s) && simulated(s))
            return true;
        if (s is not null && !_axes.ContainsKey(name))
            return false;
        if (!TryGetEntries(name, warnIfUnknown, out List<VirtualAxis>? entries))
            return false;
        foreach (VirtualAxis axis in entries)
            if (device(axis))
                return true;
        return false;
    }

    private bool TryGetEntries(string name, bool warnIfUnknown, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out List<VirtualAxis>? entries)
    {
        RefreshAxes();
        if (_axes.TryGetValue(name, out entries))
            return true;
        if (warnIfUnknown && _quietNames.Add(name))
            Log.Warning($"The input axis or button '{name}' is not defined in the project settings.");
        return false;
    }

    private void RefreshAxes()
    {
        List<InputAxisSettings> source = App.Project.InputAxes;
        if (ReferenceEquals(source, _axesSource) && source.Count == _axesSourceCount)
            return;
        _axesSource = source;
        _axesSourceCount = source.Count;
        _axes.Clear();
        foreach (InputAxisSettings settings in source)
        {
            if (!_axes.TryGetValue(settings.Name, out List<VirtualAxis>? entries))
                _axes[settings.Name] = entries = new List<VirtualAxis>();
            entries.Add(new VirtualAxis(settings));
        }
    }

    /// <summary>Movement of the pointer since the previous frame, in pixels.</summary>
    public Vector2 MouseDelta => Current.MousePosition - Previous.MousePosition;
}
