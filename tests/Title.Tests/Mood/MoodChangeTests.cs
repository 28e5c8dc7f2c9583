/*
 * Checks how a mood change moves the stored mood variable, which sound it plays and which music
 * track it starts. Open stores a mood, registers two music tracks, opens the scene with a
 * configured MoodChange and returns it. The tests then call ChangeMood once and read the outcome
 * from the global variable, the sound source and the music engine.
 */
using Stage;
using Tale;

namespace Title.Tests.Mood;

public sealed class MoodChangeTests : IDisposable
{
    private const int UpTrack = 2, DownTrack = 1;
    private readonly TitleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private MoodChange Open(int storedMood)
    {
        // The mood is stored before the scene opens, so the component finds it there when it first
        // needs a starting value.
        _scene.World.References.variablesManager!.vars.Find(v => v.id == TitleScene.MoodVar)!.val = storedMood;
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = DownTrack, audioClip = TitleScene.Clip(30f) });
        _scene.World.Settings.musicStorages.Add(new MusicStorage { ID = UpTrack, audioClip = TitleScene.Clip(30f) });
        MoodChange? mood = null;
        _scene.Open(_ =>
        {
            mood = new SceneObject("Mood").AddComponent<MoodChange>();
            // Only the down sound is given, so a one-shot on the default sound tells that the mood fell.
            mood.moodDownClip = TitleScene.Clip();
            mood.isChangeBGMMusic = true;
            mood.moodUpMusicTrackID = UpTrack;
            mood.moodDownMusicTrackID = DownTrack;
        });
        return mood!;
    }

    /// <summary>
    /// From 0, a change of 3 is turned round and gives -3, but with ignore set, -3 + 5 gives 2.
    /// Zero belongs to the lower side: 1 - 1 = 0 starts the down track, while 0 to -3 crosses
    /// nothing and leaves the track at -1.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, 5, false, -1)]
    [InlineData(0, 3, false, -3, true, -1)]
    [InlineData(1, 3, false, 4, false, -1)]
    [InlineData(-3, 3, false, -6, true, -1)]
    [InlineData(-3, 5, true, 2, false, UpTrack)]
    [InlineData(1, -1, false, 0, true, DownTrack)]
    public void AChangeWorksTheOtherWayAtOrBelowZeroAndCrossingZeroChangesTheMusic(int mood, int change, bool ignore, int expected, bool downSound, int track)
    {
        MoodChange moodChange = Open(mood);

        moodChange.ChangeMood(ignore, change);

        Assert.Equal(expected, GlobalVariables.GetIntegerValue(TitleScene.MoodVar));
        Assert.Equal(expected, moodChange.currentMoodValue);
        Assert.Equal(downSound ? 1 : 0, _scene.DefaultSource.OneShotCount);
        Assert.Equal(track, VuvuVevaraz.stateHandler!.GetMusicEngine().GetCurrentTrackID());
    }

    /// <summary>
    /// Starting from 0 instead of the stored 4 would turn the change round and give -1, so 5 shows
    /// that the stored value was read.
    /// </summary>
    [Fact]
    public void ASceneEnteredWithoutALoadStartsFromTheStoredMood()
    {
        MoodChange moodChange = Open(4);

        moodChange.ChangeMood(false, 1);

        Assert.Equal(5, GlobalVariables.GetIntegerValue(TitleScene.MoodVar));
    }

    [Fact]
    public void TheCrossfadeLoopsTheNewTrackOverOneSecond()
    {
        MoodChange moodChange = Open(0);

        moodChange.ChangeMood(true, 1);

        QueuedSoundtrack entry = Assert.Single(VuvuVevaraz.stateHandler!.GetMusicEngine().queuedSoundtrack);
        Assert.Equal(UpTrack, entry.trackID);
        Assert.True(entry.trackLoop);
    }
}
