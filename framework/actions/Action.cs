using Stage;

namespace Tale;

/// <summary>
/// One step of an action list. A kind derives from this class; its authored fields say what the step does.
/// Actions are plain authored data held inline by their list (scene file or list asset), never placed in a scene.
/// </summary>
public abstract partial class Action
{
    // Kinds are made by class name, so the framework's own classes must be nameable.
    static Action() => TypeCatalog.Register(typeof(Action).Assembly);

    /// <summary>The action's number within its list.</summary>
    public int id;
    /// <summary>The kind's category.</summary>
    public ActionCategory category = ActionCategory.Custom;
    /// <summary>The kind's title.</summary>
    public string title = "Untitled";
    /// <summary>The kind's description.</summary>
    public string description = "";
    /// <summary>Authoring display state.</summary>
    public bool isDisplayed = true;
    /// <summary>The comment is logged when comment logging is OnlyIfVisible.</summary>
    public bool showComment;
    /// <summary>The author's comment.</summary>
    public string comment = "";
    /// <summary>Authoring flag of kinds that can wait; the run loop does not read it.</summary>
    public bool willWait;
    /// <summary>True while the action is in progress over several calls of <see cref="Run"/>.</summary>
    public bool isRunning;
    /// <summary>The index of the output taken on the last run; -10 is none.</summary>
    public int lastRunOutput = -10;
    /// <summary>Legacy single output: what follows.</summary>
    public ResultAction endAction = ResultAction.Continue;
    /// <summary>Legacy single output: the position to jump to; -99 marks the legacy fields as converted.</summary>
    public int skipAction = -1;
    /// <summary>Legacy single output: the action to jump to.</summary>
    [NonSerialized]
    public Action? skipActionActual;
    /// <summary>Legacy single output: the scene list to run.</summary>
    public Cutscene? linkedCutscene;
    /// <summary>Legacy single output: the list asset to run.</summary>
    public ActionListAsset? linkedAsset;
    /// <summary>The outputs, in socket order.</summary>
    public List<ActionEnd> endings = new();
    /// <summary>A disabled action is passed over by the run loop.</summary>
    public bool isEnabled = true;
    /// <summary>The action belongs to an action-list asset.</summary>
    public bool isAssetFile;
    /// <summary>Authoring mark.</summary>
    public bool isMarked;
    /// <summary>Authoring mark.</summary>
    public bool isBreakPoint;

    /// <summary>The kind's category.</summary>
    public virtual ActionCategory Category => category;

    /// <summary>The kind's title.</summary>
    public virtual string Title => title;

    /// <summary>The kind's description.</summary>
    public virtual string Description => description;

    /// <summary>How many outputs the kind has.</summary>
    public virtual int NumSockets => 1;

    /// <summary>Builds the outputs from the legacy single-output fields, once.</summary>
    public virtual void Upgrade()
    {
        if (skipAction == -99 || endings.Count > 0)
            return;
        endings.Add(new ActionEnd(false)
        {
            resultAction = endAction,
            skipAction = skipAction,
            skipActionActual = skipActionActual,
            linkedCutscene = linkedCutscene,
            linkedAsset = linkedAsset,
        });
        skipAction = -99;
    }

    /// <summary>
    /// Does the step. 0 means done now; any other value, while the kind has set <see cref="isRunning"/>, asks to be
    /// called again: after that many seconds when positive, at the end of the current frame when negative.
    /// </summary>
    public virtual float Run() => 0f;

    /// <summary>Brings the step's effect about at once, without waiting, while the list is skipped.</summary>
    public virtual void Skip() => Run();

    /// <summary>Whether every output is followed at once (parallel branches).</summary>
    public virtual bool RunAllOutputs => false;

    /// <summary>The output to follow after a normal run; -1 when there is none.</summary>
    public virtual int GetNextOutputIndex() => endings.Count == 0 ? -1 : 0;

    /// <summary>Told the list that is about to run the action.</summary>
    public virtual void AssignParentList(ActionList actionList) { }

    /// <summary>Reads the parameter-driven fields from the list's parameters (nothing when the list has none).</summary>
    public virtual void AssignValues(List<ActionParameter>? parameters) => AssignValues();

    /// <summary>Sets the fields that do not depend on parameters.</summary>
    public virtual void AssignValues() { }

    /// <summary>Called on every action when its list is reset.</summary>
    public virtual void Reset(ActionList actionList) => isRunning = false;

    /// <summary>Records the output taken.</summary>
    public virtual void SetLastResult(int index) => lastRunOutput = index;

    /// <summary>What kinds that wait a frame return from <see cref="Run"/>.</summary>
    public float defaultPauseTime => -1f;

    /// <summary>The index of the output taken last; -10 for none.</summary>
    public int LastRunOutput => lastRunOutput;

    /// <summary>Forgets the output taken last.</summary>
    public void ResetLastResult() => lastRunOutput = -10;

    /// <summary>Sets the outputs to copies of <paramref name="ends"/>; more than the kind supports are kept, with a warning.</summary>
    public void SetOutputs(params ActionEnd[] ends)
    {
        if (NumSockets < ends.Length)
            TaleDebug.LogWarning("Ending mismatch - setting " + ends.Length + " outputs for Action, but only " + NumSockets + " are supported");
        endings = new List<ActionEnd>(ends.Length);
        foreach (ActionEnd end in ends)
            endings.Add(new ActionEnd(end));
    }

    /// <summary>Sets one output.</summary>
    public void SetOutput(ActionEnd end) => SetOutputs(end);

    /// <summary>A new Stop output.</summary>
    public static ActionEnd GenerateStopActionEnd() => new(true);

    /// <summary>Logs the comment with its tokens replaced and where it comes from; nothing without a list or a comment.</summary>
    public void PrintComment(ActionList? actionList, ActionListAsset? actionListAsset)
    {
        if (actionList is null || string.IsNullOrEmpty(comment))
            return;
        string label = VuvuVevaraz.actionsManager?.GetActionTypeLabel(this) ?? Category + ": " + Title;
        string text = TaleGame.ConvertTokens(comment, Options.GetLanguage(), null, actionList.parameters)
            + "\n(From Action '(" + actionList.actions.IndexOf(this) + ") " + label;
        text += actionListAsset is not null
            ? "' in ActionList asset '" + actionListAsset.Name + "')"
            : "' in ActionList '" + actionList.SceneObject.Name + "')";
        TaleDebug.Log(text);
    }

    /// <summary>Logs an information line.</summary>
    public void Log(string message, EngineObject? context = null) => TaleDebug.Log(message, context);

    /// <summary>Logs a warning.</summary>
    public void LogWarning(string message, EngineObject? context = null) => TaleDebug.LogWarning(message, context);

    /// <summary>Logs an error.</summary>
    public void LogError(string message, EngineObject? context = null) => TaleDebug.LogError(message, context);

    /// <summary>The first parameter with <paramref name="id"/>; nothing without parameters or for a negative ID.</summary>
    public static ActionParameter? GetParameterWithID(List<ActionParameter>? parameters, int id)
    {
        if (parameters is null || id < 0)
            return null;
        foreach (ActionParameter parameter in parameters)
            if (parameter.ID == id)
                return parameter;
        return null;
    }

    /// <summary>A new action of the kind named <paramref name="className"/> ("Tale." is optional); nothing, logged, for a name that names no kind.</summary>
    public static Action? CreateNew(string className)
    {
        return StageJson.CreateInstance<Action>(JsonAction.StripNamespace(className));
    }

    /// <summary>A new action of kind <typeparamref name="T"/> with its default field values.</summary>
    public static T CreateNew<T>() where T : Action, new() => new();
}
