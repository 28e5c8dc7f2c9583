namespace Tale;

/// <summary>What a parent action does.</summary>
public enum ParentAction
{
    /// <summary>Sets the parent.</summary>
    SetParent = 0,
    /// <summary>Clears the parent.</summary>
    ClearParent = 1,
}
