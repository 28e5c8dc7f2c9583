namespace Tale;

/// <summary>How the list editor arranges actions.</summary>
public enum DisplayActionsInEditor
{
    /// <summary>Side by side.</summary>
    ArrangedHorizontally = 0,
    /// <summary>One below the other.</summary>
    ArrangedVertically = 1,
}
