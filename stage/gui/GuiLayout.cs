namespace Stage;

/// <summary>Controls placed automatically one under the other, inside a <see cref="Gui.Window"/> (or from the screen's top-left).</summary>
public static class GuiLayout
{
    /// <summary>Pixels left between two layout controls.</summary>
    public const float Spacing = 2f;

    /// <summary>A label as wide as the column and as high as its text needs.</summary>
    public static void Label(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Label;
        Gui.Label(Next(text, style), text, style);
    }

    /// <summary>A button as wide as the column; true when clicked.</summary>
    public static bool Button(string text, GuiStyle? style = null)
    {
        style ??= Gui.Skin.Button;
        return Gui.Button(Next(text, style), text, style);
    }

    /// <summary>A gap of <paramref name="pixels"/>.</summary>
    public static void Space(float pixels) => Gui.CurrentGroup.Cursor += pixels;

    private static Rect Next(string text, GuiStyle style)
    {
        GuiLayoutGroup group = Gui.CurrentGroup;
        float height = style.CalcHeight(text, group.Width);
        var rect = new Rect(group.X, group.Cursor, group.Width, height);
        group.Cursor += height + Spacing;
        return rect;
    }
}
