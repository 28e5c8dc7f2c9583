namespace Tale;

/// <summary>Joins branches: each arrival but the last stops its branch, and only the last one to arrive continues.</summary>
public class ActionWaitMultiple : Action
{
    // Once the last branch has gone on, later arrivals before the next reset stop too.
    private const int Passed = 100;

    /// <summary>The branches still to arrive.</summary>
    [NonSerialized]
    public int triggersToWait;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.ActionList;

    /// <inheritdoc />
    public override string Title => "Wait for preceding";

    /// <inheritdoc />
    public override string Description => "Waits for every branch that leads here to arrive; only the last one goes on.";

    /// <summary>Counts the actions of the list that lead here, each once: a jump to this action, or a continue from the action just before.</summary>
    public override void Reset(ActionList actionList)
    {
        triggersToWait = 0;
        List<Action?> actions = actionList.actions;
        int position = actions.IndexOf(this);
        if (position == 0)
        {
            LogWarning("This Action should not be first in an ActionList, as it will prevent others from running!");
            return;
        }
        for (int i = 0; i < actions.Count; i++)
            if (i != position && actions[i] is { } action && LeadsHere(action, i, position))
                triggersToWait++;
        base.Reset(actionList);
    }

    // An output that names this action by reference jumps here too, as the run loop follows it. An action still in the
    // single-output form gets its output now, as the run loop would give it before running it.
    private bool LeadsHere(Action action, int index, int position)
    {
        action.Upgrade();
        foreach (ActionEnd end in action.endings)
        {
            if (end.resultAction == ResultAction.Skip && (end.skipAction == position || end.skipActionActual == this))
                return true;
            if (end.resultAction == ResultAction.Continue && index == position - 1)
                return true;
        }
        return false;
    }

    /// <inheritdoc />
    public override float Run()
    {
        triggersToWait--;
        return 0f;
    }

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (triggersToWait >= 1)
            return -1;
        triggersToWait = Passed;
        return base.GetNextOutputIndex();
    }
}
