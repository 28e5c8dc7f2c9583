/*
 * Turns marked-up text into a flat list of styled runs in one left-to-right scan. Parse offers
 * each bracketed candidate to TryApply; an accepted tag makes Flush emit the characters gathered
 * so far under the old style before the new one takes over, and a refused one stays as literal
 * text. A stack local to each Parse call remembers the style in force before each open tag, which
 * is how an end tag restores it. Strip runs the same scan and keeps only the characters.
 */
using System.Globalization;
using System.Text;

namespace Stage;

/// <summary>
/// Reads the markup of rich text: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or a colour name, &lt;b&gt;, &lt;i&gt;
/// and &lt;size=N&gt;, each closed by its end tag. Anything that is not a well-formed tag stays in the text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Ignores case because TryParseColor looks names up as written; TryApply lowercases only the
    /// tag's key, not its value.
    /// </summary>
    private static readonly Dictionary<string, Color> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["black"] = Color.FromBytes(0, 0, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["fuchsia"] = Color.FromBytes(255, 0, 255),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["red"] = Color.FromBytes(255, 0, 0),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["white"] = Color.FromBytes(255, 255, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
    };

    /// <summary>Splits <paramref name="text"/> into runs, starting from the colour and size of <paramref name="plain"/>.</summary>
    public static List<TextRun> Parse(string text, TextRun plain)
    {
        var runs = new List<TextRun>();
        var stack = new List<(string Tag, TextRun Style)>();
        TextRun style = plain;
        var pending = new StringBuilder();

        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                // A refused candidate costs only its '<': in "a < b <b>x</b>" the first try reads
                // " b <b" and fails, then the scan moves on one character and still finds the real
                // tag.
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryApply(text.AsSpan(i + 1, close - i - 1), style, stack, out TextRun next))
                {
                    Flush(runs, pending, style);
                    style = next;
                    i = close + 1;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        // Emits the text after the last tag; a tag left open simply applies to the end.
        Flush(runs, pending, style);
        return runs;
    }

    /// <summary>The text without its tags.</summary>
    public static string Strip(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (TextRun run in Parse(text, new TextRun("", Color.White, 0)))
            sb.Append(run.Text);
        return sb.ToString();
    }

    /// <summary>Reads a colour name or #RRGGBB / #RRGGBBAA.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        color = default;
        // Blanks go before quotes, so blanks inside the quotes remain and make a name lookup fail.
        value = value.Trim().Trim('"').Trim('\'');
        if (value.Length > 0 && value[0] == '#')
        {
            ReadOnlySpan<char> hex = value[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
                return false;
            // Six digits get a full alpha byte, so FF8000 becomes FF8000FF and both forms unpack
            // alike below.
            if (hex.Length == 6)
                v = (v << 8) | 0xFF;
            color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            return true;
        }
        return s_named.TryGetValue(value.ToString(), out color);
    }

    private static bool TryApply(ReadOnlySpan<char> tag, TextRun style, List<(string Tag, TextRun Style)> stack, out TextRun next)
    {
        next = style;
        if (tag.Length > 1 && tag[0] == '/')
        {
            string name = tag[1..].Trim().ToString().ToLowerInvariant();
            // Searches from the innermost tag outwards; closing an outer tag drops those opened
            // inside it. In "<b><i>x</b>y" the y is plain, and a later "</i>" finds no match and
            // stays as text.
            for (int k = stack.Count - 1; k >= 0; k--)
            {
                if (stack[k].Tag != name)
                    continue;
                next = stack[k].Style;
                stack.RemoveRange(k, stack.Count - k);
                return true;
            }
            return false;
        }

        int eq = tag.IndexOf('=');
        string key = (eq < 0 ? tag : tag[..eq]).Trim().ToString().ToLowerInvariant();
        ReadOnlySpan<char> value = eq < 0 ? default : tag[(eq + 1)..];
        switch (key)
        {
            case "b" when eq < 0:
                next = style with { Bold = true };
                break;
            case "i" when eq < 0:
                next = style with { Italic = true };
                break;
            case "color" when eq >= 0 && TryParseColor(value, out Color c):
                next = style with { Color = c };
                break;
            // Zero, negative or non-integer sizes fall to the default case, so the tag is shown as
            // text.
            case "size" when eq >= 0 && int.TryParse(value.Trim().Trim('"'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int size) && size > 0:
                next = style with { FontSize = size };
                break;
            default:
                return false;
        }
        // Saves the style from before this tag, not the new one, for its end tag to restore.
        stack.Add((key, style));
        return true;
    }

    private static void Flush(List<TextRun> runs, StringBuilder pending, TextRun style)
    {
        // Adjacent tags such as "<b><i>" therefore produce no empty run.
        if (pending.Length == 0)
            return;
        runs.Add(style with { Text = pending.ToString() });
        pending.Clear();
    }
}
