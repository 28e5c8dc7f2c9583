using Stage;

namespace Tale;

/// <summary>
/// An authored list of actions on a scene object, run as one routine per running action on the main thread.
/// Cutscenes, interactions and dialogue options are its kinds.
/// </summary>
public partial class ActionList : Behaviour, IDroppedItemsListener
{
    /// <summary>What joins the saved texts of a list's parameters.</summary>
    public const string parameterSeparator = "{PARAM_SEP}";

    /// <summary>The actions, in order; entries may be null. An action that content cannot read is dropped.</summary>
    [DropUnreadableItems]
    public List<Action?> actions = new();
    /// <summary>The list may be skipped (only when it also blocks gameplay).</summary>
    public bool isSkippable = true;
    /// <summary>Game seconds to wait before a run from action 0 begins.</summary>
    public float triggerTime;
    /// <summary>An autosave follows the end of the list.</summary>
    public bool autosaveAfter;
    /// <summary>Whether the list blocks gameplay while it runs.</summary>
    public ActionListType actionListType = ActionListType.PauseGameplay;
    /// <summary>The conversation to start when the list ends.</summary>
    public Conversation? conversation;
    /// <summary>The asset whose actions the list plays when <see cref="source"/> is AssetFile.</summary>
    public ActionListAsset? assetFile;
    /// <summary>Where the list takes its actions from.</summary>
    public ActionListSource source = ActionListSource.InScene;
    /// <summary>Read for running copies of assets: a blocking copy keeps running under pause menus.</summary>
    public bool unfreezePauseMenus = true;
    /// <summary>The list has parameters.</summary>
    public bool useParameters;
    /// <summary>The list's parameters.</summary>
    public List<ActionParameter> parameters = new();
    /// <summary>Authoring tag.</summary>
    public int tagID;
    /// <summary>With AssetFile: use the asset's own run-time parameters instead of copies.</summary>
    public bool syncParamValues = true;
    /// <summary>The list is being skipped.</summary>
    [NonSerialized]
    public bool isSkipping;
    /// <summary>The layer of a list that is turned on.</summary>
    [NonSerialized]
    public int LayerHotspot;
    /// <summary>The layer of a list that is turned off.</summary>
    [NonSerialized]
    public int LayerOff;
    /// <summary>Positions of actions that finished while a pause was pending.</summary>
    [NonSerialized]
    public List<int> resumeIndices = new();
    /// <summary>A pause is pending.</summary>
    [NonSerialized]
    public bool pauseWhenActionFinishes;
    /// <summary>Set by running copies while a scene change is under way.</summary>
    [NonSerialized]
    public bool isChangingScene;
    /// <summary>Actions skipped since the last skip began (a guard against loops).</summary>
    [NonSerialized]
    public int skipIteractions;

    // Made once and reused for every wait.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private readonly WaitForSeconds delayWait = Wait.ForSeconds(0.05f);
    private readonly WaitForEndOfFrame delayFrame = Wait.EndOfFrame;
#pragma warning restore IDE1006

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (VuvuVevaraz.settingsManager is { } settings)
        {
            LayerHotspot = LayerOf(settings.hotspotLayer);
            LayerOff = LayerOf(settings.deactivatedLayer);
        }
        DownloadParameters();
    }

    void IDroppedItemsListener.OnItemsDropped(string field, IReadOnlyList<int> indices)
    {
        if (field == nameof(actions))
            Action.MendSkipTargets(actions, indices);
    }

    private static int LayerOf(string layerName) => Math.Max(0, StageApp.Current.Project.LayerIndex(layerName));

    /// <summary>Runs the list from its first action.</summary>
    public virtual void Interact() => Interact(0, true);

    /// <summary>Runs the list from action <paramref name="i"/>.</summary>
    public void RunFromIndex(int i) => Interact(i, true);

    /// <summary>Runs the list from action <paramref name="i"/>; a blocking list may join the cutscene that a skip ends.</summary>
    public void Interact(int i, bool addToSkipQueue)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            TaleDebug.LogWarning("Cannot run ActionList '" + SceneObject.Name + "' because its SceneObject is disabled!", this);
            return;
        }
        if (actions.Count == 0 || i >= actions.Count)
        {
            Kill();
            return;
        }
        if (i == 0 && triggerTime > 0f)
        {
            StartRoutine(PauseUntilStart(addToSkipQueue));
            return;
        }
        ResetList();
        ResetSkips();
        BeginActionList(i, addToSkipQueue);
    }

    private System.Collections.IEnumerator PauseUntilStart(bool addToSkipQueue)
    {
        yield return Wait.ForSeconds(triggerTime);
        ResetList();
        ResetSkips();
        BeginActionList(0, addToSkipQueue);
    }

    /// <summary>Registers the list with the manager and starts it at action <paramref name="i"/>.</summary>
    protected virtual void BeginActionList(int i, bool addToSkipQueue)
    {
        pauseWhenActionFinishes = false;
        ActionListManager? manager = VuvuVevaraz.actionListManager;
        if (manager is null)
        {
            TaleDebug.LogWarning("Cannot run " + SceneObject.Name + " because no ActionListManager was found.", SceneObject);
            return;
        }
        manager.AddToList(this, addToSkipQueue, i);
        VuvuVevaraz.eventManager?.Call_OnBeginActionList(this, null, i, isSkipping);
        if (manager.IsListRegistered(this))
            ProcessAction(i);
    }

    /// <summary>Stops the list: its routines stop, its entry ends and the end event is raised.</summary>
    public virtual void Kill()
    {
        StopAllRoutines();
        VuvuVevaraz.actionListManager?.EndList(this);
        VuvuVevaraz.eventManager?.Call_OnEndActionList(this, null, isSkipping);
    }

    /// <summary>Stops every routine of the list and resets its actions.</summary>
    public void ResetList()
    {
        isSkipping = false;
        StopAllRoutines();
        foreach (Action? action in actions)
            action?.Reset(this);
    }

    /// <summary>Forgets the outputs every action took last.</summary>
    public void ResetSkips()
    {
        foreach (Action? action in actions)
            action?.ResetLastResult();
    }

    /// <summary>Whether some action is in progress.</summary>
    public bool AreActionsRunning()
    {
        foreach (Action? action in actions)
            if (action is { isRunning: true })
                return true;
        return false;
    }

    /// <summary>Whether the list may be skipped: it is skippable and blocks gameplay.</summary>
    public bool IsSkippable() => isSkippable && actionListType == ActionListType.PauseGameplay;

    /// <summary>The actions the list plays: its asset's with source AssetFile, else its own.</summary>
    public List<Action?>? GetActions() => source == ActionListSource.AssetFile ? assetFile?.actions : actions;

    /// <summary>Puts the list's object on the hotspot layer.</summary>
    public void TurnOn() => SceneObject.Layer = LayerHotspot;

    /// <summary>Puts the list's object on the deactivated layer.</summary>
    public void TurnOff() => SceneObject.Layer = LayerOff;

    /// <summary>Logs the action's comment as the settings ask.</summary>
    protected virtual void PrintActionComment(Action action)
    {
        ActionCommentLogging logging = VuvuVevaraz.settingsManager?.actionCommentLogging ?? ActionCommentLogging.Never;
        if (logging == ActionCommentLogging.Always || (logging == ActionCommentLogging.OnlyIfVisible && action.showComment))
            action.PrintComment(this, null);
    }

    /// <summary>Records the output an action took on its source; scene lists have none.</summary>
    protected virtual void ReturnLastResultToSource(int index, int i) { }
}
