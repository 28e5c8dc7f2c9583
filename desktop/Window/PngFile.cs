using StbImageWriteSharp;

namespace Desktop.Window;

/// <summary>Writes a Stage texture as a PNG file.</summary>
internal static class PngFile
{
    public static void Write(Stage.Texture2D texture, string path)
    {
        int w = texture.Width, h = texture.Height;
        var bytes = new byte[w * h * 4];
        ReadOnlySpan<Stage.Color> pixels = texture.Pixels;
        // PNG rows run from the top; Stage textures hold them from the bottom.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                Stage.Color c = pixels[(h - 1 - y) * w + x];
                int i = (y * w + x) * 4;
                bytes[i] = Stage.Color.ToByte(c.R);
                bytes[i + 1] = Stage.Color.ToByte(c.G);
                bytes[i + 2] = Stage.Color.ToByte(c.B);
                bytes[i + 3] = 255;
            }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        using FileStream stream = File.Create(path);
        new ImageWriter().WritePng(bytes, w, h, ColorComponents.RedGreenBlueAlpha, stream);
    }
}
