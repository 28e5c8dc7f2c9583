using System.Buffers;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace Stage;

/// <summary>Parsing of content text: comments and trailing commas are allowed, and a malformed text is a log line, never an exception.</summary>
internal static class ContentJson
{
    private const int MaxDepth = 128;

    /// <summary>How content text is parsed: comments skipped, trailing commas allowed, at most 128 levels deep.</summary>
    public static readonly JsonDocumentOptions DocumentOptions = new()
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
    public static JsonDocument? Parse(ReadOnlyMemory<byte> utf8, string source) => ParseReadable(Readable(utf8, source), source);

    /// <summary>The text with every string readable: one that no text can hold is logged and mended (see <see cref="UnreadableStrings"/>).</summary>
    public static ReadOnlyMemory<byte> Readable(ReadOnlyMemory<byte> utf8, string source) => UnreadableStrings.Mend(utf8, s_readerOptions, source);

    /// <summary>The parsed text, whose strings are <see cref="Readable"/>; null and a log line when it is malformed.</summary>
    public static JsonDocument? ParseReadable(ReadOnlyMemory<byte> readable, string source)
    {
        try
        {
            return JsonDocument.Parse(readable, DocumentOptions);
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
        if (!TryReadFile(fullPath, source, out PooledBytes file))
            return null;
        // Parsed from the file's UTF-8 as it is: no text copy of the whole file is made.
        JsonDocument? document = Parse(file.Memory, source);
        if (document is not null)
            return new ContentDocument(document, file);
        file.Return();
        return null;
    }

    /// <summary>
    /// The bytes of a file after any byte order mark, in pooled memory when its length is known; false and a log line when
    /// it is missing or cannot be read.
    /// </summary>
    public static bool TryReadFile(string fullPath, string source, out PooledBytes file)
    {
        file = default;
        if (!File.Exists(fullPath))
        {
            Log.Error($"{source}: the file is missing.");
            return false;
        }
        try
        {
            file = ReadFile(fullPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{source}: the file cannot be read ({e.Message}).");
            return false;
        }
        int bom = Utf8Bom(file.Memory.Span);
        file = file with { Start = bom, Length = file.Length - bom };
        return true;
    }

    private static PooledBytes ReadFile(string fullPath)
    {
        using (SafeFileHandle handle = File.OpenHandle(fullPath))
        {
            long size = RandomAccess.GetLength(handle);
            if (size > 0 && size <= Array.MaxLength)
            {
                byte[] bytes = ArrayPool<byte>.Shared.Rent((int)size);
                int read = 0;
                try
                {
                    while (read < size)
                    {
                        int n = RandomAccess.Read(handle, bytes.AsSpan(read, (int)size - read), read);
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
                return new PooledBytes(bytes, 0, read, IsPooled: true);
            }
        }
        // A file that gives no length (or too long a one) is read as the runtime reads any file, with its own errors.
        byte[] whole = File.ReadAllBytes(fullPath);
        return new PooledBytes(whole, 0, whole.Length, IsPooled: false);
    }

    private static int Utf8Bom(ReadOnlySpan<byte> bytes) => bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
}
