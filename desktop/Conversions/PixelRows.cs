using Raylib_cs;

namespace Desktop.Conversions;

/// <summary>Whole pictures between Stage (rows bottom first) and the drawing library.</summary>
internal static class PixelRows
{
    /// <summary>The pixels of <paramref name="texture"/> as the library's colours, rows in <paramref name="order"/>.</summary>
    public static Color[] ToRaylib(Stage.Texture2D texture, RowOrder order)
    {
        int w = texture.Width, h = texture.Height;
        var colors = new Color[w * h];
        ReadOnlySpan<Stage.Color> pixels = texture.Pixels;
        for (int row = 0; row < h; row++)
        {
            int to = (order == RowOrder.BottomFirst ? row : h - 1 - row) * w;
            foreach (Stage.Color c in pixels.Slice(row * w, w))
                colors[to++] = RaylibConvert.ToRaylib(c);
        }
        return colors;
    }

    /// <summary>A Stage texture of <paramref name="colors"/> read from the window, whose rows run from the top.</summary>
    public static Stage.Texture2D FromTopFirst(ReadOnlySpan<Color> colors, int width, int height)
    {
        var pixels = new Stage.Color[width * height];
        for (int row = 0; row < height; row++)
        {
            int to = (height - 1 - row) * width;
            for (int col = 0; col < width; col++)
                pixels[to + col] = RaylibConvert.ToStage(colors[row * width + col]);
        }
        var texture = new Stage.Texture2D(width, height);
        texture.SetPixels(width, height, pixels);
        return texture;
    }
}
