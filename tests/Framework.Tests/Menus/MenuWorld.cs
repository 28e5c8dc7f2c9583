/*
 * Lets a test author a menu once and run it both ways, drawn or as a canvas. A test adds menus
 * with Add or AddFading, then calls Start, which loads a scene and steps one frame so that the
 * engine has built its menus; Live then finds the run-time menu by title. From there the test
 * moves the pointer, clicks and steps frames, and game time advances by a fixed amount per frame.
 * Author either writes the rectangles into the menu's own fields or builds a tree of scene
 * objects, whose parts the menu and its elements refer to by constant ID.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Menus;

/// <summary>How a test's menus are shown: drawn by the framework, or as a canvas of the toolkit.</summary>
public enum MenuShow
{
    Drawn,
    Canvas,
}

/// <summary>
/// A running game of 800 x 600 with menus authored by the test, and helpers to author menus that look the same
/// whether drawn by the framework or bound to a canvas: rectangles are given in GUI pixels (origin top-left).
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    /// <summary>
    /// Seconds of game time per step, so 50 steps make one second. Tests that count frames rely on
    /// it: a fade of 0.5 seconds takes 25 steps.
    /// </summary>
    public const float Frame = 0.02f;
    public const int Width = 800;
    public const int Height = 600;

    public readonly TaleWorld World = new();
    public readonly HeadlessInput Device;
    /// <summary>
    /// Parent of each canvas template; inactive, so that the templates do not act as live canvases
    /// beside the menus built from them.
    /// </summary>
    private readonly SceneObject _templates = new("Canvas templates");
    /// <summary>
    /// The next number Identify hands out. It only goes up, so no two parts of this world share an
    /// ID.
    /// </summary>
    private int _nextConstantID = 5000;

    public MenuWorld()
    {
        // Author turns positions into percentages of Width and Height, so the screen must really
        // have that size for rectangles to land where the test put them.
        Screen.SetSize(Width, Height);
        Device = HeadlessInput.Install(World.App);
        _templates.SetActive(false);
        // Templates are authored before Start loads the scene, so their parent has to outlive that
        // load.
        EngineObject.KeepAcrossLoads(_templates);
        TypeCatalog.Register(typeof(MenuWorld).Assembly);
        // The trace is static and would still hold the lines of an earlier test, which would upset
        // tests that count them.
        Actions.Trace.Clear();
    }

    /// <summary>
    /// Holds the authored menus, which Add fills. Changes meant for the running game go to the menu
    /// that Live returns instead.
    /// </summary>
    public MenuManager Manager => World.References.menuManager!;

    public SettingsManager Settings => World.Settings;

    /// <summary>
    /// Reads static engine state, so it is for use after Start has added the game engine.
    /// </summary>
    public static PlayerMenus Engine => VuvuVevaraz.playerMenus!;

    public static GameState State => VuvuVevaraz.stateHandler!.gameState;

    /// <summary>Loads a scene with the game engine; the framework builds the authored menus in its first frame.</summary>
    public MenuWorld Start(System.Action? populate = null)
    {
        World.Load("Menus", _ =>
        {
            TaleWorld.AddGameEngine();
            TaleWorld.AddMainCamera();
            // Runs last, so that the test's own objects can count on the engine and the camera
            // being in the scene.
            populate?.Invoke();
        });
        Step();
        return this;
    }

    public void Step(int frames = 1) => World.App.Step(frames, Frame);

    /// <summary>The run-time copy of the authored menu with that title.</summary>
    public static Menu Live(string title) => Engine.menus.Single(m => m.title == title);

    /// <summary>
    /// Tests think in GUI pixels from the top-left corner, while the device takes screen points,
    /// hence the conversion.
    /// </summary>
    public void PointAt(float guiX, float guiY) => Device.MoveMouse(GuiUtility.GuiToScreenPoint(new Vector2(guiX, guiY)));

    public void PointAt(Rect guiRect) => PointAt(guiRect.Center.X, guiRect.Center.Y);

    /// <summary>Presses and releases the primary button over a point, a frame each.</summary>
    public void Click(float guiX, float guiY)
    {
        PointAt(guiX, guiY);
        // The pointer rests on the point for one frame before the press, so the menu has seen it
        // there. A whole click takes three frames, or 0.06 seconds.
        Step();
        Device.Press(Key.Mouse0);
        Step();
        Device.Release(Key.Mouse0);
        Step();
    }

    public void Click(Rect guiRect) => Click(guiRect.Center.X, guiRect.Center.Y);

    /// <summary>Adds an authored menu in a rectangle of the screen, with its elements, shown the given way.</summary>
    public Menu Add(MenuShow show, string title, Rect rect, params (MenuElement Element, Rect Rect)[] elements)
    {
        Menu menu = Author(show, title, rect, elements);
        // The ID is the menu's index in the manager, taken before the menu is added: the first
        // gets 0, the second 1. Titles must differ too, because Live throws when two menus share
        // one.
        menu.id = Manager.menus.Count;
        Manager.menus.Add(menu);
        return menu;
    }

    /// <summary>An authored menu that fades in and out over <paramref name="fadeSpeed"/> seconds, by either way's fade.</summary>
    public Menu AddFading(MenuShow show, string title, Rect rect, float fadeSpeed, params (MenuElement Element, Rect Rect)[] elements)
    {
        Menu menu = Add(show, title, rect, elements);
        menu.fadeSpeed = fadeSpeed;
        // Both kinds of transition are set, whichever way the menu is shown, so that the caller
        // need not tell them apart.
        menu.transitionType = MenuTransition.Fade;
        menu.uiTransitionType = UITransition.CanvasGroupFade;
        return menu;
    }

    /// <summary>A menu not added to the manager (for code-registered menus and copies).</summary>
    public Menu Author(MenuShow show, string title, Rect rect, params (MenuElement Element, Rect Rect)[] elements)
    {
        var menu = new Menu { title = title, elements = elements.Select(e => e.Element).ToList() };
        // Element IDs are their positions in the list, from 0. An element that a test appends
        // later has to be given its own ID.
        for (int i = 0; i < elements.Length; i++)
            elements[i].Element.ID = i;
        if (show == MenuShow.Drawn)
        {
            menu.sizeType = Tale_SizeType.AbsolutePixels;
            menu.manualSize = rect.Size;
            menu.positionType = Tale_PositionType.Manual;
            // The position is the centre of the menu as a percentage of the screen. A rectangle at
            // (300, 200) of 200 x 200 has its centre at (400, 300), which gives (50, 50).
            menu.manualPosition = new Vector2(rect.Center.X * 100f / Width, rect.Center.Y * 100f / Height);
            menu.fitWithinScreen = false;
            foreach ((MenuElement element, Rect at) in elements)
            {
                element.positionType = Tale_PositionType2.AbsolutePixels;
                element.sizeType = Tale_SizeType.AbsolutePixels;
                // The rectangle is relative to the menu's top-left corner: (20, 20, 160, 40) in a
                // menu at (300, 200) covers x 320..480 and y 220..260 on screen.
                element.relativeRect = at;
                element.slotSize = at.Size;
            }
            return menu;
        }
        menu.menuSource = MenuSource.CanvasUiTemplate;
        menu.canvas = CanvasTemplate(title, rect, elements, out int boundaryID);
        // The boundary, not the canvas root, stands for the menu's rectangle, because the root has
        // no size of its own here.
        menu.rectTransformID = boundaryID;
        return menu;
    }

    /// <summary>
    /// Builds the template as a root with the canvas, a boundary of the menu's size below it, and
    /// one part per element below that. Each element is changed on the way: it receives the ID of
    /// its part and, for lists, its slots.
    /// </summary>
    private Canvas CanvasTemplate(string title, Rect rect, (MenuElement Element, Rect Rect)[] elements, out int boundaryID)
    {
        var root = new SceneObject(title + " Canvas");
        root.Transform.SetParent(_templates.Transform, keepWorld: false);
        root.AddComponent<RectTransform>();
        Canvas canvas = root.AddComponent<Canvas>();
        // The canvas group is what the fade set by AddFading works on.
        root.AddComponent<CanvasGroup>();
        // The boundary is placed against the whole screen, so its y is flipped with the screen
        // height; the parts below are flipped with the height of the menu.
        RectTransform boundary = Child(root, "Boundary", new Rect(rect.X, rect.Y, rect.Width, rect.Height), Height);
        boundaryID = Identify(boundary.SceneObject);
        foreach ((MenuElement element, Rect at) in elements)
        {
            RectTransform part = Child(boundary.SceneObject, element.title, at, rect.Height);
            element.linkedUiID = Identify(part.SceneObject);
            // The first matching case wins, so narrower patterns must stay above wider ones: a raw
            // image graphic comes before the other graphics. Interactions with a fixed icon and
            // cycles without a drop-down match no case of their own and are built as buttons by
            // the default.
            switch (element)
            {
                case MenuLabel or MenuJournal:
                    part.SceneObject.AddComponent<Text>();
                    break;
                case MenuGraphic { uiImageType: UIImageType.RawImage }:
                    part.SceneObject.AddComponent<RawImage>();
                    break;
                case MenuGraphic:
                    part.SceneObject.AddComponent<Image>();
                    break;
                case MenuInventoryBox box:
                    // The element's rectangle is the size of one slot, not of the whole list, so a
                    // list of several slots reaches beyond it.
                    box.uiSlots = Slots(part.SceneObject, box, box.maxSlots, at);
                    break;
                case MenuDialogList list:
                    list.uiSlots = Slots(part.SceneObject, list, list.maxSlots, at);
                    break;
                case MenuSavesList saves:
                    saves.uiSlots = Slots(part.SceneObject, saves, saves.maxSlots, at, withPicture: true);
                    break;
                case MenuProfilesList profiles:
                    profiles.uiSlots = Slots(part.SceneObject, profiles, profiles.maxSlots, at);
                    break;
                case MenuInteraction { fixedIcon: false } icons:
                    icons.uiSlots = Slots(part.SceneObject, icons, icons.maxSlots, at);
                    break;
                case MenuCrafting crafting:
                    crafting.uiSlots = Slots(part.SceneObject, crafting, crafting.numSlots, at);
                    break;
                case MenuInput:
                    InputField field = part.SceneObject.AddComponent<InputField>();
                    field.TargetGraphic = part.SceneObject.AddComponent<Image>();
                    // The typed text needs an object of its own below the field, whose object
                    // already carries the image.
                    var typed = new SceneObject(element.title + " Text");
                    typed.Transform.SetParent(part.Transform, keepWorld: false);
                    field.TextComponent = typed.AddComponent<Text>();
                    break;
                case MenuCycle { cycleUIBasis: CycleUIBasis.Dropdown } cycle:
                    Dropdown dropdown = part.SceneObject.AddComponent<Dropdown>();
                    dropdown.TargetGraphic = part.SceneObject.AddComponent<Image>();
                    // The options are copied from the authored array here, so a test has to set
                    // them before it adds the menu.
                    dropdown.AddOptions(cycle.optionsArray);
                    break;
                case MenuSlider or MenuTimer:
                    part.SceneObject.AddComponent<Slider>().TargetGraphic = part.SceneObject.AddComponent<Image>();
                    break;
                default:
                    Image image = part.SceneObject.AddComponent<Image>();
                    if (element is MenuToggle)
                        part.SceneObject.AddComponent<Toggle>().TargetGraphic = image;
                    else
                        part.SceneObject.AddComponent<Stage.Button>().TargetGraphic = image;
                    var label = new SceneObject(element.title + " Text");
                    label.Transform.SetParent(part.Transform, keepWorld: false);
                    RectTransform labelRect = label.AddComponent<RectTransform>();
                    // Anchors from corner to corner with no extra size stretch the label over the
                    // whole part.
                    labelRect.AnchorMin = Vector2.Zero;
                    labelRect.AnchorMax = Vector2.One;
                    labelRect.SizeDelta = Vector2.Zero;
                    // The label covers the part, so it must not take pointer hits; they land on
                    // the image behind it.
                    label.AddComponent<Text>().RaycastTarget = false;
                    // A cycle can show a picture for the chosen option, and this raw image is
                    // where it appears.
                    if (element is MenuCycle)
                    {
                        var picture = new SceneObject(element.title + " Picture");
                        picture.Transform.SetParent(part.Transform, keepWorld: false);
                        picture.AddComponent<RectTransform>();
                        picture.AddComponent<RawImage>().RaycastTarget = false;
                    }
                    break;
            }
        }
        return canvas;
    }

    // The slots of a list element: buttons side by side (horizontal) or one below the other, each the size of the first.
    // With a picture, each slot has a raw image for it.
    private UISlot[] Slots(SceneObject part, MenuElement element, int count, Rect first, bool withPicture = false) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // Slot i is moved by i sizes along the list's direction. With a first slot of 160 x
            // 40, slot 2 starts at x 320 in a horizontal list and at y 80 in a vertical one. The
            // height passed is that of the part, so vertical slots after the first get a negative
            // y and hang below it.
            SceneObject button = SlotButton(part, element.title + " " + i,
                element.orientation == ElementOrientation.Horizontal ? new Rect(i * first.Width, 0, first.Width, first.Height) : new Rect(0, i * first.Height, first.Width, first.Height),
                first.Height);
            if (withPicture)
            {
                var picture = new SceneObject(element.title + " " + i + " Picture");
                picture.Transform.SetParent(button.Transform, keepWorld: false);
                picture.AddComponent<RectTransform>();
                picture.AddComponent<RawImage>().RaycastTarget = false;
            }
            return new UISlot { uiButtonID = Identify(button) };
        }).ToArray();

    // A button with an image and a text filling it, as a slot of a list element.
    private static SceneObject SlotButton(SceneObject parent, string name, Rect guiRect, float parentHeight)
    {
        RectTransform rect = Child(parent, name, guiRect, parentHeight);
        Image image = rect.SceneObject.AddComponent<Image>();
        rect.SceneObject.AddComponent<Stage.Button>().TargetGraphic = image;
        var label = new SceneObject(name + " Text");
        label.Transform.SetParent(rect.Transform, keepWorld: false);
        RectTransform labelRect = label.AddComponent<RectTransform>();
        labelRect.AnchorMin = Vector2.Zero;
        labelRect.AnchorMax = Vector2.One;
        labelRect.SizeDelta = Vector2.Zero;
        label.AddComponent<Text>().RaycastTarget = false;
        return rect.SceneObject;
    }

    // A rectangle placed from its parent's bottom-left corner, given in GUI pixels within a parent of that height.
    private static RectTransform Child(SceneObject parent, string name, Rect guiRect, float parentHeight)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, keepWorld: false);
        RectTransform rect = child.AddComponent<RectTransform>();
        // With anchors and pivot all in the bottom-left corner, the anchored position is the
        // distance between the two bottom-left corners and the size delta is the plain size.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        // GUI y runs down and canvas y runs up. An element at y 20 and 40 high in a menu 200 high
        // gets 200 - 20 - 40 = 140.
        rect.AnchoredPosition = new Vector2(guiRect.X, parentHeight - guiRect.Y - guiRect.Height);
        rect.SizeDelta = guiRect.Size;
        return rect;
    }

    /// <summary>
    /// Marks an object with a fresh constant ID and returns it, for the menu, element or slot that
    /// has to refer to the object by number.
    /// </summary>
    private int Identify(SceneObject sceneObject)
    {
        int id = _nextConstantID++;
        sceneObject.AddComponent<ConstantID>().constantID = id;
        return id;
    }

    public static MenuButton Button(string title, Tale_ButtonClickType clickType = Tale_ButtonClickType.CustomScript) =>
        new() { title = title, label = title, buttonClickType = clickType };

    /// <summary>The texts drawn in the last drawing pass, each with the colour it was written in.</summary>
    public List<(string Text, Color Colour)> DrawnTexts() =>
        World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Kind == GuiDrawKind.Text && c.Runs.Count > 0)
            .Select(c => (c.Text, c.Runs[0].Color)).ToList();

    public IEnumerable<string> Warnings => World.Messages(LogLevel.Warning);

    public void Dispose() => World.Dispose();
}
