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
}
