/*
 * Checks how AudioMixer turns snapshots, weights and exposed parameters into group volumes in
 * decibels. The constructor gives Music two snapshots, Loud at 0 dB and Quiet at -20 dB;
 * transitions then move the group towards them as the app steps frames.
 */
namespace Stage.Tests.Audio;

public sealed class AudioMixerTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly AudioMixer _mixer = new();
    private readonly AudioMixerGroup _music;
    private readonly AudioMixerSnapshot _loud;
    private readonly AudioMixerSnapshot _quiet;

    public AudioMixerTests()
    {
        _mixer.AddGroup("Master");
        _music = _mixer.AddGroup("Music");
        _loud = _mixer.AddSnapshot("Loud", new() { ["Music"] = 0f });
        _quiet = _mixer.AddSnapshot("Quiet", new() { ["Music"] = -20f });
    }

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The target is the weighted mix of the snapshots, approached evenly in decibels from 0 over
    /// one second. Weights 0.75 and 0.25 aim at -15 dB, so two frames of 0.25 seconds reach -7.5.
    /// Six frames run past the end and stay on the target.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 2, -10f)]
    [InlineData(1f, 0f, 4, -20f)]
    [InlineData(0.25f, 0.75f, 4, -5f)]
    [InlineData(0.75f, 0.25f, 2, -7.5f)]
    [InlineData(0.5f, 0.5f, 6, -10f)]
    [InlineData(0f, 1f, 4, 0f)]
    public void WeightedTransitionsMoveGroupVolumesOverTime(float quietWeight, float loudWeight, int frames, float expectedDb)
    {
        _mixer.TransitionToSnapshots([_quiet, _loud], [quietWeight, loudWeight], 1f);
        _app.Step(frames, 0.25f);
        Assert.Equal(expectedDb, _music.VolumeDb, 4);
    }

    [Fact]
    public void ZeroTimeAppliesAtOnce()
    {
        _quiet.TransitionTo(0f);
        Assert.Equal(-20f, _music.VolumeDb);
        // The linear factor for -20 dB is 10^(-20 / 20) = 0.1.
        Assert.Equal(0.1f, _music.EffectiveVolume, 4);
    }

    [Fact]
    public void ExposedParametersOverrideSnapshotsUntilCleared()
    {
        AudioMixerGroup speech = _mixer.AddGroup("Speech", volumeParameter: "SpeechVolume");
        // Index 1 is Quiet, the second snapshot added by the constructor.
        _mixer.Snapshots[1].GroupVolumes["Speech"] = -30f;
        Assert.True(_mixer.SetFloat("SpeechVolume", -6f));
        Assert.False(_mixer.SetFloat("Nope", 1f));
        _quiet.TransitionTo(0f);
        Assert.True(_mixer.GetFloat("SpeechVolume", out float db));
        Assert.Equal((-6f, -6f), (db, speech.VolumeDb));

        Assert.True(_mixer.ClearFloat("SpeechVolume"));
        // The transition is run again because the earlier one left Speech at the overriding -6 dB;
        // with the override cleared the snapshot's -30 can take hold.
        _quiet.TransitionTo(0f);
        Assert.Equal(-30f, speech.VolumeDb);
        Assert.False(_mixer.GetFloat("Nope", out _));
    }

    /// <summary>
    /// Zero and negative input share the floor of -80 dB, which must convert back to silence: the
    /// plain formula would give 0.0001 and fail at four decimals.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.1f, -20f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    public void DecibelsConvertBothWays(float linear, float db)
    {
        Assert.Equal(db, Decibels.FromLinear(linear), 4);
        Assert.Equal(Math.Max(linear, 0f), Decibels.ToLinear(db), 4);
    }
}
