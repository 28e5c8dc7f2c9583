namespace Tale;

/// <summary>What a background image shows.</summary>
public enum BackgroundImageSource
{
    /// <summary>A texture.</summary>
    Texture = 0,
    /// <summary>A video clip.</summary>
    VideoClip = 1,
}
