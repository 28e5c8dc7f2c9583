namespace Tale;

/// <summary>The line a speech clip says.</summary>
public class SpeechClipData
{
    /// <summary>The line's ID in the translation tables; -1 when not yet numbered.</summary>
    public int lineID = -1;
    /// <summary>The line's text as written.</summary>
    public string messageText = "";
}
