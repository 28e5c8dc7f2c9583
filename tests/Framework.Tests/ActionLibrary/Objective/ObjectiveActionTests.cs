/*
 * Checks how objective actions change objective states and how the two check actions turn a state
 * into an output socket. The world is built with two objectives, and Set makes the action that
 * moves one of them to a state before a check reads it. Unknown IDs are covered too, since the two
 * checks answer them differently.
 */
using Tale.Tests.Inventory;

namespace Tale.Tests.ActionLibrary;

public sealed class ObjectiveActionTests : IDisposable
{
    private readonly InventoryWorld _world = new(manager =>
    {
        manager.objectives.Add(new Objective { ID = 0, title = "Escape" });
        // The state IDs 0 and 4 leave a gap, so a state's ID and its place in the list differ and
        // a check that confuses them is caught.
        manager.objectives.Add(new Objective
        {
            ID = 1,
            title = "Cellar",
            states = [new(0, "Started", ObjectiveStateType.Active), new(4, "Lost", ObjectiveStateType.Fail)],
        });
    });

    public void Dispose() => _world.Dispose();

    private static RuntimeObjectives Objectives => VuvuVevaraz.runtimeObjectives!;

    private static ActionObjectiveSet Set(int objectiveID, int stateID, bool selectAfter = false, bool setPlayer = false) =>
        new() { objectiveID = objectiveID, newStateID = stateID, selectAfter = selectAfter, setPlayer = setPlayer, playerID = 3 };

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 4, 2)]
    [InlineData(9, -1, -1)]
    public void ACheckOfTheStateFollowsNoneOrOnePastTheStatesPlace(int objectiveID, int stateID, int output)
    {
        // A state of -1 in the data means the objective is left unset, so the check meets it with
        // no state.
        if (stateID >= 0)
            Set(objectiveID, stateID).Run();

        // Output 0 is kept for "no state", and a state gives its place plus one: state 4 of
        // objective 1 is at place 1 and gives 2, not 5. An unknown objective gives -1.
        Assert.Equal(output, new ActionObjectiveCheck { objectiveID = objectiveID }.GetNextOutputIndex());
        Assert.Equal(-1, new ActionObjectiveCheck { objectiveID = objectiveID, numSockets = 0 }.GetNextOutputIndex());
    }

    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 2)]
    [InlineData(1, 4, 3)]
    [InlineData(9, -1, 0)]
    public void ACheckOfTheStateTypeFollowsTheType(int objectiveID, int stateID, int output)
    {
        if (stateID >= 0)
            Set(objectiveID, stateID).Run();

        // Here the type decides and not the place: the Fail state of objective 1 is second in its
        // list yet gives 3. An unknown objective gives 0, unlike the -1 of the state check.
        Assert.Equal(output, new ActionObjectiveCheckType { objectiveID = objectiveID }.GetNextOutputIndex());
        Assert.Equal(4, new ActionObjectiveCheckType().NumSockets);
    }

    [Fact]
    public void ASetForAPlayerOfASharedObjectiveChangesTheSharedStateAndSelectsIt()
    {
        var menu = new RecordingMenu();
        VuvuVevaraz.playerMenus!.menus.Add(menu);

        Set(0, 0, selectAfter: true, setPlayer: true).Run();

        Assert.Equal("Started", Objectives.GetObjectiveState(0)!.label);
        Assert.Same(Objectives.GetObjective(0), Objectives.SelectedObjective);
        // The menu is recalculated once, although both the state and the selection change.
        Assert.Equal(1, menu.Recalculations);
    }

    [Fact]
    public void ASetOfAnUnknownObjectiveChangesNothing()
    {
        Set(9, 0).Run();

        Assert.Empty(Objectives.GetObjectives());
        Assert.Contains("Cannot set the state of objective 9 because that ID does not exist!", _world.Warnings);
    }
}
