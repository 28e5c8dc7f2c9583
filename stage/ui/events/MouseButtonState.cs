namespace Stage;

/// <summary>One mouse button as the input module reads it in a frame: its pointer data and what it did.</summary>
public sealed class MouseButtonState
{
    /// <summary>The pointer data of the button.</summary>
    public required PointerEventData Data { get; init; }

    /// <summary>What the button did this frame.</summary>
    public FramePressState State;

    /// <summary>Whether it went down this frame.</summary>
    public bool PressedThisFrame => State is FramePressState.Pressed or FramePressState.PressedAndReleased;

    /// <summary>Whether it came up this frame.</summary>
    public bool ReleasedThisFrame => State is FramePressState.Released or FramePressState.PressedAndReleased;
}
