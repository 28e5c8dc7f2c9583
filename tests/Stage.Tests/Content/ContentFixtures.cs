/*
 * Holds the classes that test content names by "$type" and fills from JSON, and two disposable
 * helpers for the tests. Door gathers many kinds of field in one component, from plain numbers to
 * references, nested structs and lists of an abstract type. TempGame owns a folder on disk and
 * LogProblems listens to the engine log, so both have to be disposed to undo what they did.
 */
using System.Numerics;

namespace Stage.Tests.Content;

public enum DoorState { Closed, Open, Locked }

/// <summary>
/// Abstract, so an item of a step list has to name a derived class, as in { "$type": "WaitStep",
/// "Seconds": 1 }.
/// </summary>
public abstract class Step
{
    public float Delay;
}

public sealed class WaitStep : Step
{
    public float Seconds;
}

public sealed class SayStep : Step
{
    public string Line = "";
}

public sealed class GoStep : Step
{
    [SceneName] public string Scene = "";
}

public sealed class Signpost : Component
{
    [SceneName] public string To = "";
    public string Label = "";
}

public sealed class Itinerary : Component, IDroppedItemsListener
{
    /// <summary>
    /// Legs and Stops have the same type and differ only in this attribute, so the treatment of an
    /// unreadable item can be compared with and without it.
    /// </summary>
    [DropUnreadableItems] public List<Step?> Legs = new();
    public List<Step?> Stops = new();
    public readonly List<string> Dropped = new();

    /// <summary>
    /// Indices 1 and 3 of Legs are recorded as "Legs 1,3".
    /// </summary>
    public void OnItemsDropped(string field, IReadOnlyList<int> indices) => Dropped.Add($"{field} {string.Join(",", indices)}");
}

public sealed class Lamp : Component
{
    public bool On;
}

public sealed class Palette : Asset
{
    public Color Main;
    public Palette? Fallback;
    public Texture2D? Picture;
}

public struct Swing
{
    public float Angle;
    public DoorState Stop;
    public Vector3 Axis;
    /// <summary>
    /// Has no initial value, so it is null in a default Swing, unlike the strings of the classes
    /// here.
    /// </summary>
    public string Sound;
}

public sealed class Door : Behaviour
{
    public Swing Swing;
    public string Label = "";
    public int Count;
    public float Speed;
    public DoorState State;
    public Vector3 Offset;
    /// <summary>
    /// A default Quaternion is all zeros, which is no rotation, hence the explicit identity.
    /// </summary>
    public Quaternion Turn = Quaternion.Identity;
    public Color Tint;
    public Rect Area;
    public Door? Partner;
    public SceneObject? Target;
    public Transform? Hinge;
    public Lamp? Light;
    public Palette? Palette;
    public SceneObject? Template;
    public List<Step> Steps = new();
    public int[] Codes = [];
    public Step? Single;
    /// <summary>
    /// Private, so it takes part through the attribute; starting at -1 tells a value read as 0 from
    /// one that was not read.
    /// </summary>
    [Serialized] private int _secret = -1;
    public int Secret => _secret;
}

/// <summary>Writes a small game folder for a test and removes it afterwards.</summary>
internal sealed class TempGame : IDisposable
{
    /// <summary>
    /// Root is already set here, because property initializers run before the constructor body.
    /// </summary>
    public TempGame() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "taleworks-content-" + Guid.NewGuid().ToString("N"));

    public TempGame Write(string relative, string text)
    {
        string full = Path.Combine(Root, relative);
        // Creates the subfolders of a path such as "scenes/Hall.scene.json", so callers need not
        // prepare them.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
        return this;
    }

    public TempGame WriteBytes(string relative, byte[] bytes)
    {
        string full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

/// <summary>Collects the warning and error lines of the engine log while it lives.</summary>
internal sealed class LogProblems : IDisposable
{
    /// <summary>
    /// Read before the constructor turns console output off, so that Dispose can put back the value
    /// it found.
    /// </summary>
    private readonly bool _console = Log.WriteToConsole;

    public LogProblems()
    {
        Log.WriteToConsole = false;
        Log.Written += OnWritten;
    }

    public List<string> Lines { get; } = new();

    public bool Any(string fragment) => Lines.Exists(l => l.Contains(fragment, StringComparison.Ordinal));

    private void OnWritten(LogEntry entry)
    {
        if (entry.Level != LogLevel.Info)
            Lines.Add(entry.Message);
    }

    public void Dispose()
    {
        Log.Written -= OnWritten;
        Log.WriteToConsole = _console;
    }
}
