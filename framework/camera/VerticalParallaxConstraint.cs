namespace Tale;

/// <summary>Which edge of a background bounds a parallax layer vertically.</summary>
public enum VerticalParallaxConstraint
{
    /// <summary>The top edge.</summary>
    Top = 0,
    /// <summary>The bottom edge.</summary>
    Bottom = 1,
}
