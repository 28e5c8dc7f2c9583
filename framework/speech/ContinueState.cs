namespace Tale;

/// <summary>Whether an action waiting on a line's "[continue]" or "[hold]" point may go on.</summary>
public enum ContinueState
{
    /// <summary>The point is not reached.</summary>
    None = 0,
    /// <summary>The point is reached; the waiting action may go on.</summary>
    Pending = 1,
    /// <summary>The waiting action has gone on.</summary>
    Continued = 2,
}
