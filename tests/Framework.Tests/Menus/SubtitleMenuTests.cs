/*
 * Follows subtitle menus from a spoken line to its disappearance, with one shared menu or with a
 * copy of the menu for each line. Tests add the menu before the start, then either put lines into
 * the dialog's speech list or assign them to the engine directly, and step the world to let menus
 * appear and fade. The remaining tests cover the subtitle option, the limit to background speech
 * and the filter on speaker names.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class SubtitleMenuTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the authored menu, so a test can still change it before the start.
    /// </summary>
    private Menu AddSubtitles(MenuShow show, bool onePerLine, float fadeSpeed = 0f)
    {
        var label = new MenuLabel { title = "Line", labelType = Tale_LabelType.DialogueLine };
        Menu menu = _world.AddFading(show, "Subtitles", new Rect(100, 450, 600, 100), fadeSpeed, (label, new Rect(10, 10, 580, 80)));
        menu.appearType = AppearType.WhenSpeechPlays;
        menu.oneMenuPerSpeech = onePerLine;
        return menu;
    }

    /// <summary>
    /// The text shown lives in the canvas text component or, for a drawn menu, in the label's
    /// computed string.
    /// </summary>
    private static string Shown(Menu menu) =>
        menu.IsCanvasUI ? ((MenuLabel)menu.elements[0]).uiText!.Value : ((MenuLabel)menu.elements[0]).newLabel;

    private static Dialog Dialog => VuvuVevaraz.dialog!;

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASubtitleMenuShowsTheLatestLine(MenuShow show)
    {
        AddSubtitles(show, onePerLine: false);
        _world.Start();
        Menu subtitles = MenuWorld.Live("Subtitles");
        Assert.False(subtitles.IsEnabled());

        Dialog.speechList.Add(new Speech(null, "Who goes there?"));
        _world.Step();
        Assert.True(subtitles.IsOn());
        Assert.Equal("Who goes there?", Shown(subtitles));
        // The first line is still in the list, so this shows that the newest one takes over the
        // shared menu.
        Dialog.speechList.Add(new Speech(null, "Only the wind."));
        _world.Step();
        Assert.Equal("Only the wind.", Shown(subtitles));

        Dialog.speechList.Clear();
        _world.Step();
        Assert.False(subtitles.IsEnabled());
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASubtitleMenuFadingOutAfterItsLineKeepsShowingTheLine(MenuShow show)
    {
        AddSubtitles(show, onePerLine: false, fadeSpeed: 0.1f);
        _world.Start();
        Menu subtitles = MenuWorld.Live("Subtitles");
        Dialog.StartDialog(null, "Who goes there?");
        // A step lasts 0.02 seconds, so seven make 0.14 and outlast the fade-in of 0.1.
        _world.Step(7);
        Assert.True(subtitles.IsOn());

        Dialog.speechList.Clear();
        // Four steps are 0.08 seconds, short of the 0.1 second fade, so the menu is still fading
        // in each round and its line must not go blank though the speech is gone.
        for (int frame = 0; frame < 4; frame++)
        {
            _world.Step();
            Assert.True(subtitles.IsFadingOut());
            Assert.Equal("Who goes there?", Shown(subtitles));
        }
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void OneMenuPerLineGivesEachLineItsOwnCopyWhichIsDestroyedOnceItHasFadedOut(MenuShow show)
    {
        AddSubtitles(show, onePerLine: true, fadeSpeed: 0.2f);
        _world.Start();
        var first = new Speech(null, "Left line");
        var second = new Speech(null, "Right line");

        MenuWorld.Engine.AssignSpeechToMenu(first);
        MenuWorld.Engine.AssignSpeechToMenu(second);
        _world.Step(12);
        // Copied into a list of its own, because the engine removes entries from its collection
        // while the test still needs the ended copy.
        List<Menu> copies = MenuWorld.Engine.dupSpeechMenus.ToList();
        Assert.Equal(["Left line", "Right line"], copies.Select(Shown));
        Assert.All(copies, c => Assert.True(c.IsOn()));
        // The authored menu serves as the pattern for the copies and stays off itself.
        Assert.False(MenuWorld.Live("Subtitles").IsEnabled());
        // Taken while the copy is alive, so that its destruction can be checked afterwards.
        Canvas? firstCanvas = copies[0].runtimeCanvas;

        MenuWorld.Engine.RemoveSpeechFromMenu(first);
        // Three steps are 0.06 of the 0.2 second fade, so the copy is still going; the twelve
        // below bring it to 0.3, past the end.
        _world.Step(3);
        Assert.True(copies[0].IsFadingOut());
        _world.Step(12);

        Assert.Equal([copies[1]], MenuWorld.Engine.dupSpeechMenus);
        Assert.False(copies[0].Exists());
        if (show == MenuShow.Canvas)
            Assert.False(firstCanvas.Exists());
    }

    [Fact]
    public void ACopyWhoseLineEndsDuringAPauseStaysUntilTheGameGoesOn()
    {
        AddSubtitles(MenuShow.Drawn, onePerLine: true);
        _world.Start();
        var line = new Speech(null, "Hold on");
        MenuWorld.Engine.AssignSpeechToMenu(line);
        _world.Step();

        VuvuVevaraz.stateHandler!.EnforcePauseMode = true;
        // The line ends while the game is paused, and no fade is set, so it is the pause alone
        // that keeps the copy in place.
        MenuWorld.Engine.RemoveSpeechFromMenu(line);
        _world.Step(5);
        Assert.Single(MenuWorld.Engine.dupSpeechMenus);

        VuvuVevaraz.stateHandler.EnforcePauseMode = false;
        _world.Step();
        Assert.Empty(MenuWorld.Engine.dupSpeechMenus);
    }

    /// <summary>
    /// With the option off, a line that has audio is hidden unless the menu forces subtitles, while
    /// a line without audio is shown because its text is the only way to follow it.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(false, false, true)]
    public void WithSubtitlesOffOnlyAForcedMenuOrALineWithoutAudioShows(bool forceSubtitles, bool lineHasAudio, bool shows)
    {
        AddSubtitles(MenuShow.Drawn, onePerLine: false).forceSubtitles = forceSubtitles;
        // The options are static, so they are put back to null in the finally block to keep later
        // tests from running with subtitles off.
        Options.optionsData = new OptionsData { showSubtitles = false };
        try
        {
            _world.Start();
            Dialog.speechList.Add(new Speech(null, "Psst") { hasAudio = lineHasAudio });
            _world.Step();

            Assert.Equal(shows, MenuWorld.Live("Subtitles").IsOn());
        }
        finally
        {
            Options.optionsData = null;
        }
    }

    [Fact]
    public void ForcingBackgroundSubtitlesOffLeavesTheMenusOfBlockingLinesOn()
    {
        AddSubtitles(MenuShow.Drawn, onePerLine: true);
        _world.Start();
        MenuWorld.Engine.AssignSpeechToMenu(new Speech(null, "Main line"));
        MenuWorld.Engine.AssignSpeechToMenu(new Speech(null, "Murmur", isBackground: true));
        _world.Step();

        MenuWorld.Engine.ForceOffSubtitles(SpeechMenuLimit.BackgroundOnly);

        // The copies stand in the order the lines were assigned: the blocking line's stays on, the
        // background line's goes off.
        Assert.Equal([true, false], MenuWorld.Engine.dupSpeechMenus.Select(m => m.IsOn()));
    }

    /// <summary>
    /// Names are parted by semicolons and compared whole and with their case, so "Ca", "Cats" and
    /// "cat" all miss "Cat". An empty list matches no speaker, and a trailing semicolon does no
    /// harm.
    /// </summary>
    [Theory]
    [InlineData(SpeechMenuType.SpecificCharactersOnly, "Guide;Cat", true)]
    [InlineData(SpeechMenuType.SpecificCharactersOnly, "Cat", true)]
    [InlineData(SpeechMenuType.SpecificCharactersOnly, "Ca;Cats;cat", false)]
    [InlineData(SpeechMenuType.SpecificCharactersOnly, "", false)]
    [InlineData(SpeechMenuType.AllExceptSpecificCharacters, "Guide;Cat;", false)]
    [InlineData(SpeechMenuType.AllExceptSpecificCharacters, "Guide", true)]
    public void ASpeakerLimitedMenuMatchesTheSpeakersWholeNameAmongItsList(SpeechMenuType type, string list, bool shows)
    {
        // The speaker's name comes from the scene object, and the condition is asked directly,
        // without a menu or a started world.
        NPC cat = new SceneObject("Cat").AddComponent<NPC>();

        Assert.Equal(shows, new Speech(cat, "Mrrp.").HasConditions(SpeechMenuLimit.All, type, list));
    }
}
