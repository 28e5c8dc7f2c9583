namespace Tale;

/// <summary>The click state of a frame.</summary>
public enum MouseState
{
    /// <summary>Nothing.</summary>
    Normal = 0,
    /// <summary>A single click.</summary>
    SingleClick = 1,
    /// <summary>A right click.</summary>
    RightClick = 2,
    /// <summary>A double click.</summary>
    DoubleClick = 3,
    /// <summary>Held down.</summary>
    HeldDown = 4,
    /// <summary>Let go.</summary>
    LetGo = 5,
}
