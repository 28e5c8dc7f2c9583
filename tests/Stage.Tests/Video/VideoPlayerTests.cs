/*
 * Checks a video player's clock, state and picture output by moving the app forward in fixed steps
 * of game time. Clip builds a short clip of numbered pictures and Player puts it on a new scene
 * object with a one-pixel target. A test then calls Play, Pause, Stop or Prepare, steps the app
 * and compares the player's own frame number with the number read back from the texture. That way
 * both the timing and the drawing are covered.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Video;

public sealed class VideoPlayerTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>A one-pixel picture whose red channel tells its number.</summary>
    internal static Texture2D Picture(int number, int width = 1, int height = 1)
    {
        var picture = new Texture2D(width, height) { Name = $"frame{number}" };
        // The number is stored in tenths, so 8 becomes a red of 0.8; numbers from 0 to 10 stay
        // within the colour range. ShownNumber reverses this.
        picture.SetPixels(width, height, Enumerable.Repeat(new Color(number / 10f, 0f, 0f, 1f), width * height).ToArray());
        return picture;
    }

    /// <summary>Four pictures at 10 per second: 0.4 seconds long.</summary>
    private static VideoClip Clip(bool loop = false) => new("Clip", Enumerable.Range(0, 4).Select(i => Picture(i)), 10f) { Loop = loop };

    private static int ShownNumber(Texture2D texture) => (int)MathF.Round(texture.GetPixel(0, 0).R * 10f);

    /// <summary>
    /// The setup runs last, so it can replace the clip or target given here, for example with a
    /// null texture, and still comes before the first step.
    /// </summary>
    private static VideoPlayer Player(VideoClip clip, Action<VideoPlayer>? setup = null)
    {
        VideoPlayer player = new SceneObject("Screen").AddComponent<VideoPlayer>();
        player.Clip = clip;
        player.TargetTexture = new Texture2D(1, 1);
        setup?.Invoke(player);
        return player;
    }

    /// <summary>
    /// Frame is the scaled time times the rate, rounded down. Three steps at half speed make 0.15
    /// seconds, which is frame 1. A looping clip wraps: ten steps make 1.0 seconds, which leaves
    /// 0.2 after two rounds of 0.4, so frame 2. Without looping, time past the end holds frame 3
    /// and playing turns false.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 0, 0, true)]
    [InlineData(false, 1f, 1, 1, true)]
    [InlineData(false, 1f, 3, 3, true)]
    [InlineData(false, 1f, 4, 3, false)]
    [InlineData(false, 1f, 9, 3, false)]
    [InlineData(true, 1f, 4, 0, true)]
    [InlineData(true, 1f, 7, 3, true)]
    [InlineData(true, 1f, 10, 2, true)]
    [InlineData(false, 2f, 1, 2, true)]
    [InlineData(false, 0.5f, 3, 1, true)]
    public void PlaysTheFrameOfTheTimeIntoItsTexture(bool loop, float speed, int steps, int frame, bool playing)
    {
        VideoPlayer player = Player(Clip(loop), p => p.PlaybackSpeed = speed);
        player.Play();

        _app.Step(steps, 0.1f);

        Assert.Equal((frame, playing), ((int)player.Frame, player.IsPlaying));
        Assert.Equal(frame, ShownNumber(player.TargetTexture!));
        Assert.Same(player.TargetTexture, player.Texture);
    }

    /// <summary>
    /// Nine steps make 0.9 seconds. A looping clip passes 0.4 and 0.8, so it reports two ends and
    /// stands at 0.1. Without looping it stops at 0.4 after one report, and the steps that follow
    /// add none.
    /// </summary>
    [Theory]
    [InlineData(false, 9, 1, 0.4)]
    [InlineData(true, 9, 2, 0.1)]
    public void TheEndIsReportedEachTimeItIsReached(bool loop, int steps, int ends, double time)
    {
        VideoPlayer player = Player(Clip(loop));
        int reached = 0;
        player.EndReached += _ => reached++;
        player.Play();

        _app.Step(steps, 0.1f);

        Assert.Equal(ends, reached);
        Assert.Equal(time, player.Time, 6);
    }

    [Fact]
    public void PlayingAFinishedClipStartsItAgain()
    {
        VideoPlayer player = Player(Clip());
        player.Play();
        // Five steps go past the 0.4 second end, so the next Play has to rewind: one more step
        // then shows frame 1 instead of staying on 3.
        _app.Step(5, 0.1f);

        player.Play();
        _app.Step(1, 0.1f);

        Assert.Equal((1L, true), (player.Frame, player.IsPlaying));
    }

    [Fact]
    public void PauseHoldsAndStopGoesBackToTheFirstPicture()
    {
        VideoPlayer player = Player(Clip());
        player.Play();
        _app.Step(2, 0.1f);

        // The three steps while paused would have run past the end, so frame 2 proves that the
        // clock stood still. Play then goes on from 0.2 seconds, and one step leads to frame 3.
        player.Pause();
        _app.Step(3, 0.1f);
        Assert.Equal((2L, false, true), (player.Frame, player.IsPlaying, player.IsPaused));

        player.Play();
        _app.Step(1, 0.1f);
        Assert.Equal(3L, player.Frame);

        // Stop rewinds and redraws the first picture without waiting for a step, and the player
        // stays prepared.
        player.Stop();
        Assert.Equal((0L, 0d, false, true), (player.Frame, player.Time, player.IsPlaying, player.IsPrepared));
        Assert.Equal(0, ShownNumber(player.TargetTexture!));
    }

    [Fact]
    public void PreparingShowsThePictureOfATimeSetBeforeAndReportsOnce()
    {
        VideoPlayer player = Player(Clip(), p => p.PlayOnStart = false);
        int prepared = 0;
        player.PrepareCompleted += _ => prepared++;
        // A frame set before preparing is remembered but not yet readable: Frame gives -1 until
        // Prepare applies it.
        player.Frame = 2;
        Assert.Equal((-1L, false), (player.Frame, player.IsPrepared));

        player.Prepare();
        // The second call must not raise PrepareCompleted again, so the count stays 1.
        player.Prepare();

        Assert.Equal((1, 4L, 0.4), (prepared, player.FrameCount, player.Length));
        Assert.Equal(2L, player.Frame);
        Assert.Equal(2, ShownNumber(player.TargetTexture!));
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(false, null, false)]
    [InlineData(true, null, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void LoopingFollowsTheClipUnlessThePlayerSays(bool clipLoops, bool? playerLoops, bool expected)
    {
        // A null Loop on the player leaves the choice to the clip; true or false overrides it in
        // both directions.
        Assert.Equal(expected, Player(Clip(clipLoops), p => p.Loop = playerLoops).IsLooping);
    }

    [Fact]
    public void ANewClipNeedsPreparingAndStartsAtItsBeginning()
    {
        VideoPlayer player = Player(Clip());
        player.Play();
        _app.Step(2, 0.1f);

        // Changing the clip during playback drops the prepared state and stops the player, and a
        // step does not bring it back. Play prepares the new clip and draws picture 7 at once,
        // with no step in between.
        player.Clip = new VideoClip("Other", [Picture(7), Picture(8)], 10f);
        _app.Step(1, 0.1f);
        Assert.Equal((false, false), (player.IsPrepared, player.IsPlaying));

        player.Play();
        Assert.Equal((0L, 7), (player.Frame, ShownNumber(player.TargetTexture!)));
    }

    [Fact]
    public void PlaybackFollowsGameTime()
    {
        VideoPlayer player = Player(Clip());
        player.Play();
        // With a scale of 0, three steps of 0.1 seconds add no game time, so the player must not
        // advance although it is playing.
        global::Stage.Time.Scale = 0f;

        _app.Step(3, 0.1f);

        Assert.Equal(0d, player.Time);
    }

    [Fact]
    public void WithoutATargetThePlayerMakesItsOwnTextureAndATargetOfAnotherSizeIsScaled()
    {
        // The picture is 4 by 2. A player without a target takes that size for its own texture,
        // while a given one-pixel target keeps its size and receives the picture scaled.
        var clip = new VideoClip("Big", [Picture(3, 4, 2)], 10f);
        VideoPlayer own = Player(clip, p => p.TargetTexture = null);
        VideoPlayer scaled = Player(clip);

        own.Prepare();
        scaled.Prepare();

        Assert.Equal((4, 2, 3), (own.Texture!.Width, own.Texture.Height, ShownNumber(own.Texture)));
        Assert.Equal((1, 1, 3), (scaled.Texture!.Width, scaled.Texture.Height, ShownNumber(scaled.Texture)));
    }

    /// <summary>
    /// NaN has its own case because comparisons such as "rate &lt;= 0" are false for it, so a check
    /// written that way would let it through. The third case has a valid rate and fails only for
    /// want of pictures.
    /// </summary>
    [Theory]
    [InlineData(0f, "frame rate must be above 0")]
    [InlineData(float.NaN, "frame rate must be above 0")]
    [InlineData(10f, "has no pictures")]
    public void AClipThatCannotPlayIsLoggedAndNotPrepared(float rate, string expected)
    {
        VideoPlayer player = Player(new VideoClip("Broken", [], rate));

        player.Play();
        _app.Step(1, 0.1f);

        Assert.Equal((false, false, -1L), (player.IsPrepared, player.IsPlaying, player.Frame));
        Assert.True(_log.Any(expected), string.Join("\n", _log.Lines));
    }

    [Fact]
    public void APlayerStartsOnActivationAndStopsWhenDeactivated()
    {
        var screen = new SceneObject("Screen");
        // The object is inactive while the clip and target are set, so activation finds them ready
        // and starts playback without a call to Play.
        screen.SetActive(false);
        VideoPlayer player = screen.AddComponent<VideoPlayer>();
        player.Clip = Clip();
        player.TargetTexture = new Texture2D(1, 1);

        screen.SetActive(true);
        _app.Step(1, 0.1f);
        Assert.Equal((true, 1L), (player.IsPlaying, player.Frame));

        screen.SetActive(false);
        Assert.Equal((false, 0d), (player.IsPlaying, player.Time));
    }
}
