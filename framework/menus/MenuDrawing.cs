using Stage;

namespace Tale;

/// <summary>Immediate-mode drawing the menus share.</summary>
internal static class MenuDrawing
{
    private static Texture2D? s_white;

    private static Texture2D White => s_white.Exists() ? s_white : s_white = GuiSkin.Solid(Color.White);

    /// <summary>A one-pixel box around a rectangle, in a colour.</summary>
    public static void DrawBox(Rect rect, Color colour)
    {
        Color before = Gui.Color;
        Gui.Color = colour;
        Gui.DrawTexture(new Rect(rect.X, rect.Y, rect.Width, 1f), White);
        Gui.DrawTexture(new Rect(rect.X, rect.YMax - 1f, rect.Width, 1f), White);
        Gui.DrawTexture(new Rect(rect.X, rect.Y, 1f, rect.Height), White);
        Gui.DrawTexture(new Rect(rect.XMax - 1f, rect.Y, 1f, rect.Height), White);
        Gui.Color = before;
    }

    /// <summary>A texture over the whole screen with an opacity.</summary>
    public static void DrawFullScreen(Texture2D texture, float alpha)
    {
        Color before = Gui.Color;
        Gui.Color = before.WithAlpha(alpha);
        Gui.DrawTexture(new Rect(0, 0, TaleScreen.width, TaleScreen.height), texture);
        Gui.Color = before;
    }
}
