using System.Text;

namespace Tale;

/// <summary>
/// Escapes the separators of saved text as tokens ("|" as "*PIPE*", ...) so that a value cannot break the entries
/// around it. A text is written as it always was when that reads back exactly. One that would not (a player named
/// "A*PIPE*B") is written in the escaped form instead, in which every "*" begins a token and a "*" of the text itself
/// is "*STAR*". A saved text in which every "*" begins a token is read token by token from the left; any other is read
/// as it always was. So every text reads back as written, and every text the old way read back correctly still reads
/// the same, unless it held "*STAR*" itself.
/// </summary>
internal sealed class SavedTextCodec
{
    /// <summary>The token of a "*" of the text itself, in the escaped form.</summary>
    public const string Star = "*STAR*";

    /// <summary>The separators of the save-data text format: entries joined by "|", an identifier and its value by ":".</summary>
    public static readonly SavedTextCodec Separators = new(
        static text => text.Replace("|", "*PIPE*", StringComparison.Ordinal).Replace(":", "*COLON*", StringComparison.Ordinal),
        static text => text.Replace("*PIPE*", "|", StringComparison.Ordinal).Replace("*COLON*", ":", StringComparison.Ordinal),
        ("|", "*PIPE*"), (":", "*COLON*"));

    /// <summary>The separators and the one that joins a list's parameter values, for String parameter values.</summary>
    public static readonly SavedTextCodec ParameterText = new(
        static text => Separators._plainWrite(text).Replace(ActionList.parameterSeparator, "*PARAM_SEP*", StringComparison.Ordinal),
        static text => Separators._plainRead(text.Replace("*PARAM_SEP*", ActionList.parameterSeparator, StringComparison.Ordinal)),
        ("|", "*PIPE*"), (":", "*COLON*"), (ActionList.parameterSeparator, "*PARAM_SEP*"));

    private readonly Func<string, string> _plainWrite;
    private readonly Func<string, string> _plainRead;
    private readonly (string Literal, string Token)[] _escapes;

    /// <param name="plainWrite">How texts have always been written: each separator replaced by its token.</param>
    /// <param name="plainRead">How such texts have always been read: each token replaced by its separator.</param>
    /// <param name="escapes">The separators and their tokens; every token starts with "*".</param>
    private SavedTextCodec(Func<string, string> plainWrite, Func<string, string> plainRead, params (string Literal, string Token)[] escapes)
    {
        _plainWrite = plainWrite;
        _plainRead = plainRead;
        _escapes = [.. escapes, ("*", Star)];
    }

    /// <summary>The text as saved text.</summary>
    public string Write(string text)
    {
        string plain = _plainWrite(text);
        return Read(plain) == text ? plain : Translate(text, toTokens: true);
    }

    /// <summary>The text a saved text was written from.</summary>
    public string Read(string saved) => IsTokenized(saved) ? Translate(saved, toTokens: false) : _plainRead(saved);

    // From the left, each separator replaced by its token, or each token by its separator.
    private string Translate(string text, bool toTokens)
    {
        var result = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length;)
        {
            if (Match(text, i, literal: toTokens) is { } escape)
            {
                result.Append(toTokens ? escape.Token : escape.Literal);
                i += (toTokens ? escape.Literal : escape.Token).Length;
            }
            else
                result.Append(text[i++]);
        }
        return result.ToString();
    }

    // Whether every "*", read from the left, begins a token (and there is one).
    private bool IsTokenized(string saved)
    {
        int i = saved.IndexOf('*');
        if (i < 0)
            return false;
        for (; i >= 0; i = saved.IndexOf('*', i))
        {
            if (Match(saved, i, literal: false) is not { } escape)
                return false;
            i += escape.Token.Length;
        }
        return true;
    }

    // The escape whose separator (or token) starts at position i, if any; tokens never start one another.
    private (string Literal, string Token)? Match(string text, int i, bool literal)
    {
        foreach ((string Literal, string Token) escape in _escapes)
            if (text.AsSpan(i).StartsWith(literal ? escape.Literal : escape.Token, StringComparison.Ordinal))
                return escape;
        return null;
    }
}
