using Stage;

namespace Tale;

/// <summary>A point where a player is placed on entering a scene, chosen by the scene the player came from.</summary>
public class PlayerStart : Marker
{
    /// <summary>Whether the previous scene is given by number or by name.</summary>
    public ChooseSceneBy chooseSceneBy = ChooseSceneBy.Number;
    /// <summary>Build index of the scene a player must come from.</summary>
    public int previousScene;
    /// <summary>Name of the scene a player must come from.</summary>
    [SceneName]
    public string previousSceneName = "";
    /// <summary>Fade the camera in when a player is placed here.</summary>
    public bool fadeInOnStart;
    /// <summary>Seconds of that fade.</summary>
    public float fadeSpeed = 0.5f;
    /// <summary>The game camera to switch to.</summary>
    public _Camera? cameraOnStart;
    /// <summary>The players that may use this point when <see cref="limitByPlayer"/> is set.</summary>
    public List<int> playerIDs = new();
    /// <summary>Only the players in <see cref="playerIDs"/> may use this point.</summary>
    public bool limitByPlayer;
    /// <summary>Which players may use this point by whether they are active.</summary>
    public PlayerStartActiveOption limitByActive = PlayerStartActiveOption.NoLimit;
    /// <summary>An authored reference.</summary>
    public SceneObject? playerOb;

    /// <summary>Places the active player here, fades in and sets the camera.</summary>
    public void PlacePlayerAt()
    {
        MainCamera? mainCamera = VuvuVevaraz.mainCamera;
        if (mainCamera is null)
            return;
        if (fadeInOnStart)
            mainCamera.FadeIn(fadeSpeed, true, CameraFadePauseBehaviour.Cancel, null);
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;

        Player? player = VuvuVevaraz.player;
        if (player is not null)
        {
            player.SetLookDirection(ForwardDirection, true);
            player.Teleport(StartPosition(), false);
            if (SceneSettings.ActInScreenSpace())
                player.Transform.Position = TaleGame.GetScreenNavMesh(player.Transform.Position);
        }

        if (settings.movementMethod == MovementMethod.FirstPerson)
            mainCamera.SetFirstPerson();
        else if (cameraOnStart.Exists())
            SetCameraOnStart();
        else if (!settings.IsInFirstPerson())
        {
            TaleDebug.LogWarning("PlayerStart '" + Name + "' has no Camera On Start", this);
            if (VuvuVevaraz.sceneSettings is { } sceneSettings && sceneSettings.defaultPlayerStart is { } fallback
                && fallback.Exists() && fallback != this)
                fallback.SetCameraOnStart();
        }

        VuvuVevaraz.eventManager?.Call_OnOccupyPlayerStart(player, this);
    }

    // The marker's position plus the offset carried over from the scene left.
    private System.Numerics.Vector3 StartPosition() =>
        VuvuVevaraz.sceneChanger is { } changer ? changer.GetStartPosition(Position) : Position;

    /// <summary>Moves the main camera to <see cref="cameraOnStart"/> at once.</summary>
    public void SetCameraOnStart()
    {
        if (!cameraOnStart.Exists() || VuvuVevaraz.mainCamera is not { } mainCamera)
            return;
        cameraOnStart.MoveCameraInstant();
        mainCamera.SetGameCamera(cameraOnStart, 0f);
        mainCamera.lastNavCamera = cameraOnStart;
    }

    /// <summary>Whether the player with <paramref name="playerID"/> arriving now should start here.</summary>
    public bool MatchesPreviousScene(int playerID)
    {
        SettingsManager? settings = VuvuVevaraz.settingsManager;
        if (settings is not null && settings.playerSwitching == PlayerSwitching.Allow)
        {
            int currentID = VuvuVevaraz.saveSystem?.CurrentPlayerID ?? 0;
            if (limitByPlayer && !playerIDs.Contains(playerID))
                return false;
            if (limitByActive == PlayerStartActiveOption.ActivePlayerOnly && playerID != currentID)
                return false;
            if (limitByActive == PlayerStartActiveOption.InactivePlayersOnly && playerID == currentID)
                return false;
        }

        if (settings?.referenceScenesInSave == ChooseSceneBy.Name)
        {
            string cameFrom = GetPlayerPreviousSceneName(playerID);
            if (chooseSceneBy == ChooseSceneBy.Name)
                return previousSceneName.Length > 0 && cameFrom == previousSceneName;
            return previousScene >= 0 && VuvuVevaraz.sceneChanger is { } changer && changer.IndexToName(previousScene) == cameFrom;
        }

        int cameFromIndex = GetPlayerPreviousSceneIndex(playerID);
        if (chooseSceneBy == ChooseSceneBy.Name)
            return previousSceneName.Length > 0 && VuvuVevaraz.sceneChanger is { } changer && changer.NameToIndex(previousSceneName) == cameFromIndex;
        return previousScene >= 0 && previousScene == cameFromIndex;
    }

    /// <summary>The build index of the scene the player came from; -1 when unknown.</summary>
    public int GetPlayerPreviousSceneIndex(int playerID)
    {
        if (UsesGlobalPreviousScene())
            return VuvuVevaraz.sceneChanger?.PreviousSceneIndex ?? -1;
        return VuvuVevaraz.saveSystem?.GetPlayerData(playerID)?.previousScene ?? -1;
    }

    /// <summary>The name of the scene the player came from; empty when unknown.</summary>
    public string GetPlayerPreviousSceneName(int playerID)
    {
        if (UsesGlobalPreviousScene())
            return VuvuVevaraz.sceneChanger?.PreviousSceneName ?? "";
        return VuvuVevaraz.saveSystem?.GetPlayerData(playerID)?.previousSceneName ?? "";
    }

    private static bool UsesGlobalPreviousScene() =>
        VuvuVevaraz.settingsManager is not { } settings || settings.playerSwitching == PlayerSwitching.DoNotAllow;
}
