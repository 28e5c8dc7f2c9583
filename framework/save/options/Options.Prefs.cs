using Stage;

namespace Tale;

// Reading and writing the profiles.
public partial class Options
{
    /// <summary>Loads the active profile, resetting language indices that name no language, and tells the game its language.</summary>
    public static void LoadPrefs()
    {
        optionsData = LoadPrefsFromID(GetActiveProfileID(), true, true);
        if (optionsData is not { } data)
        {
            TaleDebug.LogWarning("No Options Data found!");
        }
        else
        {
            int count = VuvuVevaraz.runtimeLanguages?.Languages.Count ?? 0;
            if (data.language >= count || data.language < 0)
            {
                if (count > 0)
                    TaleDebug.LogWarning("Language set to an invalid index - reverting to original language.");
                data.language = 0;
                SavePrefs(false);
            }
            if ((data.voiceLanguage >= count || data.voiceLanguage < 0) && SeparateVoice)
            {
                if (count > 0)
                    TaleDebug.LogWarning("Voice language set to an invalid index - reverting to original language.");
                data.voiceLanguage = 0;
                SavePrefs(false);
            }
            if (Speech is { ignoreOriginalText: true } && count >= 2)
            {
                if (data.language == 0)
                {
                    data.language = 1;
                    SavePrefs(false);
                }
                if (SeparateVoice && data.voiceLanguage == 0)
                {
                    data.voiceLanguage = 1;
                    SavePrefs(false);
                }
            }
        }
        VuvuVevaraz.eventManager?.Call_OnChangeLanguage(GetLanguage());
        VuvuVevaraz.saveSystem?.GatherSaveFiles();
    }

    /// <summary>Saves the active profile; with <paramref name="updateVariables"/> its options-linked variables first.</summary>
    public static void SavePrefs(bool updateVariables = true)
    {
        if (updateVariables && optionsData is { } data && GlobalVariables.GetAllVars() is { } globals)
        {
            GlobalVariables.DownloadAll();
            data.linkedVariables = SaveSystem.CreateVariablesData(globals, true, VariableLocation.Global);
        }
        SavePrefsToID(GetActiveProfileID(), optionsData, true);
    }

    /// <summary>Stores a record (the active one when none is given) as profile <paramref name="ID"/>.</summary>
    public static void SavePrefsToID(int ID, OptionsData? _optionsData = null, bool showLog = false)
    {
        OptionsData? data = _optionsData ?? optionsData;
        if (data is null)
            return;
        string text = Serializer.SerializeObject(data, true, SaveSystem.OptionsFileFormatHandler);
        if (text.Length > 0)
            OptionsFileHandler.SaveOptions(ID, text, showLog);
    }

    /// <summary>
    /// Profile <paramref name="ID"/>'s record. A profile that is not stored gets the settings' defaults (stored and made
    /// active with <paramref name="doSave"/>); one that cannot be read is rebuilt from the defaults and stored.
    /// </summary>
    public static OptionsData? LoadPrefsFromID(int ID, bool showLog, bool doSave)
    {
        iOptionsFileHandler store = OptionsFileHandler;
        if (store.DoesProfileExist(ID))
        {
            string text = store.LoadOptions(ID, showLog);
            if (text.Length > 0)
            {
                if (Serializer.DeserializeOptionsData(text) is { } read)
                {
                    KeepVolumesInRange(read, showLog);
                    return read;
                }
                TaleDebug.LogWarning("Error retrieving OptionsData for profile #" + InvariantText.ToText(ID) + " - rebuilding..\nException: " + SaveRecords.LastProblem);
                OptionsData rebuilt = Settings is not null ? GenerateDefaultOptionsData(ID) : new OptionsData(ID);
                SavePrefsToID(ID, rebuilt, false);
                return rebuilt;
            }
        }
        if (Settings is null)
            return null;
        OptionsData defaults = GenerateDefaultOptionsData(ID);
        if (doSave)
        {
            optionsData = defaults;
            SavePrefs(true);
        }
        return defaults;
    }

    // A stored volume below 0 or above 1 reads as 0 or 1, and one that is not a number as the settings' default (held
    // the same way); with the log on, one warning says so.
    private static void KeepVolumesInRange(OptionsData data, bool showLog)
    {
        OptionsData defaults = GenerateDefaultOptionsData(data.ID);
        float sfx = data.sfxVolume, music = data.musicVolume, speech = data.speechVolume;
        data.sfxVolume = VolumeInRange(sfx, defaults.sfxVolume);
        data.musicVolume = VolumeInRange(music, defaults.musicVolume);
        data.speechVolume = VolumeInRange(speech, defaults.speechVolume);
        if (showLog && (!sfx.Equals(data.sfxVolume) || !music.Equals(data.musicVolume) || !speech.Equals(data.speechVolume)))
            TaleDebug.LogWarning("Profile #" + InvariantText.ToText(data.ID) + " stored a volume outside 0 to 1 - it is held to that range.");
    }

    private static float VolumeInRange(float volume, float fallback) =>
        float.IsNaN(volume) ? (float.IsNaN(fallback) ? 1f : Math.Clamp(fallback, 0f, 1f)) : Math.Clamp(volume, 0f, 1f);

    /// <summary>A record of profile <paramref name="ID"/> with the settings' default options.</summary>
    public static OptionsData GenerateDefaultOptionsData(int ID)
    {
        SettingsManager? settings = Settings;
        if (settings is null)
            return new OptionsData(ID);
        return new OptionsData(settings.defaultLanguage, settings.defaultVoiceLanguage, settings.defaultShowSubtitles,
            settings.defaultSfxVolume, settings.defaultMusicVolume, settings.defaultSpeechVolume, ID);
    }

    /// <summary>Stores a record as profile 0.</summary>
    public static void SaveDefaultPrefs(OptionsData defaultOptionsData) => SavePrefsToID(0, defaultOptionsData, true);

    /// <summary>Profile 0's record.</summary>
    public static OptionsData? LoadDefaultPrefs() => LoadPrefsFromID(0, false, false);

    /// <summary>The active profile's number; 0 without profiles.</summary>
    public static int GetActiveProfileID() => Settings is { useProfiles: true } ? OptionsFileHandler.GetActiveProfile() : 0;

    /// <summary>Whether a profile is stored (profile 0 is asked without profiles).</summary>
    public static bool DoesProfileIDExist(int ID) => OptionsFileHandler.DoesProfileExist(Settings is { useProfiles: true } ? ID : 0);

    /// <summary>Stores the slots' labels in the active profile.</summary>
    public static void UpdateSaveLabels(List<SaveFile> foundSaveFiles)
    {
        if (optionsData is not { } data)
            return;
        var entries = new List<string>(foundSaveFiles.Count);
        foreach (SaveFile saveFile in foundSaveFiles)
            entries.Add(InvariantText.ToText(saveFile.saveID) + SaveSystem.colon + saveFile.GetSafeLabel());
        data.saveFileNames = string.Join(SaveSystem.pipe, entries);
        SavePrefs(true);
    }
}
