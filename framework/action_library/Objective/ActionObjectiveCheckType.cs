namespace Tale;

/// <summary>Follows the output of an objective's state type: 0 when it was never set, else 1 Active, 2 Complete, 3 Fail.</summary>
public class ActionObjectiveCheckType : ActionCheckMultiple
{
    /// <summary>The objective.</summary>
    public int objectiveID;
    /// <summary>The player whose own state is read, for a per-player objective.</summary>
    public int playerID;
    /// <summary>A per-player objective is read for <see cref="playerID"/> instead of the active player.</summary>
    public bool setPlayer;

    /// <summary>A check with an output for "never set" and one per state type.</summary>
    public ActionObjectiveCheckType() => numSockets = 4;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Objective;

    /// <inheritdoc />
    public override string Title => "Check state type";

    /// <inheritdoc />
    public override string Description => "Queries the current state type of an objective.";

    /// <inheritdoc />
    public override int GetNextOutputIndex()
    {
        if (VuvuVevaraz.inventoryManager?.GetObjective(objectiveID) is null)
            return 0;
        return ObjectiveCheckRules.StateOf(objectiveID, setPlayer, playerID) is { } state ? (int)state.stateType : 0;
    }
}
