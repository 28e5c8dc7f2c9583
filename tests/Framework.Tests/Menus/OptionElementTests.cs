/*
 * Runs sliders, toggles and cycles inside a started game and checks that they write the option or
 * variable they are linked to and show its value. Each test authors one element, and Open puts it
 * in the same band of a menu, starts the game and returns the run-time menu. Languages and
 * variables are set up before Open, so that they exist when the game starts. Tests then click on
 * screen or call the element directly, and compare the options, the variables, the element's text
 * and the events recorded since opening.
 */
using Stage;

namespace Tale.Tests.Menus;

/// <summary>
/// The test runner makes a new instance for each case, so each has its own world and event list,
/// while the events it subscribes to are static and shared.
/// </summary>
public sealed class OptionElementTests : IDisposable
{
    private readonly MenuWorld _world = new();
    private readonly List<string> _events = new();

    public OptionElementTests()
    {
        EventManager.OnChangeVolume += OnVolume;
        EventManager.OnChangeSubtitles += OnSubtitles;
        EventManager.OnChangeLanguage += OnLanguage;
    }

    public void Dispose()
    {
        // Static events would keep this instance alive and go on calling it during later tests, so
        // the handlers come off again.
        EventManager.OnChangeVolume -= OnVolume;
        EventManager.OnChangeSubtitles -= OnSubtitles;
        EventManager.OnChangeLanguage -= OnLanguage;
        _world.Dispose();
    }

    /// <summary>
    /// Up to three decimals in the invariant culture, so that 0.875 is written the same on a
    /// machine that uses decimal commas.
    /// </summary>
    private void OnVolume(SoundType type, float volume) => _events.Add(type + " " + volume.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture));

    private void OnSubtitles(bool on) => _events.Add("subtitles " + on);

    private void OnLanguage(int language) => _events.Add("language " + language);

    // The element fills the menu's top band: x 320..480 on screen.
    private static readonly Rect s_band = new(20, 20, 160, 40);

    /// <summary>
    /// Starts a game with the element as the only one of its menu, and returns the run-time menu,
    /// already on. Its element 0 is the one to inspect; the authored element passed in is not the
    /// one that runs.
    /// </summary>
    private Menu Open(MenuShow show, MenuElement element)
    {
        _world.Add(show, "Options", new Rect(300, 200, 200, 200), (element, s_band));
        _world.Start();
        Menu menu = MenuWorld.Live("Options");
        // Turned on at once, without a fade, so that the element can be used right after the next
        // frame.
        menu.TurnOn(false);
        _world.Step();
        // The profile's own start-up events are not the element's.
        _events.Clear();
        return menu;
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AMusicSliderClickedAlongItsBarSetsTheMusicVolume(MenuShow show)
    {
        Open(show, new MenuSlider { title = "Music", label = "Music", sliderType = Tale_SliderType.Music, useFullWidth = true });

        // The bar spans x 320..480, so the click lies at (460 - 320) / 160 = 0.875 of it.
        _world.Click(460, 240);

        Assert.Equal(0.875f, Options.GetMusicVolume(), 3);
        Assert.Contains("Music 0.875", _events);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASliderShowsAVolumeChangedElsewhere(MenuShow show)
    {
        Menu menu = Open(show, new MenuSlider { title = "Speech", sliderType = Tale_SliderType.Speech, useFullWidth = true });

        // The option is changed behind the slider's back; the next frame has to bring the new
        // value into the element and, on a canvas, into its slider component.
        Options.SetSpeechVolume(0.25f);
        _world.Step();

        var slider = (MenuSlider)menu.elements[0];
        Assert.Equal(0.25f, slider.visualAmount, 3);
        if (show == MenuShow.Canvas)
            Assert.Equal(0.25f, slider.uiSlider!.Value, 3);
    }

    /// <summary>
    /// Without the full width, the bar is x 400..480 on screen. A point to the left of it, such as
    /// 340, is clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(400f, 0f)]
    [InlineData(480f, 1f)]
    [InlineData(340f, 0f)]
    [InlineData(440f, 0.5f)]
    public void WithoutFullWidthOnlyTheRightHalfOfADrawnSliderIsTheBar(float screenX, float expected)
    {
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Sound" });
        var slider = (MenuSlider)menu.elements[0];

        // Change expects a position within the menu. Screen x 440 becomes 140, and the bar starts
        // at 100 and is 80 wide, which gives 40 / 80 = 0.5.
        slider.Change(screenX - menu.GetRect().X);

        Assert.Equal(expected, slider.visualAmount, 3);
    }

    /// <summary>
    /// Four steps allow 0, 0.25, 0.5, 0.75 and 1. 0.3 x 4 = 1.2 rounds to step 1; 1.5 and 2.5 are
    /// halves, and both go to the even step 2, or 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.25f)]
    [InlineData(0.375f, 0.5f)]
    [InlineData(0.625f, 0.5f)]
    public void ASliderWithStepsRoundsToTheNearestStepHalvesToEven(float at, float expected)
    {
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Sound", numberOfSteps = 4, useFullWidth = true });
        var slider = (MenuSlider)menu.elements[0];

        // The element's rectangle is already relative to the menu, so nothing has to be taken off
        // here.
        slider.Change(slider.relativeRect.X + at * slider.relativeRect.Width);

        Assert.Equal(expected, slider.visualAmount, 4);
    }

    [Fact]
    public void ASliderDoesNotRestartItsChangeListWhileItRuns()
    {
        var list = new ActionListAsset { Name = "Changed" };
        // The wait of five seconds keeps the list running, and no frame passes between the two
        // changes, so the second one finds it still busy.
        list.actions.Add(new Tale.Tests.Actions.ActionTestWait { wait = 5f });
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Sound", actionListOnChange = list, useFullWidth = true });
        var slider = (MenuSlider)menu.elements[0];

        slider.Change(slider.relativeRect.X + 10f);
        slider.Change(slider.relativeRect.X + 20f);

        // Only the first change may leave a start line; the trace was emptied when the world was
        // made.
        Assert.Equal(1, Tale.Tests.Actions.Trace.Lines.Count(l => l.StartsWith("start", StringComparison.Ordinal)));
    }

    [Fact]
    public void AFloatVariableSliderClampsAndWritesTheVariable()
    {
        // The value 7 lies above the slider's maximum of 2, so the slider has to open at its full
        // end, which is 1.
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 3, label = "Level", type = VariableType.Float, floatVal = 7f });
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Level", sliderType = Tale_SliderType.FloatVariable, varID = 3, maxValue = 2f, useFullWidth = true });
        var slider = (MenuSlider)menu.elements[0];
        Assert.Equal(1f, slider.visualAmount, 3);

        // A quarter of the way along a range from 0 to 2 is 0.5, the value expected in the
        // variable.
        slider.Change(slider.relativeRect.X + slider.relativeRect.Width / 4f);

        Assert.Equal(0.5f, GlobalVariables.GetFloatValue(3), 3);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASubtitlesToggleSwitchesSubtitlesAndShowsTheState(MenuShow show)
    {
        Menu menu = Open(show, new MenuToggle { title = "Subtitles", label = "Subtitles", toggleType = Tale_ToggleType.Subtitles });
        var toggle = (MenuToggle)menu.elements[0];
        Assert.Equal("Subtitles : Off", toggle.fullText);

        _world.Click(400, 240);

        Assert.True(Options.AreSubtitlesOn());
        // The whole list is compared, so a second event for the same click would fail the test
        // too.
        Assert.Equal(["subtitles True"], _events);
        Assert.Equal("Subtitles : On", toggle.fullText);
        if (show == MenuShow.Canvas)
            Assert.True(toggle.uiToggle!.IsOn);
    }

    [Fact]
    public void AVariableToggleOnAVariableOfAnotherTypeKeepsItsStateAndWarnsEachTime()
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 1, label = "Count", type = VariableType.Integer, val = 1 });
        Menu menu = Open(MenuShow.Drawn, new MenuToggle { title = "Flag", toggleType = Tale_ToggleType.Variable, varID = 1 });
        var toggle = (MenuToggle)menu.elements[0];
        // Counted after opening, because the first frames may have warned already.
        int before = _world.Warnings.Count();

        _world.Step(2);
        // Even a click must leave the integer alone: it is still 1 afterwards. The warning count
        // is only a lower bound, because both the frames and the click may add to it.
        toggle.ProcessClick(menu, 0, MouseState.SingleClick);

        Assert.True(toggle.isOn);
        Assert.Equal(1, GlobalVariables.GetIntegerValue(1));
        Assert.True(_world.Warnings.Count() >= before + 2);
        Assert.Contains("Cannot link MenuToggle Flag to Variable 1 as it is not a Boolean.", _world.Warnings);
    }

    [Fact]
    public void ABooleanVariableToggleWritesItsVariable()
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 2, label = "Hints", type = VariableType.Boolean });
        Menu menu = Open(MenuShow.Drawn, new MenuToggle { title = "Hints", toggleType = Tale_ToggleType.Variable, varID = 2 });

        _world.Click(400, 240);

        Assert.True(GlobalVariables.GetBooleanValue(2));
        // No label was authored, so the text starts with the element's default label and not with
        // its title.
        Assert.Equal("Toggle : On", ((MenuToggle)menu.elements[0]).fullText);
    }

    /// <summary>
    /// Starts on the last option, index 2, so that a single click already wraps. A new object is
    /// made per call because tests change it before opening.
    /// </summary>
    private static MenuCycle ThreeWay() => new() { title = "Speed", label = "Speed", optionsArray = ["Slow", "Normal", "Fast"], selected = 2, rightClickGoesBack = true };

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ACycleAtItsLastOptionWrapsToTheFirstAndARightClickGoesBack(MenuShow show)
    {
        Menu menu = Open(show, ThreeWay());
        var cycle = (MenuCycle)menu.elements[0];

        _world.Click(400, 240);
        Assert.Equal(0, cycle.selected);
        Assert.Equal("Speed : Slow", cycle.cycleText);

        // From index 0, going back wraps the other way, to the last option.
        cycle.ProcessClick(menu, 0, MouseState.RightClick);
        Assert.Equal(2, cycle.selected);
    }

    [Fact]
    public void ACanvasCycleStepsBackOnASecondaryClick()
    {
        Menu menu = Open(MenuShow.Canvas, ThreeWay());
        var cycle = (MenuCycle)menu.elements[0];
        _world.PointAt(400, 240);
        _world.Step();

        // Click only uses the primary button, so the secondary press and release are stepped by
        // hand. The cycle goes from index 2 to 1.
        _world.Device.Press(Key.Mouse1);
        _world.Step();
        _world.Device.Release(Key.Mouse1);
        _world.Step();

        Assert.Equal(1, cycle.selected);
    }

    /// <summary>
    /// With three languages and a start on 0, three clicks give 1, 2 and 0. When the original is
    /// ignored, index 0 is left out, so the cycle alternates between 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 2, 0 })]
    // A profile that ignores the original starts on language 1.
    [InlineData(true, new[] { 2, 1, 2 })]
    public void ALanguageCycleWrapsAndSkipsTheOriginalWhenItIsIgnored(bool ignoreOriginal, int[] expected)
    {
        _world.World.References.speechManager!.languages = ["English", "French", "German"];
        _world.World.References.speechManager.ignoreOriginalText = ignoreOriginal;
        Menu menu = Open(MenuShow.Drawn, new MenuCycle { title = "Language", label = "Language", cycleType = Tale_CycleType.Language });

        var chosen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Together with the wait below, two presses are 16 frames or 0.32 seconds apart.
            _world.Click(400, 240);
            chosen.Add(Options.GetLanguage());
            // Past the click lock-out and the double-click window, so that each click is one of its own.
            _world.Step(13);
        }

        Assert.Equal(expected, chosen);
        Assert.Equal(expected.Select(l => "language " + l), _events);
        // The text must name the language chosen last: English in the first case, German in the
        // second.
        Assert.Equal("Language : " + new[] { "English", "French", "German" }[expected[^1]], ((MenuCycle)menu.elements[0]).cycleText);
    }

    // With the voice language kept apart, the cycle sets the languages its split names, and a voice-only cycle shows the voice language.
    [Theory]
    [InlineData(SplitLanguageType.TextAndVoice, 1, 1)]
    [InlineData(SplitLanguageType.TextOnly, 1, 0)]
    [InlineData(SplitLanguageType.VoiceOnly, 0, 1)]
    public void ALanguageCycleWithASeparateVoiceSetsTheLanguagesItsSplitNames(SplitLanguageType split, int text, int voice)
    {
        SpeechManager speech = _world.World.References.speechManager!;
        (speech.languages, speech.separateVoiceAndTextLanguages, speech.translateAudio) = (["English", "French"], true, true);
        Menu menu = Open(MenuShow.Drawn, new MenuCycle { title = "Language", label = "Language", cycleType = Tale_CycleType.Language, splitLanguageType = split });

        _world.Click(400, 240);
        _world.Step();

        Assert.Equal((text, voice), (Options.GetLanguage(), Options.GetVoiceLanguage()));
        // The same text is expected for each split, because the cycle shows the language it sets:
        // with voice only, that is French although the text language is still 0.
        Assert.Equal("Language : French", ((MenuCycle)menu.elements[0]).cycleText);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ChangingTheLanguageReTranslatesTheLabels(MenuShow show)
    {
        SpeechManager speech = _world.World.References.speechManager!;
        speech.languages = ["English", "French"];
        // Translations leave out the original, so language 1 takes entry 0 of the array.
        speech.lines.Add(new SpeechLine { lineID = 40, text = "Language", translationText = ["Langue"] });
        Menu menu = Open(show, new MenuCycle { title = "Language", label = "Language", lineID = 40, cycleType = Tale_CycleType.Language });

        _world.Click(400, 240);
        _world.Step();

        Assert.Equal("Langue : French", ((MenuCycle)menu.elements[0]).cycleText);
    }

    [Fact]
    public void APopUpVariableCycleShowsTheVariablesLabelsAndWritesTheChoice()
    {
        // The variable starts at 0, which is Calm. The cycle has no options of its own and takes
        // the labels from the variable.
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 4, label = "Mood", type = VariableType.PopUp, popUps = ["Calm", "Angry"] });
        Menu menu = Open(MenuShow.Drawn, new MenuCycle { title = "Mood", label = "Mood", cycleType = Tale_CycleType.Variable, varID = 4 });

        _world.Click(400, 240);

        Assert.Equal(1, GlobalVariables.GetIntegerValue(4));
        Assert.Equal("Mood : Angry", ((MenuCycle)menu.elements[0]).cycleText);
    }

    [Fact]
    public void ADropDownCycleShowsItsVariableAndWritesThePickedOption()
    {
        _world.World.References.variablesManager!.vars.Add(new GVar { id = 4, label = "Speed", type = VariableType.Integer, val = 1 });
        MenuCycle authored = ThreeWay();
        (authored.cycleType, authored.varID, authored.cycleUIBasis) = (Tale_CycleType.Variable, 4, CycleUIBasis.Dropdown);
        var cycle = (MenuCycle)Open(MenuShow.Canvas, authored).elements[0];
        Dropdown dropdown = cycle.uiDropdown!;
        // The linked variable decides what is shown: 1, and not the 2 that ThreeWay selects.
        Assert.Equal(1, dropdown.Value);

        // A pick in the drop-down reaches the cycle and the variable at once, without a frame. The
        // other direction, from variable to drop-down, is only followed in the next frame.
        dropdown.Value = 2;
        Assert.Equal((2, 2), (cycle.selected, GlobalVariables.GetIntegerValue(4)));
        GlobalVariables.GetVariable(4)!.IntegerValue = 0;
        _world.Step();

        Assert.Equal(0, dropdown.Value);
        // The drop-down shows the label itself: the cycle's text is the option alone.
        Assert.Equal("Slow", cycle.cycleText);
    }

    [Theory]
    [InlineData(1f, 0f, 0.52f)]
    [InlineData(-1f, 0f, 0.48f)]
    [InlineData(0f, 1f, 0.5f)]
    public void KeysMoveAHorizontalSliderByAFiftiethAlongItsBarOnly(float x, float y, float expected)
    {
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Sound", sliderType = Tale_SliderType.SFX, useFullWidth = true });
        var slider = (MenuSlider)menu.elements[0];
        // Starts from the middle, 0.5, so that a step of 1/50 leads to 0.52 or 0.48.
        slider.Change(slider.relativeRect.X + slider.relativeRect.Width / 2f);

        bool moved = slider.KeyboardControl(new System.Numerics.Vector2(x, y));

        // The result tells whether the slider used the input; a vertical push is left unused and
        // changes nothing.
        Assert.Equal(x != 0f, moved);
        Assert.Equal(expected, Options.GetSFXVolume(), 3);
    }

    // The slider at half volume spans x 320..480 and y 220..260 on screen; without the full width its bar is the right half.
    [Theory]
    [InlineData(SliderDisplayType.FillBar, false, SliderOrientation.Horizontal, 400f, 220f, 40f, 40f)]
    [InlineData(SliderDisplayType.FillBar, true, SliderOrientation.Horizontal, 320f, 220f, 80f, 40f)]
    [InlineData(SliderDisplayType.MoveableBlock, true, SliderOrientation.Horizontal, 392f, 220f, 16f, 40f)]
    [InlineData(SliderDisplayType.FillBar, true, SliderOrientation.Vertical, 320f, 240f, 160f, 20f)]
    public void ADrawnSliderDrawsItsBarOrBlockUpToItsValue(SliderDisplayType display, bool fullWidth, SliderOrientation orientation, float x, float y, float width, float height)
    {
        // A texture of the test's own, so that the slider's draw command can be told from the
        // others.
        var bar = new Texture2D(2, 2) { Name = "Bar" };
        Open(MenuShow.Drawn, new MenuSlider { title = "Music", sliderType = Tale_SliderType.Music, sliderTexture = bar, sliderDisplayType = display, useFullWidth = fullWidth, sliderOrientation = orientation });
        Options.SetMusicVolume(0.5f);
        _world.Step();

        // The last command with the texture is compared. At half volume the full bar fills 80 of
        // 160 pixels, and the right-half bar 40 of 80 from x 400. The block is 16 wide and centred
        // on x 400, so it starts at 392. The vertical bar fills the lower 20 of 40 pixels, from y
        // 240.
        Rect drawn = _world.World.App.GetSystem<GuiSystem>().Commands.Last(c => c.Texture == bar).Rect;

        Assert.Equal(new Rect(x, y, width, height), drawn);
    }

    [Fact]
    public void AVerticalSliderCountsFromItsBottomEdge()
    {
        Menu menu = Open(MenuShow.Drawn, new MenuSlider { title = "Sound", sliderOrientation = SliderOrientation.Vertical });
        var slider = (MenuSlider)menu.elements[0];

        // The element covers y 20..60 in the menu and the point is at 50, which is 10 of 40 pixels
        // above the bottom edge: 0.25.
        slider.Change(slider.relativeRect.Y + slider.relativeRect.Height * 0.75f);

        Assert.Equal(0.25f, slider.visualAmount, 3);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ACycleOptionsPictureBecomesItsBackgroundUntilAnOptionWithoutOne(MenuShow show)
    {
        var fast = new Texture2D(2, 2) { Name = "Fast" };
        var plain = new Texture2D(2, 2) { Name = "Plain" };
        MenuCycle cycle = ThreeWay();
        // Only the last option has a picture, and ThreeWay starts there, so it must show on
        // opening without a click.
        cycle.optionTextures = [null, null, fast];
        cycle.backgroundTexture = plain;

        var live = (MenuCycle)Open(show, cycle).elements[0];
        Assert.Same(fast, live.backgroundTexture);
        Assert.Equal("Speed : Fast", live.cycleText);
        if (show == MenuShow.Canvas)
            Assert.Same(fast, live.rawImage!.Texture);

        // Wraps to the first option, which has no picture. The element returns to its authored
        // background, while the raw image on a canvas is emptied.
        _world.Click(400, 240);
        _world.Step();

        Assert.Same(plain, live.backgroundTexture);
        if (show == MenuShow.Canvas)
            Assert.Null(live.rawImage!.Texture);
    }
}
