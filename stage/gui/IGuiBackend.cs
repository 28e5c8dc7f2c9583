namespace Stage;

/// <summary>Draws a frame's recorded commands and measures text; the headless one only measures.</summary>
public interface IGuiBackend
{
    /// <summary>Measures text for layout.</summary>
    ITextMeasurer Measurer { get; }

    /// <summary>Draws the frame's commands, already in drawing order (the last one on top).</summary>
    void Present(IReadOnlyList<GuiDrawCommand> commands);
}
