/*
 * Sets an app up from a game folder: the content root, the project settings, the physics step and
 * the list of scenes that can be opened. Load resolves the folder to one absolute root, and the
 * two readers it calls take their files from there. Settings start from the defaults in
 * ProjectSettings, are filled from the parsed document and are then mended, so the rest of the
 * load can rely on their ranges. Scene files are not read here: the build list receives a callback
 * for each scene that builds it on demand.
 */
using System.Text.Json;

namespace Stage;

/// <summary>
/// Reads a game folder: project.json into the project settings, build.json into the build list, and each build entry's
/// scene from scenes/&lt;Name&gt;.scene.json when it loads. Every problem is logged and the rest still loads.
/// </summary>
internal static class ProjectLoader
{
    public const string ProjectFile = "project.json";
    public const string BuildFile = "build.json";
    public const string ScenesFolder = "scenes";
    public const string SceneExtension = ".scene.json";

    /// <summary>
    /// A folder that does not exist returns before anything is assigned, so the app keeps the root,
    /// settings and build list it had.
    /// </summary>
    public static void Load(StageApp app, string folder)
    {
        string root = Path.GetFullPath(folder).TrimEnd(Path.DirectorySeparatorChar);
        if (!Directory.Exists(root))
        {
            Log.Error($"The game folder '{folder}' does not exist; nothing is loaded.");
            return;
        }
        app.GetSystem<ContentLibrary>().Root = root;
        app.Project = ReadProject(root);
        // The step is copied after ReadProject, so it is either the default or a value Mend has
        // checked to be finite and above zero.
        app.Time.FixedDelta = app.Project.Physics.FixedStep;
        ReadBuildList(app, root);
    }

    private static ProjectSettings ReadProject(string root)
    {
        var settings = new ProjectSettings();
        using ContentDocument? document = ContentJson.ParseFile(Path.Combine(root, ProjectFile), ProjectFile);
        if (document is null)
            return settings;
        new ContentReader(ProjectFile, null).Fill(settings, document.RootElement, "project");
        // Mend must come before the font lines, because it replaces a null Fonts section that they
        // would otherwise dereference.
        Mend(settings);
        settings.Fonts.Main = FontPath(root, settings.Fonts.Main, "Main");
        settings.Fonts.Fallback = FontPath(root, settings.Fonts.Fallback, "Fallback");
        return settings;
    }

    /// <summary>The font path as written, or empty (and a log line) when it leaves the game folder or names no file.</summary>
    private static string FontPath(string root, string? path, string field)
    {
        if (string.IsNullOrEmpty(path))
            return "";
        string where = $"{ProjectFile}: \"Fonts\" \"{field}\"";
        // The tests run from text to disk: normalise the path, resolve it under the root, then
        // look for the file. Each failure logs its own reason and falls through to the empty path;
        // success returns the normalised relative path, not the full one.
        if (!ContentPath.TryNormalize(path, out string? relative, out string? problem))
            Log.Error($"{where}: {problem} The program's own face is used.");
        else if (ContentPath.Full(root, relative!) is not { } full)
            Log.Error($"{where}: the content path '{path}' is refused: it must stay inside the game folder. The program's own face is used.");
        else if (!File.Exists(full))
            Log.Error($"{where}: the font file '{relative}' is missing. The program's own face is used.");
        else
            return relative!;
        return "";
    }

    /// <summary>Brings settings that cannot work back into range, logging each change.</summary>
    private static void Mend(ProjectSettings settings)
    {
        settings.Window ??= new WindowSettings();
        // One bad side replaces both, so 800x0 becomes 1280x720 and not 800x720.
        if (settings.Window.Width <= 0 || settings.Window.Height <= 0)
        {
            Log.Error($"{ProjectFile}: the window size {settings.Window.Width}x{settings.Window.Height} is not valid; 1280x720 is used.");
            settings.Window.Width = 1280;
            settings.Window.Height = 720;
        }
        settings.Layers ??= [];
        if (settings.Layers.Length != 32)
        {
            Log.Error($"{ProjectFile}: \"Layers\" has {settings.Layers.Length} names instead of 32; the list is cut or filled with unused layers.");
            // Names keep their index, since the index is the layer number: 30 names gain two empty
            // ones at the end, 35 lose the last three.
            var layers = new string[32];
            for (int i = 0; i < 32; i++)
                layers[i] = i < settings.Layers.Length ? settings.Layers[i] : "";
            settings.Layers = layers;
        }
        for (int i = 0; i < 32; i++)
            settings.Layers[i] ??= "";
        settings.Tags ??= new List<string>();
        settings.Tags.RemoveAll(static t => string.IsNullOrEmpty(t));
        if (!settings.Tags.Contains("Untagged"))
            settings.Tags.Insert(0, "Untagged");
        settings.InputAxes ??= new List<InputAxisSettings>();
        settings.InputAxes.RemoveAll(static a => a is null || string.IsNullOrEmpty(a.Name));
        settings.Fonts ??= new FontSettings();
        settings.Physics ??= new PhysicsSettings();
        // The finite test is needed as well because NaN <= 0 is false, so NaN would pass the
        // second test alone.
        if (!float.IsFinite(settings.Physics.FixedStep) || settings.Physics.FixedStep <= 0f)
        {
            Log.Error($"{ProjectFile}: the physics step {settings.Physics.FixedStep} is not a positive number of seconds; 0.02 is used.");
            settings.Physics.FixedStep = 0.02f;
        }
        settings.Physics.IgnoredLayerPairs ??= new List<int[]>();
        // The length pattern also rejects null, and it runs first so that p[0] and p[1] exist when
        // read. [3, 31] stays; [3, 32] and [3] go.
        int dropped = settings.Physics.IgnoredLayerPairs.RemoveAll(static p => p is not { Length: 2 } || p[0] is < 0 or > 31 || p[1] is < 0 or > 31);
        if (dropped > 0)
            Log.Error($"{ProjectFile}: {dropped} ignored layer pairs are not two layer indices from 0 to 31 and are dropped.");
    }

    private static void ReadBuildList(StageApp app, string root)
    {
        BuildList build = app.Scenes.Build;
        // Clearing before the parse means an unreadable build.json leaves an empty list, not the
        // scenes of an earlier load.
        build.Clear();
        using ContentDocument? document = ContentJson.ParseFile(Path.Combine(root, BuildFile), BuildFile);
        if (document is null)
            return;
        // The kind is tested first because TryGetProperty throws on a root that is not an object.
        if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty("scenes", out JsonElement scenes) || scenes.ValueKind != JsonValueKind.Array)
        {
            Log.Error($"{BuildFile}: expected an object with a \"scenes\" array of scene names.");
            return;
        }
        foreach (JsonElement entry in scenes.EnumerateArray())
        {
            // GetString throws on numbers and objects, so these become null, which IsSceneName
            // rejects.
            string? name = entry.ValueKind == JsonValueKind.String ? entry.GetString() : null;
            if (!IsSceneName(name))
            {
                Log.Error($"{BuildFile}: {entry.GetRawText()} is not a scene name (letters, digits, spaces, '_', '-' and '.'); it is skipped.");
                continue;
            }
            if (build.IndexOf(name!) >= 0)
            {
                Log.Error($"{BuildFile}: the scene '{name}' is listed twice; the second is skipped.");
                continue;
            }
            string relative = $"{ScenesFolder}/{name}{SceneExtension}";
            if (ContentPath.Full(root, relative) is not { } full)
            {
                Log.Error($"{BuildFile}: the scene file '{relative}' of '{name}' is refused: it leads outside the game folder; the scene will open empty.");
                // A refused scene is still listed under its name, with a builder that does
                // nothing, whereas invalid and repeated names add no entry.
                build.Add(name!, static _ => { });
                continue;
            }
            if (!File.Exists(full))
                Log.Error($"{BuildFile}: the scene file '{relative}' of '{name}' is missing; the scene will open empty.");
            // The callback captures only this entry's two strings, so it still works after the
            // JSON document is disposed.
            build.Add(name!, _ => SceneFile.BuildFile(full, relative));
        }
    }

    /// <summary>A scene name is a plain file name, so that it can never point outside the scenes folder.</summary>
    internal static bool IsSceneName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name != "." && !name.Contains("..") &&
        name.All(static c => char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.');
}
