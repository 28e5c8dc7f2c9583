namespace Tale;

/// <summary>An interaction icon with an identifier and a translatable label.</summary>
public class CursorIcon : CursorIconBase
{
    /// <summary>The icon's label.</summary>
    public string label = "";
    /// <summary>The translation line of the label; -1 none.</summary>
    public int lineID = -1;
    /// <summary>The icon's identifier.</summary>
    public int id;

    /// <summary>The label in a language, with its tokens replaced.</summary>
    public string GetLabel(int languageNumber)
    {
        string text = VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(label, lineID, languageNumber) : label;
        return TaleGame.ConvertTokens(text, languageNumber);
    }
}
