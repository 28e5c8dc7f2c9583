using Stage;

namespace Tale;

/// <summary>
/// The states the objectives have reached: the current player's own objectives and those shared by all players, and
/// the objective selected for display. Lives on the persistent engine object.
/// </summary>
public class RuntimeObjectives : Behaviour
{
    /// <summary>The current player's own objectives.</summary>
    public List<ObjectiveInstance> playerObjectiveInstances = new();
    /// <summary>The objectives shared by all players.</summary>
    public List<ObjectiveInstance> globalObjectiveInstances = new();
    /// <summary>The objective selected for display.</summary>
    public ObjectiveInstance? selectedObjectiveInstance;

    /// <summary>Starts a game with no objectives.</summary>
    public virtual void OnInitPersistentEngine() => ClearAll();

    /// <summary>Forgets every objective.</summary>
    public void ClearAll()
    {
        playerObjectiveInstances.Clear();
        globalObjectiveInstances.Clear();
    }

    /// <summary>Forgets the current player's own objectives.</summary>
    public virtual void ClearUniqueToPlayer() => playerObjectiveInstances.Clear();

    /// <summary>
    /// Sets an objective's state, selecting it when asked (also when the change is refused). An objective set for the
    /// first time joins the player's own objectives when it is per player, else the shared ones.
    /// </summary>
    public void SetObjectiveState(int objectiveID, int newStateID, bool selectAfter = false)
    {
        if (GetObjective(objectiveID) is { } existing)
        {
            existing.CurrentStateID = newStateID;
            if (selectAfter)
                SelectedObjective = existing;
            return;
        }
        var instance = new ObjectiveInstance(objectiveID, newStateID);
        if (instance.Objective is not { } objective)
        {
            TaleDebug.LogWarning("Cannot set the state of objective " + objectiveID + " because that ID does not exist!");
            return;
        }
        bool ownState = objective.perPlayer && VuvuVevaraz.settingsManager is { playerSwitching: PlayerSwitching.Allow };
        (ownState ? playerObjectiveInstances : globalObjectiveInstances).Add(instance);
        if (selectAfter)
            SelectedObjective = instance;
        VuvuVevaraz.eventManager?.Call_OnObjectiveUpdate(instance);
    }

    /// <summary>Sets an objective to its last state of that type; nothing when it has none.</summary>
    public void SetObjectiveState(int objectiveID, ObjectiveStateType newStateType, bool selectAfter)
    {
        if (VuvuVevaraz.inventoryManager?.GetObjective(objectiveID) is not { } objective)
            return;
        int stateID = -1;
        foreach (ObjectiveState state in objective.states)
            if (state is not null && state.stateType == newStateType)
                stateID = state.ID;
        if (stateID >= 0)
            SetObjectiveState(objectiveID, stateID, selectAfter);
    }

    /// <summary>Sets an objective's state for a player: in his record when the objective is per player and he is not active.</summary>
    public void SetObjectiveState(int objectiveID, int newStateID, int playerID)
    {
        InventoryManager? manager = VuvuVevaraz.inventoryManager;
        SaveSystem? saveSystem = VuvuVevaraz.saveSystem;
        if (manager is null || saveSystem is null || !manager.ObjectiveIsPerPlayer(objectiveID) || playerID < 0 || playerID == saveSystem.CurrentPlayerID)
        {
            SetObjectiveState(objectiveID, newStateID, false);
            return;
        }
        if (saveSystem.GetPlayerData(playerID) is not { } record)
            return;
        List<ObjectiveInstance> stored = Parse(record.playerObjectivesData);
        if (stored.Find(instance => instance.Objective?.ID == objectiveID) is { } existing)
            existing.CurrentStateID = newStateID;
        else if (manager.GetObjective(objectiveID) is not null)
            stored.Add(new ObjectiveInstance(objectiveID, newStateID));
        saveSystem.AssignObjectivesToPlayer(Join(stored), playerID);
    }

    /// <summary>The state an objective has reached: the player's own first, then the shared; nothing when it was never set.</summary>
    public ObjectiveState? GetObjectiveState(int objectiveID) => GetObjective(objectiveID)?.CurrentState;

    /// <summary>The state an objective has reached for a player: from his record when the objective is per player and he is not active.</summary>
    public ObjectiveState? GetObjectiveState(int objectiveID, int playerID)
    {
        SaveSystem? saveSystem = VuvuVevaraz.saveSystem;
        if (VuvuVevaraz.inventoryManager is not { } manager || !manager.ObjectiveIsPerPlayer(objectiveID) || playerID < 0
            || saveSystem is null || playerID == saveSystem.CurrentPlayerID)
            return GetObjectiveState(objectiveID);
        if (saveSystem.GetPlayerData(playerID) is not { } record)
            return null;
        return Parse(record.playerObjectivesData).Find(instance => instance.Objective?.ID == objectiveID)?.CurrentState;
    }

    /// <summary>The live state of an objective: the player's own first, then the shared; nothing when it was never set.</summary>
    public ObjectiveInstance? GetObjective(int objectiveID) =>
        playerObjectiveInstances.Find(instance => instance.Objective?.ID == objectiveID)
        ?? globalObjectiveInstances.Find(instance => instance.Objective?.ID == objectiveID);

    /// <summary>Forgets an objective: the player's own state of it, else the shared one.</summary>
    public void CancelObjective(int objectiveID)
    {
        int own = playerObjectiveInstances.FindIndex(instance => instance.Objective?.ID == objectiveID);
        if (own >= 0)
            playerObjectiveInstances.RemoveAt(own);
        else
        {
            int shared = globalObjectiveInstances.FindIndex(instance => instance.Objective?.ID == objectiveID);
            if (shared >= 0)
                globalObjectiveInstances.RemoveAt(shared);
        }
    }

    /// <summary>Every objective set: the player's own, then the shared ones.</summary>
    public ObjectiveInstance[] GetObjectives() => [.. playerObjectiveInstances, .. globalObjectiveInstances];

    /// <summary>The objectives whose state is of that type; one in a state its objective does not have is in no such list.</summary>
    public ObjectiveInstance[] GetObjectives(ObjectiveStateType objectiveStateType) =>
        GetObjectives().Where(instance => instance.CurrentState?.stateType == objectiveStateType).ToArray();

    /// <summary>The objectives a list of that display type shows; one in a state its objective does not have is in none.</summary>
    public ObjectiveInstance[] GetObjectives(ObjectiveDisplayType objectiveDisplayType) =>
        GetObjectives().Where(instance => instance.CurrentState is { } state && state.DisplayTypeMatches(objectiveDisplayType)).ToArray();

    /// <summary>The objective selected for display; selecting one raises the objective select event.</summary>
    public ObjectiveInstance? SelectedObjective
    {
        get => selectedObjectiveInstance;
        set
        {
            selectedObjectiveInstance = value;
            if (value is not null)
                VuvuVevaraz.eventManager?.Call_OnObjectiveSelect(value);
        }
    }

    /// <summary>Selects the objective with that identifier, or nothing when it was never set.</summary>
    public void SelectObjective(int objectiveID) => SelectedObjective = GetObjective(objectiveID);

    /// <summary>Selects no objective, raising nothing.</summary>
    public void DeselectObjective() => selectedObjectiveInstance = null;

    /// <summary>Writes the current player's own objectives into his record.</summary>
    public PlayerData SavePlayerObjectives(PlayerData playerData)
    {
        playerData.playerObjectivesData = Join(playerObjectiveInstances);
        return playerData;
    }

    /// <summary>Takes the current player's own objectives from his record; the selection is cleared.</summary>
    public virtual void AssignPlayerObjectives(PlayerData playerData)
    {
        playerObjectiveInstances = Parse(playerData.playerObjectivesData);
        selectedObjectiveInstance = null;
    }

    /// <summary>Writes the shared objectives into the main record.</summary>
    public virtual MainData SaveGlobalObjectives(MainData mainData)
    {
        mainData.globalObjectivesData = Join(globalObjectiveInstances);
        return mainData;
    }

    /// <summary>Takes the shared objectives from the main record; the selection is cleared.</summary>
    public virtual void AssignGlobalObjectives(MainData mainData)
    {
        globalObjectiveInstances = Parse(mainData.globalObjectivesData);
        selectedObjectiveInstance = null;
    }

    private static string Join(List<ObjectiveInstance> instances) => string.Join("|", instances.Select(static instance => instance.SaveData));

    // Entries that do not split into two parts or name no objective are skipped with a log line.
    private static List<ObjectiveInstance> Parse(string? data)
    {
        var instances = new List<ObjectiveInstance>();
        if (string.IsNullOrEmpty(data))
            return instances;
        foreach (string piece in data.Split('|'))
        {
            if (piece.Length == 0)
                continue;
            var instance = new ObjectiveInstance(piece);
            if (instance.Objective is not null)
                instances.Add(instance);
            else
                DamagedSaveText.Skipped("objective", piece, "it names no objective");
        }
        return instances;
    }
}
