namespace Tale;

/// <summary>What the objective checks share: whose state of an objective they read.</summary>
internal static class ObjectiveCheckRules
{
    /// <summary>
    /// The state the objective has reached for <paramref name="playerID"/> when <paramref name="setPlayer"/> names a
    /// player for a per-player objective, else for the active player; nothing when it was never set.
    /// </summary>
    public static ObjectiveState? StateOf(int objectiveID, bool setPlayer, int playerID)
    {
        int player = setPlayer && VuvuVevaraz.inventoryManager is { } manager && manager.ObjectiveIsPerPlayer(objectiveID) ? playerID : -1;
        return VuvuVevaraz.runtimeObjectives?.GetObjectiveState(objectiveID, player);
    }
}
