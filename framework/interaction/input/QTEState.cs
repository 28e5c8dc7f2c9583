namespace Tale;

/// <summary>Where the quick-time event stands.</summary>
public enum QTEState
{
    /// <summary>None has run.</summary>
    None = 0,
    /// <summary>The last was won.</summary>
    Win = 1,
    /// <summary>The last was lost.</summary>
    Lose = 2,
    /// <summary>One is running.</summary>
    Running = 3,
}
