using Stage;

namespace Tale;

// Playing, fading and stopping.
public partial class Sound
{
    /// <summary>Plays the assigned clip from its current position at full volume.</summary>
    public virtual void Play()
    {
        if (audioSource is not { } source)
            return;
        fadeTime = 0f;
        SetMaxVolume();
        smoothVolume = maxVolume;
        source.Volume = smoothVolume;
        StartAt(source, source.TimeSamples);
        VuvuVevaraz.eventManager?.Call_OnPlaySound(this, source, source.Clip, 0f);
    }

    // Starts the source at a sample: a source that already plays would otherwise begin again from the start.
    private static void StartAt(AudioSource source, int timeSamples)
    {
        source.Play();
        source.TimeSamples = timeSamples;
    }

    /// <summary>Plays the assigned clip from the start, looping or once.</summary>
    public virtual void Play(bool loop)
    {
        if (audioSource is not { } source)
            return;
        source.Loop = loop;
        source.TimeSamples = 0;
        Play();
    }

    /// <summary>Plays <paramref name="clip"/> from sample <paramref name="timeSamples"/>, looping or once.</summary>
    public void Play(AudioClip? clip, bool loop, int timeSamples = 0)
    {
        if (audioSource is not { } source)
            return;
        source.Clip = clip;
        source.Loop = loop;
        source.TimeSamples = timeSamples;
        Play();
    }

    /// <summary>Plays the assigned clip from sample <paramref name="samplePoint"/>.</summary>
    public void PlayAtPoint(bool loop, int samplePoint)
    {
        if (audioSource is not { } source)
            return;
        source.Loop = loop;
        source.TimeSamples = samplePoint;
        Play();
    }

    /// <summary>Starts the assigned clip silent and raises it to full volume over <paramref name="fadeTime"/> seconds.</summary>
    public void FadeIn(float fadeTime, bool loop, int timeSamples = 0)
    {
        if (audioSource is not { Clip: not null } source)
            return;
        source.Loop = loop;
        this.fadeTime = originalFadeTime = fadeTime;
        fadeType = FadeType.fadeIn;
        SetMaxVolume();
        source.Volume = 0f;
        StartAt(source, timeSamples);
        VuvuVevaraz.eventManager?.Call_OnPlaySound(this, source, source.Clip, fadeTime);
    }

    /// <summary>Lowers the sound to silence over <paramref name="fadeTime"/> seconds, then stops it; at once for 0 or less.</summary>
    public void FadeOut(float fadeTime)
    {
        if (fadeTime <= 0f || !IsPlaying())
        {
            Stop();
            return;
        }
        this.fadeTime = originalFadeTime = fadeTime;
        fadeType = FadeType.fadeOut;
        SetMaxVolume();
        VuvuVevaraz.eventManager?.Call_OnStopSound(this, audioSource, audioSource?.Clip, fadeTime);
    }

    /// <summary>Stops the sound.</summary>
    public virtual void Stop()
    {
        fadeTime = 0f;
        if (audioSource is not { } source)
            return;
        source.Stop();
        VuvuVevaraz.eventManager?.Call_OnStopSound(this, source, source.Clip, 0f);
    }

    /// <summary>Plays again with the current loop setting.</summary>
    public void Interact() => Play(audioSource?.Loop ?? false);

    /// <summary>Plays from the start.</summary>
    public void TurnOn() => Play(audioSource?.Loop ?? false);

    /// <summary>Fades out over 0.2 seconds.</summary>
    public void TurnOff() => FadeOut(0.2f);

    /// <summary>Stops at once.</summary>
    public void Kill() => Stop();

    /// <summary>Whether the sound plays; paused (or in the background), whether it has started and not been stopped.</summary>
    public bool IsPlaying()
    {
        if (audioSource is not { } source)
            return false;
        if ((gameIsPaused && !playWhilePaused) || applicationIsPaused)
            return source.TimeSamples > 0;
        return source.IsPlaying;
    }

    /// <summary>Whether the sound plays <paramref name="clip"/>.</summary>
    public bool IsPlaying(AudioClip? clip) => clip is not null && audioSource is { } source && source.Clip == clip && source.IsPlaying;

    /// <summary>A fade runs.</summary>
    public bool IsFading() => fadeTime > 0f;

    /// <summary>A fade-out runs.</summary>
    public bool IsFadingOut() => IsFading() && fadeType == FadeType.fadeOut;

    /// <summary>Fades this sound out over 0.1 seconds when it is of <paramref name="soundType"/>, plays and is not <paramref name="ignoreSound"/>.</summary>
    public void EndOld(SoundType soundType, Sound? ignoreSound)
    {
        if (this.soundType == soundType && this != ignoreSound && IsPlaying() && !IsFadingOut())
            FadeOut(0.1f);
    }

    /// <summary>Offered when the scene is left: a sound kept across scenes that plays nothing is destroyed.</summary>
    public virtual void TryDestroy()
    {
        if (this is Soundtrack || !surviveSceneChange || IsPlaying() || IsPartOfPlayer())
            return;
        TaleDebug.Log("Deleting Sound object '" + SceneObject.Name + "' as it is not currently playing any sound.");
        EngineObject.DestroyImmediate(SceneObject);
    }
}
