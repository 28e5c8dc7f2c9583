using Tale;

namespace Title;

/// <summary>Texts of the title's own data in the current language, by their Speech Manager lines.</summary>
public static class LineTranslation
{
    /// <summary><paramref name="original"/> in the current language by line <paramref name="lineID"/> (-1: none).</summary>
    public static string Of(string original, int lineID) =>
        VuvuVevaraz.runtimeLanguages?.GetTranslation(original, lineID, Options.GetLanguage()) ?? original;

    /// <summary>Each of <paramref name="originals"/> in the current language, the i-th by the i-th of <paramref name="lineIDs"/>.</summary>
    public static string[] Of(string[] originals, int[] lineIDs) =>
        [.. originals.Select((original, i) => Of(original, i < lineIDs.Length ? lineIDs[i] : -1))];
}
