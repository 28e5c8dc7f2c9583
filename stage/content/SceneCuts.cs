using System.Buffers;

namespace Stage;

/// <summary>
/// Finds where the "objects" array of a scene file's text can be cut between objects, so that the pieces can be parsed
/// side by side. The text is followed as the JSON reader lexes it (strings and their escapes, both kinds of comment,
/// trailing commas); anything it does not follow (an object that is not a JSON object, an escaped name at the top, a
/// line comment ended by anything but a line feed or a carriage return) makes it give up, and the file is parsed whole.
/// Only the layout is followed here: whether the pieces are valid JSON is for the parser to say.
/// </summary>
internal static class SceneCuts
{
    private static readonly SearchValues<byte> s_stringEnds = SearchValues.Create("\"\\"u8);
    private static readonly SearchValues<byte> s_containerMarks = SearchValues.Create("\"/{}[]"u8);
    private static readonly SearchValues<byte> s_lineCommentEnds = SearchValues.Create([(byte)'\n', (byte)'\r', 0xE2]);
    private static readonly SearchValues<byte> s_valueEnds = SearchValues.Create(" \t\r\n,:/\"{}[]"u8);

    /// <summary>
    /// The commas of the root's (last) "objects" array to cut at, each at least <paramref name="pieceBytes"/> past the
    /// previous cut, and the array's brackets; false when the text is not laid out as a root object with an "objects"
    /// array of objects.
    /// </summary>
    public static bool TryFind(ReadOnlySpan<byte> json, int pieceBytes, List<int> cuts, out int open, out int close)
    {
        open = close = -1;
        int i = SkipSpace(json, 0);
        if (!At(json, i, (byte)'{'))
            return false;
        i = SkipSpace(json, i + 1);
        while (!At(json, i, (byte)'}'))
        {
            if (!At(json, i, (byte)'"'))
                return false;
            int keyEnd = SkipString(json, i);
            if (keyEnd < 0)
                return false;
            ReadOnlySpan<byte> key = json[(i + 1)..(keyEnd - 1)];
            // An escaped name could read as "objects".
            if (key.Contains((byte)'\\'))
                return false;
            i = SkipSpace(json, keyEnd);
            if (!At(json, i, (byte)':'))
                return false;
            i = SkipSpace(json, i + 1);
            if (key.SequenceEqual("objects"u8))
            {
                // The last "objects" counts, as it does for the parser.
                cuts.Clear();
                open = At(json, i, (byte)'[') ? i : -1;
                i = open >= 0 ? ScanObjects(json, i, pieceBytes, cuts, out close) : SkipValue(json, i);
            }
            else
                i = SkipValue(json, i);
            i = SkipSpace(json, i);
            if (At(json, i, (byte)','))
                i = SkipSpace(json, i + 1);
            else if (!At(json, i, (byte)'}'))
                return false;
        }
        return open >= 0 && SkipSpace(json, i + 1) == json.Length;
    }

    /// <summary>
    /// Cuts guessed from the layout alone, for a file laid out one object to a line start: the first "objects" key of
    /// the root holds an array that closes the text ("] }"), and each cut is a comma between a closing brace and a line
    /// that opens an object as far in as the first one. Nothing is followed on the way, so the guess can be wrong; the
    /// pieces then cannot all be valid (a piece that does not end between two objects of the array leaves a string, a
    /// comment or a bracket open), and the caller must have the parser check every piece, and the rest for a single,
    /// empty "objects" array, before it trusts them.
    /// </summary>
    public static bool TryGuess(ReadOnlySpan<byte> json, int pieceBytes, List<int> cuts, out int open, out int close)
    {
        open = FirstObjectsArray(json);
        close = Before(json, json.Length, newlines: true);
        if (open < 0 || !At(json, close, (byte)'}'))
            return false;
        close = Before(json, close, newlines: true);
        int first = SkipSpace(json, open + 1);
        if (!At(json, close, (byte)']') || !At(json, first, (byte)'{') || first >= close)
            return false;
        int lineStart = json[..first].LastIndexOf((byte)'\n') + 1;
        ReadOnlySpan<byte> indent = json[lineStart..first];
        if (lineStart <= open || indent.IndexOfAnyExcept(" \t"u8) >= 0 || indent.Length > 64)
            return false;
        Span<byte> opening = stackalloc byte[indent.Length + 2];
        opening[0] = (byte)'\n';
        indent.CopyTo(opening[1..]);
        opening[^1] = (byte)'{';

        long searchFrom = open + 1L + pieceBytes;
        while (searchFrom < close)
        {
            int hit = json[(int)searchFrom..close].IndexOf(opening);
            if (hit < 0)
                break;
            hit += (int)searchFrom;
            int comma = Before(json, hit, newlines: false);
            if (At(json, comma, (byte)',') && At(json, Before(json, comma, newlines: true), (byte)'}'))
            {
                cuts.Add(comma);
                searchFrom = Math.Max(comma + 1L + pieceBytes, hit + 1L);
            }
            else
                searchFrom = hit + 1;
        }
        return cuts.Count > 0;
    }

    // The index of the "[" of the value of the root's first "objects" key, or -1 when it is not an array.
    private static int FirstObjectsArray(ReadOnlySpan<byte> json)
    {
        int i = SkipSpace(json, 0);
        if (!At(json, i, (byte)'{'))
            return -1;
        i = SkipSpace(json, i + 1);
        while (At(json, i, (byte)'"'))
        {
            int keyEnd = SkipString(json, i);
            if (keyEnd < 0)
                return -1;
            ReadOnlySpan<byte> key = json[(i + 1)..(keyEnd - 1)];
            i = SkipSpace(json, keyEnd);
            if (!At(json, i, (byte)':'))
                return -1;
            i = SkipSpace(json, i + 1);
            if (key.SequenceEqual("objects"u8))
                return At(json, i, (byte)'[') ? i : -1;
            i = SkipSpace(json, SkipValue(json, i));
            if (!At(json, i, (byte)','))
                return -1;
            i = SkipSpace(json, i + 1);
        }
        return -1;
    }

    // The index of the last byte before i that is not white space (line breaks counted as white space or not), or -1.
    private static int Before(ReadOnlySpan<byte> json, int i, bool newlines)
    {
        for (i--; i >= 0; i--)
            if (json[i] is not ((byte)' ' or (byte)'\t' or (byte)'\r') && !(newlines && json[i] == '\n'))
                return i;
        return -1;
    }

    // The objects of the array opening at open; returns the index after its closing bracket, or -1.
    private static int ScanObjects(ReadOnlySpan<byte> json, int open, int pieceBytes, List<int> cuts, out int close)
    {
        close = -1;
        int pieceStart = open + 1;
        int i = SkipSpace(json, open + 1);
        while (!At(json, i, (byte)']'))
        {
            if (!At(json, i, (byte)'{'))
                return -1;
            i = SkipSpace(json, SkipContainer(json, i));
            if (At(json, i, (byte)']'))
                break;
            if (!At(json, i, (byte)','))
                return -1;
            if (i - pieceStart >= pieceBytes)
            {
                cuts.Add(i);
                pieceStart = i + 1;
            }
            i = SkipSpace(json, i + 1);
        }
        close = i;
        return i + 1;
    }

    private static bool At(ReadOnlySpan<byte> json, int i, byte b) => i >= 0 && i < json.Length && json[i] == b;

    // The index after a value starting at i, or -1.
    private static int SkipValue(ReadOnlySpan<byte> json, int i)
    {
        if (i < 0 || i >= json.Length)
            return -1;
        if (json[i] == '"')
            return SkipString(json, i);
        if (json[i] is (byte)'{' or (byte)'[')
            return SkipContainer(json, i);
        int length = json[i..].IndexOfAny(s_valueEnds);
        return length switch { 0 => -1, < 0 => json.Length, _ => i + length };
    }

    // The index after the string starting at i, or -1.
    private static int SkipString(ReadOnlySpan<byte> json, int i)
    {
        for (i++; i < json.Length; i += 2)
        {
            int next = json[i..].IndexOfAny(s_stringEnds);
            if (next < 0)
                return -1;
            i += next;
            if (json[i] == '"')
                return i + 1;
        }
        return -1;
    }

    // The index after the object or array starting at i (brackets counted, strings and comments passed over), or -1.
    private static int SkipContainer(ReadOnlySpan<byte> json, int i)
    {
        int depth = 0;
        while (i >= 0 && i < json.Length)
        {
            int next = json[i..].IndexOfAny(s_containerMarks);
            if (next < 0)
                return -1;
            i += next;
            switch (json[i])
            {
                case (byte)'"':
                    i = SkipString(json, i);
                    break;
                case (byte)'/':
                    i = SkipComment(json, i);
                    break;
                case (byte)'{' or (byte)'[':
                    depth++;
                    i++;
                    break;
                default:
                    if (--depth == 0)
                        return i + 1;
                    i++;
                    break;
            }
        }
        return -1;
    }

    // The index of the first byte from i that is neither white space nor in a comment, or -1.
    private static int SkipSpace(ReadOnlySpan<byte> json, int i)
    {
        while (i >= 0 && i < json.Length)
        {
            switch (json[i])
            {
                case (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n':
                    i++;
                    break;
                case (byte)'/':
                    i = SkipComment(json, i);
                    break;
                default:
                    return i;
            }
        }
        return i;
    }

    // The index after the comment starting at i, or -1. A line comment ends at a line feed or a carriage return; one
    // that meets the first byte of a Unicode line separator (which the reader also takes as an end) is not followed.
    private static int SkipComment(ReadOnlySpan<byte> json, int i)
    {
        if (i + 1 >= json.Length)
            return -1;
        if (json[i + 1] == '/')
        {
            int end = json[(i + 2)..].IndexOfAny(s_lineCommentEnds);
            return end < 0 ? json.Length : json[i + 2 + end] == 0xE2 ? -1 : i + 2 + end + 1;
        }
        if (json[i + 1] == '*')
        {
            int end = json[(i + 2)..].IndexOf("*/"u8);
            return end < 0 ? -1 : i + 2 + end + 2;
        }
        return -1;
    }
}
