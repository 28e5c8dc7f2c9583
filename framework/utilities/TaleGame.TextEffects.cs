using System.Text;
using Stage;

namespace Tale;

public static partial class TaleGame
{
    private const string ColourTagStart = "<color=";
    private const string EffectColourTag = "<color=black>";

    // Outline copies, offset by half the effect size, in drawing order.
    private static readonly (int X, int Y)[] s_outlineOffsets = [(-1, 0), (-1, -1), (0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1)];

    /// <summary>
    /// Draws a text in <paramref name="inColor"/> over an outline and/or a shadow in <paramref name="outColor"/>,
    /// <paramref name="size"/> pixels wide. The style's background is drawn once beneath them all; the style itself is
    /// left as it was.
    /// </summary>
    public static void DrawTextEffect(Rect rect, string? text, GuiStyle style, Color outColor, Color inColor, float size, TextEffects textEffects)
    {
        if (VuvuVevaraz.menuManager is { scaleTextEffects: true })
            size = Stage.Screen.SafeArea.Width / 200f / size;
        if (text is null || textEffects == TextEffects.None)
            return;

        if (style.Normal.Background.Exists())
            Gui.Label(rect, "", style);
        string effectText = BlackenColourTags(text);

        // The copies and the text go without the background, drawn once above; the style's own state is put back after.
        GuiStyleState normal = style.Normal;
        Texture2D? background = normal.Background;
        Color textColor = normal.TextColor;
        normal.Background = null;
        try
        {
            if (textEffects is TextEffects.Outline or TextEffects.OutlineAndShadow)
                DrawTextOutline(rect, text, effectText, style, outColor, inColor, size);
            if (textEffects is TextEffects.Shadow or TextEffects.OutlineAndShadow)
                DrawTextShadow(rect, text, effectText, style, outColor, inColor, size);
        }
        finally
        {
            normal.Background = background;
            normal.TextColor = textColor;
        }
    }

    /// <summary>The text with every opening colour tag made black, so that the effect copies show in one colour.</summary>
    public static string BlackenColourTags(string text)
    {
        int start = text.IndexOf(ColourTagStart, StringComparison.Ordinal);
        if (start < 0)
            return text;
        var result = new StringBuilder(text.Length);
        int copied = 0;
        while (start >= 0)
        {
            int end = text.IndexOf('>', start + ColourTagStart.Length);
            if (end < 0)
                break;
            result.Append(text, copied, start - copied).Append(EffectColourTag);
            copied = end + 1;
            start = text.IndexOf(ColourTagStart, copied, StringComparison.Ordinal);
        }
        return result.Append(text, copied, text.Length - copied).ToString();
    }

    private static void DrawTextOutline(Rect rect, string text, string effectText, GuiStyle style, Color outColor, Color inColor, float size)
    {
        float half = size / 2f;
        Color restore = BeginEffect(style, outColor);
        foreach ((int x, int y) in s_outlineOffsets)
            Gui.Label(Offset(rect, x * half, y * half), effectText, style);
        EndEffect(rect, text, style, inColor, restore);
    }

    private static void DrawTextShadow(Rect rect, string text, string effectText, GuiStyle style, Color outColor, Color inColor, float size)
    {
        Color restore = BeginEffect(style, outColor);
        Gui.Label(Offset(rect, size, 0f), effectText, style);
        Gui.Label(Offset(rect, size, size), effectText, style);
        EndEffect(rect, text, style, inColor, restore);
    }

    // The copies take the effect colour with the alpha of the current drawing colour.
    private static Color BeginEffect(GuiStyle style, Color outColor)
    {
        Color restore = Gui.Color;
        Color effect = outColor with { A = restore.A };
        style.Normal.TextColor = effect;
        Gui.Color = effect;
        return restore;
    }

    private static void EndEffect(Rect rect, string text, GuiStyle style, Color inColor, Color restore)
    {
        Gui.Color = restore;
        style.Normal.TextColor = inColor;
        Gui.Label(rect, text, style);
    }

    private static Rect Offset(Rect rect, float x, float y) => rect with { X = rect.X + x, Y = rect.Y + y };
}
