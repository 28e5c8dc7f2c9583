using Stage;
using Tale;

namespace Title;

/// <summary>
/// Shows the text typed into its object's <see cref="Text"/> (or, without one, its <see cref="ScreenLabel"/>) in the
/// current language, by its Speech Manager line: for a text that no menu element drives (a label, a button's caption,
/// a heading). The text is put in again whenever the language changes.
/// </summary>
public class LineText : Behaviour
{
    /// <summary>The Speech Manager line that translates the text.</summary>
    public int lineID = -1;

    private Text? _text;
    private ScreenLabel? _label;
    private string _original = "";
    // The text is typed in language 0, so it is put in only once another is chosen.
    private int _language;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _text = GetComponent<Text>();
        _label = _text is null ? GetComponent<ScreenLabel>() : null;
        _original = _text?.Value ?? _label?.Text ?? "";
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        int language = Options.GetLanguage();
        if (language == _language)
            return;
        _language = language;
        string shown = LineTranslation.Of(_original, lineID);
        if (_text is not null)
            _text.Value = shown;
        else if (_label is not null)
            _label.Text = shown;
    }
}
