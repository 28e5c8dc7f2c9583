using System.Diagnostics.CodeAnalysis;

namespace Tale;

/// <summary>
/// The text of a saved game: "Binary" + Base64 of the main record's stream, "||", Base64 of the scene records' list.
/// A "||" inside either part is written as "*DOUBLEPIPE*"; the reader cuts at the first "||".
/// </summary>
public static class SaveText
{
    /// <summary>The text of a save's records.</summary>
    public static string Write(SaveData saveData, List<SingleLevelData> levelData)
    {
        // Base64 and the method name hold no divider, so the usual format needs no replacing and is made in one piece.
        iFileFormatHandler handler = SaveSystem.FileFormatHandler;
        if (handler.GetType() == typeof(FileFormatHandler_Binary))
            return SaveRecords.WriteSave(handler.GetSaveMethod(), saveData, levelData);
        string main = Serializer.SerializeObject(saveData, true);
        string levels = SaveSystem.FileFormatHandler.SerializeAllRoomData(levelData);
        return main.Replace(SaveSystem.mainDataDivider, SaveSystem.mainDataDivider_Replacement)
            + SaveSystem.mainDataDivider
            + levels.Replace(SaveSystem.mainDataDivider, SaveSystem.mainDataDivider_Replacement);
    }

    /// <summary>The records of a save's text; false when it has no divider or either part cannot be read (see <see cref="SaveRecords.LastProblem"/>).</summary>
    public static bool TryRead(string text, [NotNullWhen(true)] out SaveData? saveData, [NotNullWhen(true)] out List<SingleLevelData>? levelData)
    {
        saveData = null;
        levelData = null;
        int divider = text.IndexOf(SaveSystem.mainDataDivider, StringComparison.Ordinal);
        if (divider < 0)
        {
            SaveRecords.Fail("it has no divider between its two parts");
            return false;
        }
        iFileFormatHandler handler = SaveSystem.FileFormatHandler;
        if (handler.GetType() == typeof(FileFormatHandler_Binary) && !text.Contains(SaveSystem.mainDataDivider_Replacement, StringComparison.Ordinal))
            return TryReadBinary(text, divider, handler.GetSaveMethod(), out saveData, out levelData);
        string main = text[..divider].Replace(SaveSystem.mainDataDivider_Replacement, SaveSystem.mainDataDivider);
        string levels = text[(divider + SaveSystem.mainDataDivider.Length)..].Replace(SaveSystem.mainDataDivider_Replacement, SaveSystem.mainDataDivider);
        string method = handler.GetSaveMethod();
        if (!main.StartsWith(method, StringComparison.Ordinal))
        {
            SaveRecords.Fail("it is not in the " + method + " format");
            return false;
        }
        saveData = handler.DeserializeObject<SaveData>(main[method.Length..]);
        if (saveData is null)
            return false;
        levelData = handler.DeserializeAllRoomData(levels);
        if (levelData is null)
        {
            saveData = null;
            return false;
        }
        return Tidied(saveData, levelData);
    }

    // The usual format, read in place: neither part holds a replaced divider, so neither is cut out or copied.
    private static bool TryReadBinary(string text, int divider, string method, [NotNullWhen(true)] out SaveData? saveData,
        [NotNullWhen(true)] out List<SingleLevelData>? levelData)
    {
        levelData = null;
        ReadOnlySpan<char> main = text.AsSpan(0, divider);
        if (!main.StartsWith(method, StringComparison.Ordinal))
        {
            saveData = null;
            SaveRecords.Fail("it is not in the " + method + " format");
            return false;
        }
        saveData = SaveRecords.Read<SaveData>(main[method.Length..]);
        if (saveData is null)
            return false;
        levelData = SaveRecords.Read<List<SingleLevelData>>(text.AsSpan(divider + SaveSystem.mainDataDivider.Length));
        if (levelData is null)
        {
            saveData = null;
            return false;
        }
        return Tidied(saveData, levelData);
    }

    private static bool Tidied(SaveData saveData, List<SingleLevelData> levelData)
    {
        saveData.playerData.RemoveAll(static p => p is null);
        levelData.RemoveAll(static l => l is null);
        return true;
    }
}
