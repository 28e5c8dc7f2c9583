namespace Stage;

/// <summary>
/// A texture a camera draws into instead of the screen (see <see cref="Camera.TargetTexture"/>), shown for example by a
/// raw image. Its pixels live on the graphics device; headless it has a size and nothing else.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;

    /// <summary>A render texture of 256 by 256 pixels.</summary>
    public RenderTexture() : this(256, 256)
    {
    }

    /// <summary>A render texture of the given size.</summary>
    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
    }

    /// <inheritdoc />
    public override int Width => _width;

    /// <inheritdoc />
    public override int Height => _height;

    /// <summary>Bumped when the size changes, so that backends make their surface again.</summary>
    public int Version { get; private set; }

    /// <summary>Gives the texture a new size.</summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (width == _width && height == _height)
            return;
        _width = width;
        _height = height;
        Version++;
    }
}
