using System.Text.RegularExpressions;
using Stage;
using Stage.Tests.Fuzzing;

namespace Tale.Tests.Demo;

/// <summary>
/// The title's panels as content brings them: the demo's panel canvases, copied into a game folder of their own and
/// made structurally hostile (values of the wrong kind, nulls, extremes, bad references, deep nesting, keys dropped or
/// doubled), load or log, and a panel made from one runs its first frames without throwing.
/// </summary>
public sealed partial class DemoPanelFuzzTests : IDisposable
{
    private static readonly string[] s_canvases =
    [
        "PropNoticeCanvas", "InGameCanvas", "InteractionCanvas", "CloseLookCanvas", "TurningCloseLookCanvas", "PasswordCanvas",
        "RepairPhotoCanvas", "SlotsSaveCanvas", "SlotsLoadCanvas", "InventoryBarCanvas",
    ];

    private readonly TaleWorld _world = new();
    private readonly TempGameFolder _game = new();

    public DemoPanelFuzzTests()
    {
        // The demo's pictures, panels and the lists they run, beside an empty project.
        _game.Write("project.json", "{}");
        foreach (string folder in (string[])["gui", "menus", "actionlists"])
            foreach (string file in Directory.GetFiles(Path.Combine(DemoGame.Folder, "assets", folder)))
            {
                string relative = Path.Combine("assets", folder, Path.GetFileName(file));
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_game.Root, relative))!);
                File.Copy(file, Path.Combine(_game.Root, relative));
            }
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        // An item to show in the new-item notice, and the menus the in-game panel drives.
        _world.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Coin", canCarryMultiple = true, maxCount = 999_999 });
        _world.References.menuManager!.menus.Add(new Menu { id = 0, title = "Interaction", appearType = AppearType.Manual });
        _world.References.menuManager!.menus.Add(new Menu { id = 1, title = "Mood", appearType = AppearType.Manual });
        _world.App.LoadProject(_game.Root);
        _world.Load("Room", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
        });
        _world.App.Step(2, 0.02f);
    }

    public void Dispose()
    {
        _world.Dispose();
        _game.Dispose();
    }

    [GeneratedRegex("\"([A-Za-z_$][A-Za-z0-9_]*)\"\\s*:")]
    private static partial Regex KeyPattern();

    public static TheoryData<string> Canvases => new(s_canvases);

    // The fuzzing's seeds as they stand make their panels, which start without a problem.
    [Theory]
    [MemberData(nameof(Canvases))]
    public void EachSeedCanvasMakesItsPanelWithoutAProblem(string canvas)
    {
        _world.Logs.Clear();
        SceneObject panel = EngineObject.Instantiate(ContentFiles.Load<SceneObject>("assets/menus/" + canvas + ".object.json")!);
        _world.App.Step(3, 0.02f);

        Assert.Contains(panel.GetComponentsInChildren<Behaviour>(true), b => b.GetType().Namespace == "Title");
        string problems = string.Join("\n", _world.Logs.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Message));
        Assert.True(problems.Length == 0, problems);
    }

    [Fact]
    public void HostilePanelCanvasesLoadOrLogAndTheirPanelsFirstFramesRun() => SmallStack.Run(() =>
    {
        string[] seeds = s_canvases.Select(name => File.ReadAllText(Path.Combine(_game.Root, "assets", "menus", name + ".object.json"))).ToArray();
        string[] keys = seeds.SelectMany(seed => KeyPattern().Matches(seed).Select(m => m.Groups[1].Value)).Distinct().Order(StringComparer.Ordinal).ToArray();
        var hostile = new Hostile(4704);
        int made = 0;

        Fuzz.Each(2000, i => (Index: i, Json: hostile.Json(seeds[i % seeds.Length], keys)), input =>
        {
            // A file of its own each time: loaded templates are kept by their path.
            string path = "assets/fuzz/" + input.Index + ".object.json";
            _game.Write(path, input.Json);
            if (ContentFiles.Load<SceneObject>(path) is { } template)
            {
                SceneObject panel = EngineObject.Instantiate(template);
                made++;
                _world.App.Step(3, 0.02f);
                // Something for the panels to show: a new item, then the time its notice takes to fade in.
                VuvuVevaraz.runtimeInventory!.Add(1, 1 + input.Index % 2, false);
                _world.App.Step(5, 0.5f);
                EngineObject.Destroy(panel);
                _world.App.Step(1, 0.02f);
            }
            if (input.Index % 100 == 99)
                Resources.UnloadUnusedAssets();
        }, input => s_canvases[input.Index % s_canvases.Length] + ": " + input.Json);
        // Most hostile canvases still make a panel.
        Assert.InRange(made, 1000, 2000);
    });

    // The demo's template menus: their canvas and the boundary rectangle below it.
    private static readonly (string Canvas, int RectTransformID)[] s_menus =
    [
        ("PropNoticeCanvas", 1701), ("InGameCanvas", 1401), ("PasswordCanvas", 1601), ("InteractionCanvas", 1501), ("SlotsSaveCanvas", 1401),
    ];

    [Fact]
    public void HostileCanvasesOfTemplateMenusTurnOnOrLog() => SmallStack.Run(() =>
    {
        _world.Dispose();
        string[] seeds = s_menus.Select(m => File.ReadAllText(Path.Combine(_game.Root, "assets", "menus", m.Canvas + ".object.json"))).ToArray();
        string[] keys = seeds.SelectMany(seed => KeyPattern().Matches(seed).Select(m => m.Groups[1].Value)).Distinct().Order(StringComparer.Ordinal).ToArray();
        var hostile = new Hostile(4705);
        int shown = 0;

        Fuzz.Each(2000, i => (Index: i, Json: hostile.Json(seeds[i % seeds.Length], keys)), input =>
        {
            // A world of its own each time, as the menus are made when the game starts.
            using var world = new TaleWorld();
            world.App.LoadProject(_game.Root);
            // A resource loaded by name stays loaded, as the menu manager's asset keeps its canvases.
            _game.Write("resources/fuzz/menu" + input.Index + ".object.json", input.Json);
            Canvas? canvas = Resources.Load<Canvas>("fuzz/menu" + input.Index);
            world.References.menuManager!.menus.Add(new Menu
            {
                id = 5, title = "Panel", menuSource = MenuSource.CanvasUiTemplate, canvas = canvas,
                rectTransformID = s_menus[input.Index % s_menus.Length].RectTransformID, appearType = AppearType.Manual,
            });
            world.Load("Room", _ =>
            {
                TaleWorld.AddGameEngine();
                TaleWorld.AddMainCamera().SceneObject.AddComponent<Camera>();
            });
            world.App.Step(2, 0.02f);
            PlayerMenus.GetMenuWithName("Panel")?.TurnOn(true);
            world.App.Step(5, 0.1f);
            shown += PlayerMenus.GetMenuWithName("Panel") is { runtimeCanvas: not null } menu && menu.IsOn() ? 1 : 0;
            PlayerMenus.GetMenuWithName("Panel")?.TurnOff(true);
            world.App.Step(5, 0.1f);
        }, input => s_menus[input.Index % s_menus.Length].Canvas + ": " + input.Json);
        // Most hostile canvases still make a menu that turns on.
        Assert.InRange(shown, 1000, 2000);
    });
}
