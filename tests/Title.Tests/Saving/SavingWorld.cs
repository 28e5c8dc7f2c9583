/*
 * Builds the world in which the saving tests click real grid cells. The constructor makes one
 * inactive canvas template per grid, registers each as a menu, adds the screenshot manager to the
 * "Room" scene and only then starts the save world. Tests turn menus on and off by name, and Cell
 * finds a slot in the live canvas of the menu, not in the template. The panel's wait lists are
 * static, so they are cleared on the way in and on the way out to keep one test's saves from
 * reaching the next.
 */
using Stage;
using Tale;
using Tale.Tests.Save;

namespace Title.Tests.Saving;

/// <summary>
/// The save system's two scenes with a screenshot manager, and the title's grids as canvas menus: "Save" holds the save
/// cells of slots 1 to 3, "Load" the load cells (closing "Load"). The screen is 1920 × 1080.
/// </summary>
internal sealed class SavingWorld : IDisposable
{
    public const int Width = 1920, Height = 1080;

    public readonly SaveWorld Saves = new();
    /// <summary>
    /// Field initialisers run in order, so the save world already exists when this object is
    /// created.
    /// </summary>
    private readonly SceneObject _templates = new("Grid templates");

    public SavingWorld()
    {
        Screen.SetSize(Width, Height);
        UISaveOrLoadPanel.loadWaitUpdate.Clear();
        UISaveOrLoadPanel.saveWaitUpdate.Clear();
        // The parent is switched off before the grids are added, so their components are not
        // enabled while they are still being wired up.
        _templates.SetActive(false);
        // The menus refer to canvases under this object, so it has to outlive the scene loads that
        // follow.
        EngineObject.KeepAcrossLoads(_templates);
        AddGrid<UISaveItem>("Save");
        AddGrid<UILoadItem>("Load");
        Saves.With("Room", () => TitleWorld.Add<ScreenshotManager>("Screenshots", s => s.isPersistentObject = true));
        Saves.Start();
    }

    public static string Folder => Application.PersistentDataPath;

    public static string Thumbnail(int saveID) => Path.Combine(Folder, saveID + ".jpg");

    public void Step(int frames = 1) => Saves.Step(frames);

    public IEnumerable<string> Warnings => Saves.Warnings;

    /// <summary>Turns a grid's menu on and lets it settle.</summary>
    public void Show(string menu)
    {
        PlayerMenus.GetMenuWithName(menu)!.TurnOn(false);
        Step(2);
    }

    /// <summary>Turns a grid's menu off at once.</summary>
    public void Hide(string menu)
    {
        PlayerMenus.GetMenuWithName(menu)!.TurnOff(false);
        Step();
    }

    public static bool IsOn(string menu) => PlayerMenus.GetMenuWithName(menu)!.IsOn();

    /// <summary>The live cell of a slot in a grid's menu (the menu must have been shown once).</summary>
    public static T Cell<T>(string menu, int saveID) where T : SlotCell =>
        PlayerMenus.GetMenuWithName(menu)!.RuntimeCanvas!.SceneObject.GetComponentsInChildren<T>(includeInactive: true).Single(c => c.saveID == saveID);

    /// <summary>Saves slot <paramref name="saveID"/> through its save cell and waits for the write.</summary>
    public void SaveThroughCell(int saveID)
    {
        // The menu is shown first because the live cell exists only after that. The click starts a
        // save that finishes later, hence the wait.
        Show("Save");
        Cell<UISaveItem>("Save", saveID).OnSaveClick();
        Saves.Settle();
    }

    private void AddGrid<T>(string title) where T : SlotCell, new()
    {
        var root = new SceneObject(title + " Canvas");
        root.Transform.SetParent(_templates.Transform, keepWorld: false);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var grid = new SceneObject("Grid");
        grid.Transform.SetParent(root.Transform, keepWorld: false);
        grid.AddComponent<RectTransform>();
        UISaveOrLoadPanel panel = grid.AddComponent<UISaveOrLoadPanel>();
        panel.gridLayout = grid.AddComponent<GridLayoutGroup>();
        // The width of 100 is not the screen's shape, so a test can see the panel change it.
        panel.gridLayout.CellSize = new System.Numerics.Vector2(100f, 180f);
        // This number must equal the menu's rectTransformID below, which is how the menu finds its
        // grid inside the canvas. Both titles have four letters, so it is 7004 for each.
        grid.AddComponent<ConstantID>().constantID = 7000 + title.Length;
        for (int slot = 1; slot <= 3; slot++)
        {
            var cell = new SceneObject("Slot " + slot);
            cell.Transform.SetParent(grid.Transform, keepWorld: false);
            cell.AddComponent<RectTransform>();
            Image thumbnail = cell.AddComponent<Image>();
            var date = new SceneObject("Date");
            date.Transform.SetParent(cell.Transform, keepWorld: false);
            date.AddComponent<RectTransform>();
            T item = cell.AddComponent<T>();
            item.saveID = slot;
            item.showImg = thumbnail;
            item.dateTxt = date.AddComponent<Text>();
            item.hideMenuName = title;
            // Both kinds of cell start out looking empty, each in its own way: a save cell hides
            // its date object, a load cell disables its thumbnail image.
            if (item is UISaveItem saveItem)
            {
                date.SetActive(false);
                saveItem.dateObj = date;
            }
            else
            {
                thumbnail.Enabled = false;
            }
        }
        var menu = new Menu
        {
            id = Saves.World.References.menuManager!.menus.Count,
            title = title,
            menuSource = MenuSource.CanvasUiTemplate,
            canvas = root.GetComponent<Canvas>(),
            rectTransformID = 7000 + title.Length,
        };
        Saves.World.References.menuManager!.menus.Add(menu);
    }

    public void Dispose()
    {
        UISaveOrLoadPanel.loadWaitUpdate.Clear();
        UISaveOrLoadPanel.saveWaitUpdate.Clear();
        Saves.Dispose();
    }
}
