namespace Tale;

/// <summary>A cursor icon: an interaction's graphic with an identifier and a translatable label.</summary>
public class CursorIcon : CursorIconBase, ITranslatable
{
    /// <summary>The icon's identifier.</summary>
    public int id;
    /// <summary>Cycling the cursor skips this icon.</summary>
    public bool dontCycle;
    /// <summary>The label shown for the interaction.</summary>
    public string label = "";
    /// <summary>The translation line of the label.</summary>
    public int lineID = -1;

    /// <summary>The label in a language, with its tokens replaced.</summary>
    public string GetLabel(int languageNumber)
    {
        string translated = VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(label, lineID, languageNumber) : label;
        return TaleGame.ConvertTokens(translated, languageNumber);
    }

    /// <summary>Takes over another icon's graphic, identifier and label; its translation line too when asked.</summary>
    public void Copy(CursorIcon? icon, bool includeTranslation)
    {
        if (icon is null)
            return;
        Copy((CursorIconBase)icon);
        id = icon.id;
        label = icon.label;
        if (includeTranslation)
            lineID = icon.lineID;
    }

    /// <summary>The input that selects the icon: "Icon_" and the label without spaces, or "Icon_" and the identifier.</summary>
    public string GetButtonName()
    {
        // Read every frame by the icon keys: made again only when the label or identifier changes.
        if (_buttonName is null || !ReferenceEquals(_buttonNameLabel, label) || _buttonNameID != id)
        {
            _buttonName = "Icon_" + (string.IsNullOrEmpty(label) ? id.ToString(System.Globalization.CultureInfo.InvariantCulture) : label.Replace(" ", ""));
            _buttonNameLabel = label;
            _buttonNameID = id;
        }
        return _buttonName;
    }

    [NonSerialized] private string? _buttonName;
    [NonSerialized] private string? _buttonNameLabel;
    [NonSerialized] private int _buttonNameID;

    /// <inheritdoc />
    public string GetTranslatableString(int index) => label;

    /// <inheritdoc />
    public int GetTranslationID(int index) => lineID;
}
