/*
 * Copies a sound's play state, volumes and running fades into a save record and puts them back.
 * The clip is saved only as an identifier, and loading doesn't read it, so the source must already
 * hold its clip when LoadData runs.
 */
using Stage;

namespace Tale;

// The sound's state in a save record.
public partial class Sound
{
    /// <summary>Fills <paramref name="soundData"/> from the sound's play state, clip and volumes.</summary>
    public SoundData GetSaveData(SoundData soundData)
    {
        // While the game is paused, IsPlaying goes by a sample position above 0, so a sound halted
        // by the pause is still recorded as playing.
        soundData.isPlaying = IsPlaying();
        // Without a source, the loop, position and clip fields keep what the caller passed in.
        if (audioSource is { } source)
        {
            soundData.isLooping = source.Loop;
            soundData.samplePoint = source.TimeSamples;
            if (source.Clip is not null)
                soundData.clipID = AssetLoader.GetAssetInstanceID(source.Clip);
        }
        soundData.relativeVolume = relativeVolume;
        soundData.maxVolume = maxVolume;
        soundData.smoothVolume = smoothVolume;
        soundData.fadeTime = fadeTime;
        soundData.originalFadeTime = originalFadeTime;
        soundData.fadeType = (int)fadeType;
        soundData.otherVolume = otherVolume;
        soundData.targetRelativeVolume = targetRelativeVolume;
        soundData.originalRelativeVolume = originalRelativeVolume;
        soundData.relativeChangeTime = relativeChangeTime;
        soundData.originalRelativeChangeTime = originalRelativeChangeTime;
        return soundData;
    }

    /// <summary>Plays (or stops) as recorded, then restores every volume and fade.</summary>
    public void LoadData(SoundData soundData)
    {
        if (soundData.isPlaying)
            PlayAtPoint(soundData.isLooping, soundData.samplePoint);
        else
            Stop();
        // These follow the start or stop because Play sets both volumes to full and Play and Stop
        // zero fadeTime; restored earlier, a fade with 0.5 of its 2 seconds left would be lost.
        relativeVolume = soundData.relativeVolume;
        maxVolume = soundData.maxVolume;
        smoothVolume = soundData.smoothVolume;
        fadeTime = soundData.fadeTime;
        originalFadeTime = soundData.originalFadeTime;
        // Any number but 1 loads as a fade-in.
        fadeType = soundData.fadeType == 1 ? FadeType.fadeOut : FadeType.fadeIn;
        otherVolume = soundData.otherVolume;
        targetRelativeVolume = soundData.targetRelativeVolume;
        originalRelativeVolume = soundData.originalRelativeVolume;
        relativeChangeTime = soundData.relativeChangeTime;
        originalRelativeChangeTime = soundData.originalRelativeChangeTime;
    }
}
