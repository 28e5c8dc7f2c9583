using Stage;

namespace Tale;

/// <summary>
/// Saving and loading; lives on the persistent engine object. Holds the game's one <see cref="SaveData"/>, writes it
/// into numbered slots (0 is the autosave), lists the slots of the active profile, loads a slot back (changing scene
/// when the player stood elsewhere) and finishes every scene start in its after-load step.
/// </summary>
public partial class SaveSystem : Behaviour
{
    /// <summary>Slot IDs 0 to this minus one are looked for on disk.</summary>
    public const int MAX_SAVES = 50;
    /// <summary>The list separator of saved texts.</summary>
    public const string pipe = "|";
    /// <summary>The field separator of saved texts.</summary>
    public const string colon = ":";
    /// <summary>The divider between the two parts of a save.</summary>
    public const string mainDataDivider = "||";
    /// <summary>What a divider inside a part is written as.</summary>
    public const string mainDataDivider_Replacement = "*DOUBLEPIPE*";

    /// <summary>Whether and how a saved game is being loaded: what the next after-load step must do.</summary>
    public LoadingGame loadingGame = LoadingGame.No;
    /// <summary>The slots of the active profile found on disk.</summary>
    public List<SaveFile> foundSaveFiles = new();
    /// <summary>The saves of another product that may be imported.</summary>
    public List<SaveFile> foundImportFiles = new();
    /// <summary>The save records of the running game.</summary>
    public SaveData saveData = new();
    /// <summary>What the next load restores.</summary>
    public SelectiveLoad activeSelectiveLoad = new();
    /// <summary>The slot a load is waiting for.</summary>
    public SaveFile? requestedLoad;
    /// <summary>The slot an import is waiting for.</summary>
    public SaveFile? requestedImport;
    /// <summary>A save screenshot is being taken this frame.</summary>
    public bool isTakingSaveScreenshot;
    /// <summary>The write under way, if any.</summary>
    public SaveOperation? saveOperation;

    private static iFileFormatHandler? s_fileFormatHandler;
    private static iFileFormatHandler? s_optionsFileFormatHandler;
    private static iSaveFileHandler? s_saveFileHandler;

    /// <summary>The save format: the installed one, or the Binary format.</summary>
    public static iFileFormatHandler FileFormatHandler => s_fileFormatHandler ??= new FileFormatHandler_Binary();

    /// <summary>The format of option profiles: the installed one, or the save format.</summary>
    public static iFileFormatHandler OptionsFileFormatHandler => s_optionsFileFormatHandler ?? FileFormatHandler;

    /// <summary>The save store: the installed one, or the system-file store.</summary>
    public static iSaveFileHandler SaveFileHandler => s_saveFileHandler ??= new SaveFileHandler_SystemFile();

    /// <summary>Installs a save format.</summary>
    public static void SetFileFormatHandler(iFileFormatHandler handler) => s_fileFormatHandler = handler;

    /// <summary>Installs a format of option profiles.</summary>
    public static void SetOptionsFileFormatHandler(iFileFormatHandler handler) => s_optionsFileFormatHandler = handler;

    /// <summary>Installs a save store.</summary>
    public static void SetSaveFileHandler(iSaveFileHandler handler) => s_saveFileHandler = handler;

    /// <summary>Forgets the installed formats and store (the app that held them is gone).</summary>
    internal static void Forget()
    {
        s_fileFormatHandler = null;
        s_optionsFileFormatHandler = null;
        s_saveFileHandler = null;
    }

    /// <summary>The extension of save files.</summary>
    public static string GetSaveExtension() => FileFormatHandler.GetSaveExtension();

    /// <summary>"_" + ID, and with profiles "_" + ID + "_" + profile (-1: the active profile).</summary>
    public static string GenerateSaveSuffix(int saveID, int profileID = -1)
    {
        string suffix = "_" + InvariantText.ToText(saveID);
        if (VuvuVevaraz.settingsManager is not { useProfiles: true })
            return suffix;
        return suffix + "_" + InvariantText.ToText(profileID < 0 ? Options.GetActiveProfileID() : profileID);
    }

    /// <summary>The application's persistent data folder.</summary>
    public static string PersistentDataPath => Application.PersistentDataPath;

    /// <summary>Whether <see cref="loadingGame"/> is not No.</summary>
    public bool IsLoading => loadingGame != LoadingGame.No;

    /// <summary>
    /// The after-load step is putting a loaded game's main and player records back. <see cref="loadingGame"/> is already
    /// No by then, so the recording components of surviving objects ask this to tell a load from a scene change.
    /// </summary>
    public bool IsRestoringGame { get; private set; }

    /// <summary>A save screenshot is being taken this frame.</summary>
    public bool IsTakingSaveScreenshot => isTakingSaveScreenshot;

    /// <summary>The active player's identifier, held in the main record.</summary>
    public int CurrentPlayerID { get => saveData.mainData.currentPlayerID; set => saveData.mainData.currentPlayerID = value; }

    /// <summary>The current player becomes the settings' default.</summary>
    public void SetInitialPlayerID() => CurrentPlayerID = VuvuVevaraz.settingsManager?.GetDefaultPlayerID() ?? 0;

    /// <summary>Replaces the save records by empty ones.</summary>
    public virtual void ClearAllData() => saveData = new SaveData();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnAddSubScene += OnAddSubScene;
        Scenes.Loaded += OnSceneLoaded;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnAddSubScene -= OnAddSubScene;
        Scenes.Loaded -= OnSceneLoaded;
    }

    private void OnAddSubScene(SubScene subScene) => SpawnAllInactivePlayers();

    // A saved game is restored by the opened scene's engine object; a scene without one (other than the loading
    // scene on the way) would leave the load waiting for ever, so it ends there, as failed.
    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (loadingGame != LoadingGame.InNewScene || mode != LoadSceneMode.Single)
            return;
        if (EngineVersionHandler.GetSceneInstance<MultiSceneChecker>(scene) is not null || IsLoadingScene(scene))
            return;
        loadingGame = LoadingGame.No;
        TaleDebug.LogWarning("Could not load game: the scene '" + scene.Name + "' has no GameEngine object to restore it.");
        // The scene has no event hub of its own to raise it: the listeners are the same static ones.
        EventList<Delegate_SaveID>.Raise(EventManager.OnFailLoading, -1, static (handler, saveID) => handler(saveID));
    }

    private static bool IsLoadingScene(Scene scene) =>
        VuvuVevaraz.settingsManager is { useLoadingScreen: true } settings
        && (settings.loadingSceneIs == ChooseSceneBy.Name ? scene.Name == settings.loadingSceneName : scene.BuildIndex == settings.loadingScene);

    /// <summary>The after-load step of a new main scene: restores a loaded game, or places the player and starts the scene.</summary>
    public virtual void InitAfterLoad()
    {
        if (VuvuVevaraz.settingsManager is { } settings && settings.IsInLoadingScene())
            return;
        EventManager? events = VuvuVevaraz.eventManager;
        events?.Call_OnInitialiseScene();
        PlayerData? playerData = GetPlayerData(CurrentPlayerID);
        LoadingGame loaded = loadingGame;
        loadingGame = LoadingGame.No;
        SceneSettings? sceneSettings = VuvuVevaraz.sceneSettings;
        bool unloaded = false;
        switch (loaded)
        {
            case LoadingGame.InSameScene:
            case LoadingGame.InNewScene:
                // The unloads that applying the game asks for and the one that ends the scene's start are one walk.
                AssetLoader.WithUnloadsHeld(() =>
                {
                    // A restore that throws still ends the load, as failed, so no one waits on it for ever.
                    bool restored;
                    try
                    {
                        restored = RestoreGame();
                        if (restored)
                        {
                            VuvuVevaraz.playerInput?.OnLoad();
                            sceneSettings?.OnLoad();
                        }
                    }
                    catch (Exception e)
                    {
                        TaleDebug.LogError("Load failed - the saved game could not be restored: " + e);
                        restored = false;
                    }
                    events?.Call_OnLoad(restored ? FileAccessState.After : FileAccessState.Fail, -1);
                    AssetLoader.UnloadAssets();
                });
                unloaded = true;
                break;
            case LoadingGame.JustSwitchingPlayer:
                if (playerData is not null)
                {
                    VuvuVevaraz.mainCamera?.LoadData(playerData, true);
                    VuvuVevaraz.sceneChanger?.LoadPlayerData(playerData, true);
                }
                VuvuVevaraz.levelStorage?.ReturnCurrentLevelData();
                VuvuVevaraz.playerInput?.OnLoad();
                sceneSettings?.OnLoad();
                PlayerMenus.ResetInventoryBoxes();
                break;
            default:
                playerData?.UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneIndex);
                playerData?.UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneName);
                VuvuVevaraz.levelStorage?.ReturnCurrentLevelData();
                if (sceneSettings is not null)
                {
                    sceneSettings.AssignPlayerStart();
                    sceneSettings.PlayStartCutscene();
                }
                break;
        }
        if (!unloaded)
            AssetLoader.UnloadAssets();
        events?.Call_OnAfterChangeScene(loaded);
    }

    // The main, player and scene records of a loaded game, applied while IsRestoringGame says so.
    private bool RestoreGame()
    {
        IsRestoringGame = true;
        try
        {
            if (!ReturnMainData())
                return false;
            VuvuVevaraz.levelStorage?.ReturnCurrentLevelData();
            return true;
        }
        finally
        {
            IsRestoringGame = false;
        }
    }

    /// <summary>
    /// Restores the main record and the current player's record, in their fixed order. False, with nothing restored,
    /// when a component it needs is missing.
    /// </summary>
    public virtual bool ReturnMainData()
    {
        PlayerInput? playerInput = VuvuVevaraz.playerInput;
        RuntimeInventory? inventory = VuvuVevaraz.runtimeInventory;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        SceneChanger? sceneChanger = VuvuVevaraz.sceneChanger;
        StateHandler? stateHandler = VuvuVevaraz.stateHandler;
        if (playerInput is null || inventory is null || settings is null || sceneChanger is null || stateHandler is null)
        {
            if (playerInput is null) TaleDebug.LogWarning("Load failed - no PlayerInput found.");
            if (inventory is null) TaleDebug.LogWarning("Load failed - no RuntimeInventory found.");
            if (sceneChanger is null) TaleDebug.LogWarning("Load failed - no SceneChanger found.");
            if (settings is null) TaleDebug.LogWarning("Load failed - no Settings Manager found.");
            if (stateHandler is null) TaleDebug.LogWarning("Load failed - no StateHandler found.");
            return false;
        }

        MainData mainData = saveData.mainData;
        PlayerData? playerData = GetPlayerData(CurrentPlayerID);
        SelectiveLoad load = activeSelectiveLoad;
        if (load.loadPlayer)
        {
            if (settings.playerSwitching == PlayerSwitching.Allow)
                SpawnAllPlayers();
            if (VuvuVevaraz.player is { } player && playerData is not null)
                player.LoadData(playerData);
        }
        if (load.loadSceneObjects && playerData is not null)
            VuvuVevaraz.mainCamera?.LoadData(playerData, true);

        stateHandler.LoadMainData(mainData);
        VuvuVevaraz.actionListAssetManager?.LoadData(mainData.activeAssetLists);
        settings.movementMethod = Enum.IsDefined((MovementMethod)mainData.movementMethod) ? (MovementMethod)mainData.movementMethod : settings.movementMethod;
        ActiveInput.LoadSaveData(mainData.activeInputsData);

        if (load.loadScene && playerData is not null)
            sceneChanger.LoadPlayerData(playerData, load.loadSubScenes);

        inventory.RemoveRecipes();
        if (load.loadInventory && playerData is not null)
        {
            inventory.AssignPlayerInventory(InvCollection.LoadData(playerData.inventoryData));
            VuvuVevaraz.runtimeDocuments?.AssignPlayerDocuments(playerData);
            VuvuVevaraz.runtimeObjectives?.AssignPlayerObjectives(playerData);
            inventory.LoadMainData(mainData);
        }
        playerInput.LoadMainData(mainData);
        if (load.loadVariables)
        {
            AssignVariables(mainData.runtimeVariablesData, false);
            VuvuVevaraz.runtimeVariables?.AssignCustomTokensFromString(mainData.customTokenData);
        }
        VuvuVevaraz.playerMenus?.LoadMainData(mainData);
        VuvuVevaraz.runtimeLanguages?.LoadMainData(mainData);
        sceneChanger.LoadMainData(mainData);
        VuvuVevaraz.levelStorage?.LoadPersistentData(mainData);
        return true;
    }

    /// <summary>Ends every running action list and stops every moving object, so nothing runs on past what a load restores.</summary>
    public void KillActionLists()
    {
        ActionListManager.KillAll();
        foreach (Moveable moveable in EngineObject.FindAll<Moveable>())
            moveable.StopMoving();
    }

    /// <summary>Sets what the next loads restore.</summary>
    public void SetSelectiveLoadOptions(SelectiveLoad selectiveLoad) => activeSelectiveLoad = selectiveLoad;
}
