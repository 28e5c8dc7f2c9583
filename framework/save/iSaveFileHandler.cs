namespace Tale;

/// <summary>The store that lists, reads, writes and deletes save files and their pictures.</summary>
public interface iSaveFileHandler
{
    /// <summary>The label of a new save into <paramref name="saveID"/>.</summary>
    string GetDefaultSaveLabel(int saveID);

    /// <summary>Deletes every save of a profile.</summary>
    void DeleteAll(int profileID);

    /// <summary>Deletes a save and its picture; false when it had no file.</summary>
    bool Delete(SaveFile saveFile);

    /// <summary>Writes a save's text; reports the outcome to <see cref="SaveSystem.OnFinishSaveRequest"/>.</summary>
    void Save(SaveFile saveFile, string dataToSave);

    /// <summary>A save's text; empty when it cannot be read.</summary>
    string Load(SaveFile saveFile, bool doLog);

    /// <summary>Whether <see cref="Save"/> may run on a worker thread.</summary>
    bool SupportsSaveThreading();

    /// <summary>The saves of a profile, by ID.</summary>
    List<SaveFile> GatherSaveFiles(int profileID);

    /// <summary>The save with that ID in a profile, or nothing when it has no file.</summary>
    SaveFile? GetSaveFile(int saveID, int profileID);

    /// <summary>The saves of another product that may be imported.</summary>
    List<SaveFile> GatherImportFiles(int profileID, int boolID, string separateProductName, string separateFilePrefix);

    /// <summary>Writes a save's picture.</summary>
    void SaveScreenshot(SaveFile saveFile);
}
