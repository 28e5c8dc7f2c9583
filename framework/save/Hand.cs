namespace Tale;

/// <summary>A character's hand.</summary>
public enum Hand
{
    /// <summary>The left hand.</summary>
    Left = 0,
    /// <summary>The right hand.</summary>
    Right = 1,
}
