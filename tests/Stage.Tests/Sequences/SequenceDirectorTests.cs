/*
 * Tests the director's own clock and state: wrap modes, setting the time, events, speed, time
 * scale, and missing or destroyed sequences. Most tests take a director from TwoSecondDirector,
 * whose only track has no clips, so nothing but the play head matters. They then play it, step the
 * app in frames of 0.25 seconds and compare Time and State.
 */
using Stage.Tests.Content;
using static Stage.Tests.Sequences.SequenceFixtures;

namespace Stage.Tests.Sequences;

public sealed class SequenceDirectorTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>
    /// Runs setup before returning, so wrap mode, speed or time mode are in place before the test
    /// calls Play.
    /// </summary>
    private static SequenceDirector TwoSecondDirector(Action<SequenceDirector>? setup = null)
    {
        SequenceDirector director = Director(Sequence(2, Track<SequenceTrack>("Empty")));
        setup?.Invoke(director);
        return director;
    }

    /// <summary>
    /// Twelve frames make 3.0, which Hold keeps at 2 while still Playing. Loop takes 2.0 to 0 and
    /// 2.75 to 0.75. None stops in the very frame that reaches 2.0, and the stop puts the head back
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(SequenceWrapMode.Hold, 5, 1.25, SequencePlayState.Playing)]
    [InlineData(SequenceWrapMode.Hold, 12, 2.0, SequencePlayState.Playing)]
    [InlineData(SequenceWrapMode.Loop, 8, 0.0, SequencePlayState.Playing)]
    [InlineData(SequenceWrapMode.Loop, 11, 0.75, SequencePlayState.Playing)]
    [InlineData(SequenceWrapMode.None, 7, 1.75, SequencePlayState.Playing)]
    [InlineData(SequenceWrapMode.None, 8, 0.0, SequencePlayState.Stopped)]
    public void TheEndHoldsLoopsOrStopsByTheWrapMode(SequenceWrapMode wrap, int frames, double time, SequencePlayState state)
    {
        SequenceDirector director = TwoSecondDirector(d => d.WrapMode = wrap);
        director.Play();

        _app.Step(frames, FrameTime);

        Assert.Equal((time, state), (director.Time, director.State));
    }

    /// <summary>
    /// Loop keeps the head from 0 up to but not including 2: 5.5 - 4 = 1.5, -0.5 + 2 = 1.5, and
    /// exactly 2 becomes 0. The other modes clamp, and neither case writes to the log.
    /// </summary>
    [Theory]
    [InlineData(SequenceWrapMode.Hold, 3.5, 2.0)]
    [InlineData(SequenceWrapMode.None, -1.0, 0.0)]
    [InlineData(SequenceWrapMode.Loop, 5.5, 1.5)]
    [InlineData(SequenceWrapMode.Loop, -0.5, 1.5)]
    [InlineData(SequenceWrapMode.Loop, 2.0, 0.0)]
    public void TimesOutsideTheSequenceClampOrWrapByTheWrapMode(SequenceWrapMode wrap, double set, double expected)
    {
        SequenceDirector director = TwoSecondDirector(d => d.WrapMode = wrap);

        // No frame is stepped, so the limit has to apply as the time is set.
        director.Time = set;

        Assert.Equal(expected, director.Time);
        Assert.Empty(_log.Lines);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void ATimeThatIsNotANumberIsRefusedAndTheHeadStays(double bad)
    {
        SequenceDirector director = TwoSecondDirector();
        // A head away from 0 shows that a refused value leaves it alone and does not reset it.
        director.Time = 1.5;

        director.Time = bad;

        Assert.Equal(1.5, director.Time);
        Assert.True(_log.Any("is refused"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void PlayingPausingResumingAndStoppingRaiseTheirEventsOnce()
    {
        SequenceDirector director = TwoSecondDirector();
        var events = new List<string>();
        director.Played += d => events.Add($"played {d.Time}");
        director.Paused += d => events.Add($"paused {d.Time}");
        director.Stopped += d => events.Add($"stopped {d.Time}");

        director.Play();
        director.Play();
        _app.Step(2, FrameTime);
        director.Pause();
        director.Pause();
        _app.Step(2, FrameTime);
        director.Resume();
        _app.Step(1, FrameTime);
        director.Stop();
        director.Stop();

        // Repeated calls raise nothing more, and the two frames while paused do not move the head.
        // Resume raises Played again, at 0.5, and Stopped already sees the head back at 0.
        Assert.Equal(["played 0", "paused 0.5", "played 0.5", "stopped 0"], events);
    }

    [Fact]
    public void ASequenceThatEndsWithoutWrappingReportsItsStop()
    {
        SequenceDirector director = TwoSecondDirector(d => d.WrapMode = SequenceWrapMode.None);
        int stops = 0;
        director.Stopped += _ => stops++;
        director.Play();

        // The end comes at frame 8, and the two frames after it must not report another stop. The
        // graph is released as well, hence the null.
        _app.Step(10, FrameTime);

        Assert.Equal(1, stops);
        Assert.Null(director.Graph);
    }

    [Fact]
    public void UnderATimeScaleOfZeroOnlyAnUnscaledDirectorMovesAndPausingStillHoldsIt()
    {
        SequenceDirector game = TwoSecondDirector();
        SequenceDirector unscaled = TwoSecondDirector(d => d.TimeMode = SequenceTimeMode.UnscaledGameTime);
        game.Play();
        unscaled.Play();
        // Applies to both directors at once, so only their TimeMode tells them apart.
        Time.Scale = 0f;

        _app.Step(3, FrameTime);
        unscaled.Pause();
        _app.Step(2, FrameTime);

        // Three unscaled frames give 0.75, and the two after the pause add nothing. The scaled
        // director stays at 0 but still counts as playing.
        Assert.Equal((0d, 0.75d), (game.Time, unscaled.Time));
        Assert.True(game.IsPlaying);
    }

    /// <summary>
    /// Two frames cover 0.5 seconds, multiplied by the speed: 2 gives 1.0 and 0.5 gives 0.25. With
    /// a negative speed or NaN the head must stay at 0, so a bad speed cannot turn the time into
    /// NaN.
    /// </summary>
    [Theory]
    [InlineData(2f, 1.0)]
    [InlineData(0.5f, 0.25)]
    [InlineData(-1f, 0.0)]
    [InlineData(float.NaN, 0.0)]
    public void TheSpeedScalesHowFarThePlayHeadMoves(float speed, double time)
    {
        SequenceDirector director = TwoSecondDirector(d => d.Speed = speed);
        director.Play();

        _app.Step(2, FrameTime);

        Assert.Equal(time, director.Time);
    }

    [Fact]
    public void ADirectorToldToPlayWithoutASequenceReportsItAndStaysStopped()
    {
        SequenceDirector director = Director(null);
        bool played = false;
        director.Played += _ => played = true;

        director.Play();
        // The step makes sure that the refused Play does not take effect a frame later either.
        _app.Step(1, FrameTime);

        Assert.Equal(SequencePlayState.Stopped, director.State);
        Assert.False(played);
        Assert.True(_log.Any("has no sequence to play"), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void ADirectorWhoseSequenceIsDestroyedWhilePlayingStopsWithOneLogLine()
    {
        SequenceDirector director = TwoSecondDirector();
        director.Play();
        _app.Step(1, FrameTime);

        EngineObject.DestroyImmediate(director.Asset);
        // Three frames run without the sequence, yet one line is expected: the director stops when
        // it finds the asset gone and has nothing more to report.
        _app.Step(3, FrameTime);

        Assert.Equal(SequencePlayState.Stopped, director.State);
        Assert.Single(_log.Lines);
    }

    [Fact]
    public void ADirectorPlaysOnStartAndStopsWhenSwitchedOff()
    {
        SequenceAsset asset = Sequence(2, Track<SequenceTrack>("Empty"));
        var holder = new SceneObject("Director");
        // Switched off before the component is added, so the asset can be assigned before the
        // director first becomes active.
        holder.SetActive(false);
        SequenceDirector director = holder.AddComponent<SequenceDirector>();
        director.Asset = asset;

        holder.SetActive(true);
        _app.Step(2, FrameTime);
        // Switching the object off has the same effect as Stop: the state is Stopped and the head
        // is back at 0.
        holder.SetActive(false);

        Assert.Equal((SequencePlayState.Stopped, 0d), (director.State, director.Time));
    }

    [Fact]
    public void PlayingFromAMovedPlayHeadStartsThereAndStoppingGoesBackToTheStart()
    {
        SequenceDirector director = TwoSecondDirector();
        director.Time = 1;
        director.Play();
        _app.Step(1, FrameTime);
        double playing = director.Time;

        // Stop goes to 0 and not to 1, the point from which play began; the 1.25 read before it is
        // 1 plus one frame.
        director.Stop();

        Assert.Equal((1.25, 0d), (playing, director.Time));
    }
}
