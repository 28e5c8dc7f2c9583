namespace Stage;

/// <summary>
/// Plays a <see cref="SequenceAsset"/> on the objects each track is bound to: play, pause, resume and stop, the play
/// head's time (which may also be moved and evaluated at once, a scrub), a speed, what happens at the end, and the clock
/// it moves on with. Playing frames are evaluated once a frame, after the frame's routines and the animators.
/// The sequence is prepared (its mixers and clip behaviours made) when it is first played or evaluated, and let go of
/// when the director stops, is switched off, or is given another sequence.
/// </summary>
public sealed class SequenceDirector : Behaviour
{
    private SequencePlayState _state;
    private SequenceGraph? _graph;
    private double _time;
    private bool _jumped = true;
    private bool _missingReported;

    /// <summary>The sequence to play.</summary>
    public SequenceAsset? Asset;

    /// <summary>What each track is bound to, by the track's index in <see cref="SequenceAsset.Tracks"/>; see <see cref="SetBinding(int, EngineObject?)"/>.</summary>
    public List<EngineObject?> Bindings = new();

    /// <summary>The objects lent to the sequence's clip settings by name (see <see cref="SequenceGraph.Resolve{T}"/>).</summary>
    public List<SequenceReference> References = new();

    /// <summary>What happens when the play head reaches the end.</summary>
    public SequenceWrapMode WrapMode = SequenceWrapMode.Hold;

    /// <summary>The clock the play head moves on with.</summary>
    public SequenceTimeMode TimeMode = SequenceTimeMode.GameTime;

    /// <summary>Whether the sequence starts playing when the director becomes active.</summary>
    public bool PlayOnStart = true;

    /// <summary>How fast the play head moves: 1 normal, 2 twice as fast; below 0 counts as 0.</summary>
    public float Speed = 1f;

    /// <summary>Raised when the director starts playing or resumes.</summary>
    public event Action<SequenceDirector>? Played;

    /// <summary>Raised when the director pauses.</summary>
    public event Action<SequenceDirector>? Paused;

    /// <summary>Raised when the director stops, by <see cref="Stop"/> or at the end of a sequence that does not wrap.</summary>
    public event Action<SequenceDirector>? Stopped;

    /// <summary>Whether the director is stopped, playing or paused.</summary>
    public SequencePlayState State => _state;

    /// <summary>Whether the play head moves on each frame.</summary>
    public bool IsPlaying => _state == SequencePlayState.Playing;

    /// <summary>Whether the director is held in the middle of its sequence.</summary>
    public bool IsPaused => _state == SequencePlayState.Paused;

    /// <summary>The sequence's length in seconds; 0 without a sequence.</summary>
    public double Duration => Asset.Exists() && double.IsFinite(Asset.Duration) ? Math.Max(0d, Asset.Duration) : 0d;

    /// <summary>The number of tracks of the sequence (bindings are kept by track index).</summary>
    public int TrackCount => Asset.Exists() ? Asset.Tracks.Count : 0;

    /// <summary>The prepared sequence, or null before it is first played or evaluated and after the director stops.</summary>
    public SequenceGraph? Graph => _graph;

    /// <summary>
    /// The play head's position in seconds. A time outside the sequence wraps into it when the director loops and is
    /// held at its ends otherwise; a time that is not a number is refused. Setting it does not evaluate (see
    /// <see cref="Evaluate"/>); a playing director goes on from there in the next frame.
    /// </summary>
    public double Time
    {
        get => _time;
        set
        {
            if (!double.IsFinite(value))
            {
                Log.Error($"Sequence director '{Name}': the time {value} is refused; the play head stays at {_time}.", this);
                return;
            }
            _time = Wrapped(value);
            _jumped = true;
        }
    }

    /// <summary>What track <paramref name="trackIndex"/> is bound to, or null.</summary>
    public EngineObject? GetBinding(int trackIndex) => (uint)trackIndex < (uint)Bindings.Count ? Bindings[trackIndex] : null;

    /// <summary>What <paramref name="track"/> is bound to, or null (also for a track that is not in the sequence).</summary>
    public EngineObject? GetBinding(SequenceTrack? track) => GetBinding(IndexOf(track));

    /// <summary>Binds track <paramref name="trackIndex"/> to a scene object or component; null unbinds it. It takes effect in the next evaluated frame.</summary>
    public void SetBinding(int trackIndex, EngineObject? target)
    {
        if (trackIndex < 0)
        {
            Log.Warning($"Sequence director '{Name}': there is no track {trackIndex} to bind.", this);
            return;
        }
        while (Bindings.Count <= trackIndex)
            Bindings.Add(null);
        Bindings[trackIndex] = target;
    }

    /// <summary>Binds <paramref name="track"/>, one of the sequence's tracks, to a scene object or component; null unbinds it.</summary>
    public void SetBinding(SequenceTrack? track, EngineObject? target)
    {
        int index = IndexOf(track);
        if (index < 0)
        {
            Log.Warning($"Sequence director '{Name}': the track '{track?.Name}' is not one of its sequence's tracks.", this);
            return;
        }
        SetBinding(index, target);
    }

    /// <summary>The object lent under <paramref name="name"/>, or null.</summary>
    public EngineObject? GetReference(string name)
    {
        foreach (SequenceReference reference in References)
            if (reference is not null && reference.Name == name)
                return reference.Target;
        return null;
    }

    /// <summary>Lends <paramref name="target"/> to the sequence under <paramref name="name"/>, replacing what was lent under it.</summary>
    public void SetReference(string name, EngineObject? target)
    {
        foreach (SequenceReference reference in References)
            if (reference is not null && reference.Name == name)
            {
                reference.Target = target;
                return;
            }
        References.Add(new SequenceReference { Name = name, Target = target });
    }

    /// <summary>
    /// Starts playing from the play head's time, or resumes a paused director. A director without a sequence reports it
    /// and stays as it is.
    /// </summary>
    public void Play()
    {
        if (_state == SequencePlayState.Playing || !HasSequence())
            return;
        if (!IsActiveAndEnabled)
        {
            Log.Warning($"Sequence director '{Name}' is not active and enabled, so it cannot play.", this);
            return;
        }
        if (Prepared() is null)
            return;
        _state = SequencePlayState.Playing;
        Raise(Played);
    }

    /// <summary>Holds the play head where it is; the clips that play are told they stop playing.</summary>
    public void Pause()
    {
        if (_state != SequencePlayState.Playing)
            return;
        _state = SequencePlayState.Paused;
        _graph?.Pause();
        Raise(Paused);
    }

    /// <summary>Lets a paused director go on.</summary>
    public void Resume()
    {
        if (_state == SequencePlayState.Paused)
            Play();
    }

    /// <summary>Stops playing and lets go of the prepared sequence (its clips and mixers hear it stop); the play head goes back to 0.</summary>
    public void Stop()
    {
        bool wasRunning = _state != SequencePlayState.Stopped;
        _state = SequencePlayState.Stopped;
        ReleaseGraph();
        _time = 0d;
        _jumped = true;
        if (wasRunning)
            Raise(Stopped);
    }

    /// <summary>
    /// Evaluates the sequence at the play head's time at once, playing or not: the bound objects take that moment's
    /// state. Clips start playing only while the director plays; signals fire and sounds start only in played frames.
    /// </summary>
    public void Evaluate()
    {
        if (HasSequence() && Prepared() is { } graph)
            graph.Evaluate(SequenceStep.Evaluation(_time, _jumped));
    }

    /// <summary>Moves the play head on by this frame's time and evaluates; reaching the end holds, loops or stops.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_state != SequencePlayState.Playing)
            return;
        if (!HasSequence())
        {
            Stop();
            return;
        }
        if (Prepared() is not { } graph)
            return;
        float delta = (TimeMode == SequenceTimeMode.UnscaledGameTime ? unscaledDelta : scaledDelta) * Math.Max(0f, Speed);
        if (!float.IsFinite(delta))
            delta = 0f;
        double duration = Duration;
        double from = Math.Min(_time, duration);
        double to = from + delta;
        bool looped = false, ends = false;
        if (to >= duration)
        {
            switch (WrapMode)
            {
                case SequenceWrapMode.Loop when duration > 0d:
                    to %= duration;
                    looped = true;
                    break;
                case SequenceWrapMode.None:
                    to = duration;
                    ends = true;
                    break;
                default:
                    to = duration;
                    break;
            }
        }
        var step = new SequenceStep(to, delta, true, from, _jumped, looped, _jumped);
        _time = to;
        _jumped = false;
        graph.Evaluate(step);
        if (ends && _state == SequencePlayState.Playing)
            Stop();
    }

    private bool HasSequence()
    {
        if (Asset.Exists())
        {
            _missingReported = false;
            return true;
        }
        if (!_missingReported)
        {
            _missingReported = true;
            Log.Error($"Sequence director '{Name}' has no sequence to play.", this);
        }
        return false;
    }

    private SequenceGraph? Prepared()
    {
        if (_graph is not null && _graph.Asset == Asset)
            return _graph;
        ReleaseGraph();
        _graph = new SequenceGraph(this, Asset!);
        return _graph;
    }

    private void ReleaseGraph()
    {
        SequenceGraph? graph = _graph;
        _graph = null;
        graph?.Stop();
    }

    private double Wrapped(double time)
    {
        double duration = Duration;
        if (WrapMode == SequenceWrapMode.Loop && duration > 0d)
        {
            time %= duration;
            return time < 0d ? time + duration : time;
        }
        return Math.Clamp(time, 0d, duration);
    }

    private int IndexOf(SequenceTrack? track) => track is not null && Asset.Exists() ? Asset.Tracks.IndexOf(track) : -1;

    private void Raise(Action<SequenceDirector>? handlers)
    {
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
        }
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<SequenceSystem>().Register(this);
        if (PlayOnStart && Asset is not null)
            Play();
    }

    internal override void EngineDeactivate()
    {
        Stop();
        StageApp.Current.FindSystem<SequenceSystem>()?.Unregister(this);
    }
}
