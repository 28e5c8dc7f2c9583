namespace Tale;

/// <summary>Who moves and turns a character.</summary>
public enum MotionControl
{
    /// <summary>The character moves and turns itself.</summary>
    Automatic = 0,
    /// <summary>The character turns itself but never moves.</summary>
    JustTurning = 1,
    /// <summary>Outside code moves and rotates it.</summary>
    Manual = 2,
}
