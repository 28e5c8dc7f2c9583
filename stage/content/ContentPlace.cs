namespace Stage;

/// <summary>
/// Where a value of content sits below its file, for log lines: a place, perhaps a member and an index below it, joined
/// into text only when a line is written, so that reading well-formed content makes no text at all. The place is text,
/// or the object of a scene file at <see cref="ObjectIndex"/> (by its name, "'Door'", or by its index when it has none,
/// "objects[3]"), perhaps with one of its components ("'Door' &gt; MeshRenderer"). A member follows its place after
/// " &gt; " ("'Door' &gt; MeshRenderer &gt; Color"), or after a dot inside a plain data value
/// ("MeshRenderer &gt; Curve._keys"), an index in brackets.
/// </summary>
internal readonly record struct ContentPlace(string? Place, string? Member = null, int Index = -1)
{
    /// <summary>The index of the scene file's object this place is, or is on; -1 for a place given as text.</summary>
    public int ObjectIndex { get; init; } = -1;

    /// <summary>The class of the object's component this place is on, or null.</summary>
    public Type? Component { get; init; }

    /// <summary>Whether the member follows after a dot, as inside a plain data value, rather than after " &gt; ".</summary>
    public bool InValue { get; init; }

    /// <summary>The object of a scene file: by its name, or by its index when it has none (<paramref name="name"/> null).</summary>
    public static ContentPlace OfObject(string? name, int index) => new(name) { ObjectIndex = index };

    /// <summary>This place, ready to have members put below it (<c>with { Member = name }</c>): made into text first when it has a member or an index.</summary>
    public ContentPlace ForMembers(bool inValue) =>
        Member is null && Index < 0 ? this with { InValue = inValue } : new ContentPlace(ToString()) { InValue = inValue };

    /// <summary>This place, ready to have an index put on it (<c>with { Index = i }</c>): made into text first when it has an index.</summary>
    public ContentPlace ForItems() => Index < 0 ? this : new ContentPlace(ToString());

    /// <inheritdoc />
    public override string ToString()
    {
        string place = ObjectIndex < 0 ? Place ?? "" : Place is null ? $"objects[{ObjectIndex}]" : $"'{Place}'";
        if (Component is not null)
            place = $"{place} > {Component.Name}";
        if (Member is null && Index < 0)
            return place;
        string member = Member is null ? "" : $"{(InValue ? "." : " > ")}{Member}";
        return Index < 0 ? $"{place}{member}" : $"{place}{member}[{Index}]";
    }
}
