namespace Tale;

/// <summary>A rich-text tag that scrolling keeps balanced, built from its name ("b", or "size=" for a tag with a parameter).</summary>
public readonly struct RichTextTag
{
    /// <summary>The opening text, or its prefix for a tag with a parameter.</summary>
    public readonly string openTag;
    /// <summary>The closing text.</summary>
    public readonly string closeTag;
    /// <summary>The tag takes a parameter after its name.</summary>
    public readonly bool usesParameters;

    /// <summary>The tag of <paramref name="name"/>.</summary>
    public RichTextTag(string name)
    {
        usesParameters = name.Contains('=');
        openTag = usesParameters ? "<" + name : "<" + name + ">";
        closeTag = usesParameters ? "</" + name[..^1] + ">" : "</" + name + ">";
    }
}
