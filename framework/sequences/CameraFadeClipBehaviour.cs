using Stage;

namespace Tale;

/// <summary>The behaviour of a camera fade clip.</summary>
public class CameraFadeClipBehaviour : SequenceBehaviour
{
    /// <summary>The texture over the view.</summary>
    public Texture2D? overlayTexture;

    /// <summary>The clip fades only with a texture.</summary>
    public bool IsValid() => overlayTexture.Exists();
}
