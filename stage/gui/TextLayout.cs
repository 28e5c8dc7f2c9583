using System.Numerics;

namespace Stage;

/// <summary>How a block of text is set beyond its style: line spacing, reading direction, cutting at the bottom, the base face.</summary>
/// <param name="LineSpacing">The factor on the height of every line.</param>
/// <param name="RightToLeft">Whether each line reads from right to left (its characters are shown in reverse order).</param>
/// <param name="Truncate">Whether lines that do not fit in the height are left out.</param>
/// <param name="Bold">Whether text outside tags is bold.</param>
/// <param name="Italic">Whether text outside tags is italic.</param>
internal readonly record struct TextOptions(float LineSpacing = 1f, bool RightToLeft = false, bool Truncate = false, bool Bold = false, bool Italic = false);

/// <summary>Breaks styled text into lines (at line breaks and, with word wrap, at blanks) and places them by the style's alignment.</summary>
internal static class TextLayout
{
    private readonly record struct Piece(string Text, TextRun Style, float Width, bool IsBlank);

    private sealed class Line
    {
        public readonly List<Piece> Pieces = new();
        public float Width;
        public float Height;
        public bool Wrapped;
    }

    /// <summary>What decides how a text is measured and placed.</summary>
    internal readonly record struct Key(string Text, Font? Font, int FontSize, TextAnchor Alignment, bool WordWrap,
        bool RichText, Color TextColor, Rect Area, Color Tint, float WrapWidth)
    {
        public static Key Of(string text, GuiStyle style, GuiStyleState state, Font? font, Rect area, Color tint, float wrapWidth) =>
            new(text, font, style.EffectiveFontSize, style.Alignment, style.WordWrap, style.RichText, state.TextColor, area, tint, wrapWidth);
    }

    /// <summary>The size of the text's lines when wrapped at <paramref name="wrapWidth"/> (no wrapping when not positive).</summary>
    public static Vector2 Measure(string text, GuiStyle style, float wrapWidth, ITextMeasurer measurer)
    {
        FrameCache<Key, Vector2>? cache = StageApp.Current.FindSystem<GuiSystem>()?.MeasuredText;
        var key = Key.Of(text, style, style.Normal, style.Font, default, Color.White, wrapWidth);
        if (cache is not null && cache.TryGet(key, out Vector2 known))
            return known;
        Vector2 size = MeasureLines(text, style, wrapWidth, measurer);
        cache?.Add(key, size);
        return size;
    }

    /// <summary>The size of the text's lines when wrapped at <paramref name="wrapWidth"/> (no wrapping when not positive), set as <paramref name="options"/> say.</summary>
    public static Vector2 MeasureLines(string text, GuiStyle style, float wrapWidth, ITextMeasurer measurer, in TextOptions options = default)
    {
        List<Line> lines = Break(text, style, Color.White, wrapWidth, measurer, options);
        float width = 0f, height = 0f;
        foreach (Line line in lines)
        {
            width = MathF.Max(width, line.Width);
            height += line.Height;
        }
        return new Vector2(width, height);
    }

    /// <summary>
    /// Places the text inside <paramref name="content"/> as <paramref name="style"/> draws it in <paramref name="state"/>
    /// with <paramref name="font"/>, tinted by <paramref name="tint"/>; text placed the same way in the last two frames is
    /// reused, and so is its shape where it has moved.
    /// </summary>
    public static IReadOnlyList<GuiTextRun> Place(string text, GuiStyle style, GuiStyleState state, Font? font, Rect content, Color tint,
        ITextMeasurer measurer, PlacedTextCache cache)
    {
        var key = Key.Of(text, style, state, font, content, tint, 0f);
        if (cache.TryGet(key, out IReadOnlyList<GuiTextRun> known))
            return known;
        if (!cache.TryGetShape(key, out List<GuiTextRun> shape))
        {
            GuiStyle look = ReferenceEquals(state, style.Normal) && ReferenceEquals(font, style.Font)
                ? style
                : new GuiStyle(style) { Normal = state, Font = font };
            shape = PlaceLines(text, look, PlacedTextCache.Corner(key), tint, measurer);
        }
        return cache.Add(key, shape);
    }

    /// <summary>Places the text inside <paramref name="content"/> (y down from its top-left corner) as <paramref name="style"/> and <paramref name="options"/> say.</summary>
    public static List<GuiTextRun> PlaceLines(string text, GuiStyle style, Rect content, Color tint, ITextMeasurer measurer, in TextOptions options = default)
    {
        List<Line> lines = Break(text, style, tint, style.WordWrap ? content.Width : 0f, measurer, options);
        float total = 0f;
        int kept = 0;
        foreach (Line line in lines)
        {
            if (options.Truncate && total + line.Height > content.Height + 0.001f)
                break;
            total += line.Height;
            kept++;
        }
        lines.RemoveRange(kept, lines.Count - kept);
        if (options.RightToLeft)
            foreach (Line line in lines)
                Reverse(line);

        int column = (int)style.Alignment % 3;
        int row = (int)style.Alignment / 3;
        float y = content.Y + row switch { 0 => 0f, 1 => (content.Height - total) / 2f, _ => content.Height - total };

        var runs = new List<GuiTextRun>();
        foreach (Line line in lines)
        {
            float x = content.X + column switch { 0 => 0f, 1 => (content.Width - line.Width) / 2f, _ => content.Width - line.Width };
            int start = runs.Count;
            foreach (Piece piece in line.Pieces)
            {
                TextRun s = piece.Style;
                if (runs.Count > start && runs[^1] is var last && SameLook(last, s))
                    runs[^1] = last with { Text = last.Text + piece.Text };
                else
                    runs.Add(new GuiTextRun(piece.Text, new Vector2(x, y), s.Color, s.FontSize, s.Bold, s.Italic));
                x += piece.Width;
            }
            y += line.Height;
        }
        return runs;
    }

    private static bool SameLook(GuiTextRun run, TextRun style) =>
        run.Color == style.Color && run.FontSize == style.FontSize && run.Bold == style.Bold && run.Italic == style.Italic;

    private static void Reverse(Line line)
    {
        line.Pieces.Reverse();
        for (int i = 0; i < line.Pieces.Count; i++)
        {
            Piece piece = line.Pieces[i];
            char[] chars = piece.Text.ToCharArray();
            Array.Reverse(chars);
            line.Pieces[i] = piece with { Text = new string(chars) };
        }
    }

    private static List<Line> Break(string text, GuiStyle style, Color tint, float wrapWidth, ITextMeasurer measurer, in TextOptions options)
    {
        int size = style.EffectiveFontSize;
        var plain = new TextRun("", style.Normal.TextColor, size, options.Bold, options.Italic);
        List<TextRun> runs = style.RichText ? RichText.Parse(text, plain) : [plain with { Text = text }];
        float spacing = options.LineSpacing > 0f ? options.LineSpacing : 1f;

        float plainHeight = measurer.LineHeight(style.Font, size) * spacing;
        var lines = new List<Line> { new() { Height = plainHeight } };
        foreach (TextRun run in runs)
        {
            TextRun look = run with { Color = run.Color * tint, Text = "" };
            int i = 0;
            while (i < run.Text.Length)
            {
                char ch = run.Text[i];
                if (ch == '\n')
                {
                    TrimEnd(lines[^1]);
                    lines.Add(new Line { Height = plainHeight });
                    i++;
                    continue;
                }
                bool blank = ch == ' ';
                int end = i;
                while (end < run.Text.Length && run.Text[end] != '\n' && (run.Text[end] == ' ') == blank)
                    end++;
                string chunk = run.Text[i..end];
                i = end;

                float width = measurer.Width(chunk, style.Font, look.FontSize);
                Line line = lines[^1];
                if (wrapWidth > 0f && !blank && line.Width + width > wrapWidth && HasWords(line))
                {
                    TrimEnd(line);
                    line = new Line { Height = plainHeight, Wrapped = true };
                    lines.Add(line);
                }
                if (blank && line.Wrapped && line.Pieces.Count == 0)
                    continue;
                line.Pieces.Add(new Piece(chunk, look, width, blank));
                line.Width += width;
                line.Height = MathF.Max(line.Height, measurer.LineHeight(style.Font, look.FontSize) * spacing);
            }
        }
        TrimEnd(lines[^1]);
        return lines;
    }

    private static bool HasWords(Line line)
    {
        foreach (Piece p in line.Pieces)
            if (!p.IsBlank)
                return true;
        return false;
    }

    private static void TrimEnd(Line line)
    {
        while (line.Pieces.Count > 0 && line.Pieces[^1].IsBlank)
        {
            line.Width -= line.Pieces[^1].Width;
            line.Pieces.RemoveAt(line.Pieces.Count - 1);
        }
    }
}
