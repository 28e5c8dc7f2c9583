using Stage;

namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon. Only its picture is here; animation comes with the cursor.</summary>
public class CursorIconBase
{
    /// <summary>The icon's picture.</summary>
    public Texture2D? texture;
    [NonSerialized] private Sprite? _sprite;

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
