namespace Tale;

public abstract partial class MenuElement
{
    /// <summary>The label in a language: from the cache for the current language, translated afresh for any other.</summary>
    public string TranslateLabel(int languageNumber)
    {
        if (languageNumber != Options.GetLanguage())
            return Translate(GetLabelToTranslate(), languageNumber);
        if (cachedLabel.Length == 0)
            UpdateLabel(languageNumber);
        return cachedLabel;
    }

    /// <summary>Fills the cache with the label in a language; an empty label leaves the cache as it is.</summary>
    public void UpdateLabel(int languageNumber)
    {
        string label = GetLabelToTranslate();
        if (label.Length > 0)
            cachedLabel = Translate(label, languageNumber);
    }

    /// <summary>Empties the label cache, after a language change or a new label.</summary>
    public void ClearCache() => cachedLabel = "";

    /// <summary>A text of the element in a language by its translation line.</summary>
    protected static string Translate(string text, int lineID, int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(text, lineID, languageNumber) : text;

    private string Translate(string text, int languageNumber) => Translate(text, lineID, languageNumber);
}
