using System.Numerics;

namespace Stage;

/// <summary>A picture cut from a texture, with the point it is placed by and its size in world units.</summary>
public sealed class Sprite : Asset
{
    /// <summary>The texture the picture is cut from.</summary>
    public Texture2D? Texture;

    /// <summary>The part of the texture in pixels (origin bottom left); the whole texture when empty.</summary>
    public Rect Rect;

    /// <summary>The point placed at the object's position, as a fraction of the rect (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot = new(0.5f, 0.5f);

    /// <summary>How many texture pixels make one world unit.</summary>
    public float PixelsPerUnit = 100f;

    /// <summary>
    /// The edges kept unstretched when the sprite is drawn sliced, in texture pixels: left, bottom, right, top.
    /// </summary>
    public Vector4 Border;

    /// <summary>An empty sprite.</summary>
    public Sprite()
    {
    }

    /// <summary>A sprite of a whole texture, or of <paramref name="rect"/> within it.</summary>
    public Sprite(Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f)
    {
        Texture = texture;
        Rect = rect ?? new Rect(0f, 0f, texture.Width, texture.Height);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The rect in pixels that is actually used.</summary>
    public Rect TextureRect => Rect.Width > 0f && Rect.Height > 0f || Texture is null ? Rect : new Rect(0f, 0f, Texture.Width, Texture.Height);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => TextureRect.Size / MathF.Max(PixelsPerUnit, 1e-4f);

    /// <summary>The box around the picture in the object's space (a flat box in the x-y plane).</summary>
    public Bounds LocalBounds
    {
        get
        {
            Vector2 size = Size;
            Vector2 min = -Pivot * size;
            return Bounds.FromMinMax(new Vector3(min, 0f), new Vector3(min + size, 0f));
        }
    }
}
