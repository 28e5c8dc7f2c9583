using Stage;

namespace Tale;

/// <summary>Runs a scene list or an asset when its scene starts or is loaded, optionally with authored parameter values.</summary>
public class ActionListStarter : SetParametersBase
{
    /// <summary>Whether a scene list or an asset runs.</summary>
    public ActionListSource actionListSource = ActionListSource.InScene;
    /// <summary>The scene list.</summary>
    public ActionList? actionList;
    /// <summary>The asset.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>Run when the scene starts.</summary>
    public bool runOnStart;
    /// <summary>Run when the scene is loaded.</summary>
    public bool runOnLoad;
    /// <summary>Which loads run it.</summary>
    public SceneLoadCondition sceneLoadCondition = SceneLoadCondition.All;
    /// <summary>The parameters get the authored values first.</summary>
    public bool setParameters;
    /// <summary>An asset runs once per set of values.</summary>
    public bool runMultipleTimes;
    /// <summary>A skippable list is skipped through at once.</summary>
    public bool runInstantly;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        EventManager.OnStartScene += OnStartScene;
        EventManager.OnAfterChangeScene += OnAfterChangeScene;
        EventManager.OnAddSubScene += OnAddSubScene;
    }

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        EventManager.OnStartScene -= OnStartScene;
        EventManager.OnAfterChangeScene -= OnAfterChangeScene;
        EventManager.OnAddSubScene -= OnAddSubScene;
    }

    private void OnStartScene()
    {
        if (runOnStart)
            RunActionLists();
    }

    private void OnAfterChangeScene(LoadingGame loadingGame)
    {
        if (loadingGame == LoadingGame.No || !runOnLoad)
            return;
        bool runs = VuvuVevaraz.settingsManager is not { playerSwitching: PlayerSwitching.Allow } || sceneLoadCondition switch
        {
            SceneLoadCondition.DueToLoadingSave => loadingGame != LoadingGame.JustSwitchingPlayer,
            SceneLoadCondition.DueToSwitchingPlayer => loadingGame == LoadingGame.JustSwitchingPlayer,
            _ => true,
        };
        if (runs)
            RunActionLists();
    }

    private void OnAddSubScene(SubScene subScene)
    {
        if (subScene is null || subScene.SceneObject.Scene != SceneObject.Scene)
            return;
        LoadingGame loading = VuvuVevaraz.saveSystem?.loadingGame ?? LoadingGame.No;
        if (loading != LoadingGame.No)
            OnAfterChangeScene(loading);
        else if (runOnStart)
            RunActionLists();
    }

    /// <summary>Runs the list or asset now.</summary>
    public void RunActionList() => RunActionLists();

    private void RunActionLists()
    {
        if (actionListSource == ActionListSource.InScene)
        {
            if (!actionList.Exists())
                return;
            if (setParameters)
                AssignParameterValues(actionList, 0);
            if (actionList.IsSkippable() && runInstantly)
                actionList.Skip();
            else
                actionList.Interact(0, true);
            return;
        }
        if (actionListAsset is null)
            return;
        if (setParameters && runMultipleTimes)
        {
            if (!actionListAsset.canRunMultipleInstances)
            {
                TaleDebug.LogWarning("Cannot set run multiple parameter configurations because the ActionList asset '" + actionListAsset.Name + "' has 'Can run multiple instances?' unchecked.", actionListAsset);
                return;
            }
            for (int k = 0; k <= successiveGUIData.Length; k++)
            {
                AssignParameterValues(actionListAsset, k);
                RunAsset();
            }
            return;
        }
        if (setParameters)
            AssignParameterValues(actionListAsset, 0);
        RunAsset();
    }

    private void RunAsset()
    {
        if (actionListAsset!.IsSkippable() && runInstantly)
            TaleGame.SkipActionListAsset(actionListAsset);
        else
            actionListAsset.Interact();
    }

    /// <summary>The asset this starter runs, when set, and those its value sets refer to.</summary>
    public override List<ActionListAsset> GetReferencedActionListAssets()
    {
        List<ActionListAsset> found = base.GetReferencedActionListAssets();
        if (actionListAsset is not null && !found.Contains(actionListAsset))
            found.Insert(0, actionListAsset);
        return found;
    }
}
