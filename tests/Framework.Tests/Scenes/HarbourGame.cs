namespace Tale.Tests.SceneChanges;

/// <summary>
/// A two-scene game of the tests' own, written as content files into a temporary folder: the Harbour, whose start
/// cutscene runs the given actions, and the Lighthouse. Each text may be changed to author a mistake. Its managers and
/// persistent engine template are written only when asked for (otherwise a test supplies them in memory).
/// </summary>
internal static class HarbourGame
{
    /// <summary>The Harbour's start: half a second's wait, then a switch to the Lighthouse.</summary>
    public const string WaitThenSwitch = """
        [ { "$type": "Tale.ActionPause", "timeToPause": 0.5 },
          { "$type": "Tale.ActionScene", "chooseSceneBy": "Name", "sceneName": "Lighthouse" } ]
        """;

    /// <summary>Writes the game into <paramref name="folder"/>.</summary>
    public static void Write(TempGameFolder folder, string harbourStart = WaitThenSwitch, string sceneSettings = "\"cutsceneOnStart\": { \"$ref\": 30 }",
        string playerStart = "\"chooseSceneBy\": \"Name\", \"previousSceneName\": \"Lighthouse\"")
    {
        folder.Write("project.json", "{}");
        folder.Write("build.json", """{ "scenes": ["Harbour", "Lighthouse"] }""");
        folder.Write("scenes/Harbour.scene.json", Scene(sceneSettings, playerStart, harbourStart));
        folder.Write("scenes/Lighthouse.scene.json", Scene("\"cutsceneOnStart\": { \"$ref\": 30 }", "", "[]"));
    }

    /// <summary>Writes the References resource, the eight manager assets it names and the persistent engine template.</summary>
    public static void WriteManagers(TempGameFolder folder)
    {
        string[] managers = ["Scene", "Settings", "Actions", "Variables", "Inventory", "Speech", "Cursor", "Menu"];
        IEnumerable<string> named = managers.Select(m => $"\"{char.ToLowerInvariant(m[0])}{m[1..]}Manager\": {{ \"$asset\": \"assets/managers/{m}Manager.asset.json\" }}");
        folder.Write("resources/References.asset.json", $$"""{ "$type": "Tale.References", {{string.Join(", ", named)}} }""");
        foreach (string manager in managers)
            folder.Write($"assets/managers/{manager}Manager.asset.json", manager == "Settings"
                // Without the blackout of a new scene's first frames, as in TaleWorld, so tests see the state their lists set.
                ? """{ "$type": "Tale.SettingsManager", "movementMethod": "None", "blackOutWhenInitialising": false }"""
                // Without a main cursor, as in TaleWorld, so that no pointer picture is missed.
                : manager == "Cursor" ? """{ "$type": "Tale.CursorManager", "allowMainCursor": false }"""
                : $$"""{ "$type": "Tale.{{manager}}Manager" }""");
        IEnumerable<string> persistent = TaleWorld.PersistentComponents.Select(type => $$"""{ "$type": "{{Stage.TypeCatalog.NameOf(type)}}" }""");
        folder.Write("resources/PersistentEngine.object.json", $$"""{ "objects": [ { "name": "PersistentEngine", "components": [ {{string.Join(", ", persistent)}} ] } ] }""");
    }

    private static string Scene(string sceneSettings, string playerStart, string startActions)
    {
        IEnumerable<string> engine = TaleWorld.GameEngineComponents.Select(type => type == typeof(SceneSettings)
            ? $$"""{ "$type": "Tale.SceneSettings", {{sceneSettings}} }"""
            : $$"""{ "$type": "{{Stage.TypeCatalog.NameOf(type)}}" }""");
        return $$"""
            { "objects": [
              { "id": 1, "name": "GameEngine", "components": [ {{string.Join(", ", engine)}} ] },
              { "id": 2, "name": "MainCamera", "tag": "MainCamera", "components": [ { "$type": "Tale.MainCamera" }, { "$type": "Stage.Camera" } ] },
              { "id": 20, "name": "Start", "components": [ { "$type": "Tale.PlayerStart", {{playerStart}} } ] },
              { "id": 30, "name": "Start cutscene", "components": [ { "$type": "Tale.Cutscene", "actions": {{startActions}} } ] }
            ] }
            """;
    }
}
