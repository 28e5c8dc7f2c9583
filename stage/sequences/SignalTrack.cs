namespace Stage;

/// <summary>
/// A track of markers, each sending its message to the bound object when the play head passes it while playing
/// (also round the end of a looping sequence). Moving the play head by code, backwards or forwards, and evaluating
/// send nothing: a signal is an event, not a state.
/// </summary>
public sealed class SignalTrack : SequenceTrack
{
    /// <summary>The markers, in any order; markers at the same time send in the order listed.</summary>
    public List<SequenceMarker?> Markers = new();

    /// <inheritdoc />
    public override Type? BindingType => typeof(SceneObject);

    /// <inheritdoc />
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) =>
        new SignalMixer(Markers.OfType<SequenceMarker>().Where(m => double.IsFinite(m.Time)).OrderBy(m => m.Time).ToArray());

    private sealed class SignalMixer(SequenceMarker[] markers) : SequenceMixer
    {
        public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
        {
            SequenceStep step = Graph!.Step;
            if (!step.Playback)
                return;
            var target = (SceneObject)boundObject!;
            if (step.Looped)
            {
                Send(target, step.From, step.FromIncluded, frame.Duration);
                Send(target, 0d, true, step.Time);
            }
            else
                Send(target, step.From, step.FromIncluded, step.Time);
        }

        private void Send(SceneObject target, double from, bool fromIncluded, double to)
        {
            foreach (SequenceMarker marker in markers)
            {
                if (marker.Time > to)
                    return;
                if ((marker.Time > from || (fromIncluded && marker.Time == from)) && !string.IsNullOrEmpty(marker.Message))
                    target.SendMessage(marker.Message);
            }
        }
    }
}
