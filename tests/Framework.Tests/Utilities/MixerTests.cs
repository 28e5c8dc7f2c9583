using Stage;

namespace Tale.Tests.Utilities;

public sealed class MixerTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly AudioMixer _mixer = new();
    private readonly AudioMixerGroup _music, _sfx;

    public MixerTests()
    {
        _music = _mixer.AddGroup("Music", volumeParameter: "MusicVolume");
        _sfx = _mixer.AddGroup("SFX", volumeParameter: "SFXVolume");
        _world.Settings.volumeControl = VolumeControl.AudioMixerGroups;
        _world.Settings.musicMixerGroup = _music;
        _world.Settings.sfxMixerGroup = _sfx;
        VuvuVevaraz.settingsManager = _world.Settings;
    }

    public void Dispose() => _world.Dispose();

    private static AudioSource Source() => new SceneObject("Radio").AddComponent<AudioSource>();

    [Theory]
    [InlineData(SoundType.Music, "Music")]
    [InlineData(SoundType.SFX, "SFX")]
    [InlineData(SoundType.Other, null)]
    public void SourcesAreRoutedToTheGroupOfTheirKind(SoundType type, string? group)
    {
        AudioSource source = Source();

        TaleGame.AssignMixerGroup(source, type);

        Assert.Equal(group, source.OutputAudioMixerGroup?.Name);
        Assert.Empty(_world.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AnUnsetGroupIsReportedAndARoutedSourceOrAnotherControlIsLeftAlone()
    {
        AudioSource source = Source();
        TaleGame.AssignMixerGroup(source, SoundType.Speech);
        Assert.Null(source.OutputAudioMixerGroup);
        Assert.Equal(["Cannot assign Radio a speech AudioMixerGroup!"], _world.Messages(LogLevel.Warning));

        source.OutputAudioMixerGroup = _sfx;
        TaleGame.AssignMixerGroup(source, SoundType.Music);
        Assert.Same(_sfx, source.OutputAudioMixerGroup);

        _world.Settings.volumeControl = VolumeControl.AudioSources;
        AudioSource other = Source();
        TaleGame.AssignMixerGroup(other, SoundType.Music);
        Assert.Null(other.OutputAudioMixerGroup);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void VolumesAreSetInDecibels(float volume, float decibels)
    {
        TaleGame.SetMixerVolume(_music, "MusicVolume", volume);

        Assert.True(_mixer.GetFloat("MusicVolume", out float value));
        Assert.Equal(decibels, value, 0.001f);
    }
}
