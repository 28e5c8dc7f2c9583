namespace Tale;

// Events of saving, loading, importing, profiles and options.
public partial class EventManager
{
    private static readonly EventList<Delegate_OnChangeLanguage> s_onChangeLanguage = new();
    private static readonly EventList<Delegate_OnChangeLanguage> s_onChangeVoiceLanguage = new();
    private static readonly EventList<Delegate_OnChangeVolume> s_onChangeVolume = new();
    private static readonly EventList<Delegate_OnChangeSubtitles> s_onChangeSubtitles = new();

    /// <summary>Raised by <see cref="Call_OnSave"/> (Before).</summary>
    public static Delegate_SaveID? OnBeforeSaving;
    /// <summary>Raised by <see cref="Call_OnSave"/> (After).</summary>
    public static Delegate_SaveFile? OnFinishSaving;
    /// <summary>Raised by <see cref="Call_OnSave"/> (Fail).</summary>
    public static Delegate_SaveID? OnFailSaving;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (Before).</summary>
    public static Delegate_SaveFile? OnBeforeLoading;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (After).</summary>
    public static Delegate_Generic? OnFinishLoading;
    /// <summary>Raised by <see cref="Call_OnLoad"/> (Fail).</summary>
    public static Delegate_SaveID? OnFailLoading;
    /// <summary>Raised by <see cref="Call_OnImport"/> (Before).</summary>
    public static Delegate_Generic? OnBeforeImporting;
    /// <summary>Raised by <see cref="Call_OnImport"/> (After).</summary>
    public static Delegate_Generic? OnFinishImporting;
    /// <summary>Raised by <see cref="Call_OnImport"/> (Fail).</summary>
    public static Delegate_Generic? OnFailImporting;
    /// <summary>Raised by <see cref="Call_OnSwitchProfile"/>.</summary>
    public static Delegate_OnSwitchProfile? OnSwitchProfile;
    /// <summary>Raised by <see cref="Call_OnChangeLanguage"/>.</summary>
    public static event Delegate_OnChangeLanguage? OnChangeLanguage { add => s_onChangeLanguage.Combine(value); remove => s_onChangeLanguage.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnChangeVoiceLanguage"/>.</summary>
    public static event Delegate_OnChangeLanguage? OnChangeVoiceLanguage { add => s_onChangeVoiceLanguage.Combine(value); remove => s_onChangeVoiceLanguage.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnChangeVolume"/>.</summary>
    public static event Delegate_OnChangeVolume? OnChangeVolume { add => s_onChangeVolume.Combine(value); remove => s_onChangeVolume.Reduce(value); }
    /// <summary>Raised by <see cref="Call_OnChangeSubtitles"/>.</summary>
    public static event Delegate_OnChangeSubtitles? OnChangeSubtitles { add => s_onChangeSubtitles.Combine(value); remove => s_onChangeSubtitles.Reduce(value); }

    /// <summary>Raises <see cref="OnBeforeSaving"/>, <see cref="OnFinishSaving"/> or <see cref="OnFailSaving"/> by the stage of the save.</summary>
    public void Call_OnSave(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                Raise(OnBeforeSaving, saveID, static (h, s) => h(s));
                break;
            case FileAccessState.After:
                Raise(OnFinishSaving, saveFile, static (h, s) => h(s));
                break;
            case FileAccessState.Fail:
                Raise(OnFailSaving, saveID, static (h, s) => h(s));
                break;
        }
    }

    /// <summary>Raises <see cref="OnBeforeLoading"/>, <see cref="OnFinishLoading"/> or <see cref="OnFailLoading"/> by the stage of the load.</summary>
    public void Call_OnLoad(FileAccessState fileAccessState, int saveID, SaveFile? saveFile = null)
    {
        switch (fileAccessState)
        {
            case FileAccessState.Before:
                Raise(OnBeforeLoading, saveFile, static (h, s) => h(s));
                break;
            case FileAccessState.After:
                Raise(OnFinishLoading, static h => h());
                break;
            case FileAccessState.Fail:
                Raise(OnFailLoading, saveID, static (h, s) => h(s));
                break;
        }
    }

    /// <summary>Raises <see cref="OnBeforeImporting"/>, <see cref="OnFinishImporting"/> or <see cref="OnFailImporting"/> by the stage of the import.</summary>
    public void Call_OnImport(FileAccessState fileAccessState)
    {
        Delegate_Generic? list = fileAccessState switch
        {
            FileAccessState.Before => OnBeforeImporting,
            FileAccessState.After => OnFinishImporting,
            FileAccessState.Fail => OnFailImporting,
            _ => null,
        };
        Raise(list, static h => h());
    }

    /// <summary>Raises <see cref="OnSwitchProfile"/>.</summary>
    public void Call_OnSwitchProfile(int profileID) => Raise(OnSwitchProfile, profileID, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeLanguage"/>.</summary>
    public void Call_OnChangeLanguage(int language) => Raise(s_onChangeLanguage.Handlers, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeVoiceLanguage"/>.</summary>
    public void Call_OnChangeVoiceLanguage(int language) => Raise(s_onChangeVoiceLanguage.Handlers, language, static (h, s) => h(s));

    /// <summary>Raises <see cref="OnChangeVolume"/>.</summary>
    public void Call_OnChangeVolume(SoundType soundType, float volume) =>
        Raise(s_onChangeVolume.Handlers, (soundType, volume), static (h, s) => h(s.soundType, s.volume));

    /// <summary>Raises <see cref="OnChangeSubtitles"/>.</summary>
    public void Call_OnChangeSubtitles(bool showSubtitles) => Raise(s_onChangeSubtitles.Handlers, showSubtitles, static (h, s) => h(s));
}
