using System.Globalization;
using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The one entry point for leaving the open scene and opening another; lives on the persistent engine object.
/// A change is checked in full (no load running, a build scene to go to) before anything of the old scene is
/// torn down, so a refused change leaves the scene as it was.
/// </summary>
public partial class SceneChanger : Behaviour
{
    /// <summary>The build scenes, in build order.</summary>
    public List<SceneInfo> buildScenes = new();
    /// <summary>Build index of the scene that was active when the last load began; -1 when none.</summary>
    public int previousGlobalSceneIndex = -1;
    /// <summary>Name of that scene; empty when none.</summary>
    public string previousGlobalSceneName = "";
    /// <summary>The open sub-scenes, in the order they registered.</summary>
    public List<SubScene> subScenes = new();
    /// <summary>The player's offset from a marker, carried into the next scene.</summary>
    public Vector3 relativePosition;
    /// <summary>The background load of the preloaded scene; nothing when none.</summary>
    public SceneLoadOperation? preloadAsync;
    /// <summary>Build index of the preloaded scene; -1 when none.</summary>
    public int preloadSceneIndex = -1;
    /// <summary>Name of the preloaded scene; empty when none.</summary>
    public string preloadSceneName = "";
    /// <summary>A screen grab handed to the next scene's main camera.</summary>
    public Texture2D? textureOnTransition;
    /// <summary>A load started here is under way.</summary>
    public bool isLoading;
    /// <summary>Progress of the current load or preload, 0 to 1.</summary>
    public float loadingProgress;
    /// <summary>The pointer position when the last scene was left; (-1, -1) when none.</summary>
    public Vector2 simulatedCursorPositionOnExit = new(-1f, -1f);
    /// <summary>Set by <see cref="ActivateLoadedScene"/> to release a held activation.</summary>
    public bool completeSceneActivation;
    /// <summary>The running preload routine; nothing when none.</summary>
    public Routine? preloadRoutine;

    /// <summary>The engine's active scene.</summary>
    public static Scene CurrentScene => Scenes.Active;

    /// <summary>The build index of the active scene, -1 when it has none.</summary>
    public static int CurrentSceneIndex => Scenes.Active.BuildIndex;

    /// <summary>The name of the active scene.</summary>
    public static string CurrentSceneName => Scenes.Active.Name;

    /// <summary>Build index of the scene active before the last change.</summary>
    public int PreviousSceneIndex => previousGlobalSceneIndex;

    /// <summary>Name of the scene active before the last change.</summary>
    public string PreviousSceneName => previousGlobalSceneName;

    private static SettingsManager? Settings => VuvuVevaraz.settingsManager;

    private static bool ByName => Settings?.referenceScenesInSave == ChooseSceneBy.Name;

    /// <summary>Set-up when a new persistent engine object starts: forgets the scenes and reads the build list.</summary>
    public virtual void OnInitPersistentEngine()
    {
        preloadSceneIndex = -1;
        previousGlobalSceneIndex = -1;
        preloadSceneName = "";
        previousGlobalSceneName = "";
        PopulateBuildSceneData();
    }

    /// <summary>Starts a change to the build scene at <paramref name="nextSceneIndex"/>; true when a load was started.</summary>
    public bool ChangeScene(int nextSceneIndex, bool saveRoomData, bool forceReload, bool doOverlay) =>
        nextSceneIndex >= 0 && StartChange(nextSceneIndex, null, saveRoomData, forceReload, doOverlay);

    /// <summary>Starts a change to the build scene named <paramref name="nextSceneName"/>; true when a load was started.</summary>
    public bool ChangeScene(string nextSceneName, bool saveRoomData, bool forceReload, bool doOverlay) =>
        !string.IsNullOrEmpty(nextSceneName) && StartChange(-1, nextSceneName, saveRoomData, forceReload, doOverlay);

    // The body of both forms: a change by name compares and names scenes by name, a change by index by build index.
    private bool StartChange(int nextSceneIndex, string? nextSceneName, bool saveRoomData, bool forceReload, bool doOverlay)
    {
        bool byName = nextSceneName is not null;
        bool IsNext(int index, string name) => byName ? name == nextSceneName : index == nextSceneIndex;
        string Label(int index, string name) => byName ? "'" + name + "'" : index.ToString(CultureInfo.InvariantCulture);

        if (!CanStartLoad())
            return false;
        if (!forceReload && IsNext(CurrentSceneIndex, CurrentSceneName))
            return false;
        SceneInfo? next = byName ? (IsBuildScene(nextSceneName!) ? GetSceneInfo(nextSceneName!) : null) : GetSceneInfo(nextSceneIndex);
        if (next is null)
            return false;
        bool hasPreload = byName ? preloadSceneName.Length > 0 : preloadSceneIndex >= 0;
        bool isPreloadScene = hasPreload && IsNext(preloadSceneIndex, preloadSceneName);
        if (hasPreload && !isPreloadScene)
        {
            TaleDebug.LogWarning("Opening scene " + Label(nextSceneIndex, nextSceneName ?? "") + ", but have preloaded scene " +
                Label(preloadSceneIndex, preloadSceneName) + ".  Preloaded data will be scrapped.");
            DiscardPreload();
        }

        SettingsManager? settings = Settings;
        bool useAsync = settings?.useAsyncLoading == true;
        PrepareSceneForExit(!useAsync, saveRoomData, doOverlay);
        VuvuVevaraz.eventManager?.Call_OnBeforeChangeScene(next.filename);
        LoadLevel(next, settings?.useLoadingScreen == true, useAsync, forceReload, doOverlay, isPreloadScene);
        return true;
    }

    private bool CanStartLoad()
    {
        if (!isLoading)
            return true;
        TaleDebug.LogWarning("Cannot switch scene while another scene-loading operation is underway.");
        return false;
    }

    // Names reach loading only through the build list: anything else is refused before the scene is touched.
    private static bool IsBuildScene(string sceneName)
    {
        if (Scenes.Build.IndexOf(sceneName) >= 0)
            return true;
        TaleDebug.LogWarning("The scene named '" + sceneName + "' was not found in the Build settings.");
        return false;
    }

    /// <summary>Prepares the scene to be left with a fade, kept data and no overlay.</summary>
    public void PrepareSceneForExit() => PrepareSceneForExit(false, true, false);

    /// <summary>Prepares the scene to be left: stops the player and speech, drops idle sounds, stores data when asked.</summary>
    public virtual void PrepareSceneForExit(bool isInstant, bool saveRoomData, bool doOverlay)
    {
        if (isInstant)
        {
            if (!doOverlay)
                VuvuVevaraz.mainCamera?.FadeOut(0f, true, CameraFadePauseBehaviour.Cancel, null);
            if (VuvuVevaraz.player is { } player)
            {
                player.EndPath();
                player.Halt(false);
            }
        }
        VuvuVevaraz.dialog?.KillDialog(true, true);
        foreach (Sound sound in EngineObject.FindAll<Sound>())
            sound.TryDestroy();
        VuvuVevaraz.playerMenus?.ClearParents();
        if (saveRoomData)
        {
            VuvuVevaraz.levelStorage?.StoreAllOpenLevelData();
            VuvuVevaraz.saveSystem?.SaveNonPlayerData(true);
            VuvuVevaraz.saveSystem?.SaveCurrentPlayerData();
        }
        subScenes.Clear();
        if (VuvuVevaraz.playerInput is { } input)
            simulatedCursorPositionOnExit = input.mousePosition;
    }

    /// <summary>Releases a load held for manual activation.</summary>
    public void ActivateLoadedScene() => completeSceneActivation = true;

    /// <summary>Progress of the current load; 0 with a warning when loading is not asynchronous.</summary>
    public float GetLoadingProgress()
    {
        if (Settings?.useAsyncLoading == true)
            return loadingProgress;
        TaleDebug.LogWarning("Cannot get the loading progress because asynchronous loading is not enabled in the Settings Manager.");
        return 0f;
    }

    /// <summary>Whether a load started here is under way.</summary>
    public bool IsLoading() => isLoading;

    /// <summary>Remembers the player's offset from <paramref name="marker"/> for the next start point.</summary>
    public void SetRelativePosition(Marker? marker)
    {
        if (VuvuVevaraz.player is not { } player || !marker.Exists())
        {
            relativePosition = Vector3.Zero;
            return;
        }
        relativePosition = player.Transform.Position - marker.Position;
        if (SceneSettings.IsEngine2D())
            relativePosition.Z = 0f;
        else if (SceneSettings.IsTopDown())
            relativePosition.Y = 0f;
    }

    /// <summary>A start position plus the carried offset, which is used once.</summary>
    public virtual Vector3 GetStartPosition(Vector3 playerStartPosition)
    {
        Vector3 result = playerStartPosition + relativePosition;
        relativePosition = Vector3.Zero;
        return result;
    }

    /// <summary>Keeps a screen grab for the next scene's main camera.</summary>
    public void SetTransitionTexture(Texture2D? texture) => textureOnTransition = texture;

    /// <summary>The kept screen grab, which is then forgotten.</summary>
    public Texture2D? GetAndResetTransitionTexture()
    {
        Texture2D? texture = textureOnTransition;
        textureOnTransition = null;
        return texture;
    }

    /// <summary>Build index of the scene left last: the global one, or the current player's.</summary>
    public int GetPreviousSceneIndex(bool forPlayer)
    {
        if (!forPlayer)
            return previousGlobalSceneIndex;
        return CurrentPlayerData()?.previousScene ?? -1;
    }

    /// <summary>Name of the scene left last: the global one, or the current player's.</summary>
    public string GetPreviousSceneName(bool forPlayer)
    {
        if (!forPlayer)
            return previousGlobalSceneName;
        return CurrentPlayerData()?.previousSceneName ?? "";
    }

    private static PlayerData? CurrentPlayerData() =>
        VuvuVevaraz.saveSystem is { } save ? save.GetPlayerData(save.CurrentPlayerID) : null;

    /// <summary>Writes the previous scene into the main record.</summary>
    public MainData SaveMainData(MainData mainData)
    {
        mainData.previousSceneIndex = previousGlobalSceneIndex;
        mainData.previousSceneName = previousGlobalSceneName;
        return mainData;
    }

    /// <summary>Reads the previous scene back from the main record.</summary>
    public void LoadMainData(MainData mainData)
    {
        previousGlobalSceneIndex = mainData.previousSceneIndex;
        previousGlobalSceneName = mainData.previousSceneName ?? "";
    }

    /// <summary>Destroys an object at the end of the frame; its running list is killed first.</summary>
    public void ScheduleForDeletion(SceneObject? sceneObject)
    {
        if (!sceneObject.Exists())
            return;
        if (sceneObject.GetComponentInChildren<ActionList>(true) is not null && sceneObject.GetComponent<ActionList>() is { } list
            && VuvuVevaraz.actionListManager is { } manager && manager.IsListRunning(list))
        {
            TaleDebug.LogWarning("The ActionList '" + list.Name + "' is being removed from the scene while running!  Killing it now to prevent hanging.", list);
            list.Kill();
        }
        StartRoutine(DeleteAtEndOfFrame(sceneObject));
    }

    private static System.Collections.IEnumerator DeleteAtEndOfFrame(SceneObject sceneObject)
    {
        yield return Wait.EndOfFrame;
        if (sceneObject.Exists())
            EngineObject.DestroyImmediate(sceneObject);
    }

    /// <summary>Restarts the current scene from scratch; refused, with nothing reset, when the reload cannot start.</summary>
    public void ResetCurrentScene()
    {
        if (!CanStartLoad())
            return;
        bool byName = ByName;
        if (byName ? !IsBuildScene(CurrentSceneName) : GetSceneInfo(CurrentSceneIndex) is null)
            return;

        VuvuVevaraz.runtimeInventory?.SetNull();
        VuvuVevaraz.runtimeInventory?.RemoveRecipes();
        if (Settings is { blackOutWhenInitialising: true } && VuvuVevaraz.mainCamera is { } camera)
            camera.overlayFrames = 6;
        if (VuvuVevaraz.player is { } player)
            EngineObject.DestroyImmediate(player.SceneObject);
        VuvuVevaraz.levelStorage?.ClearCurrentLevelData();
        if (byName)
            ChangeScene(CurrentSceneName, false, true, false);
        else
            ChangeScene(CurrentSceneIndex, false, true, false);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnInitialiseScene += OnInitialiseScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        Scenes.ActiveChanged += OnActiveSceneChanged;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnInitialiseScene -= OnInitialiseScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        Scenes.ActiveChanged -= OnActiveSceneChanged;
    }

    private void OnInitialiseScene()
    {
        loadingProgress = 0f;
        if (Settings?.inputMethod == InputMethod.KeyboardOrController && simulatedCursorPositionOnExit.X >= 0f)
            VuvuVevaraz.playerInput?.SetSimulatedCursorPosition(simulatedCursorPositionOnExit);
    }

    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        loadingProgress = 0f;
        isLoading = false;
        VuvuVevaraz.stateHandler?.IgnoreNavMeshCollisions();
        if (preloadRoutine is null || preloadRoutine.IsDone)
            ForgetPreload();
    }
}
