namespace Stage;

/// <summary>Measures text with a fixed metric and draws nothing; the recorded commands stay readable on <see cref="GuiSystem"/>.</summary>
public sealed class HeadlessGuiBackend : IGuiBackend
{
    /// <inheritdoc />
    public ITextMeasurer Measurer { get; } = new HeadlessTextMeasurer();

    /// <inheritdoc />
    public void Present(IReadOnlyList<GuiDrawCommand> commands) { }
}
