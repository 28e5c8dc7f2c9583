namespace Tale;

public static partial class TaleGame
{
    /// <summary>Escapes the separators of the save-data text format: "|" and then ":".</summary>
    public static string PrepareStringForSaving(string text) =>
        text.Replace("|", "*PIPE*", StringComparison.Ordinal).Replace(":", "*COLON*", StringComparison.Ordinal);

    /// <summary>Undoes <see cref="PrepareStringForSaving"/>.</summary>
    public static string PrepareStringForLoading(string text) =>
        text.Replace("*PIPE*", "|", StringComparison.Ordinal).Replace("*COLON*", ":", StringComparison.Ordinal);
}
