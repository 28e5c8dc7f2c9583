/*
 * Carries out a scene change as one of three coroutines (direct, asynchronous, or by way of a
 * loading scene) and runs background preloads. StartChange does its checks first, then LoadLevel
 * picks the coroutine. Asynchronous loads are held with AllowActivation off until
 * HoldUntilActivation lets them go on, and a matching preload is simply released. The routes share
 * isLoading, loadingProgress and the preload fields with the rest of the class. After a successful
 * open isLoading stays set until OnActiveSceneChanged or OnAfterChangeScene clears it, so a
 * failing route has to clear it itself.
 */
using System.Collections;
using System.Numerics;
using Stage;

namespace Tale;

public partial class SceneChanger
{
    private void LoadLevel(SceneInfo next, bool useLoadingScreen, bool useAsyncLoading, bool forceReload, bool doOverlay, bool isPreloadScene)
    {
        // Must be read before a route opens anything, because the Current values follow the active
        // scene; start points later compare against these.
        previousGlobalSceneIndex = CurrentSceneIndex;
        previousGlobalSceneName = CurrentSceneName;

        // The loading screen takes precedence over the other flags. Without it, forceReload
        // overrides asynchronous loading: with both set, LoadLevelCo runs.
        if (useLoadingScreen)
        {
            BeginLoadingScreen();
            StartRoutine(LoadLoadingScreen(LoadingSceneInfo(), next, useAsyncLoading, doOverlay));
        }
        else if (!useAsyncLoading || forceReload)
            StartRoutine(LoadLevelCo(next, forceReload, doOverlay));
        else
            StartRoutine(LoadLevelAsync(next, isPreloadScene, doOverlay));
    }

    // The loading scene replaces any preload; the held load is cancelled so that it can never open later.
    private void BeginLoadingScreen()
    {
        if (preloadSceneIndex >= 0)
            TaleDebug.LogWarning("Cannot use preloaded scene " + preloadSceneIndex + " because the loading scene overrides it - discarding preloaded data.");
        DiscardPreload();
        isLoading = true;
        loadingProgress = 0f;
    }

    /// <summary>
    /// Null means the loading scene is skipped and the target is still loaded. The name form needs
    /// the IsBuildScene check because GetSceneInfo by name returns a record for whatever text it is
    /// given.
    /// </summary>
    private SceneInfo? LoadingSceneInfo()
    {
        SettingsManager? settings = Settings;
        if (settings is null)
            return null;
        if (settings.loadingSceneIs == ChooseSceneBy.Name)
            return IsBuildScene(settings.loadingSceneName) ? GetSceneInfo(settings.loadingSceneName) : null;
        return GetSceneInfo(settings.loadingScene);
    }

    private IEnumerator LoadLevelCo(SceneInfo next, bool forceReload, bool doOverlay)
    {
        isLoading = true;
        yield return Wait.EndOfFrame;
        if (doOverlay)
            VuvuVevaraz.mainCamera?.TakeOverlayScreenshot();
        // A failed open brings no scene event to end the load, so the flag is cleared here;
        // otherwise CanStartLoad would refuse later changes.
        if (!next.Open(forceReload))
            isLoading = false;
    }

    private IEnumerator LoadLevelAsync(SceneInfo next, bool isPreloadScene, bool doOverlay)
    {
        isLoading = true;
        loadingProgress = 0f;

        // A preload already under way only needs its activation allowed. This path takes no
        // overlay grab and does not wait for manual activation.
        if (isPreloadScene && preloadAsync is { IsCancelled: false } preloaded)
        {
            preloaded.AllowActivation = true;
            while (!preloaded.IsDone)
            {
                loadingProgress = preloaded.Progress;
                yield return null;
            }
            loadingProgress = 1f;
            yield break;
        }
        // A preload that has not begun yet (it waits while a load runs) is dropped and the scene loaded afresh.
        if (isPreloadScene)
            DiscardPreload();

        if (next.OpenAsync() is not { } operation)
        {
            isLoading = false;
            yield break;
        }
        // Held at once, so the scene cannot open before the overlay grab and any manual wait are
        // over.
        operation.AllowActivation = false;
        yield return HoldUntilActivation(operation, next, doOverlay);
        // HoldUntilActivation returns no result, so cancellation is read from the operation
        // itself.
        if (operation.IsCancelled)
            yield break;
        yield return Wait.EndOfFrame;
        operation.AllowActivation = true;
    }

    private IEnumerator LoadLoadingScreen(SceneInfo? loadingScene, SceneInfo next, bool loadAsynchronously, bool doOverlay)
    {
        if (loadingScene is not null && loadingScene.Open(false))
        {
            // Opening the loading scene reports a new active scene; this route is still loading.
            isLoading = true;
            yield return null;
            // Shifts the player far down from where it stands: a height of 2 becomes -9998.
            if (VuvuVevaraz.player is { } player)
                player.Teleport(player.Transform.Position + new Vector3(0f, -10000f, 0f), false);
        }

        if (!loadAsynchronously)
        {
            if (!next.Open(false))
                isLoading = false;
            yield break;
        }

        // The delay is applied twice, before the load begins and again before activation, so 1.5
        // adds 3 seconds in all. A synchronous load has already left above and gets none.
        float delay = Settings?.loadingDelay ?? 0f;
        if (delay > 0f)
            yield return Wait.ForRealSeconds(delay);

        if (next.OpenAsync() is not { } operation)
        {
            isLoading = false;
            yield break;
        }
        operation.AllowActivation = false;
        yield return HoldUntilActivation(operation, next, doOverlay);
        if (operation.IsCancelled)
            yield break;
        if (delay > 0f)
            yield return Wait.ForRealSeconds(delay);
        operation.AllowActivation = true;
    }

    // Follows a held load to 0.9, grabs the overlay and waits for manual activation when the settings ask for it.
    private IEnumerator HoldUntilActivation(SceneLoadOperation operation, SceneInfo next, bool doOverlay)
    {
        // Progress of 0.9 counts as fully loaded while activation is held: 0.45 is reported as
        // 0.45, but at 0.9 the loop ends and 1 is reported.
        while (operation.Progress < 0.9f)
        {
            if (operation.IsCancelled)
            {
                isLoading = false;
                yield break;
            }
            loadingProgress = operation.Progress;
            yield return null;
        }
        loadingProgress = 1f;

        if (doOverlay)
        {
            yield return Wait.EndOfFrame;
            VuvuVevaraz.mainCamera?.TakeOverlayScreenshot();
        }

        if (Settings?.manualSceneActivation == true)
        {
            if (VuvuVevaraz.eventManager is { } events)
            {
                // Cleared before the event is raised, so a handler that calls ActivateLoadedScene
                // straight away is not overwritten and the wait below ends at once.
                completeSceneActivation = false;
                events.Call_OnAwaitSceneActivation(next.filename);
            }
            while (!completeSceneActivation)
                yield return null;
            completeSceneActivation = false;
        }
    }

    /// <summary>Starts loading the build scene at <paramref name="nextSceneIndex"/> in the background, held until a change uses it.</summary>
    public void PreloadScene(int nextSceneIndex)
    {
        if (nextSceneIndex < 0 || !CanPreload())
            return;
        if (nextSceneIndex == preloadSceneIndex)
        {
            TaleDebug.Log("Skipping preload of scene '" + nextSceneIndex + "' - already preloaded.");
            return;
        }
        if (GetSceneInfo(nextSceneIndex) is { } record)
            StartPreload(record);
    }

    /// <summary>Starts loading the build scene named <paramref name="nextSceneName"/> in the background, held until a change uses it.</summary>
    public void PreloadScene(string nextSceneName)
    {
        if (string.IsNullOrEmpty(nextSceneName) || !CanPreload())
            return;
        if (nextSceneName == preloadSceneName)
        {
            TaleDebug.Log("Skipping preload of scene '" + nextSceneName + "' - already preloaded.");
            return;
        }
        if (IsBuildScene(nextSceneName))
            StartPreload(GetSceneInfo(nextSceneName));
    }

    /// <summary>
    /// Only the combination of scenes referenced by name and loading from the catalog refuses a
    /// preload; missing settings allow it.
    /// </summary>
    private static bool CanPreload()
    {
        if (Settings is not { referenceScenesInSave: ChooseSceneBy.Name, loadScenesFromAssetCatalog: true })
            return true;
        TaleDebug.LogWarning("Scene preloading is not currently possible if scenes are loaded via AssetCatalog");
        return false;
    }

    private void StartPreload(SceneInfo record)
    {
        // Stopping the routine leaves its operation in preloadAsync. The new routine cancels that
        // one just before it opens its own.
        StopRoutine(preloadRoutine);
        preloadRoutine = StartRoutine(PreloadLevelAsync(record));
    }

    private IEnumerator PreloadLevelAsync(SceneInfo record)
    {
        // Waits for a running load to end, since both write loadingProgress. Until then the
        // preload fields still describe the earlier preload, if there was one.
        while (isLoading)
            yield return null;

        loadingProgress = 0f;
        preloadAsync?.Cancel();
        // A record made from a name has build index -1, so that preload is identified by its name
        // alone.
        preloadSceneIndex = record.buildIndex;
        preloadSceneName = record.filename;
        preloadAsync = record.OpenAsync();
        if (preloadAsync is not { } operation)
        {
            ForgetPreload();
            preloadRoutine = null;
            yield break;
        }
        operation.AllowActivation = false;
        while (!operation.IsDone && operation.Progress < 0.9f)
        {
            loadingProgress = operation.Progress;
            yield return null;
        }
        loadingProgress = 1f;
        // A null routine tells OnAfterChangeScene that the preload has finished and may be
        // forgotten; one still running is left alone.
        preloadRoutine = null;
        if (!operation.IsCancelled)
            VuvuVevaraz.eventManager?.Call_OnCompleteScenePreload(record.filename);
    }

    // A scrapped preload is cancelled rather than released, so the unwanted scene never opens and never holds up a load.
    private void DiscardPreload()
    {
        // Stopped first, because a routine still waiting on isLoading would otherwise start its
        // preload later.
        StopRoutine(preloadRoutine);
        preloadRoutine = null;
        ForgetPreload();
    }

    /// <summary>
    /// Cancels the operation and resets the fields to their "none" values, but leaves
    /// preloadRoutine to the caller.
    /// </summary>
    private void ForgetPreload()
    {
        preloadAsync?.Cancel();
        preloadAsync = null;
        preloadSceneIndex = -1;
        preloadSceneName = "";
    }
}
