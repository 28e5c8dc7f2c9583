using Stage;

namespace Tale;

/// <summary>Switches the controlled player, in this scene or by changing to the scene the new player is in.</summary>
public class ActionPlayerSwitch : Action
{
    /// <summary>The player to switch to.</summary>
    public int playerID;
    /// <summary>The Integer parameter of the identifier; -1 for none.</summary>
    public int playerIDParameterID = -1;
    /// <summary>The new player takes the current inventory.</summary>
    public bool keepInventory;
    /// <summary>The new player's camera jumps to its place.</summary>
    public bool alwaysSnapCamera = true;
    /// <summary>A scene change shows the last image as an overlay.</summary>
    public bool assignScreenOverlay;
    /// <summary>The old player stops moving.</summary>
    public bool stopOldMoving;
    /// <summary>The new player stops moving.</summary>
    public bool stopNewMoving;
    /// <summary>The new player takes the old one's place.</summary>
    public bool takeOldPlayerPosition;
    /// <summary>Where the new player appears (authored; the switch uses only the fields above).</summary>
    public NewPlayerPosition newPlayerPosition = NewPlayerPosition.ReplaceNPC;
    /// <summary>What happens to the old player (authored).</summary>
    public OldPlayer oldPlayer = OldPlayer.RemoveFromScene;
    /// <summary>Restore the new player's recorded data (authored).</summary>
    public bool restorePreviousData;
    /// <summary>How the new player's scene is chosen (authored).</summary>
    public ChooseSceneBy chooseNewSceneBy = ChooseSceneBy.Number;
    /// <summary>The new player's scene by number (authored).</summary>
    public int newPlayerScene;
    /// <summary>The new player's scene by name (authored).</summary>
    public string newPlayerSceneName = "";
    /// <summary>The character that replaces the old player (authored).</summary>
    public NPC? oldPlayerNPC;
    /// <summary>Its constant identifier (authored).</summary>
    public int oldPlayerNPC_ID;
    /// <summary>The character the new player replaces (authored).</summary>
    public NPC? newPlayerNPC;
    /// <summary>Its constant identifier (authored).</summary>
    public int newPlayerNPC_ID;
    /// <summary>The marker where the new player appears (authored).</summary>
    public Marker? newPlayerMarker;
    /// <summary>Its constant identifier (authored).</summary>
    public int newPlayerMarker_ID;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Player;

    /// <inheritdoc />
    public override string Title => "Switch";

    /// <inheritdoc />
    public override string Description => "Makes another player the one under control.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters) =>
        playerID = AssignInteger(parameters, playerIDParameterID, playerID);

    /// <inheritdoc />
    public override void Upgrade()
    {
        if (newPlayerPosition == NewPlayerPosition.ReplaceCurrentPlayer)
        {
            newPlayerPosition = NewPlayerPosition.ReplaceNPC;
            takeOldPlayerPosition = true;
        }
        base.Upgrade();
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow } settings || VuvuVevaraz.saveSystem is not { } save)
            return 0f;
        if (settings.GetPlayerTemplate(playerID) is not { } template)
        {
            LogWarning("Cannot switch Player - no Player template is defined.");
            return 0f;
        }
        if (VuvuVevaraz.player is { } current && current.id == playerID)
        {
            Log("Cannot switch Player - already controlling the desired character.");
            return 0f;
        }
        if (!template.playerOb.Exists())
        {
            LogWarning("Cannot switch to an empty Player - no Player template is defined for ID " + playerID + ".");
            return 0f;
        }

        // Only a walk to a hotspot is cancelled here: any other walk is left to the stop-old-moving choice below.
        if (VuvuVevaraz.playerInteraction is { } interaction && interaction.GetHotspotMovingTo().Exists())
            interaction.StopMovingToHotspot();
        save.SaveCurrentPlayerData();
        if (takeOldPlayerPosition)
            TakeOldPosition(save, template);
        else
            SwitchInPlace(settings, save, template);
        return 0f;
    }

    private void SwitchInPlace(SettingsManager settings, SaveSystem save, PlayerTemplate template)
    {
        Player? old = VuvuVevaraz.player;
        if (old is not null && (!old.IsPathfinding() || stopOldMoving))
            old.EndPath();
        KeepInventory(save);

        PlayerData? record = save.FindPlayerData(playerID);
        bool byName = settings.referenceScenesInSave == ChooseSceneBy.Name;
        if (record is null || (byName ? record.currentSceneName.Length == 0 : record.currentScene < 0))
        {
            LogWarning(record is null
                ? "Cannot switch to Player ID " + playerID + " because no save data was found for them."
                : byName ? "Cannot switch to Player ID " + playerID + " because their current scene name = " + record.currentSceneName
                : "Cannot switch to Player ID " + playerID + " because their current scene index = " + record.currentScene);
            return;
        }

        if (!IsOpen(byName, record))
        {
            old?.Halt();
            if (byName)
                save.SwitchToPlayerInDifferentScene(playerID, record.currentSceneName, assignScreenOverlay);
            else
                save.SwitchToPlayerInDifferentScene(playerID, record.currentScene, assignScreenOverlay);
            return;
        }

        CopySubScenes(record);
        if (template.GetSceneInstance(true) is not { } instance)
            return;
        VuvuVevaraz.player = instance;
        if (stopNewMoving)
        {
            instance.EndPath();
            instance.StopFollowing();
        }
        if (alwaysSnapCamera && VuvuVevaraz.mainCamera?.attachedCamera is { } camera)
            camera.MoveCameraInstant();
    }

    private static bool IsOpen(bool byName, PlayerData record)
    {
        Scene active = SceneChanger.CurrentScene;
        if (byName ? active.Name == record.currentSceneName : active.BuildIndex == record.currentScene)
            return true;
        for (int i = 0; i < Scenes.LoadedCount; i++)
        {
            Scene scene = Scenes.GetLoaded(i);
            if (byName ? scene.Name == record.currentSceneName : scene.BuildIndex == record.currentScene)
                return true;
        }
        return false;
    }

    private void TakeOldPosition(SaveSystem save, PlayerTemplate template)
    {
        if (VuvuVevaraz.player is not { } old)
        {
            LogWarning("Cannot take the old Player's position because no Player is currently active!");
            return;
        }
        KeepInventory(save);
        _Camera? camera = VuvuVevaraz.mainCamera?.attachedCamera;
        PlayerData? oldRecord = save.GetPlayerData(old.id);
        old.RemoveFromScene();
        if (save.GetPlayerData(playerID) is { } record)
        {
            CopySubScenes(record);
            if (oldRecord is not null)
                record.CopyPosition(oldRecord);
        }
        if (oldRecord is not null)
        {
            oldRecord.currentScene = -1;
            oldRecord.currentSceneName = "";
        }
        if (template.GetSceneInstance(true) is not { } instance)
            return;
        VuvuVevaraz.player = instance;
        if (save.FindPlayerData(playerID) is { } loaded)
            instance.LoadData(loaded);
        instance.EndPath();
        instance.StopFollowing();
        if (camera.Exists() && VuvuVevaraz.mainCamera is { } mainCamera && mainCamera.attachedCamera != camera)
        {
            camera.MoveCameraInstant();
            mainCamera.SetGameCamera(camera);
        }
    }

    private void KeepInventory(SaveSystem save)
    {
        if (keepInventory && VuvuVevaraz.runtimeInventory is { } inventory)
            save.AssignItemsToPlayer(inventory.playerInvCollection, playerID);
    }

    private static void CopySubScenes(PlayerData record)
    {
        if (VuvuVevaraz.sceneChanger is not { } changer)
            return;
        PlayerData subScenes = changer.SavePlayerData(new PlayerData());
        record.openSubScenes = subScenes.openSubScenes;
        record.openSubSceneNames = subScenes.openSubSceneNames;
    }

    /// <summary>A new action that switches to player <paramref name="newPlayerID"/>.</summary>
    public static ActionPlayerSwitch CreateNew(int newPlayerID, bool takeOldPlayerPosition = false)
    {
        ActionPlayerSwitch action = CreateNew<ActionPlayerSwitch>();
        action.playerID = newPlayerID;
        action.takeOldPlayerPosition = takeOldPlayerPosition;
        return action;
    }
}
