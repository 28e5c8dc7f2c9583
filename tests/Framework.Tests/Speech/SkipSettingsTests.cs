namespace Tale.Tests.SpeechLines;

/// <summary>The speech settings that decide whether a click skips a line.</summary>
public sealed class SkipSettingsTests : IDisposable
{
    private const string Line = "A long line that would take a good while to read.";

    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private bool SkippedByAClick(bool inCutscene)
    {
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = inCutscene;
        Speech line = SpeechWorld.Dialog.StartDialog(null, Line)!;
        _world.Step();
        _world.Click();
        return !SpeechWorld.Dialog.speechList.Contains(line);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ABackgroundLineIsSkippedInGameplayOnlyWhenBothSkipSettingsAllowIt(bool allowSpeechSkipping, bool allowGameplaySpeechSkipping, bool skipped)
    {
        _world.Settings.allowSpeechSkipping = allowSpeechSkipping;
        _world.Settings.allowGameplaySpeechSkipping = allowGameplaySpeechSkipping;

        Assert.Equal(skipped, SkippedByAClick(inCutscene: false));
    }

    [Theory]
    [InlineData(true, 0f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 1f, false)]
    public void AClickSkipsALineOnlyWhenClicksMaySkipAndTheThresholdHasPassed(bool canSkipWithMouseClicks, float skipThresholdTime, bool skipped)
    {
        _world.Settings.allowSpeechSkipping = true;
        _world.Settings.canSkipWithMouseClicks = canSkipWithMouseClicks;
        _world.Settings.skipThresholdTime = skipThresholdTime;

        Assert.Equal(skipped, SkippedByAClick(inCutscene: true));
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void ALineThatStaysOnScreenIsNotSkippedOutsideACutsceneButWarns(bool displayForever, bool displayNarrationForever, bool skipped)
    {
        _world.Settings.allowSpeechSkipping = _world.Settings.allowGameplaySpeechSkipping = true;
        _world.Settings.displayForever = displayForever;
        _world.Settings.displayNarrationForever = displayNarrationForever;
        _world.Start();
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;
        Speech line = SpeechWorld.Dialog.StartDialog(null, Line)!;
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = false;
        _world.Step();
        _world.Click();

        Assert.Equal(skipped, !SpeechWorld.Dialog.speechList.Contains(line));
        Assert.Equal(!skipped, _world.Warnings.Any(w => w.StartsWith("Cannot skip the line " + Line + " because it is not background speech", StringComparison.Ordinal)));
    }
}
