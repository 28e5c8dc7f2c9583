/*
 * Checks AudioSource playback through the voices that AudioSystem keeps: position, pausing,
 * one-shots, output samples, scene life and mixer volume. Clip makes sound data whose values
 * reveal their index, and Source puts it on a new object. Stepping the app moves playback on, so
 * unlike an animation pose, the position read after a frame already includes that frame's time.
 */
using System.Numerics;

namespace Stage.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly StageApp _app = new();

    public AudioSourceTests() => Log.WriteToConsole = false;

    public void Dispose() => _app.Dispose();

    /// <summary>A mono clip at 100 frames per second whose sample i is i / 1000.</summary>
    private static AudioClip Clip(float seconds) =>
        new("clip", 100, 1, Enumerable.Range(0, (int)(seconds * 100)).Select(i => i / 1000f).ToArray());

    /// <summary>
    /// The setup action runs before the source is returned, so its settings are in force when the
    /// test calls Play.
    /// </summary>
    private static AudioSource Source(AudioClip clip, Action<AudioSource>? setup = null)
    {
        AudioSource s = new SceneObject("Speaker").AddComponent<AudioSource>();
        s.Clip = clip;
        setup?.Invoke(s);
        return s;
    }

    /// <summary>
    /// Each frame adds 0.25 seconds times the pitch. At pitch 1, four frames reach the end, where a
    /// source that does not loop stops and reads time 0, while a looping one goes on to 0.25 after
    /// five. At pitch 0.5, six frames give 0.75.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 3, true, 0.75f)]
    [InlineData(false, 1f, 4, false, 0f)]
    [InlineData(true, 1f, 5, true, 0.25f)]
    [InlineData(false, 2f, 1, true, 0.5f)]
    [InlineData(false, 2f, 2, false, 0f)]
    [InlineData(true, 2f, 3, true, 0.5f)]
    [InlineData(false, 0.5f, 6, true, 0.75f)]
    public void PlaybackFollowsRealTimeLoopAndPitch(bool loop, float pitch, int frames, bool playing, float time)
    {
        AudioSource s = Source(Clip(1f), s => { s.Loop = loop; s.Pitch = pitch; });
        s.Play();
        _app.Step(frames, 0.25f);
        Assert.Equal((playing, time), (s.IsPlaying, s.Time));
    }

    /// <summary>
    /// A scale of zero would freeze scaled time, yet two frames still move the sound by 0.5
    /// seconds.
    /// </summary>
    [Fact]
    public void TimeScaleDoesNotSlowSound()
    {
        AudioSource s = Source(Clip(1f));
        s.Play();
        global::Stage.Time.Scale = 0f;
        _app.Step(2, 0.25f);
        Assert.Equal(0.5f, s.Time);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void ListenerPauseHoldsSourcesThatDoNotIgnoreIt(bool ignore, float expected)
    {
        AudioSource s = Source(Clip(1f), s => s.IgnoreListenerPause = ignore);
        s.Play();
        AudioListener.Pause = true;
        _app.Step(2, 0.25f);
        Assert.Equal(expected, s.Time);
        // A held source keeps its voice, merely not advancing; Single would throw if the pause had
        // dropped it.
        Assert.Equal(!ignore, _app.GetSystem<AudioSystem>().Voices.Single().Advancing == false);
        AudioListener.Pause = false;
        _app.Step(1, 0.25f);
        // Playback resumes from the held position, with no jump over the paused time.
        Assert.Equal(expected + 0.25f, s.Time);
    }

    /// <summary>
    /// Pausing reads as not playing but keeps the position, whereas Stop also rewinds to zero.
    /// </summary>
    [Fact]
    public void PauseHoldsAndUnPauseGoesOn()
    {
        AudioSource s = Source(Clip(1f));
        s.Play();
        _app.Step(1, 0.25f);
        s.Pause();
        _app.Step(2, 0.25f);
        Assert.Equal((false, 0.25f), (s.IsPlaying, s.Time));
        s.UnPause();
        _app.Step(1, 0.25f);
        Assert.Equal((true, 0.5f), (s.IsPlaying, s.Time));
        s.Stop();
        Assert.Equal((false, 0f), (s.IsPlaying, s.Time));
    }

    [Fact]
    public void PositionSetWhileStoppedIsWherePlayStarts()
    {
        AudioSource s = Source(Clip(1f));
        s.Time = 0.5f;
        // At 100 samples per second, 0.5 seconds is sample 50.
        Assert.Equal(50, s.TimeSamples);
        s.Play();
        _app.Step(1, 0.25f);
        Assert.Equal(0.75f, s.Time);
        // Play on a source that is already playing starts it over, rather than going on from 0.75.
        s.Play();
        Assert.Equal(0f, s.Time);
    }

    [Fact]
    public void OneShotsPlayOverTheMainClipAndEndOnTheirOwn()
    {
        AudioSource s = Source(Clip(2f), s => s.Volume = 0.8f);
        s.Play();
        s.PlayOneShot(Clip(0.5f), 0.5f);
        _app.Step(1, 0.25f);
        AudioSystem audio = _app.GetSystem<AudioSystem>();
        // The main clip comes first. The one-shot's own scale multiplies the source's volume: 0.5
        // * 0.8 = 0.4.
        Assert.Equal([0.8f, 0.4f], audio.Voices.Select(v => v.Volume));
        _app.Step(1, 0.25f);
        Assert.Single(audio.Voices);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void AFinishedOneShotComesBackAsANewVoiceFromTheStart()
    {
        AudioSource s = Source(Clip(1f));
        AudioSystem audio = _app.GetSystem<AudioSystem>();
        s.PlayOneShot(Clip(0.25f));
        _app.Step(1, 0.1f);
        AudioVoice first = audio.Voices.Single();
        // The id is copied now, so the comparison below holds even if the same voice object is
        // used again for the next one-shot.
        int firstId = first.Id;
        _app.Step(2, 0.1f);
        Assert.Empty(audio.Voices);

        AudioClip next = Clip(0.5f);
        s.PlayOneShot(next, 0.5f);
        _app.Step(1, 0.1f);
        AudioVoice again = audio.Voices.Single();
        Assert.NotEqual(firstId, again.Id);
        Assert.Same(next, again.Clip);
        // Position counts samples: one frame of 0.1 seconds at 100 per second is 10, which shows
        // that nothing is carried over from the finished voice.
        Assert.Equal(10d, again.Position, 6);
        Assert.Equal(0.5f, again.Volume);
    }

    [Fact]
    public void OutputDataIsTheLastSamplesScaledByVolume()
    {
        AudioSource s = Source(Clip(1f), s => s.Volume = 0.5f);
        var output = new float[4];
        s.GetOutputData(output, 0);
        Assert.Equal(new float[4], output);
        s.Play();
        _app.Step(1, 0.25f);
        s.GetOutputData(output, 0);
        // After 0.25 seconds the position is 25, so the last four samples are 21 to 24, or 0.021
        // to 0.024, halved by the volume. Rounding hides float error.
        Assert.Equal([0.0105f, 0.011f, 0.0115f, 0.012f], output.Select(v => MathF.Round(v, 5)));
        // The mono clip has no channel 1. The buffer still holds the values from the call before,
        // so it has to be overwritten with zeros.
        s.GetOutputData(output, 1);
        Assert.Equal(new float[4], output);
    }

    [Fact]
    public void ClipAtPointPlaysFromATemporaryObjectThatGoesWhenDone()
    {
        AudioSource.PlayClipAtPoint(Clip(0.5f), new Vector3(1, 2, 3));
        // The temporary source is looked up by type, which works because this test makes no other
        // source.
        AudioSource? s = EngineObject.FindFirst<AudioSource>();
        Assert.NotNull(s);
        Assert.Equal((true, new Vector3(1, 2, 3), 1f), (s.IsPlaying, s.Transform.Position, s.SpatialBlend));
        _app.Step(1, 0.25f);
        Assert.True(s.Exists());
        // The second frame reaches the clip's 0.5 seconds, and the object goes in that same frame.
        _app.Step(1, 0.25f);
        Assert.False(s.Exists());
    }

    [Fact]
    public void DeactivatingStopsAndSceneSourcesPlayOnStart()
    {
        AudioClip clip = Clip(1f);
        AudioSource? s = null;
        // The builder runs when the scene loads, so s is filled in only then. Nothing calls Play:
        // the source starts by itself.
        Scenes.Build.Add("Room", _ =>
        {
            s = new SceneObject("Radio").AddComponent<AudioSource>();
            s.Clip = clip;
        });
        Scenes.Load("Room");
        _app.Step(1, 0.25f);
        Assert.True(s!.IsPlaying);
        s.SceneObject.SetActive(false);
        Assert.False(s.IsPlaying);
        // Play on an inactive object must have no effect.
        s.Play();
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void MixerGroupVolumeScalesTheVoice()
    {
        var mixer = new AudioMixer();
        AudioMixerGroup master = mixer.AddGroup("Master");
        AudioMixerGroup music = mixer.AddGroup("Music", master, "MusicVolume");
        AudioSource s = Source(Clip(1f), s => s.OutputAudioMixerGroup = music);
        s.Play();
        Assert.True(mixer.SetFloat("MusicVolume", Decibels.FromLinear(0.5f)));
        master.VolumeDb = Decibels.FromLinear(0.5f);
        _app.Step(1);
        // Music and its parent Master each halve the sound, so the voice ends at 0.5 * 0.5 = 0.25.
        // A frame is stepped first so that the voice takes up the new volumes.
        Assert.Equal(0.25f, _app.GetSystem<AudioSystem>().Voices.Single().Volume, 4);
        s.Mute = true;
        _app.Step(1);
        // Muting silences the voice but does not end it, as Single still finds one.
        Assert.Equal(0f, _app.GetSystem<AudioSystem>().Voices.Single().Volume);
    }
}
