using Stage;

namespace Tale;

// One record per player: finding and writing the records, and spawning, moving and switching players by them.
public partial class SaveSystem
{
    private static SettingsManager? Settings => VuvuVevaraz.settingsManager;

    private static bool SwitchingAllowed => Settings?.playerSwitching == PlayerSwitching.Allow;

    /// <summary>
    /// The stored record of a player. When there is none, one is made (filled from the player, its template object
    /// or the active player) and stored; with switching, only for a player with a template, placed at its start.
    /// </summary>
    public PlayerData? GetPlayerData(int playerID)
    {
        foreach (PlayerData record in saveData.playerData)
            if (record is not null && record.playerID == playerID)
                return record;
        SettingsManager? settings = Settings;
        if (settings is null)
            return null;
        var made = new PlayerData();
        if (settings.playerSwitching != PlayerSwitching.Allow)
        {
            if (VuvuVevaraz.player is not null && settings.player.Exists())
                made = settings.player.SaveData(made);
        }
        else
        {
            PlayerTemplate? template = settings.GetPlayerTemplate(playerID);
            if (playerID < 0 || template is null)
                return null;
            if (template.GetSceneInstance() is { } instance)
                made = instance.SaveData(made);
            else if (template.playerOb.Exists())
                made = template.playerOb.SaveData(made);
            made.playerID = playerID;
            saveData.playerData.Add(made);
            template.SetInitialPosition(made);
            return made;
        }
        made.playerID = playerID;
        saveData.playerData.Add(made);
        return made;
    }

    /// <summary>The scene number a player's record names; -1 without a record.</summary>
    public int GetPlayerSceneIndex(int ID) => FindPlayerData(ID)?.currentScene ?? -1;

    /// <summary>The scene name a player's record names; empty without a record.</summary>
    public string GetPlayerSceneName(int ID) => FindPlayerData(ID)?.currentSceneName ?? "";

    /// <summary>The stored record of a player, or nothing; never makes one.</summary>
    public PlayerData? FindPlayerData(int ID) => saveData.playerData.Find(p => p is not null && p.playerID == ID);

    /// <summary>Writes the active player's record (made when missing); nothing while only switching players.</summary>
    public void SaveCurrentPlayerData()
    {
        if (loadingGame == LoadingGame.JustSwitchingPlayer)
            return;
        PlayerData record = GetPlayerData(CurrentPlayerID) ?? new PlayerData();
        SavePlayerData(record, VuvuVevaraz.player);
    }

    /// <summary>Writes a record from the open scene, the inventory, documents, objectives, camera and <paramref name="player"/>.</summary>
    public PlayerData SavePlayerData(PlayerData playerData, Player? player)
    {
        playerData.currentScene = SceneChanger.CurrentSceneIndex;
        playerData.currentSceneName = SceneChanger.CurrentSceneName;
        if (VuvuVevaraz.sceneChanger is { } changer)
            playerData = changer.SavePlayerData(playerData);
        if (VuvuVevaraz.runtimeInventory is { } inventory)
        {
            inventory.RemoveRecipes();
            playerData.inventoryData = inventory.playerInvCollection.GetSaveData();
        }
        if (VuvuVevaraz.runtimeDocuments is { } documents)
            playerData = documents.SavePlayerDocuments(playerData);
        if (VuvuVevaraz.runtimeObjectives is { } objectives)
            playerData = objectives.SavePlayerObjectives(playerData);
        if (VuvuVevaraz.mainCamera is { } camera)
            playerData = camera.SaveData(playerData);
        if (player is null)
        {
            playerData.playerPortraitGraphic = "";
            playerData.playerID = Settings?.GetEmptyPlayerID() ?? 0;
            return playerData;
        }
        return player.SaveData(playerData);
    }

    /// <summary>
    /// With switching, writes the record of every player other than the active one that stands in the scene. With
    /// <paramref name="stopFollowCommands"/>, those that do not follow the active player across scenes (all of them
    /// during a load) stop following first.
    /// </summary>
    public void SaveNonPlayerData(bool stopFollowCommands)
    {
        if (!SwitchingAllowed || Settings is not { } settings)
            return;
        foreach (PlayerTemplate template in settings.players)
        {
            if (template is null || template.ID == CurrentPlayerID || template.GetSceneInstance() is not { } instance)
                continue;
            // A player left behind stops following, so its record does not carry a follow it did not make.
            if (stopFollowCommands && (loadingGame != LoadingGame.No || !instance.IsFollowingActivePlayerAcrossScenes()))
                instance.StopFollowing();
            if (GetPlayerData(template.ID) is { } record)
                instance.SaveData(record);
        }
    }

    /// <summary>With switching, spawns or removes every listed player as its record says.</summary>
    public void SpawnAllPlayers()
    {
        if (!SwitchingAllowed || Settings is not { } settings)
            return;
        foreach (PlayerTemplate template in settings.players)
            if (template is not null)
                GetPlayerData(template.ID)?.UpdatePresenceInScene();
    }

    /// <summary>With switching, the same for every player but the active one.</summary>
    public void SpawnAllInactivePlayers()
    {
        if (!SwitchingAllowed || Settings is not { } settings)
            return;
        foreach (PlayerTemplate template in settings.players)
            if (template is not null && template.ID != CurrentPlayerID)
                GetPlayerData(template.ID)?.UpdatePresenceInScene();
    }

    /// <summary>With switching, brings every player that follows the active one across scenes into the open scene.</summary>
    public void SpawnFollowingPlayers()
    {
        if (!SwitchingAllowed || Settings is not { } settings)
            return;
        foreach (PlayerTemplate template in settings.players)
            if (template is not null)
                GetPlayerData(template.ID)?.SpawnIfFollowingActive();
    }

    /// <summary>With switching, moves an inactive player into the open scene at a start point.</summary>
    public void MoveInactivePlayerToCurrentScene(int ID, TeleportPlayerStartMethod method, PlayerStart? playerStart = null)
    {
        if (!SwitchingAllowed || RefuseActive(ID) || GetPlayerData(ID) is not { } record)
            return;
        record.ClearPathData();
        record.UpdatePosition(method, playerStart);
        record.UpdatePresenceInScene();
    }

    /// <summary>Moves an inactive player's record into a scene by number; it stands there when that scene is next open.</summary>
    public void MoveInactivePlayer(int ID, int sceneIndex, TeleportPlayerStartMethod method, int playerStartConstantID = 0) =>
        MoveInactivePlayer(ID, method, record => record.UpdatePosition(sceneIndex, method, playerStartConstantID));

    /// <summary>Moves an inactive player's record into a scene by name.</summary>
    public void MoveInactivePlayer(int ID, string sceneName, TeleportPlayerStartMethod method, int playerStartConstantID = 0) =>
        MoveInactivePlayer(ID, method, record => record.UpdatePosition(sceneName, method, playerStartConstantID));

    private void MoveInactivePlayer(int ID, TeleportPlayerStartMethod method, Action<PlayerData> move)
    {
        if (SwitchingAllowed)
        {
            if (RefuseActive(ID))
                return;
            PlayerData? refreshed = GetPlayerData(ID);
            if (refreshed is not null && Settings?.GetPlayerTemplate(ID)?.GetSceneInstance() is { } instance)
                instance.SaveData(refreshed);
            refreshed?.ClearPathData();
        }
        if (GetPlayerData(ID) is not { } record)
            return;
        move(record);
        record.UpdatePresenceInScene();
    }

    private bool RefuseActive(int ID)
    {
        if (ID != CurrentPlayerID)
            return false;
        TaleDebug.LogWarning("Cannot update position of player " + InvariantText.ToText(ID) + " because that Player (" + VuvuVevaraz.player?.Name + ") is currently active!");
        return true;
    }

    /// <summary>
    /// Makes another player active and changes to the scene it stands in, without writing the old player's record
    /// again. When the scene cannot be opened nothing changes, so no switch is left pending.
    /// </summary>
    public void SwitchToPlayerInDifferentScene(int playerID, int sceneIndex, bool doOverlay) =>
        SwitchToPlayerInDifferentScene(playerID, changer => changer.ChangeScene(sceneIndex, true, false, doOverlay));

    /// <summary>The same by scene name.</summary>
    public void SwitchToPlayerInDifferentScene(int playerID, string sceneName, bool doOverlay) =>
        SwitchToPlayerInDifferentScene(playerID, changer => changer.ChangeScene(sceneName, true, false, doOverlay));

    private void SwitchToPlayerInDifferentScene(int playerID, Func<SceneChanger, bool> changeScene)
    {
        int previousID = CurrentPlayerID;
        LoadingGame previous = loadingGame;
        CurrentPlayerID = playerID;
        loadingGame = LoadingGame.JustSwitchingPlayer;
        if (VuvuVevaraz.sceneChanger is { } changer && changeScene(changer))
            return;
        CurrentPlayerID = previousID;
        loadingGame = previous;
    }

    /// <summary>A player's items: the live collection for the active player, else the one in the player's record, else an empty one.</summary>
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

    /// <summary>Loads a player from a record.</summary>
    public void ReturnPlayerData(PlayerData playerData, Player? player) => player?.LoadData(playerData);

    /// <summary>Has the main camera load a record's camera state.</summary>
    public void ReturnCameraData(PlayerData playerData, bool snapCamera) => VuvuVevaraz.mainCamera?.LoadData(playerData, snapCamera);

    /// <summary>Loads a player from every record with its ID.</summary>
    public void AssignPlayerData(Player? player)
    {
        if (player is null)
            return;
        foreach (PlayerData record in saveData.playerData)
            if (record is not null && record.playerID == player.ID)
                player.LoadData(record);
    }
}
