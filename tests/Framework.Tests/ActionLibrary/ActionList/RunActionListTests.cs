/*
 * Plays lists that start other lists or assets and asserts on the order of what ran, the
 * parameters handed over and the state of the lists. A typical test has a parent list with a run
 * action followed by a Count action; Interact starts it and the scene's Step lets time pass. Count
 * actions leave entries in Runs, so the place of "run after" among them shows whether the parent
 * waited for its child. Skipping is read from Trace.Lines instead.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class RunActionListTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The wait flag is set by hand after creation. It only matters for a parallel run, because a
    /// run that is not parallel holds its list even with the flag off.
    /// </summary>
    private static ActionRunActionList RunOf(ActionList target, bool parallel = false, bool wait = false)
    {
        ActionRunActionList run = ActionRunActionList.CreateNew(target, parallel);
        run.willWait = wait;
        return run;
    }

    /// <summary>
    /// The child waits half a second: after four steps nothing has run, and by the seventh both
    /// lists are through. The empty check also shows that the parent has not gone past its run
    /// action.
    /// </summary>
    [Fact]
    public void ARunWaitsUntilTheOtherListHasEnded()
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 0.5f), Count("child"));
        Cutscene parent = Add<Cutscene>("Parent", RunOf(child), Count("after"));

        parent.Interact();
        _scene.Step(4);
        Assert.Empty(Runs);
        _scene.Step(3);

        Assert.Equal(["run child", "run after"], Runs);
        Assert.False(Manager.IsListRunning(child));
    }

    /// <summary>
    /// The child waits before it counts, so a parent that goes on at once is recorded first. In the
    /// other two rows the parent is held, either by the wait flag or because the run is not
    /// parallel.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { "run after", "run child" })]
    [InlineData(true, true, new[] { "run child", "run after" })]
    [InlineData(false, false, new[] { "run child", "run after" })]
    public void OnlyARunInParallelThatDoesNotWaitGoesOnAtOnce(bool parallel, bool wait, string[] order)
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 0.3f), Count("child"));
        Cutscene parent = Add<Cutscene>("Parent", RunOf(child, parallel, wait), Count("after"));

        parent.Interact();
        _scene.Step(6);

        Assert.Equal(order, Runs);
    }

    /// <summary>
    /// A run aimed at its own list counts as having no target. It logs a warning and the list
    /// continues with the next action.
    /// </summary>
    [Fact]
    public void AListCannotRunItself()
    {
        // Created empty, because the run action needs the list to exist before it can point to it.
        Cutscene list = Add<Cutscene>("List");
        list.actions.Add(RunOf(list));
        list.actions.Add(Count("after"));

        list.Interact();
        _scene.Step(2);

        Assert.Equal(["run after"], Runs);
        Assert.Contains("Could not find ActionList to run.", _scene.World.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Both parents start the same child, whose long wait keeps it active throughout. The run
    /// action's isSkippable follows the list that runs it: true for the ordinary list, false for
    /// the one in the background.
    /// </summary>
    [Fact]
    public void TheRunLoopHandsTheRunningListsSkippabilityToTheRunAction()
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 5f));
        ActionRunActionList blocking = RunOf(child, parallel: true);
        ActionRunActionList background = RunOf(child, parallel: true);
        Cutscene first = Add<Cutscene>("First", blocking);
        Cutscene second = Add<Cutscene>("Second", background);
        second.actionListType = ActionListType.RunInBackground;

        first.Interact();
        // Read before the second list starts the child again, since the flag is expected to change
        // with that run.
        bool queuedFromSkippable = Manager.ActiveLists.Single(e => e.IsFor(child)).inSkipQueue;
        second.Interact();

        Assert.True(blocking.isSkippable);
        Assert.False(background.isSkippable);
        // A list started by an unskippable one asks to join the cutscene that a skip ends.
        Assert.False(queuedFromSkippable);
        // Single also requires that starting the child twice leaves just one active entry for it.
        Assert.True(Manager.ActiveLists.Single(e => e.IsFor(child)).inSkipQueue);
    }

    /// <summary>
    /// The local parameter has the child's id 3, so the child's value goes from 1 to 42. The
    /// missing "run child" shows that it was not started, and the parent still reaches its next
    /// action.
    /// </summary>
    [Fact]
    public void SettingParametersOnlyChangesThemWithoutStartingTheList()
    {
        Cutscene child = Add<Cutscene>("Child", Count("child"));
        child.useParameters = true;
        child.parameters.Add(new ActionParameter(3) { parameterType = ParameterType.Integer, intValue = 1 });
        ActionRunActionList run = RunOf(child);
        run.runMode = RunMode.SetParametersOnly;
        run.localParameters.Add(new ActionParameter(3) { parameterType = ParameterType.Integer, intValue = 42 });
        Cutscene parent = Add<Cutscene>("Parent", run, Count("after"));

        parent.Interact();
        _scene.Step(2);

        Assert.Equal(["run after"], Runs);
        Assert.Equal(42, child.parameters[0].intValue);
    }

    /// <summary>
    /// The entry in parameterIDs links the local parameter to the parent's parameter 5. The child
    /// therefore receives the parent's 9 and not the local parameter's own value. Nothing here
    /// waits, so Interact alone plays both lists to the end.
    /// </summary>
    [Fact]
    public void ALocalParameterLinkedToTheOwnListSendsItsValue()
    {
        Cutscene child = Add<Cutscene>("Child", Count("child"));
        child.useParameters = true;
        child.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer });
        ActionRunActionList run = RunOf(child);
        run.runMode = RunMode.SetParametersAndRun;
        run.localParameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer });
        run.parameterIDs.Add(5);
        Cutscene parent = Add<Cutscene>("Parent", run);
        parent.useParameters = true;
        parent.parameters.Add(new ActionParameter(5) { parameterType = ParameterType.Integer, intValue = 9 });

        parent.Interact();

        Assert.Equal(9, child.parameters[0].intValue);
        Assert.Equal(["run child"], Runs);
    }

    /// <summary>
    /// The target has only parameter 7, while the action holds 0 and 1. The first run gives id 7 to
    /// the first local parameter, which keeps its 4, and drops the second. The second run then
    /// finds a matching set and has nothing to report.
    /// </summary>
    [Fact]
    public void LocalParametersThatDoNotMatchTheTargetAreReportedOnce()
    {
        Cutscene child = Add<Cutscene>("Child", Count("child"));
        child.useParameters = true;
        child.parameters.Add(new ActionParameter(7) { parameterType = ParameterType.Integer });
        ActionRunActionList run = RunOf(child);
        run.runMode = RunMode.SetParametersAndRun;
        run.localParameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 4 });
        run.localParameters.Add(new ActionParameter(1) { parameterType = ParameterType.Integer, intValue = 5 });
        Cutscene parent = Add<Cutscene>("Parent", run);

        parent.Interact();
        _scene.Step(3);
        parent.Interact();
        _scene.Step(3);

        // Fails for no match as well as for two, so it proves the warning came once over both
        // runs.
        Assert.Single(_scene.World.Messages(LogLevel.Warning), m => m.StartsWith("Parameter mismatch detected"));
        // The first local value takes the target's identifier, so its value still arrives.
        Assert.Equal(4, child.parameters[0].intValue);
        Assert.Single(run.localParameters);
    }

    /// <summary>
    /// Actions count from zero, so index 1 starts at "b". A parameter overrides that index, and 2
    /// starts at "c". Starting from the beginning ignores the index altogether.
    /// </summary>
    [Theory]
    [InlineData(true, -1, new[] { "run a", "run b", "run c" })]
    [InlineData(false, -1, new[] { "run b", "run c" })]
    [InlineData(false, 2, new[] { "run c" })]
    public void ARunStartsFromTheFirstActionOrTheOneChosen(bool fromStart, int byParameter, string[] expected)
    {
        Cutscene child = Add<Cutscene>("Child", Count("a"), Count("b"), Count("c"));
        ActionRunActionList run = RunOf(child);
        run.runFromStart = fromStart;
        run.jumpToAction = 1;
        // Set in all rows. Where byParameter is -1 the parent gets no parameter 0, so the id finds
        // nothing and jumpToAction stays in force.
        run.jumpToActionParameterID = 0;
        Cutscene parent = Add<Cutscene>("Parent", run);
        if (byParameter >= 0)
        {
            parent.useParameters = true;
            parent.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = byParameter });
        }

        parent.Interact();

        Assert.Equal(expected, Runs);
    }

    /// <summary>
    /// This action is built with its constructor and not with CreateNew, so no outputs are set up.
    /// Running it turns it into a parallel run whose first ending is Stop, which is why "after" is
    /// not reached although the child plays on.
    /// </summary>
    [Fact]
    public void ARunWrittenWithoutOutputsHandsOverAndItsListStops()
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 0.3f), Count("child"));
        var legacy = new ActionRunActionList { actionList = child };
        Cutscene parent = Add<Cutscene>("Parent", legacy, Count("after"));

        parent.Interact();
        _scene.Step(6);

        Assert.Equal(["run child"], Runs);
        Assert.True(legacy.runInParallel);
        Assert.Equal(ResultAction.Stop, legacy.endings[0].resultAction);
    }

    /// <summary>
    /// One copy of the asset is already running when the parent starts another. The manager must
    /// then count one instance, and it must be the new one: the first copy no longer exists and the
    /// action holds a different object.
    /// </summary>
    [Fact]
    public void AnAssetThatCannotRunTwiceHasItsRunningCopyEndedFirst()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", false);
        asset.actions = [WaitFor("w", 5f)];
        Cutscene parent = Add<Cutscene>("Parent", ActionRunActionList.CreateNew(asset, runInParallel: true));
        RuntimeActionList first = TaleGame.RunActionListAsset(asset, 0, false)!;

        parent.Interact();
        _scene.Step();

        ActionRunActionList run = (ActionRunActionList)parent.actions[0]!;
        Assert.NotSame(first, run.runtimeActionList);
        Assert.False(first.Exists());
        Assert.Equal(1, VuvuVevaraz.actionListAssetManager!.GetNumInstances(asset));
    }

    /// <summary>
    /// The asset is created without the parallel option, so the parent is held. Nothing has run
    /// after two steps, and by six the asset's count comes ahead of the parent's.
    /// </summary>
    [Fact]
    public void ARunOfAnAssetWaitsForItsCopy()
    {
        ActionListAsset asset = ListFixtures.Asset("Door", true);
        asset.actions = [WaitFor("w", 0.3f), Count("asset")];
        Cutscene parent = Add<Cutscene>("Parent", ActionRunActionList.CreateNew(asset), Count("after"));

        parent.Interact();
        _scene.Step(2);
        Assert.Empty(Runs);
        _scene.Step(4);

        Assert.Equal(["run asset", "run after"], Runs);
    }

    /// <summary>
    /// The parent is skipped without ever being started. The child's entries come before "skip
    /// after", so the run action skips the whole other list before the parent moves on, and the
    /// five-second wait costs no time.
    /// </summary>
    [Fact]
    public void ASkippedRunSkipsTheOtherListToo()
    {
        Cutscene child = Add<Cutscene>("Child", WaitFor("w", 5f), Count("child"));
        Cutscene parent = Add<Cutscene>("Parent", RunOf(child), Count("after"));

        parent.Skip();

        Assert.Equal(["skip w", "skip child", "skip after"], Trace.Lines);
    }
}
