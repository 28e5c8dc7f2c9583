using Stage;

namespace Tale;

/// <summary>A clip of a camera fade track: the texture laid over the view.</summary>
public class CameraFadeShot : SequencePayload
{
    /// <summary>The texture over the view.</summary>
    public Texture2D? overlayTexture;

    /// <summary>Makes the clip's behaviour, holding the texture.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner) => new CameraFadeClipBehaviour { overlayTexture = overlayTexture };
}
