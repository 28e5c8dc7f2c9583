namespace Tale;

/// <summary>Which edge of a background bounds a parallax layer horizontally.</summary>
public enum HorizontalParallaxConstraint
{
    /// <summary>The left edge.</summary>
    Left = 0,
    /// <summary>The right edge.</summary>
    Right = 1,
}
