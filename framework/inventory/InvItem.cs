namespace Tale;

/// <summary>An authored inventory item.</summary>
public class InvItem
{
    /// <summary>The item's identifier.</summary>
    public int id;
    /// <summary>The item's name.</summary>
    public string label = "";
    /// <summary>A name shown instead of <see cref="label"/> when not empty.</summary>
    public string altLabel = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>The list run when the item is used (single interactions).</summary>
    public ActionListAsset? useActionList;
    /// <summary>The list run when the item is examined.</summary>
    public ActionListAsset? lookActionList;
    /// <summary>The uses, one per cursor icon (several interactions).</summary>
    public List<InvInteraction> interactions = new();

    /// <summary>The name shown, in a language, with its tokens replaced.</summary>
    public string GetLabel(int languageNumber)
    {
        string original = string.IsNullOrEmpty(altLabel) ? label : altLabel;
        string translated = VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(original, lineID, languageNumber) : original;
        return TaleGame.ConvertTokens(translated);
    }
}
