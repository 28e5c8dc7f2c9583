/*
 * Turns one configured input entry into a per-frame axis value and button state. The constructor
 * resolves the entry's names once into keys and gamepad buttons; InputSystem then calls Update
 * once a frame with the current and previous samples, and reads the results through its axis and
 * button queries. Value and the held flags carry over between frames, so an extra or missed Update
 * would distort both smoothing and press detection.
 */
namespace Stage;

/// <summary>The running state of one entry of the project's named axes and buttons.</summary>
internal sealed class VirtualAxis
{
    private readonly Key _positive;
    private readonly Key _negative;
    private readonly Key _altPositive;
    private readonly Key _altNegative;
    private readonly GamepadButton? _padPositive;
    private readonly GamepadButton? _padNegative;

    public VirtualAxis(InputAxisSettings settings)
    {
        Settings = settings;
        ParseButton(settings.Positive, out _positive, out _padPositive);
        ParseButton(settings.Negative, out _negative, out _padNegative);
        // The alternatives keep only a key; their gamepad result is discarded.
        ParseButton(settings.AltPositive, out _altPositive, out _);
        ParseButton(settings.AltNegative, out _altNegative, out _);
    }

    public InputAxisSettings Settings { get; }

    /// <summary>The smoothed value.</summary>
    public float Value { get; private set; }

    /// <summary>The value without smoothing.</summary>
    public float Raw { get; private set; }

    /// <summary>Whether the positive key is held now.</summary>
    public bool Held { get; private set; }

    /// <summary>Whether the positive key was held in the previous frame.</summary>
    public bool HeldBefore { get; private set; }

    /// <summary>Moves the value on by one frame of <paramref name="delta"/> real seconds.</summary>
    public void Update(InputFrame now, InputFrame before, float delta)
    {
        // Must be copied before Held is overwritten, since presses and releases are found by
        // comparing the two. Both are tracked whatever the source is.
        HeldBefore = Held;
        Held = IsDown(now, _positive, _padPositive) || IsDown(now, _altPositive, null);
        float sign = Settings.Invert ? -1f : 1f;
        switch (Settings.Source)
        {
            case InputAxisSource.Keys:
                bool negative = IsDown(now, _negative, _padNegative) || IsDown(now, _altNegative, null);
                // Opposite keys held together cancel to 0, so the value then falls back at the
                // Gravity rate.
                float target = (Held ? 1f : 0f) - (negative ? 1f : 0f);
                Raw = target * sign;
                // Value is stored with the inversion applied; multiplying by sign first undoes it,
                // so Smooth compares value and target in the same direction. Inverted, -0.4
                // becomes 0.4, moves to 0.7 with a step of 0.3, and is stored as -0.7.
                Value = Smooth(Value * sign, target, delta) * sign;
                break;
            case InputAxisSource.Mouse:
                // Not scaled by delta, because the movement is already a per-frame amount: 50
                // pixels at sensitivity 0.1 give 0.5.
                Raw = MouseAmount(now, before) * Settings.Sensitivity * sign;
                Value = Raw;
                break;
            case InputAxisSource.Gamepad:
                // The unsigned cast turns a negative index into a huge number, so one comparison
                // rejects both ends of the range.
                float v = (uint)Settings.Axis < (uint)InputFrame.GamepadAxisCount ? now.GetGamepadAxis((GamepadAxis)Settings.Axis) : 0f;
                Raw = (MathF.Abs(v) < Settings.Dead ? 0f : v) * sign;
                Value = Raw;
                break;
        }
        // Raw is left untouched here.
        if (MathF.Abs(Value) < Settings.Dead)
            Value = 0f;
    }

    private float Smooth(float value, float target, float delta)
    {
        if (target != 0f)
        {
            // A negative product means opposite signs: with Snap, -0.6 heading for 1 restarts from
            // 0.
            if (Settings.Snap && value * target < 0f)
                value = 0f;
            return MoveTowards(value, target, Settings.Sensitivity * delta);
        }
        return MoveTowards(value, 0f, Settings.Gravity * delta);
    }

    // The pointer's movement counts in pointer units, not pixels; the wheel counts in notches.
    private float MouseAmount(InputFrame now, InputFrame before) => Settings.Axis switch
    {
        0 => (now.MousePosition.X - before.MousePosition.X) / InputSystem.PixelsPerPointerUnit,
        1 => (now.MousePosition.Y - before.MousePosition.Y) / InputSystem.PixelsPerPointerUnit,
        2 => now.ScrollDelta.Y,
        _ => 0f,
    };

    /// <summary>
    /// Lands exactly on the target once within a step, so it cannot overshoot: with step 0.2, 0.5
    /// becomes 0.7 towards 1, but 0.9 becomes 1.
    /// </summary>
    private static float MoveTowards(float value, float target, float step) =>
        MathF.Abs(target - value) <= step ? target : value + MathF.Sign(target - value) * step;

    private static bool IsDown(InputFrame frame, Key key, GamepadButton? pad) =>
        (key != Key.None && frame[key]) || (pad is { } p && frame.GetGamepadButton(p));

    /// <summary>Reads a button name: a <see cref="Key"/> name, or "Gamepad" followed by a <see cref="GamepadButton"/> name.</summary>
    private static void ParseButton(string name, out Key key, out GamepadButton? pad)
    {
        key = Key.None;
        pad = null;
        // An empty name leaves the entry unbound without a warning.
        if (string.IsNullOrEmpty(name))
            return;
        // If the rest is no gamepad button, the whole name is still tried as a key. IsDefined is
        // needed there because TryParse also accepts numbers that match no key.
        if (name.StartsWith("Gamepad", StringComparison.OrdinalIgnoreCase)
            && Enum.TryParse(name.AsSpan(7), true, out GamepadButton button))
            pad = button;
        else if (Enum.TryParse(name, true, out Key parsed) && Enum.IsDefined(parsed))
            key = parsed;
        else
            Log.Warning($"The input entry names an unknown key '{name}'.");
    }
}
