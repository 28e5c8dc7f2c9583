using System.Numerics;
using Stage;

namespace Tale;

// Where a player's record says it stands, and how it moves between scenes.
public partial class PlayerData
{
    /// <summary>The recorded position.</summary>
    public Vector3 PlayerPosition => new(playerLocX, playerLocY, playerLocZ);

    /// <summary>The recorded facing, about the up axis.</summary>
    public Quaternion PlayerRotation => MathX.Euler(0f, playerRotY, 0f);

    private static bool ByName => VuvuVevaraz.settingsManager?.referenceScenesInSave == ChooseSceneBy.Name;

    /// <summary>Makes scene <paramref name="newSceneIndex"/> current; a different old one becomes the previous.</summary>
    public void UpdateCurrentAndShiftPrevious(int newSceneIndex)
    {
        if (currentScene != newSceneIndex)
        {
            previousScene = currentScene;
            currentScene = newSceneIndex;
        }
    }

    /// <summary>Makes the scene named <paramref name="newSceneName"/> current; a different old one becomes the previous.</summary>
    public void UpdateCurrentAndShiftPrevious(string newSceneName)
    {
        if (currentSceneName != newSceneName)
        {
            previousSceneName = currentSceneName;
            currentSceneName = newSceneName;
        }
    }

    /// <summary>Moves the record to scene <paramref name="newSceneIndex"/>, at a start point found now (open scene) or on arrival.</summary>
    public void UpdatePosition(int newSceneIndex, TeleportPlayerStartMethod teleportPlayerStartMethod, int playerStartID)
    {
        UpdateCurrentAndShiftPrevious(newSceneIndex);
        OnUpdatePosition(newSceneIndex == SceneChanger.CurrentSceneIndex, teleportPlayerStartMethod, playerStartID);
    }

    /// <summary>Moves the record to the scene named <paramref name="newSceneName"/>, at a start point found now (open scene) or on arrival.</summary>
    public void UpdatePosition(string newSceneName, TeleportPlayerStartMethod teleportPlayerStartMethod, int playerStartID)
    {
        UpdateCurrentAndShiftPrevious(newSceneName);
        OnUpdatePosition(newSceneName == SceneChanger.CurrentSceneName, teleportPlayerStartMethod, playerStartID);
    }

    /// <summary>Moves the record into the open scene, at the start point chosen by <paramref name="teleportPlayerStartMethod"/>.</summary>
    public void UpdatePosition(TeleportPlayerStartMethod teleportPlayerStartMethod, PlayerStart? playerStart)
    {
        UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneIndex);
        UpdateCurrentAndShiftPrevious(SceneChanger.CurrentSceneName);
        tempPlayerStart = 0;
        PlayerStart? start = teleportPlayerStartMethod == TeleportPlayerStartMethod.EnteredHere ? playerStart : StartByMethod(teleportPlayerStartMethod);
        if (start is not null)
            UpdatePositionFromPlayerStart(start);
    }

    private void OnUpdatePosition(bool inOpenScene, TeleportPlayerStartMethod method, int playerStartID)
    {
        tempPlayerStart = 0;
        if (!inOpenScene)
        {
            tempPlayerStart = method == TeleportPlayerStartMethod.EnteredHere ? playerStartID : -1;
            tempTeleportPlayerStartMethod = method;
            return;
        }
        PlayerStart? start = method == TeleportPlayerStartMethod.EnteredHere
            ? (playerStartID != 0 ? ConstantID.GetComponent<PlayerStart>(playerStartID) : null)
            : StartByMethod(method);
        if (start is not null)
            UpdatePositionFromPlayerStart(start);
        else if (method == TeleportPlayerStartMethod.EnteredHere && playerStartID != 0)
            TaleDebug.LogWarning("Cannot find PlayerStart with Constant ID = " + InvariantText.ToText(playerStartID) + " for Player ID = " + InvariantText.ToText(playerID) + " in the current scene.");
        else
            TaleDebug.LogWarning("Cannot find suitable PlayerStart for Player ID = " + InvariantText.ToText(playerID) + " in the current scene");
    }

    private PlayerStart? StartByMethod(TeleportPlayerStartMethod method)
    {
        SceneSettings? settings = VuvuVevaraz.sceneSettings;
        if (settings is null)
            return null;
        return method == TeleportPlayerStartMethod.BasedOnPrevious ? settings.GetPlayerStart(playerID)
            : settings.defaultPlayerStart.Exists() ? settings.defaultPlayerStart : null;
    }

    /// <summary>Takes the place, facing and starting camera of a start point.</summary>
    public void UpdatePositionFromPlayerStart(PlayerStart? playerStart)
    {
        if (playerStart is null)
            return;
        tempPlayerStart = 0;
        Vector3 position = playerStart.Transform.Position;
        playerLocX = position.X;
        playerLocY = position.Y;
        playerLocZ = position.Z;
        playerRotY = playerStart.Transform.EulerAngles.Y;
        gameCamera = 0;
        _Camera? camera = playerStart.cameraOnStart.Exists() ? playerStart.cameraOnStart
            : VuvuVevaraz.sceneSettings?.defaultPlayerStart is { } fallback && fallback.Exists() ? fallback.cameraOnStart : null;
        if (!camera.Exists())
        {
            TaleDebug.LogWarning("Cannot set Player ID = " + InvariantText.ToText(playerID) + "'s active camera because PlayerStart " + playerStart.Name + " has no Camera On Start with a ConstantID component.");
            return;
        }
        gameCamera = Serializer.GetConstantID(camera.SceneObject, false);
        if (gameCamera == 0)
            TaleDebug.LogWarning("Cannot set Player ID = " + InvariantText.ToText(playerID) + "'s active camera because " + camera.Name + " has no ConstantID component.");
    }

    /// <summary>Settles a pending start point once the player loads in its scene.</summary>
    public void UpdateFromTempPosition(Player? sceneInstance)
    {
        if (tempPlayerStart == 0)
            return;
        PlayerStart? start = tempTeleportPlayerStartMethod == TeleportPlayerStartMethod.EnteredHere
            ? StartInSceneOf(sceneInstance, tempPlayerStart)
            : StartByMethod(tempTeleportPlayerStartMethod);
        if (start is not null)
            UpdatePositionFromPlayerStart(start);
    }

    private static PlayerStart? StartInSceneOf(Player? sceneInstance, int constantID)
    {
        if (sceneInstance.Exists() && !sceneInstance.SceneObject.IsPersistent())
            return ConstantID.GetComponent<PlayerStart>(constantID, sceneInstance.SceneObject.Scene);
        return ConstantID.GetComponent<PlayerStart>(constantID, SceneChanger.CurrentScene);
    }

    /// <summary>Takes another record's scene, position and facing.</summary>
    public void CopyPosition(PlayerData? other)
    {
        if (other is null)
            return;
        UpdateCurrentAndShiftPrevious(other.currentScene);
        UpdateCurrentAndShiftPrevious(other.currentSceneName);
        tempPlayerStart = 0;
        playerLocX = other.playerLocX;
        playerLocY = other.playerLocY;
        playerLocZ = other.playerLocZ;
        playerRotY = other.playerRotY;
        gameCamera = 0;
    }

    /// <summary>Forgets the followed path.</summary>
    public void ClearPathData()
    {
        playerActivePath = 0;
        playerPathData = "";
        lastPlayerActivePath = 0;
    }

    /// <summary>Spawns the player in the open scene or a sub-scene its record names, or removes it.</summary>
    public void UpdatePresenceInScene()
    {
        if (VuvuVevaraz.settingsManager?.GetPlayerTemplate(playerID) is not { } template)
            return;
        bool active = VuvuVevaraz.saveSystem?.CurrentPlayerID == playerID;
        if (active || IsInScene(SceneChanger.CurrentSceneIndex, SceneChanger.CurrentSceneName))
        {
            template.SpawnInScene(false);
            return;
        }
        if (VuvuVevaraz.sceneChanger is { } changer)
            foreach (SubScene subScene in changer.subScenes)
                if (subScene.Exists() && IsInScene(subScene.sceneIndex, subScene.sceneName))
                {
                    template.SpawnInScene(subScene.SceneObject.Scene);
                    return;
                }
        template.RemoveFromScene();
    }

    private bool IsInScene(int sceneIndex, string sceneName) => ByName ? currentSceneName == sceneName : currentScene == sceneIndex;

    /// <summary>Brings a player that follows the active one across scenes into the open scene.</summary>
    public void SpawnIfFollowingActive()
    {
        if (VuvuVevaraz.saveSystem?.CurrentPlayerID == playerID || !followTargetIsPlayer || !followAcrossScenes
            || IsInScene(SceneChanger.CurrentSceneIndex, SceneChanger.CurrentSceneName))
            return;
        ClearPathData();
        UpdatePosition(SceneChanger.CurrentSceneIndex, TeleportPlayerStartMethod.BasedOnPrevious, 0);
        UpdatePosition(SceneChanger.CurrentSceneName, TeleportPlayerStartMethod.BasedOnPrevious, 0);
        UpdatePresenceInScene();
    }
}
