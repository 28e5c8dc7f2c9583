using Stage;

namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon.</summary>
public class CursorIconBase
{
    /// <summary>The icon's picture.</summary>
    public Texture2D? texture;
    /// <summary>The picture is a sheet of animation frames.</summary>
    public bool isAnimated;
    [NonSerialized] private Sprite? _sprite;

    /// <summary>Takes over another icon's graphic.</summary>
    public void Copy(CursorIconBase? icon)
    {
        if (icon is null)
            return;
        texture = icon.texture;
        isAnimated = icon.isAnimated;
    }

    /// <summary>Shows <paramref name="newTexture"/> from now on.</summary>
    public void ReplaceTexture(Texture2D? newTexture) => texture = newTexture;
    /// <summary>Goes back to the first frame.</summary>
    public virtual void Reset() { }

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
