using Stage;

namespace Tale;

/// <summary>
/// A profile store in files of the persistent data folder: each profile's text in prefix + "_ProfileData_" + ID and
/// the active number in prefix + "_ActiveProfileData", each with the options format's extension. Not selected
/// unless installed with <see cref="Options.SetOptionsFileHandler"/>.
/// </summary>
public class OptionsFileHandler_SystemFile : iOptionsFileHandler
{
    /// <summary>The largest profile or active-number file read: far beyond any profile (a few hundred bytes, with its
    /// linked variables and slot labels), and small enough that a file put in its place cannot exhaust memory.</summary>
    public const int MaxFileBytes = 16 * 1024 * 1024;

    /// <summary>The full name of a profile's file.</summary>
    public static string ProfileFileName(int profileID) => InDataFolder("_ProfileData_" + InvariantText.ToText(profileID));

    /// <summary>The full name of the file holding the active profile's number.</summary>
    public static string ActiveProfileFileName() => InDataFolder("_ActiveProfileData");

    // The prefix is reduced to one plain file name, so no setting can reach outside the data folder.
    private static string InDataFolder(string suffix) =>
        Path.Combine(SaveSystem.PersistentDataPath, Application.SafeFolderName(VuvuVevaraz.settingsManager?.SavePrefix)
            + suffix + SaveSystem.OptionsFileFormatHandler.GetSaveExtension());

    /// <inheritdoc />
    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        string name = ProfileFileName(profileID);
        if (Write(name, dataString) && showLog)
            TaleDebug.Log("File written: " + name);
    }

    /// <inheritdoc />
    public string LoadOptions(int profileID, bool showLog)
    {
        string name = ProfileFileName(profileID);
        string text = Read(name);
        if (showLog && text.Length > 0)
            TaleDebug.Log("File read: " + name);
        return text;
    }

    /// <inheritdoc />
    public void DeleteOptions(int profileID)
    {
        string name = ProfileFileName(profileID);
        try
        {
            if (!File.Exists(name))
                return;
            File.Delete(name);
            TaleDebug.Log("File deleted: " + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not delete the file '" + name + "'. Exception: " + e.Message);
        }
    }

    /// <inheritdoc />
    public int GetActiveProfile() => InvariantText.TryParseInt(Read(ActiveProfileFileName()).Trim(), out int id) ? id : 0;

    /// <inheritdoc />
    public void SetActiveProfile(int profileID) => Write(ActiveProfileFileName(), InvariantText.ToText(profileID));

    /// <inheritdoc />
    public bool DoesProfileExist(int profileID) => File.Exists(ProfileFileName(profileID));

    private static bool Write(string name, string text)
    {
        try
        {
            SafeFile.WriteAllText(name, text);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not save data to file '" + name + "'. Exception: " + e.Message);
            return false;
        }
    }

    private static string Read(string name)
    {
        try
        {
            if (!File.Exists(name))
                return "";
            if (new FileInfo(name).Length > MaxFileBytes)
            {
                TaleDebug.LogWarning("Could not read the file '" + name + "': it is larger than the "
                    + InvariantText.ToText(MaxFileBytes) + " bytes a profile may take.");
                return "";
            }
            return File.ReadAllText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not read the file '" + name + "'. Exception: " + e.Message);
            return "";
        }
    }
}
