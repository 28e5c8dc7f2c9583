using Stage;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Characters;

/// <summary>The voice volume of a character and the absent facial-animation kit it would stop.</summary>
public sealed class CharSpeechTests : IDisposable
{
    private readonly SpeechWorld _world = new();

    public void Dispose() => _world.Dispose();

    private NPC Voiced(bool ownSound, bool mixerGroups)
    {
        _world.World.References.settingsManager!.volumeControl = mixerGroups ? VolumeControl.AudioMixerGroups : VolumeControl.AudioSources;
        NPC guard = null!;
        _world.Start(() =>
        {
            var voice = new SceneObject("Guard");
            voice.AddComponent<AudioSource>().PlayOnStart = false;
            if (ownSound)
            {
                Sound sound = voice.AddComponent<Sound>();
                (sound.soundType, sound.relativeVolume) = (SoundType.Other, 0.3f);
            }
            guard = voice.AddComponent<NPC>();
        });
        return guard;
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void ACharactersOwnSoundTakesTheVoiceVolumeAsItsRelativeVolumeWhichMixerGroupsKeepAtOne(bool mixerGroups, float relative)
    {
        NPC guard = Voiced(ownSound: true, mixerGroups);

        guard.SetSpeechVolume(0.5f);

        Assert.Equal(relative, guard.speechSound!.relativeVolume);
        Assert.Equal(relative, guard.speechSound.MaxVolume, 4);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 1f)]
    public void WithoutASoundTheVoicesSourceTakesTheVolumeUnlessMixerGroupsControlIt(bool mixerGroups, float volume)
    {
        NPC guard = Voiced(ownSound: false, mixerGroups);

        guard.SetSpeechVolume(0.5f);

        Assert.Equal(volume, guard.speechAudioSource!.Volume);
    }

    [Fact]
    public void TheFacialAnimationKitIsAbsentAndPlayingThroughItOnlyWarns()
    {
        NPC guard = Voiced(ownSound: false, mixerGroups: false);

        FacialAnimKitIntegration.Play(guard);

        Assert.False(FacialAnimKitIntegration.IsDefinePresent);
        Assert.Single(_world.Warnings, w => w.Contains("build symbol is not declared", StringComparison.Ordinal));
    }
}
