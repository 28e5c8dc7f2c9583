using Stage;

namespace Tale.Tests;

/// <summary>A headless app with the eight managers and helpers to build framework scenes.</summary>
internal sealed class TaleWorld : IDisposable
{
    public static readonly List<string> Calls = new();

    public readonly StageApp App = new();
    public readonly List<LogEntry> Logs = new();
    public readonly References References = new();
    // Scenes start without the blackout frames, so that tests see the game state their lists set from the first frame.
    public readonly SettingsManager Settings = new() { spawnPersistentEngineTemplate = false, movementMethod = MovementMethod.None, blackOutWhenInitialising = false };

    public TaleWorld()
    {
        Calls.Clear();
        Log.WriteToConsole = false;
        Log.Written += Logs.Add;
        References.sceneManager = new SceneManager();
        References.settingsManager = Settings;
        References.actionsManager = new ActionsManager();
        References.variablesManager = new VariablesManager();
        References.inventoryManager = new InventoryManager();
        References.speechManager = new SpeechManager();
        // No pointer picture: the worlds draw no main cursor (and are not warned about one) unless a test gives them one.
        References.cursorManager = new CursorManager { allowMainCursor = false };
        References.menuManager = new MenuManager();
        Resource.References = References;
    }

    public static readonly Type[] GameEngineComponents =
    [
        typeof(VuvuVevaraz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(EventManager), typeof(PlayerInput),
        typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE), typeof(Dialog),
        typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager), typeof(LocalVariables), typeof(MenuPreview),
    ];

    public static readonly Type[] PersistentComponents =
    [
        typeof(Options), typeof(RuntimeInventory), typeof(RuntimeVariables), typeof(StateHandler), typeof(SceneChanger),
        typeof(SaveSystem), typeof(LevelStorage), typeof(PlayerMenus), typeof(RuntimeLanguages), typeof(ActionListAssetManager),
        typeof(RuntimeDocuments), typeof(RuntimeObjectives),
    ];

    /// <summary>A game engine object with its fifteen components; each may be replaced by a derived type.</summary>
    public static SceneObject AddGameEngine(params Type[] replacements)
    {
        var engine = new SceneObject("GameEngine");
        foreach (Type type in GameEngineComponents)
            engine.AddComponent(replacements.FirstOrDefault(r => r.IsSubclassOf(type)) ?? type);
        return engine;
    }

    /// <summary>A main camera tagged "MainCamera".</summary>
    public static MainCamera AddMainCamera(Type? type = null)
    {
        var camera = new SceneObject("MainCamera") { Tag = "MainCamera" };
        return (MainCamera)camera.AddComponent(type ?? typeof(MainCamera));
    }

    /// <summary>Supplies a persistent engine template whose components may be replaced by derived types.</summary>
    public void UsePersistentTemplate(params Type[] replacements)
    {
        var holder = new SceneObject("Templates");
        holder.SetActive(false);
        var template = new SceneObject("PersistentEngine Template");
        template.Transform.SetParent(holder.Transform, keepWorld: false);
        foreach (Type type in PersistentComponents)
            template.AddComponent(replacements.FirstOrDefault(r => r.IsSubclassOf(type)) ?? type);
        EngineObject.KeepAcrossLoads(holder);
        Settings.spawnPersistentEngineTemplate = true;
        Resource.s_override = name => name == Resource.persistentEngine ? template : null;
    }

    /// <summary>Adds a scene to the build list and loads it.</summary>
    public Scene Load(string name, Action<Scene> populate)
    {
        int index = Scenes.Build.IndexOf(name);
        if (index < 0)
            index = Scenes.Build.Add(name, populate);
        return Scenes.Load(index)!;
    }

    public IEnumerable<string> Messages(LogLevel level) =>
        Logs.Where(l => l.Level == level).Select(l => l.Message.EndsWith(TaleDebug.hr) ? l.Message[..^TaleDebug.hr.Length] : l.Message);

    public void Dispose()
    {
        Log.Written -= Logs.Add;
        Resource.s_override = null;
        App.Dispose();
        // The title's game controller (in the demo's Home) switches the log off for the whole program.
        Log.Enabled = true;
    }
}
