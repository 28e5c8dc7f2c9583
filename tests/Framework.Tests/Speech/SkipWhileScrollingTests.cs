namespace Tale.Tests.SpeechLines;

/// <summary>What a skip does to a line that is still scrolling, by the settings' choice.</summary>
public sealed class SkipWhileScrollingTests : IDisposable
{
    private const string Line = "One [sfx:a]two [wait]three [sfx:b]four.";

    private readonly SpeechWorld _world = new();
    private readonly List<string> _raised = new();
    private readonly Delegate_SpeechTokenAlt _onToken;

    public SkipWhileScrollingTests()
    {
        _onToken = (_, _, value) => _raised.Add(value);
        EventManager.OnSpeechToken_Alt += _onToken;
    }

    public void Dispose()
    {
        EventManager.OnSpeechToken_Alt -= _onToken;
        _world.Dispose();
    }

    private Speech ScrollingLine(IfSkipWhileScrolling ifSkip, bool displayForever)
    {
        _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 10f;
        _world.Settings.allowSpeechSkipping = true;
        _world.Settings.displayForever = displayForever;
        _world.Settings.ifSkipWhileScrolling = ifSkip;
        _world.Start();
        SpeechWorld.Dialog.SpeechEventTokenKeys = ["sfx"];
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = SpeechWorld.Dialog.StartDialog(null, Line)!;
        _world.Step(2);
        return line;
    }

    [Theory]
    [InlineData(IfSkipWhileScrolling.DisplayFullText, true, true, "One two ", new[] { "a" })]
    [InlineData(IfSkipWhileScrolling.SkipToNextWaitToken, true, false, "One ", new[] { "a" })]
    [InlineData(IfSkipWhileScrolling.EndLine, false, false, "", new string[0])]
    [InlineData(IfSkipWhileScrolling.DoNothing, true, false, "", new string[0])]
    public void ASkipOfALineThatEndsByItself(IfSkipWhileScrolling ifSkip, bool alive, bool paused, string shown, string[] raised)
    {
        Speech line = ScrollingLine(ifSkip, displayForever: false);
        string before = line.displayText;

        _world.Click();

        Assert.Equal(alive, SpeechWorld.Dialog.speechList.Contains(line));
        Assert.Equal(paused, line.IsPaused());
        if (alive)
            Assert.Equal(shown.Length > 0 ? shown : before, line.displayText);
        Assert.Equal(raised, _raised);
    }

    [Fact]
    public void DoNothingEndsTheLineOnASkipOnceItHasScrolled()
    {
        _world.Settings.screenTimeFactor = 100f;
        Speech line = ScrollingLine(IfSkipWhileScrolling.DoNothing, displayForever: false);
        _world.Step(1000);
        Assert.True(line.IsPaused());
        _world.Click();
        _world.Step(300);
        Assert.False(line.IsScrolling());
        Assert.Contains(line, SpeechWorld.Dialog.speechList);

        _world.Click();

        Assert.DoesNotContain(line, SpeechWorld.Dialog.speechList);
    }

    [Theory]
    [InlineData(IfSkipWhileScrolling.DisplayFullText, false, "One two three four.", new[] { "a", "b" })]
    [InlineData(IfSkipWhileScrolling.SkipToNextWaitToken, true, "One ", new[] { "a" })]
    [InlineData(IfSkipWhileScrolling.DoNothing, true, "", new string[0])]
    public void ASkipOfALineThatStaysOnScreenInACutscene(IfSkipWhileScrolling ifSkip, bool scrolling, string shown, string[] raised)
    {
        Speech line = ScrollingLine(ifSkip, displayForever: true);
        string before = line.displayText;

        _world.Click();

        Assert.Contains(line, SpeechWorld.Dialog.speechList);
        Assert.Equal(scrolling, line.IsScrolling());
        Assert.Equal(shown.Length > 0 ? shown : before, line.displayText);
        Assert.Equal(raised, _raised);
    }

    [Fact]
    public void EndLineEndsALineThatStaysOnScreenWhileItScrolls()
    {
        Speech line = ScrollingLine(IfSkipWhileScrolling.EndLine, displayForever: true);

        _world.Click();

        Assert.DoesNotContain(line, SpeechWorld.Dialog.speechList);
    }
}
