namespace Tale;

/// <summary>Follows the output of an objective's state: 0 when it was never set, else 1 + the state's place among the objective's states.</summary>
public class ActionObjectiveCheck : ActionCheckMultiple
{
    /// <summary>The objective.</summary>
    public int objectiveID;
    /// <summary>The player whose own state is read, for a per-player objective.</summary>
    public int playerID;
    /// <summary>A per-player objective is read for <see cref="playerID"/> instead of the active player.</summary>
    public bool setPlayer;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Objective;

    /// <inheritdoc />
    public override string Title => "Check state";

    /// <inheritdoc />
    public override string Description => "Queries the current state of an objective.";

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (numSockets <= 0 || VuvuVevaraz.inventoryManager?.GetObjective(objectiveID) is not { } objective)
            return -1;
        ObjectiveState? state = ObjectiveCheckRules.StateOf(objectiveID, setPlayer, playerID);
        return state is null ? 0 : 1 + objective.states.IndexOf(state);
    }
}
