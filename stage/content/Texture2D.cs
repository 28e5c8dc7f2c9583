using StbImageSharp;
using StbImageWriteSharp;

namespace Stage;

/// <summary>A picture held as rows of colours, bottom row first.</summary>
public sealed class Texture2D : Texture
{
    private Color[] _pixels;
    private int _width;
    private int _height;

    /// <summary>A texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
    }

    /// <inheritdoc />
    public override int Width => _width;

    /// <inheritdoc />
    public override int Height => _height;

    /// <summary>Bumped on every change so that backends know when to upload the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>The colour at (x, y), y from the bottom; coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Sets the colour at (x, y); coordinates outside are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        _pixels[y * Width + x] = color;
        Version++;
    }

    /// <summary>All pixels, row by row from the bottom.</summary>
    public ReadOnlySpan<Color> Pixels => _pixels;

    /// <summary>Replaces all pixels (row by row from the bottom) and the size.</summary>
    public void SetPixels(int width, int height, ReadOnlySpan<Color> pixels)
    {
        if (pixels.Length != width * height)
            throw new ArgumentException("The pixel count does not match the size.", nameof(pixels));
        _width = width;
        _height = height;
        _pixels = pixels.ToArray();
        Version++;
    }

    /// <summary>Gives the texture a new size; every pixel becomes transparent black.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
        _pixels = new Color[width * height];
        Version++;
    }

    /// <summary>Scales the picture to a new size, sampling it bilinearly.</summary>
    public void Rescale(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        var scaled = new Color[width * height];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                scaled[y * width + x] = GetPixelBilinear((x + 0.5f) / width, (y + 0.5f) / height);
        SetPixels(width, height, scaled);
    }

    /// <summary>
    /// The colour at texture coordinates (<paramref name="u"/>, <paramref name="v"/>), 0 to 1 across and up from the
    /// bottom-left corner, blended from the four nearest pixel centres; coordinates outside are clamped to the edge.
    /// </summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float tx = x - x0;
        float ty = y - y0;
        Color bottom = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
        Color top = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
        return Color.Lerp(bottom, top, ty);
    }

    /// <summary>
    /// Replaces the size and pixels with a decoded PNG or JPEG picture. False (with a log line, the texture unchanged)
    /// when the bytes are not a picture that can be read, or are one too large (see <see cref="PictureCheck"/>).
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (TryDecode(data, out string? error))
            return true;
        Log.Error($"The picture '{Name}' {error}", this);
        return false;
    }

    /// <summary>Replaces the pixels with the PNG or JPEG picture in <paramref name="data"/>; false with the reason when it cannot be read.</summary>
    internal bool TryDecode(byte[] data, out string? error)
    {
        if (PictureCheck.Problem(data) is { } problem)
        {
            error = $"is refused: {problem}.";
            return false;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e)
        {
            error = $"cannot be read: {e.Message}";
            return false;
        }
        if (image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4)
        {
            error = "has no pixels.";
            return false;
        }
        int w = image.Width, h = image.Height;
        var pixels = new Color[w * h];
        byte[] d = image.Data;
        for (int row = 0; row < h; row++)
        {
            int from = (h - 1 - row) * w * 4;
            for (int x = 0; x < w; x++, from += 4)
                pixels[row * w + x] = Color.FromBytes(d[from], d[from + 1], d[from + 2], d[from + 3]);
        }
        // The decoded pixels become the texture's own, uncopied, so loading costs little more than the texture holds.
        _width = w;
        _height = h;
        _pixels = pixels;
        Version++;
        error = null;
        return true;
    }

    /// <summary>The picture as PNG bytes (with alpha).</summary>
    public byte[] EncodeToPng()
    {
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(ToBytesTopFirst(), Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>The picture as JPEG bytes (no alpha); <paramref name="quality"/> is 1 to 100 and clamped to that.</summary>
    public byte[] EncodeToJpg(int quality = 75)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(ToBytesTopFirst(), Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, Math.Clamp(quality, 1, 100));
        return stream.ToArray();
    }

    /// <summary>A texture made from PNG or JPEG bytes, or null when they cannot be read.</summary>
    internal static Texture2D? FromFile(byte[] data, string name)
    {
        var texture = new Texture2D(1, 1) { Name = name };
        return texture.LoadImage(data) ? texture : null;
    }

    private byte[] ToBytesTopFirst()
    {
        var bytes = new byte[Width * Height * 4];
        int to = 0;
        for (int row = Height - 1; row >= 0; row--)
        {
            for (int x = 0; x < Width; x++)
            {
                Color c = _pixels[row * Width + x];
                bytes[to++] = Color.ToByte(c.R);
                bytes[to++] = Color.ToByte(c.G);
                bytes[to++] = Color.ToByte(c.B);
                bytes[to++] = Color.ToByte(c.A);
            }
        }
        return bytes;
    }
}
