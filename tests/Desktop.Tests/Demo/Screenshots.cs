using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>Reads the window's screenshots: a PNG file as RGB, a pixel, and how many pixels of a box match.</summary>
internal static class Screenshots
{
    public static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    public static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>The pixels of the box from (left, top) to (right, bottom) (the far edges excluded) that match.</summary>
    public static int Count(ImageResult image, int left, int top, int right, int bottom, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (match(Pixel(image, x, y)))
                    count++;
        return count;
    }
}
