namespace Stage;

/// <summary>A fixed, face-independent metric so that layout in tests is exact: every character is half the size wide, a line is 1.25 sizes high.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    /// <inheritdoc />
    public float Width(string text, Font? font, int fontSize) => text.Length * fontSize * 0.5f;

    /// <inheritdoc />
    public float LineHeight(Font? font, int fontSize) => fontSize * 1.25f;
}
