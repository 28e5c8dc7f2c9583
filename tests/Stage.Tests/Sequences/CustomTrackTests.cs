/*
 * Exercises user-written tracks through ProbeTrack, whose clips and mixer log their callbacks in
 * one journal. Probe and Line build the track and its clips, and a director then plays or
 * evaluates the sequence. The mixer is made when the director prepares the sequence, so tests read
 * track.Mixer only after a step or an Evaluate. Expectations cover blend weights, callback order,
 * lent references, and how failures and changed assets are handled.
 */
using Stage.Tests.Content;
using static Stage.Tests.Sequences.SequenceFixtures;

namespace Stage.Tests.Sequences;

public sealed class CustomTrackTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// The track name "Lines" reappears in an expected log message, and "Ann" must travel from the
    /// track to each clip's behaviour.
    /// </summary>
    private static ProbeTrack Probe(params SequenceClip[] clips)
    {
        ProbeTrack track = Track<ProbeTrack>("Lines", clips);
        track.Speaker = "Ann";
        return track;
    }

    private static SequenceClip Line(string line, double start, double duration, double easeIn = 0, double easeOut = 0) =>
        Clip(start, duration, new ProbeShot { Line = line }, easeIn, easeOut);

    [Fact]
    public void TwoOverlappingClipsCrossFadeWithWeightsThatSumToOne()
    {
        ProbeTrack track = Probe(Line("a", 0, 2), Line("b", 1, 2));
        SequenceDirector director = Director(Sequence(3, track));
        director.Play();

        _app.Step(11, FrameTime);

        // There is one entry per step, so index i stands at (i + 1) * 0.25: index 4 is 1.25, a
        // quarter into the overlap from 1 to 2, and index 8 is 2.25, where only the second clip
        // remains.
        float[][] weights = track.Mixer!.Weights.ToArray();
        Assert.Equal([1f, 0f], weights[2]);
        Assert.Equal([0.75f, 0.25f], weights[4]);
        Assert.Equal([0.5f, 0.5f], weights[5]);
        Assert.Equal([0f, 1f], weights[8]);
        // Indexes 3 to 6 stand at 1.0 to 1.75, which is the whole overlap.
        Assert.All(weights[3..7], w => Assert.Equal(1f, w[0] + w[1], 5));
        Assert.All(track.Mixer.Playing, Assert.True);
    }

    /// <summary>
    /// Easing in takes 1 second and easing out 0.5, so 0.25 gives 0.25 / 1, and 1.75 gives (2 -
    /// 1.75) / 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.25, 0.25f)]
    [InlineData(1.0, 1f)]
    [InlineData(1.75, 0.5f)]
    public void AClipEasesInAndOutByItsOwnBlendLengths(double time, float weight)
    {
        ProbeTrack track = Probe(Line("a", 0, 2, easeIn: 1, easeOut: 0.5));
        SequenceDirector director = Director(Sequence(2, track));

        director.Time = time;
        director.Evaluate();

        Assert.Equal(weight, track.Mixer!.Weights[^1][0]);
        // Evaluate mixes a frame without starting play, so the mixer must see itself as not
        // playing.
        Assert.False(track.Mixer.Playing[^1]);
    }

    [Fact]
    public void ClipsHearPlayFrameAndPauseInOrderAndEveryoneHearsTheStop()
    {
        ProbeTrack track = Probe(Line("a", 0, 0.5), Line("b", 0.75, 1));
        SequenceDirector director = Director(Sequence(2, track));

        director.Play();
        _app.Step(4, FrameTime);
        director.Pause();
        director.Resume();
        _app.Step(1, FrameTime);
        director.Stop();

        // Frame 2 stands at 0.5, the end of "a", so it pauses and only the mixer runs; "b" starts
        // in frame 3 at 0.75. Pausing the director pauses "b", and resuming plays it again. On
        // stop the active clip is paused first, then both clips hear the stop, even the
        // long-finished "a", and the mixer comes last.
        Assert.Equal([
            "mixer of 2",
            "a play", "a frame", "mix",
            "a pause", "mix",
            "b play", "b frame", "mix",
            "b frame", "mix",
            "b pause",
            "b play", "b frame", "mix",
            "b pause", "a stop", "b stop", "mixer stop",
        ], track.Journal);
    }

    [Fact]
    public void EachClipKeepsACopyOfItsSettingsWrittenByItsTrackAndFindsWhatTheDirectorLends()
    {
        ProbeTrack track = Probe(Line("a", 0, 1));
        var listener = new SceneObject("Listener");
        var speaker = new SceneObject("Speaker");
        SequenceDirector director = Director(Sequence(1, track), speaker);
        // Must come before the first Evaluate, because the clip looks up "Listener" while its
        // behaviour is made. A component is lent here, yet the clip asks for a SceneObject and
        // gets the one that carries it.
        director.SetReference("Listener", listener.AddComponent<Bystander>());

        director.Evaluate();
        ((ProbeShot)track.Clips[0]!.Payload!).Line = "changed";
        director.Evaluate();

        var behaviour = track.Mixer!.GetInput<ProbeBehaviour>(0)!;
        Assert.Equal(("a", "Ann", listener, director.SceneObject), (behaviour.Line, behaviour.Speaker, behaviour.Listener, behaviour.Owner));
        Assert.Same(speaker, behaviour.LastBound);
        Assert.Equal((0d, 1d, 1f), (behaviour.LastFrame.LocalTime, behaviour.LastFrame.Duration, behaviour.LastFrame.Weight));
    }

    [Fact]
    public void AMixerReadsItsInputsTimesAndLengthsAndNothingOutsideThem()
    {
        // The empty slot gets no input: two inputs are counted, and "b" is input 1 although it is
        // the third clip. At 1.25 it stands 1.25 - 0.5 = 0.75 into its 1.5 seconds.
        ProbeTrack track = Probe(Line("a", 0, 1), null!, Line("b", 0.5, 1.5));
        SequenceDirector director = Director(Sequence(2, track));
        director.Time = 1.25;
        director.Evaluate();

        SequenceMixer mixer = track.Mixer!;

        Assert.Equal(2, mixer.InputCount);
        Assert.Equal((0.75, 1.5), (mixer.GetInputTime(1), mixer.GetInputDuration(1)));
        // Indexes outside the inputs, negative or too large, give zero or null instead of
        // throwing.
        Assert.Equal((0f, null, 0d), (mixer.GetInputWeight(2), mixer.GetInput(-1), mixer.GetInputDuration(5)));
    }

    [Fact]
    public void AClipThatThrowsIsLoggedAndTheRestOfTheFrameGoesOn()
    {
        var broken = new ProbeShot { Line = "bad", Throws = true };
        // The failing clip comes first, so "good frame" and "mix" in the journal show that the
        // work after the failure still ran.
        ProbeTrack track = Probe(Clip(0, 1, broken), Line("good", 0, 1));
        SequenceDirector director = Director(Sequence(1, track));
        director.Play();

        _app.Step(1, FrameTime);

        Assert.Contains("good frame", track.Journal);
        Assert.Contains("mix", track.Journal);
        Assert.True(_log.Any("a broken clip"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void AnUnboundCustomTrackPlaysAndATrackBoundToADestroyedObjectIsSkippedWithOneLogLine()
    {
        ProbeTrack free = Probe(Line("free", 0, 2));
        ProbeTrack bound = Probe(Line("bound", 0, 2));
        var target = new SceneObject("Target");
        // Bindings follow track order: null leaves the first track unbound, and the target goes to
        // the second.
        SequenceDirector director = Director(Sequence(2, free, bound), null, target);
        director.Play();
        _app.Step(1, FrameTime);

        EngineObject.DestroyImmediate(target);
        _app.Step(3, FrameTime);

        // One frame before the destruction and three after make 4 for the free track. The bound
        // one stops at 1, and its three skipped frames share one log line.
        Assert.Equal(4, free.Journal.Count(e => e == "free frame"));
        Assert.Equal(1, bound.Journal.Count(e => e == "bound frame"));
        Assert.Single(_log.Lines);
        Assert.Contains("'Lines' is bound to an object that no longer exists", _log.Lines[0]);
    }

    [Fact]
    public void AnotherSequenceIsPreparedAfreshAndTheOldOneHearsItStop()
    {
        ProbeTrack first = Probe(Line("first", 0, 2));
        ProbeTrack second = Probe(Line("second", 0, 2));
        SequenceDirector director = Director(Sequence(2, first));
        director.Play();
        _app.Step(1, FrameTime);

        director.Asset = Sequence(2, second);
        _app.Step(1, FrameTime);

        // The last three entries show the old clip paused and stopped before its mixer, as in a
        // normal stop. The new track starts with its own mixer without a second call to Play.
        Assert.Equal(["first pause", "first stop", "mixer stop"], first.Journal[^3..]);
        Assert.Equal(["mixer of 1", "second play", "second frame", "mix"], second.Journal);
        Assert.True(director.IsPlaying);
    }

    /// <summary>
    /// Carries no behaviour; it exists so that a component, and not a SceneObject, can be lent as a
    /// reference.
    /// </summary>
    private sealed class Bystander : Behaviour
    {
    }
}
