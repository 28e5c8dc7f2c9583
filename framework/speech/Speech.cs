namespace Tale;

/// <summary>One live spoken line.</summary>
public class Speech
{
    /// <summary>The speaker; nothing for the narrator.</summary>
    public Char? speaker;
    /// <summary>The identifier of the line; -1 when it has none.</summary>
    public int LineID = -1;

    /// <summary>The speaking character, or nothing for the narrator.</summary>
    public Char? GetSpeakingCharacter() => speaker;
}
