using Stage;

namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon.</summary>
public class CursorIconBase
{
    /// <summary>The icon's picture.</summary>
    public Texture2D? texture;
    /// <summary>The picture is a sheet of animation frames.</summary>
    public bool isAnimated;
    /// <summary>The drawn size, as a fraction of the screen width.</summary>
    public float size = 0.015f;
    /// <summary>Where the click lands, as a fraction of the drawn size from the centre.</summary>
    public System.Numerics.Vector2 clickOffset;
    [NonSerialized] private Sprite? _sprite;

    /// <summary>Takes over another icon's graphic.</summary>
    public void Copy(CursorIconBase? icon)
    {
        if (icon is null)
            return;
        texture = icon.texture;
        isAnimated = icon.isAnimated;
        size = icon.size;
        clickOffset = icon.clickOffset;
    }

    /// <summary>Shows <paramref name="newTexture"/> from now on.</summary>
    public void ReplaceTexture(Texture2D? newTexture) => texture = newTexture;
    /// <summary>Goes back to the first frame.</summary>
    public virtual void Reset() { }

    /// <summary>Draws the icon centred on <paramref name="centre"/> (GUI pixels), <see cref="size"/> screen widths wide, shifted by its click offset.</summary>
    public virtual void Draw(System.Numerics.Vector2 centre, bool canAnimate = true)
    {
        if (!texture.Exists())
            return;
        float side = size * Stage.Screen.Width;
        var rect = new Rect(centre.X - side / 2f - clickOffset.X * side, centre.Y - side / 2f - clickOffset.Y * side, side, side);
        Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit);
    }

    /// <summary>Draws the icon as an interaction icon in a rectangle of the drawing pass, fitted to it.</summary>
    public virtual void DrawAsInteraction(Rect rect, bool isActive)
    {
        if (texture.Exists())
            Gui.DrawTexture(rect, texture, ScaleMode.ScaleToFit);
    }

    /// <summary>The picture as a sprite for canvas images, made once.</summary>
    public virtual Sprite? GetAnimatedSprite(bool isActive)
    {
        if (!texture.Exists())
            return null;
        if (_sprite is null || _sprite.Texture != texture)
            _sprite = new Sprite(texture) { Name = texture.Name };
        return _sprite;
    }
}
