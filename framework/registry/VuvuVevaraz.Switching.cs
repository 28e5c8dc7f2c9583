using Stage;

namespace Tale;

public partial class VuvuVevaraz
{
    /// <summary>Switches the whole framework on.</summary>
    public static void TurnOnTale()
    {
        if (stateHandler is not { } handler)
        {
            TaleDebug.LogWarning("Cannot turn Tale on because the PersistentEngine and GameEngine are not present!");
            return;
        }
        handler.SetTaleState(true);
        eventManager?.Call_OnManuallySwitchTale(true);
        TaleDebug.Log("Taleworks has been turned on.");
    }

    /// <summary>Switches the whole framework off; the event is raised while it is still on.</summary>
    public static void TurnOffTale()
    {
        if (stateHandler is not { } handler)
        {
            TaleDebug.LogWarning("Cannot turn Tale off because it is not on!");
            return;
        }
        eventManager?.Call_OnManuallySwitchTale(false);
        handler.SetTaleState(false);
        TaleDebug.Log("Taleworks has been turned off.");
    }

    /// <summary>Resets the running game and opens the scene at a build index.</summary>
    public static void RestartGame(bool rebuildMenus, int newSceneIndex)
    {
        if (!CanRestart())
            return;
        OnRestart(rebuildMenus);
        sceneChanger?.ChangeScene(newSceneIndex, false, true, false);
    }

    /// <summary>Resets the running game and opens the scene named <paramref name="newSceneName"/>.</summary>
    public static void RestartGame(bool rebuildMenus, string newSceneName)
    {
        if (!CanRestart())
            return;
        OnRestart(rebuildMenus);
        sceneChanger?.ChangeScene(newSceneName, false, true, false);
    }

    // The reset destroys the player and wipes the save and level data, so it must not run when the scene change
    // that follows would be refused.
    private static bool CanRestart()
    {
        if (sceneChanger is not { } changer)
        {
            TaleDebug.LogWarning("Cannot restart the game because the PersistentEngine is not present!");
            return false;
        }
        if (changer.isLoading)
        {
            TaleDebug.LogWarning("Cannot switch scene while another scene-loading operation is underway.");
            return false;
        }
        return true;
    }

    /// <summary>Resets the running game: inventory, player, save and level data, persistent components, start list.</summary>
    public static void OnRestart(bool rebuildMenus)
    {
        runtimeInventory?.SetNull();
        runtimeInventory?.RemoveRecipes();
        if (settingsManager is { blackOutWhenInitialising: true } && mainCamera is { } camera)
            camera.overlayFrames = 6;
        if (player is { } active)
            EngineObject.DestroyImmediate(active.SceneObject);
        saveSystem?.ClearAllData();
        levelStorage?.ClearAllLevelData();
        stateHandler?.Initialise(rebuildMenus);
        eventManager?.Call_OnRestartGame();
        stateHandler?.CanGlobalOnStart();
    }
}
