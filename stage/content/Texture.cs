namespace Stage;

/// <summary>A picture that can be drawn: a texture of pixels held in memory, or one a camera renders into.</summary>
public abstract class Texture : Asset
{
    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }
}
