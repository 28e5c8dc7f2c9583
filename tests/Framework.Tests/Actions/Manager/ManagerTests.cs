/*
 * Checks how the list manager moves the game in and out of the cutscene state, skips queued lists,
 * guards against endless loops and delays autosaves. Tests start lists with Interact or Skip,
 * advance the world in steps and compare the recorded runs. The scene is created with
 * CountingSaveSystem, whose static counter stands for autosaves and starts again from zero
 * whenever the system is created.
 */
using Stage;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.Actions;

public sealed class ManagerTests : IDisposable
{
    private readonly ListScene _scene = new(typeof(CountingSaveSystem));

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(ActionListType.PauseGameplay, GameState.Cutscene)]
    [InlineData(ActionListType.RunInBackground, GameState.Normal)]
    public void ABlockingListPutsTheGameInTheCutsceneStateUntilItEnds(ActionListType type, GameState whileRunning)
    {
        // Half a second is longer than the first step and shorter than the seven steps in all, so
        // the state is read once during the list and once after it.
        Cutscene list = Add<Cutscene>("List", WaitFor("w", 0.5f));
        list.actionListType = type;

        list.Interact();
        _scene.Step(1);
        Assert.Equal(whileRunning, State);
        _scene.Step(6);

        Assert.Equal(GameState.Normal, State);
    }

    [Fact]
    public void TheEndCutsceneInputRunsTheRemainingSkipPathsWithTheOutputsTakenBefore()
    {
        Trace.Flags["door"] = false;
        // With the flag false the check takes SkipTo(2) and passes over "open" at index 1. Raising
        // the flag before the skip would lead a second evaluation into "open", so its absence from
        // Runs proves that the output taken earlier is used again.
        var check = With(new ActionTestCheck { flag = "door" }, Continue, SkipTo(2));
        Cutscene list = Add<Cutscene>("List", check, Count("open"), WaitFor("w", 10f), Count("end"));
        list.Interact();
        _scene.Step(2);
        Trace.Flags["door"] = true;

        Input.SimulateButtonPress("EndCutscene");
        _scene.Step(1);

        Assert.Equal(["skip w", "skip end"], Runs);
        Assert.Equal(GameState.Normal, State);
        Assert.Equal(1, _scene.Ends);
    }

    [Fact]
    public void SkippingStopsSkippableBlockingListsOutsideTheQueueAndLeavesBackgroundListsRunning()
    {
        Cutscene queued = Add<Cutscene>("Queued", WaitFor("q", 10f), Count("queued"));
        Cutscene outside = Add<Cutscene>("Outside", WaitFor("o", 10f), Count("outside"));
        Cutscene background = Add<Cutscene>("Background", WaitFor("b", 1f), Count("background"));
        background.actionListType = ActionListType.RunInBackground;
        queued.Interact();
        // The second argument keeps this list out of the skip queue. It is therefore ended without
        // its actions being skipped through, and neither "o" nor "outside" is recorded.
        outside.Interact(0, false);
        background.Interact();

        Manager.EndCutscene();
        _scene.Step(12);

        Assert.Equal(["skip q", "skip queued", "run background"], Runs);
        Assert.False(Manager.IsListRunning(outside));
    }

    [Fact]
    public void EndCutsceneOutsideASkippableCutsceneDoesNothing()
    {
        Cutscene list = Add<Cutscene>("List", WaitFor("w", 0.3f), Count("after"));
        // Since the list may not be skipped, it waits out its 0.3 seconds and records "run after"
        // rather than "skip after".
        list.isSkippable = false;
        list.Interact();

        Manager.EndCutscene();
        _scene.Step(5);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void SkippingALoopingGraphEndsWithTheLoopWarning()
    {
        // The two actions lead to each other, so the skip would never finish by itself. The seven
        // runs are a, b, a, b, a, b, a, after which the manager warns and ends the list.
        Cutscene list = Add<Cutscene>("Loop", Count("a", SkipTo(1)), Count("b", SkipTo(0)));

        list.Skip();
        _scene.Step(1);

        Assert.Equal(7, Runs.Count());
        Assert.Contains("7 Looping ActionList 'Loop' detected while skipping - ending prematurely to avoid a StackOverflow exception.", _scene.World.Messages(LogLevel.Warning));
        Assert.False(Manager.IsListRunning(list));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AnAutosaveAfterAListWaitsUntilGameplayResumes(bool anotherCutsceneRuns, int savesAtEnd)
    {
        Cutscene list = Add<Cutscene>("List", Count("a"));
        list.autosaveAfter = true;
        Cutscene other = Add<Cutscene>("Other", WaitFor("w", 1f));
        if (anotherCutsceneRuns)
            other.Interact();

        list.Interact();
        _scene.Step(1);
        // With no other cutscene the save comes within one step. Otherwise it waits for the
        // one-second list, and the last check shows that it then happens exactly once.
        Assert.Equal(savesAtEnd, CountingSaveSystem.Saves);
        _scene.Step(12);

        Assert.Equal(1, CountingSaveSystem.Saves);
    }

    [Fact]
    public void IsGameplayBlockedIgnoresTheListOfTheGivenAction()
    {
        ActionTestWait wait = WaitFor("w", 1f);
        Add<Cutscene>("List", wait).Interact();

        Assert.True(Manager.IsGameplayBlocked());
        Assert.False(Manager.IsGameplayBlocked(wait));
    }
}

/// <summary>Counts autosaves.</summary>
public sealed class CountingSaveSystem : SaveSystem
{
    /// <summary>
    /// Static so that tests can read it without holding the instance that the world creates.
    /// </summary>
    public static int Saves;

    protected override void OnCreate() => Saves = 0;

    public override void SaveSaveGame(int saveID, bool overwriteLabel = true, string newLabel = "")
    {
        // Counts saves to ID 0 and writes nothing, as the base method is not called.
        if (saveID == 0)
            Saves++;
    }
}
