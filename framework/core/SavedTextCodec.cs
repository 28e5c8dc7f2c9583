using System.Text;

namespace Tale;

/// <summary>
/// Escapes the separators of saved text as tokens ("|" as "*PIPE*", ...) so that a value cannot break the entries
/// around it. A text that holds no token of its own is written exactly as it always was. One that does (a player
/// named "A*PIPE*B") is written in the escaped form instead, in which every "*" begins a token and a "*" of the text
/// itself is "*STAR*"; a reader knows that form by every "*" beginning a token and one of them being "*STAR*". So
/// every text reads back as it was written, and every text written before reads as before, except one whose own
/// "*STAR*" would now mean "*".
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
        // Without a "*" of its own a text holds no token, so the plain form is exact (and read back the same either way).
        if (!text.Contains('*') || (!IsEscapedForm(plain) && _plainRead(plain) == text))
            return plain;
        var escaped = new StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length;)
        {
            if (Match(text, i, literal: true) is { } escape)
            {
                escaped.Append(escape.Token);
                i += escape.Literal.Length;
            }
            else
                escaped.Append(text[i++]);
        }
        return escaped.ToString();
    }

    /// <summary>The text a saved text was written from.</summary>
    public string Read(string saved)
    {
        if (!IsEscapedForm(saved))
            return _plainRead(saved);
        var text = new StringBuilder(saved.Length);
        for (int i = 0; i < saved.Length;)
        {
            if (saved[i] == '*' && Match(saved, i, literal: false) is { } escape)
            {
                text.Append(escape.Literal);
                i += escape.Token.Length;
            }
            else
                text.Append(saved[i++]);
        }
        return text.ToString();
    }

    private bool IsEscapedForm(string saved)
    {
        if (!saved.Contains(Star, StringComparison.Ordinal))
            return false;
        for (int i = saved.IndexOf('*'); i >= 0; i = saved.IndexOf('*', i + 1))
        {
            if (Match(saved, i, literal: false) is not { } escape)
                return false;
            i += escape.Token.Length - 1;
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
