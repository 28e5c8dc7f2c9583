using Stage;

namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// Routes a source without an output group to the settings' group for its kind of sound, when volumes are
    /// controlled by mixer groups. A kind without a group set is reported and the source left as it is.
    /// </summary>
    public static void AssignMixerGroup(AudioSource? audioSource, SoundType soundType)
    {
        if (!audioSource.Exists() || VuvuVevaraz.settingsManager is not { volumeControl: VolumeControl.AudioMixerGroups } settings
            || audioSource.OutputAudioMixerGroup is not null || soundType == SoundType.Other)
            return;
        (AudioMixerGroup? group, string missing) = soundType switch
        {
            SoundType.Music => (settings.musicMixerGroup, " a music AudioMixerGroup!"),
            SoundType.Speech => (settings.speechMixerGroup, " a speech AudioMixerGroup!"),
            _ => (settings.sfxMixerGroup, " a sfx AudioMixerGroup!"),
        };
        if (group.Exists())
            audioSource.OutputAudioMixerGroup = group;
        else
            TaleDebug.LogWarning("Cannot assign " + audioSource.SceneObject.Name + missing);
    }

    /// <summary>Sets a mixer parameter to a volume of 0..1 in decibels (−80 for silence), when volumes are controlled by mixer groups.</summary>
    public static void SetMixerVolume(AudioMixerGroup? audioMixerGroup, string parameter, float volume)
    {
        if (!audioMixerGroup.Exists() || audioMixerGroup.AudioMixer is not { } mixer
            || VuvuVevaraz.settingsManager is not { volumeControl: VolumeControl.AudioMixerGroups })
            return;
        mixer.SetFloat(parameter, volume > 0f ? 20f * MathF.Log10(volume) : -80f);
    }
}
