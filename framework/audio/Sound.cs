using Stage;

namespace Tale;

/// <summary>A sound object wrapping one audio source.</summary>
public class Sound : Behaviour
{
    /// <summary>The sound's frame work.</summary>
    public virtual void _Update() { }

    /// <summary>Recomputes the maximum volume from the settings and options.</summary>
    public virtual void SetMaxVolume() { }

    /// <inheritdoc />
    protected override void OnActivate() => VuvuVevaraz.stateHandler?.Register(this);

    /// <inheritdoc />
    protected override void OnDeactivate() => VuvuVevaraz.stateHandler?.Unregister(this);

    /// <summary>Keeps playing while the game is paused.</summary>
    public bool playWhilePaused;

    /// <summary>The audio source this sound plays through.</summary>
    public AudioSource? AudioSource => GetComponent<AudioSource>();

    /// <summary>Whether the sound is playing.</summary>
    public bool IsPlaying() => AudioSource is { IsPlaying: true };

    /// <summary>Plays the source's clip, looping or once.</summary>
    public virtual void Play(bool loop)
    {
        if (AudioSource is not { } source)
            return;
        source.Loop = loop;
        source.Play();
    }

    /// <summary>Offered when the scene is left: a sound kept across scenes that is idle is destroyed.</summary>
    public virtual void TryDestroy() { }

    /// <summary>What the sound is; a cutscene skip stops every kind but music.</summary>
    public SoundType soundType = SoundType.SFX;

    /// <summary>Stops the audio source.</summary>
    public virtual void Stop() => AudioSource?.Stop();
}
