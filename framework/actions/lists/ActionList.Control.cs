namespace Tale;

// Skipping, pausing and resuming a list.
public partial class ActionList
{
    /// <summary>Skips the list from its first action.</summary>
    public void Skip() => Skip(0);

    /// <summary>
    /// Runs the rest of the list from action <paramref name="i"/> at once, every action skipped; a background list runs
    /// normally instead, and a list that may not be skipped runs normally from its first action.
    /// </summary>
    public void Skip(int i)
    {
        skipIteractions = 0;
        if (actionListType == ActionListType.RunInBackground)
        {
            Interact(i, false);
            return;
        }
        if (i < 0 || i >= actions.Count)
            return;
        if (!isSkippable)
        {
            Interact();
            return;
        }
        if (isSkipping)
            return;
        ResetList();
        if (VuvuVevaraz.actionListManager?.CanResetSkipVars(this) != false)
            ResetSkips();
        isSkipping = true;
        BeginActionList(i, false);
    }

    /// <summary>Asks the list to pause: running actions finish, and each records its position instead of going on.</summary>
    public void Pause()
    {
        resumeIndices.Clear();
        pauseWhenActionFinishes = true;
        VuvuVevaraz.eventManager?.Call_OnPauseActionList(this);
    }

    /// <summary>Completes a pending pause: the manager keeps the positions, and the list ends.</summary>
    protected virtual void FinishPause()
    {
        VuvuVevaraz.actionListManager?.AssignResumeIndices(this, resumeIndices.ToArray());
        CheckEndCutscene();
    }

    /// <summary>
    /// Resumes the list from <paramref name="resumeIndices"/>, with its parameters set from <paramref name="parameterData"/>:
    /// the paused actions run again when <paramref name="rerunPreviousAction"/>, else their outputs are followed.
    /// Without positions the list runs from the start.
    /// </summary>
    public void Resume(int startIndex, int[]? resumeIndices, string parameterData, bool rerunPreviousAction = false)
    {
        this.resumeIndices = resumeIndices is null ? new List<int>() : new List<int>(resumeIndices);
        if (this.resumeIndices.Count == 0)
        {
            Kill();
            Interact();
            return;
        }

        ResetList();
        ResetSkips();
        SetParameterData(parameterData);
        pauseWhenActionFinishes = false;
        if (VuvuVevaraz.actionListManager is null)
        {
            TaleDebug.LogWarning("Cannot run " + SceneObject.Name + " because no ActionListManager was found.", SceneObject);
            return;
        }
        AddResumeToManager(startIndex);
        VuvuVevaraz.eventManager?.Call_OnResumeActionList(this);
        foreach (int position in this.resumeIndices.ToArray())
        {
            if (position < 0 || position >= actions.Count || actions[position] is not { } action)
                continue;
            if (rerunPreviousAction)
            {
                ProcessAction(position);
                continue;
            }
            // An action written in the single-output form may not have run in this copy yet, so it gets its output first.
            action.AssignValues(useParameters ? parameters : null);
            action.Upgrade();
            if (action.RunAllOutputs)
                EndActionParallel(action);
            else
                EndAction(action);
        }
    }

    /// <summary>Registers a resumed list with the manager.</summary>
    protected virtual void AddResumeToManager(int startIndex) => VuvuVevaraz.actionListManager?.AddToList(this, true, startIndex);
}
