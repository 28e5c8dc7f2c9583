using System.Collections;
using Stage;

namespace Tale;

// The run loop: an action runs at once, and one that waits becomes a routine of its own; its result says when it is
// called again, and its output says what follows.
public partial class ActionList
{
    /// <summary>Starts the first enabled action from position <paramref name="i"/>; a null entry ends the branch.</summary>
    protected void ProcessAction(int i)
    {
        while (i >= 0 && i < actions.Count)
        {
            Action? action = actions[i];
            if (action is null)
                break;
            if (action.isEnabled)
            {
                StartAction(action);
                return;
            }
            i++;
        }
        CheckEndCutscene();
    }

    // An action is run at once, as its routine's first step would have run it; only one that waits, or that meets a
    // scene change, gets a routine of its own, so that a list of actions that end at once costs no routines.
    private void StartAction(Action action)
    {
        if (isChangingScene || !this.Exists() || !SceneObject.ActiveInHierarchy)
        {
            StartRoutine(RunAction(action));
            return;
        }
        try
        {
            float wait = BeginAction(action);
            if (!MathX.Approximately(wait, 0f) && action.isRunning)
            {
                // Switched off while it ran: its routine would have stopped there.
                if (this.Exists() && SceneObject.ActiveInHierarchy)
                    StartRoutine(WaitForAction(action, wait));
                return;
            }
            FinishAction(action);
        }
        catch (Exception e)
        {
            // As a routine's failure: logged, and the branch goes no further.
            Stage.Log.Exception(e, this);
        }
    }

    private IEnumerator RunAction(Action action)
    {
        if (isChangingScene)
        {
            TaleDebug.Log("Cannot run Action while changing scene, will resume once loading is complete.", this, action);
            while (isChangingScene)
                yield return null;
        }
        float wait = BeginAction(action);
        if (!MathX.Approximately(wait, 0f) && action.isRunning)
            yield return WaitForAction(action, wait);
        else
            FinishAction(action);
    }

    // Readies the action and runs (or skips) it once; what it returns says how long it waits.
    private float BeginAction(Action action)
    {
        action.AssignParentList(this);
        action.AssignValues(useParameters ? parameters : null);
        action.Upgrade();

        if (isSkipping)
        {
            skipIteractions++;
            action.Skip();
            PrintActionComment(action);
            return 0f;
        }
        if (action is ActionRunActionList runList)
            runList.isSkippable = IsSkippable();
        action.isRunning = false;
        float wait = action.Run();
        PrintActionComment(action);
        return wait;
    }

    // Calls the action again after each wait until it is done, then follows its output.
    private IEnumerator WaitForAction(Action action, float wait)
    {
        while (!MathX.Approximately(wait, 0f) && action.isRunning)
        {
            if (isChangingScene)
            {
                TaleDebug.Log("Cannot continue ActionList " + this + " while changing scene - will resume once loading is complete.", this, action);
                while (isChangingScene)
                    yield return null;
            }

            bool realTime = WaitsInRealTime();
            if (wait < 0f)
            {
                if (realTime || Time.Scale > 0f)
                    yield return delayFrame;
                else
                    while (Time.Scale <= 0f)
                        yield return delayFrame;
            }
            else if (realTime)
            {
                double end = Time.RealSinceStart + wait;
                while (Time.RealSinceStart < end)
                    yield return null;
            }
            else
            {
                yield return Wait.ForSeconds(wait);
            }

            if (!action.isRunning)
            {
                // Something else ended the action: the other branches stop, this one follows its output.
                ResetList();
                break;
            }
            wait = action.Run();
        }
        FinishAction(action);
    }

    // Follows the action's output (or all of them), while the list still runs.
    private void FinishAction(Action action)
    {
        if (VuvuVevaraz.actionListManager?.IsListRunning(this) == true)
        {
            if (action.RunAllOutputs)
                EndActionParallel(action);
            else
                EndAction(action);
        }
    }

    /// <summary>A blocking running copy under a pause menu, not allowed to run on there, counts its waits in real time.</summary>
    private bool WaitsInRealTime() =>
        this is RuntimeActionList && actionListType == ActionListType.PauseGameplay && !unfreezePauseMenus
        && VuvuVevaraz.playerMenus?.ArePauseMenusOn() == true;

    /// <summary>Follows the one output the action chose.</summary>
    protected void EndAction(Action action)
    {
        action.isRunning = false;
        int i = actions.IndexOf(action);
        int k = action.GetNextOutputIndex();
        ActionEnd output = k >= 0 && k < action.endings.Count ? action.endings[k] : Action.GenerateStopActionEnd();
        if (action.NumSockets <= 0)
        {
            output = Action.GenerateStopActionEnd();
        }
        else if (isSkipping && action.NumSockets >= 2 && action.lastRunOutput >= 0 && action.lastRunOutput < action.endings.Count)
        {
            // While skipping, a branching action takes the output it took when it last ran normally.
            output = action.endings[action.lastRunOutput];
        }
        else
        {
            action.SetLastResult(k);
            ReturnLastResultToSource(k, i);
        }
        ResolveSkipTarget(output);
        bool jumpsToItself = output.resultAction == ResultAction.Skip && output.skipAction == i;
        ProcessActionEnd(output, i, jumpsToItself);
    }

    /// <summary>Follows every output of the action at once (parallel branches).</summary>
    protected void EndActionParallel(Action action)
    {
        action.isRunning = false;
        int i = actions.IndexOf(action);
        foreach (ActionEnd output in action.endings)
            if (output.resultAction == ResultAction.Skip)
            {
                if (!ResolveSkipTarget(output) && output.skipAction == -1)
                    output.skipAction = 0;
            }
        // A copy, since an output may change the action's outputs while it is followed.
        foreach (ActionEnd output in action.endings.ToArray())
            ProcessActionEnd(output, i, false);
    }

    /// <summary>An output that names its target by reference jumps to that action's position; false when it names none in this list.</summary>
    private bool ResolveSkipTarget(ActionEnd output)
    {
        if (output.resultAction != ResultAction.Skip || output.skipActionActual is null)
            return false;
        int position = actions.IndexOf(output.skipActionActual);
        if (position < 0)
            return false;
        output.skipAction = position;
        return true;
    }

    /// <summary>Acts on the output taken by the action at position <paramref name="i"/>.</summary>
    protected void ProcessActionEnd(ActionEnd actionEnd, int i, bool doStackOverflowDelay)
    {
        if (isSkipping && skipIteractions > actions.Count * 3)
        {
            TaleDebug.LogWarning(skipIteractions + " Looping ActionList '" + SceneObject.Name + "' detected while skipping - ending prematurely to avoid a StackOverflow exception.", SceneObject);
            CheckEndCutscene();
            return;
        }
        if (pauseWhenActionFinishes)
        {
            resumeIndices.Add(i);
            if (!AreActionsRunning())
                FinishPause();
            return;
        }

        switch (actionEnd.resultAction)
        {
            case ResultAction.Continue:
                ProcessAction(i + 1);
                break;
            case ResultAction.Stop:
                CheckEndCutscene();
                break;
            case ResultAction.Skip:
                if (doStackOverflowDelay)
                    StartRoutine(DelayProcessAction(actionEnd.skipAction));
                else
                    ProcessAction(actionEnd.skipAction);
                break;
            case ResultAction.RunCutscene:
                RunLinkedList(actionEnd);
                break;
        }
        pauseWhenActionFinishes = false;
    }

    private void RunLinkedList(ActionEnd actionEnd)
    {
        if (actionEnd.linkedAsset is not null)
        {
            if (isSkipping)
                TaleGame.SkipActionListAsset(actionEnd.linkedAsset, 0, null);
            else
                TaleGame.RunActionListAsset(actionEnd.linkedAsset, null, 0, false, !IsSkippable());
            CheckEndCutscene();
        }
        else if (actionEnd.linkedCutscene == this)
        {
            if (triggerTime > 0f)
            {
                Kill();
                StartRoutine(PauseUntilStart(!IsSkippable()));
            }
            else
            {
                ProcessAction(0);
            }
        }
        else if (actionEnd.linkedCutscene.Exists())
        {
            if (isSkipping)
                actionEnd.linkedCutscene.Skip();
            else
                actionEnd.linkedCutscene.Interact(0, !IsSkippable());
            CheckEndCutscene();
        }
        else
        {
            CheckEndCutscene();
        }
    }

    private IEnumerator DelayProcessAction(int i)
    {
        yield return delayWait;
        ProcessAction(i);
    }

    /// <summary>When no action runs, the list ends at the end of the frame unless an action starts meanwhile.</summary>
    public void CheckEndCutscene()
    {
        if (!AreActionsRunning())
            StartRoutine(EndCutscene());
    }

    private IEnumerator EndCutscene()
    {
        yield return delayFrame;
        if (!AreActionsRunning())
            Kill();
    }
}
