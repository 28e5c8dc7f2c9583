using System.Numerics;
using Stage;

namespace Tale;

// The screen areas menus are laid out in. Until the camera enforces an aspect ratio there are no borders, so the
// playable area is the safe area.
public partial class MainCamera
{
    /// <summary>
    /// The playable area: in pixels, or as fractions of the screen when <paramref name="relativeToScreenSize"/>; with the
    /// origin bottom-left, or top-left when <paramref name="invertY"/>.
    /// </summary>
    public Rect GetPlayableScreenArea(bool relativeToScreenSize, bool invertY)
    {
        Rect p = TaleScreen.safeArea;
        float h = TaleScreen.height;
        if (invertY)
            p = p with { Y = h - p.Y - p.Height };
        if (!relativeToScreenSize)
            return p;
        float w = MathF.Max(1f, TaleScreen.width);
        h = MathF.Max(1f, h);
        return new Rect(p.X / w, p.Y / h, p.Width / w, p.Height / h);
    }

    /// <summary>A point in GUI pixels (origin top-left) as a fraction of the safe area, 0..1 inside it.</summary>
    public static Vector2 ConvertToMenuSpace(Vector2 point)
    {
        Rect safe = TaleScreen.safeArea;
        var inverted = new Vector2(safe.X, TaleScreen.height - safe.Y - safe.Height);
        return new Vector2((point.X - inverted.X) / MathF.Max(1f, safe.Width), (point.Y - inverted.Y) / MathF.Max(1f, safe.Height));
    }

    /// <summary>A point given as fractions of the screen (y from the top) in pixels of the playable area (origin bottom-left).</summary>
    public static Vector2 ConvertRelativeScreenSpaceToUI(Vector2 point)
    {
        Rect p = VuvuVevaraz.mainCamera is { } mainCamera ? mainCamera.GetPlayableScreenArea(false, false) : TaleScreen.safeArea;
        return new Vector2(p.X + p.Width * point.X, p.Y + (1f - point.Y) * p.Height);
    }

    /// <summary>A menu rectangle limited to the aspect borders; without borders it is unchanged.</summary>
    public Rect LimitMenuToAspect(Rect rect) => rect;

    /// <summary>Applies the camera's viewport; without borders there is nothing to change.</summary>
    public virtual void SetCameraRect() { }
}
