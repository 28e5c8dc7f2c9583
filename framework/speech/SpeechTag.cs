namespace Tale;

/// <summary>A label the authors give speech lines, such as the chapter or voice actor they belong to.</summary>
public class SpeechTag
{
    /// <summary>The tag's identifier, which lines name in their tag.</summary>
    public int ID;
    /// <summary>The tag's label.</summary>
    public string label = "";

    /// <summary>A tag to be filled from content.</summary>
    public SpeechTag() { }

    /// <summary>The tag of identifier 0 with <paramref name="label"/>.</summary>
    public SpeechTag(string label) => this.label = label ?? "";

    /// <summary>A new unlabelled tag whose identifier is free among <paramref name="idArray"/>.</summary>
    public SpeechTag(int[] idArray) => ID = IdentifierPicker.Next(idArray);
}
