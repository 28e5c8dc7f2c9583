namespace Tale;

/// <summary>One spoken line.</summary>
public struct SpeechLog
{
    /// <summary>The whole text.</summary>
    public string fullText;
    /// <summary>The speaker's name.</summary>
    public string speakerName;
    /// <summary>The speech-line identifier; -1 for none.</summary>
    public int lineID;
    /// <summary>The text with its rich-text tags.</summary>
    public string textWithRichTextTags;
}
