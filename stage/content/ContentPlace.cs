namespace Stage;

/// <summary>
/// Where a value of content sits, for log lines: a place, perhaps a member and an index below it, joined into text only
/// when a line is written, so that reading well-formed content makes no text at all. The place is text, a component
/// being filled (named by its object and class, "Door.MeshRenderer"), or, with <see cref="ObjectIndex"/>, the object
/// of a scene file at that index ("objects[3] 'Door'"). A member follows its place after a dot
/// ("Door.MeshRenderer.Color"), and a key of a scene file's object after a colon ("objects[3] 'Door': position").
/// </summary>
internal readonly record struct ContentPlace(object Place, string? Member = null, int Index = -1, int ObjectIndex = -1)
{
    /// <summary>This place, ready to have members put below it (<c>with { Member = name }</c>): made into text first when it has a member or an index.</summary>
    public ContentPlace ForMembers() => Member is null && Index < 0 ? this : new ContentPlace(ToString());

    /// <summary>This place, ready to have an index put on it (<c>with { Index = i }</c>): made into text first when it has an index.</summary>
    public ContentPlace ForItems() => Index < 0 ? this : new ContentPlace(ToString());

    /// <inheritdoc />
    public override string ToString()
    {
        string place = Place switch
        {
            Component c => $"{c.Name}.{c.GetType().Name}",
            SceneObject o when ObjectIndex >= 0 => $"objects[{ObjectIndex}] '{o.Name}'",
            _ => Place.ToString() ?? "",
        };
        if (Member is null && Index < 0)
            return place;
        string member = Member is null ? "" : $"{(ObjectIndex >= 0 ? ": " : ".")}{Member}";
        return Index < 0 ? $"{place}{member}" : $"{place}{member}[{Index}]";
    }
}
