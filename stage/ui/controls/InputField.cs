namespace Stage;

/// <summary>
/// A box of editable text. Selecting it (by the pointer or by navigation) gives it the keyboard: typed characters go in
/// at the caret (checked against the content type and the character limit), Backspace and Delete remove, the arrows
/// move the caret (with Shift they select), Enter submits (or starts a line), Escape puts the text back as it was.
/// The text is shown by <see cref="TextComponent"/>, and <see cref="Placeholder"/> while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IUpdateSelectedHandler, ISubmitHandler, IDragHandler, IBeginDragHandler
{
    [Serialized("Text")] private string _text = "";
    private string _original = "";
    private int _caret;
    private int _anchor;
    private OnScreenKeyboard? _keyboard;

    /// <summary>The text component that shows the text.</summary>
    public Text? TextComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The longest text, 0 for no limit.</summary>
    public int CharacterLimit;

    /// <summary>What the field accepts and how it shows it.</summary>
    public InputContentType ContentType = InputContentType.Standard;

    /// <summary>What Enter does.</summary>
    public InputLineType LineType = InputLineType.SingleLine;

    /// <summary>Whether the text can only be read and selected.</summary>
    public bool ReadOnly;

    /// <summary>The character shown for each character of a password or pin.</summary>
    public char AsteriskChar = '*';

    /// <summary>How many times a second the caret blinks (0 for a steady caret).</summary>
    public float CaretBlinkRate = 0.85f;

    /// <summary>The caret's width in canvas units.</summary>
    public float CaretWidth = 1f;

    /// <summary>The caret's colour.</summary>
    public Color CaretColor = new(0.2f, 0.2f, 0.2f);

    /// <summary>The colour behind selected text.</summary>
    public Color SelectionColor = new(0.66f, 0.81f, 1f, 0.75f);

    /// <summary>Run with the text whenever it changes.</summary>
    public UiEvent<string> OnValueChanged = new();

    /// <summary>Run with the text when editing ends (Enter, Escape or the field losing the keyboard).</summary>
    public UiEvent<string> OnEndEdit = new();

    /// <summary>Run with the text when Enter submits it.</summary>
    public UiEvent<string> OnSubmit = new();

    /// <summary>The text; what is set is checked against the content type and the limit, and <see cref="OnValueChanged"/> runs when it changes.</summary>
    public string Text
    {
        get => _text;
        set => SetText(value, notify: true);
    }

    /// <summary>Whether the field has the keyboard.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>The caret's place: the number of characters before it.</summary>
    public int CaretPosition
    {
        get => _caret;
        set
        {
            _caret = _anchor = Math.Clamp(value, 0, _text.Length);
            ResetBlink();
        }
    }

    /// <summary>Where the selection starts (the other end is the caret).</summary>
    public int SelectionAnchorPosition
    {
        get => _anchor;
        set => _anchor = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>The selected text, empty when nothing is selected.</summary>
    public string SelectedText => _text[Math.Min(_caret, _anchor)..Math.Max(_caret, _anchor)];

    /// <summary>The on-screen keyboard open for the field, or null.</summary>
    public OnScreenKeyboard? Keyboard => _keyboard;

    /// <summary>Sets the text without running <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Gives the field the keyboard: editing starts with the caret at the end.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsActiveAndEnabled || !IsInteractable())
            return;
        IsFocused = true;
        _original = _text;
        _caret = _anchor = _text.Length;
        ResetBlink();
        if (!ReadOnly)
            _keyboard = OnScreenKeyboard.Open(_text, ContentType is InputContentType.IntegerNumber or InputContentType.Pin
                ? OnScreenKeyboardType.NumberPad : ContentType == InputContentType.DecimalNumber ? OnScreenKeyboardType.DecimalPad : OnScreenKeyboardType.Default, CharacterLimit);
        ShowText();
    }

    /// <summary>Takes the keyboard away: editing ends and <see cref="OnEndEdit"/> runs.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        _anchor = _caret;
        _keyboard?.Close();
        _keyboard = null;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string? value, bool notify)
    {
        string next = Validated(value ?? "");
        if (next == _text)
            return;
        _text = next;
        _caret = Math.Min(_caret, _text.Length);
        _anchor = Math.Min(_anchor, _text.Length);
        ShowText();
        if (notify)
            OnValueChanged.Invoke(_text);
    }

    /// <summary>The text as the field would have it: each character checked in turn as if typed at the end, then the limit.</summary>
    private string Validated(string value)
    {
        var accepted = new System.Text.StringBuilder(value.Length);
        foreach (char c in value)
        {
            if (CharacterLimit > 0 && accepted.Length >= CharacterLimit)
                break;
            if (Accepts(accepted.ToString(), accepted.Length, c))
                accepted.Append(c);
        }
        return accepted.ToString();
    }

    /// <summary>Whether <paramref name="c"/> may go in at <paramref name="at"/> of <paramref name="text"/> (the selection already taken out).</summary>
    private bool Accepts(string text, int at, char c)
    {
        if (c == '\n')
            return LineType != InputLineType.SingleLine;
        if (char.IsControl(c))
            return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !text.Contains('-')),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !text.Contains('-'))
                || (c == '.' && !text.Contains('.')),
            InputContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            InputContentType.Pin => char.IsAsciiDigit(c),
            _ => true,
        };
    }

    /// <inheritdoc />
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        ActivateInputField();
    }

    /// <inheritdoc />
    public override void OnDeselect(BaseEventData eventData)
    {
        DeactivateInputField();
        base.OnDeselect(eventData);
    }

    /// <inheritdoc />
    void ISubmitHandler.OnSubmit(BaseEventData eventData)
    {
        if (!IsFocused)
            ActivateInputField();
    }

    /// <inheritdoc />
    protected override void OnActivate() => ShowText();

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        DeactivateInputField();
        HideCaret();
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (IsFocused && (!IsActiveAndEnabled || !IsInteractable()))
            DeactivateInputField();
        UpdateCaret();
    }
}
