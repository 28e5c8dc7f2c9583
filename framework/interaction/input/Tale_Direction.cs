namespace Tale;

/// <summary>A screen direction.</summary>
public enum Tale_Direction
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Up.</summary>
    Up = 1,
    /// <summary>Down.</summary>
    Down = 2,
    /// <summary>Left.</summary>
    Left = 3,
    /// <summary>Right.</summary>
    Right = 4,
}
