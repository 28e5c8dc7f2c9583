using Stage;

namespace Tale;

/// <summary>Saving and loading; lives on the persistent engine object.</summary>
public class SaveSystem : Behaviour
{
    /// <summary>Whether and how a saved game is being loaded.</summary>
    public LoadingGame loadingGame = LoadingGame.No;
    /// <summary>A save screenshot is being taken this frame.</summary>
    public bool isTakingSaveScreenshot;
    /// <summary>The main record.</summary>
    public MainData mainData = new();
    private readonly List<PlayerData> _playerRecords = new();

    /// <summary>The active player's identifier, held in the main record.</summary>
    public int CurrentPlayerID { get => mainData.currentPlayerID; set => mainData.currentPlayerID = value; }

    /// <summary>The after-load step of a new main scene.</summary>
    public virtual void InitAfterLoad()
    {
        if (VuvuVevaraz.settingsManager is { } settings && settings.IsInLoadingScene())
            return;
        EventManager? events = VuvuVevaraz.eventManager;
        events?.Call_OnInitialiseScene();
        if (loadingGame == LoadingGame.No && VuvuVevaraz.sceneSettings is { } sceneSettings)
        {
            sceneSettings.AssignPlayerStart();
            sceneSettings.PlayStartCutscene();
        }
        AssetLoader.UnloadAssets();
        events?.Call_OnAfterChangeScene(loadingGame);
    }

    /// <summary>Spawns or removes each listed player as its record says.</summary>
    public virtual void SpawnAllPlayers() { }

    /// <summary>Spawns the players that follow the active one.</summary>
    public virtual void SpawnFollowingPlayers() { }

    /// <summary>
    /// The stored record of a player; when none is stored, one is made from the player (its scene instance, else its
    /// template, else the active player without switching). Nothing for a negative identifier without a template.
    /// </summary>
    public PlayerData? GetPlayerData(int playerID)
    {
        if (FindPlayerData(playerID) is { } stored)
            return stored;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null)
            return null;
        PlayerTemplate? template = settings.GetPlayerTemplate(playerID);
        if (template is null && (playerID < 0 || settings.playerSwitching != PlayerSwitching.Allow))
            return null;
        var made = new PlayerData { playerID = playerID };
        Player? source = template?.GetSceneInstance(false) ?? template?.playerOb
            ?? (settings.playerSwitching == PlayerSwitching.DoNotAllow ? VuvuVevaraz.player : null);
        if (source.Exists())
            made = source.SaveData(made);
        made.playerID = playerID;
        _playerRecords.Add(made);
        return made;
    }

    /// <summary>The stored record of a player, or nothing; never makes one.</summary>
    public PlayerData? FindPlayerData(int playerID)
    {
        foreach (PlayerData record in _playerRecords)
            if (record.playerID == playerID)
                return record;
        return null;
    }

    /// <summary>A player's items: the live collection for the active player, else the one in the player's record, else none.</summary>
    public InvCollection GetItemsFromPlayer(int playerID)
    {
        if (playerID == CurrentPlayerID && VuvuVevaraz.runtimeInventory is { } inventory)
            return inventory.playerInvCollection;
        return GetPlayerData(playerID) is { } record ? InvCollection.LoadData(record.inventoryData) : new InvCollection();
    }

    /// <summary>Writes a collection's saved text into a player's record.</summary>
    public void AssignItemsToPlayer(InvCollection invCollection, int playerID)
    {
        if (GetPlayerData(playerID) is { } record)
            record.inventoryData = invCollection.GetSaveData();
    }

    /// <summary>Writes an objectives text into a player's record.</summary>
    public void AssignObjectivesToPlayer(string dataString, int playerID)
    {
        if (GetPlayerData(playerID) is { } record)
            record.playerObjectivesData = dataString ?? "";
    }

    /// <summary>The current player becomes the settings' default.</summary>
    public void SetInitialPlayerID() => CurrentPlayerID = VuvuVevaraz.settingsManager?.GetDefaultPlayerID() ?? 0;

    /// <summary>Replaces the save record by an empty one.</summary>
    public virtual void ClearAllData()
    {
        mainData = new MainData();
        _playerRecords.Clear();
    }

    /// <summary>Stores the records of the players that are not active.</summary>
    public virtual void SaveNonPlayerData(bool saveCurrentPlayerData) { }

    /// <summary>Writes the active player's record, making it when missing; nothing while only switching players.</summary>
    public virtual void SaveCurrentPlayerData()
    {
        if (loadingGame == LoadingGame.JustSwitchingPlayer || VuvuVevaraz.player is not { } player)
            return;
        if (GetPlayerData(player.ID) is { } record)
            player.SaveData(record);
    }

    /// <summary>Makes player <paramref name="playerID"/> current and changes to the scene it is recorded in.</summary>
    public virtual void SwitchToPlayerInDifferentScene(int playerID, int sceneIndex, string sceneName, bool doOverlay)
    {
        CurrentPlayerID = playerID;
        loadingGame = LoadingGame.JustSwitchingPlayer;
        if (VuvuVevaraz.sceneChanger is not { } changer)
            return;
        if (VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name)
            changer.ChangeScene(sceneName, true, false, doOverlay);
        else
            changer.ChangeScene(sceneIndex, true, false, doOverlay);
    }

    /// <summary>Records inactive player <paramref name="playerID"/> as present in the current scene and puts it there, at <paramref name="playerStart"/> when given.</summary>
    public virtual void MoveInactivePlayerToCurrentScene(int playerID, TeleportPlayerStartMethod teleportPlayerStartMethod, PlayerStart? playerStart)
    {
        Scene scene = SceneChanger.CurrentScene;
        MoveInactivePlayer(playerID, scene.BuildIndex, scene.Name, teleportPlayerStartMethod,
            playerStart.Exists() ? Serializer.GetConstantID(playerStart.SceneObject, false) : 0);
        Player? instance = VuvuVevaraz.settingsManager?.GetPlayerTemplate(playerID)?.SpawnInScene(false);
        if (instance is not null && playerStart.Exists())
        {
            instance.Teleport(playerStart.Position);
            instance.SetRotation(playerStart.ForwardAngle);
        }
    }

    /// <summary>Records inactive player <paramref name="playerID"/> as being in another scene, starting as the method chooses.</summary>
    public virtual void MoveInactivePlayer(int playerID, int sceneIndex, string sceneName, TeleportPlayerStartMethod teleportPlayerStartMethod, int playerStartID)
    {
        if (GetPlayerData(playerID) is not { } record)
            return;
        record.currentScene = sceneIndex;
        record.currentSceneName = sceneName;
        record.tempTeleportPlayerStartMethod = teleportPlayerStartMethod;
        record.tempPlayerStart = playerStartID;
    }

    /// <summary>Writes the autosave (slot 0).</summary>
    public virtual void SaveAutoSave() { }

    /// <summary>Loads the autosave (slot 0).</summary>
    public virtual void LoadAutoSave() { }

    /// <summary>Reads a saved variables text into the global variables in place, then uploads them all; nothing for no text.</summary>
    public static void AssignVariables(string? runtimeVariablesData, bool fromOptions = false)
    {
        if (runtimeVariablesData is null || VuvuVevaraz.runtimeVariables is not { } runtime)
            return;
        runtime.ClearSpeechLog();
        VariableSaveText.Read(runtimeVariablesData, runtime.globalVars, true, fromOptions);
        GlobalVariables.UploadAll();
    }

    /// <summary>The saved text of a list of variables.</summary>
    public static string CreateVariablesData(List<GVar> vars, bool isOptionsData, VariableLocation location) =>
        VariableSaveText.Write(vars, isOptionsData, location);
}
