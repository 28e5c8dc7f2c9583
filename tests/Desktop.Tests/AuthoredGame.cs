namespace Desktop.Tests;

/// <summary>
/// A two-scene game of the tests' own, written as an author would from docs/reference/ alone: the Harbour (red sky),
/// whose start cutscene waits a second and switches to the scene a global variable of the variables manager names,
/// and the Lighthouse (blue sky).
/// </summary>
internal static class AuthoredGame
{
    /// <summary>The frame in which the cutscene's switch opens the Lighthouse, one second in at 60 frames a second.</summary>
    public const int LighthouseFrame = 62;

    private static readonly string[] s_managers = ["Scene", "Settings", "Actions", "Variables", "Inventory", "Speech", "Cursor", "Menu"];

    /// <summary>The game's files by path.</summary>
    public static IReadOnlyDictionary<string, string> Files { get; } = Make();

    /// <summary>Writes the game into <paramref name="folder"/>.</summary>
    public static void Write(string folder) => Write(folder, Files);

    /// <summary>
    /// Writes <paramref name="files"/>, a game by path, into <paramref name="folder"/>, with the demo's text face, so that
    /// the window has a font to draw with.
    /// </summary>
    public static void Write(string folder, IReadOnlyDictionary<string, string> files)
    {
        foreach ((string path, string text) in files)
        {
            string full = Path.Combine(folder, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        string fonts = Path.Combine(folder, "assets", "fonts");
        Directory.CreateDirectory(fonts);
        File.Copy(Path.Combine(Path.GetDirectoryName(DesktopProgram.Path)!, "game", "assets", "fonts", "DejaVuSans.ttf"),
            Path.Combine(fonts, "DejaVuSans.ttf"), overwrite: true);
    }

    private static Dictionary<string, string> Make()
    {
        var files = new Dictionary<string, string>
        {
            // The framework reads "EndCutscene" while a cutscene runs, to skip it.
            ["project.json"] = """
                { "Title": "Lighthouse", "Window": { "Width": 640, "Height": 360 },
                  "InputAxes": [ { "Name": "EndCutscene", "Source": "Keys", "Positive": "Escape", "Gravity": 1000, "Sensitivity": 1000 } ] }
                """,
            ["build.json"] = """{ "scenes": ["Harbour", "Lighthouse"] }""",
            ["resources/References.asset.json"] = $$"""
                { "$type": "Tale.References",
                  {{string.Join(",\n  ", s_managers.Select(m => $"\"{char.ToLowerInvariant(m[0])}{m[1..]}Manager\": {{ \"$asset\": \"assets/managers/{m}Manager.asset.json\" }}"))}} }
                """,
            ["scenes/Harbour.scene.json"] = Scene([0.8f, 0.2f, 0.1f], """
                { "id": 30, "name": "Start cutscene", "components": [ { "$type": "Tale.Cutscene", "actions": [
                  { "$type": "Tale.ActionPause", "timeToPause": 1 },
                  { "$type": "Tale.ActionScene", "chooseSceneBy": "Name", "sceneName": "[var:0]" } ] } ] }
                """),
            ["scenes/Lighthouse.scene.json"] = Scene([0.1f, 0.2f, 0.8f], null),
        };
        foreach (string manager in s_managers)
            files[$"assets/managers/{manager}Manager.asset.json"] = $$"""{ "$type": "Tale.{{manager}}Manager" }""";
        // No player walks here, and the persistent engine object is built without a template of the game's own.
        files["assets/managers/SettingsManager.asset.json"] = """
            { "$type": "Tale.SettingsManager", "movementMethod": "None", "spawnPersistentEngineTemplate": false }
            """;
        files["assets/managers/VariablesManager.asset.json"] = """
            { "$type": "Tale.VariablesManager",
              "vars": [ { "id": 0, "label": "Next scene", "type": "String", "textVal": "Lighthouse" } ] }
            """;
        return files;
    }

    /// <summary>
    /// A framework scene: the game engine object with its fifteen components, a camera with the given sky, a buoy and,
    /// given one, the start cutscene as object 30.
    /// </summary>
    public static string Scene(float[] sky, string? startCutscene) => $$"""
        { "objects": [
          { "id": 1, "name": "GameEngine", "components": [
            { "$type": "Tale.VuvuVevaraz" }, { "$type": "Tale.MultiSceneChecker" },
            { "$type": "Tale.SceneSettings"{{(startCutscene is null ? "" : ", \"cutsceneOnStart\": { \"$ref\": 30 }")}} },
            { "$type": "Tale.EventManager" }, { "$type": "Tale.PlayerInput" }, { "$type": "Tale.PlayerInteraction" },
            { "$type": "Tale.PlayerMovement" }, { "$type": "Tale.PlayerCursor" }, { "$type": "Tale.PlayerQTE" }, { "$type": "Tale.Dialog" },
            { "$type": "Tale.MenuSystem" }, { "$type": "Tale.NavigationManager" }, { "$type": "Tale.ActionListManager" },
            { "$type": "Tale.LocalVariables" }, { "$type": "Tale.MenuPreview" } ] },
          { "id": 2, "name": "MainCamera", "tag": "MainCamera", "position": [0, 1, -4], "components": [
            { "$type": "Tale.MainCamera" },
            { "$type": "Stage.Camera", "ClearFlags": "SolidColor", "BackgroundColor": [{{string.Join(", ", sky.Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture)))}}] } ] },
          { "id": 3, "name": "Buoy", "components": [ { "$type": "Stage.MeshRenderer", "Primitive": "Sphere", "Color": [1, 1, 1] } ] }{{(startCutscene is null ? "" : ",\n  " + startCutscene)}}
        ] }
        """;
}
