/*
 * Drives an input field through simulated keys and clicks and checks its text, caret, selection
 * and events. The constructor builds a field with a text component inside and attaches a recording
 * list to each of its three events. A test sets the field's options, calls Focus, since typing
 * goes to the focused field, and then uses Type or Tap, which run the frames that deliver the
 * input.
 */
using System.Numerics;

namespace Stage.Tests.Ui;

using Text = Stage.Text;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiScene _scene = new();
    private readonly EventSystem _events;
    private readonly InputField _field;
    private readonly Text _text;
    private readonly List<string> _changes = new();
    private readonly List<string> _ends = new();
    private readonly List<string> _submits = new();

    public InputFieldTests()
    {
        Canvas canvas = _scene.Canvas();
        _events = _scene.Events();
        Image box = UiScene.Picture("Field", canvas, 100, 100, 300, 30);
        _field = box.SceneObject.AddComponent<InputField>();
        // The text is stretched over the whole box, so its left edge is the field's, at x 100; the
        // caret test counts from there.
        _text = UiScene.Element("Text", box, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).SceneObject.AddComponent<Text>();
        _text.FontSize = 10;
        _field.TextComponent = _text;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
        _field.OnSubmit.AddListener(_submits.Add);
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Hands over the whole string within one frame; the field still takes it character by
    /// character and reports each change.
    /// </summary>
    private void Type(string text)
    {
        _scene.Device.Type(text);
        _scene.Frame();
    }

    /// <summary>
    /// Shift goes down before the key and is held through both frames, so the field sees them
    /// together. It is released at the end so that it can't affect later input.
    /// </summary>
    private void Tap(Key key, bool shift = false)
    {
        if (shift)
            _scene.Device.Press(Key.LeftShift);
        _scene.Device.Tap(key);
        _scene.Frame(2);
        _scene.Device.Release(Key.LeftShift);
    }

    /// <summary>
    /// The point lies inside the field's box. The assertion stops a test here if the click gave no
    /// focus, instead of letting it fail later on missing text.
    /// </summary>
    private void Focus()
    {
        _scene.Click(150, 115);
        Assert.True(_field.IsFocused);
    }

    [Fact]
    public void TypingFillsTheFieldUpToItsLimit()
    {
        _field.CharacterLimit = 5;
        Focus();

        Type("Hello world");

        Assert.Equal("Hello", _field.Text);
        Assert.Equal("Hello", _text.Value);
        Assert.Equal(["H", "He", "Hel", "Hell", "Hello"], _changes);
    }

    /// <summary>
    /// Rejected characters are dropped and typing goes on. A minus counts just at the start, so
    /// "-12a-3.5" becomes "-1235", and a decimal number keeps its first point, so "-1.2.3x" becomes
    /// "-1.23".
    /// </summary>
    [Theory]
    [InlineData(InputContentType.IntegerNumber, "-12a-3.5", "-1235")]
    [InlineData(InputContentType.DecimalNumber, "-1.2.3x", "-1.23")]
    [InlineData(InputContentType.Alphanumeric, "a b_c9!", "abc9")]
    [InlineData(InputContentType.Pin, "12ab34", "1234")]
    [InlineData(InputContentType.Standard, "a b_c9!", "a b_c9!")]
    public void TheContentTypeDecidesWhatIsAccepted(InputContentType type, string typed, string expected)
    {
        _field.ContentType = type;
        Focus();

        Type(typed);

        Assert.Equal(expected, _field.Text);
    }

    [Fact]
    public void APasswordIsShownAsAsterisks()
    {
        _field.ContentType = InputContentType.Password;
        Focus();

        Type("secret");

        Assert.Equal("secret", _field.Text);
        Assert.Equal("******", _text.Value);
    }

    [Fact]
    public void BackspaceDeleteAndTheArrowsEditAtTheCaret()
    {
        Focus();
        Type("abcdef");

        // Two steps left put the caret at 4. Backspace removes "d" and moves it to 3; Delete
        // removes "e" and leaves it there. Two steps with Shift then select "bc", and typing
        // replaces the selection.
        Tap(Key.LeftArrow);
        Tap(Key.LeftArrow);
        Type("\b");
        Assert.Equal(("abcef", 3), (_field.Text, _field.CaretPosition));
        Tap(Key.Delete);
        Assert.Equal("abcf", _field.Text);
        Tap(Key.LeftArrow, shift: true);
        Tap(Key.LeftArrow, shift: true);
        Assert.Equal("bc", _field.SelectedText);
        Type("X");
        Assert.Equal("aXf", _field.Text);
    }

    [Fact]
    public void EnterSubmitsAndEndsTheEditWhileEscapePutsTheTextBack()
    {
        Focus();
        Type("first\n");
        Assert.Equal(["first"], _submits);
        Assert.Equal(["first"], _ends);
        Assert.False(_field.IsFocused);

        // Enter ended the edit, so the field needs focus again. Escape goes back to the text held
        // at this moment, "first", and still raises the end event.
        Focus();
        Type("++");
        _scene.Device.Tap(Key.Escape);
        _scene.Frame();
        Assert.Equal("first", _field.Text);
        Assert.Equal(["first", "first"], _ends);
    }

    [Fact]
    public void SettingTheTextAppliesTheLimitAndTheContentType()
    {
        _field.ContentType = InputContentType.IntegerNumber;
        _field.CharacterLimit = 3;

        _field.Text = "12x345";

        // The filter runs before the limit: cutting "12x345" to three characters first would leave
        // "12". Unlike typing, an assignment raises one change event for the final text.
        Assert.Equal("123", _field.Text);
        Assert.Equal(["123"], _changes);
    }

    [Fact]
    public void NavigationDoesNotLeaveAFieldThatHasTheKeyboard()
    {
        // A button to the right gives the arrow key somewhere to go, so a selection that stays put
        // shows that the field keeps the key.
        Image other = UiScene.Picture("Other", _field.Transform.Parent!.SceneObject.GetComponent<Canvas>()!, 500, 100, 100, 30);
        other.SceneObject.AddComponent<Button>();
        Focus();

        Tap(Key.RightArrow);

        Assert.Equal("Field", _events.CurrentSelectedObject?.Name);
    }

    [Fact]
    public void TheCaretIsDrawnAfterTheTextBeforeIt()
    {
        Focus();
        Type("abc");
        _scene.Frame();

        UiDrawCommand caret = _scene.Commands().Single(c => c.Graphic.Name == "Caret");
        // The headless metric makes each character half the size wide: 3 × 5 units from the left edge.
        Assert.Equal(115f, caret.Graphic.RectTransform!.ScreenRect.X, 3);
    }

    [Fact]
    public void ANumericFieldAsksTheOnScreenKeyboardForANumberPad()
    {
        var asked = new List<OnScreenKeyboard>();
        Action<OnScreenKeyboard> listen = asked.Add;
        // The event is static and outlives the test, so the handler has to come off in the finally
        // block even when an assertion fails.
        OnScreenKeyboard.Requested += listen;
        try
        {
            _field.ContentType = InputContentType.IntegerNumber;
            _field.CharacterLimit = 4;
            Focus();
            OnScreenKeyboard keyboard = Assert.Single(asked);
            Assert.Equal((OnScreenKeyboardType.NumberPad, 4), (keyboard.Type, keyboard.CharacterLimit));

            // Text from the on-screen keyboard passes the same content filter, which drops the
            // "x". Done then submits the text and closes the keyboard.
            keyboard.Text = "42x";
            _scene.Frame();
            keyboard.Done = true;
            _scene.Frame();

            Assert.Equal("42", _field.Text);
            Assert.Equal(["42"], _submits);
            Assert.True(keyboard.IsClosed);
        }
        finally
        {
            OnScreenKeyboard.Requested -= listen;
        }
    }
}
