using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>Parsing of content text: comments and trailing commas are allowed, and a malformed text is a log line, never an exception.</summary>
internal static class ContentJson
{
    private const int MaxDepth = 128;

    /// <summary>The longest text <see cref="TextOf"/> gives in place, in characters.</summary>
    public const int TextInPlace = 128;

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
    public static JsonDocument? ParseFile(string fullPath, string source)
    {
        if (!File.Exists(fullPath))
        {
            Log.Error($"{source}: the file is missing.");
            return null;
        }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source}: the file cannot be read ({e.Message}).");
            return null;
        }
        // Parsed from the file's UTF-8 as it is: no text copy of the whole file is made.
        return Parse(bytes.AsMemory(Utf8Bom(bytes)), source);
    }

    private static int Utf8Bom(byte[] bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;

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
}
