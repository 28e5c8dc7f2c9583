namespace Tale;

/// <summary>What the manage-systems action does with one system.</summary>
public enum LockType
{
    /// <summary>Switches it on.</summary>
    Enabled = 0,
    /// <summary>Switches it off.</summary>
    Disabled = 1,
    /// <summary>Leaves it as it is.</summary>
    NoChange = 2,
}
