namespace Stage;

/// <summary>Measures text for layout: the desktop with the real font, headless with a fixed metric.</summary>
public interface ITextMeasurer
{
    /// <summary>The width in pixels of one line of plain text (no tags, no line breaks).</summary>
    float Width(string text, Font? font, int fontSize);

    /// <summary>The height in pixels of one line of text.</summary>
    float LineHeight(Font? font, int fontSize);
}
