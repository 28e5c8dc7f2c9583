using Stage;

namespace Tale;

/// <summary>A sequence track that turns its bound character's head towards its clips' targets.</summary>
public class HeadTurnTrack : SequenceTrack
{
    /// <summary>Makes the mixer that hands the head turn to the character.</summary>
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new HeadTurnMixer();
}
