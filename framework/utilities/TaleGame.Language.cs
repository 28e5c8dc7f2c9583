namespace Tale;

public static partial class TaleGame
{
    /// <summary>
    /// Joins two texts in the reading direction of the language: the second first for a right-to-left language,
    /// with a blank between them when <paramref name="separateWithSpace"/> is set. An empty text gives the other.
    /// </summary>
    public static string CombineLanguageString(string? string1, string? string2, int langugeNumber, bool separateWithSpace = true)
    {
        if (string.IsNullOrEmpty(string1))
            return string2 ?? "";
        if (string.IsNullOrEmpty(string2))
            return string1;
        string separator = separateWithSpace ? " " : "";
        bool rightToLeft = VuvuVevaraz.runtimeLanguages is { } languages && languages.LanguageReadsRightToLeft(langugeNumber);
        return rightToLeft ? string2 + separator + string1 : string1 + separator + string2;
    }
}
