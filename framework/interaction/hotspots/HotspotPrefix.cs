namespace Tale;

/// <summary>A verb written before or after a hotspot or item name, such as "Use" and "on".</summary>
public class HotspotPrefix : ITranslatable
{
    /// <summary>The verb.</summary>
    public string label = "";
    /// <summary>The translation line of the verb.</summary>
    public int lineID = -1;

    /// <summary>An empty verb.</summary>
    public HotspotPrefix() { }

    /// <summary>A verb with the given text.</summary>
    public HotspotPrefix(string text) => label = text ?? "";

    /// <summary>The verb in a language.</summary>
    public string GetLabel(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(label, lineID, languageNumber) : label;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;

    /// <summary>The kind of the verb's text.</summary>
    public Tale_TextType GetTranslationType(int index) => Tale_TextType.HotspotPrefix;
}
