namespace Stage;

/// <summary>Draws a sprite as a flat picture in the object's x-y plane, facing −z, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The picture drawn, or null for nothing.</summary>
    public Sprite? Sprite;

    /// <summary>The tint; its alpha fades the picture.</summary>
    public Color Color = Color.White;

    /// <summary>Whether the picture is mirrored left to right.</summary>
    public bool FlipX;

    /// <summary>Whether the picture is mirrored top to bottom.</summary>
    public bool FlipY;

    /// <inheritdoc />
    public override Bounds WorldBounds => (Sprite?.LocalBounds ?? default).Transformed(Transform.LocalToWorldMatrix);
}
