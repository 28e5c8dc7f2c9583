namespace Tale;

/// <summary>A set of game states, one bit each.</summary>
[Flags]
public enum FlagsGameState
{
    /// <summary>No state.</summary>
    None = 0,
    /// <summary>Normal play.</summary>
    Normal = 1,
    /// <summary>A cutscene.</summary>
    Cutscene = 2,
    /// <summary>Dialogue options are shown.</summary>
    DialogOptions = 4,
    /// <summary>Paused.</summary>
    Paused = 8,
}
