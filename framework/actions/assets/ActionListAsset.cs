using Stage;

namespace Tale;

/// <summary>An action list stored as an asset; it never runs itself: running it makes a running copy.</summary>
public class ActionListAsset : Asset, IDroppedItemsListener
{
    /// <summary>The actions. An action that content cannot read is dropped.</summary>
    [DropUnreadableItems]
    public List<Action?> actions = new();
    /// <summary>A running copy may be skipped.</summary>
    public bool isSkippable = true;
    /// <summary>Whether a running copy blocks gameplay.</summary>
    public ActionListType actionListType = ActionListType.PauseGameplay;
    /// <summary>A blocking copy keeps running while pause menus are on.</summary>
    public bool unfreezePauseMenus = true;
    /// <summary>The asset has parameters.</summary>
    public bool useParameters;
    /// <summary>Several copies may run at once.</summary>
    public bool canRunMultipleInstances;
    /// <summary>A copy lives on through scene changes.</summary>
    public bool canSurviveSceneChanges;
    /// <summary>Run-time parameter values are dropped when a copy starts.</summary>
    public bool revertToDefaultParametersAfterRunning;
    /// <summary>The default parameters.</summary>
    public List<ActionParameter> parameters = new();
    /// <summary>Run-time copies of the parameters, made on demand.</summary>
    public List<ActionParameter> runtimeParameters = new();
    /// <summary>Authoring tag.</summary>
    public int tagID;

    void IDroppedItemsListener.OnItemsDropped(string field, IReadOnlyList<int> indices)
    {
        if (field == nameof(actions))
            Action.MendSkipTargets(actions, indices);
    }

    /// <summary>A copy may be skipped: skippable and blocking.</summary>
    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    /// <summary>Runs a copy from action 0, added to the skip queue.</summary>
    public virtual void Interact() => TaleGame.RunActionListAsset(this, null, 0, false, true);

    /// <summary>Gives the parameters their values, then runs a copy.</summary>
    public void Interact(List<ActionParameter>? newParameters)
    {
        AssignParameterValues(newParameters);
        Interact();
    }

    /// <summary>Sets an integer-based parameter, then runs a copy.</summary>
    public void Interact(int parameterID, int parameterValue) => TaleGame.RunActionListAsset(this, parameterID, parameterValue);

    /// <summary>Runs a copy from action <paramref name="i"/>.</summary>
    public void RunFromIndex(int i) => TaleGame.RunActionListAsset(this, null, i, false, true);

    /// <summary>Each given parameter's values go to the run-time parameter with its identifier.</summary>
    public void AssignParameterValues(List<ActionParameter>? newParameters)
    {
        if (!useParameters || parameters.Count == 0 || newParameters is null)
            return;
        foreach (ActionParameter given in newParameters)
            if (given is not null)
                GetParameter(given.ID)?.CopyValues(given);
    }

    /// <summary>The run-time parameter with that identifier, made from its default when missing; nothing without one.</summary>
    public ActionParameter? GetParameter(int _ID)
    {
        if (!useParameters || parameters.Count == 0)
            return null;
        if (runtimeParameters.Find(p => p.ID == _ID) is { } runtime)
            return runtime;
        if (parameters.Find(p => p is not null && p.ID == _ID) is not { } fallback)
            return null;
        var made = new ActionParameter(fallback, true);
        runtimeParameters.Add(made);
        return made;
    }

    /// <summary>The run-time parameters, each default having its copy; an empty list without parameters.</summary>
    public List<ActionParameter> GetParameters()
    {
        if (!useParameters || parameters.Count == 0)
            return runtimeParameters;
        foreach (ActionParameter fallback in parameters)
            if (fallback is not null)
                GetParameter(fallback.ID);
        return runtimeParameters;
    }

    /// <summary>After a copy has taken the values: drops them when the asset reverts to its defaults.</summary>
    public void AfterDownloading()
    {
        if (revertToDefaultParametersAfterRunning)
            ResetParameters();
    }

    /// <summary>Drops the run-time parameters.</summary>
    public void ResetParameters() => runtimeParameters.Clear();

    /// <summary>The number of parameters in use.</summary>
    public int NumParameters => useParameters ? parameters.Count : 0;

    /// <summary>The default parameters.</summary>
    public List<ActionParameter> DefaultParameters { get => parameters; set => parameters = value ?? new(); }

    /// <summary>The running copies of this asset.</summary>
    public RuntimeActionList[] GetRuntimeInstances()
    {
        var copies = new List<RuntimeActionList>();
        if (VuvuVevaraz.actionListAssetManager is { } manager)
            foreach (ActiveList entry in manager.activeLists)
                if (entry.IsFor(this) && entry.IsRunning() && entry.actionList is RuntimeActionList copy)
                    copies.Add(copy);
        return copies.ToArray();
    }

    /// <summary>Ends every running copy.</summary>
    public void KillAllInstances()
    {
        if (VuvuVevaraz.actionListAssetManager is not { } manager)
            return;
        int ended = manager.EndAssetList(this, null, true);
        TaleDebug.Log("Ended " + InvariantText.ToText(ended) + " instances of the ActionList Asset '" + Name + "'", this);
    }
}
