namespace Stage;

/// <summary>How far a calculated path goes.</summary>
public enum NavPathStatus
{
    /// <summary>The path reaches the target.</summary>
    Complete,

    /// <summary>The target cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial,

    /// <summary>No path: the start is not on a navigation mesh.</summary>
    Invalid,
}
