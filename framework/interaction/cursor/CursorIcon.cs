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
    // The label translated into the language it was last made for; its tokens are replaced at each read, as their values change.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    [NonSerialized] private string? cachedLabel;
#pragma warning restore IDE1006
    [NonSerialized] private int _cachedLanguage = -1;

    /// <summary>An icon with the defaults of a graphic.</summary>
    public CursorIcon() { }

    /// <summary>
    /// A new icon for a list whose identifiers are <paramref name="idArray"/>: the smallest identifier not in use, drawn
    /// at 0.04 screen widths, labelled "Icon " and its identifier plus one.
    /// </summary>
    public CursorIcon(int[] idArray)
    {
        size = 0.04f;
        numFrames = 1;
        while (Array.IndexOf(idArray, id) >= 0)
            id++;
        label = "Icon " + (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The label in a language, with its tokens replaced; the current language's translation is kept until it changes.</summary>
    public string GetLabel(int languageNumber)
    {
        if (languageNumber != Options.GetLanguage())
            return TaleGame.ConvertTokens(Translate(languageNumber), languageNumber);
        if (cachedLabel is null || _cachedLanguage != languageNumber)
            UpdateLabel(languageNumber);
        return TaleGame.ConvertTokens(cachedLabel!, languageNumber);
    }

    /// <summary>Translates the kept label again for a language.</summary>
    public void UpdateLabel(int languageNumber)
    {
        cachedLabel = Translate(languageNumber);
        _cachedLanguage = languageNumber;
    }

    private string Translate(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(label, lineID, languageNumber, Tale_TextType.CursorIcon) : label;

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
        cachedLabel = null;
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
