namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// Escapes the separators of the save-data text format: "|" as "*PIPE*" and ":" as "*COLON*". A text that already
    /// holds such a token keeps it as written (see <see cref="SavedTextCodec"/>).
    /// </summary>
    public static string PrepareStringForSaving(string text) => SavedTextCodec.Separators.Write(text);

    /// <summary>Undoes <see cref="PrepareStringForSaving"/>; texts saved before read as they always did.</summary>
    public static string PrepareStringForLoading(string text) => SavedTextCodec.Separators.Read(text);
}
