namespace Tale;

/// <summary>What an objective's state means.</summary>
public enum ObjectiveStateType
{
    /// <summary>The objective is under way.</summary>
    Active = 1,
    /// <summary>The objective is reached.</summary>
    Complete = 2,
    /// <summary>The objective is failed.</summary>
    Fail = 3,
}
