using Stage;

namespace Tale;

/// <summary>Runs another list (a scene list or an asset), optionally sending it parameter values, and waits for it to end.</summary>
public class ActionRunActionList : Action
{
    /// <summary>Where the list to run lives.</summary>
    public enum ListSource
    {
        /// <summary>A list in a scene.</summary>
        InScene = 0,
        /// <summary>A list asset.</summary>
        AssetFile = 1,
    }

    /// <summary>Where the list to run lives.</summary>
    public ListSource listSource = ListSource.InScene;
    /// <summary>The scene list to run.</summary>
    public ActionList? actionList;
    /// <summary>The constant identifier of the scene list; 0 for none.</summary>
    public int constantID;
    /// <summary>The SceneObject parameter that names the scene list; -1 for none.</summary>
    public int parameterID = -1;
    /// <summary>The list asset to run.</summary>
    public ActionListAsset? invActionList;
    /// <summary>The EngineObject parameter that names the asset; -1 for none.</summary>
    public int assetParameterID = -1;
    /// <summary>Run from the first action.</summary>
    public bool runFromStart = true;
    /// <summary>The position of the first action to run when not from the start.</summary>
    public int jumpToAction;
    /// <summary>The Integer parameter that supplies <see cref="jumpToAction"/> (scene lists only); -1 for none.</summary>
    public int jumpToActionParameterID = -1;
    /// <summary>The first action to run when not from the start; wins over <see cref="jumpToAction"/>.</summary>
    [NonSerialized]
    public Action? jumpToActionActual;
    /// <summary>The list goes on at once instead of waiting for the other list (unless this action waits).</summary>
    public bool runInParallel;
    /// <summary>Set by the run loop to the running list's skippability just before the action runs.</summary>
    public bool isSkippable;
    /// <summary>The values to send, one per parameter of the target.</summary>
    public List<ActionParameter> localParameters = new();
    /// <summary>Per local parameter: the parameter of this action's own list whose value it takes, or -1.</summary>
    public List<int> parameterIDs = new();
    /// <summary>Legacy: parameters are sent; read as <see cref="RunMode.SetParametersAndRun"/>.</summary>
    public bool setParameters;
    /// <summary>The running copy started from the asset.</summary>
    [NonSerialized]
    public RuntimeActionList? runtimeActionList;
    /// <summary>Whether parameters are sent and whether the list then runs.</summary>
    public RunMode runMode = RunMode.RunOnly;
    /// <summary>The local parameters were matched to the target's once.</summary>
    public bool hasUpgradedAgain;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Run";

    /// <inheritdoc />
    public override string Description => "Runs a scene list or a list asset, after sending it parameter values when asked, and waits for it to end.";

    /// <inheritdoc />
    public override void AssignValues(List<ActionParameter>? parameters)
    {
        if (listSource == ListSource.AssetFile)
            invActionList = AssignObject(parameters, assetParameterID, invActionList);
        else
        {
            actionList = AssignFile(parameters, parameterID, constantID, actionList);
            jumpToAction = AssignInteger(parameters, jumpToActionParameterID, jumpToAction);
        }

        for (int i = 0; i < localParameters.Count && i < parameterIDs.Count; i++)
            if (parameterIDs[i] >= 0 && GetParameterWithID(parameters, parameterIDs[i]) is { } own)
                localParameters[i].CopyValues(own);
    }

    /// <inheritdoc />
    public override float Run()
    {
        if (isRunning)
            return StillRunning() ? defaultPauseTime : Finish();

        isRunning = true;
        runtimeActionList = null;
        if (!CanRunTarget())
            return Finish();
        if (listSource == ListSource.InScene)
        {
            VuvuVevaraz.actionListManager?.EndList(actionList);
            SendParametersToList(actionList!);
            if (runMode == RunMode.SetParametersOnly)
                return Finish();
            actionList!.Interact(StartIndex(actionList.actions), !isSkippable);
        }
        else
        {
            ActionListAsset asset = invActionList!;
            if (asset.useParameters)
                SendParameters(asset.GetParameters(), true);
            if (runMode == RunMode.SetParametersOnly)
                return Finish();
            if (!asset.canRunMultipleInstances)
                VuvuVevaraz.actionListAssetManager?.EndAssetList(asset, this, false);
            runtimeActionList = TaleGame.RunActionListAsset(asset, StartIndex(asset.actions), !isSkippable);
        }
        return !runInParallel || willWait ? defaultPauseTime : 0f;
    }

    /// <inheritdoc />
    public override void Skip()
    {
        if (!CanRunTarget())
            return;
        if (listSource == ListSource.InScene)
        {
            SendParametersToList(actionList!);
            if (runMode != RunMode.SetParametersOnly)
                actionList!.Skip(StartIndex(actionList.actions));
            return;
        }

        ActionListAsset asset = invActionList!;
        if (asset.useParameters)
            SendParameters(asset.GetParameters(), true);
        if (runMode == RunMode.SetParametersOnly)
            return;
        if (runtimeActionList.Exists() && !asset.IsSkippable() && asset.canRunMultipleInstances)
            VuvuVevaraz.actionListAssetManager?.EndAssetList(runtimeActionList);
        TaleGame.SkipActionListAsset(asset, StartIndex(asset.actions), null);
    }

    /// <summary>Converts the legacy form: a run that did not go on in parallel handed over to the other list, and this one stopped.</summary>
    public override void Upgrade()
    {
        if (setParameters)
        {
            runMode = RunMode.SetParametersAndRun;
            setParameters = false;
        }
        if (!runInParallel && skipAction != -99 && endings.Count == 0)
        {
            runInParallel = true;
            endAction = ResultAction.Stop;
        }
        base.Upgrade();
    }

    private float Finish()
    {
        isRunning = false;
        return 0f;
    }

    // A list may not run itself, since starting it would end the run that holds this action.
    private bool CanRunTarget()
    {
        if (listSource == ListSource.InScene)
        {
            if (actionList.Exists() && !actionList.actions.Contains(this))
                return true;
            LogWarning("Could not find ActionList to run.");
            return false;
        }
        if (invActionList.Exists() && !invActionList.actions.Contains(this))
            return true;
        LogWarning("Could not find ActionList asset to run");
        return false;
    }

    private bool StillRunning()
    {
        if (listSource == ListSource.InScene)
            return VuvuVevaraz.actionListManager?.IsListRunning(actionList) == true;
        if (!invActionList.Exists())
            return false;
        if (invActionList.canRunMultipleInstances)
            return VuvuVevaraz.actionListManager?.IsListRunning(runtimeActionList) == true;
        return VuvuVevaraz.actionListAssetManager?.IsListRunning(invActionList) == true;
    }

    private int StartIndex(List<Action?> actions)
    {
        if (runFromStart)
            return 0;
        if (jumpToActionActual is not null && actions.IndexOf(jumpToActionActual) is var position and >= 0)
            return position;
        return jumpToAction;
    }

    // A scene list that plays an asset takes the values into the asset's own parameters, or into its copies of them.
    private void SendParametersToList(ActionList list)
    {
        if (list.source == ActionListSource.AssetFile && list.assetFile is { useParameters: true } asset)
        {
            if (list.syncParamValues)
                SendParameters(asset.GetParameters(), true);
            else
                SendParameters(list.parameters, false);
        }
        else if (list.source == ActionListSource.InScene && list.useParameters)
        {
            SendParameters(list.parameters, false);
        }
    }

    private void SendParameters(List<ActionParameter> targetParameters, bool sendingToAsset)
    {
        if (runMode == RunMode.RunOnly)
            return;
        SyncLists(targetParameters);
        SetParametersBase.BulkAssignParameterValues(targetParameters, localParameters, sendingToAsset, isAssetFile);
    }

    private void SyncLists(List<ActionParameter> targetParameters)
    {
        if (!hasUpgradedAgain)
        {
            if (localParameters.Count > 0 && localParameters.Count != targetParameters.Count)
                LogWarning("Parameter mismatch detected - please check the 'ActionList: Run' Action for its parameter values.");
            for (int i = 0; i < localParameters.Count && i < targetParameters.Count; i++)
                localParameters[i].ID = targetParameters[i].ID;
            hasUpgradedAgain = true;
        }
        GUIData synced = SetParametersBase.SyncLists(targetParameters, new GUIData(localParameters, parameterIDs));
        localParameters = synced.fromParameters;
        parameterIDs = synced.parameterIDs;
    }

    // The builders give the action its output, so it is not read as the older hand-over form.

    /// <summary>A new run of the scene list <paramref name="actionList"/>, waiting for it unless <paramref name="runInParallel"/>.</summary>
    public static ActionRunActionList CreateNew(ActionList actionList, bool runInParallel = false)
    {
        ActionRunActionList action = CreateNew<ActionRunActionList>();
        action.listSource = ListSource.InScene;
        action.actionList = actionList;
        action.runInParallel = runInParallel;
        action.SetOutput(new ActionEnd(false));
        return action;
    }

    /// <summary>A new run of the asset <paramref name="actionListAsset"/>, waiting for it unless <paramref name="runInParallel"/>.</summary>
    public static ActionRunActionList CreateNew(ActionListAsset actionListAsset, bool runInParallel = false)
    {
        ActionRunActionList action = CreateNew<ActionRunActionList>();
        action.listSource = ListSource.AssetFile;
        action.invActionList = actionListAsset;
        action.runInParallel = runInParallel;
        action.SetOutput(new ActionEnd(false));
        return action;
    }
}
