using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// Loading a 1024 x 1024 PNG: the texture holds 16 MB of pixels, and loading should cost little more than that
/// (at most about twice).
/// </summary>
[MemoryDiagnoser]
public class TextureBenchmarks
{
    private byte[] _png = [];

    /// <summary>Encodes a picture with some detail, so the file is not trivially small.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var picture = new Texture2D(1024, 1024);
        for (int y = 0; y < 1024; y++)
            for (int x = 0; x < 1024; x++)
                picture.SetPixel(x, y, new Color((x ^ y) % 256 / 255f, x / 1023f, y / 1023f, 1f));
        _png = picture.EncodeToPng();
        if (LoadPng() != 1024)
            throw new InvalidOperationException("The picture does not load 1024 pixels wide.");
    }

    /// <summary>Decodes the PNG into a texture.</summary>
    [Benchmark]
    public int LoadPng()
    {
        var texture = new Texture2D(1, 1);
        texture.LoadImage(_png);
        return texture.Width;
    }
}
