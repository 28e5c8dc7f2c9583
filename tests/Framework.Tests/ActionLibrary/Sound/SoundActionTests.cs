using Stage;
using Tale.Tests.Actions;
using static Tale.Tests.Actions.ListScene;

namespace Tale.Tests.ActionLibrary;

public sealed class SoundActionTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private static AudioClip Clip(float seconds) => new("tone", 1000, 1, new float[(int)(seconds * 1000)]);

    private static Sound AddSound(string name, SoundType type, float clipSeconds)
    {
        var holder = new SceneObject(name);
        holder.AddComponent<AudioSource>().Clip = Clip(clipSeconds);
        Sound sound = holder.AddComponent<Sound>();
        sound.soundType = type;
        return sound;
    }

    [Theory]
    [InlineData(false, 9, 13)]
    [InlineData(true, 0, 1)]
    public void AWaitingPlayOfAnEndingSoundWaitsForItButALoopingOneDoesNot(bool loop, int stillWaiting, int done)
    {
        Sound bell = AddSound("Bell", SoundType.SFX, 1f);
        Cutscene list = Add<Cutscene>("List", ActionSound.CreateNew_Play(bell, null, doLoop: loop, waitUntilFinish: true), Count("after"));

        list.Interact();
        if (stillWaiting > 0)
        {
            _scene.Step(stillWaiting);
            Assert.Empty(Runs);
        }
        _scene.Step(done - stillWaiting);
        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void PlayingMusicFadesOutTheOtherMusicButLeavesOneAlreadyFading()
    {
        Sound first = AddSound("First", SoundType.Music, 30f), second = AddSound("Second", SoundType.Music, 30f), fading = AddSound("Fading", SoundType.Music, 30f);
        first.Play(true);
        fading.Play(true);
        fading.FadeOut(5f);
        Cutscene list = Add<Cutscene>("List", ActionSound.CreateNew_Play(second, null, doLoop: true));

        list.Interact();
        _scene.Step(2);

        Assert.False(first.AudioSource!.IsPlaying);
        Assert.True(fading.AudioSource!.IsPlaying);
        Assert.True(second.AudioSource!.IsPlaying);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void IgnoreIfPlayingLeavesTheSameClipButPlaysADifferentOne(bool sameClip, bool restarted)
    {
        Sound radio = AddSound("Radio", SoundType.SFX, 30f);
        radio.Play(true);
        _scene.Step(5);
        AudioClip clip = sameClip ? radio.AudioSource!.Clip! : Clip(30f);
        ActionSound play = ActionSound.CreateNew_Play(radio, clip, doLoop: true, ignoreIfAlreadyPlaying: true);

        Add<Cutscene>("List", play).Interact();

        Assert.Equal(restarted, radio.AudioSource!.TimeSamples == 0);
    }

    [Fact]
    public void SkippingAMusicPlayStartsTheTrackAtOnceWithoutAFade()
    {
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 4, audioClip = Clip(30f) });
        Cutscene list = Add<Cutscene>("List", ActionMusic.CreateNew_Play(4, transitionTime: 3f, waitUntilFinish: true), Count("after"));

        list.Skip();
        _scene.Step();

        Music music = VuvuVevaraz.stateHandler!.GetMusicEngine();
        Assert.Equal(4, music.GetCurrentTrackID());
        Assert.Equal(music.MaxVolume, music.AudioSource!.Volume, 2);
    }

    [Fact]
    public void AMusicActionWaitsForTheFadeButNotForAQueuedTrack()
    {
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 1, audioClip = Clip(30f) });
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = 2, audioClip = Clip(30f) });
        Cutscene list = Add<Cutscene>("List", ActionMusic.CreateNew_Play(1, transitionTime: 1f, waitUntilFinish: true),
            ActionMusic.CreateNew_Play(2, addToQueue: true, transitionTime: 1f, waitUntilFinish: true), Count("after"));

        list.Interact();
        _scene.Step(8);
        Assert.Empty(Runs);
        _scene.Step(4);

        Assert.Equal(["run after"], Runs);
    }

    [Fact]
    public void AVolumeChangeWaitsItsTimeAndAOneShotPlaysThroughATemporarySource()
    {
        Sound wind = AddSound("Wind", SoundType.SFX, 30f);
        AudioClip knock = Clip(0.5f);
        Cutscene list = Add<Cutscene>("List", ActionVolume.CreateNew(wind, 0.25f, 1f, waitUntilFinish: true), ActionSoundShot.CreateNew(knock), Count("after"));

        list.Interact();
        _scene.Step(12);

        Assert.Equal(0.25f, wind.relativeVolume, 3);
        Assert.Equal(["run after"], Runs);
    }
}
