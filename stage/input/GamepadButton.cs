namespace Stage;

/// <summary>A button of the first gamepad, by position.</summary>
public enum GamepadButton
{
    /// <summary>The lower face button.</summary>
    South,
    /// <summary>The right face button.</summary>
    East,
    /// <summary>The left face button.</summary>
    West,
    /// <summary>The upper face button.</summary>
    North,
    /// <summary>The left shoulder button.</summary>
    LeftShoulder,
    /// <summary>The right shoulder button.</summary>
    RightShoulder,
    /// <summary>The left middle button (back or select).</summary>
    Back,
    /// <summary>The right middle button (start).</summary>
    Start,
    /// <summary>Pressing the left stick.</summary>
    LeftStick,
    /// <summary>Pressing the right stick.</summary>
    RightStick,
    /// <summary>Directional pad up.</summary>
    DPadUp,
    /// <summary>Directional pad down.</summary>
    DPadDown,
    /// <summary>Directional pad left.</summary>
    DPadLeft,
    /// <summary>Directional pad right.</summary>
    DPadRight,
}
