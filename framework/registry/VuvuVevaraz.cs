using Stage;

namespace Tale;

/// <summary>
/// The registry on each scene's game engine object. Its state is class-wide: every part of the framework reaches
/// the managers, the persistent and game engine components, the active player and the main camera through its
/// lazily cached accessors. A cached object that has been destroyed counts as missing on every read.
/// </summary>
public partial class VuvuVevaraz : Behaviour
{
    private static Player? s_player;
    private static MainCamera? s_mainCamera;
    private static SceneObject? s_persistentEngine;
    private static SceneObject? s_gameEngine;

    private static SceneManager? s_sceneManager;
    private static SettingsManager? s_settingsManager;
    private static ActionsManager? s_actionsManager;
    private static VariablesManager? s_variablesManager;
    private static InventoryManager? s_inventoryManager;
    private static SpeechManager? s_speechManager;
    private static CursorManager? s_cursorManager;
    private static MenuManager? s_menuManager;

    private static Options? s_options;
    private static RuntimeInventory? s_runtimeInventory;
    private static RuntimeVariables? s_runtimeVariables;
    private static PlayerMenus? s_playerMenus;
    private static StateHandler? s_stateHandler;
    private static SceneChanger? s_sceneChanger;
    private static SaveSystem? s_saveSystem;
    private static LevelStorage? s_levelStorage;
    private static RuntimeLanguages? s_runtimeLanguages;
    private static RuntimeDocuments? s_runtimeDocuments;
    private static RuntimeObjectives? s_runtimeObjectives;
    private static ActionListAssetManager? s_actionListAssetManager;

    private static MenuSystem? s_menuSystem;
    private static Dialog? s_dialog;
    private static PlayerInput? s_playerInput;
    private static PlayerInteraction? s_playerInteraction;
    private static PlayerMovement? s_playerMovement;
    private static PlayerCursor? s_playerCursor;
    private static PlayerQTE? s_playerQTE;
    private static SceneSettings? s_sceneSettings;
    private static NavigationManager? s_navigationManager;
    private static ActionListManager? s_actionListManager;
    private static LocalVariables? s_localVariables;
    private static MenuPreview? s_menuPreview;
    private static EventManager? s_eventManager;
    private static VuvuVevaraz? s_vuvuVevaraz;

    /// <summary>The scene manager asset.</summary>
    public static SceneManager? sceneManager { get => Manager(ref s_sceneManager, static r => r.sceneManager); set => s_sceneManager = value; }
    /// <summary>The settings asset.</summary>
    public static SettingsManager? settingsManager { get => Manager(ref s_settingsManager, static r => r.settingsManager); set => s_settingsManager = value; }
    /// <summary>The actions manager asset.</summary>
    public static ActionsManager? actionsManager { get => Manager(ref s_actionsManager, static r => r.actionsManager); set => s_actionsManager = value; }
    /// <summary>The variables manager asset.</summary>
    public static VariablesManager? variablesManager { get => Manager(ref s_variablesManager, static r => r.variablesManager); set => s_variablesManager = value; }
    /// <summary>The inventory manager asset.</summary>
    public static InventoryManager? inventoryManager { get => Manager(ref s_inventoryManager, static r => r.inventoryManager); set => s_inventoryManager = value; }
    /// <summary>The speech manager asset.</summary>
    public static SpeechManager? speechManager { get => Manager(ref s_speechManager, static r => r.speechManager); set => s_speechManager = value; }
    /// <summary>The cursor manager asset.</summary>
    public static CursorManager? cursorManager { get => Manager(ref s_cursorManager, static r => r.cursorManager); set => s_cursorManager = value; }
    /// <summary>The menu manager asset.</summary>
    public static MenuManager? menuManager { get => Manager(ref s_menuManager, static r => r.menuManager); set => s_menuManager = value; }

    /// <summary>The options component of the persistent engine object.</summary>
    public static Options? options => Persistent(ref s_options);
    /// <summary>The run-time inventory of the persistent engine object.</summary>
    public static RuntimeInventory? runtimeInventory => Persistent(ref s_runtimeInventory);
    /// <summary>The run-time global variables of the persistent engine object.</summary>
    public static RuntimeVariables? runtimeVariables => Persistent(ref s_runtimeVariables);
    /// <summary>The menu driver of the persistent engine object.</summary>
    public static PlayerMenus? playerMenus => Persistent(ref s_playerMenus);
    /// <summary>The state handler of the persistent engine object.</summary>
    public static StateHandler? stateHandler => Persistent(ref s_stateHandler);
    /// <summary>The scene changer of the persistent engine object.</summary>
    public static SceneChanger? sceneChanger => Persistent(ref s_sceneChanger);
    /// <summary>The save system of the persistent engine object.</summary>
    public static SaveSystem? saveSystem => Persistent(ref s_saveSystem);
    /// <summary>The level storage of the persistent engine object.</summary>
    public static LevelStorage? levelStorage => Persistent(ref s_levelStorage);
    /// <summary>The languages of the persistent engine object.</summary>
    public static RuntimeLanguages? runtimeLanguages => Persistent(ref s_runtimeLanguages);
    /// <summary>The collected documents of the persistent engine object.</summary>
    public static RuntimeDocuments? runtimeDocuments => Persistent(ref s_runtimeDocuments);
    /// <summary>The objectives of the persistent engine object.</summary>
    public static RuntimeObjectives? runtimeObjectives => Persistent(ref s_runtimeObjectives);
    /// <summary>The registry of running action-list assets on the persistent engine object.</summary>
    public static ActionListAssetManager? actionListAssetManager => Persistent(ref s_actionListAssetManager);

    /// <summary>The menu system of the game engine object.</summary>
    public static MenuSystem? menuSystem => GameEngineComponent(ref s_menuSystem);
    /// <summary>The speech component of the game engine object.</summary>
    public static Dialog? dialog => GameEngineComponent(ref s_dialog);
    /// <summary>The input component of the game engine object.</summary>
    public static PlayerInput? playerInput => GameEngineComponent(ref s_playerInput);
    /// <summary>The interaction component of the game engine object.</summary>
    public static PlayerInteraction? playerInteraction => GameEngineComponent(ref s_playerInteraction);
    /// <summary>The player-movement component of the game engine object.</summary>
    public static PlayerMovement? playerMovement => GameEngineComponent(ref s_playerMovement);
    /// <summary>The cursor component of the game engine object.</summary>
    public static PlayerCursor? playerCursor => GameEngineComponent(ref s_playerCursor);
    /// <summary>The quick-time-event component of the game engine object.</summary>
    public static PlayerQTE? playerQTE => GameEngineComponent(ref s_playerQTE);
    /// <summary>The scene settings of the game engine object.</summary>
    public static SceneSettings? sceneSettings => GameEngineComponent(ref s_sceneSettings);
    /// <summary>The navigation manager of the game engine object.</summary>
    public static NavigationManager? navigationManager => GameEngineComponent(ref s_navigationManager);
    /// <summary>The action-list manager of the game engine object.</summary>
    public static ActionListManager? actionListManager => GameEngineComponent(ref s_actionListManager);
    /// <summary>The local variables of the game engine object.</summary>
    public static LocalVariables? localVariables => GameEngineComponent(ref s_localVariables);
    /// <summary>The menu preview of the game engine object.</summary>
    public static MenuPreview? menuPreview => GameEngineComponent(ref s_menuPreview);
    /// <summary>The event hub of the game engine object.</summary>
    public static EventManager? eventManager => GameEngineComponent(ref s_eventManager);
    /// <summary>The registry component of the game engine object.</summary>
    public static VuvuVevaraz? vuvuVevaraz => GameEngineComponent(ref s_vuvuVevaraz);

    /// <summary>The music engine of the state handler, created on first use; nothing without a state handler.</summary>
    public static Music? music => stateHandler?.GetMusicEngine();

    /// <summary>The persistent engine object, while it exists.</summary>
    public static SceneObject? PersistentEngine => s_persistentEngine.Exists() ? s_persistentEngine : null;

    /// <summary>The current main scene's game engine object, while it exists.</summary>
    public static SceneObject? GameEngine => s_gameEngine.Exists() ? s_gameEngine : null;

    /// <summary>The main camera: the first loaded one, cached. Setting nothing is ignored.</summary>
    public static MainCamera? mainCamera
    {
        get
        {
            if (!s_mainCamera.Exists())
                s_mainCamera = EngineObject.FindFirst<MainCamera>();
            return s_mainCamera;
        }
        set
        {
            if (value.Exists())
                s_mainCamera = value;
        }
    }

    /// <summary>
    /// Records an object as the game engine object and empties the caches of its components (and the menu driver's);
    /// with nothing, finds the game engine object again when it is missing.
    /// </summary>
    public static void SetGameEngine(SceneObject? sceneObject = null)
    {
        if (sceneObject.Exists())
        {
            s_gameEngine = sceneObject;
            s_menuSystem = null;
            s_dialog = null;
            s_playerInput = null;
            s_playerInteraction = null;
            s_playerMovement = null;
            s_playerCursor = null;
            s_playerQTE = null;
            s_sceneSettings = null;
            s_navigationManager = null;
            s_actionListManager = null;
            s_localVariables = null;
            s_menuPreview = null;
            s_eventManager = null;
            s_vuvuVevaraz = null;
            s_playerMenus = null;
            return;
        }
        if (!s_gameEngine.Exists())
            s_gameEngine = EngineObject.FindFirst<SceneSettings>()?.SceneObject;
    }

    /// <summary>Empties the registry's caches, then finds the game engine object again.</summary>
    public static void ClearVariables()
    {
        s_player = null;
        s_mainCamera = null;
        s_cameraMain = null;
        s_cameraMainTransform = null;
        s_persistentEngine = null;
        s_gameEngine = null;
        ClearManagerCache();
        s_options = null;
        s_runtimeInventory = null;
        s_runtimeVariables = null;
        s_playerMenus = null;
        s_stateHandler = null;
        s_sceneChanger = null;
        s_saveSystem = null;
        s_levelStorage = null;
        s_runtimeLanguages = null;
        s_runtimeDocuments = null;
        s_runtimeObjectives = null;
        s_actionListAssetManager = null;
        SetGameEngine(null);
    }

    /// <summary>Empties the eight manager caches.</summary>
    public static void ClearManagerCache()
    {
        s_sceneManager = null;
        s_settingsManager = null;
        s_actionsManager = null;
        s_variablesManager = null;
        s_inventoryManager = null;
        s_speechManager = null;
        s_cursorManager = null;
        s_menuManager = null;
    }

    /// <summary>True when the scene requires no manager package; callers ignore the answer.</summary>
    public static bool CheckRequiredManagerPackage(ManagerPackage? package) => package is null;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        TaleRun.Attach();
        if (GetComponent<MultiSceneChecker>() is null)
            TaleDebug.LogError("A 'MultiSceneChecker' component must be attached to the GameEngine template - please re-import Tale.", SceneObject);
    }

    private static T? Manager<T>(ref T? cache, Func<References, T?> pick) where T : Asset
    {
        if (cache.Exists())
            return cache;
        References? references = TaleGame.GetReferences();
        T? found = references is null ? null : pick(references);
        cache = found.Exists() ? found : null;
        return cache;
    }

    private static T? Persistent<T>(ref T? cache) where T : Component
    {
        if (cache.Exists())
            return cache;
        cache = s_persistentEngine.Exists() ? s_persistentEngine.GetComponent<T>() : null;
        return cache;
    }

    private static T? GameEngineComponent<T>(ref T? cache) where T : Component
    {
        if (cache.Exists())
            return cache;
        SetGameEngine(null);
        cache = s_gameEngine.Exists() ? s_gameEngine.GetComponent<T>() : null;
        return cache;
    }
}
