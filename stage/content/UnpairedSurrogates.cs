using System.Text;
using System.Text.Json;

namespace Stage;

/// <summary>
/// JSON may spell a string with a surrogate escape that has no partner (such as "\ud800"): it parses, but no text can
/// hold it, so reading it throws wherever it is met (even looking up another property of the same object). Before a
/// document is parsed, each such value becomes null and each such name is read as written, one log line each.
/// </summary>
internal static class UnpairedSurrogates
{
    /// <summary>The log line's wording, for tests and readers of the log.</summary>
    public const string Problem = "holds an unpaired surrogate escape (such as \\ud800)";

    /// <summary><paramref name="utf8"/> itself when no string in it holds an unpaired surrogate escape, else a mended copy.</summary>
    public static byte[] Mend(byte[] utf8, JsonReaderOptions options, string source)
    {
        if (!MayHoldSurrogateEscape(utf8))
            return utf8;
        List<(int Start, int Length, bool IsName)>? bad = Find(utf8, options);
        if (bad is null)
            return utf8;
        var mended = new List<byte>(utf8.Length + 16);
        int at = 0;
        foreach ((int start, int length, bool isName) in bad)
        {
            mended.AddRange(utf8.AsSpan(at, start - at));
            int line = 1 + utf8.AsSpan(0, start).Count((byte)'\n');
            if (isName)
            {
                // A name read as written (each backslash kept) names no field, so it is reported and ignored there.
                ReadOnlySpan<byte> raw = utf8.AsSpan(start + 1, length - 2);
                mended.Add((byte)'"');
                foreach (byte b in raw)
                {
                    if (b == (byte)'\\')
                        mended.Add(b);
                    mended.Add(b);
                }
                mended.Add((byte)'"');
                Log.Error($"{source}: line {line}: a name {Problem}; it is read as written.");
            }
            else
            {
                mended.AddRange("null"u8);
                Log.Error($"{source}: line {line}: a text {Problem}; it is read as null.");
            }
            at = start + length;
        }
        mended.AddRange(utf8.AsSpan(at));
        return mended.ToArray();
    }

    // The escapes "\uD800" to "\uDFFF", in any case: without one the text cannot hold the fault.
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
    private static List<(int, int, bool)>? Find(byte[] utf8, JsonReaderOptions options)
    {
        var bad = new List<(int, int, bool)>();
        var reader = new Utf8JsonReader(utf8, options);
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName) || !reader.ValueIsEscaped)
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
