using Stage;

namespace Tale;

/// <summary>Makes a save's picture from a grab of the screen: the playable area cut out, sized, and made linear when asked.</summary>
internal static class ScreenshotPicture
{
    /// <summary>
    /// The part of <paramref name="screen"/> inside <paramref name="area"/> (pixels, y upwards), scaled to
    /// <paramref name="width"/> by <paramref name="height"/>; its colours converted to linear when <paramref name="linear"/>.
    /// </summary>
    public static Texture2D From(Texture2D screen, Rect area, int width, int height, bool linear)
    {
        int x0 = Math.Clamp((int)MathF.Round(area.X), 0, screen.Width - 1);
        int y0 = Math.Clamp((int)MathF.Round(area.Y), 0, screen.Height - 1);
        int w = Math.Clamp((int)MathF.Round(area.Width), 1, screen.Width - x0);
        int h = Math.Clamp((int)MathF.Round(area.Height), 1, screen.Height - y0);
        var pixels = new Color[w * h];
        ReadOnlySpan<Color> source = screen.Pixels;
        for (int y = 0; y < h; y++)
            source.Slice((y0 + y) * screen.Width + x0, w).CopyTo(pixels.AsSpan(y * w, w));
        if (linear)
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = ToLinear(pixels[i]);
        var picture = new Texture2D(w, h);
        picture.SetPixels(w, h, pixels);
        if (w != width || h != height)
            picture.Rescale(width, height);
        return picture;
    }

    private static Color ToLinear(Color c) => new(Linear(c.R), Linear(c.G), Linear(c.B), c.A);

    private static float Linear(float channel) =>
        channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
