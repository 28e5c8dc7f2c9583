namespace Tale;

/// <summary>The eight directions a character can be told to face, relative to the view.</summary>
public enum CharDirection
{
    /// <summary>Away from the viewer.</summary>
    Up = 0,
    /// <summary>Towards the viewer.</summary>
    Down = 1,
    /// <summary>Left.</summary>
    Left = 2,
    /// <summary>Right.</summary>
    Right = 3,
    /// <summary>Away and left.</summary>
    UpLeft = 4,
    /// <summary>Towards and left.</summary>
    DownLeft = 5,
    /// <summary>Away and right.</summary>
    UpRight = 6,
    /// <summary>Towards and right.</summary>
    DownRight = 7,
}
