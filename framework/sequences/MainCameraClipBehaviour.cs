using Stage;

namespace Tale;

/// <summary>The behaviour of a main camera clip.</summary>
public class MainCameraClipBehaviour : SequenceBehaviour
{
    /// <summary>The game camera looked through.</summary>
    public _Camera? gameCamera;
    /// <summary>How hard the view shakes.</summary>
    public float shakeIntensity;
    /// <summary>Camera switches are reported.</summary>
    public bool callCustomEvents;
    /// <summary>The last full-weight camera stays attached.</summary>
    public bool setsCameraAfterRunning;

    /// <summary>The clip counts only with a camera.</summary>
    public bool IsValid() => gameCamera.Exists();
}
