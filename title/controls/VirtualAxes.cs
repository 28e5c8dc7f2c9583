using Stage;

namespace Title;

/// <summary>
/// The axes of the on-screen controls (stick, look pad, rotate pad) by name. While no control holds an axis, the
/// desktop's keyboard and mouse stand in for the touch: the project's input axis of the same name, raw for the
/// stick's axes, and the mouse's only while the cursor is locked to the view (a freed cursor points, it does not look).
/// </summary>
public static class VirtualAxes
{
    private static readonly Dictionary<string, float> s_held = new();
    private static readonly Dictionary<string, (float Value, int Frame)> s_nudged = new();

    /// <summary>The look axes, which the mouse turns only while the cursor is locked.</summary>
    public static readonly string[] LookAxes = ["CursorHorizontal", "CursorVertical"];

    /// <summary>The rotate pad's axes, which only the pad gives (the mouse drag of the inspector stands in for it).</summary>
    public static readonly string[] RotateAxes = ["RotateHorizontal", "RotateVertical"];

    /// <summary>Sets the value a control gives to <paramref name="name"/> while it is held.</summary>
    public static void Hold(string name, float value) => s_held[name] = value;

    /// <summary>Lets go of <paramref name="name"/>: the stand-in reading takes over again.</summary>
    public static void Release(string name)
    {
        s_held.Remove(name);
        s_nudged.Remove(name);
    }

    /// <summary>Gives <paramref name="name"/> <paramref name="value"/> for the current frame only (a pad's movement).</summary>
    public static void Nudge(string name, float value)
    {
        int frame = Time.FrameCount;
        s_nudged[name] = s_nudged.TryGetValue(name, out var last) && last.Frame == frame ? (last.Value + value, frame) : (value, frame);
    }

    /// <summary>The value of axis <paramref name="name"/>.</summary>
    public static float GetAxis(string name)
    {
        if (s_held.TryGetValue(name, out float value))
            return value;
        if (s_nudged.TryGetValue(name, out var nudge))
            return nudge.Frame == Time.FrameCount ? nudge.Value : 0f;
        if (Array.IndexOf(RotateAxes, name) >= 0)
            return 0f;
        if (Array.IndexOf(LookAxes, name) >= 0)
            return Input.CursorLock == CursorLockMode.Locked ? Input.GetAxis(name, warnIfUnknown: false) : 0f;
        return Input.GetAxisRaw(name, warnIfUnknown: false);
    }
}
