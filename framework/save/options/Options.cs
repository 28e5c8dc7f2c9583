using Stage;

namespace Tale;

/// <summary>
/// The player's options (text and voice language, subtitles, the three volumes) and the active profile's save
/// bookkeeping; lives on the persistent engine object. One record per profile in the preference store; the active
/// record is <see cref="optionsData"/>, written back after every change.
/// </summary>
public partial class Options : Behaviour
{
    /// <summary>Profile IDs run from 0 to this minus one.</summary>
    public const int maxProfiles = 50;

    /// <summary>The active profile's record.</summary>
    public static OptionsData? optionsData;

    private static iOptionsFileHandler? s_optionsFileHandler;
    private static readonly iOptionsFileHandler s_preferenceStore = new OptionsFileHandler_PreferenceStore();

    /// <summary>The profile store: the installed one, or the preference store.</summary>
    public static iOptionsFileHandler OptionsFileHandler => s_optionsFileHandler ?? s_preferenceStore;

    /// <summary>Installs a profile store.</summary>
    public static void SetOptionsFileHandler(iOptionsFileHandler handler) => s_optionsFileHandler = handler;

    /// <summary>Forgets the active record and the installed store (the app that held them is gone).</summary>
    internal static void Forget()
    {
        optionsData = null;
        s_optionsFileHandler = null;
    }

    private static SettingsManager? Settings => VuvuVevaraz.settingsManager;

    private static SpeechManager? Speech => VuvuVevaraz.speechManager;

    private static bool SeparateVoice => Speech is { separateVoiceAndTextLanguages: true };

    /// <summary>Loads the active profile at start-up, then the speech files of its voice language.</summary>
    public virtual void OnInitPersistentEngine()
    {
        LoadPrefs();
        VuvuVevaraz.runtimeLanguages?.LoadAssetPack(GetVoiceLanguage());
    }

    /// <summary>Draws the options lines of the status window.</summary>
    public virtual void DrawStatus()
    {
        if (optionsData is not { } data || Settings is not { useProfiles: true })
            return;
        // The line is made anew only when the profile changes, so a steady status window allocates nothing.
        if (_statusProfileID != data.ID || _statusText.Length == 0)
        {
            _statusProfileID = data.ID;
            _statusText = "Current profile ID: " + InvariantText.ToText(data.ID);
        }
        GuiLayout.Label(_statusText);
    }

    private int _statusProfileID;
    private string _statusText = "";

    /// <inheritdoc />
    protected override void OnActivate() => EventManager.OnInitialiseScene += OnInitialiseScene;

    /// <inheritdoc />
    protected override void OnDeactivate() => EventManager.OnInitialiseScene -= OnInitialiseScene;

    private void OnInitialiseScene()
    {
        if (Settings is not { volumeControl: VolumeControl.AudioMixerGroups } settings)
            return;
        if (optionsData is null)
            LoadPrefs();
        if (optionsData is not { } data)
            return;
        TaleGame.SetMixerVolume(settings.musicMixerGroup, settings.musicAttentuationParameter, data.musicVolume);
        TaleGame.SetMixerVolume(settings.sfxMixerGroup, settings.sfxAttentuationParameter, data.sfxVolume);
        TaleGame.SetMixerVolume(settings.speechMixerGroup, settings.speechAttentuationParameter, data.speechVolume);
    }

    /// <summary>The active profile's text language; 0 before the options are loaded.</summary>
    public static int GetLanguage() => optionsData?.language ?? 0;

    /// <summary>The voice language: 0 when speech audio is not translated, the voice language when it is chosen apart, else the text language.</summary>
    public static int GetVoiceLanguage()
    {
        if (Speech is { translateAudio: false })
            return 0;
        return SeparateVoice ? optionsData?.voiceLanguage ?? 0 : GetLanguage();
    }

    /// <summary>Whether subtitles are shown.</summary>
    public static bool AreSubtitlesOn() => optionsData?.showSubtitles ?? false;

    /// <summary>The sound-effect volume; 1 before the options are loaded.</summary>
    public static float GetSFXVolume() => optionsData?.sfxVolume ?? 1f;

    /// <summary>The music volume; 1 before the options are loaded.</summary>
    public static float GetMusicVolume() => optionsData?.musicVolume ?? 1f;

    /// <summary>The speech volume; 1 before the options are loaded.</summary>
    public static float GetSpeechVolume() => optionsData?.speechVolume ?? 1f;

    /// <summary>The name of the text language.</summary>
    public static string GetLanguageName() => LanguageName(GetLanguage());

    /// <summary>The name of the voice language.</summary>
    public static string GetVoiceLanguageName() => LanguageName(GetVoiceLanguage());

    private static string LanguageName(int index) =>
        VuvuVevaraz.runtimeLanguages?.Languages is { } languages && index >= 0 && index < languages.Count ? languages[index]?.name ?? "" : "";

    private static bool HasRecord()
    {
        if (optionsData is not null)
            return true;
        TaleDebug.LogWarning("Could not find Options data!");
        return false;
    }

    /// <summary>Sets the text language, saves and tells the game.</summary>
    public static void SetLanguage(int i)
    {
        if (!HasRecord())
            return;
        optionsData!.language = i;
        SavePrefs();
        VuvuVevaraz.eventManager?.Call_OnChangeLanguage(i);
        VuvuVevaraz.runtimeLanguages?.LoadAssetPack(GetVoiceLanguage());
    }

    /// <summary>Sets the voice language when it is chosen apart; otherwise the same as <see cref="SetLanguage"/>.</summary>
    public static void SetVoiceLanguage(int i)
    {
        if (!SeparateVoice)
        {
            SetLanguage(i);
            return;
        }
        if (!HasRecord())
            return;
        optionsData!.voiceLanguage = i;
        SavePrefs();
        VuvuVevaraz.eventManager?.Call_OnChangeVoiceLanguage(i);
        VuvuVevaraz.runtimeLanguages?.LoadAssetPack(i);
    }

    /// <summary>Shows or hides subtitles, saves and tells the game.</summary>
    public static void SetSubtitles(bool showSubtitles)
    {
        if (!HasRecord())
            return;
        optionsData!.showSubtitles = showSubtitles;
        SavePrefs();
        VuvuVevaraz.eventManager?.Call_OnChangeSubtitles(showSubtitles);
    }

    /// <summary>Sets a volume (nothing for one below 0; type Other stores nothing), saves and tells the game.</summary>
    public static void SetVolume(SoundType soundType, float newVolume)
    {
        if (newVolume < 0f || float.IsNaN(newVolume))
            return;
        if (!HasRecord())
            return;
        switch (soundType)
        {
            case SoundType.SFX: optionsData!.sfxVolume = newVolume; break;
            case SoundType.Music: optionsData!.musicVolume = newVolume; break;
            case SoundType.Speech: optionsData!.speechVolume = newVolume; break;
        }
        SavePrefs();
        VuvuVevaraz.eventManager?.Call_OnChangeVolume(soundType, newVolume);
    }

    /// <summary>Sets the sound-effect volume and its mixer group.</summary>
    public static void SetSFXVolume(float newVolume) => SetVolumeAndMixer(SoundType.SFX, newVolume, Settings?.sfxMixerGroup, Settings?.sfxAttentuationParameter);

    /// <summary>Sets the music volume and its mixer group.</summary>
    public static void SetMusicVolume(float newVolume) => SetVolumeAndMixer(SoundType.Music, newVolume, Settings?.musicMixerGroup, Settings?.musicAttentuationParameter);

    /// <summary>Sets the speech volume and its mixer group.</summary>
    public static void SetSpeechVolume(float newVolume) => SetVolumeAndMixer(SoundType.Speech, newVolume, Settings?.speechMixerGroup, Settings?.speechAttentuationParameter);

    private static void SetVolumeAndMixer(SoundType soundType, float newVolume, AudioMixerGroup? group, string? parameter)
    {
        SetVolume(soundType, newVolume);
        if (parameter is not null)
            TaleGame.SetMixerVolume(group, parameter, newVolume);
    }
}
