namespace Tale;

/// <summary>An authored document the player can read.</summary>
public class Document
{
    /// <summary>The document's identifier.</summary>
    public int ID;
    /// <summary>The title.</summary>
    public string title = "";
    /// <summary>The translation line of the title.</summary>
    public int titleLineID = -1;

    /// <summary>The title in a language.</summary>
    public string GetTitleText(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(title, titleLineID, languageNumber) : title;
}
