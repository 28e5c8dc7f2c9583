using Stage;

namespace Tale;

/// <summary>
/// A running copy of an action-list asset, on a scene object made for it. Each copy runs with its own parameter
/// values; a copy of an asset that may run several times at once also has its own duplicates of the actions.
/// </summary>
public class RuntimeActionList : ActionList
{
    /// <summary>The asset it copies.</summary>
    public ActionListAsset? assetSource;

    /// <summary>Takes over the asset's actions and parameters and, unless told not to, runs them from action <paramref name="i"/>.</summary>
    public void DownloadActions(ActionListAsset actionListAsset, Conversation? endConversation, int i, bool doSkip, bool addToSkipQueue, bool dontRun = false)
    {
        assetSource = actionListAsset;
        useParameters = actionListAsset.useParameters;
        parameters = new List<ActionParameter>();
        if (actionListAsset.GetParameters() is { } assetParameters)
            foreach (ActionParameter parameter in assetParameters)
                parameters.Add(new ActionParameter(parameter, true));
        unfreezePauseMenus = actionListAsset.unfreezePauseMenus;
        actionListType = actionListAsset.actionListType;
        isSkippable = actionListAsset.actionListType == ActionListType.PauseGameplay && actionListAsset.isSkippable;
        conversation = endConversation;
        actions.Clear();
        foreach (Action? action in actionListAsset.actions)
        {
            if (action is null || !actionListAsset.canRunMultipleInstances)
            {
                actions.Add(action);
                continue;
            }
            Action duplicate = StageJson.Duplicate(action) ?? action;
            if (doSkip)
                duplicate.SetLastResult(action.lastRunOutput);
            actions.Add(duplicate);
        }
        actionListAsset.AfterDownloading();
        if (!dontRun)
        {
            if (doSkip)
                Skip(i);
            else
                Interact(i, addToSkipQueue);
        }
        if (actionListAsset.canSurviveSceneChanges && !actionListAsset.IsSkippable())
            EngineObject.KeepAcrossLoads(SceneObject);
    }

    /// <summary>Destroys the copy's object (at the end of the frame, so the entry can still be told apart).</summary>
    public void DestroySelf() => EngineObject.Destroy(SceneObject);

    /// <inheritdoc />
    protected override void BeginActionList(int i, bool addToSkipQueue)
    {
        if (VuvuVevaraz.actionListAssetManager is not { } manager)
        {
            TaleDebug.LogWarning("Cannot run " + Name + " because no ActionListAssetManager was found.", this);
            return;
        }
        manager.AddToList(this, assetSource, addToSkipQueue, i, isSkipping);
        VuvuVevaraz.eventManager?.Call_OnBeginActionList(this, assetSource, i, isSkipping);
        if (VuvuVevaraz.actionListManager?.IsListRegistered(this) == true)
            ProcessAction(i);
    }

    /// <inheritdoc />
    public override void Kill()
    {
        StopAllRoutines();
        VuvuVevaraz.actionListAssetManager?.EndAssetList(this);
        VuvuVevaraz.eventManager?.Call_OnEndActionList(this, assetSource, isSkipping);
    }

    /// <inheritdoc />
    protected override void ReturnLastResultToSource(int index, int i)
    {
        if (assetSource is not null && i >= 0 && i < assetSource.actions.Count)
            assetSource.actions[i]?.SetLastResult(index);
    }

    /// <inheritdoc />
    protected override void FinishPause()
    {
        VuvuVevaraz.actionListAssetManager?.AssignResumeIndices(assetSource, resumeIndices.ToArray());
        CheckEndCutscene();
    }

    /// <inheritdoc />
    protected override void AddResumeToManager(int startIndex)
    {
        if (VuvuVevaraz.actionListAssetManager is null)
            TaleDebug.LogWarning("Cannot run " + Name + " because no ActionListAssetManager was found.", this);
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnBeforeChangeScene += OnBeforeChangeScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnBeforeChangeScene -= OnBeforeChangeScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
    }

    private void OnBeforeChangeScene(string nextSceneName)
    {
        if (assetSource is { canSurviveSceneChanges: true } asset && !asset.IsSkippable())
            isChangingScene = true;
        else
            Kill();
    }

    private void OnAfterChangeScene(LoadingGame loadingGame) => isChangingScene = false;
}
