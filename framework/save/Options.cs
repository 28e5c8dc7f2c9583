using Stage;

namespace Tale;

/// <summary>The options profile; lives on the persistent engine object.</summary>
public class Options : Behaviour
{
    /// <summary>The language index of the active profile.</summary>
    public int language;

    /// <summary>The language index of the active options profile; 0 without options.</summary>
    public static int GetLanguage() => VuvuVevaraz.options is { } options ? options.language : 0;

    /// <summary>Whether subtitles are shown; false without a profile.</summary>
    public static bool AreSubtitlesOn() => optionsData?.showSubtitles ?? false;

    /// <summary>The voice language: the text language unless the speech settings keep them apart.</summary>
    public static int GetVoiceLanguage() => VuvuVevaraz.speechManager?.separateVoiceAndTextLanguages == true
        ? optionsData?.voiceLanguage ?? 0
        : GetLanguage();

    /// <summary>The sound-effect volume; 1 without a profile.</summary>
    public static float GetSFXVolume() => optionsData?.sfxVolume ?? 1f;

    /// <summary>The music volume; 1 without a profile.</summary>
    public static float GetMusicVolume() => optionsData?.musicVolume ?? 1f;

    /// <summary>The speech volume; 1 without a profile.</summary>
    public static float GetSpeechVolume() => optionsData?.speechVolume ?? 1f;

    /// <summary>Shows texts in language <paramref name="i"/>.</summary>
    public static void SetLanguage(int i)
    {
        if (!HasProfile())
            return;
        optionsData!.language = i;
        if (VuvuVevaraz.options is { } options)
            options.language = i;
        Save();
        VuvuVevaraz.eventManager?.Call_OnChangeLanguage(i);
    }

    /// <summary>Plays speech in language <paramref name="i"/>; the text language too unless the speech settings keep them apart.</summary>
    public static void SetVoiceLanguage(int i)
    {
        if (VuvuVevaraz.speechManager?.separateVoiceAndTextLanguages != true)
        {
            SetLanguage(i);
            return;
        }
        if (!HasProfile())
            return;
        optionsData!.voiceLanguage = i;
        Save();
        VuvuVevaraz.eventManager?.Call_OnChangeVoiceLanguage(i);
    }

    /// <summary>Switches subtitles on or off.</summary>
    public static void SetSubtitles(bool showSubtitles)
    {
        if (!HasProfile())
            return;
        optionsData!.showSubtitles = showSubtitles;
        Save();
        VuvuVevaraz.eventManager?.Call_OnChangeSubtitles(showSubtitles);
    }

    /// <summary>Sets the volume of a sound type; a negative volume changes nothing, and Other stores nothing but is still reported.</summary>
    public static void SetVolume(SoundType soundType, float volume)
    {
        if (volume < 0f || !HasProfile())
            return;
        switch (soundType)
        {
            case SoundType.SFX:
                optionsData!.sfxVolume = volume;
                break;
            case SoundType.Music:
                optionsData!.musicVolume = volume;
                break;
            case SoundType.Speech:
                optionsData!.speechVolume = volume;
                break;
        }
        Save();
        VuvuVevaraz.eventManager?.Call_OnChangeVolume(soundType, volume);
    }

    /// <summary>Sets the sound-effect volume, and its mixer group's.</summary>
    public static void SetSFXVolume(float volume)
    {
        SetVolume(SoundType.SFX, volume);
        TaleGame.SetMixerVolume(VuvuVevaraz.settingsManager?.sfxMixerGroup, VuvuVevaraz.settingsManager?.sfxAttentuationParameter ?? "", volume);
    }

    /// <summary>Sets the music volume, and its mixer group's.</summary>
    public static void SetMusicVolume(float volume)
    {
        SetVolume(SoundType.Music, volume);
        TaleGame.SetMixerVolume(VuvuVevaraz.settingsManager?.musicMixerGroup, VuvuVevaraz.settingsManager?.musicAttentuationParameter ?? "", volume);
    }

    /// <summary>Sets the speech volume, and its mixer group's.</summary>
    public static void SetSpeechVolume(float volume)
    {
        SetVolume(SoundType.Speech, volume);
        TaleGame.SetMixerVolume(VuvuVevaraz.settingsManager?.speechMixerGroup, VuvuVevaraz.settingsManager?.speechAttentuationParameter ?? "", volume);
    }

    private static bool HasProfile()
    {
        if (optionsData is not null)
            return true;
        TaleDebug.LogWarning("Could not find Options data!");
        return false;
    }

    private static void Save() => VuvuVevaraz.options?.SavePrefs();

    /// <summary>Loads the options profile: until profiles are stored, a fresh one from the settings' defaults.</summary>
    public virtual void OnInitPersistentEngine()
    {
        if (VuvuVevaraz.settingsManager is not { } settings)
            return;
        optionsData = new OptionsData
        {
            language = settings.defaultLanguage,
            voiceLanguage = settings.defaultVoiceLanguage,
            showSubtitles = settings.defaultShowSubtitles,
            sfxVolume = settings.defaultSfxVolume,
            musicVolume = settings.defaultMusicVolume,
            speechVolume = settings.defaultSpeechVolume,
        };
        language = optionsData.language;
    }

    /// <summary>Draws the options lines of the status window.</summary>
    public virtual void DrawStatus() { }

    /// <summary>The active options profile.</summary>
    public static OptionsData? optionsData;

    /// <summary>Saves the active options profile, with the options-linked global variables.</summary>
    public virtual void SavePrefs()
    {
        if (optionsData is not null && GlobalVariables.GetAllVars() is { } globals)
            optionsData.linkedVariables = SaveSystem.CreateVariablesData(globals, true, VariableLocation.Global);
    }
}
