using Stage;

namespace Tale;

/// <summary>An authored list of actions in a scene.</summary>
public class ActionList : Behaviour
{
    /// <summary>Whether the list blocks gameplay while it runs.</summary>
    public ActionListType actionListType = ActionListType.PauseGameplay;
    /// <summary>The list's actions.</summary>
    public List<Action?> actions = new();

    /// <summary>Joins the saved texts of a list's parameters.</summary>
    public const string parameterSeparator = "{PARAM_SEP}";
    /// <summary>The list may be skipped.</summary>
    public bool isSkippable = true;
    /// <summary>The conversation to start when the list ends.</summary>
    public Conversation? conversation;
    /// <summary>The asset whose actions the list plays with source AssetFile.</summary>
    public ActionListAsset? assetFile;
    /// <summary>Where the list takes its actions from.</summary>
    public ActionListSource source = ActionListSource.InScene;
    /// <summary>Read for running copies of assets.</summary>
    public bool unfreezePauseMenus = true;
    /// <summary>The list has parameters.</summary>
    public bool useParameters;
    /// <summary>The list's parameters.</summary>
    public List<ActionParameter> parameters = new();
    /// <summary>With AssetFile: use the asset's own run-time parameters.</summary>
    public bool syncParamValues = true;
    /// <summary>The list is being skipped.</summary>
    public bool isSkipping;
    /// <summary>Positions of actions that finished while a pause was pending.</summary>
    public List<int> resumeIndices = new();
    /// <summary>A running copy waits for a scene change to end.</summary>
    public bool isChangingScene;

    /// <summary>Runs the list from the start.</summary>
    public virtual void Interact() => Interact(0, true);

    /// <summary>Runs the list from action <paramref name="i"/>.</summary>
    public void Interact(int i, bool addToSkipQueue)
    {
        List<Action?>? list = GetActions();
        if (list is null || i < 0 || i >= list.Count)
        {
            Kill();
            return;
        }
        ResetList();
        BeginActionList(i, addToSkipQueue);
    }

    /// <summary>Registers and starts the list at action <paramref name="i"/>.</summary>
    protected virtual void BeginActionList(int i, bool addToSkipQueue)
    {
        if (VuvuVevaraz.actionListManager is not { } manager)
            return;
        manager.AddToList(this, addToSkipQueue, i);
        VuvuVevaraz.eventManager?.Call_OnBeginActionList(this, null, i, isSkipping);
        if (manager.IsListRegistered(this))
            ProcessAction(i);
    }

    /// <summary>Starts the action at <paramref name="i"/> with the list's parameters.</summary>
    protected void ProcessAction(int i)
    {
        List<Action?>? list = GetActions();
        if (list is null || i < 0 || i >= list.Count || list[i] is not { } action)
            return;
        action.AssignValues(useParameters ? parameters : null);
        action.Run();
    }

    /// <summary>Stops the list.</summary>
    public virtual void Kill()
    {
        StopAllRoutines();
        VuvuVevaraz.actionListManager?.EndList(this);
        VuvuVevaraz.eventManager?.Call_OnEndActionList(this, null, isSkipping);
    }

    /// <summary>Stops the list's routines and its skip.</summary>
    public void ResetList()
    {
        isSkipping = false;
        StopAllRoutines();
    }

    /// <summary>Runs the rest of the list at once.</summary>
    public void Skip(int i)
    {
        if (!IsSkippable())
        {
            Interact(i, false);
            return;
        }
        ResetList();
        isSkipping = true;
        BeginActionList(i, false);
    }

    /// <summary>Whether the list may be skipped.</summary>
    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    /// <summary>The actions the list plays.</summary>
    public List<Action?>? GetActions() => source == ActionListSource.AssetFile ? assetFile?.actions : actions;

    /// <summary>Pauses the list once its running actions finish.</summary>
    public void Pause()
    {
        resumeIndices.Clear();
        FinishPause();
    }

    /// <summary>Completes a pending pause.</summary>
    protected virtual void FinishPause() => VuvuVevaraz.actionListManager?.AssignResumeIndices(this, resumeIndices.ToArray());

    /// <summary>Ends the list when no action runs.</summary>
    public void CheckEndCutscene() => Kill();

    /// <summary>Resumes the list from the given positions.</summary>
    public void Resume(int startIndex, int[]? resumeIndices, string parameterData, bool rerunPreviousAction = false)
    {
        SetParameterData(parameterData);
        AddResumeToManager(startIndex);
        foreach (int position in resumeIndices ?? [])
            ProcessAction(position);
    }

    /// <summary>Registers a resumed list.</summary>
    protected virtual void AddResumeToManager(int startIndex) => VuvuVevaraz.actionListManager?.AddToList(this, true, startIndex);

    /// <summary>Records an action's output on the list's source.</summary>
    protected virtual void ReturnLastResultToSource(int index, int i) { }

    /// <summary>Prints an action's comment.</summary>
    protected virtual void PrintActionComment(Action action) { }

    /// <summary>The parameters' saved texts joined by the separator.</summary>
    public string GetParameterData()
    {
        if (!useParameters)
            return "";
        return string.Join(parameterSeparator, parameters.Select(p => p.GetSaveData()));
    }

    /// <summary>Loads the parameters from their saved texts.</summary>
    public void SetParameterData(string? text)
    {
        if (!useParameters || string.IsNullOrEmpty(text))
            return;
        string[] parts = text.Split(parameterSeparator);
        for (int k = 0; k < parts.Length && k < parameters.Count; k++)
            parameters[k].LoadData(parts[k]);
    }

    /// <summary>The list's parameter with that ID.</summary>
    public ActionParameter? GetParameter(int ID)
    {
        if (!useParameters)
            return null;
        List<ActionParameter>? list = source == ActionListSource.AssetFile
            ? assetFile is { useParameters: true } asset ? (syncParamValues ? asset.GetParameters() : parameters) : null
            : parameters;
        return list?.FirstOrDefault(p => p.ID == ID);
    }
}
