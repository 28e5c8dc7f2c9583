namespace Stage;

/// <summary>Marks a non-public field as authored data: it is copied by duplication and written by the content serialiser like a public field.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializedAttribute : Attribute
{
}
