using System.Globalization;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// Which endings the player has reached, kept across runs in the preferences with the player's name at the time, and
/// the ending reached last in this run.
/// </summary>
public class EndingController : SceneSingleton<EndingController>
{
    /// <summary>The preference key of an ending's unlock mark; {0} is the ending's index.</summary>
    public const string KEY_ENDING_UNLOCK = "KEY_ENDING_UNLOCK_{0}";
    /// <summary>The preference key of the player's name when the ending was last reached.</summary>
    public const string KEY_ENDING_UNLOCK_PLAYER_NAME = "KEY_ENDING_UNLOCK_PLAYER_NAME_{0}";

    /// <summary>The global variable that holds the player's name.</summary>
    public int playerNameGlobalVarID = 1;
    /// <summary>The endings, by index.</summary>
    public EndingsData? endings;
    /// <summary>The ending unlocked last in this run, -1 for none; not stored.</summary>
    public int lastUnlockEndingIndex = -1;

    private int Count => endings?.datas.Length ?? 0;

    /// <summary>Marks an ending as reached, with the player's name; an index out of range does nothing.</summary>
    public void SetEndingUnlock(int endingIndex)
    {
        if (endingIndex < 0 || endingIndex >= Count)
            return;
        Prefs.SetInt(Key(KEY_ENDING_UNLOCK, endingIndex), 1);
        Prefs.SetString(Key(KEY_ENDING_UNLOCK_PLAYER_NAME, endingIndex), GlobalVariables.GetStringValue(playerNameGlobalVarID, true, 0));
        lastUnlockEndingIndex = endingIndex;
    }

    /// <summary>Whether the ending has been reached in any run.</summary>
    public bool IsUnlockEnding(int endingIndex) => Prefs.GetInt(Key(KEY_ENDING_UNLOCK, endingIndex)) == 1;

    /// <summary>The player's name when the ending was last reached, empty when it never was.</summary>
    public string GetUnlockEndingPlayerName(int endingIndex) => Prefs.GetString(Key(KEY_ENDING_UNLOCK_PLAYER_NAME, endingIndex));

    /// <summary>The ending at <paramref name="endingIndex"/>, or none when out of range.</summary>
    public EndingData? GetEndingData(int endingIndex) =>
        endingIndex >= 0 && endingIndex < Count ? endings!.datas[endingIndex] : null;

    /// <summary>The ending unlocked last in this run, or none.</summary>
    public EndingData? GetLastUnlockEndingData() => GetEndingData(lastUnlockEndingIndex);

    private static string Key(string format, int endingIndex) => string.Format(CultureInfo.InvariantCulture, format, endingIndex);
}
