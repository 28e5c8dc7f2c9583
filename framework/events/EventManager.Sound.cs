using Stage;

namespace Tale;

// Events of sound, music and ambience.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnPlaySoundtrack> s_onPlayMusic = new();
    private static readonly EventList<Delegate_OnPlaySoundtrack> s_onPlayAmbience = new();
    private static readonly EventList<Delegate_OnStopSoundtrack> s_onStopMusic = new();
    private static readonly EventList<Delegate_OnStopSoundtrack> s_onStopAmbience = new();
    private static readonly EventList<Delegate_OnHandleSound> s_onPlaySound = new();
    private static readonly EventList<Delegate_OnHandleSound> s_onStopSound = new();

    /// <summary>Raised by <see cref="Call_OnPlaySoundtrack"/> (isMusic true; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnPlaySoundtrack? OnPlayMusic { add => s_onPlayMusic.Combine(value); remove => s_onPlayMusic.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnPlaySoundtrack"/> (isMusic false; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnPlaySoundtrack? OnPlayAmbience { add => s_onPlayAmbience.Combine(value); remove => s_onPlayAmbience.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStopSoundtrack"/> (isMusic true; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnStopSoundtrack? OnStopMusic { add => s_onStopMusic.Combine(value); remove => s_onStopMusic.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStopSoundtrack"/> (isMusic false; fade time 0 or less passed as 0).</summary>
    public static event Delegate_OnStopSoundtrack? OnStopAmbience { add => s_onStopAmbience.Combine(value); remove => s_onStopAmbience.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnPlaySound"/>.</summary>
    public static event Delegate_OnHandleSound? OnPlaySound { add => s_onPlaySound.Combine(value); remove => s_onPlaySound.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnStopSound"/>.</summary>
    public static event Delegate_OnHandleSound? OnStopSound { add => s_onStopSound.Combine(value); remove => s_onStopSound.Reduce(value); }

    /// <summary>Raises <see cref="OnPlayMusic"/> or <see cref="OnPlayAmbience"/>; a fade time of 0 or less is passed as 0.</summary>
    public void Call_OnPlaySoundtrack(int trackID, bool isMusic, bool loop, float fadeTime, int startingSample) =>
        Raise(isMusic ? s_onPlayMusic.Handlers : s_onPlayAmbience.Handlers, (trackID, loop, fadeTime > 0f ? fadeTime : 0f, startingSample),
            static (h, s) => h(s.trackID, s.loop, s.Item3, s.startingSample));

    /// <summary>Raises <see cref="OnStopMusic"/> or <see cref="OnStopAmbience"/>; a fade time of 0 or less is passed as 0.</summary>
    public void Call_OnStopSoundtrack(bool isMusic, float fadeTime) =>
        Raise(isMusic ? s_onStopMusic.Handlers : s_onStopAmbience.Handlers, fadeTime > 0f ? fadeTime : 0f, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnPlaySound"/>.</summary>
    public void Call_OnPlaySound(Sound? sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime) =>
        Raise(s_onPlaySound.Handlers, (sound, audioSource, audioClip, fadeTime), static (h, s) => h(s.sound, s.audioSource, s.audioClip, s.fadeTime));

    /// <summary>Raises <see cref="OnStopSound"/>.</summary>
    public void Call_OnStopSound(Sound? sound, AudioSource? audioSource, AudioClip? audioClip, float fadeTime) =>
        Raise(s_onStopSound.Handlers, (sound, audioSource, audioClip, fadeTime), static (h, s) => h(s.sound, s.audioSource, s.audioClip, s.fadeTime));
}
