using System.Numerics;

namespace Stage;

/// <summary>The project-wide settings of a game, read from game/project.json.</summary>
public sealed class ProjectSettings
{
    /// <summary>The game's title, shown on the window.</summary>
    public string Title = "Taleworks";

    /// <summary>The window.</summary>
    public WindowSettings Window = new();

    /// <summary>The names of the 32 layers; an empty name is an unused layer.</summary>
    public string[] Layers = DefaultLayers();

    /// <summary>The tags objects may carry.</summary>
    public List<string> Tags = ["Untagged", "MainCamera", "Player"];

    /// <summary>The named input axes and buttons.</summary>
    public List<InputAxisSettings> InputAxes = new();

    /// <summary>Physics.</summary>
    public PhysicsSettings Physics = new();

    /// <summary>The faces text is drawn with; those left empty are the program's own.</summary>
    public FontSettings Fonts = new();

    /// <summary>The index of the layer named <paramref name="name"/>, or -1.</summary>
    public int LayerIndex(string name) => string.IsNullOrEmpty(name) ? -1 : Array.IndexOf(Layers, name);

    /// <summary>The sorting layers of renderers, drawn in this order (later ones on top); "Default" when not listed.</summary>
    public List<string> SortingLayers = ["Default"];

    /// <summary>
    /// Where the sorting layer <paramref name="name"/> is drawn among the others; a name not listed sorts with "Default"
    /// (or first when "Default" is not listed either).
    /// </summary>
    public int SortingLayerIndex(string? name)
    {
        int index = name is null ? -1 : SortingLayers.IndexOf(name);
        return index >= 0 ? index : Math.Max(0, SortingLayers.IndexOf("Default"));
    }

    private static string[] DefaultLayers()
    {
        var layers = new string[32];
        Array.Fill(layers, "");
        layers[0] = "Default";
        layers[1] = "TransparentFX";
        layers[2] = "Ignore Raycast";
        layers[4] = "Water";
        layers[5] = "UI";
        return layers;
    }
}

/// <summary>The window's size and behaviour.</summary>
public sealed class WindowSettings
{
    /// <summary>Width in pixels.</summary>
    public int Width = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height = 720;

    /// <summary>Whether the player may resize the window.</summary>
    public bool Resizable = true;
}

/// <summary>
/// The faces a game draws its text with, as paths inside the game folder (such as "assets/fonts/Main.ttf"). An empty
/// path, or one that is refused or missing when the project loads, leaves that face to the program.
/// </summary>
public sealed class FontSettings
{
    /// <summary>The face text is drawn with.</summary>
    public string Main = "";

    /// <summary>The face that draws each character the main one lacks (such as Chinese, Japanese or Korean).</summary>
    public string Fallback = "";
}

/// <summary>What feeds a named input axis.</summary>
public enum InputAxisSource
{
    /// <summary>Keys or buttons (positive, negative and their alternatives).</summary>
    Keys,
    /// <summary>Mouse movement or wheel (axis 0 = x, 1 = y, 2 = wheel).</summary>
    Mouse,
    /// <summary>A gamepad stick or trigger axis.</summary>
    Gamepad,
}

/// <summary>One named virtual axis or button. Several entries may share a name; their values combine.</summary>
public sealed class InputAxisSettings
{
    /// <summary>The name code asks for, such as "Horizontal" or "Jump".</summary>
    public string Name = "";

    /// <summary>What feeds the axis.</summary>
    public InputAxisSource Source = InputAxisSource.Keys;

    /// <summary>The key or button that pushes the axis negative (key names as in <c>Key</c>), or empty.</summary>
    public string Negative = "";

    /// <summary>The key or button that pushes the axis positive (and presses it as a button), or empty.</summary>
    public string Positive = "";

    /// <summary>A second negative key, or empty.</summary>
    public string AltNegative = "";

    /// <summary>A second positive key, or empty.</summary>
    public string AltPositive = "";

    /// <summary>Units per second the value falls back to 0 when no key is held.</summary>
    public float Gravity = 3f;

    /// <summary>Units per second the value moves towards a held key.</summary>
    public float Sensitivity = 3f;

    /// <summary>Values below this size read as 0.</summary>
    public float Dead = 0.001f;

    /// <summary>Whether the value jumps to 0 when the opposite key is pressed.</summary>
    public bool Snap = true;

    /// <summary>Whether the value is negated.</summary>
    public bool Invert;

    /// <summary>For mouse and gamepad sources, which axis (0 = x, 1 = y, 2 = wheel or third axis, ...).</summary>
    public int Axis;
}

/// <summary>Physics settings.</summary>
public sealed class PhysicsSettings
{
    /// <summary>Game seconds of one physics step.</summary>
    public float FixedStep = 0.02f;

    /// <summary>Gravity in units per second squared.</summary>
    public Vector3 Gravity = new(0f, -9.81f, 0f);

    /// <summary>Pairs of layer indices whose colliders never touch (the layer collision matrix, by exception).</summary>
    public List<int[]> IgnoredLayerPairs = new();
}
