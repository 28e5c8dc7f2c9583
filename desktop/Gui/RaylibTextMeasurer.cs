using Raylib_cs;
using Font = Stage.Font;

namespace Desktop.Gui;

/// <summary>Measures text with the real glyphs of the faces the GUI draws with (the fallback face's where the main one has none).</summary>
internal sealed class RaylibTextMeasurer(RaylibFontCache fonts) : Stage.ITextMeasurer
{
    /// <summary>Lines are this many sizes apart.</summary>
    public const float LineSpacing = 1.2f;

    public float Width(string text, Font? font, int fontSize)
    {
        if (text.Length == 0)
            return 0f;
        float width = 0f;
        foreach ((Raylib_cs.Font face, string piece) in fonts.Pieces(font, text))
            width += Raylib.MeasureTextEx(face, piece, fontSize, 0f).X;
        return width;
    }

    public float LineHeight(Font? font, int fontSize) => fontSize * LineSpacing;
}
