using Stage;

namespace Tale;

/// <summary>A sequence track that drives the main camera's view: cuts and blends between game cameras, with shake.</summary>
public class MainCameraTrack : SequenceTrack
{
    /// <summary>Camera switches are reported as events while the track plays.</summary>
    public bool callCustomEvents;
    /// <summary>The last camera seen at full weight stays attached after the track.</summary>
    public bool setsCameraAfterRunning;

    /// <summary>Writes the two settings into every clip and makes the mixer.</summary>
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount)
    {
        foreach (SequenceClip? clip in Clips)
            if (clip?.Payload is MainCameraShot shot)
            {
                shot.callCustomEvents = callCustomEvents;
                shot.setsCameraAfterRunning = setsCameraAfterRunning;
            }
        return new MainCameraMixer();
    }
}
