using Stage;

namespace Tale;

/// <summary>Pauses another list (a scene list or every copy of an asset), optionally waiting until it has paused, or resumes it.</summary>
public class ActionPauseActionList : Action
{
    /// <summary>Where the list lives.</summary>
    public enum ListSource
    {
        /// <summary>A list in a scene.</summary>
        InScene = 0,
        /// <summary>A list asset.</summary>
        AssetFile = 1,
    }

    /// <summary>Pause or resume.</summary>
    public PauseResume pauseResume = PauseResume.Pause;
    /// <summary>Where the list lives.</summary>
    public ListSource listSource = ListSource.InScene;
    /// <summary>The list asset.</summary>
    public ActionListAsset? actionListAsset;
    /// <summary>On resuming: the actions that were paused run again instead of following their outputs.</summary>
    public bool rerunPausedActions;
    /// <summary>The scene list.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the scene list; 0 for none.</summary>
    public int constantID;
    /// <summary>The parameter that names the list (SceneObject) or the asset (EngineObject); -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The scene list resolved for this run.</summary>
    [NonSerialized]
    public ActionList? _runtimeActionList;
    /// <summary>The copies of the asset that this run paused.</summary>
    [NonSerialized]
    public RuntimeActionList[] runtimeActionLists = [];

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Pause or resume";

    /// <inheritdoc />
    public override string Description => "Pauses a list, or every running copy of a list asset, or resumes it.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.InScene)
            _runtimeActionList = AssignFile(parameters, parameterID, constantID, actionList);
        else
            actionListAsset = AssignObject(parameters, parameterID, actionListAsset);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
        {
            if (PausedListsRun())
                return defaultPauseTime;
            isRunning = false;
            return 0f;
        }

        isRunning = true;
        runtimeActionLists = [];
        bool wait = pauseResume == PauseResume.Pause ? Pause() : Resume();
        if (wait)
            return defaultPauseTime;
        isRunning = false;
        return 0f;
    }

    // A list that paused itself could never get to resume itself.
    private bool Pause()
    {
        if (listSource == ListSource.InScene)
        {
            if (!_runtimeActionList.Exists())
                return false;
            if (_runtimeActionList.actions.Contains(this))
            {
                LogWarning("An ActionList cannot Pause itself - it must be performed indirectly.");
                return false;
            }
            _runtimeActionList.Pause();
            return willWait;
        }

        if (!actionListAsset.Exists())
            return false;
        if (actionListAsset.actions.Contains(this))
        {
            LogWarning("An ActionList Asset cannot Pause itself - it must be performed indirectly.");
            return false;
        }
        runtimeActionLists = VuvuVevaraz.actionListAssetManager?.Pause(actionListAsset) ?? [];
        return willWait && runtimeActionLists.Length > 0;
    }

    private bool Resume()
    {
        if (listSource == ListSource.InScene)
        {
            if (_runtimeActionList.Exists() && !_runtimeActionList.actions.Contains(this))
                VuvuVevaraz.actionListManager?.Resume(_runtimeActionList, rerunPausedActions);
        }
        else if (actionListAsset.Exists() && !actionListAsset.actions.Contains(this))
        {
            VuvuVevaraz.actionListAssetManager?.Resume(actionListAsset, rerunPausedActions);
        }
        return false;
    }

    // Pausing lets the running actions finish first, so the list counts as running until they have.
    private bool PausedListsRun()
    {
        ActionListManager? manager = VuvuVevaraz.actionListManager;
        if (manager is null)
            return false;
        if (listSource == ListSource.InScene)
            return manager.IsListRunning(_runtimeActionList);
        foreach (RuntimeActionList copy in runtimeActionLists)
            if (copy is not null && manager.IsListRunning(copy))
                return true;
        return false;
    }

    /// <summary>A new pause of the scene list <paramref name="actionList"/>.</summary>
    public static ActionPauseActionList CreateNew_Pause(ActionList actionList, bool waitUntilFinish = false) =>
        New(PauseResume.Pause, actionList, null, waitUntilFinish, false);

    /// <summary>A new pause of every copy of the asset <paramref name="actionListAsset"/>.</summary>
    public static ActionPauseActionList CreateNew_Pause(ActionListAsset actionListAsset, bool waitUntilFinish = false) =>
        New(PauseResume.Pause, null, actionListAsset, waitUntilFinish, false);

    /// <summary>A new resume of the scene list <paramref name="actionList"/>.</summary>
    public static ActionPauseActionList CreateNew_Resume(ActionList actionList, bool rerunLastAction = false) =>
        New(PauseResume.Resume, actionList, null, false, rerunLastAction);

    /// <summary>A new resume of the asset <paramref name="actionListAsset"/>.</summary>
    public static ActionPauseActionList CreateNew_Resume(ActionListAsset actionListAsset, bool rerunLastAction = false) =>
        New(PauseResume.Resume, null, actionListAsset, false, rerunLastAction);

    private static ActionPauseActionList New(PauseResume pauseResume, ActionList? actionList, ActionListAsset? actionListAsset, bool wait, bool rerun)
    {
        ActionPauseActionList action = CreateNew<ActionPauseActionList>();
        action.pauseResume = pauseResume;
        action.listSource = actionList is null ? ListSource.AssetFile : ListSource.InScene;
        action.actionList = actionList;
        action.actionListAsset = actionListAsset;
        action.willWait = wait;
        action.rerunPausedActions = rerun;
        return action;
    }
}
