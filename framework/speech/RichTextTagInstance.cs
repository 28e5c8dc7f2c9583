namespace Tale;

/// <summary>One rich-text tag as found in a line: where it opens and closes in the plain text, and its texts.</summary>
public struct RichTextTagInstance
{
    /// <summary>Index in the plain text where the tag opens.</summary>
    public int startIndex;
    /// <summary>Index in the plain text where the tag closes; 0 until closed.</summary>
    public int endIndex;
    /// <summary>The whole opening tag as written.</summary>
    public string openText;
    /// <summary>The closing tag.</summary>
    public string closeText;

    /// <summary>A tag opened at <paramref name="startIndex"/>.</summary>
    public RichTextTagInstance(string openText, string closeText, int startIndex)
    {
        this.openText = openText;
        this.closeText = closeText;
        this.startIndex = startIndex;
        endIndex = 0;
    }

    /// <summary>Both texts are known and the tag closes after it opens.</summary>
    public readonly bool IsValid => !string.IsNullOrEmpty(openText) && !string.IsNullOrEmpty(closeText) && startIndex < endIndex;
}
