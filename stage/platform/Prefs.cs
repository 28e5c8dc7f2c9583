namespace Stage;

/// <summary>
/// The player's preferences: whole numbers, floats and texts by key, kept in "prefs.json" in the data folder
/// (in memory for headless apps unless a data folder is chosen). Read on first use; written by <see cref="Save"/>
/// and when the app shuts down.
/// </summary>
public static class Prefs
{
    private static PrefsStore Store => StageApp.Current.GetSystem<PlatformServices>().Prefs;

    /// <summary>The whole number under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>The text under <paramref name="key"/>, or <paramref name="defaultValue"/> when there is none of that kind.</summary>
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    /// <summary>Stores a whole number under <paramref name="key"/>.</summary>
    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    /// <summary>Stores a float under <paramref name="key"/>.</summary>
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    /// <summary>Stores a text under <paramref name="key"/>.</summary>
    public static void SetString(string key, string? value) => Store.SetString(key, value);

    /// <summary>True when any value is stored under <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Store.HasKey(key);

    /// <summary>Removes the value under <paramref name="key"/>, if any.</summary>
    public static void DeleteKey(string key) => Store.DeleteKey(key);

    /// <summary>Removes every value.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the preferences to their file now; false (with a warning in the log) when that failed.</summary>
    public static bool Save() => Store.Save();
}
