using Stage;

namespace Tale;

/// <summary>
/// A save store in the key-value preference store: each slot's text under the save prefix and the slot's suffix. It
/// keeps no pictures and no write times, and writes on the main thread only. Not selected unless installed with
/// <see cref="SaveSystem.SetSaveFileHandler"/>.
/// </summary>
public class SaveFileHandler_PreferenceStore : iSaveFileHandler
{
    /// <summary>The key of a slot (profile -1: the active profile).</summary>
    public static string Key(int saveID, int profileID) =>
        (VuvuVevaraz.settingsManager?.SavePrefix ?? "") + SaveSystem.GenerateSaveSuffix(saveID, profileID);

    /// <inheritdoc />
    public string GetDefaultSaveLabel(int saveID) => SaveFileHandler_SystemFile.SlotLabel(saveID) + SaveFileHandler_SystemFile.GetTimeString(DateTime.Now);

    /// <inheritdoc />
    public void DeleteAll(int profileID)
    {
        foreach (SaveFile saveFile in GatherSaveFiles(profileID))
            Delete(saveFile);
    }

    /// <inheritdoc />
    public bool Delete(SaveFile saveFile)
    {
        string key = Key(saveFile.saveID, saveFile.profileID);
        if (!Prefs.HasKey(key))
            return false;
        Prefs.DeleteKey(key);
        Prefs.Save();
        TaleDebug.Log("PreferenceStore Key '" + key + "' deleted");
        return true;
    }

    /// <inheritdoc />
    public void Save(SaveFile saveFile, string dataToSave)
    {
        string key = Key(saveFile.saveID, saveFile.profileID);
        bool success;
        try
        {
            Prefs.SetString(key, dataToSave);
            Prefs.Save();
            TaleDebug.Log("PreferenceStore Key '" + key + "' saved");
            success = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not save data to PreferenceStore Key '" + key + "'. Exception: " + e.Message);
            success = false;
        }
        VuvuVevaraz.saveSystem?.OnFinishSaveRequest(saveFile, success);
    }

    /// <inheritdoc />
    public string Load(SaveFile saveFile, bool doLog)
    {
        string key = Key(saveFile.saveID, saveFile.profileID);
        string text = Prefs.GetString(key, "");
        if (doLog && text.Length > 0)
            TaleDebug.Log("PreferenceStore Key '" + key + "' loaded");
        return text;
    }

    /// <inheritdoc />
    public bool SupportsSaveThreading() => false;

    /// <inheritdoc />
    public List<SaveFile> GatherSaveFiles(int profileID)
    {
        var found = new List<SaveFile>();
        for (int id = 0; id < SaveSystem.MAX_SAVES; id++)
            if (GetSaveFile(id, profileID) is { } saveFile)
                found.Add(saveFile);
        return found;
    }

    /// <inheritdoc />
    public SaveFile? GetSaveFile(int saveID, int profileID)
    {
        if (!Prefs.HasKey(Key(saveID, profileID)))
            return null;
        int profile = profileID < 0 ? Options.GetActiveProfileID() : profileID;
        return new SaveFile(saveID, profile, SaveFileHandler_SystemFile.SlotLabel(saveID), "", null, "");
    }

    /// <inheritdoc />
    public List<SaveFile> GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix) => new();

    /// <inheritdoc />
    public void SaveScreenshot(SaveFile saveFile)
    {
        // The preference store keeps texts only: a save made here has no picture.
    }
}
