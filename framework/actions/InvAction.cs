namespace Tale;

/// <summary>Whether an action adds something, removes it, or replaces one thing by another.</summary>
public enum InvAction
{
    /// <summary>Adds it.</summary>
    Add = 0,
    /// <summary>Removes it.</summary>
    Remove = 1,
    /// <summary>Replaces one thing by another.</summary>
    Replace = 2,
}
