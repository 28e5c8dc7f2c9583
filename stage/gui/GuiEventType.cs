namespace Stage;

/// <summary>What a drawing pass is about.</summary>
public enum GuiEventType
{
    /// <summary>Outside the drawing passes: nothing to handle.</summary>
    Layout,
    /// <summary>A mouse button went down.</summary>
    MouseDown,
    /// <summary>A mouse button went up.</summary>
    MouseUp,
    /// <summary>The pointer moved with the primary button held.</summary>
    MouseDrag,
    /// <summary>A key went down, or a character was typed.</summary>
    KeyDown,
    /// <summary>The pass that draws; always the last pass of a frame.</summary>
    Repaint,
    /// <summary>A control has handled the event; others should ignore it.</summary>
    Used,
}
