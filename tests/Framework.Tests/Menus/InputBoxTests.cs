/*
 * Checks text entry in menu input boxes: which keys each kind accepts, length limits,
 * right-to-left typing, the caret, the linked button and the canvas variant. Most tests open a
 * drawn menu holding a box and an OK button through Open, and work on the live box it returns.
 * Typing goes either through the simulated keyboard, which needs the box selected by a click
 * first, or straight into CheckForInput with a key name and a character. The last test reads
 * element text through the variable action instead.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class InputBoxTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static readonly Rect s_box = new(20, 20, 160, 40);
    private static readonly Rect s_ok = new(20, 100, 160, 40);

    private (Menu Menu, MenuInput Box) Open(MenuInput box)
    {
        box.title = "Name";
        MenuButton ok = MenuWorld.Button("OK");
        _world.Add(MenuShow.Drawn, "Entry", new Rect(300, 200, 200, 200), (box, s_box), (ok, s_ok));
        _world.Start();
        Menu menu = MenuWorld.Live("Entry");
        menu.TurnOn(false);
        _world.Step();
        return (menu, (MenuInput)menu.elements[0]);
    }

    /// <summary>
    /// Steps once per key, so that keys tapped in a row arrive in separate frames and in order.
    /// </summary>
    private void Tap(Key key)
    {
        _world.Device.Tap(key);
        _world.Step();
    }

    [Fact]
    public void AClickedBoxTakesTypedKeysUpToItsLimitAndBackspaceTakesTheLastOff()
    {
        (_, MenuInput box) = Open(new MenuInput { label = "", characterLimit = 3 });
        // The box covers x 320..480 and y 220..260 on screen, so this hits its centre and makes it
        // the selected box that receives keys.
        _world.Click(400, 240);
        Assert.Same(box, MenuWorld.Engine.selectedInputBox);

        foreach (Key key in new[] { Key.A, Key.Alpha5, Key.B, Key.C })
            Tap(key);
        // The limit of 3 is reached with b, so the c is dropped without replacing anything.
        // Letters come in lower case as no shift is held.
        Assert.Equal("a5b", box.label);

        Tap(Key.Backspace);
        Assert.Equal("a5", box.label);
    }

    [Fact]
    public void InARightToLeftLanguageTypedKeysGoInFrontAndBackspaceTakesTheFirstOff()
    {
        SpeechManager speech = _world.World.References.speechManager!;
        speech.languages.AddRange(["English", "Hebrew"]);
        // This list runs parallel to the languages: index 1 is right-to-left, and the language
        // option set below selects it.
        speech.languageIsRightToLeft.AddRange([false, true]);
        (_, MenuInput box) = Open(new MenuInput { label = "" });
        // The runtime languages are filled from the manager again once the world runs, before the
        // option switches to an index that must exist there.
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData { language = 1 };
        _world.Click(400, 240);

        foreach (Key key in new[] { Key.A, Key.B, Key.C })
            Tap(key);
        // Each key goes in front: a, then ba, then cba. Backspace takes off the first character,
        // which is again the last one typed.
        Assert.Equal("cba", box.label);

        Tap(Key.Backspace);
        Assert.Equal("ba", box.label);
    }

    [Theory]
    [InlineData(false, "Anne|")]
    [InlineData(true, "|eAnn")]
    public void ABoxTakingKeysShowsTheCaretAfterItsTextOrBeforeItInARightToLeftLanguage(bool rightToLeft, string expected)
    {
        SpeechManager speech = _world.World.References.speechManager!;
        speech.languages.AddRange(["English", "Hebrew"]);
        speech.languageIsRightToLeft.AddRange([false, true]);
        (_, MenuInput box) = Open(new MenuInput { label = "Ann" });
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData { language = rightToLeft ? 1 : 0 };
        // The box is not selected yet, so its text is drawn without a caret.
        Assert.Contains(Drawn(), t => t == "Ann");

        _world.Click(400, 240);
        Tap(Key.E);
        // Moves the pointer off the box, to show that the caret depends on the selection and not
        // on hovering.
        _world.PointAt(400, 400);
        _world.Step();

        Assert.Contains(Drawn(), t => t == expected);
    }

    private IEnumerable<string> Drawn() =>
        _world.World.App.GetSystem<GuiSystem>().Commands.Where(c => c.Kind == GuiDrawKind.Text).Select(c => c.Text);

    [Fact]
    public void ANumberBoxWithDecimalsTakesOnePointFromEitherPeriodKeyAndRefusesTheSecond()
    {
        (_, MenuInput box) = Open(new MenuInput { label = "", inputType = Tale_InputType.NumbericOnly, allowDecimals = true });
        _world.Click(400, 240);

        foreach (Key key in new[] { Key.Alpha3, Key.Period, Key.Alpha1, Key.KeypadPeriod, Key.Alpha4 })
            Tap(key);

        // The keypad period comes when the box already holds 3.1, so it is refused with a warning
        // that names the key, and the 4 after it still goes in.
        Assert.Equal("3.14", box.label);
        Assert.Contains("Invalid character: 'KeypadPeriod'", _world.Warnings);
    }

    [Fact]
    public void EnterInABoxClicksItsLinkedButton()
    {
        var clicks = new List<string>();
        // The event is static and would keep the handler beyond this test, so it is removed in the
        // finally block even when an assertion fails.
        EventManager.OnMenuElementClick += OnClick;
        try
        {
            (_, MenuInput box) = Open(new MenuInput { label = "", linkedButton = "OK" });
            _world.Click(400, 240);

            Tap(Key.Return);

            // Clicks of other elements are filtered out, since selecting the box is itself a
            // click. The linked button's click reports 1 as its slot.
            Assert.Equal(["OK 1"], clicks.Where(c => c.StartsWith("OK", StringComparison.Ordinal)));
        }
        finally
        {
            EventManager.OnMenuElementClick -= OnClick;
        }

        void OnClick(Menu? menu, MenuElement? element, int slot, int buttonPressed) => clicks.Add(element?.title + " " + slot);
    }

    /// <summary>
    /// Letters and digits are taken from the key name, with shift making them upper case; a space
    /// needs allowSpaces. A special character is taken from the character argument, and only when
    /// no key name comes with it: # with None is added, # with Alpha3 is not.
    /// </summary>
    [Theory]
    [InlineData(Tale_InputType.AlphaNumeric, false, "A", "None", true, "aA")]
    [InlineData(Tale_InputType.AlphaNumeric, false, "Space", "None", false, "a")]
    [InlineData(Tale_InputType.AlphaNumeric, true, "Space", "None", false, "a ")]
    [InlineData(Tale_InputType.NumbericOnly, false, "A", "None", false, "a")]
    [InlineData(Tale_InputType.NumbericOnly, false, "Alpha7", "None", false, "a7")]
    [InlineData(Tale_InputType.AllowSpecialCharacters, false, "None", "#", false, "a#")]
    [InlineData(Tale_InputType.AllowSpecialCharacters, false, "Alpha3", "#", false, "a")]
    public void EachKindOfBoxAcceptsItsOwnKeys(Tale_InputType type, bool spaces, string keyName, string character, bool shift, string expected)
    {
        (Menu menu, MenuInput box) = Open(new MenuInput { label = "a", inputType = type, allowSpaces = spaces });

        box.CheckForInput(keyName, character, shift, menu.title);

        Assert.Equal(expected, box.label);
    }

    [Fact]
    public void AKeyTheBoxRefusesIsReportedAndALimitOfOneReplacesTheText()
    {
        (Menu menu, MenuInput box) = Open(new MenuInput { label = "1", inputType = Tale_InputType.NumbericOnly, characterLimit = 1 });

        box.CheckForInput("Q", "q", false, menu.title);
        // With a limit of 1 a full box swaps its character for the new one, so 1 becomes 9; the
        // refused Q before it left the text alone.
        box.CheckForInput("Alpha9", "9", false, menu.title);

        Assert.Equal("9", box.label);
        Assert.Contains("Invalid character: 'Q'", _world.Warnings);
    }

    [Fact]
    public void ACanvasBoxReadsAndWritesItsInputField()
    {
        var box = new MenuInput { title = "Name", label = "" };
        _world.Add(MenuShow.Canvas, "Entry", new Rect(300, 200, 200, 200), (box, s_box));
        _world.Start();
        Menu menu = MenuWorld.Live("Entry");
        menu.TurnOn(false);
        _world.Step();
        var live = (MenuInput)menu.elements[0];

        // The label reaches the input field with the next step, and the contents are then read
        // back from the field.
        live.SetLabel("Ada");
        _world.Step();

        Assert.Equal("Ada", live.uiInput!.Text);
        Assert.Equal("Ada", live.GetContents());
        // On a canvas the field does its own typing, so a key passed in here leaves the label as
        // it was.
        live.CheckForInput("B", "b", false, menu.title);
        Assert.Equal("Ada", live.label);

        // Without its text component the field cannot be read the usual way; the box still returns
        // its text and logs a warning with its title.
        live.uiInput.TextComponent = null;
        Assert.Equal("Ada", live.GetContents());
        Assert.Contains("Name has no Text component", _world.Warnings);
    }

    /// <summary>
    /// A box gives its contents and a button its label. A name that matches no element leaves the
    /// variable at its earlier value.
    /// </summary>
    [Theory]
    [InlineData("Name", "Ada")]
    [InlineData("OK", "OK")]
    [InlineData("Nothing", "before")]
    public void TheSetActionTakesWhatABoxHoldsOrTheLabelAnotherElementShows(string element, string text)
    {
        Open(new MenuInput { label = "Ada" });
        var name = new GVar { id = 1, label = "Name", type = VariableType.String, textVal = "before" };
        // The variable is added after Open because the runtime variables belong to the started
        // world; the action finds it by ID 1.
        VuvuVevaraz.runtimeVariables!.globalVars.Add(name);
        var set = new ActionVarSet { variableID = 1, setVarMethodString = SetVarMethodString.SetAsMenuElementText, menuName = "Entry", elementName = element };

        set.AssignValues(null);
        set.Run();

        Assert.Equal(text, name.textVal);
    }
}
