namespace Tale;

/// <summary>What a character is doing.</summary>
public enum CharState
{
    /// <summary>Standing still.</summary>
    Idle = 0,
    /// <summary>Driven by an action or script, keeping still.</summary>
    Custom = 1,
    /// <summary>Moving.</summary>
    Move = 2,
    /// <summary>Slowing down to a stop.</summary>
    Decelerate = 3,
}
