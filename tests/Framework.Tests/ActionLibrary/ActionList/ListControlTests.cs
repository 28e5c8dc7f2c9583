/*
 * Checks the actions by which one list pauses, resumes, ends or asks about another, for lists in
 * the scene and for copies run from an asset. Most tests build a target held up by a WaitFor and a
 * control list that acts on it, start the target first, then step the scene and compare the order
 * of the counted lines. The asset tests start copies through TaleGame.RunActionListAsset and look
 * at how many were found or are left. Order matters throughout, since a target that is not yet
 * running gives the control list nothing to act on.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Pausing, resuming, ending and querying other lists.</summary>
public sealed class ListControlTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AWaitingPauseHoldsUntilTheOtherListHasPausedAndAResumeTakesItOn()
    {
        // The pause holds only once the target's current wait is over, so nothing is counted in
        // the first two steps. Then "paused" runs, and the resume takes the target on to "target
        // after" before the control list reaches "resumed".
        Cutscene target = Add<Cutscene>("Target", WaitFor("t", 0.3f), Count("target after"));
        Cutscene control = Add<Cutscene>("Control",
            ActionPauseActionList.CreateNew_Pause(target, waitUntilFinish: true), Count("paused"),
            ActionPauseActionList.CreateNew_Resume(target), Count("resumed"));
        target.Interact();

        control.Interact();
        _scene.Step(2);
        Assert.Empty(Runs);
        _scene.Step(3);

        Assert.Equal(["run paused", "run target after", "run resumed"], Runs);
    }

    [Fact]
    public void APauseThatDoesNotWaitGoesOnAtOnce()
    {
        Cutscene target = Add<Cutscene>("Target", WaitFor("t", 0.3f), Count("target after"));
        Cutscene control = Add<Cutscene>("Control", ActionPauseActionList.CreateNew_Pause(target), Count("paused"));
        target.Interact();

        control.Interact();
        // Five steps are enough for the target's 0.3-second wait to end, as the test above shows,
        // so the missing "target after" means that the pause held.
        _scene.Step(5);

        Assert.Equal(["run paused"], Runs);
        Assert.False(Manager.IsListRunning(target));
    }

    [Fact]
    public void AListCannotPauseItself()
    {
        Cutscene list = Add<Cutscene>("List");
        // The action needs the list as its own target, so the list is made empty and filled
        // afterwards.
        list.actions.Add(ActionPauseActionList.CreateNew_Pause(list, waitUntilFinish: true));
        list.actions.Add(Count("after"));

        list.Interact();

        // The refused pause does not wait either, although it was told to: "after" runs within
        // Interact.
        Assert.Equal(["run after"], Runs);
        Assert.Contains("An ActionList cannot Pause itself - it must be performed indirectly.", _scene.World.Messages(LogLevel.Warning));
    }

    [Fact]
    public void PausingAnAssetWaitsForEachOfItsCopies()
    {
        // The second argument lets several copies of the asset run at once; the two calls below
        // start two.
        ActionListAsset asset = ListFixtures.Asset("Door", true);
        asset.actions = [WaitFor("w", 0.3f), Count("asset after")];
        TaleGame.RunActionListAsset(asset, 0, false);
        TaleGame.RunActionListAsset(asset, 0, false);
        ActionPauseActionList pause = ActionPauseActionList.CreateNew_Pause(asset, waitUntilFinish: true);
        Cutscene control = Add<Cutscene>("Control", pause, Count("paused"), ActionPauseActionList.CreateNew_Resume(asset));

        control.Interact();
        _scene.Step(2);
        // The action keeps the copies it waits for, and both must be there while their waits go
        // on.
        Assert.Equal(2, pause.runtimeActionLists.Length);
        Assert.Empty(Runs);
        _scene.Step(3);

        // One "paused" comes after both copies have stopped, and the one resume takes both on.
        Assert.Equal(["run paused", "run asset after", "run asset after"], Runs);
    }

    [Fact]
    public void KillEndsASceneList()
    {
        Cutscene target = Add<Cutscene>("Target", WaitFor("t", 5f), Count("never"));
        Cutscene control = Add<Cutscene>("Control", ActionStopActionList.CreateNew(target), Count("after"));
        target.Interact();

        control.Interact();
        // The steps give a target that was not ended the time to move on towards "never".
        _scene.Step(60);

        Assert.Equal(["run after"], Runs);
        Assert.False(Manager.IsListRunning(target));
    }

    /// <summary>
    /// The second value is how many of the two running copies must end: one by default, which
    /// leaves 2 - 1 = 1, and both with killAll, which leaves 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void KillEndsOneCopyOfAnAssetThatMayRunSeveralUnlessToldToEndAll(bool killAll, int ended)
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true);
        asset.actions = [WaitFor("w", 5f)];
        TaleGame.RunActionListAsset(asset, 0, false);
        TaleGame.RunActionListAsset(asset, 0, false);
        Cutscene control = Add<Cutscene>("Control", ActionStopActionList.CreateNew(asset, killAll));

        control.Interact();
        _scene.Step();

        Assert.Equal(2 - ended, VuvuVevaraz.actionListAssetManager!.GetNumInstances(asset));
    }

    [Fact]
    public void KillSparesTheCopyThatRunsIt()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", false);
        // The list runs an action that ends its own asset. Reaching the second action shows that
        // the running copy was passed over; the output set below leads on to it.
        asset.actions = [ActionStopActionList.CreateNew(asset), Count("still running")];
        asset.actions[0]!.SetOutput(new ActionEnd(false));

        asset.Interact();

        Assert.Equal(["run still running"], Runs);
    }

    [Theory]
    [InlineData(true, "run yes")]
    [InlineData(false, "run no")]
    public void CheckRunningTellsWhetherTheOtherListRuns(bool running, string expected)
    {
        Cutscene target = Add<Cutscene>("Target", WaitFor("t", 5f));
        ActionCheckActionList check = ActionCheckActionList.CreateNew_CheckOther(target);
        // The first output is taken when the condition holds, the second when it does not. Both
        // counts stop the list, so "yes" cannot run on into "no".
        check.SetOutputs(SkipTo(1), SkipTo(2));
        Cutscene control = Add<Cutscene>("Control", check, Count("yes", Stop), Count("no", Stop));
        if (running)
            target.Interact();

        control.Interact();

        Assert.Equal([expected], Runs);
    }

    [Fact]
    public void CheckRunningFindsARunningCopyOfAnAsset()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true);
        asset.actions = [WaitFor("w", 5f)];
        TaleGame.RunActionListAsset(asset, 0, false);
        ActionCheckActionList check = ActionCheckActionList.CreateNew_CheckOther(asset);
        // No list runs this check, so the step that readies its values is called by hand, with no
        // parameters, before the condition is asked.
        check.AssignValues(null);

        Assert.True(check.CheckCondition());
    }

    [Fact]
    public void CheckingItselfTellsWhetherTheListIsBeingSkippedAndIsAskedAgainWhenSkipped()
    {
        ActionCheckActionList check = ActionCheckActionList.CreateNew_CheckSelfIsSkipping();
        check.SetOutputs(SkipTo(1), SkipTo(2));
        Cutscene list = Add<Cutscene>("List", check, Count("skipping", Stop), Count("playing", Stop));

        list.Interact();
        _scene.Step(2);
        // Skipping goes through the list again, and this time the check must answer yes. An answer
        // kept from the first run would lead to "playing" once more.
        list.Skip();

        Assert.Equal(["run playing", "skip skipping"], Runs);
        Assert.Equal(-10, check.lastRunOutput);
    }

    [Fact]
    public void AnOutputTakenAboutASkippableListIsNotRecorded()
    {
        Cutscene skippable = Add<Cutscene>("Skippable");
        Cutscene background = Add<Cutscene>("Background");
        // The background list is the one that skipping does not concern, so a result about it may
        // be kept and used again.
        background.actionListType = ActionListType.RunInBackground;
        ActionCheckActionList aboutSkippable = ActionCheckActionList.CreateNew_CheckOther(skippable);
        ActionCheckActionList aboutBackground = ActionCheckActionList.CreateNew_CheckOther(background);
        aboutSkippable.AssignValues(null);
        aboutBackground.AssignValues(null);

        aboutSkippable.SetLastResult(1);
        aboutBackground.SetLastResult(1);

        // Both were handed the result 1; the check about the skippable list still reads -10, which
        // is how an output that was not recorded shows.
        Assert.Equal((-10, 1), (aboutSkippable.lastRunOutput, aboutBackground.lastRunOutput));
    }
}
