namespace Stage;

/// <summary>
/// Marks a non-public field as authored data: it is copied by duplication and written by the content serialiser like a
/// public field. A name given here is the field's name in content files, so a private field behind a property can be
/// authored under the property's name.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
    /// <summary>Marks a field authored under its own name.</summary>
    public SerializedAttribute()
    {
    }

    /// <summary>Marks a field authored under <paramref name="name"/>.</summary>
    public SerializedAttribute(string name) => Name = name;

    /// <summary>The field's name in content files, or null for the field's own name.</summary>
    public string? Name { get; }
}
