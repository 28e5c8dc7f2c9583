/*
 * Checks the row order of pixels passing between Stage textures, whose row 0 is the bottom, and
 * device arrays, which may start at either end. The tests share one small picture whose colours
 * name their own column and row, so a flipped or shifted row shows in the values.
 */
using Desktop.Conversions;
using RaylibColor = Raylib_cs.Color;

namespace Desktop.Tests.Conversions;

public sealed class PixelRowsTests
{
    // 2 x 3; red tells the column, green 100 + the row (Stage's row 0 is the bottom one).
    private static Stage.Texture2D Picture()
    {
        var texture = new Stage.Texture2D(2, 3);
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 2; x++)
                texture.SetPixel(x, y, Stage.Color.FromBytes((byte)(10 * x), (byte)(100 + y), 7, 255));
        return texture;
    }

    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 2, 1, 0 })]
    public void RowsGoToTheDeviceInTheOrderAsked(bool topFirst, int[] stageRows)
    {
        RaylibColor[] colors = PixelRows.ToRaylib(Picture(), topFirst ? RowOrder.TopFirst : RowOrder.BottomFirst);

        // Each row is two pixels wide, so row * 2 is its first pixel; top first, colors[0] has
        // green 102, which is Stage row 2.
        Assert.Equal(stageRows, Enumerable.Range(0, 3).Select(row => colors[row * 2].G - 100));
        Assert.All(Enumerable.Range(0, 3), row => Assert.Equal((0, 10), (colors[row * 2].R, colors[row * 2 + 1].R)));
    }

    [Fact]
    public void PixelsReadFromTheWindowComeBackAsTheTextureThatWasUploadedTopFirst()
    {
        Stage.Texture2D texture = Picture();

        Stage.Texture2D back = PixelRows.FromTopFirst(PixelRows.ToRaylib(texture, RowOrder.TopFirst), 2, 3);

        Assert.Equal(texture.Pixels.ToArray(), back.Pixels.ToArray());
    }

    /// <summary>
    /// Here v counts up from the bottom: v 0 with height 2/3 covers Stage rows 0 and 1, which top
    /// first are device rows 1 and 2, read as 1, 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, new[] { 2, 1, 0 })]
    [InlineData(2f / 3f, 1f / 3f, new[] { 2 })]
    [InlineData(0f, 2f / 3f, new[] { 1, 0 })]
    public void ATextureCoordinateRectangleCoversItsOwnRowsOfATopFirstUpload(float v, float height, int[] stageRowsFromTop)
    {
        RaylibColor[] topFirst = PixelRows.ToRaylib(Picture(), RowOrder.TopFirst);

        Raylib_cs.Rectangle r = RaylibConvert.ToTopFirstPixels(new Stage.Rect(0f, v, 1f, height), 2, 3);

        // Thirds are inexact in floats, so rounding keeps a value just under a whole row from
        // being cut to the row before.
        int first = (int)MathF.Round(r.Y), count = (int)MathF.Round(r.Height);
        Assert.Equal(stageRowsFromTop, Enumerable.Range(first, count).Select(row => topFirst[row * 2].G - 100));
    }
}
