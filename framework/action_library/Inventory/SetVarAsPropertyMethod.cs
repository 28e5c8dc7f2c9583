namespace Tale;

/// <summary>Whose property a variable is set from.</summary>
public enum SetVarAsPropertyMethod
{
    /// <summary>A given item's.</summary>
    SpecificItem = 0,
    /// <summary>The selected item's.</summary>
    SelectedItem = 1,
}
