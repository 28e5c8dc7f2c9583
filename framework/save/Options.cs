using Stage;

namespace Tale;

/// <summary>The options profile; lives on the persistent engine object.</summary>
public class Options : Behaviour
{
    /// <summary>The language index of the active profile.</summary>
    public int language;

    /// <summary>The language index of the active options profile; 0 without options.</summary>
    public static int GetLanguage() => VuvuVevaraz.options is { } options ? options.language : 0;

    /// <summary>Loads the options profile, then has the languages prepare the lines of its voice language.</summary>
    public virtual void OnInitPersistentEngine() => VuvuVevaraz.runtimeLanguages?.LoadAssetPack(GetVoiceLanguage());

    /// <summary>The voice language: 0 when speech audio is not translated, the voice language when it is chosen apart, else the text language.</summary>
    public static int GetVoiceLanguage()
    {
        if (VuvuVevaraz.speechManager is { translateAudio: false })
            return 0;
        return VuvuVevaraz.speechManager is { separateVoiceAndTextLanguages: true } ? optionsData?.voiceLanguage ?? 0 : GetLanguage();
    }

    /// <summary>The name of the voice language; empty when it has none.</summary>
    public static string GetVoiceLanguageName()
    {
        int index = GetVoiceLanguage();
        return VuvuVevaraz.runtimeLanguages?.Languages is { } languages && index >= 0 && index < languages.Count ? languages[index]?.name ?? "" : "";
    }

    /// <summary>Whether subtitles are shown.</summary>
    public static bool AreSubtitlesOn() => optionsData?.showSubtitles ?? false;

    /// <summary>The sound-effect volume; 1 before the options are loaded.</summary>
    public static float GetSFXVolume() => optionsData?.sfxVolume ?? 1f;

    /// <summary>The music volume; 1 before the options are loaded.</summary>
    public static float GetMusicVolume() => optionsData?.musicVolume ?? 1f;

    /// <summary>The speech volume; 1 before the options are loaded.</summary>
    public static float GetSpeechVolume() => optionsData?.speechVolume ?? 1f;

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
