namespace Tale;

/// <summary>The live state of one objective.</summary>
public class ObjectiveInstance
{
    /// <summary>The authored objective.</summary>
    public Objective? Objective;
    /// <summary>The state the objective is in now.</summary>
    public ObjectiveState? CurrentState;
}
