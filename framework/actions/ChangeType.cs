namespace Tale;

/// <summary>Whether an action switches something on or off.</summary>
public enum ChangeType
{
    /// <summary>Switches it on.</summary>
    Enable = 0,
    /// <summary>Switches it off.</summary>
    Disable = 1,
}
