/*
 * Checks when a sound's record is applied: a sound that survives scene changes takes its record
 * only during a game load, and a Music component does not take one at all. The constructor
 * describes the room to SaveWorld before starting it, so the radio is part of the scene and the
 * test finds it by type.
 */
using Stage;

namespace Tale.Tests.Save.Remember;

/// <summary>A sound kept across scenes: left alone by its scene's records, put back by a loaded game; music never.</summary>
public sealed class RememberSoundTests : IDisposable
{
    private readonly SaveWorld _world = new();

    public RememberSoundTests()
    {
        _world.With("Room", () =>
        {
            var radio = new SceneObject("Radio");
            // Kept inactive while it is assembled, so the clip, identifier and flags are in place
            // before it is activated.
            radio.SetActive(false);
            radio.AddComponent<AudioSource>().Clip = new AudioClip("Tune", 1000, 1, new float[60000]);
            radio.AddComponent<Sound>().surviveSceneChange = true;
            RememberSound remember = radio.AddComponent<RememberSound>();
            remember.constantID = 130;
            remember.retainInTemplate = true;
            radio.SetActive(true);
        });
        _world.Start();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ASoundKeptAcrossScenesIsLeftAloneOutsideALoadAndPutBackByOne()
    {
        Sound radio = EngineObject.FindFirst<Sound>()!;
        RememberSound remember = radio.GetComponent<RememberSound>()!;
        radio.Play(true);
        _world.Step(25);
        int sample = radio.AudioSource!.TimeSamples;
        string text = remember.SaveData();
        SaveSystem.SaveGame(1);
        _world.Step();
        radio.Stop();

        // This call is made outside a game load, so the playing state held in the text must not
        // restart the stopped radio.
        remember.LoadData(text);
        Assert.False(radio.IsPlaying());

        SaveSystem.LoadGame(1);
        _world.Step();
        Assert.True(radio.IsPlaying());
        // The step after the load may move playback on, so up to 100 samples past the recorded
        // place are accepted.
        Assert.InRange(radio.AudioSource.TimeSamples, sample, sample + 100);
    }

    [Fact]
    public void AMusicPlayerIsNeverPutBackFromARecord()
    {
        var holder = new SceneObject("Jukebox");
        AudioSource source = holder.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Song", 1000, 1, new float[60000]);
        Music music = holder.AddComponent<Music>();
        music.surviveSceneChange = false;
        RememberSound remember = holder.AddComponent<RememberSound>();
        // Taken before Play, so applying this record would silence the source.
        string stopped = remember.SaveData();
        source.Play();

        remember.LoadData(stopped);

        Assert.True(source.IsPlaying);
    }
}
