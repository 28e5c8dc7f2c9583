using Stage;

namespace Tale;

/// <summary>A fading-out copy of a soundtrack's previous track, on a child object that goes once silent.</summary>
public class MusicCrossfade : Behaviour
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private AudioSource? _audioSource;
    private float fadeTime, originalFadeTime, originalVolume;
#pragma warning restore IDE1006

    /// <summary>Starts a copy of <paramref name="audioSourceToCopy"/> fading out over <paramref name="fadeTime"/>; none without a clip or a fade.</summary>
    public static MusicCrossfade? FadeOut(Soundtrack? soundtrack, AudioSource? audioSourceToCopy, float fadeTime)
    {
        if (!soundtrack.Exists() || audioSourceToCopy is not { Clip: not null } from || fadeTime <= 0f)
            return null;
        var holder = new SceneObject(soundtrack.soundType + " crossfade");
        holder.Transform.SetParent(soundtrack.Transform, keepWorld: false);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.SpatialBlend = 0f;
        source.IgnoreListenerPause = soundtrack.playWhilePaused;
        source.Clip = from.Clip;
        source.OutputAudioMixerGroup = from.OutputAudioMixerGroup;
        source.Volume = from.Volume;
        source.Loop = from.Loop;
        source.Play();
        source.TimeSamples = from.TimeSamples;
        MusicCrossfade crossfade = holder.AddComponent<MusicCrossfade>();
        crossfade._audioSource = source;
        crossfade.fadeTime = crossfade.originalFadeTime = fadeTime;
        crossfade.originalVolume = from.Volume;
        return crossfade;
    }

    /// <summary>Lowers the copy's volume; once silent it is destroyed.</summary>
    public void _Update()
    {
        if (_audioSource is null)
            return;
        _audioSource.Volume = fadeTime / originalFadeTime * originalVolume;
        fadeTime -= Time.Delta > 0f ? Time.Delta : Time.FixedDelta;
        if (fadeTime <= 0f)
            Stop();
    }

    /// <summary>Destroys the copy at once.</summary>
    public void Stop()
    {
        _audioSource = null;
        EngineObject.DestroyImmediate(SceneObject);
    }
}
