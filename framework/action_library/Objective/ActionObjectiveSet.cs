namespace Tale;

/// <summary>Sets an objective's state.</summary>
public class ActionObjectiveSet : Action
{
    /// <summary>The objective.</summary>
    public int objectiveID;
    /// <summary>The state it is set to.</summary>
    public int newStateID;
    /// <summary>The objective is selected for display too.</summary>
    public bool selectAfter;
    /// <summary>The player whose own state changes, for a per-player objective.</summary>
    public int playerID;
    /// <summary>A per-player objective changes for <see cref="playerID"/> instead of the active player.</summary>
    public bool setPlayer;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Objective;

    /// <inheritdoc />
    public override string Title => "Set state";

    /// <inheritdoc />
    public override string Description => "Updates an objective's current state.";

    /// <inheritdoc />
    public override float Run()
    {
        if (VuvuVevaraz.runtimeObjectives is not { } objectives)
            return 0f;
        if (setPlayer && VuvuVevaraz.inventoryManager is { } manager && manager.ObjectiveIsPerPlayer(objectiveID))
            objectives.SetObjectiveState(objectiveID, newStateID, playerID);
        else
            objectives.SetObjectiveState(objectiveID, newStateID, selectAfter);
        if (VuvuVevaraz.playerMenus is { } menus)
            foreach (Menu menu in menus.GetMenus(true))
                menu?.Recalculate();
        return 0f;
    }
}
