using System.Numerics;
using Stage;
using Tale;

namespace Title.Tests;

/// <summary>
/// A headless app with the eight managers and a started scene for the title's panels: a game engine, a main camera at (0, 1, -5) looking along +z over an
/// 800×600 screen, a player at the origin, headless mouse and keys, the menus "Interaction" and "Mood" (drawn by the
/// framework), and hotspots whose use lists log their label.
/// </summary>
internal sealed class PanelWorld : IDisposable
{
    public const float Frame = 0.02f;
    public const int Width = 800;
    public const int Height = 600;
    public readonly StageApp App = new();
    public readonly List<LogEntry> Logs = new();
    public readonly References References = new();
    public readonly SettingsManager Settings = new()
    {
        spawnPersistentEngineTemplate = false, movementMethod = MovementMethod.None, blackOutWhenInitialising = false,
        hotspotLayer = "Default", hotspotDetection = HotspotDetection.CustomScript, interactionMethod = Tale_InteractionMethod.CustomScript,
    };
    public readonly HeadlessInput Device;

    private static readonly Type[] s_engineComponents =
    [
        typeof(VuvuVevaraz), typeof(MultiSceneChecker), typeof(SceneSettings), typeof(EventManager), typeof(PlayerInput),
        typeof(PlayerInteraction), typeof(PlayerMovement), typeof(PlayerCursor), typeof(PlayerQTE), typeof(Dialog),
        typeof(MenuSystem), typeof(NavigationManager), typeof(ActionListManager), typeof(LocalVariables), typeof(MenuPreview),
    ];

    public PanelWorld(Action<References>? author = null)
    {
        Stage.Log.WriteToConsole = false;
        Stage.Log.Written += Logs.Add;
        Screen.SetSize(Width, Height);
        Device = HeadlessInput.Install(App);
        References.sceneManager = new SceneManager();
        References.settingsManager = Settings;
        References.actionsManager = new ActionsManager();
        References.variablesManager = new VariablesManager();
        References.inventoryManager = new InventoryManager();
        References.speechManager = new SpeechManager();
        // No pointer picture: the worlds draw no main cursor (and are not warned about one) unless a test gives them one.
        References.cursorManager = new CursorManager { allowMainCursor = false };
        References.menuManager = new MenuManager();
        References.menuManager.menus.Add(new Menu { id = 0, title = "Interaction", appearType = AppearType.Manual });
        References.menuManager.menus.Add(new Menu { id = 1, title = "Mood", appearType = AppearType.Manual });
        author?.Invoke(References);
        Resource.References = References;
        Scenes.Load(Scenes.Build.Add("Title", scene =>
        {
            var engine = new SceneObject("GameEngine");
            foreach (Type type in s_engineComponents)
                engine.AddComponent(type);
            var camera = new SceneObject("MainCamera") { Tag = "MainCamera" };
            camera.AddComponent<MainCamera>();
            camera.AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 1f, -5f);
            var hero = new SceneObject("Hero");
            VuvuVevaraz.player = hero.AddComponent<Player>();
        }));
        Step();
    }

    public static Menu Live(string title) => VuvuVevaraz.playerMenus!.menus.Single(m => m.title == title);

    public IEnumerable<string> Messages(LogLevel level) =>
        Logs.Where(l => l.Level == level).Select(l => l.Message.EndsWith(TaleDebug.hr) ? l.Message[..^TaleDebug.hr.Length] : l.Message);

    public IEnumerable<string> Infos => Messages(LogLevel.Info);

    public IEnumerable<string> Warnings => Messages(LogLevel.Warning);

    public void Step(int frames = 1) => App.Step(frames, Frame);

    /// <summary>A panel on an object of its own, created now.</summary>
    public static T AddPanel<T>() where T : Component, new() => new SceneObject(typeof(T).Name).AddComponent<T>();

    /// <summary>A one-metre box hotspot at <paramref name="position"/> whose use list logs "use " + its name.</summary>
    public static Hotspot AddHotspot(string name, Vector3 position)
    {
        var holder = new SceneObject(name);
        holder.SetActive(false);
        holder.Transform.Position = position;
        holder.AddComponent<BoxCollider>();
        Hotspot hotspot = holder.AddComponent<Hotspot>();
        hotspot.hotspotName = name;
        hotspot.provideUseInteraction = true;
        hotspot.useButtons.Add(new Tale.Button { interaction = LogList("use " + name), iconID = 0 });
        holder.SetActive(true);
        return hotspot;
    }

    /// <summary>An in-scene list that logs <paramref name="line"/>.</summary>
    public static Tale.Interaction LogList(string line)
    {
        var holder = new SceneObject(line + " list");
        Tale.Interaction list = holder.AddComponent<Tale.Interaction>();
        list.actions = [new ActionComment { commentText = line }];
        return list;
    }

    /// <summary>An asset list that logs <paramref name="line"/>.</summary>
    public static ActionListAsset LogAsset(string line) => new() { Name = line, actions = [new ActionComment { commentText = line }] };

    public void Dispose()
    {
        Stage.Log.Written -= Logs.Add;
        App.Dispose();
    }
}
