using Stage;

namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon.</summary>
public class CursorIconBase
{
    /// <summary>The icon's picture.</summary>
    public Texture2D? texture;
    /// <summary>The picture is a sheet of animation frames.</summary>
    public bool isAnimated;

    /// <summary>Takes over another icon's graphic.</summary>
    public void Copy(CursorIconBase? icon)
    {
        if (icon is null)
            return;
        texture = icon.texture;
        isAnimated = icon.isAnimated;
    }
}
