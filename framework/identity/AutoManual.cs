namespace Tale;

/// <summary>How the authors' tools assign a constant identifier; it has no effect in the running game.</summary>
public enum AutoManual
{
    /// <summary>Assigned by the tools.</summary>
    Automatic = 0,
    /// <summary>Set by hand.</summary>
    Manual = 1,
}
