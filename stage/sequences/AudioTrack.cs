namespace Stage;

/// <summary>
/// A track whose clips play sounds (<see cref="AudioPayload"/>) on the bound audio source, in step with the play head:
/// a sound starts at the place its clip is at, stops when the play head leaves the clip, pauses with the director and
/// is placed again when the play head jumps. Where clips overlap, the one begun last plays. Sounds play only while the
/// director plays, so scrubbing is silent. Once started, a sound runs on real time like every sound.
/// </summary>
public sealed class AudioTrack : SequenceTrack
{
    /// <inheritdoc />
    public override Type? BindingType => typeof(AudioSource);

    /// <inheritdoc />
    public override SequenceMixer CreateTrackMixer(SequenceGraph graph, SceneObject owner, int inputCount) => new AudioTrackMixer();

    private sealed class AudioTrackMixer : SequenceMixer
    {
        private AudioSource? _source;
        private SequenceInput? _sounding;

        public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
        {
            var source = (AudioSource)boundObject!;
            if (source != _source)
                Silence();
            if (Graph!.Director.State != SequencePlayState.Playing)
                return;
            SequenceInput? due = LatestActive();
            if (due is null)
            {
                Silence();
                return;
            }
            var clip = ((AudioPayload)due.Clip.Payload!).Clip!;
            if (due == _sounding && !Graph.Step.Jumped)
            {
                source.UnPause();
                return;
            }
            Silence();
            if (due.LocalTime >= clip.Length)
                return;
            source.Stop();
            source.Clip = clip;
            source.Time = (float)due.LocalTime;
            source.Play();
            _source = source;
            _sounding = due;
        }

        public override void OnSequenceStop() => Silence();

        internal override void DirectorPaused()
        {
            if (_sounding is not null && _source.Exists())
                _source.Pause();
        }

        private SequenceInput? LatestActive()
        {
            SequenceInput? latest = null;
            foreach (SequenceInput input in Inputs)
                if (input.Active && input.Clip.Payload is AudioPayload { Clip: { } clip } && clip.Exists()
                    && (latest is null || input.Clip.Start > latest.Clip.Start))
                    latest = input;
            return latest;
        }

        private void Silence()
        {
            if (_sounding is not null && _source.Exists())
                _source.Stop();
            _sounding = null;
            _source = null;
        }
    }
}
