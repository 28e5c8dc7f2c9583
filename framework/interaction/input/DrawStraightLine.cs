using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Straight lines and boxes in the immediate-mode drawing pass (the drag line, debug boxes): a small white texture
/// stretched along the segment and turned about its start.
/// </summary>
public static class DrawStraightLine
{
    private static Texture2D? s_line;
    private static Texture2D? s_antiAliasedLine;

    /// <summary>
    /// Draws a segment from <paramref name="start"/> to <paramref name="end"/> (GUI pixels) of <paramref name="width"/>
    /// pixels in <paramref name="colour"/>; anti-aliased, a texture fading out at both sides is drawn three times as wide.
    /// The drawing colour and turn are restored afterwards.
    /// </summary>
    public static void Draw(Vector2 start, Vector2 end, Color colour, float width, bool antiAlias)
    {
        Vector2 along = end - start;
        float length = along.Length();
        if (length <= 0f)
            return;
        Texture2D texture = antiAlias ? AntiAliasedLine() : Line();
        if (antiAlias)
            width *= 3f;
        // Measured from the right-pointing axis, turning downwards (clockwise on the screen) when the end is lower.
        float angle = MathF.Atan2(along.Y, along.X) * MathX.Rad2Deg;

        Color savedColour = Gui.Color;
        GuiRotation savedRotation = Gui.Rotation;
        Gui.Color = colour;
        Gui.RotateAroundPivot(angle, start);
        Gui.DrawTexture(new Rect(start.X, start.Y - width / 2f, length, width), texture);
        Gui.Rotation = savedRotation;
        Gui.Color = savedColour;
    }

    /// <summary>Draws the four sides of <paramref name="rect"/> (GUI pixels), pushed out by <paramref name="offset"/> pixels.</summary>
    public static void DrawBox(Rect rect, Color colour, float width, bool antiAlias, float offset)
    {
        var topLeft = new Vector2(rect.X - offset, rect.Y - offset);
        var topRight = new Vector2(rect.XMax + offset, rect.Y - offset);
        var bottomRight = new Vector2(rect.XMax + offset, rect.YMax + offset);
        var bottomLeft = new Vector2(rect.X - offset, rect.YMax + offset);
        Draw(topLeft, topRight, colour, width, antiAlias);
        Draw(topRight, bottomRight, colour, width, antiAlias);
        Draw(bottomRight, bottomLeft, colour, width, antiAlias);
        Draw(bottomLeft, topLeft, colour, width, antiAlias);
    }

    private static Texture2D Line()
    {
        if (s_line is null || !s_line.Exists())
        {
            s_line = new Texture2D(1, 1) { Name = "Line" };
            s_line.SetPixel(0, 0, Color.White);
        }
        return s_line;
    }

    // Transparent, white, transparent across the line, so that its edges blend into what is below.
    private static Texture2D AntiAliasedLine()
    {
        if (s_antiAliasedLine is null || !s_antiAliasedLine.Exists())
        {
            s_antiAliasedLine = new Texture2D(1, 3) { Name = "Anti-aliased line" };
            s_antiAliasedLine.SetPixel(0, 0, Color.White with { A = 0f });
            s_antiAliasedLine.SetPixel(0, 1, Color.White);
            s_antiAliasedLine.SetPixel(0, 2, Color.White with { A = 0f });
        }
        return s_antiAliasedLine;
    }
}
