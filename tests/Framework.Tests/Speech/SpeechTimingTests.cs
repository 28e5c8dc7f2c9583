namespace Tale.Tests.SpeechLines;

public sealed class SpeechTimingTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static Dialog Dialog => SpeechWorld.Dialog;

    [Fact]
    public void AFortyCharacterLineWithATwoSecondWaitShowsForItsReadingTimeLessTheWaitPlusThePause()
    {
        _world.Start();
        const string First = "Twenty characters, a", Second = "nd twenty more words.";
        Speech line = Dialog.StartDialog(null, First + "[wait:2]" + Second[..20])!;

        Assert.Equal(First, line.displayText);
        float seconds = _world.SecondsUntilEnded(line);

        // (40 - 2) x 0.1 s of reading, and the 2 s pause on top.
        Assert.InRange(seconds, 5.8f - 0.05f, 5.8f + 0.05f);
    }

    [Theory]
    [InlineData("[wait:1][continue]", 0.1f)]
    [InlineData("Hello", 0.5f)]
    public void DisplayTimeFollowsThePlainTextAndIsNeverBelowATenth(string text, float expected)
    {
        _world.Start();
        Speech line = Dialog.StartDialog(null, text)!;
        float pause = text.Contains("[wait:1]") ? 1f : 0f;

        Assert.InRange(_world.SecondsUntilEnded(line) - pause, expected - 0.03f, expected + 0.03f);
    }

    [Fact]
    public void AWaitTokenPausesUntilTheLineIsSkippedEvenWhenSkippingIsOff()
    {
        _world.Settings.allowSpeechSkipping = false;
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = Dialog.StartDialog(null, "Wait for[wait] it.")!;

        _world.Step(500);
        Assert.True(line.IsPaused());
        Assert.Equal("Wait for", line.displayText);

        _world.Click();
        Assert.False(line.IsPaused());
        Assert.Equal("Wait for it.", line.displayText);
    }

    [Fact]
    public void AHeldLineNeverEndsByItselfAndCannotBeSkippedOnceShown()
    {
        _world.Settings.allowSpeechSkipping = true;
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = Dialog.StartDialog(null, "Stay with me.[hold]")!;

        _world.Step(500);
        _world.Click();
        _world.Step(10);

        Assert.Contains(line, Dialog.speechList);
        Assert.Equal(ContinueState.Pending, line.continueState);
    }

    [Fact]
    public void ASkippedForegroundLineEndsInACutscene()
    {
        _world.Settings.allowSpeechSkipping = true;
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = Dialog.StartDialog(null, "A long line that would take a good while to read.")!;

        _world.Step();
        _world.Click();
        _world.Step();

        Assert.DoesNotContain(line, Dialog.speechList);
    }

    [Fact]
    public void ALineWithAudioSyncedToItLastsAsLongAsTheAudio()
    {
        _world.Settings.syncSubtitlesToAudio = true;
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        Speech line = Dialog.StartDialog(guard, "Halt.", audioOverride: SpeechWorld.Clip(2f))!;

        Assert.True(line.hasAudio);
        Assert.InRange(_world.SecondsUntilEnded(line), 2f, 2f + 0.15f);
    }

    [Fact]
    public void ALineWithAudioNotSyncedStaysFiveScreenTimeFactorsAfterTheAudio()
    {
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        Speech line = Dialog.StartDialog(guard, "Halt.", audioOverride: SpeechWorld.Clip(1f))!;

        Assert.InRange(_world.SecondsUntilEnded(line), 1.5f - 0.05f, 1.5f + 0.1f);
    }

    [Fact]
    public void AScrollingLineRevealsItsTextAndRightToLeftRevealsFromTheEnd()
    {
        _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 112.5f;
        _world.Settings.languages.AddRange(["English", "Hebrew"]);
        _world.Settings.languageIsRightToLeft.AddRange([false, true]);
        _world.Start();
        Speech line = Dialog.StartDialog(null, "abcdefghij")!;
        _world.Step(4);
        Assert.Equal("abcd", line.displayText);
        Dialog.KillDialog(line);

        VuvuVevaraz.runtimeLanguages!.TransferFromManager();
        Options.optionsData = new OptionsData { language = 1 };
        line = Dialog.StartDialog(null, "abcdefghij")!;
        _world.Step(4);
        Assert.Equal("fghij", line.displayText);
    }
}
