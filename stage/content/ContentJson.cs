using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Stage;

/// <summary>Parsing of content text: comments and trailing commas are allowed, and a malformed text is a log line, never an exception.</summary>
internal static class ContentJson
{
    private const int MaxDepth = 128;

    /// <summary>The longest text <see cref="TextOf"/> gives in place, in characters.</summary>
    public const int TextInPlace = 128;

    // The powers of ten that a double holds exactly.
    private static readonly double[] s_exactPowersOfTen =
        [1e0, 1e1, 1e2, 1e3, 1e4, 1e5, 1e6, 1e7, 1e8, 1e9, 1e10, 1e11, 1e12, 1e13, 1e14, 1e15, 1e16, 1e17, 1e18, 1e19, 1e20, 1e21, 1e22];

    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    private static readonly JsonReaderOptions s_readerOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = MaxDepth,
    };

    /// <summary>
    /// The parsed text, or null and a log line naming <paramref name="source"/>. Every string of the document can be
    /// read: one that no text can hold is logged and mended first (see <see cref="UnreadableStrings"/>).
    /// </summary>
    public static JsonDocument? Parse(string text, string source) => Parse(Encoding.UTF8.GetBytes(text), source);

    /// <summary>The parsed UTF-8 text, as <see cref="Parse(string, string)"/>.</summary>
    public static JsonDocument? Parse(ReadOnlyMemory<byte> utf8, string source)
    {
        try
        {
            return JsonDocument.Parse(UnreadableStrings.Mend(utf8, s_readerOptions, source), s_options);
        }
        catch (JsonException e)
        {
            Log.Error($"{source}: the text is not valid JSON ({e.Message}).");
            return null;
        }
    }

    /// <summary>The parsed file, or null and a log line when it is missing, unreadable or malformed.</summary>
    public static ContentDocument? ParseFile(string fullPath, string source)
    {
        if (!File.Exists(fullPath))
        {
            Log.Error($"{source}: the file is missing.");
            return null;
        }
        byte[] bytes;
        int length;
        bool pooled;
        try
        {
            (bytes, length, pooled) = ReadFile(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source}: the file cannot be read ({e.Message}).");
            return null;
        }
        // Parsed from the file's UTF-8 as it is: no text copy of the whole file is made.
        int bom = Utf8Bom(bytes.AsSpan(0, length));
        JsonDocument? document = Parse(bytes.AsMemory(bom, length - bom), source);
        if (document is not null)
            return new ContentDocument(document, pooled ? bytes : null);
        if (pooled)
            ArrayPool<byte>.Shared.Return(bytes);
        return null;
    }

    // The file's bytes, in pooled memory when its length is known and fits (the first length bytes), else read whole.
    private static (byte[] Bytes, int Length, bool Pooled) ReadFile(string fullPath)
    {
        using (SafeFileHandle file = File.OpenHandle(fullPath))
        {
            long size = RandomAccess.GetLength(file);
            if (size > 0 && size <= Array.MaxLength)
            {
                byte[] bytes = ArrayPool<byte>.Shared.Rent((int)size);
                int read = 0;
                try
                {
                    while (read < size)
                    {
                        int n = RandomAccess.Read(file, bytes.AsSpan(read, (int)size - read), read);
                        if (n == 0)
                            break;
                        read += n;
                    }
                }
                catch
                {
                    ArrayPool<byte>.Shared.Return(bytes);
                    throw;
                }
                return (bytes, read, true);
            }
        }
        // A file that gives no length (or too long a one) is read as the runtime reads any file, with its own errors.
        byte[] whole = File.ReadAllBytes(fullPath);
        return (whole, whole.Length, false);
    }

    private static int Utf8Bom(ReadOnlySpan<byte> bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;

    /// <summary>
    /// The text of a string (as it reads) or a number (as written), made in <paramref name="buffer"/> when it fits and
    /// holds no escapes, so that looking it up makes no string; otherwise read as a string.
    /// </summary>
    public static ReadOnlySpan<char> TextOf(JsonElement element, Span<char> buffer)
    {
        bool isString = element.ValueKind == JsonValueKind.String;
        ReadOnlySpan<byte> utf8 = JsonMarshal.GetRawUtf8Value(element);
        if (isString)
            utf8 = utf8[1..^1];
        // UTF-8 never takes fewer bytes than the text has characters.
        if (utf8.Length > buffer.Length || (isString && utf8.Contains((byte)'\\')))
            return isString ? element.GetString() : element.GetRawText();
        return buffer[..Encoding.UTF8.GetChars(utf8, buffer)];
    }

    /// <summary>
    /// A JSON number as a double, the same value <see cref="JsonElement.TryGetDouble"/> gives. Content is full of short
    /// numbers ("0.5", "-12.25", "1e-3"); these are read straight from their digits, the rest by the JSON reader.
    /// </summary>
    public static bool TryGetDouble(JsonElement number, out double value) =>
        TryReadShortNumber(JsonMarshal.GetRawUtf8Value(number), out value) || number.TryGetDouble(out value);

    // A number of at most 15 digits, times a power of ten of at most 22 either way: the digits and the power are both
    // exact doubles, so one multiplication or division rounds the exact value once, as a full reading would.
    internal static bool TryReadShortNumber(ReadOnlySpan<byte> text, out double value)
    {
        value = 0;
        int i = 0, count = 0, scale = 0;
        long digits = 0;
        bool negative = text.Length > 0 && text[0] == '-';
        if (negative)
            i++;
        for (bool fraction = false; i < text.Length; i++)
        {
            byte c = text[i];
            if (c == '.' && !fraction)
            {
                fraction = true;
                continue;
            }
            if (!char.IsAsciiDigit((char)c))
                break;
            if (++count > 15)
                return false;
            digits = digits * 10 + (c - '0');
            if (fraction)
                scale--;
        }
        // Anything after the digits must be an exponent.
        if (i < text.Length && ((text[i] | 0x20) != 'e' || !TryReadExponent(text[(i + 1)..], ref scale)))
            return false;
        if (count == 0 || scale < -22 || scale > 22)
            return false;
        value = scale < 0 ? digits / s_exactPowersOfTen[-scale] : digits * s_exactPowersOfTen[scale];
        if (negative)
            value = -value;
        return true;
    }

    // The exponent after the "e" of a number, of at most three digits, added to scale.
    private static bool TryReadExponent(ReadOnlySpan<byte> text, ref int scale)
    {
        bool negative = text.Length > 0 && text[0] == '-';
        if (text.Length > 0 && text[0] is (byte)'-' or (byte)'+')
            text = text[1..];
        if (text.Length is 0 or > 3)
            return false;
        int exponent = 0;
        foreach (byte c in text)
        {
            if (!char.IsAsciiDigit((char)c))
                return false;
            exponent = exponent * 10 + (c - '0');
        }
        scale += negative ? -exponent : exponent;
        return true;
    }
}
