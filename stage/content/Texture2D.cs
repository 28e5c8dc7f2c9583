namespace Stage;

/// <summary>A picture held as rows of colours, bottom row first.</summary>
public sealed class Texture2D : Asset
{
    private Color[] _pixels;

    /// <summary>A texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
    }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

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
        Width = width;
        Height = height;
        _pixels = pixels.ToArray();
        Version++;
    }
}
