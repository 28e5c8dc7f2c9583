namespace Tale;

/// <summary>How an interaction icon is shown.</summary>
public enum Tale_DisplayType
{
    /// <summary>The icon.</summary>
    IconOnly = 0,
    /// <summary>The label.</summary>
    TextOnly = 1,
    /// <summary>Both.</summary>
    IconAndText = 2,
}
