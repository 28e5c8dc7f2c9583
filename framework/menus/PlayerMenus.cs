using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The run-time menu engine, on the persistent engine object: it holds a run-time copy of every authored menu, the
/// per-line copies of subtitle menus and the menus registered by code; every frame it takes clicks, decides which
/// menus are on, places them, refreshes their elements and tracks what is under the pointer, and in every drawing
/// pass it draws the framework-drawn menus and the pause backdrop. Every other part reaches menus through it.
/// </summary>
public partial class PlayerMenus : Behaviour
{
    /// <summary>Last frame: the pointer was over a clickable menu.</summary>
    [NonSerialized] public bool isMouseOverMenu;
    /// <summary>Last frame: the pointer was over an interaction menu.</summary>
    [NonSerialized] public bool isMouseOverInteractionMenu;
    /// <summary>Last frame: a menu that is on may be driven by keys or a controller.</summary>
    [NonSerialized] public bool canKeyboardControl;
    /// <summary>An interaction menu is enabled and not fading out.</summary>
    [NonSerialized] public bool interactionMenuIsOn;
    /// <summary>The interaction menu turned on last pauses the game.</summary>
    [NonSerialized] public bool interactionMenuPauses;
    /// <summary>Saving is locked by code.</summary>
    [NonSerialized] public bool lockSave;
    /// <summary>An option index the engine itself neither reads nor writes.</summary>
    [NonSerialized] public int selected_option;
    /// <summary>This frame: the pointer is over a clickable menu.</summary>
    [NonSerialized] public bool foundMouseOverMenu;
    /// <summary>This frame: the pointer is over an interaction menu.</summary>
    [NonSerialized] public bool foundMouseOverInteractionMenu;
    /// <summary>This frame: the pointer is over an inventory or crafting slot.</summary>
    [NonSerialized] public bool foundMouseOverInventory;
    /// <summary>This frame: a menu that is on may be driven by keys or a controller.</summary>
    [NonSerialized] public bool foundCanKeyboardControl;
    /// <summary>Last frame: the pointer was over an inventory or crafting slot.</summary>
    [NonSerialized] public bool isMouseOverInventory;
    /// <summary>The opacity of the pause backdrop, 0 … 1.</summary>
    [NonSerialized] public float pauseAlpha;
    /// <summary>The run-time copies of the authored menus, in authored order.</summary>
    [NonSerialized] public List<Menu> menus = new();
    /// <summary>The per-line copies of subtitle menus.</summary>
    [NonSerialized] public List<Menu> dupSpeechMenus = new();
    /// <summary>The menus registered by code.</summary>
    [NonSerialized] public List<Menu>? customMenus;
    /// <summary>The pause backdrop, from the menu manager.</summary>
    [NonSerialized] public Texture2D? pauseTexture;
    /// <summary>The identifier of the menu under the pointer this frame; -1 none.</summary>
    [NonSerialized] public int menuIdentifier = -1;
    /// <summary>The same last frame.</summary>
    [NonSerialized] public int lastMenuIdentifier = -1;
    /// <summary>The identifier of the slot under the pointer this frame (slot + menu × 10000 + element × 100); -1 none.</summary>
    [NonSerialized] public int elementIdentifier = -1;
    /// <summary>The same last frame.</summary>
    [NonSerialized] public int lastElementIdentifier = -1;
    /// <summary>The text-entry element that has the keyboard.</summary>
    [NonSerialized] public MenuInput? selectedInputBox;
    /// <summary>The title of its menu.</summary>
    [NonSerialized] public string selectedInputBoxMenuName = "";
    /// <summary>The inventory box whose slot is hovered.</summary>
    [NonSerialized] public MenuInventoryBox? activeInventoryBox;
    /// <summary>The crafting element whose slot is hovered.</summary>
    [NonSerialized] public MenuCrafting? activeCrafting;
    /// <summary>The menu of the hovered inventory or crafting slot.</summary>
    [NonSerialized] public Menu? activeInventoryBoxMenu;
    /// <summary>The item hovered at the start of the frame.</summary>
    [NonSerialized] public InvInstance? oldHoverInstance;
    /// <summary>The menu under the pointer.</summary>
    [NonSerialized] public Menu? mouseOverMenu;
    /// <summary>The element under the pointer.</summary>
    [NonSerialized] public MenuElement? mouseOverElement;
    /// <summary>The slot under the pointer.</summary>
    [NonSerialized] public int mouseOverElementSlot;
    /// <summary>The menu a crossfade turns on once its source has faded out.</summary>
    [NonSerialized] public Menu? crossFadeTo;
    /// <summary>The menu a crossfade waits for.</summary>
    [NonSerialized] public Menu? crossFadeFrom;
    /// <summary>The event system used for canvas selection.</summary>
    [NonSerialized] public EventSystem? eventSystem;
    /// <summary>Some enabled or fading menu pauses the game.</summary>
    [NonSerialized] public bool areAnyPauseMenusOn;
    /// <summary>The cursor icon asked for by the hovered element this frame; -1 none.</summary>
    [NonSerialized] public int elementOverCursorID = -1;
    /// <summary>The style of normal slots, set per element before drawing.</summary>
    [NonSerialized] public GuiStyle normalStyle = new();
    /// <summary>The style of highlighted slots, set per element before drawing.</summary>
    [NonSerialized] public GuiStyle highlightedStyle = new();
    /// <summary>The screen's safe area when last seen.</summary>
    [NonSerialized] public Rect lastSafeRect;
    /// <summary>The screen's aspect ratio when last seen.</summary>
    [NonSerialized] public float lastAspectRatio;
    /// <summary>The on-screen keyboard, open while a text-entry element is selected on a touch device.</summary>
    [NonSerialized] public OnScreenKeyboard? keyboard;
    /// <summary>The text that replaces the hotspot label this frame; empty none.</summary>
    [NonSerialized] public string hotspotLabelOverride = "";
    /// <summary>The canvas menu waiting to be repositioned next frame.</summary>
    [NonSerialized] public Menu? repositionMenu;

    /// <summary>Last frame: the pointer was over a clickable menu.</summary>
    public bool IsMouseOverMenu() => isMouseOverMenu;

    /// <summary>Last frame: the pointer was over an inventory or crafting slot.</summary>
    public bool IsMouseOverInventory() => isMouseOverInventory;

    /// <summary>Last frame: the pointer was over an interaction menu.</summary>
    public bool IsMouseOverInteractionMenu() => isMouseOverInteractionMenu;

    /// <summary>An interaction menu is enabled and not fading out.</summary>
    public bool IsInteractionMenuOn() => interactionMenuIsOn;

    /// <summary>The opacity of the pause backdrop.</summary>
    public float PauseTextureAlpha => pauseAlpha;

    /// <summary>The event system used for canvas selection.</summary>
    public EventSystem? EventSystem => eventSystem;

    /// <summary>Normal play, or conversation options when the settings allow gameplay during them.</summary>
    public bool IsInGameplay(GameState gameState) => Menu.IsInGameplay(gameState);

    /// <summary>The cursor icon the hovered element asks for this frame; -1 none.</summary>
    public virtual int GetElementOverCursorID() => elementOverCursorID;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAddSubScene += OnAddSubScene;
        EventManager.OnEnterGameState += OnEnterGameState;
        EventManager.OnExitGameState += OnExitGameState;
        EventManager.OnMouseOverMenu += OnMouseOverMenu;
        EventManager.OnChangeLanguage += OnChangeLanguage;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
        EventManager.OnEnterGameState -= OnEnterGameState;
        EventManager.OnExitGameState -= OnExitGameState;
        EventManager.OnMouseOverMenu -= OnMouseOverMenu;
        EventManager.OnChangeLanguage -= OnChangeLanguage;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        OnQuit();
        menus = new List<Menu>();
    }

    /// <summary>At start-up: builds the menus from the menu manager.</summary>
    public virtual void OnInitPersistentEngine() => RebuildMenus(null);

    /// <summary>Builds a run-time copy of every authored menu of <paramref name="menuManager"/> (the registry's when none), each left off.</summary>
    public void RebuildMenus(MenuManager? menuManager = null)
    {
        menuManager ??= VuvuVevaraz.menuManager;
        foreach (Menu menu in menus)
            if (menu.menuSource == MenuSource.CanvasUiTemplate && menu.runtimeCanvas.Exists() && !menu.GetsDuplicated())
                EngineObject.Destroy(menu.runtimeCanvas.SceneObject);
        menus = new List<Menu>();
        if (menuManager.Exists())
        {
            menuManager.Upgrade();
            pauseTexture = menuManager.pauseTexture;
            foreach (Menu authored in menuManager.menus)
            {
                if (authored is null)
                    continue;
                var menu = new Menu { Name = authored.Name };
                menu.Copy(authored, false, false);
                if (!authored.GetsDuplicated())
                {
                    if (menu.menuSource == MenuSource.CanvasUiInScene)
                        menu.LoadCanvasUI(false);
                    else if (menu.menuSource == MenuSource.CanvasUiTemplate && menu.appearType == AppearType.MouseOver)
                        menu.LoadCanvasUI(true);
                }
                menu.Recalculate();
                menus.Add(menu);
                menu.Initalise();
            }
        }
        CreateEventSystem();
        OnChangeLanguage(Options.GetLanguage());
        foreach (Menu menu in menus)
            menu.Recalculate();
        VuvuVevaraz.eventManager?.Call_OnGenerateMenus();
        CycleMouseOverUIs();
    }

    /// <summary>Keeps the scene's own event system, or makes one when a menu needs it.</summary>
    public void CreateEventSystem()
    {
        EventSystem? existing = EngineObject.FindFirst<EventSystem>();
        if (existing.Exists())
        {
            if (!eventSystem.Exists())
            {
                eventSystem = existing;
                TaleDebug.LogWarning("A local EventSystem object was found in the scene.  This will override the one created by Tale, and may cause problems.  A custom EventSystem template can be assigned in the Menu Manager.");
            }
            return;
        }
        if (VuvuVevaraz.menuManager?.eventSystem is { } template && template.Exists())
        {
            EventSystem made = EngineObject.Instantiate(template);
            made.SceneObject.Name = template.SceneObject.Name;
            eventSystem = made;
            return;
        }
        if (!AnyMenu(static m => m.IsCanvasUI))
            return;
        var holder = new SceneObject("EventSystem");
        eventSystem = holder.AddComponent<EventSystem>();
        if (VuvuVevaraz.settingsManager?.inputMethod == InputMethod.TouchScreen)
            holder.AddComponent<StandaloneInputModule>();
        else
            holder.AddComponent<OptionalMouseInputModule>();
    }

    // Canvas menus that appear on hover are switched on once and off again at the end of the frame, so their
    // canvases are laid out before they are first needed.
    private void CycleMouseOverUIs()
    {
        bool any = false;
        foreach (Menu menu in menus)
            if (menu.IsCanvasUI && menu.appearType == AppearType.MouseOver)
            {
                menu.EnableUI();
                any = true;
            }
        if (any)
            StartRoutine(DisableMouseOverUIsAtEndOfFrame());
    }

    private IEnumerator DisableMouseOverUIsAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        foreach (Menu menu in menus)
            if (menu.IsCanvasUI && menu.appearType == AppearType.MouseOver)
                menu.DisableUI();
    }

    /// <summary>When the game starts: every menu marked to show at start turns on.</summary>
    public virtual void ShowEnabledOnStartMenus()
    {
        foreach (Menu menu in menus)
            menu.EnableOnStart();
    }

    /// <summary>Every element of every menu refreshes its cached label for the language.</summary>
    public void OnChangeLanguage(int language)
    {
        ForEachMenu(menu =>
        {
            foreach (MenuElement element in menu.elements)
                element.UpdateLabel(language);
        });
    }

    /// <summary>The main camera recalculates its rectangles, then every menu; framework-drawn ones once more after the camera's rectangle.</summary>
    public virtual void RecalculateAll()
    {
        MainCamera? mainCamera = VuvuVevaraz.mainCamera;
        mainCamera?.RecalculateRects();
        ForEachMenu(menu =>
        {
            menu.Recalculate();
            if (!menu.IsCanvasUI)
            {
                mainCamera?.SetCameraRect();
                menu.Recalculate();
            }
        });
    }

    /// <summary>The authored run-time menus, or a new list of them with the speech copies and the custom menus.</summary>
    public List<Menu> GetMenus(bool includeDuplicatesAndCustom = false)
    {
        if (IsUninitialised)
        {
            TaleDebug.LogError("A script is calling 'PlayerMenus.GetMenus ()' before the Menus have been initialised - if this is a custom script, consider adjusting it's Script Execution Order.");
            return new List<Menu>();
        }
        if (!includeDuplicatesAndCustom)
            return menus;
        var all = new List<Menu>(menus.Count + dupSpeechMenus.Count + (customMenus?.Count ?? 0));
        all.AddRange(menus);
        all.AddRange(dupSpeechMenus);
        if (customMenus is not null)
            all.AddRange(customMenus);
        return all;
    }

    /// <summary>The run-time menu titled exactly <paramref name="menuName"/> (tokens replaced first); nothing, with a warning, when none is.</summary>
    public static Menu? GetMenuWithName(string menuName)
    {
        if (VuvuVevaraz.playerMenus is not { } engine)
            return null;
        if (engine.IsUninitialised)
        {
            TaleDebug.LogError("A custom script is calling 'PlayerMenus.GetMenuWithName ()' before the Menus have been initialised - consider adjusting your script's Script Execution Order.");
            return null;
        }
        menuName = TaleGame.ConvertTokens(menuName);
        foreach (Menu menu in engine.menus)
            if (menu.title == menuName)
                return menu;
        TaleDebug.LogWarning("Couldn't find menu with the name '" + menuName + "'");
        return null;
    }

    /// <summary>The first element titled <paramref name="menuElementName"/> in the run-time menus titled <paramref name="menuName"/> (tokens replaced first).</summary>
    public static MenuElement? GetElementWithName(string menuName, string menuElementName)
    {
        if (VuvuVevaraz.playerMenus is not { } engine)
            return null;
        if (engine.IsUninitialised)
        {
            TaleDebug.LogError("A custom script is calling 'PlayerMenus.GetElementWithName ()' before the Menus have been initialised - consider adjusting your script's Script Execution Order.");
            return null;
        }
        menuName = TaleGame.ConvertTokens(menuName);
        menuElementName = TaleGame.ConvertTokens(menuElementName);
        foreach (Menu menu in engine.menus)
            if (menu.title == menuName && menu.GetElementWithName(menuElementName) is { } element)
                return element;
        TaleDebug.LogWarning("Couldn't find menu element '" + menuElementName + "' in a menu named '" + menuName + "'");
        return null;
    }

    /// <summary>The menu whose live canvas is <paramref name="canvas"/>: speech copies first, then the run-time menus, then the custom menus.</summary>
    public Menu? GetMenuWithCanvas(Canvas? canvas)
    {
        if (canvas is null)
            return null;
        return FirstOf(dupSpeechMenus, canvas) ?? FirstOf(menus, canvas) ?? (customMenus is null ? null : FirstOf(customMenus, canvas));

        static Menu? FirstOf(List<Menu> list, Canvas canvas)
        {
            foreach (Menu menu in list)
                if (menu.runtimeCanvas == canvas)
                    return menu;
            return null;
        }
    }

    /// <summary>The menu that holds <paramref name="element"/>: the run-time menus first, then the speech copies, then the custom menus.</summary>
    public Menu? GetMenuWithElement(MenuElement? element)
    {
        if (element is null)
            return null;
        return FirstOf(menus, element) ?? FirstOf(dupSpeechMenus, element) ?? (customMenus is null ? null : FirstOf(customMenus, element));

        static Menu? FirstOf(List<Menu> list, MenuElement element)
        {
            foreach (Menu menu in list)
                if (menu.elements.Contains(element))
                    return menu;
            return null;
        }
    }

    /// <summary>The pointer in GUI pixels (origin top-left), through the player input when there is one.</summary>
    public static Vector2 InvertedPointer()
    {
        if (VuvuVevaraz.playerInput is { } input)
            return input.GetInvertedMouse();
        Vector2 pointer = Input.MousePosition;
        return new Vector2(pointer.X, TaleScreen.height - pointer.Y);
    }

    // Every menu the engine holds: the run-time menus, the speech copies and the custom menus.
    private void ForEachMenu(Action<Menu> action)
    {
        for (int i = 0; i < menus.Count; i++)
            action(menus[i]);
        for (int i = 0; i < dupSpeechMenus.Count; i++)
            action(dupSpeechMenus[i]);
        if (customMenus is null)
            return;
        for (int i = 0; i < customMenus.Count; i++)
            action(customMenus[i]);
    }

    private bool AnyMenu(Func<Menu, bool> test)
    {
        foreach (Menu menu in menus)
            if (test(menu))
                return true;
        foreach (Menu menu in dupSpeechMenus)
            if (test(menu))
                return true;
        if (customMenus is not null)
            foreach (Menu menu in customMenus)
                if (test(menu))
                    return true;
        return false;
    }

    // The manager has menus but the run-time copies have not been built yet.
    private bool IsUninitialised => menus.Count == 0 && VuvuVevaraz.menuManager is { menus.Count: > 0 };

    private static GameState CurrentState => VuvuVevaraz.stateHandler?.gameState ?? GameState.Normal;
}
