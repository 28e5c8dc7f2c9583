namespace Stage;

/// <summary>A track that keeps its bound object active while the play head is inside one of its clips, and inactive elsewhere.</summary>
public sealed class ActivationTrack : SequenceTrack
{
    /// <inheritdoc />
    public override Type? BindingType => typeof(SceneObject);

    /// <inheritdoc />
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new ActivationMixer();

    private sealed class ActivationMixer : SequenceMixer
    {
        public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
        {
            bool active = false;
            foreach (SequenceInput input in Inputs)
                active |= input.Active;
            ((SceneObject)boundObject!).SetActive(active);
        }
    }
}
