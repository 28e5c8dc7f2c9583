using System.Numerics;

namespace Stage;

/// <summary>Sets the scale of the root canvas on the same object from the screen's size; read every frame.</summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>How the scale is found.</summary>
    public CanvasScaleMode UiScaleMode = CanvasScaleMode.ConstantPixelSize;

    /// <summary>Screen pixels per canvas unit with <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor = 1f;

    /// <summary>The screen size the canvas is laid out for with <see cref="CanvasScaleMode.ScaleWithScreenSize"/>.</summary>
    public Vector2 ReferenceResolution = new(800f, 600f);

    /// <summary>How a screen of another shape is fitted.</summary>
    public ScreenMatchMode ScreenMatchMode = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 fits the width, 1 the height, values between blend (<see cref="ScreenMatchMode.MatchWidthOrHeight"/>).</summary>
    public float MatchWidthOrHeight;

    /// <summary>Sprite pixels per canvas unit for a sprite of 100 pixels per unit.</summary>
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>The scale for a canvas shown over <paramref name="size"/> pixels; always a positive number.</summary>
    public float ScaleFor(Vector2 size)
    {
        float scale = UiScaleMode == CanvasScaleMode.ConstantPixelSize ? ScaleFactor : ScaleWithScreen(size);
        return float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }

    private float ScaleWithScreen(Vector2 size)
    {
        if (!(ReferenceResolution.X > 0f && ReferenceResolution.Y > 0f))
            return 1f;
        float x = size.X / ReferenceResolution.X, y = size.Y / ReferenceResolution.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(x, y),
            ScreenMatchMode.Shrink => MathF.Max(x, y),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(x), MathF.Log2(y), Math.Clamp(MatchWidthOrHeight, 0f, 1f))),
        };
    }
}
