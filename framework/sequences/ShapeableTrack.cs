using Stage;

namespace Tale;

/// <summary>A sequence track that sets blend-shape keys of its bound shapeable.</summary>
public class ShapeableTrack : SequenceTrack
{
    /// <summary>Makes the mixer that hands the keys to the shapeable.</summary>
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new ShapeableMixer();
}
