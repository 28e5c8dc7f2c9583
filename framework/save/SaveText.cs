using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;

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
        if (ReadsInPlace(text))
        {
            byte[] ascii = ArrayPool<byte>.Shared.Rent(text.Length);
            try
            {
                if (Ascii.FromUtf16(text, ascii, out int length) == OperationStatus.Done)
                    return TryReadInPlace(ascii.AsSpan(0, length), out saveData, out levelData);
            }
            finally
            {
                ArrayPool<byte>.Shared.Return(ascii);
            }
        }
        return TryReadGeneral(text, out saveData, out levelData);
    }

    /// <summary>As <see cref="TryRead(string, out SaveData, out List{SingleLevelData})"/>, for a save file's UTF-8 bytes (after any byte-order mark).</summary>
    public static bool TryRead(ReadOnlySpan<byte> utf8, [NotNullWhen(true)] out SaveData? saveData, [NotNullWhen(true)] out List<SingleLevelData>? levelData) =>
        ReadsInPlace(utf8) ? TryReadInPlace(utf8, out saveData, out levelData) : TryReadGeneral(Encoding.UTF8.GetString(utf8), out saveData, out levelData);

    // The usual format holds no replaced divider, so neither part needs cutting out or copying: both are read as the
    // ASCII bytes they are.
    private static bool ReadsInPlace(ReadOnlySpan<char> text) => SaveSystem.FileFormatHandler.GetType() == typeof(FileFormatHandler_Binary)
        && text.Contains(SaveSystem.mainDataDivider, StringComparison.Ordinal)
        && !text.Contains(SaveSystem.mainDataDivider_Replacement, StringComparison.Ordinal);

    private static bool ReadsInPlace(ReadOnlySpan<byte> utf8) => SaveSystem.FileFormatHandler.GetType() == typeof(FileFormatHandler_Binary)
        && utf8.IndexOf(Divider) >= 0 && utf8.IndexOf(DividerReplacement) < 0;

    // The save system's divider and its replacement, as bytes.
    private static ReadOnlySpan<byte> Divider => "||"u8;
    private static ReadOnlySpan<byte> DividerReplacement => "*DOUBLEPIPE*"u8;

    private static bool TryReadInPlace(ReadOnlySpan<byte> ascii, [NotNullWhen(true)] out SaveData? saveData,
        [NotNullWhen(true)] out List<SingleLevelData>? levelData)
    {
        levelData = null;
        int divider = ascii.IndexOf(Divider);
        ReadOnlySpan<byte> main = ascii[..divider];
        string method = SaveSystem.FileFormatHandler.GetSaveMethod();
        if (main.Length < method.Length || !Ascii.Equals(main[..method.Length], method))
        {
            saveData = null;
            SaveRecords.Fail("it is not in the " + method + " format");
            return false;
        }
        saveData = SaveRecords.Read<SaveData>(main[method.Length..]);
        if (saveData is null)
            return false;
        levelData = SaveRecords.Read<List<SingleLevelData>>(ascii[(divider + Divider.Length)..]);
        if (levelData is null)
        {
            saveData = null;
            return false;
        }
        return Tidied(saveData, levelData);
    }

    // Any other format or text: the divider's replacements are undone in both parts, which the handler then reads.
    private static bool TryReadGeneral(string text, [NotNullWhen(true)] out SaveData? saveData, [NotNullWhen(true)] out List<SingleLevelData>? levelData)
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

    private static bool Tidied(SaveData saveData, List<SingleLevelData> levelData)
    {
        saveData.playerData.RemoveAll(static p => p is null);
        levelData.RemoveAll(static l => l is null);
        return true;
    }
}
