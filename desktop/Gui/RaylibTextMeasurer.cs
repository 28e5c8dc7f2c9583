using Raylib_cs;
using Font = Stage.Font;

namespace Desktop.Gui;

/// <summary>Measures text with the real glyphs of the faces the GUI draws with.</summary>
internal sealed class RaylibTextMeasurer(RaylibFontCache fonts) : Stage.ITextMeasurer
{
    /// <summary>Lines are this many sizes apart.</summary>
    public const float LineSpacing = 1.2f;

    public float Width(string text, Font? font, int fontSize) =>
        text.Length == 0 ? 0f : Raylib.MeasureTextEx(fonts.Get(font, text), text, fontSize, 0f).X;

    public float LineHeight(Font? font, int fontSize) => fontSize * LineSpacing;
}
