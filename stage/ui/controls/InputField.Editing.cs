/*
 * Edits the text while the field is focused. OnUpdateSelected either copies from the open
 * on-screen keyboard or reads the physical keys: Escape first, then typed characters, then Delete
 * and the arrows. The selection is the range between _caret and _anchor, which may lie in either
 * order and is empty when they are equal. Typing and deleting end in Replace, while Escape and the
 * on-screen keyboard go through SetText, which validates.
 */
namespace Stage;

// Keys and the pointer while the field has the keyboard.
public sealed partial class InputField
{
    private const float RepeatDelay = 0.5f;
    private const float RepeatInterval = 0.05f;

    private Key _repeatKey;
    /// <summary>
    /// Unscaled time before which the held _repeatKey does not fire again.
    /// </summary>
    private float _repeatAt;

    /// <inheritdoc />
    public void OnUpdateSelected(BaseEventData eventData)
    {
        if (!IsFocused)
            return;
        eventData.Use();
        if (_keyboard is not null)
        {
            TakeKeyboard();
            return;
        }
        if (Input.GetKeyDown(Key.Escape))
        {
            // Restored before editing ends, so OnEndEdit receives the restored text.
            SetText(_original, notify: true);
            DeactivateInputField();
            return;
        }
        string typed = Input.InputString;
        // A line break or a listener can end editing midway; the frame's remaining characters are
        // then dropped.
        for (int i = 0; i < typed.Length && IsFocused; i++)
            Type(typed[i]);
        if (!IsFocused)
            return;
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (Repeats(Key.Delete))
            Delete(forward: true);
        if (Repeats(Key.LeftArrow))
            MoveCaret(-1, shift);
        if (Repeats(Key.RightArrow))
            MoveCaret(1, shift);
    }

    private void TakeKeyboard()
    {
        OnScreenKeyboard keyboard = _keyboard!;
        if (keyboard.Text != _text)
        {
            SetText(keyboard.Text, notify: true);
            _caret = _anchor = _text.Length;
            // Validation may have refused characters, so the accepted text is written back: "12a"
            // in an integer field becomes "12" on the keyboard too.
            if (keyboard.Text != _text)
                keyboard.Text = _text;
        }
        if (keyboard.Done)
        {
            OnSubmit.Invoke(_text);
            DeactivateInputField();
        }
        else if (keyboard.Canceled)
            DeactivateInputField();
    }

    /// <summary>
    /// True on the frame of the press, then while held: pressed at 10.0 s, it fires again from 10.5
    /// s, then at least 0.05 s apart. Only the last key pressed repeats.
    /// </summary>
    private bool Repeats(Key key)
    {
        float now = Time.UnscaledNow;
        if (Input.GetKeyDown(key))
        {
            _repeatKey = key;
            _repeatAt = now + RepeatDelay;
            return true;
        }
        if (_repeatKey != key || !Input.GetKey(key) || now < _repeatAt)
            return false;
        _repeatAt = now + RepeatInterval;
        return true;
    }

    /// <summary>One typed character: '\b' removes, '\n' submits or breaks the line, anything else goes in if accepted.</summary>
    private void Type(char c)
    {
        switch (c)
        {
            case '\b':
                Delete(forward: false);
                return;
            case '\n' or '\r' when LineType != InputLineType.MultiLineNewline:
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                return;
            case '\r':
                // Accepts refuses control characters other than '\n'.
                c = '\n';
                break;
        }
        if (ReadOnly)
            return;
        // The selection is removed before the checks, so it frees room under the limit: with "ell"
        // selected in "hello", typing 'a' gives "hao" with the caret at 2.
        int start = Math.Min(_caret, _anchor), end = Math.Max(_caret, _anchor);
        string rest = _text.Remove(start, end - start);
        if ((CharacterLimit > 0 && rest.Length >= CharacterLimit) || !Accepts(rest, start, c))
            return;
        Replace(rest.Insert(start, c.ToString()), start + 1);
    }

    private void Delete(bool forward)
    {
        if (ReadOnly)
            return;
        int start = Math.Min(_caret, _anchor), end = Math.Max(_caret, _anchor);
        if (start == end)
        {
            if (forward && end < _text.Length)
                end++;
            else if (!forward && start > 0)
                start--;
            else
                return;
        }
        Replace(_text.Remove(start, end - start), start);
    }

    /// <summary>
    /// Stores the text unchecked, so callers validate insertions and pass a caret within it.
    /// Listeners run last and see the finished state.
    /// </summary>
    private void Replace(string text, int caret)
    {
        _text = text;
        _caret = _anchor = caret;
        ResetBlink();
        ShowText();
        OnValueChanged.Invoke(_text);
    }

    private void MoveCaret(int step, bool select)
    {
        // Without Shift, an arrow collapses a selection to its edge instead of stepping: from 2 to
        // 5, left gives 2 and right gives 5.
        if (!select && _caret != _anchor)
            _caret = step < 0 ? Math.Min(_caret, _anchor) : Math.Max(_caret, _anchor);
        else
            _caret = Math.Clamp(_caret + step, 0, _text.Length);
        if (!select)
            _anchor = _caret;
        ResetBlink();
        ShowText();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
            return;
        // Activation moves caret and anchor to the end, so it must precede placing them at the
        // click.
        if (!IsFocused)
            ActivateInputField();
        bool shift = Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift);
        if (IndexAt(eventData.Position) is { } index)
        {
            _caret = index;
            if (!shift)
                _anchor = index;
            ResetBlink();
            ShowText();
        }
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) { }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsFocused || IndexAt(eventData.Position) is not { } index)
            return;
        // The anchor stays put, so dragging selects from there.
        _caret = index;
        ResetBlink();
        ShowText();
    }
}
