namespace Tale;

/// <summary>The record of one spoken line, as the speech log keeps it.</summary>
public struct SpeechLog
{
    /// <summary>The plain text, without tokens and rich-text tags.</summary>
    public string fullText;
    /// <summary>The speaker's name.</summary>
    public string speakerName;
    /// <summary>The speech-line identifier; -1 for none.</summary>
    public int lineID;
    /// <summary>The text without tokens but with its rich-text tags.</summary>
    public string textWithRichTextTags;

    /// <summary>Empties both texts and forgets the line identifier.</summary>
    public void Clear()
    {
        fullText = "";
        textWithRichTextTags = "";
        lineID = -1;
    }
}
