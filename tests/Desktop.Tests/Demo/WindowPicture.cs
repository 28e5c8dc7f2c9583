using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>A screenshot of the window read back, with the pixel tests the demo's window tests make of it.</summary>
internal static class WindowPicture
{
    public static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    public static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>How many pixels of the rectangle (window pixels, origin top-left) match.</summary>
    public static int Count(ImageResult image, int left, int top, int right, int bottom, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
                if (match(Pixel(image, x, y)))
                    count++;
        return count;
    }

    public static bool IsNear((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
