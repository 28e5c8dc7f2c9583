using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The band low in the middle of the demo's screen where its subtitles are drawn.</summary>
internal static class SubtitleBand
{
    /// <summary>The near-white pixels (the letters of a line) in the band of <paramref name="image"/>.</summary>
    public static int WhitePixels(ImageResult image)
    {
        int count = 0;
        for (int y = 600; y < 650; y++)
            for (int x = 290; x < 990; x++)
            {
                int i = (y * image.Width + x) * 3;
                if (image.Data[i] > 200 && image.Data[i + 1] > 200 && image.Data[i + 2] > 200)
                    count++;
            }
        return count;
    }
}
