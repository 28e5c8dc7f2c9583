using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Stage;

/// <summary>
/// The objects and components of one content file by id. An id is a number as written or a string as it reads, in one
/// space: the number 4 and the string "4" are one id, 4 and 4.0 are two. Ids are looked up without making text of them,
/// and the usual ids, whole numbers written plainly, are kept as numbers.
/// </summary>
internal sealed class ContentIds
{
    private readonly Dictionary<long, EngineObject> _byNumber;
    private readonly Dictionary<string, EngineObject> _byString = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EngineObject>.AlternateLookup<ReadOnlySpan<char>> _byText;

    /// <param name="capacity">How many ids the file is likely to hold.</param>
    public ContentIds(int capacity)
    {
        _byNumber = new Dictionary<long, EngineObject>(capacity);
        _byText = _byString.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>True for a value that can be an id: a string or a number.</summary>
    public static bool IsId(JsonElement id) => id.ValueKind is JsonValueKind.String or JsonValueKind.Number;

    /// <summary>Gives <paramref name="obj"/> the id <paramref name="id"/>, which <see cref="IsId"/>; false when another has it already.</summary>
    public bool TryAdd(JsonElement id, EngineObject obj)
    {
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        ReadOnlySpan<char> text = ContentValues.TextOf(id, buffer);
        return TryPlainNumber(text, out long number) ? _byNumber.TryAdd(number, obj) : _byText.TryAdd(text, obj);
    }

    /// <summary>The object or component with the id <paramref name="id"/>; false when there is none or the value is no id.</summary>
    public bool TryGet(JsonElement id, [NotNullWhen(true)] out EngineObject? obj)
    {
        obj = null;
        if (!IsId(id))
            return false;
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        ReadOnlySpan<char> text = ContentValues.TextOf(id, buffer);
        return TryPlainNumber(text, out long number) ? _byNumber.TryGetValue(number, out obj) : _byText.TryGetValue(text, out obj);
    }

    // A whole number written as a long writes it (no sign but a minus, no leading zero, not "-0"), so that number and
    // text stand for each other.
    private static bool TryPlainNumber(ReadOnlySpan<char> text, out long number)
    {
        number = 0;
        ReadOnlySpan<char> digits = text.Length > 0 && text[0] == '-' ? text[1..] : text;
        if (digits.Length is 0 or > 18 || (digits[0] == '0' && text.Length > 1))
            return false;
        foreach (char c in digits)
        {
            if (!char.IsAsciiDigit(c))
                return false;
            number = number * 10 + (c - '0');
        }
        if (digits.Length < text.Length)
            number = -number;
        return true;
    }
}
