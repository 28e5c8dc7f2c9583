namespace Stage;

/// <summary>The clipping rectangle in force for an element: none, or a screen rectangle (pixels, origin bottom-left).</summary>
/// <param name="HasClip">Whether drawing is clipped.</param>
/// <param name="Rect">The rectangle drawing is clipped to.</param>
internal readonly record struct UiClip(bool HasClip, Rect Rect)
{
    public static readonly UiClip None = new(false, default);

    /// <summary>The part of this clip that also lies in <paramref name="rect"/>.</summary>
    public UiClip Intersect(Rect rect)
    {
        if (!HasClip)
            return new UiClip(true, rect);
        float x0 = MathF.Max(Rect.X, rect.X), y0 = MathF.Max(Rect.Y, rect.Y);
        float x1 = MathF.Min(Rect.XMax, rect.XMax), y1 = MathF.Min(Rect.YMax, rect.YMax);
        return new UiClip(true, new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0)));
    }

    /// <summary>Whether a screen point passes the clip.</summary>
    public bool Contains(System.Numerics.Vector2 point) => !HasClip || Rect.Contains(point);
}
