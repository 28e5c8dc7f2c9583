namespace Tale;

/// <summary>What a Constrain action does with a lock.</summary>
public enum LockType
{
    /// <summary>The control is enabled (the lock cleared).</summary>
    Enabled = 0,
    /// <summary>The control is disabled (the lock set).</summary>
    Disabled = 1,
    /// <summary>Left as it is.</summary>
    NoChange = 2,
}
