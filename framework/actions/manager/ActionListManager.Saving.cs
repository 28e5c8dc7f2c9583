namespace Tale;

// The saved text of the entries that still need restoring: records joined by "|".
public partial class ActionListManager
{
    /// <summary>The records of the entries of the scene saved (of <paramref name="subScene"/> when given), joined by "|".</summary>
    public string GetSaveData(SubScene? subScene = null)
    {
        PurgeLists();
        var records = new string[activeLists.Count];
        for (int i = 0; i < records.Length; i++)
            records[i] = activeLists[i].GetSaveData(subScene);
        return string.Join("|", records);
    }

    /// <summary>Restores the entries from <paramref name="text"/>; without a sub-scene the old entries are cleared first.</summary>
    public void LoadData(string? text, SubScene? subScene = null)
    {
        playCutsceneOnVarChange = false;
        saveAfterCutscene = false;
        if (subScene is null)
            activeLists.Clear();
        if (string.IsNullOrEmpty(text))
            return;
        new SavedListsReading().ReadAll(text, subScene);
    }
}
