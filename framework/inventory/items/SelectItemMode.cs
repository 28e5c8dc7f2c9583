namespace Tale;

/// <summary>How a selected item is held.</summary>
public enum SelectItemMode
{
    /// <summary>To be used on something.</summary>
    Use = 0,
    /// <summary>To be given to someone.</summary>
    Give = 1,
}
