/*
 * Tests how a director drives activation clips and message markers while playing, looping, holding
 * or being scrubbed. The constructor binds a door to a clip from 0.5 to 1 and a bell to three
 * markers in a two-second sequence. Each step advances the head by FrameTime, a quarter of a
 * second at normal speed. A marker's message runs the Bell method of that name, which notes the
 * director's time, so tests compare that list and the door's ActiveSelf.
 */
using Stage.Tests.Content;
using static Stage.Tests.Sequences.SequenceFixtures;

namespace Stage.Tests.Sequences;

public sealed class ActivationAndSignalTrackTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();
    private readonly SceneObject _door = new("Door");
    private readonly SceneObject _bell = new("Bell");
    private readonly Bell _ringer;
    private readonly SequenceDirector _director;

    public ActivationAndSignalTrackTests()
    {
        _ringer = _bell.AddComponent<Bell>();
        var signals = Track<SignalTrack>("Signals");
        // The markers are added out of time order on purpose: each goes out when the head passes
        // its Time, whatever its place in this list.
        signals.Markers.Add(new SequenceMarker { Time = 0.5, Message = "Ring" });
        signals.Markers.Add(new SequenceMarker { Time = 0, Message = "Open" });
        signals.Markers.Add(new SequenceMarker { Time = 1.5, Message = "Ring" });
        _director = Director(Sequence(2, Track<ActivationTrack>("Door", Clip(0.5, 0.5)), signals), _door, _bell);
        // Set last because the director binds the bell and so needs it first. It must be set
        // before any step, since Ring and Open read Director.Time.
        _ringer.Director = _director;
    }

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    private sealed class Bell : Behaviour
    {
        public readonly List<string> Heard = new();
        public SequenceDirector? Director;

        /// <summary>
        /// Notes where the head stands when the message arrives, not the marker's own time: the
        /// marker at 0 is heard at 0.25, after the first frame.
        /// </summary>
        public void Ring() => Heard.Add($"ring at {Director!.Time}");

        public void Open() => Heard.Add($"open at {Director!.Time}");
    }

    /// <summary>
    /// A clip includes its start and excludes its end: frame 2 stands at 0.5 and is active, frame 4
    /// stands at 1.0 and is not.
    /// </summary>
    [Theory]
    [InlineData(1, false, "open at 0.25")]
    [InlineData(2, true, "open at 0.25|ring at 0.5")]
    [InlineData(3, true, "open at 0.25|ring at 0.5")]
    [InlineData(4, false, "open at 0.25|ring at 0.5")]
    [InlineData(6, false, "open at 0.25|ring at 0.5|ring at 1.5")]
    public void WhilePlayingTheObjectIsActiveInsideItsClipAndMarkersSendOnceAsTheyArePassed(int frames, bool active, string heard)
    {
        _director.Play();

        _app.Step(frames, FrameTime);

        Assert.Equal(active, _door.ActiveSelf);
        Assert.Equal(heard, string.Join("|", _ringer.Heard));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void ScrubbingBackwardsUpdatesTheActivationAndSendsNothing()
    {
        _director.Play();
        _app.Step(4, FrameTime);
        _director.Pause();
        // Four frames passed the markers at 0 and 0.5; clearing them leaves only what scrubbing
        // might add.
        _ringer.Heard.Clear();

        _director.Time = 0.75;
        _director.Evaluate();
        bool inside = _door.ActiveSelf;
        _director.Time = 0.25;
        _director.Evaluate();

        Assert.Equal((true, false), (inside, _door.ActiveSelf));
        Assert.Empty(_ringer.Heard);
    }

    [Fact]
    public void PlayingAgainAfterScrubbingBackSendsThePassedMarkersAgain()
    {
        _director.Play();
        _app.Step(4, FrameTime);
        _ringer.Heard.Clear();

        // The head moves from 0.5 to 0.75, and the marker exactly at 0.5 is sent again, so a move
        // after a jump includes its starting point.
        _director.Time = 0.5;
        _app.Step(1, FrameTime);

        Assert.Equal(["ring at 0.75"], _ringer.Heard);
    }

    [Theory]
    [InlineData(0.0, false)]
    [InlineData(0.5, true)]
    [InlineData(0.999, true)]
    [InlineData(1.0, false)]
    public void EvaluatingAStoppedDirectorSetsTheActivationOfThatMomentAndSendsNothing(double time, bool active)
    {
        _director.Time = time;

        _director.Evaluate();

        Assert.Equal((active, SequencePlayState.Stopped), (_door.ActiveSelf, _director.State));
        Assert.Empty(_ringer.Heard);
    }

    [Fact]
    public void MarkersRoundTheEndOfALoopSendInTheFrameThatWraps()
    {
        // At double speed a frame covers half a second: 1.25 to 1.75 passes the marker at 1.5, the
        // next frame wraps to 0.25 and passes the one at 0, and the third reaches 0.75 and passes
        // 0.5.
        _director.WrapMode = SequenceWrapMode.Loop;
        _director.Speed = 2f;
        _director.Time = 1.25;
        _director.Play();

        _app.Step(3, FrameTime);

        Assert.Equal(["ring at 1.75", "open at 0.25", "ring at 0.75"], _ringer.Heard);
    }

    [Fact]
    public void AClipThatReachesTheEndKeepsTheObjectActiveWhileTheDirectorHolds()
    {
        // Clip and sequence both end at 1. Eight frames would reach 2, so the head is held at 1,
        // where a clip ending earlier than its sequence would already have let go of the door.
        var director = Director(Sequence(1, Track<ActivationTrack>("Door", Clip(0.5, 0.5))), _door);
        director.Play();

        _app.Step(8, FrameTime);

        Assert.True(_door.ActiveSelf);
    }
}
