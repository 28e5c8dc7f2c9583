using System.Numerics;

namespace Stage;

/// <summary>
/// Plays a clip from an object: volume, pitch, loop, mute, a flag to play on activation, one-shots over the main clip,
/// a position in seconds and samples, and output data for reading loudness. Playback moves on with real time.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(AudioVoice Voice, float Scale)> _oneShots = new();
    // Finished one-shots, made new again by the next one-shot so that steady sound effects allocate nothing.
    private readonly List<AudioVoice> _spareVoices = new();
    private AudioVoice? _main;
    private double _startPosition;
    private bool _paused;

    /// <summary>The main clip.</summary>
    public AudioClip? Clip;

    /// <summary>Loudness 0..1.</summary>
    public float Volume = 1f;

    /// <summary>Speed factor: 1 normal, 2 twice as fast.</summary>
    public float Pitch = 1f;

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool Loop;

    /// <summary>Whether the source is silent (it still moves on).</summary>
    public bool Mute;

    /// <summary>Whether the main clip starts when the source becomes active.</summary>
    public bool PlayOnStart = true;

    /// <summary>0 for flat sound, 1 for fully positioned in the world.</summary>
    public float SpatialBlend;

    /// <summary>How the positioned part gets quieter with distance.</summary>
    public AudioRolloffMode RolloffMode = AudioRolloffMode.Logarithmic;

    /// <summary>Up to this distance the positioned part is heard at full volume.</summary>
    public float MinDistance = 1f;

    /// <summary>From this distance on the positioned part gets no quieter (logarithmic) or is silent (linear).</summary>
    public float MaxDistance = 500f;

    /// <summary>Where the flat part is heard, −1 left to 1 right.</summary>
    public float PanStereo;

    /// <summary>Whether the source keeps playing while the listener is paused.</summary>
    public bool IgnoreListenerPause;

    /// <summary>The mixer group the source plays into, or null for straight to the listener.</summary>
    public AudioMixerGroup? OutputAudioMixerGroup;

    /// <summary>True for a source made by <see cref="PlayClipAtPoint"/>, whose object goes once it is silent.</summary>
    internal bool _destroyWhenDone;

    /// <summary>Whether the main clip is playing (started, not paused, not finished).</summary>
    public bool IsPlaying => _main is not null && !_paused;

    /// <summary>The main clip's position in seconds.</summary>
    public float Time
    {
        get => Clip is null ? 0f : (float)((_main?.Position ?? _startPosition) / Clip.Frequency);
        set
        {
            if (Clip is not null)
                SetPosition(Math.Clamp(value, 0f, Clip.Length) * (double)Clip.Frequency);
        }
    }

    /// <summary>The main clip's position in frames (samples per channel).</summary>
    public int TimeSamples
    {
        get => (int)(_main?.Position ?? _startPosition);
        set
        {
            if (Clip is not null)
                SetPosition(Math.Clamp(value, 0, Clip.Samples));
        }
    }

    /// <summary>Starts the main clip from the start (or from a position set while stopped).</summary>
    public void Play()
    {
        if (!CanPlay(Clip))
            return;
        double start = _main is null ? _startPosition : 0d;
        _main = new AudioVoice(Clip!, Loop);
        _main.Seek(start);
        _startPosition = 0d;
        _paused = false;
    }

    /// <summary>Holds the main clip where it is.</summary>
    public void Pause()
    {
        if (_main is not null)
            _paused = true;
    }

    /// <summary>Lets a paused main clip go on.</summary>
    public void UnPause() => _paused = false;

    /// <summary>Stops the main clip and all one-shots; the position goes back to the start.</summary>
    public void Stop()
    {
        _main = null;
        _paused = false;
        _startPosition = 0d;
        foreach ((AudioVoice shot, _) in _oneShots)
            _spareVoices.Add(shot);
        _oneShots.Clear();
    }

    /// <summary>The one-shot clips still playing.</summary>
    public int OneShotCount => _oneShots.Count;

    /// <summary>Plays <paramref name="clip"/> once over whatever else plays, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanPlay(clip))
            return;
        AudioVoice voice;
        if (_spareVoices.Count > 0)
        {
            voice = _spareVoices[^1];
            _spareVoices.RemoveAt(_spareVoices.Count - 1);
            voice.Restart(clip!, false);
        }
        else
            voice = new AudioVoice(clip!, false);
        _oneShots.Add((voice, volumeScale));
    }

    /// <summary>Plays a clip once at a world position from a temporary object that goes when the clip ends.</summary>
    public static void PlayClipAtPoint(AudioClip? clip, Vector3 position, float volume = 1f)
    {
        if (clip is null)
            return;
        var holder = new SceneObject("One shot audio");
        holder.Transform.Position = position;
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = volume;
        source.SpatialBlend = 1f;
        source._destroyWhenDone = true;
        source.Play();
    }

    /// <summary>
    /// Fills <paramref name="samples"/> with what the source sent out most recently on <paramref name="channel"/>:
    /// the clip samples just before the playback position, scaled by the volume; silence when nothing plays.
    /// </summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Array.Clear(samples);
        if (_main is not null && !_paused)
            AddOutput(samples, channel, _main, 1f);
        foreach ((AudioVoice shot, float scale) in _oneShots)
            AddOutput(samples, channel, shot, scale);
    }

    private void AddOutput(float[] samples, int channel, AudioVoice voice, float scale)
    {
        AudioClip clip = voice.Clip;
        if ((uint)channel >= (uint)clip.Channels || Mute)
            return;
        ReadOnlySpan<float> data = clip.Data;
        int end = (int)voice.Position;
        float volume = Volume * scale;
        for (int i = 0; i < samples.Length; i++)
        {
            int frame = end - samples.Length + i;
            if (frame < 0)
            {
                if (!voice.Loop)
                    continue;
                frame += clip.Samples;
            }
            if (frame >= 0 && frame < clip.Samples)
                samples[i] += data[frame * clip.Channels + channel] * volume;
        }
    }

    private bool CanPlay(AudioClip? clip)
    {
        if (clip is null)
            return false;
        if (IsActiveAndEnabled)
            return true;
        Log.Warning("An audio source that is not active and enabled cannot play.", this);
        return false;
    }

    private void SetPosition(double frames)
    {
        if (_main is null)
            _startPosition = frames;
        else
            _main.Seek(frames);
    }

    /// <summary>Moves playback on by <paramref name="seconds"/> of real time, unless the listener's pause holds the source.</summary>
    internal void Advance(float seconds, bool listenerPaused)
    {
        if (listenerPaused && !IgnoreListenerPause)
            return;
        if (_main is not null && !_paused)
        {
            _main.Loop = Loop;
            _main.Pitch = Pitch;
            if (!_main.Advance(seconds))
                _main = null;
        }
        for (int i = _oneShots.Count - 1; i >= 0; i--)
        {
            AudioVoice shot = _oneShots[i].Voice;
            shot.Pitch = Pitch;
            if (!shot.Advance(seconds))
            {
                _oneShots.RemoveAt(i);
                _spareVoices.Add(shot);
            }
        }
        if (_destroyWhenDone && _main is null && _oneShots.Count == 0)
            Destroy(SceneObject);
    }

    /// <summary>Adds the voices of the source with their settings for this frame.</summary>
    internal void CollectVoices(List<AudioVoice> voices, bool listenerPaused, Transform? listener)
    {
        bool moves = !listenerPaused || IgnoreListenerPause;
        (float gain, float pan) = SpatialSound.Hear(this, listener);
        float volume = Mute ? 0f : Volume * gain * (OutputAudioMixerGroup?.EffectiveVolume ?? 1f);
        if (_main is not null)
        {
            _main.Loop = Loop;
            _main.Pitch = Pitch;
            _main.Volume = volume;
            _main.Pan = pan;
            _main.Advancing = moves && !_paused;
            voices.Add(_main);
        }
        foreach ((AudioVoice shot, float scale) in _oneShots)
        {
            shot.Pitch = Pitch;
            shot.Volume = volume * scale;
            shot.Pan = pan;
            shot.Advancing = moves;
            voices.Add(shot);
        }
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<AudioSystem>().Register(this);
        if (PlayOnStart && Clip is not null)
            Play();
    }

    internal override void EngineDeactivate()
    {
        Stop();
        StageApp.Current.GetSystem<AudioSystem>().Unregister(this);
    }
}
