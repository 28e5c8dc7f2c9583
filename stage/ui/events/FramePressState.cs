namespace Stage;

/// <summary>What a pointer button did this frame.</summary>
public enum FramePressState
{
    /// <summary>It went down.</summary>
    Pressed,
    /// <summary>It came up.</summary>
    Released,
    /// <summary>It went down and came up.</summary>
    PressedAndReleased,
    /// <summary>Nothing new.</summary>
    NotChanged,
}
