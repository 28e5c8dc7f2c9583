namespace Tale;

/// <summary>What an action does with one system or control: switches it on, switches it off, or leaves it.</summary>
public enum LockType
{
    /// <summary>Switches it on.</summary>
    Enabled = 0,
    /// <summary>Switches it off.</summary>
    Disabled = 1,
    /// <summary>Leaves it as it is.</summary>
    NoChange = 2,
}
