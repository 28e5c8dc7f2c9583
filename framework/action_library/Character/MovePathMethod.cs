namespace Tale;

/// <summary>What a Move along path action does.</summary>
public enum MovePathMethod
{
    /// <summary>Follows the given path.</summary>
    MoveOnNewPath = 0,
    /// <summary>Stops the character.</summary>
    StopMoving = 1,
    /// <summary>Resumes the last path.</summary>
    ResumeLastSetPath = 2,
}
