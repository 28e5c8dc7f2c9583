namespace Stage;

/// <summary>Space kept inside the four edges of a rectangle, in pixels.</summary>
public sealed class RectOffset
{
    /// <summary>No space.</summary>
    public RectOffset() { }

    /// <summary>The given space at each edge.</summary>
    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    /// <summary>Space at the left edge.</summary>
    public int Left;

    /// <summary>Space at the right edge.</summary>
    public int Right;

    /// <summary>Space at the top edge.</summary>
    public int Top;

    /// <summary>Space at the bottom edge.</summary>
    public int Bottom;

    /// <summary>Left plus right.</summary>
    public int Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public int Vertical => Top + Bottom;

    /// <summary>The rectangle shrunk by this offset (GUI rectangles: y down).</summary>
    public Rect Remove(Rect rect) => new(rect.X + Left, rect.Y + Top, rect.Width - Horizontal, rect.Height - Vertical);

    /// <summary>A copy.</summary>
    public RectOffset Clone() => new(Left, Right, Top, Bottom);
}
