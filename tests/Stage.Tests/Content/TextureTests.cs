/*
 * Checks Texture2D: encoding and decoding, sampling, resizing, loading by path, and the refusal of
 * bad picture bytes. The helpers build a known gradient, measure how far two textures differ, and
 * assemble a PNG whose header may claim more than it holds. Refusal tests expect LoadImage to
 * return false and usually look for the reason in _log.
 */
namespace Stage.Tests.Content;

public sealed class TextureTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>A smooth gradient (JPEG keeps those well), with a marked bottom-left pixel to show the row order.</summary>
    private static Texture2D Gradient(int width, int height)
    {
        var texture = new Texture2D(width, height);
        // Dividing by the size minus one makes the last column and row reach exactly 1, as 31/31
        // does for a width of 32. A side of 1 would give 0/0, so both must be at least 2.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color((float)x / (width - 1), (float)y / (height - 1), 0.5f, 1f));
        return texture;
    }

    /// <summary>
    /// Returns the largest difference in any one channel of any pixel. It walks the size of the
    /// first texture, so the sizes must be compared beforehand.
    /// </summary>
    private static float MaxDifference(Texture2D a, Texture2D b)
    {
        float worst = 0f;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                worst = Math.Max(worst, Math.Max(Math.Max(Math.Abs(p.R - q.R), Math.Abs(p.G - q.G)), Math.Max(Math.Abs(p.B - q.B), Math.Abs(p.A - q.A))));
            }
        return worst;
    }

    /// <summary>
    /// Rounding to 8 bits is off by at most half a step, 0.5/255, and the PNG tolerance leaves a
    /// little over that for float error. JPEG is lossy and gets about 20 steps of 255.
    /// </summary>
    [Theory]
    [InlineData(true, 0.6f / 255f)]
    [InlineData(false, 0.08f)]
    public void PicturesRoundTripThroughTheirEncoding(bool png, float tolerance)
    {
        Texture2D original = Gradient(32, 16);
        // Only PNG gets this pixel: JPEG stores no alpha and would smear a single sharp dot.
        if (png)
            original.SetPixel(3, 2, new Color(1f, 0f, 0f, 0.4f));
        byte[] bytes = png ? original.EncodeToPng() : original.EncodeToJpg(95);

        var decoded = new Texture2D(1, 1);
        Assert.True(decoded.LoadImage(bytes));

        Assert.Equal((32, 16), (decoded.Width, decoded.Height));
        Assert.InRange(MaxDifference(original, decoded), 0f, tolerance);
        // Green is 15/15 = 1 in row 15 and 0 in row 0, so a flipped picture would fail here.
        Assert.True(decoded.GetPixel(0, 15).G > 0.9f, "the top row stays on top");
    }

    [Fact]
    public void BytesThatAreNotAPictureAreRefusedAndLeaveTheTextureAlone()
    {
        var texture = new Texture2D(2, 3);

        Assert.False(texture.LoadImage([1, 2, 3, 4, 5]));

        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.Single(_log.Lines);
    }

    /// <summary>
    /// In a texture two pixels wide the centres lie at 0.25 and 0.75. So u = 0.5 is halfway and
    /// gives red 0.5, while 0.25 gives the left pixel alone. Coordinates outside 0 to 1 clamp to
    /// the edge: -1 gives red 0 and 2 gives green 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.25f, 0f, 0f)]
    [InlineData(0.75f, 0.25f, 1f, 0f)]
    [InlineData(0.5f, 0.25f, 0.5f, 0f)]
    [InlineData(0.25f, 0.75f, 0f, 1f)]
    [InlineData(-1f, 2f, 0f, 1f)]
    public void BilinearSamplingBlendsTheNearestPixelCentres(float u, float v, float red, float green)
    {
        var texture = new Texture2D(2, 2);
        texture.SetPixel(0, 0, new Color(0, 0, 0));
        texture.SetPixel(1, 0, new Color(1, 0, 0));
        texture.SetPixel(0, 1, new Color(0, 1, 0));
        texture.SetPixel(1, 1, new Color(1, 1, 0));

        Color c = texture.GetPixelBilinear(u, v);

        Assert.Equal(red, c.R, 4);
        Assert.Equal(green, c.G, 4);
    }

    [Fact]
    public void RescaleKeepsThePictureAndResizeClearsIt()
    {
        Texture2D texture = Gradient(8, 8);

        // Rescaling resamples the picture, so red must still rise from left to right afterwards.
        texture.Rescale(4, 2);
        Assert.Equal((4, 2), (texture.Width, texture.Height));
        Assert.True(texture.GetPixel(3, 0).R > texture.GetPixel(0, 0).R);

        texture.Resize(3, 3);
        Assert.Equal(Color.Clear, texture.GetPixel(1, 1));
    }

    [Fact]
    public void GameTexturesLoadByPath()
    {
        using var game = new TempGame();
        game.Write("project.json", "{}").Write("build.json", """{ "scenes": [] }""").WriteBytes("assets/grad.png", Gradient(4, 4).EncodeToPng());
        // The project must be loaded first, because the asset path is relative to its root.
        _app.LoadProject(game.Root);

        Texture2D texture = ContentFiles.Load<Texture2D>("assets/grad.png")!;

        Assert.Equal(("grad", 4, "assets/grad.png"), (texture.Name, texture.Width, ContentFiles.PathOf(texture)));
        // A second load of the same path returns the same object, and asking for another type
        // gives null and a log line.
        Assert.Same(texture, ContentFiles.Load<Texture2D>("assets/grad.png"));
        Assert.Null(ContentFiles.Load<AudioClip>("assets/grad.png"));
        Assert.True(_log.Any("the file holds a Texture2D, not one of type AudioClip"));
    }

    /// <summary>A PNG of the given size made by hand: a header chunk, one data chunk of a few bytes and the end chunk.</summary>
    private static byte[] PngClaiming(int width, int height, uint dataLength = 4)
    {
        var bytes = new List<byte>([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        // The length is passed apart from the body so that a chunk can claim more than it carries.
        // PNG stores it big-endian, hence the byte swap, and four zero bytes stand where the
        // checksum goes.
        void Chunk(string type, byte[] body, uint length)
        {
            bytes.AddRange(BitConverter.GetBytes(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(length)));
            bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(type));
            bytes.AddRange(body);
            bytes.AddRange(new byte[4]);
        }
        byte[] header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel, then colour type 6, which is RGB with alpha.
        header[8] = 8;
        header[9] = 6;
        Chunk("IHDR", header, 13);
        Chunk("IDAT", [0x78, 0x9C, 0x03, 0x00], dataLength);
        Chunk("IEND", [], 0);
        return bytes.ToArray();
    }

    /// <summary>
    /// The first case claims 67,108,864 pixels from a file of a few dozen bytes. The second has
    /// only 20,000 pixels but a very long side. The third has a modest size, but its data chunk
    /// claims 1 GiB and carries four bytes.
    /// </summary>
    [Theory]
    [InlineData(8192, 8192, 4u, "8192 x 8192 pixels")]
    [InlineData(20000, 1, 4u, "20000 x 1 pixels")]
    [InlineData(16, 16, 0x40000000u, "'IDAT' chunk claims 1073741824 bytes")]
    public void APictureThatWouldAskForHugeMemoryIsRefusedBeforeDecoding(int width, int height, uint dataLength, string reason)
    {
        var texture = new Texture2D(2, 3);

        Assert.False(texture.LoadImage(PngClaiming(width, height, dataLength)));

        Assert.Equal((2, 3), (texture.Width, texture.Height));
        Assert.True(_log.Any(reason), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void APictureInAnotherFormatIsRefusedWhateverItsName()
    {
        byte[] bitmap = [(byte)'B', (byte)'M', .. new byte[60]];

        Assert.False(new Texture2D(1, 1).LoadImage(bitmap));
        Assert.True(_log.Any("it is not a PNG or JPEG picture"));
    }

    /// <summary>
    /// Each text is a whole file in hex, two digits a byte, so the last case is only four bytes
    /// long.
    /// </summary>
    [Theory]
    [InlineData("FFD8FFE0010000FFDB00840006040506050406", "more than the file holds")]
    [InlineData("FFD8FFE000104A46494600010100000100010000FFDA0002", "its picture data does not end")]
    [InlineData("FFD8FFD9", "it ends before its picture data")]
    public void AJpegWhoseSegmentsRunPastItsEndIsRefusedBeforeTheDecoderLooksForMore(string hex, string reason)
    {
        Assert.False(new Texture2D(1, 1).LoadImage(Convert.FromHexString(hex)));
        Assert.True(_log.Any(reason), string.Join("\n", _log.Lines));
    }
}
