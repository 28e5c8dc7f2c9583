/*
 * Checks how a scene list works through its actions: order, waiting, branching, pausing, killing
 * and ending. Tests author a list with ListScene's helpers, start it with Interact and step the
 * world, by default 0.1 seconds a frame, then compare the trace. An action's result drives the
 * loop: zero moves on, a positive number waits that many seconds and a negative one waits for the
 * frame's end. Actions that need no wait run inside Interact itself, so some assertions come
 * before any step.
 */
using Stage;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Actions;

public sealed class RunLoopTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void EnabledActionsRunInOrderAndDisabledOnesArePassedOver()
    {
        ActionTestCount skipped = Count("b");
        skipped.isEnabled = false;
        // The 0.3-second wait writes no "run" line. It proves that the list goes on to "d" after
        // waiting, well within the ten frames.
        Cutscene list = Add<Cutscene>("List", Count("a"), skipped, Count("c"), WaitFor("w", 0.3f), Count("d"));

        list.Interact();
        _scene.Step(10);

        Assert.Equal(["run a", "run c", "run d"], Runs);
    }

    [Fact]
    public void ActionsAuthoredAsContentRunByTheirClassNames()
    {
        Cutscene list = Add<Cutscene>("List");
        // The second action's Stop ending keeps "never" from running, which shows that endings are
        // read from content too.
        StageJson.FromJsonOverwrite("""
            { "actions": [
                { "$type": "Tale.Tests.Actions.ActionTestCount", "label": "first" },
                { "$type": "Tale.Tests.Actions.ActionTestCount", "label": "second", "endings": [ { "resultAction": "Stop" } ] },
                { "$type": "Tale.Tests.Actions.ActionTestCount", "label": "never" } ] }
            """, list);

        list.Interact();
        _scene.Step(2);

        Assert.Equal(["run first", "run second"], Runs);
    }

    [Fact]
    public void AnActionThatThrowsIsLoggedAndEndsItsBranchWhileTheGameGoesOn()
    {
        // The exception must not escape into the frame step. It is logged as an error, and the
        // action after it does not run.
        Cutscene list = Add<Cutscene>("List", Count("a"), new CallbackAction(() => throw new InvalidOperationException("broken")), Count("never"));

        list.Interact();
        _scene.Step(3);

        Assert.Equal(["run a"], Runs);
        Assert.Contains(_scene.World.Logs, l => l.Level == LogLevel.Error && l.Message.Contains("broken"));
    }

    [Theory]
    [InlineData("killed")]
    [InlineData("switched off")]
    public void AListStoppedWhileItsActionRunsDoesNotWaitOnIt(string how)
    {
        // The list is created empty because the callback needs to capture it before the action can
        // be added.
        Cutscene list = Add<Cutscene>("List");
        var stopping = new CallbackAction(() =>
        {
            if (how == "killed")
                list.Kill();
            else
                list.SceneObject.SetActive(false);
        })
        { waitFor = 0.2f };
        list.actions.AddRange([stopping, Count("after")]);

        list.Interact();
        // Ten frames make one second, far longer than the 0.2 seconds the action asks for, so a
        // wait that was still kept would show as a second call or as "run after".
        _scene.Step(10);

        Assert.Empty(Runs);
        Assert.Equal(1, stopping.Calls);
        Assert.DoesNotContain(_scene.World.Logs, l => l.Message.Contains("routine cannot start"));
    }

    [Fact]
    public void ANegativeResultRunsTheActionAgainAtTheEndOfTheSameFrame()
    {
        Cutscene list = Add<Cutscene>("List", WaitFor("w", -1f));
        // Starting from inside a frame matters here: the wait for the frame's end must then finish
        // in that same frame.
        var starter = new SceneObject("Starter").AddComponent<Starter>();
        starter.list = list;

        _scene.Step(2);

        Assert.Equal(2, Trace.Lines.Count);
        // Drops the words "start" and "end" and whatever follows " at ", so the rest of both lines
        // has to match.
        Assert.Equal(Trace.Lines[0].Split(" at ")[0].Replace("start", ""), Trace.Lines[1].Split(" at ")[0].Replace("end", ""));
    }

    [Theory]
    [InlineData(0.5f, 5)]
    [InlineData(1f, 10)]
    public void APositiveResultRunsTheActionAgainAfterThatManyGameSeconds(float seconds, int frames)
    {
        Cutscene list = Add<Cutscene>("List", WaitFor("w", seconds), Count("after"));
        list.Interact();

        // At 0.1 seconds a frame, 0.5 seconds take five frames. One frame earlier the trace holds
        // just the action's start line.
        _scene.Step(frames - 1);
        Assert.Single(Trace.Lines);
        _scene.Step(1);

        Assert.Equal(["run after"], Runs);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void UnderAPauseMenuOnlyABlockingRunningCopyCountsItsWaitInRealSeconds(bool runningCopy, bool resumes)
    {
        ActionList list = runningCopy ? Add<TestRunningCopy>("Copy") : Add<Cutscene>("List");
        list.unfreezePauseMenus = false;
        list.actions.Add(WaitFor("w", 0.5f));
        list.actions.Add(Count("after"));
        VuvuVevaraz.playerMenus!.areAnyPauseMenusOn = true;
        // Game time stands still, so only a wait in real seconds can finish. Six frames make 0.6
        // real seconds against the 0.5 asked for: the running copy goes on and the scene list
        // stays where it is.
        Time.Scale = 0f;

        list.Interact();
        _scene.Step(6);

        Assert.Equal(resumes, Runs.Contains("run after"));
    }

    [Fact]
    public void ANegativeResultWaitsWhileGameTimeIsStopped()
    {
        // A background list, so that no change of game state restarts time.
        Cutscene list = Add<Cutscene>("List", WaitFor("w", -1f), Count("after"));
        list.actionListType = ActionListType.RunInBackground;
        Time.Scale = 0f;
        list.Interact();
        _scene.Step(3);
        // Frames still pass at scale 0, but their end does not complete the wait. Once time runs
        // again, one frame is enough.
        Assert.Empty(Runs);

        Time.Scale = 1f;
        _scene.Step(1);

        Assert.Equal(["run after"], Runs);
    }

    [Theory]
    [InlineData(ResultAction.Continue, new[] { "run a", "run b" })]
    [InlineData(ResultAction.Stop, new[] { "run a" })]
    [InlineData(ResultAction.Skip, new[] { "run a", "run c" })]
    [InlineData(ResultAction.RunCutscene, new[] { "run a", "run other" })]
    public void TheOutputTakenLeadsOn(ResultAction result, string[] expected)
    {
        Cutscene other = Add<Cutscene>("Other", Count("other"));
        // The output carries a skip index and a linked list in every case, and resultAction alone
        // decides which is used. Skip goes to index 2 and so passes over "b".
        var output = new ActionEnd(false) { resultAction = result, skipAction = 2, linkedCutscene = other };
        // "b" and "c" stop, so each case shows just the action its output led to.
        Cutscene list = Add<Cutscene>("List", Count("a", output), Count("b", Stop), Count("c", Stop));

        list.Interact();
        _scene.Step(3);

        Assert.Equal(expected, Runs);
    }

    [Theory]
    [InlineData(true, "run yes")]
    [InlineData(false, "run no")]
    public void ACheckTakesOutputZeroWhenItsConditionHoldsAndOneWhenNot(bool flag, string expected)
    {
        Trace.Flags["door"] = flag;
        // Output 0 leads to index 1, "yes", and output 1 to index 2, "no". A set flag therefore
        // gives "run yes" with lastRunOutput 0.
        var check = With(new ActionTestCheck { flag = "door" }, SkipTo(1), SkipTo(2));
        Cutscene list = Add<Cutscene>("List", check, Count("yes", Stop), Count("no", Stop));

        list.Interact();
        _scene.Step(2);

        Assert.Equal([expected], Runs);
        Assert.Equal(flag ? 0 : 1, check.lastRunOutput);
    }

    [Fact]
    public void AnOutputMadeFromAnActionJumpsToThatAction()
    {
        ActionTestCount target = Count("target", Stop);
        // The target stands at index 2, behind an action that stops, so only the jump can reach
        // it.
        Cutscene list = Add<Cutscene>("List", Count("a", new ActionEnd(target)), Count("b", Stop), target);

        list.Interact();
        _scene.Step(2);

        Assert.Equal(["run a", "run target"], Runs);
    }

    [Fact]
    public void AnActionThatJumpsToItselfRunsAgainOnlyAfterTheShortDelay()
    {
        ActionTestCount self = Count("self", SkipTo(0));
        Cutscene list = Add<Cutscene>("List", self);
        list.Interact();
        // The first run happens inside Interact. The jump back must wait, or an action without a
        // wait of its own would loop forever within one call.
        Assert.Single(Runs);

        _scene.Step(1, 0.02f);
        Assert.Single(Runs);
        _scene.Step(3, 0.02f);

        // After 0.08 seconds in total a second run is due. The check is a lower bound, so it does
        // not fix the exact delay.
        Assert.True(Runs.Count() >= 2);
        list.Kill();
    }

    [Fact]
    public void ParallelOutputsRunBothBranches()
    {
        // Both outputs are followed, to indices 1 and 2. "left" stops, so "right" is reached
        // through its own output and not by running on.
        var split = With(new ActionTestParallel(), SkipTo(1), SkipTo(2));
        Cutscene list = Add<Cutscene>("List", split, Count("left", Stop), Count("right", Stop));

        list.Interact();
        _scene.Step(2);

        Assert.Equal(["run left", "run right"], Runs);
    }

    [Fact]
    public void AListEndsOneFrameEndAfterItsLastActionAndRaisesEachEventOnce()
    {
        Cutscene list = Add<Cutscene>("List", Count("a"), Count("b"));
        list.Interact();
        Assert.Equal(["run a", "run b"], Runs);
        // Both actions are done, yet the list counts as running until the frame ends. Code that
        // reads the state straight after Interact must expect this.
        Assert.True(Manager.IsListRunning(list));
        Assert.Equal(0, _scene.Ends);

        _scene.Step(1);

        Assert.False(Manager.IsListRunning(list));
        Assert.Equal((1, 1), (_scene.Begins, _scene.Ends));
        // Further frames must not raise the events again.
        _scene.Step(3);
        Assert.Equal((1, 1), (_scene.Begins, _scene.Ends));
    }

    [Fact]
    public void ATriggerTimeDelaysARunFromTheFirstActionOnly()
    {
        Cutscene list = Add<Cutscene>("List", Count("a"), Count("b"));
        list.triggerTime = 1f;

        list.Interact();
        // Nine frames make 0.9 seconds, just short of the one-second trigger time; the tenth
        // completes it.
        _scene.Step(9);
        Assert.Empty(Runs);
        _scene.Step(1);
        Assert.Equal(["run a", "run b"], Runs);

        Trace.Clear();
        // Starting at index 1 ignores the trigger time, so "b" runs inside the call.
        list.Interact(1, true);
        Assert.Equal(["run b"], Runs);
    }

    [Fact]
    public void AListOnAnInactiveObjectDoesNotRun()
    {
        Cutscene list = Add<Cutscene>("Hidden", Count("a"));
        list.SceneObject.SetActive(false);

        list.Interact();

        Assert.Empty(Runs);
        Assert.Contains("Cannot run ActionList 'Hidden' because its SceneObject is disabled!", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void KillingAListStopsItsActionsAndEndsIt()
    {
        Cutscene list = Add<Cutscene>("List", WaitFor("w", 5f), Count("after"));
        list.Interact();
        _scene.Step(1);

        list.Kill();
        // Six seconds outlast the five-second wait, so an action that survived the kill would show
        // up as "run after".
        _scene.Step(60);

        Assert.Empty(Runs);
        Assert.False(Manager.IsListRunning(list));
        // Killing raises the end event once and returns the game to its normal state.
        Assert.Equal(1, _scene.Ends);
        Assert.Equal(GameState.Normal, State);
    }

    [Fact]
    public void PausingTwoBranchesWaitsForBothAndResumingContinuesBoth()
    {
        var split = With(new ActionTestParallel(), SkipTo(1), SkipTo(3));
        Cutscene list = Add<Cutscene>("List", split, WaitFor("w1", 0.2f), Count("after1", Stop), WaitFor("w2", 0.4f), Count("after2", Stop));
        list.Interact();
        _scene.Step(1);

        list.Pause();
        // At 0.3 seconds the first wait is over but the 0.4-second one is not, so the list still
        // counts as running.
        _scene.Step(2);
        Assert.True(Manager.IsListRunning(list));
        _scene.Step(4);
        Assert.Empty(Runs);
        Assert.False(Manager.IsListRunning(list));
        // Each branch is remembered by the index of the wait it stopped at, 1 and 3, and not by
        // the action that follows.
        Assert.Equal([1, 3], Manager.ActiveLists.Single().resumeIndices);

        // With false the finished waits are not run again, and both branches go on to the action
        // after them.
        Manager.Resume(list, false);
        _scene.Step(2);

        Assert.Equal(["run after1", "run after2"], Runs);
    }

    [Fact]
    public void SendingMessagesByNameRunsAndKillsTheList()
    {
        Cutscene list = Add<Cutscene>("List", WaitFor("w", 5f));

        // The methods are found by name, so renaming Interact or Kill would break such messages
        // without a compile error.
        list.SceneObject.SendMessage("Interact", null);
        Assert.True(Manager.IsListRunning(list));
        list.SceneObject.SendMessage("Kill", null);

        Assert.False(Manager.IsListRunning(list));
    }

    [Fact]
    public void DuringASceneChangeActionsWaitAndSayWhichListAndActionWait()
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 0.3f));
        // The middle action waits for the child list, which lets the scene change begin while an
        // action is in progress.
        Cutscene list = Add<Cutscene>("List", Count("first"), ActionRunActionList.CreateNew(child), Count("last"));
        list.isChangingScene = true;

        list.Interact();
        _scene.Step(2);
        Assert.Empty(Runs);
        list.isChangingScene = false;
        // This one frame lets "first" run and the child start. The flag then goes up again before
        // the child's 0.3 seconds are over.
        _scene.Step(1);
        list.isChangingScene = true;
        // The child finishes within these five frames, but the list may not move past action 1
        // until the flag is cleared.
        _scene.Step(5);
        list.isChangingScene = false;
        _scene.Step(2);

        Assert.Equal(["run first", "run last"], Runs);
        IEnumerable<string> infos = _scene.World.Messages(LogLevel.Info);
        // The two messages differ: one holds back an action not yet run, #0, the other holds back
        // going on after a finished one, #1.
        Assert.Contains("Cannot run Action while changing scene, will resume once loading is complete.\n(From Action #0 in ActionList 'List')", infos);
        Assert.Contains(infos, m => m.StartsWith("Cannot continue ActionList ") && m.EndsWith(" while changing scene - will resume once loading is complete.\n(From Action #1 in ActionList 'List')"));
    }
}

/// <summary>Starts its list from inside a frame, once.</summary>
public sealed class Starter : Behaviour
{
    public ActionList? list;

    protected override void OnFrame()
    {
        list?.Interact();
        // Cleared so that later frames do not start the list again.
        list = null;
    }
}

/// <summary>A running copy that registers with the asset manager as copies do.</summary>
public sealed class TestRunningCopy : RuntimeActionList
{
    /// <summary>
    /// Takes over the start from the base class. The copy is entered in the manager's list before
    /// its action is processed, so it is already known there when the action asks for its wait.
    /// </summary>
    protected override void BeginActionList(int i, bool addToSkipQueue)
    {
        VuvuVevaraz.actionListAssetManager!.activeLists.Add(new ActiveList(this, false, i));
        ProcessAction(i);
    }
}
