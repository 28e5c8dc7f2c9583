using System.Globalization;
using System.Numerics;
using Stage;

namespace Desktop.Input;

/// <summary>
/// Input played from a script on top of the window's devices, for runs without a player. Each line is
/// "FRAME ACTION ARGUMENTS": <c>move X Y</c> puts the pointer at window pixel (X, Y) (origin top-left, y down) from then
/// on, <c>press KEY</c> and <c>release KEY</c> hold and let go a key or mouse button ("Mouse0" for the primary),
/// <c>tap KEY</c> holds it for that frame only, <c>type TEXT</c> types the rest of the line ("\n" for Enter). Frames count from 1;
/// blank lines and lines starting with '#' are skipped.
/// </summary>
internal sealed class ScriptedInput : IInputDevice
{
    private readonly IInputDevice _devices;
    private readonly ILookup<int, (string Action, string Argument)> _script;
    private readonly HashSet<Key> _held = new();
    private readonly List<Key> _tapped = new();
    private Vector2? _pointer;
    private int _frame;

    private ScriptedInput(IInputDevice devices, ILookup<int, (string, string)> script)
    {
        _devices = devices;
        _script = script;
    }

    /// <summary>Plays <paramref name="script"/> (from <see cref="Read"/>) over <paramref name="app"/>'s input devices.</summary>
    public static void Install(StageApp app, ILookup<int, (string Action, string Argument)> script)
    {
        InputSystem input = app.GetSystem<InputSystem>();
        input.Device = new ScriptedInput(input.Device, script);
    }

    /// <summary>The steps of the script in <paramref name="path"/> by frame.</summary>
    /// <exception cref="ArgumentException">The file cannot be read or has a line that is not understood.</exception>
    public static ILookup<int, (string Action, string Argument)> Read(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ArgumentException($"The input script '{path}' cannot be read: {e.Message}");
        }
        var steps = new List<(int Frame, (string, string) Step)>();
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            string[] parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame) || frame < 1
                || !IsValid(parts[1], parts.Length > 2 ? parts[2] : ""))
                throw new ArgumentException($"The input script '{path}' has a line {n + 1} that is not understood: '{line}'.");
            steps.Add((frame, (parts[1], parts.Length > 2 ? parts[2] : "")));
        }
        return steps.ToLookup(static s => s.Frame, static s => s.Step);
    }

    private static bool IsValid(string action, string argument) => action switch
    {
        "move" => TryPoint(argument, out _),
        "press" or "release" or "tap" => Enum.TryParse(argument, out Key _),
        "type" => true,
        _ => false,
    };

    private static bool TryPoint(string text, out Vector2 point)
    {
        point = default;
        string[] xy = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (xy.Length != 2 || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <inheritdoc />
    public void Sample(InputFrame frame)
    {
        _devices.Sample(frame);
        _frame++;
        _tapped.Clear();
        foreach ((string action, string argument) in _script[_frame])
        {
            switch (action)
            {
                case "move" when TryPoint(argument, out Vector2 window):
                    _pointer = window;
                    break;
                case "press":
                    _held.Add(Enum.Parse<Key>(argument));
                    break;
                case "release":
                    _held.Remove(Enum.Parse<Key>(argument));
                    break;
                case "tap":
                    _tapped.Add(Enum.Parse<Key>(argument));
                    break;
                case "type":
                    frame.Typed.Append(argument.Replace("\\n", "\n", StringComparison.Ordinal));
                    break;
            }
        }
        if (_pointer is { } p)
            frame.MousePosition = new Vector2(p.X, Screen.Height - p.Y);
        foreach (Key key in _held)
            frame[key] = true;
        foreach (Key key in _tapped)
            frame[key] = true;
    }

    /// <inheritdoc />
    public void ApplyCursor(CursorLockMode lockMode, bool visible) => _devices.ApplyCursor(lockMode, visible);
}
