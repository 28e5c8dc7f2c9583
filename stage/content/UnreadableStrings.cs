using System.Text.Json;
using System.Text.Unicode;

namespace Stage;

/// <summary>
/// JSON may hold a string that no text can hold: one spelled with a surrogate escape that has no partner (such as
/// "\ud800"), or one of bytes that are not UTF-8. It parses, but reading it throws wherever it is met (even looking
/// up another property of the same object). Before a document is parsed, each such value becomes null and each such
/// name becomes "(unreadable name)", which names no field; one log line each.
/// </summary>
internal static class UnreadableStrings
{
    /// <summary>The log line's wording, for tests and readers of the log.</summary>
    public const string Problem = "holds an unpaired surrogate escape (such as \\ud800) or bytes that are not UTF-8";

    /// <summary><paramref name="utf8"/> itself when every string in it can be read, else a mended copy.</summary>
    public static ReadOnlyMemory<byte> Mend(ReadOnlyMemory<byte> utf8, JsonReaderOptions options, string source)
    {
        ReadOnlySpan<byte> text = utf8.Span;
        if (!MayHoldSurrogateEscape(text) && Utf8.IsValid(text))
            return utf8;
        List<(int Start, int Length, bool IsName)>? bad = Find(text, options);
        if (bad is null)
            return utf8;
        var mended = new List<byte>(text.Length + 16);
        int at = 0;
        foreach ((int start, int length, bool isName) in bad)
        {
            mended.AddRange(text[at..start]);
            int line = 1 + text[..start].Count((byte)'\n');
            mended.AddRange(isName ? "\"(unreadable name)\""u8 : "null"u8);
            Log.Error($"{source}: line {line}: a {(isName ? "name" : "text")} {Problem}; it is read as {(isName ? "\"(unreadable name)\"" : "null")}.");
            at = start + length;
        }
        mended.AddRange(text[at..]);
        return mended.ToArray();
    }

    // The escapes "\uD800" to "\uDFFF", in any case: without one (and with valid UTF-8) every string can be read.
    private static bool MayHoldSurrogateEscape(ReadOnlySpan<byte> utf8)
    {
        for (int i = utf8.IndexOf((byte)'\\'); i >= 0 && i + 3 < utf8.Length; i = NextBackslash(utf8, i + 1))
            if (utf8[i + 1] == (byte)'u' && (utf8[i + 2] | 0x20) == (byte)'d' && IsHighHexOfSurrogate(utf8[i + 3]))
                return true;
        return false;
    }

    private static int NextBackslash(ReadOnlySpan<byte> utf8, int from)
    {
        int next = utf8[from..].IndexOf((byte)'\\');
        return next < 0 ? -1 : from + next;
    }

    private static bool IsHighHexOfSurrogate(byte b) => b is (byte)'8' or (byte)'9' || (b | 0x20) is >= (byte)'a' and <= (byte)'f';

    // The strings that cannot be read, in order; null when there are none or the text is not well formed (the parser then says why).
    private static List<(int, int, bool)>? Find(ReadOnlySpan<byte> utf8, JsonReaderOptions options)
    {
        var bad = new List<(int, int, bool)>();
        var reader = new Utf8JsonReader(utf8, options);
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName))
                    continue;
                try
                {
                    reader.GetString();
                }
                catch (InvalidOperationException)
                {
                    bad.Add(((int)reader.TokenStartIndex, reader.ValueSpan.Length + 2, reader.TokenType == JsonTokenType.PropertyName));
                }
            }
        }
        catch (JsonException)
        {
            return null;
        }
        return bad.Count > 0 ? bad : null;
    }
}
