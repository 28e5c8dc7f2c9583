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

    /// <summary>The stored record of a player, made when missing; nothing for a negative identifier without a template.</summary>
    public PlayerData? GetPlayerData(int playerID)
    {
        foreach (PlayerData record in _playerRecords)
            if (record.playerID == playerID)
                return record;
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is null)
            return null;
        bool hasTemplate = settings.GetPlayerTemplate(playerID) is not null;
        if (!hasTemplate && (playerID < 0 || settings.playerSwitching != PlayerSwitching.Allow))
            return null;
        var made = new PlayerData { playerID = playerID };
        _playerRecords.Add(made);
        return made;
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

    /// <summary>Stores the record of the active player.</summary>
    public virtual void SaveCurrentPlayerData() { }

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
