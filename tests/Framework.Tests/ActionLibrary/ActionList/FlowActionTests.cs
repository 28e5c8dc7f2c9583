/*
 * Builds small lists in code and checks how branches fork and join and how comments are logged.
 * ListScene gives each test its world and the helpers: Count leaves a "run" line when it runs,
 * WaitFor leaves "start" and "end" lines, and SkipTo names the next action by its index from 0. A
 * test adds a list, starts it with Interact, steps the scene where time must pass, and compares
 * the trace or the log.
 */
using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

/// <summary>Forking and joining branches, and comments.</summary>
public sealed class FlowActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void OnlyTheLastOfTheJoinedBranchesGoesOnAndALaterArrivalStops()
    {
        // The fork starts 1, 3 and 7. Actions 1 and 3 both lead to the join at 5, so it waits for
        // two. The second arrival runs "joined", which starts "a" once more, and that lone arrival
        // must stop at the join.
        var join = new ActionWaitMultiple();
        Cutscene list = Add<Cutscene>("List",
            ActionParallel.CreateNew(SkipTo(1), SkipTo(3), SkipTo(7)),
            WaitFor("a", 0.2f, SkipTo(5)),
            Count("never"),
            WaitFor("b", 0.5f, SkipTo(5)),
            Count("never either", Stop),
            join,
            Count("joined", SkipTo(1)),
            WaitFor("keeps the list running", 5f, Stop));

        list.Interact();
        Assert.Equal(2, join.triggersToWait);
        // The five-second branch is still running after these steps. Without it the list would end
        // and be reset, and the join would count its arrivals afresh.
        _scene.Step(9);

        Assert.Equal(["run joined"], Runs);
        Assert.Equal(99, join.triggersToWait);
        Assert.Equal(
            ["start a", "start b", "start keeps the list running", "end a", "end b", "start a", "end a"],
            Trace.Lines.Where(l => !l.StartsWith("run ")).Select(l => l.Split(" frame ")[0]));
    }

    [Fact]
    public void AJoinPlacedFirstWarnsAtEveryResetAndLetsTheFirstArrivalThrough()
    {
        var join = new ActionWaitMultiple();
        Cutscene list = Add<Cutscene>("List", join, Count("after"));

        // Compares the whole message, so a change to the warning's wording has to be made here
        // too.
        int Warnings() => _scene.World.Messages(LogLevel.Warning).Count(m => m == "This Action should not be first in an ActionList, as it will prevent others from running!");

        list.Interact();
        Assert.Equal(1, Warnings());
        // Lets the first run come to its end, so that the second Interact is a new start.
        _scene.Step(2);
        Assert.Equal(2, Warnings());
        list.Interact();

        // The start resets the list, and so does its end.
        Assert.Equal(3, Warnings());
        Assert.Equal(["run after", "run after"], Runs);
    }

    [Fact]
    public void ArrivalsByContinuingAndByJumpingAreCountedOncePerAction()
    {
        // Action 0 jumps straight to the join and action 1 names it in both of its outputs; action
        // 2 stops. Two actions lead there, so the count is 2 and not 3.
        var join = new ActionWaitMultiple();
        Action before = Count("before", SkipTo(3), SkipTo(3));
        Cutscene list = Add<Cutscene>("List", Count("start"), before, Count("not leading", Stop), join);
        ((ActionTestCount)list.actions[0]!).SetOutput(new ActionEnd(join));

        // The count is taken at a reset, so the list need not run.
        list.ResetList();

        Assert.Equal(2, join.triggersToWait);
    }

    [Fact]
    public void AForkRunsEveryOutputAtOnce()
    {
        Cutscene list = Add<Cutscene>("List",
            ActionParallel.CreateNew(SkipTo(1), SkipTo(2), SkipTo(3)),
            Count("a", Stop), Count("b", Stop), Count("c", Stop));

        // Nothing is stepped after this, so all three branches must run within the call, in the
        // order of the fork's outputs.
        list.Interact();

        Assert.Equal(["run a", "run b", "run c"], Runs);
    }

    [Theory]
    [InlineData(TaleLogType.AsInfo, LogLevel.Info)]
    [InlineData(TaleLogType.AsWarning, LogLevel.Warning)]
    [InlineData(TaleLogType.AsError, LogLevel.Error)]
    public void ACommentIsLoggedWithItsTokensReplacedAtItsLevel(TaleLogType logType, LogLevel level)
    {
        // The token [var:4] is looked up by id and becomes 12; [param:1] takes the text of the
        // list's parameter with id 1.
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 4, type = VariableType.Integer, val = 12 });
        Cutscene list = Add<Cutscene>("List", ActionComment.CreateNew("Coins: [var:4], door: [param:1]", logType));
        list.useParameters = true;
        list.parameters.Add(new ActionParameter(1) { parameterType = ParameterType.String, stringValue = "open" });

        list.Interact();

        Assert.Contains("Coins: 12, door: open", _scene.World.Messages(level));
    }

    [Theory]
    [InlineData(TaleLogType.No, "text")]
    [InlineData(TaleLogType.AsInfo, "")]
    public void ACommentSaysNothingWhenTurnedOffOrEmpty(TaleLogType logType, string text)
    {
        Cutscene list = Add<Cutscene>("List", ActionComment.CreateNew(text, logType));
        // Drops whatever the setup logged, so the empty log speaks for the run alone.
        _scene.World.Logs.Clear();

        list.Interact();

        Assert.Empty(_scene.World.Logs);
    }
}
