using Stage;

namespace Tale;

/// <summary>A sequence track that lays a full-screen texture over the view, by its clips' weights.</summary>
public class CameraFadeTrack : SequenceTrack
{
    /// <summary>Makes the mixer that hands the fade to the main camera.</summary>
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new CameraFadeMixer();
}
