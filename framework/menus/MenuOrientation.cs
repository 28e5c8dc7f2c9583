namespace Tale;

/// <summary>The direction along which things are laid out.</summary>
public enum MenuOrientation
{
    /// <summary>Across.</summary>
    Horizontal = 0,
    /// <summary>Down.</summary>
    Vertical = 1,
}
