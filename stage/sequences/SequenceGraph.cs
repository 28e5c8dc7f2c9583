namespace Stage;

/// <summary>
/// A sequence as one director plays it: each track's mixer and each clip's behaviour, made when the director prepares
/// the sequence and let go of when it stops. Tracks and clip settings are given the graph when they make their
/// behaviours, to find the objects the director lends them.
/// </summary>
public sealed class SequenceGraph
{
    private static readonly Action<SequenceBehaviour, SequenceFrame> s_clipPlay = static (b, frame) => b.OnClipPlay(frame);
    private static readonly Action<SequenceBehaviour, SequenceFrame> s_clipPause = static (b, frame) => b.OnClipPause(frame);
    private static readonly Action<SequenceBehaviour, (SequenceFrame Frame, EngineObject? Bound)> s_processFrame =
        static (b, args) => b.ProcessFrame(args.Frame, args.Bound);
    private static readonly Action<SequenceBehaviour, bool> s_sequenceStop = static (b, _) => b.OnSequenceStop();

    private readonly SequenceTrackPlayback[] _tracks;

    internal SequenceGraph(SequenceDirector director, SequenceAsset asset)
    {
        Director = director;
        Asset = asset;
        var tracks = new List<SequenceTrackPlayback>(asset.Tracks.Count);
        for (int i = 0; i < asset.Tracks.Count; i++)
            if (asset.Tracks[i] is { } track)
                tracks.Add(Prepare(track, i));
        _tracks = tracks.ToArray();
    }

    /// <summary>The director playing the graph.</summary>
    public SequenceDirector Director { get; }

    /// <summary>The sequence played.</summary>
    public SequenceAsset Asset { get; }

    /// <summary>The evaluation under way (or the last one).</summary>
    internal SequenceStep Step { get; private set; }

    /// <summary>The object the director lends under <paramref name="referenceName"/>, as a <typeparamref name="T"/> (see <see cref="BoundObject.As{T}"/>); null when there is none.</summary>
    public T? Resolve<T>(string referenceName) where T : class => BoundObject.As<T>(Director.GetReference(referenceName));

    /// <summary>Places every clip at the step's time, tells the clips that start or stop playing, then lets each clip and each mixer process the frame.</summary>
    internal void Evaluate(in SequenceStep step)
    {
        Step = step;
        double duration = Director.Duration;
        bool playing = Director.State == SequencePlayState.Playing;
        foreach (SequenceTrackPlayback track in _tracks)
        {
            // A track may switch off the director itself, which lets go of this graph.
            if (Director.Graph != this)
                return;
            if (!track.TryBind(Director, out EngineObject? bound))
                continue;
            foreach (SequenceInput input in track.Inputs)
            {
                input.Place(step.Time, duration);
                var frame = new SequenceFrame(step.Time, step.Delta, step.Playback, input.LocalTime, input.Clip.Duration, input.Weight);
                bool play = input.Active && playing;
                if (play != input.Playing)
                {
                    input.Playing = play;
                    if (play)
                        ClipPlay(input.Behaviour, frame);
                    else
                        ClipPause(input.Behaviour, frame);
                }
                if (input.Active)
                    Process(input.Behaviour, frame, bound);
            }
            Process(track.Mixer, new SequenceFrame(step.Time, step.Delta, step.Playback, step.Time, duration, 1f), bound);
        }
    }

    /// <summary>Tells the clips that play that they stop playing, and the mixers that the director pauses.</summary>
    internal void Pause()
    {
        PauseClips();
        foreach (SequenceTrackPlayback track in _tracks)
            track.Mixer.DirectorPaused();
    }

    /// <summary>Pauses the clips that play, then tells every clip behaviour and every mixer that the sequence stops.</summary>
    internal void Stop()
    {
        PauseClips();
        foreach (SequenceTrackPlayback track in _tracks)
        {
            foreach (SequenceInput input in track.Inputs)
                SequenceStop(input.Behaviour);
            SequenceStop(track.Mixer);
        }
    }

    private void PauseClips()
    {
        foreach (SequenceTrackPlayback track in _tracks)
            foreach (SequenceInput input in track.Inputs)
                if (input.Playing)
                {
                    input.Playing = false;
                    ClipPause(input.Behaviour, new SequenceFrame(Step.Time, 0f, false, input.LocalTime, input.Clip.Duration, input.Weight));
                }
    }

    private SequenceTrackPlayback Prepare(SequenceTrack track, int index)
    {
        SceneObject owner = Director.SceneObject;
        var clips = new List<SequenceClip>(track.Clips.Count);
        foreach (SequenceClip? clip in track.Clips)
            if (clip is not null)
                clips.Add(clip);
        SequenceMixer mixer = Make(() => track.CreateTrackMixer(this, owner, clips.Count), $"the track '{track.Name}'") ?? new SequenceMixer();
        var inputs = new SequenceInput[clips.Count];
        for (int i = 0; i < clips.Count; i++)
        {
            SequenceClip clip = clips[i];
            SequenceBehaviour? behaviour = clip.Payload is { } payload
                ? Make(() => payload.CreateClip(this, owner), $"a clip of the track '{track.Name}'")
                : null;
            inputs[i] = new SequenceInput(clip, behaviour, BlendIn(clips, clip), BlendOut(clips, clip));
        }
        mixer.Attach(this, inputs);
        return new SequenceTrackPlayback(track, index, mixer, inputs);
    }

    // Where a clip starts while another still plays, the two cross-fade over the overlap, so their weights sum to 1.
    private static double BlendIn(List<SequenceClip> clips, SequenceClip clip)
    {
        double blend = Length(clip.EaseIn);
        foreach (SequenceClip other in clips)
            if (other.Start < clip.Start && other.End > clip.Start)
                blend = Math.Max(blend, other.End - clip.Start);
        return Math.Min(blend, Math.Max(0d, clip.Duration));
    }

    private static double BlendOut(List<SequenceClip> clips, SequenceClip clip)
    {
        double blend = Length(clip.EaseOut);
        foreach (SequenceClip other in clips)
            if (other.Start > clip.Start && other.Start < clip.End)
                blend = Math.Max(blend, clip.End - other.Start);
        return Math.Min(blend, Math.Max(0d, clip.Duration));
    }

    private static double Length(double seconds) => double.IsFinite(seconds) && seconds > 0d ? seconds : 0d;

    private T? Make<T>(Func<T?> make, string what) where T : class
    {
        try
        {
            return make();
        }
        catch (Exception e)
        {
            Log.Error($"Sequence director '{Director.Name}': preparing {what} failed.", Director);
            Log.Exception(e, Director);
            return null;
        }
    }

    private void ClipPlay(SequenceBehaviour? behaviour, SequenceFrame frame) => Call(behaviour, frame, s_clipPlay);

    private void ClipPause(SequenceBehaviour? behaviour, SequenceFrame frame) => Call(behaviour, frame, s_clipPause);

    private void Process(SequenceBehaviour? behaviour, SequenceFrame frame, EngineObject? bound) => Call(behaviour, (frame, bound), s_processFrame);

    private void SequenceStop(SequenceBehaviour? behaviour) => Call(behaviour, false, s_sequenceStop);

    // A callback that throws is logged; the frame goes on with the others.
    private void Call<TArg>(SequenceBehaviour? behaviour, TArg arg, Action<SequenceBehaviour, TArg> callback)
    {
        if (behaviour is null)
            return;
        try
        {
            callback(behaviour, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, Director);
        }
    }
}
