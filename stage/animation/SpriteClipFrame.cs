namespace Stage;

/// <summary>One frame of a <see cref="SpriteClip"/>: a rectangle of the atlas and how long it shows.</summary>
public sealed class SpriteClipFrame
{
    /// <summary>The part of the atlas in pixels (origin bottom left); the whole atlas when empty.</summary>
    public Rect Rect;

    /// <summary>How long the frame shows, in seconds.</summary>
    public float Duration = 0.1f;

    /// <summary>The picture made from <see cref="Rect"/> on first use.</summary>
    internal Sprite? _sprite;
}
