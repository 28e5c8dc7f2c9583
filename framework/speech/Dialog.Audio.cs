/*
 * Supplies the audio source that narration plays through, and plays the sound that accompanies
 * scrolling text. The narrator's source and the scene's default source are resolved on first need,
 * kept in fields, and resolved again once the kept object no longer exists. Scroll sounds never
 * ask for the narrator's source: they use the speaker's speech source or the default one.
 */
using Stage;

namespace Tale;

// The narrator's audio source and the text-scroll sound.
public partial class Dialog
{
    /// <summary>The source narration plays through: the narrator sound's, or one made for it on first use.</summary>
    public AudioSource? GetNarratorAudioSource()
    {
        if (!narratorAudioSource.Exists())
        {
            if (!narratorSound.Exists())
            {
                var narrator = new SceneObject("Narrator");
                // With no such root folder, the narrator object is left without a parent.
                if (FindRootNamed("_Sounds") is { } folder)
                    narrator.Transform.SetParent(folder.Transform, keepWorld: false);
                narratorAudioSource = narrator.AddComponent<AudioSource>();
                narratorAudioSource.PlayOnStart = false;
                narratorAudioSource.SpatialBlend = 0f;
                TaleGame.AssignMixerGroup(narratorAudioSource, SoundType.Speech);
                narratorSound = narrator.AddComponent<Sound>();
                narratorSound.soundType = SoundType.Speech;
            }
            else
                narratorAudioSource = narratorSound.AudioSource;
        }
        // Runs on every call, so a source kept from earlier also has its volume set again.
        narratorSound?.SetMaxVolume();
        return narratorAudioSource;
    }

    private static SceneObject? FindRootNamed(string name)
    {
        // Compares root objects only; a nested object of that name is not found.
        foreach (SceneObject root in Scenes.Active.Roots)
            if (root.Name == name)
                return root;
        return null;
    }

    /// <summary>Plays the text-scroll sound of <paramref name="speaker"/> (narration when none).</summary>
    public virtual void PlayScrollAudio(Char? speaker)
    {
        SpeechManager? settings = VuvuVevaraz.speechManager;
        if (settings is null)
            return;
        // A speaker without a clip falls back to the shared character clip, while narration has
        // only its own; no clip means silence without a warning.
        AudioClip? clip = speaker.Exists() ? speaker.textScrollClip ?? settings.textScrollCLip : settings.narrationTextScrollCLip;
        if (clip is null)
            return;
        AudioSource? source = null;
        bool fromSpeaker = speaker.Exists() && settings.speechScrollAudioSource == SpeechScrollAudioSource.Speech;
        if (fromSpeaker)
            source = Speech.SpeechAudioSourceOf(speaker!);
        // Also catches a speaker whose speech source is missing, so the warning below appears only
        // when the default source is missing too.
        if (!source.Exists())
            source = DefaultAudioSource();
        if (!source.Exists())
        {
            TaleDebug.LogWarning(fromSpeaker
                ? "Cannot play text scroll audio clip as the speaking character, " + speaker!.Name + " has no Speech AudioSource defined"
                : "Cannot play text scroll audio clip as no 'Default sound' has been defined in the Scene Manager");
            return;
        }
        // A scroll sound still sounding counts as playing, though it plays over the source rather than as its clip.
        if (!settings.playScrollAudioEveryCharacter && (source!.IsPlaying || source.OneShotCount > 0))
            return;
        // One-shots overlap, so with playScrollAudioEveryCharacter set, quick calls layer their
        // sounds.
        source!.PlayOneShot(clip, 1f);
    }

    private AudioSource? DefaultAudioSource()
    {
        if (!defaultAudioSource.Exists())
            defaultAudioSource = VuvuVevaraz.sceneSettings?.defaultSound?.AudioSource;
        return defaultAudioSource;
    }
}
