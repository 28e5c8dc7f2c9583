/*
 * Tests the static builders for sound, music, ambience, volume, one-shot and mixer actions.
 * Nothing is played: a test calls a builder and compares the resulting fields as one tuple, so a
 * swapped or forgotten argument shows up at once.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.ActionLibrary;

// The builders that code uses to make sound actions at run time fill exactly the fields their arguments name.
public sealed class SoundActionBuilderTests : IDisposable
{
    private readonly ListScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Shared by the tests because it is only passed along and compared. Its 100 samples at 1000 a
    /// second make a tenth of a second.
    /// </summary>
    private static readonly AudioClip s_tone = new("tone", 1000, 1, new float[100]);

    /// <summary>
    /// The duration chooses the kind of action: 0 gives a plain Play or Stop, and 1.5 gives FadeIn
    /// or FadeOut with 1.5 stored as the fade time.
    /// </summary>
    [Theory]
    [InlineData(0f, SoundAction.Play, SoundAction.Stop)]
    [InlineData(1.5f, SoundAction.FadeIn, SoundAction.FadeOut)]
    public void ASoundIsPlayedOrStoppedWithAFadeOnlyWhenGivenADuration(float duration, SoundAction play, SoundAction stop)
    {
        var sound = new SceneObject("Bell").AddComponent<Sound>();

        ActionSound started = ActionSound.CreateNew_Play(sound, s_tone, duration, doLoop: true, ignoreIfAlreadyPlaying: true, waitUntilFinish: true);
        ActionSound ended = ActionSound.CreateNew_Stop(sound, duration, waitUntilFinish: true);

        Assert.Equal((sound, s_tone, play, duration, true, true, true),
            (started.soundObject, started.audioClip, started.soundAction, started.fadeTime, started.loop, started.ignoreIfPlaying, started.willWait));
        Assert.Equal((sound, stop, duration, true), (ended.soundObject, ended.soundAction, ended.fadeTime, ended.willWait));
    }

    [Theory]
    [InlineData(true, false, MusicAction.Play)]
    [InlineData(true, true, MusicAction.Crossfade)]
    [InlineData(false, false, MusicAction.Play)]
    [InlineData(false, true, MusicAction.Crossfade)]
    public void ATrackActionPlaysOrCrossfadesAndItsStopAndResumeFillTheirFields(bool music, bool crossfade, MusicAction expected)
    {
        // Music and ambience have separate builders that take the same arguments, so both go
        // through one set of checks by way of their common base type.
        ActionSoundtrack play = music ? ActionMusic.CreateNew_Play(4, false, true, 2f, crossfade, true) : ActionAmbience.CreateNew_Play(4, false, true, 2f, crossfade, true);
        ActionSoundtrack stop = music ? ActionMusic.CreateNew_Stop(3f, true) : ActionAmbience.CreateNew_Stop(3f, true);
        ActionSoundtrack resume = music ? ActionMusic.CreateNew_ResumeLastTrack(1f, false, true) : ActionAmbience.CreateNew_ResumeLastTrack(1f, false, true);

        // The last argument sets willWait, the wait for the transition, and leaves
        // willWaitComplete, the wait for the whole track, off.
        Assert.Equal((4, false, true, 2f, expected, true, false),
            (play.trackID, play.loop, play.isQueued, play.fadeTime, play.musicAction, play.willWait, play.willWaitComplete));
        Assert.Equal((MusicAction.Stop, 3f, true), (stop.musicAction, stop.fadeTime, stop.willWait));
        // Here the last argument sets willWaitComplete and willWait stays false, the reverse of
        // the play builder. Code that swaps one builder for the other gets a different wait.
        Assert.Equal((MusicAction.ResumeLastStopped, 1f, false, true, false),
            (resume.musicAction, resume.fadeTime, resume.resumeFromStart, resume.willWaitComplete, resume.willWait));
    }

    [Fact]
    public void AVolumeChangeAOneShotAndAMixerMoveFillTheirFields()
    {
        var sound = new SceneObject("Wind").AddComponent<Sound>();
        Transform door = new SceneObject("Door").Transform;
        var mixer = new AudioMixer();
        AudioMixerSnapshot quiet = mixer.AddSnapshot("Quiet", new Dictionary<string, float>());
        // One weighted entry is enough, since the test follows the list itself and not the blend
        // it would produce.
        List<SnapshotMix> mixes = [new SnapshotMix { snapshot = quiet, weight = 0.5f }];

        ActionVolume volume = ActionVolume.CreateNew(sound, 0.3f, 2f, waitUntilFinish: true);
        ActionSoundShot shot = ActionSoundShot.CreateNew(s_tone, door, waitUntilFinish: true);
        ActionMixerSnapshot single = ActionMixerSnapshot.CreateNew_Single(quiet, 0.4f, waitUntilFinish: true);
        ActionMixerSnapshot mix = ActionMixerSnapshot.CreateNew_Mix(mixes, mixer, 0.6f, waitUntilFinish: true);

        Assert.Equal((sound, 0.3f, 2f, true), (volume.soundObject, volume.newRelativeVolume, volume.changeTime, volume.willWait));
        Assert.Equal((s_tone, door, true), (shot.audioClip, shot.origin, shot.willWait));
        // The numSnapshots field tells the two forms apart: 1 stands for a single snapshot and 0
        // for a mix, which carries its own mixer.
        Assert.Equal((1, quiet, 0.4f, true), (single.numSnapshots, single.snapshot, single.changeTime, single.willWait));
        Assert.Equal((0, mixer, 0.6f, true), (mix.numSnapshots, mix.audioMixer, mix.changeTime, mix.willWait));
        // The action keeps the caller's list and not a copy, so later changes to that list would
        // reach the action.
        Assert.Same(mixes, mix.snapshotMixes);
    }
}
