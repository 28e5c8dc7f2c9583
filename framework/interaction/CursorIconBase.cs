using Stage;

namespace Tale;

/// <summary>The graphic of a cursor or hotspot icon.</summary>
public class CursorIconBase
{
    /// <summary>The icon's texture.</summary>
    public Texture2D? texture;

    /// <summary>Shows <paramref name="newTexture"/> from now on.</summary>
    public void ReplaceTexture(Texture2D? newTexture) => texture = newTexture;
}
