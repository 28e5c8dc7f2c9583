using Stage;

namespace Tale;

/// <summary>The state one objective has reached, saved as objective ":" state.</summary>
public class ObjectiveInstance
{
    /// <summary>The authored objective; nothing when the identifier named none.</summary>
    public Objective? linkedObjective;
    /// <summary>The identifier of the state reached.</summary>
    public int currentStateID;

    /// <summary>The objective with that identifier, in its state 0.</summary>
    public ObjectiveInstance(int objectiveID) : this(objectiveID, 0) { }

    /// <summary>The objective with that identifier, in the given state (taken as it is).</summary>
    public ObjectiveInstance(int objectiveID, int startingStateID)
    {
        linkedObjective = VuvuVevaraz.inventoryManager?.GetObjective(objectiveID);
        currentStateID = startingStateID;
    }

    /// <summary>An objective's state read from its saved text; an entry that does not read names no objective.</summary>
    public ObjectiveInstance(string saveData)
    {
        string[] parts = (saveData ?? "").Split(':');
        if (parts.Length != 2 || !InvariantText.TryParseInt(parts[0], out int objectiveID))
            return;
        linkedObjective = VuvuVevaraz.inventoryManager?.GetObjective(objectiveID);
        currentStateID = InvariantText.ParseInt(parts[1], 0);
    }

    /// <summary>The authored objective.</summary>
    public Objective? Objective => linkedObjective;

    /// <summary>
    /// The state reached. A change is refused while a locked Complete or Fail state holds (an information line says so)
    /// and for a state the objective does not have (with a warning); a real change raises the objective update event.
    /// </summary>
    public int CurrentStateID
    {
        get => currentStateID;
        set
        {
            if (linkedObjective is not { } objective)
                return;
            if (CurrentState is { } current
                && ((current.stateType == ObjectiveStateType.Complete && objective.lockStateWhenComplete)
                    || (current.stateType == ObjectiveStateType.Fail && objective.lockStateWhenFail)))
            {
                if (value != currentStateID)
                    TaleDebug.Log("Cannot update the state of " + (current.stateType == ObjectiveStateType.Complete ? "completed" : "failed")
                        + " Objective " + objective.Title + " as it is locked.");
                return;
            }
            if (objective.GetState(value) is null)
            {
                TaleDebug.LogWarning("Cannot set the state of objective " + objective.ID + " to " + value + " because it does not exist!");
                return;
            }
            bool changed = value != currentStateID;
            currentStateID = value;
            if (changed)
                VuvuVevaraz.eventManager?.Call_OnObjectiveUpdate(this);
        }
    }

    /// <summary>The state reached, or nothing when the objective has no state of that identifier.</summary>
    public ObjectiveState? CurrentState => linkedObjective?.GetState(currentStateID);

    /// <summary>The saved text: objective ":" state.</summary>
    public string SaveData => InvariantText.ToText(linkedObjective?.ID ?? -1) + ":" + InvariantText.ToText(currentStateID);
}
