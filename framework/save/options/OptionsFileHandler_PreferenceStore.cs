using Stage;

namespace Tale;

/// <summary>The profile store in use: each profile's text under "Tale_" + prefix + "_" + ID, the active number under "Tale_ActiveProfile".</summary>
public class OptionsFileHandler_PreferenceStore : iOptionsFileHandler
{
    /// <summary>The key of the active profile's number.</summary>
    public const string ActiveProfileKey = "Tale_ActiveProfile";

    /// <summary>The key of a profile: the save prefix with spaces as "_", or "Profile" without one.</summary>
    public static string ProfileKey(int profileID)
    {
        // The options menu's profile list asks for every profile's key each frame: they are made once per save prefix.
        string prefix = VuvuVevaraz.settingsManager?.SavePrefix ?? "";
        if (!string.Equals(prefix, s_keysPrefix, StringComparison.Ordinal))
        {
            s_keys.Clear();
            s_keysPrefix = prefix;
        }
        if (!s_keys.TryGetValue(profileID, out string? key))
            s_keys[profileID] = key = "Tale_" + (prefix.Length == 0 ? "Profile" : prefix.Replace(' ', '_')) + "_" + InvariantText.ToText(profileID);
        return key;
    }

    private static readonly Dictionary<int, string> s_keys = new();
    private static string s_keysPrefix = "";

    /// <inheritdoc />
    public void SaveOptions(int profileID, string dataString, bool showLog)
    {
        string key = ProfileKey(profileID);
        Prefs.SetString(key, dataString);
        Prefs.Save();
        if (showLog)
            TaleDebug.Log("PreferenceStore Key '" + key + "' saved");
    }

    /// <inheritdoc />
    public string LoadOptions(int profileID, bool showLog)
    {
        string key = ProfileKey(profileID);
        string text = Prefs.GetString(key, "");
        if (showLog && text.Length > 0)
            TaleDebug.Log("PreferenceStore Key '" + key + "' loaded");
        return text;
    }

    /// <inheritdoc />
    public void DeleteOptions(int profileID)
    {
        string key = ProfileKey(profileID);
        if (!Prefs.HasKey(key))
            return;
        Prefs.DeleteKey(key);
        Prefs.Save();
        TaleDebug.Log("PreferenceStore Key '" + key + "' deleted");
    }

    /// <inheritdoc />
    public int GetActiveProfile() => Prefs.GetInt(ActiveProfileKey, 0);

    /// <inheritdoc />
    public void SetActiveProfile(int profileID)
    {
        Prefs.SetInt(ActiveProfileKey, profileID);
        Prefs.Save();
    }

    /// <inheritdoc />
    public bool DoesProfileExist(int profileID) => Prefs.HasKey(ProfileKey(profileID));
}
