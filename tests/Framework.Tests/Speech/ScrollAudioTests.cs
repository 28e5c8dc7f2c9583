using Stage;

namespace Tale.Tests.SpeechLines;

/// <summary>The text-scroll sound: where it plays and whether a new one waits for the last.</summary>
public sealed class ScrollAudioTests : IDisposable
{
    private readonly SpeechWorld _world = new();
    private AudioSource _default = null!;
    private NPC _guard = null!;

    public ScrollAudioTests()
    {
        _world.Settings.scrollSubtitles = _world.Settings.scrollNarration = true;
        _world.Settings.textScrollSpeed = 50f;
        _world.Settings.textScrollCLip = _world.Settings.narrationTextScrollCLip = SpeechWorld.Clip(1f);
    }

    public void Dispose() => _world.Dispose();

    private void Start() => _world.Start(() =>
    {
        var sound = new SceneObject("Default sound");
        _default = sound.AddComponent<AudioSource>();
        _default.PlayOnStart = false;
        VuvuVevaraz.sceneSettings!.defaultSound = sound.AddComponent<Sound>();
        _guard = SpeechWorld.Speaker("Guard");
    });

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 1)]
    public void EveryCharacterPlaysItsOwnScrollSoundOnlyWhenTheSettingsSaySo(bool everyCharacter, int atLeast)
    {
        _world.Settings.playScrollAudioEveryCharacter = everyCharacter;
        Start();

        SpeechWorld.Dialog.StartDialog(null, "A line long enough to scroll a while.");
        _world.Step(20);

        Assert.InRange(_default.OneShotCount, atLeast, everyCharacter ? 100 : 1);
    }

    [Theory]
    [InlineData(SpeechScrollAudioSource.SFX, false)]
    [InlineData(SpeechScrollAudioSource.Speech, true)]
    public void AScrollSoundPlaysFromTheDefaultSoundOrTheSpeakersSpeechSource(SpeechScrollAudioSource from, bool fromSpeaker)
    {
        _world.Settings.speechScrollAudioSource = from;
        Start();

        SpeechWorld.Dialog.StartDialog(_guard, "A line long enough to scroll a while.");
        _world.Step(20);

        Assert.Equal(fromSpeaker, _guard.GetComponent<AudioSource>()!.OneShotCount > 0);
        Assert.Equal(!fromSpeaker, _default.OneShotCount > 0);
    }
}
