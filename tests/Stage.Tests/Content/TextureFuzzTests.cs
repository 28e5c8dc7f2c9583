/*
 * Mutates four small valid pictures in turn, two PNG and two JPEG, for 3000 rounds and loads each
 * result into a fresh texture.
 */
using Stage.Tests.Fuzzing;

namespace Stage.Tests.Content;

/// <summary>Damaged PNG and JPEG files: refused with a log line (the texture left as it was), or read within the size limit.</summary>
public sealed class TextureFuzzTests
{
    private static Texture2D Picture(int width, int height)
    {
        var texture = new Texture2D(width, height);
        // The blue channel is 1 where x and y differ in parity, which makes a checkerboard of
        // sharp edges.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color(x / (float)width, y / (float)height, (x ^ y) % 2, 1f));
        return texture;
    }

    [Fact]
    public void DamagedPicturesAreRefusedOrReadWithinTheLimit() => SmallStack.Run(() =>
    {
        using var app = new StageApp();
        byte[][] seeds = [Picture(8, 8).EncodeToPng(), Picture(5, 3).EncodeToPng(), Picture(16, 8).EncodeToJpg(80), Picture(3, 7).EncodeToJpg(20)];
        var hostile = new Hostile(1407);

        Fuzz.Each(3000, i => hostile.Mutate(seeds[i % seeds.Length]), bytes =>
        {
            // No seed picture is 2 by 3, so a refused load that still resized the texture would
            // show.
            var texture = new Texture2D(2, 3);
            if (texture.LoadImage(bytes))
                Assert.True((long)texture.Width * texture.Height <= PictureCheck.MaxPixels);
            else
                Assert.Equal((2, 3), (texture.Width, texture.Height));
        });
    });
}
