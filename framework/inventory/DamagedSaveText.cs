namespace Tale;

/// <summary>The log lines written for pieces of saved inventory, document and objective texts that cannot be restored.</summary>
internal static class DamagedSaveText
{
    private const int ShownLength = 60;

    /// <summary>Logs that a saved piece was skipped, and why.</summary>
    public static void Skipped(string what, string piece, string reason) =>
        TaleDebug.LogWarning("Skipped the saved " + what + " '" + Shortened(piece) + "' because " + reason + ".");

    /// <summary>Logs that only part of a saved piece could be restored.</summary>
    public static void PartlyRestored(string what, string piece) =>
        TaleDebug.LogWarning("Part of the saved " + what + " '" + Shortened(piece) + "' could not be read; the rest was restored.");

    // A damaged save can hold anything; a log line shows only its start.
    private static string Shortened(string piece) => piece.Length <= ShownLength ? piece : piece[..ShownLength] + "...";
}
