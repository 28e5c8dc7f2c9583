namespace Stage;

/// <summary>Which mouse button (or finger) a pointer event is about.</summary>
public enum PointerButton
{
    /// <summary>The primary button, or a finger.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The middle button.</summary>
    Middle,
}
