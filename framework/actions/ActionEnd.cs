namespace Tale;

/// <summary>One output of an action: what follows when the action takes it.</summary>
public class ActionEnd
{
    /// <summary>What follows.</summary>
    public ResultAction resultAction;
    /// <summary>For Skip: the position in the list of the action to jump to.</summary>
    public int skipAction;
    /// <summary>For Skip: the action to jump to, by reference; wins over <see cref="skipAction"/> when it is in the list.</summary>
    [NonSerialized]
    public Action? skipActionActual;
    /// <summary>For RunCutscene: the scene list to run.</summary>
    public Cutscene? linkedCutscene;
    /// <summary>For RunCutscene: the list asset to run.</summary>
    public ActionListAsset? linkedAsset;

    /// <summary>A Continue output (content reads outputs through this).</summary>
    public ActionEnd() : this(false) { }

    /// <summary>A Stop output when <paramref name="stopAfter"/>, else a Continue output.</summary>
    public ActionEnd(bool stopAfter)
    {
        resultAction = stopAfter ? ResultAction.Stop : ResultAction.Continue;
        skipAction = -1;
    }

    /// <summary>A copy of <paramref name="other"/>.</summary>
    public ActionEnd(ActionEnd other)
    {
        resultAction = other.resultAction;
        skipAction = other.skipAction;
        skipActionActual = other.skipActionActual;
        linkedCutscene = other.linkedCutscene;
        linkedAsset = other.linkedAsset;
    }

    /// <summary>A Skip output to <paramref name="actionAfter"/>.</summary>
    public ActionEnd(Action actionAfter)
    {
        resultAction = ResultAction.Skip;
        skipActionActual = actionAfter;
    }

    /// <summary>A RunCutscene output that runs <paramref name="cutsceneAfter"/>.</summary>
    public ActionEnd(Cutscene cutsceneAfter)
    {
        resultAction = ResultAction.RunCutscene;
        linkedCutscene = cutsceneAfter;
    }

    /// <summary>A RunCutscene output that runs <paramref name="actionListAsset"/>.</summary>
    public ActionEnd(ActionListAsset actionListAsset)
    {
        resultAction = ResultAction.RunCutscene;
        linkedAsset = actionListAsset;
    }
}
