using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The menu engine's frame with 20 menus of 10 elements each (200 in all: buttons and labels), five of them on and the
/// others turned off again, the pointer resting over a button of the first; the menus drawn by the framework or bound
/// to canvases.
/// </summary>
[MemoryDiagnoser]
public class MenuEngineBenchmarks
{
    private StageApp _app = null!;
    private PlayerMenus _engine = null!;

    /// <summary>Whether the menus are canvases of the toolkit rather than drawn by the framework.</summary>
    [Params(false, true)]
    public bool Canvas;

    /// <summary>Starts the framework in a scene of its own with the menus, turns five on and runs a second of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        Screen.SetSize(1280, 720);
        HeadlessInput device = HeadlessInput.Install(_app);
        Resource.References = new References
        {
            sceneManager = new SceneManager(),
            settingsManager = new SettingsManager { spawnPersistentEngineTemplate = false, movementMethod = MovementMethod.None },
            actionsManager = new ActionsManager(),
            variablesManager = new VariablesManager(),
            inventoryManager = new InventoryManager(),
            speechManager = new SpeechManager(),
            cursorManager = new CursorManager(),
            menuManager = Menus(Canvas),
        };
        Scenes.Load(Scenes.Build.Add("Menus", _ => FrameworkScene.AddGameEngine()));
        _app.Step(10, 1f / 60f);
        _engine = VuvuVevaraz.playerMenus ?? throw new InvalidOperationException("The framework did not start.");
        // Every menu has been on once, so the canvases of the fifteen that are off exist, switched off.
        foreach (Menu menu in _engine.menus)
            menu.TurnOn(false);
        _app.Step(1, 1f / 60f);
        for (int i = 0; i < 20; i++)
            if (i % 4 != 0)
                _engine.menus[i].TurnOff(false);
        device.MoveMouse(new Vector2(60, 720 - 30));
        _app.Step(60, 1f / 60f);
        if (_engine.menus.Count(m => m.IsOn()) != 5 || !_engine.IsMouseOverMenu())
            throw new InvalidOperationException("The benchmark's menus are not on, or the pointer is not over the first.");
    }

    private static MenuManager Menus(bool canvas)
    {
        var manager = new MenuManager { hasUpgraded = true };
        for (int m = 0; m < 20; m++)
        {
            var menu = new Menu { id = m, title = "Menu " + m, positionType = Tale_PositionType.Aligned, alignment = TextAnchor.UpperLeft };
            for (int e = 0; e < 10; e++)
                menu.elements.Add(e % 2 == 0
                    ? new MenuButton { ID = e, title = "Button " + e, label = "Button " + e, buttonClickType = Tale_ButtonClickType.CustomScript, linkedUiID = 100 + e }
                    : new MenuLabel { ID = e, title = "Label " + e, label = "Label " + e, linkedUiID = 100 + e });
            if (canvas)
            {
                menu.menuSource = MenuSource.CanvasUiTemplate;
                menu.canvas = CanvasTemplate(menu.title);
                menu.rectTransformID = 99;
            }
            manager.menus.Add(menu);
        }
        return manager;
    }

    // A canvas in the top-left corner: a boundary with ten rows, buttons and texts in turn, found by constant identifiers.
    private static Canvas CanvasTemplate(string title)
    {
        var holder = new SceneObject(title + " Template");
        holder.SetActive(false);
        EngineObject.KeepAcrossLoads(holder);
        var root = new SceneObject(title + " Canvas");
        root.Transform.SetParent(holder.Transform, keepWorld: false);
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        RectTransform boundary = Part(root, "Boundary", 99, new Vector2(0, 720 - 400), new Vector2(200, 400));
        for (int e = 0; e < 10; e++)
        {
            RectTransform row = Part(boundary.SceneObject, "Row " + e, 100 + e, new Vector2(0, 360 - 40 * e), new Vector2(200, 40));
            if (e % 2 == 0)
                row.SceneObject.AddComponent<Stage.Button>().TargetGraphic = row.SceneObject.AddComponent<Image>();
            else
                row.SceneObject.AddComponent<Text>();
        }
        return canvas;
    }

    private static RectTransform Part(SceneObject parent, string name, int constantID, Vector2 position, Vector2 size)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, keepWorld: false);
        RectTransform rect = part.AddComponent<RectTransform>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        part.AddComponent<ConstantID>().constantID = constantID;
        return rect;
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>The engine's input check and update of every menu, as the frame driver calls them.</summary>
    [Benchmark]
    public void EngineUpdate()
    {
        _engine.CheckForInput();
        _engine.UpdateAllMenus();
    }

    /// <summary>A whole headless frame of the scene, drawing pass included.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
