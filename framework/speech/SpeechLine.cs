namespace Tale;

/// <summary>One authored speech or text line with its translations.</summary>
public class SpeechLine
{
    /// <summary>The line's identifier.</summary>
    public int lineID;
    /// <summary>The authored text (language 0).</summary>
    public string text = "";
    /// <summary>What kind of text the line is.</summary>
    public Tale_TextType textType = Tale_TextType.Speech;
    /// <summary>The translations, one per language above 0 in language order.</summary>
    public List<string> translationText = new();
}
