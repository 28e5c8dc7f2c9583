namespace Tale.Tests.SpeechLines;

public sealed class SpeechTokenTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Dialog Dialog => SpeechWorld.Dialog;

    [Theory]
    [InlineData("Listen[wait] now.", "Listen", "Listen now.")]
    [InlineData("Hold on[continue] a[hold] moment.", "Hold on a moment.", "Hold on a moment.")]
    [InlineData("[expression:Angry]Begone!", "[expression:Angry]Begone!", "[expression:Angry]Begone!")]
    [InlineData("Open [wait:oops]sesame", "Open ", "Open sesame")]
    public void TokensAreTakenOutOfTheTextAndTheTextShowsUpToTheFirstPause(string text, string firstShown, string plain)
    {
        _world.Start();
        Speech line = Dialog.StartDialog(null, text)!;

        Assert.Equal(firstShown, line.displayText);
        Assert.Equal(plain, line.FullText);
    }

    [Fact]
    public void AnExpressionTokenOfASpeakerIsTakenOutAndAnUnknownOneToo()
    {
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        guard.expressions.Add(new Expression { ID = 2, label = "Angry" });

        Assert.Equal("Begone!", Dialog.StartDialog(guard, "[expression:Angry]Begone!")!.FullText);
        Assert.Equal("Now.", Dialog.StartDialog(guard, "[expression:Sulky]Now.")!.FullText);
    }

    [Theory]
    [InlineData("ab[continue]cdefgh[hold]ij", 2.5f, true)]
    [InlineData("abcdefgh[hold]ij", 2.5f, false)]
    [InlineData("abcdefgh[hold]ij", 8.5f, true)]
    public void AHoldAfterAContinueKeepsTheContinuePointOfTheContinue(string text, float seconds, bool pending)
    {
        _world.Settings.screenTimeFactor = 1f;
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = Dialog.StartDialog(null, text)!;

        _world.Step((int)(seconds / SpeechWorld.Frame));

        Assert.Equal(pending ? ContinueState.Pending : ContinueState.None, line.continueState);
        Assert.True(line.HoldsForever);
    }

    [Fact]
    public void EventTokensRaiseTheirValueAndAreReplacedByTheAnswer()
    {
        var raised = new List<(string Key, string Value)>();
        Delegate_SpeechTokenAlt onToken = (_, key, value) => raised.Add((key, value));
        Delegate_OnRequestSpeechTokenReplacement replace = (_, key, value) => value == "bell" ? "*ding*" : "";
        EventManager.OnSpeechToken_Alt += onToken;
        EventManager.OnRequestSpeechTokenReplacement += replace;
        try
        {
            _world.Start();
            Dialog.SpeechEventTokenKeys = ["sfx"];
            Speech line = Dialog.StartDialog(null, "A [sfx:bell] and [sfx:] then [sfx:gong]quiet.")!;
            _world.Step(200);

            Assert.Equal("A *ding* and  then quiet.", line.FullText);
            Assert.Equal([("sfx", "bell"), ("sfx", "gong")], raised);
        }
        finally
        {
            EventManager.OnSpeechToken_Alt -= onToken;
            EventManager.OnRequestSpeechTokenReplacement -= replace;
        }
    }

    [Fact]
    public void AnAnswerIsNotReadForTokensAgainSoAnAnswerThatGivesTheTokenBackCannotLoop()
    {
        int asked = 0;
        // Gives the token back as it stands; stops after a few answers so that a parser that reads it again still ends.
        Delegate_OnRequestSpeechTokenReplacement keep = (_, key, value) => ++asked < 5 ? "[" + key + ":" + value + "]" : "";
        EventManager.OnRequestSpeechTokenReplacement += keep;
        try
        {
            _world.Start();
            Dialog.SpeechEventTokenKeys = ["sfx"];
            Speech line = Dialog.StartDialog(null, "A [sfx:bell] and [wait:1]then[continue].")!;

            Assert.Equal("A [sfx:bell] and then.", line.FullText);
            Assert.Equal(1, asked);
        }
        finally
        {
            EventManager.OnRequestSpeechTokenReplacement -= keep;
        }
    }

    [Theory]
    [InlineData(false, "<b><i>abcd</i></b>")]
    [InlineData(true, "<b><i>efghij</i></b>")]
    public void NestedTagsOfAPartlyShownLineCloseInsideOut(bool rightToLeft, string shown)
    {
        _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 112.5f;
        _world.Settings.languages.AddRange(["English", "Hebrew"]);
        _world.Settings.languageIsRightToLeft.AddRange([false, true]);
        _world.Start();
        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData { language = rightToLeft ? 1 : 0 };
        Speech line = Dialog.StartDialog(null, "<b><i>abcdefghij</i></b>")!;

        _world.Step(rightToLeft ? 5 : 4);

        Assert.Equal(shown, line.displayText);
    }

    [Fact]
    public void AScrollingLineKeepsItsRichTextTagsBalancedWhilePartlyShown()
    {
        _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 75f;
        _world.Start();
        Speech line = Dialog.StartDialog(null, "<b>Hi</b> there")!;

        _world.Step(2);

        Assert.Equal("Hi there", line.FullText);
        Assert.Equal("<b>H</b>", line.displayText);
        _world.Step(20);
        Assert.Equal("<b>Hi</b> there", line.displayText);
    }
}
