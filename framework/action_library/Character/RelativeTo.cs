namespace Tale;

/// <summary>What a Face direction action's direction is relative to.</summary>
public enum RelativeTo
{
    /// <summary>The camera.</summary>
    Camera = 0,
    /// <summary>The character.</summary>
    Character = 1,
}
