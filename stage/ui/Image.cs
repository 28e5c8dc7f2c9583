using System.Numerics;

namespace Stage;

/// <summary>
/// Draws a sprite in its rectangle: whole, sliced in nine by the sprite's border, or partly filled. Without a sprite it
/// is a plain rectangle of its colour; a sprite whose texture is gone draws nothing (logged once).
/// </summary>
public sealed class Image : Graphic
{
    [Serialized("Sprite")] private Sprite? _sprite;

    /// <summary>How the sprite is laid over the rectangle.</summary>
    public ImageType Type = ImageType.Simple;

    /// <summary>Whether a simple or filled image keeps the sprite's shape, placed in the rectangle by its pivot.</summary>
    public bool PreserveAspect;

    /// <summary>Whether a sliced image draws its middle piece.</summary>
    public bool FillCenter = true;

    /// <summary>How a filled image grows.</summary>
    public FillMethod FillMethod = FillMethod.Radial360;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount = 1f;

    /// <summary>Whether a radial fill grows clockwise.</summary>
    public bool FillClockwise = true;

    /// <summary>Where a fill starts; see <see cref="Stage.FillMethod"/> for the meaning of each number.</summary>
    public int FillOrigin;

    /// <summary>The sprite drawn, or null for a plain rectangle.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
                return;
            _sprite = value;
            SetLayoutDirty();
        }
    }

    /// <summary>Sizes the rectangle to the sprite's own size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (RectTransform is { } rect && _sprite is not null)
        {
            rect.AnchorMax = rect.AnchorMin;
            rect.SizeDelta = NativeSize(_sprite, Canvas);
        }
    }

    internal override float PreferredSize(int axis) => _sprite is null ? 0f : NativeSize(_sprite, Canvas)[axis];

    private static Vector2 NativeSize(Sprite sprite, Canvas? canvas) =>
        sprite.TextureRect.Size / UnitsPerCanvasUnit(sprite, canvas);

    private static float UnitsPerCanvasUnit(Sprite sprite, Canvas? canvas)
    {
        float reference = canvas?.ReferencePixelsPerUnit ?? 100f;
        return MathF.Max(sprite.PixelsPerUnit, 1e-4f) / MathF.Max(reference, 1e-4f);
    }

    internal override void Emit(UiDrawList list, RectTransform rect, Color color, in UiClip clip, Canvas canvas)
    {
        Sprite? sprite = _sprite;
        Texture2D? texture = sprite?.Texture;
        if (!CanShow(texture, required: sprite is not null))
            return;
        ref UiDrawCommand command = ref Begin(list, UiDrawKind.Quads, color, clip, canvas);
        command.Texture = texture;
        Rect uv = UvOf(sprite, texture);
        switch (Type)
        {
            case ImageType.Sliced when sprite is not null && sprite.Border != Vector4.Zero:
                EmitSliced(list, rect, sprite, texture!, canvas);
                break;
            case ImageType.Filled:
                (float x0, float y0, float x1, float y1) = Area(rect, sprite);
                EmitFilled(list, rect, x0, y0, x1, y1, uv);
                break;
            default:
                (float ax0, float ay0, float ax1, float ay1) = Area(rect, sprite);
                AddQuad(list, rect, ax0, ay0, ax1, ay1, uv.X, uv.Y, uv.XMax, uv.YMax);
                break;
        }
        list.EndCommand(ref command);
    }

    private static Rect UvOf(Sprite? sprite, Texture2D? texture)
    {
        if (sprite is null || texture is null)
            return new Rect(0f, 0f, 1f, 1f);
        Rect r = sprite.TextureRect;
        return new Rect(r.X / texture.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
    }

    /// <summary>The part of the rectangle drawn over, as fractions: all of it, or the sprite's shape placed by the pivot.</summary>
    private (float X0, float Y0, float X1, float Y1) Area(RectTransform rect, Sprite? sprite)
    {
        Rect r = rect.CurrentRect;
        if (!PreserveAspect || sprite is null || r.Width <= 0f || r.Height <= 0f)
            return (0f, 0f, 1f, 1f);
        Vector2 size = sprite.TextureRect.Size;
        if (size.X <= 0f || size.Y <= 0f)
            return (0f, 0f, 1f, 1f);
        float spriteAspect = size.X / size.Y, rectAspect = r.Width / r.Height;
        Vector2 pivot = rect.Pivot;
        if (spriteAspect > rectAspect)
        {
            float h = rectAspect / spriteAspect;
            float y0 = (1f - h) * pivot.Y;
            return (0f, y0, 1f, y0 + h);
        }
        float w = spriteAspect / rectAspect;
        float x0 = (1f - w) * pivot.X;
        return (x0, 0f, x0 + w, 1f);
    }

    private void EmitSliced(UiDrawList list, RectTransform rect, Sprite sprite, Texture2D texture, Canvas canvas)
    {
        Rect r = rect.CurrentRect;
        Rect t = sprite.TextureRect;
        Vector4 border = sprite.Border;
        float units = UnitsPerCanvasUnit(sprite, canvas);
        // Border widths in canvas units, shrunk together when the rectangle is smaller than both borders.
        float left = border.X / units, bottom = border.Y / units, right = border.Z / units, top = border.W / units;
        float shrinkX = left + right > r.Width && left + right > 0f ? r.Width / (left + right) : 1f;
        float shrinkY = bottom + top > r.Height && bottom + top > 0f ? r.Height / (bottom + top) : 1f;
        Span<float> xs = stackalloc float[4];
        Span<float> ys = stackalloc float[4];
        Span<float> us = stackalloc float[4];
        Span<float> vs = stackalloc float[4];
        xs[0] = 0f; xs[1] = r.Width > 0f ? left * shrinkX / r.Width : 0f; xs[2] = r.Width > 0f ? 1f - right * shrinkX / r.Width : 1f; xs[3] = 1f;
        ys[0] = 0f; ys[1] = r.Height > 0f ? bottom * shrinkY / r.Height : 0f; ys[2] = r.Height > 0f ? 1f - top * shrinkY / r.Height : 1f; ys[3] = 1f;
        us[0] = t.X / texture.Width; us[1] = (t.X + border.X) / texture.Width; us[2] = (t.XMax - border.Z) / texture.Width; us[3] = t.XMax / texture.Width;
        vs[0] = t.Y / texture.Height; vs[1] = (t.Y + border.Y) / texture.Height; vs[2] = (t.YMax - border.W) / texture.Height; vs[3] = t.YMax / texture.Height;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1 && !FillCenter)
                    continue;
                if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row])
                    continue;
                AddQuad(list, rect, xs[column], ys[row], xs[column + 1], ys[row + 1], us[column], vs[row], us[column + 1], vs[row + 1]);
            }
        }
    }

    private void EmitFilled(UiDrawList list, RectTransform rect, float x0, float y0, float x1, float y1, Rect uv)
    {
        float fill = float.IsFinite(FillAmount) ? Math.Clamp(FillAmount, 0f, 1f) : 0f;
        if (fill <= 0f)
            return;
        var area = new FillArea(rect, x0, y0, x1, y1, uv);
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                if ((FillOrigin & 1) == 0)
                    area.Strip(list, 0f, 0f, fill, 1f);
                else
                    area.Strip(list, 1f - fill, 0f, 1f, 1f);
                break;
            case FillMethod.Vertical:
                if ((FillOrigin & 1) == 0)
                    area.Strip(list, 0f, 0f, 1f, fill);
                else
                    area.Strip(list, 0f, 1f - fill, 1f, 1f);
                break;
            default:
                RadialFill.Emit(list, area, FillMethod, FillOrigin & 3, FillClockwise, fill);
                break;
        }
    }
}
