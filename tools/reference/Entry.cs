namespace Reference;

/// <summary>What a type is to content, which decides the section of its page it is written in.</summary>
internal enum EntryKind
{
    /// <summary>Named by "$type" in an object's components.</summary>
    Component,
    /// <summary>Named by "$type" at the top of an asset file.</summary>
    Asset,
    /// <summary>Named by "$type" where a value of its base is asked for (such as an action in a list).</summary>
    Kind,
    /// <summary>A JSON object of fields, inside a field of another type.</summary>
    Data,
    /// <summary>A name or number.</summary>
    Enum,
}

/// <summary>One type of the reference: what it is to content, where its source lives, and for a kind the base it is a kind of.</summary>
internal sealed record Entry(Type Type, EntryKind Kind, string Folder, Type? KindOf = null)
{
    /// <summary>The name content uses for the type, which is also its anchor.</summary>
    public string Name => Stage.TypeCatalog.NameOf(Type);

    /// <summary>The page the type is written on, below docs/reference/.</summary>
    public string Page => Folder + ".md";
}
