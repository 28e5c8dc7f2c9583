using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Stage;

/// <summary>
/// The objects and components of one content file by id. An id is a number as written or a string as it reads, in one
/// space: the number 4 and the string "4" are one id, 4 and 4.0 are two. Ids are looked up without making text of them.
/// </summary>
internal sealed class ContentIds
{
    private readonly Dictionary<string, EngineObject> _objects;
    private readonly Dictionary<string, EngineObject>.AlternateLookup<ReadOnlySpan<char>> _byText;

    /// <param name="capacity">How many ids the file is likely to hold.</param>
    public ContentIds(int capacity)
    {
        _objects = new Dictionary<string, EngineObject>(capacity, StringComparer.Ordinal);
        _byText = _objects.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>True for a value that can be an id: a string or a number.</summary>
    public static bool IsId(JsonElement id) => id.ValueKind is JsonValueKind.String or JsonValueKind.Number;

    /// <summary>Gives <paramref name="obj"/> the id <paramref name="id"/>, which <see cref="IsId"/>; false when another has it already.</summary>
    public bool TryAdd(JsonElement id, EngineObject obj)
    {
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        return _byText.TryAdd(ContentValues.TextOf(id, buffer), obj);
    }

    /// <summary>The object or component with the id <paramref name="id"/>; false when there is none or the value is no id.</summary>
    public bool TryGet(JsonElement id, [NotNullWhen(true)] out EngineObject? obj)
    {
        obj = null;
        if (!IsId(id))
            return false;
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        return _byText.TryGetValue(ContentValues.TextOf(id, buffer), out obj);
    }
}
