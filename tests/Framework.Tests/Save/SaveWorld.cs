using System.Numerics;
using Stage;

namespace Tale.Tests.Save;

/// <summary>
/// Two framework scenes ("Room" and "Hall") with a start point each, a persistent default player, two items, two
/// global variables (one linked to the options) and an objective; saves go to the app's own temporary data folder.
/// </summary>
internal sealed class SaveWorld : IDisposable
{
    public const int Room = 0, Hall = 1;

    public readonly TaleWorld World = new();
    public readonly List<string> Events = new();
    private readonly Dictionary<string, System.Action> _extras = new();

    public SaveWorld()
    {
        TypeCatalog.Register(typeof(SaveWorld).Assembly);
        Settings.saveFileName = "Tale Test";
        Settings.maxSaves = 10;
        var templates = new SceneObject("Templates");
        templates.SetActive(false);
        EngineObject.KeepAcrossLoads(templates);
        var template = new SceneObject("Hero");
        template.Transform.SetParent(templates.Transform, keepWorld: false);
        Settings.player = template.AddComponent<Player>();

        InventoryManager items = World.References.inventoryManager!;
        items.items.Add(new InvItem { id = 1, label = "Key", canCarryMultiple = false, maxCount = 1 });
        items.items.Add(new InvItem { id = 2, label = "Coin", canCarryMultiple = true, maxCount = 99 });
        items.objectives.Add(new Objective { ID = 0, title = "Escape" });
        World.References.variablesManager!.vars.Add(new GVar { id = 0, label = "Score", type = VariableType.Integer });
        World.References.variablesManager!.vars.Add(new GVar { id = 1, label = "Volume", type = VariableType.Integer, val = 7, link = VarLink.OptionsData });

        Scenes.Build.Add("Room", _ => Populate("Room", new Vector3(0f, 0f, 0f)));
        Scenes.Build.Add("Hall", _ => Populate("Hall", new Vector3(10f, 0f, 0f)));
        EventManager.OnFinishSaving += OnSaved;
        EventManager.OnFailSaving += OnSaveFailed;
        EventManager.OnFinishLoading += OnLoaded;
        EventManager.OnFailLoading += OnLoadFailed;
    }

    public SettingsManager Settings => World.Settings;
    public static SaveSystem Saves => VuvuVevaraz.saveSystem!;
    public static Player Player => VuvuVevaraz.player!;
    public static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;
    public static GVar Score => GlobalVariables.GetVariable(0)!;
    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    /// <summary>Adds objects to a scene each time it opens.</summary>
    public void With(string scene, System.Action extras) => _extras[scene] = extras;

    /// <summary>Opens a scene directly and lets its start-up finish.</summary>
    public void Start(int index = Room)
    {
        Scenes.Load(index);
        Step(2);
        Events.Clear();
        World.Logs.Clear();
    }

    public void Step(int frames = 1) => World.App.Step(frames, 0.02f);

    /// <summary>Steps until the pending load or scene change has finished, at most a second.</summary>
    public void Settle() => Step(50);

    /// <summary>The full name of a slot's save file.</summary>
    public static string FileOf(int saveID, int profileID = -1) => SaveFileHandler_SystemFile.FileName(saveID, profileID);

    private void Populate(string name, Vector3 start)
    {
        SceneObject engine = TaleWorld.AddGameEngine();
        var fallback = new SceneObject(name + " start").AddComponent<PlayerStart>();
        fallback.Transform.Position = start;
        engine.GetComponent<SceneSettings>()!.defaultPlayerStart = fallback;
        TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
        if (_extras.TryGetValue(name, out System.Action? extras))
            extras();
    }

    private void OnSaved(SaveFile? saveFile) => Events.Add("Saved " + saveFile?.saveID);
    private void OnSaveFailed(int saveID) => Events.Add("Save failed " + saveID);
    private void OnLoaded() => Events.Add("Loaded");
    private void OnLoadFailed(int saveID) => Events.Add("Load failed " + saveID);

    public void Dispose()
    {
        EventManager.OnFinishSaving -= OnSaved;
        EventManager.OnFailSaving -= OnSaveFailed;
        EventManager.OnFinishLoading -= OnLoaded;
        EventManager.OnFailLoading -= OnLoadFailed;
        World.Dispose();
    }
}
