namespace Stage;

/// <summary>The three mouse buttons as the input module reads them in a frame.</summary>
public sealed class MousePointerState
{
    /// <summary>The primary button.</summary>
    public required MouseButtonState Left { get; init; }

    /// <summary>The secondary button.</summary>
    public required MouseButtonState Right { get; init; }

    /// <summary>The middle button.</summary>
    public required MouseButtonState Middle { get; init; }
}
