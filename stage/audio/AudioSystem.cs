namespace Stage;

/// <summary>
/// Moves every active audio source and running mixer transition on with real time at the start of each frame, and
/// at the end of the frame hands the voices that sound to the device backend (none when headless).
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioMixer> _transitions = new();
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioSource> _walk = new();
    private readonly List<AudioListener> _listeners = new();

    /// <summary>Plays the voices on a device; null when headless.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Whether the listener's pause holds sources that do not ignore it.</summary>
    public bool ListenerPaused { get; set; }

    /// <summary>The master volume, 0..1.</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The voices handed to the backend at the end of the last frame.</summary>
    public IReadOnlyList<AudioVoice> Voices => _voices;

    /// <summary>The active sources.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The listener that hears positioned sound: the first enabled one, or null.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    internal void Register(AudioListener listener)
    {
        if (!_listeners.Contains(listener))
            _listeners.Add(listener);
    }

    internal void Unregister(AudioListener listener) => _listeners.Remove(listener);

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    internal void Track(AudioMixer mixer)
    {
        if (!_transitions.Contains(mixer))
            _transitions.Add(mixer);
    }

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        float seconds = Time.UnscaledDelta;
        for (int i = _transitions.Count - 1; i >= 0; i--)
            if (!_transitions[i].Advance(seconds))
                _transitions.RemoveAt(i);
        _walk.Clear();
        _walk.AddRange(_sources);
        foreach (AudioSource source in _walk)
            source.Advance(seconds, ListenerPaused);
    }

    /// <inheritdoc />
    protected internal override void EndFrame()
    {
        _voices.Clear();
        Transform? ears = Listener?.Transform;
        foreach (AudioSource source in _sources)
            source.CollectVoices(_voices, ListenerPaused, ears);
        Backend?.Sync(_voices, MasterVolume);
    }

    /// <inheritdoc />
    protected internal override void Shutdown()
    {
        Backend?.Close();
        Backend = null;
    }
}
