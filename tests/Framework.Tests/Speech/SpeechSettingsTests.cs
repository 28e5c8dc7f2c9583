using Stage;

namespace Tale.Tests.SpeechLines;

/// <summary>Speech settings that shape how long a line shows, how its speaker animates and whose audio gives way.</summary>
public sealed class SpeechSettingsTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, 0.5f, 0.8f)]
    [InlineData(true, 4f, 4.3f)]
    public void AScrollingLineShowsForFiveScreenTimeFactorsOrForItsLength(bool scrollingTextFactorsLength, float atLeast, float atMost)
    {
        _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 1000f;
        _world.Settings.screenTimeFactor = 0.1f;
        _world.Settings.scrollingTextFactorsLength = scrollingTextFactorsLength;
        _world.Start();

        Speech line = SpeechWorld.Dialog.StartDialog(null, "Forty characters of plain text, counted.")!;

        Assert.InRange(_world.SecondsUntilEnded(line), atLeast, atMost);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALineThatStaysOnScreenKeepsItsSpeakerTalkingOnlyWhenAnimationPlaysForEver(bool playAnimationForever)
    {
        _world.Settings.displayForever = true;
        _world.Settings.playAnimationForever = playAnimationForever;
        NPC guard = null!;
        _world.Start(() => guard = SpeechWorld.Speaker("Guard"));
        VuvuVevaraz.stateHandler!.EnforceCutsceneMode = true;

        Speech line = SpeechWorld.Dialog.StartDialog(guard, "Hi.")!;
        _world.Step(100);

        Assert.Contains(line, SpeechWorld.Dialog.speechList);
        Assert.Equal(playAnimationForever, guard.isTalking);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void NewSpeechAudioStopsTheAudioOfOtherBackgroundSpeakersWhenRelegated(bool relegate, bool firstStillPlays)
    {
        _world.Settings.relegateBackgroundSpeechAudio = relegate;
        NPC guard = null!, smith = null!;
        _world.Start(() => (guard, smith) = (SpeechWorld.Speaker("Guard"), SpeechWorld.Speaker("Smith")));

        SpeechWorld.Dialog.StartDialog(guard, "First.", audioOverride: SpeechWorld.Clip(5f));
        _world.Step();
        SpeechWorld.Dialog.StartDialog(smith, "Second.", audioOverride: SpeechWorld.Clip(5f));

        Assert.Equal(firstStillPlays, guard.GetComponent<AudioSource>()!.IsPlaying);
        Assert.True(smith.GetComponent<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData(true, "Bonjour.")]
    [InlineData(false, "Hello.")]
    public void OnlyTextTypesTheSettingsTranslateAreTranslated(bool hotspotsTranslated, string expected)
    {
        _world.Settings.languages.AddRange(["English", "French"]);
        _world.Settings.lines.Add(new SpeechLine { lineID = 4, text = "Hello.", textType = Tale_TextType.Hotspot, translationText = ["Bonjour."] });
        if (!hotspotsTranslated)
            _world.Settings.translatableTextTypes &= ~(Tale_TextTypeFlags)(1 << (int)Tale_TextType.Hotspot);
        _world.Start();

        Assert.Equal(expected, VuvuVevaraz.runtimeLanguages!.GetTranslation("Hello.", 4, 1, Tale_TextType.Hotspot));
        Assert.Equal(expected, VuvuVevaraz.runtimeLanguages.GetTranslation("Hello.", 4, 1));
    }
}
