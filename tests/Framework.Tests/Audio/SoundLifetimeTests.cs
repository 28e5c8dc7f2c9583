/*
 * Tests of how music, ambience and single sounds outlive a scene change or the load of a saved
 * game. Each test starts the Room in a fresh SaveWorld, plays something, then moves between Room
 * and Hall with ChangeScene or through SaveSystem, settling the world after each move. What
 * carries on is recognised by object identity and by a sample position that keeps growing. The
 * Room makes a new bell with the same constant ID at each opening, so coming back always raises
 * the question of which copy stays.
 */
using Stage;
using Tale.Tests.Save;
using Tale.Tests.SpeechLines;

namespace Tale.Tests.Audio;

/// <summary>Music, ambience and sounds kept across scenes: what crosses a scene change or a load, and what is removed.</summary>
public sealed class SoundLifetimeTests : IDisposable
{
    private const int Bell = 7;
    private readonly SaveWorld _world = new();
    /// <summary>
    /// Overwritten at each opening of the Room. A test that follows the first bell must copy this
    /// to a local before leaving, since after a return the field holds the newer bell.
    /// </summary>
    private Sound? _roomBell;

    public SoundLifetimeTests()
    {
        _world.Settings.musicStorages.AddRange([
            new MusicStorage { ID = 1, audioClip = SpeechWorld.Clip(60f) },
            new MusicStorage { ID = 2, audioClip = SpeechWorld.Clip(60f) },
        ]);
        _world.Settings.ambienceStorages.Add(new MusicStorage { ID = 1, audioClip = SpeechWorld.Clip(60f) });
        // Each opening of the Room makes its bell anew, a child of the shelf, kept across scenes and recorded.
        _world.With("Room", () => _roomBell = AddBell());
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The bell does not play on start, so it stays silent until a test plays it; the test of a
    /// silent survivor depends on that. Its 60 s clip is far longer than the steps taken here, so
    /// it does not run out by itself.
    /// </summary>
    private static Sound AddBell()
    {
        var shelf = new SceneObject("Shelf");
        var holder = new SceneObject("Bell");
        holder.Transform.SetParent(shelf.Transform);
        AudioSource source = holder.AddComponent<AudioSource>();
        source.PlayOnStart = false;
        source.Clip = SpeechWorld.Clip(60f);
        Sound bell = holder.AddComponent<Sound>();
        bell.surviveSceneChange = true;
        holder.AddComponent<RememberSound>().constantID = Bell;
        return bell;
    }

    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    private static void ChangeScene(int index) => VuvuVevaraz.sceneChanger!.ChangeScene(index, true, false, false);

    /// <summary>
    /// Counts by constant ID, not by reference, so a surviving bell and a new copy from the Room
    /// would give 2. A sound without an ID compares null with 7 and is left out.
    /// </summary>
    private static int BellsWithTheID() => EngineObject.FindAll<Sound>().Count(s => s.GetComponent<ConstantID>()?.constantID == Bell);

    [Fact]
    public void MusicAmbienceAndAPlayingSurvivorCarryOnAcrossAChangeAndTheRoomsNewCopyIsRemoved()
    {
        _world.Start(SaveWorld.Room);
        Music music = Handler.GetMusicEngine();
        Ambience ambience = Handler.GetAmbienceEngine();
        Sound bell = _roomBell!;
        music.Play(1, loop: true);
        // Queued behind track 1, so track 1 goes on sounding and the queue reads 1, 2. The next
        // line stores position 500 for the waiting track, which lets the test see that remembered
        // positions cross the change too.
        music.Play(2, loop: true, isQueued: true);
        music.SetSoundtrackSample(2, 500);
        ambience.Play(1, loop: true);
        bell.Play(true);
        _world.Step(25);
        // Taken just before the change: a later position above these shows playback went on, where
        // a restart would begin again from 0.
        int musicAt = music.AudioSource!.TimeSamples, bellAt = bell.AudioSource!.TimeSamples;

        ChangeScene(SaveWorld.Hall);
        _world.Settle();

        Assert.Equal("Hall", SceneChanger.CurrentSceneName);
        Assert.Same(music, Handler.GetMusicEngine());
        Assert.Same(ambience, Handler.GetAmbienceEngine());
        Assert.True(music.AudioSource.IsPlaying && ambience.AudioSource!.IsPlaying);
        Assert.True(music.AudioSource.TimeSamples > musicAt, "the track went on from where it was");
        Assert.Equal([1, 2], music.queuedSoundtrack.Select(q => q.trackID));
        Assert.Contains(music.oldSoundtrackSamples, s => s is { trackID: 2, timeSample: 500 });
        Assert.True(bell.Exists());
        // The bell began as a child of the shelf, which belongs to the Room; the survivor has been
        // detached and stands at the root.
        Assert.Null(bell.Transform.Parent);
        Assert.True(bell.AudioSource.IsPlaying && bell.AudioSource.TimeSamples > bellAt);

        bellAt = bell.AudioSource.TimeSamples;
        ChangeScene(SaveWorld.Room);
        _world.Settle();

        Assert.NotSame(bell, _roomBell);
        // The field now names the bell made by the second opening, and that newcomer is the one
        // removed, while the playing survivor keeps its place.
        Assert.False(_roomBell.Exists());
        Assert.Equal(1, BellsWithTheID());
        Assert.True(bell.AudioSource.IsPlaying && bell.AudioSource.TimeSamples > bellAt);
    }

    [Fact]
    public void ASurvivorThatPlaysNothingIsDeletedWhenTheSceneIsLeft()
    {
        _world.Start(SaveWorld.Room);
        Sound bell = _roomBell!;

        ChangeScene(SaveWorld.Hall);
        _world.Settle();

        Assert.False(bell.Exists());
        Assert.Contains(_world.World.Messages(LogLevel.Info), m => m == "Deleting Sound object 'Bell' as it is not currently playing any sound.");
    }

    [Fact]
    public void MusicAndAPlayingSurvivorCrossTheLoadOfAGameSavedInAnotherScene()
    {
        _world.Start(SaveWorld.Room);
        Music music = Handler.GetMusicEngine();
        Sound bell = _roomBell!;
        music.Play(1, loop: true);
        bell.Play(true);
        _world.Step(25);
        int savedAt = music.AudioSource!.TimeSamples;
        SaveSystem.SaveGame(1);
        _world.Settle();
        // Started after saving, so track 1 and the Room can only come back from the save, not from
        // what was going on when the load began.
        music.Play(2, loop: true);
        ChangeScene(SaveWorld.Hall);
        _world.Settle();

        Assert.True(SaveSystem.LoadGame(1));
        _world.Settle();

        Assert.Equal("Room", SceneChanger.CurrentSceneName);
        Assert.Same(music, Handler.GetMusicEngine());
        Assert.Equal(1, music.GetCurrentTrackID());
        Assert.True(music.AudioSource.IsPlaying);
        // Playback moves on a little while the world settles after the load, so the position may
        // lie slightly past the saved one but never before it.
        Assert.InRange(music.AudioSource.TimeSamples, savedAt, savedAt + 1100);
        Assert.True(bell.Exists() && bell.AudioSource!.IsPlaying);
        Assert.Equal(1, BellsWithTheID());
    }
}
