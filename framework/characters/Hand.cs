namespace Tale;

/// <summary>A hand of a character.</summary>
public enum Hand
{
    /// <summary>The left hand.</summary>
    Left = 0,
    /// <summary>The right hand.</summary>
    Right = 1,
}
