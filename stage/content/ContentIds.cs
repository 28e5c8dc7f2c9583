using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Stage;

/// <summary>
/// The objects and components of one content file by id. An id is a number as written or a string as it reads, in one
/// space: the number 4 and the string "4" are one id, 4 and 4.0 are two. Ids are looked up without making text of them,
/// and the usual ids, whole numbers written plainly, are kept as numbers.
/// </summary>
internal sealed class ContentIds : IDisposable
{
    // Files number their objects from 0 up, so small numbers index a table in pooled memory; any other goes by dictionary.
    private EngineObject?[] _small;
    private readonly Dictionary<long, EngineObject> _byNumber = new();
    private readonly Dictionary<string, EngineObject> _byString = new(StringComparer.Ordinal);
    private readonly Dictionary<string, EngineObject>.AlternateLookup<ReadOnlySpan<char>> _byText;

    /// <param name="capacity">How many ids the file is likely to hold.</param>
    public ContentIds(int capacity)
    {
        _small = ArrayPool<EngineObject?>.Shared.Rent(Math.Max(16, 2 * capacity));
        _byText = _byString.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>Gives the table back to the pool: no id can be added or found afterwards.</summary>
    public void Dispose()
    {
        if (_small.Length > 0)
            ArrayPool<EngineObject?>.Shared.Return(_small, clearArray: true);
        _small = [];
    }

    /// <summary>True for a value that can be an id: a string or a number.</summary>
    public static bool IsId(JsonElement id) => id.ValueKind is JsonValueKind.String or JsonValueKind.Number;

    /// <summary>Gives <paramref name="obj"/> the id <paramref name="id"/>, which <see cref="IsId"/>; false when another has it already.</summary>
    public bool TryAdd(JsonElement id, EngineObject obj)
    {
        if (TryPlainNumber(id, out long number))
            return TryAdd(number, obj);
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        ReadOnlySpan<char> text = ContentValues.TextOf(id, buffer);
        return TryPlainNumber(text, out number) ? TryAdd(number, obj) : _byText.TryAdd(text, obj);
    }

    /// <summary>The object or component with the id <paramref name="id"/>; false when there is none or the value is no id.</summary>
    public bool TryGet(JsonElement id, [NotNullWhen(true)] out EngineObject? obj)
    {
        obj = null;
        if (!IsId(id))
            return false;
        if (TryPlainNumber(id, out long number))
            return TryGet(number, out obj);
        Span<char> buffer = stackalloc char[ContentValues.TextInPlace];
        ReadOnlySpan<char> text = ContentValues.TextOf(id, buffer);
        return TryPlainNumber(text, out number) ? TryGet(number, out obj) : _byText.TryGetValue(text, out obj);
    }

    private bool TryAdd(long number, EngineObject obj)
    {
        if ((ulong)number >= (ulong)_small.Length)
            return _byNumber.TryAdd(number, obj);
        ref EngineObject? slot = ref _small[number];
        if (slot is not null)
            return false;
        slot = obj;
        return true;
    }

    private bool TryGet(long number, [NotNullWhen(true)] out EngineObject? obj)
    {
        if ((ulong)number >= (ulong)_small.Length)
            return _byNumber.TryGetValue(number, out obj);
        obj = _small[number];
        return obj is not null;
    }

    // The usual id, a plain whole number (or a string of one without escapes), read straight from its bytes; any other
    // is read as text.
    private static bool TryPlainNumber(JsonElement id, out long number)
    {
        ReadOnlySpan<byte> written = JsonMarshal.GetRawUtf8Value(id);
        return TryPlainNumber(id.ValueKind == JsonValueKind.String ? written[1..^1] : written, out number);
    }

    // A whole number written as a long writes it (no sign but a minus, no leading zero, not "-0"), so that number and
    // text stand for each other.
    private static bool TryPlainNumber<TChar>(ReadOnlySpan<TChar> text, out long number) where TChar : IBinaryInteger<TChar>
    {
        number = 0;
        TChar minus = TChar.CreateTruncating('-'), zero = TChar.CreateTruncating('0'), nine = TChar.CreateTruncating('9');
        ReadOnlySpan<TChar> digits = text.Length > 0 && text[0] == minus ? text[1..] : text;
        if (digits.Length is 0 or > 18 || (digits[0] == zero && text.Length > 1))
            return false;
        foreach (TChar c in digits)
        {
            if (c < zero || c > nine)
                return false;
            number = number * 10 + long.CreateTruncating(c - zero);
        }
        if (digits.Length < text.Length)
            number = -number;
        return true;
    }
}
