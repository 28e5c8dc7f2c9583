namespace Stage;

/// <summary>How an <see cref="Image"/> lays its sprite over its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine pieces: the sprite's border kept at its size, the edges and middle stretched.</summary>
    Sliced,
    /// <summary>Only part of the sprite, by <see cref="Image.FillAmount"/>, as <see cref="Image.FillMethod"/> says.</summary>
    Filled,
}
