using Stage;

namespace Tale;

/// <summary>A clip of a main camera track: the game camera to look through, and how much it shakes.</summary>
public class MainCameraShot : SequencePayload
{
    /// <summary>The name under which the director lends the game camera.</summary>
    public string gameCamera = "";
    /// <summary>How hard the view shakes.</summary>
    public float shakeIntensity;
    /// <summary>Written by the track: camera switches are reported.</summary>
    public bool callCustomEvents;
    /// <summary>Written by the track: the last full-weight camera stays attached.</summary>
    public bool setsCameraAfterRunning;

    /// <summary>Makes the clip's behaviour with the camera found through the director.</summary>
    public override SequenceBehaviour? CreateClip(SequenceGraph graph, SceneObject owner) => new MainCameraClipBehaviour
    {
        gameCamera = gameCamera.Length > 0 ? graph.Resolve<_Camera>(gameCamera) : null,
        shakeIntensity = shakeIntensity,
        callCustomEvents = callCustomEvents,
        setsCameraAfterRunning = setsCameraAfterRunning,
    };
}
