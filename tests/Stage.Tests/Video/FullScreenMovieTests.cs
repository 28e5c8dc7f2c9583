/*
 * Checks playing, skipping, replacing and refusing full-screen movies in a headless app. The
 * constructor installs scripted input and turns the Finished and Skipped events into lines in
 * _endings, so a test can tell how a movie ended and how often. Most tests play the 0.4-second
 * Intro and step the app by 0.1 seconds, which is one picture per step. Pictures are told apart by
 * a number kept in their red channel.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Video;

public sealed class FullScreenMovieTests : IDisposable
{
    private readonly StageApp _app = new();
    private readonly LogProblems _log = new();
    private readonly HeadlessInput _device;
    private readonly FullScreenMovie _movies;
    private readonly List<string> _endings = new();

    public FullScreenMovieTests()
    {
        _device = HeadlessInput.Install(_app);
        _movies = _app.GetSystem<FullScreenMovie>();
        _movies.Finished += clip => _endings.Add($"finished {clip.Name}");
        _movies.Skipped += clip => _endings.Add($"skipped {clip.Name}");
    }

    /// <summary>
    /// The backend test disposes the app itself before this runs, so disposing the app must
    /// tolerate a second call.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _app.Dispose();
    }

    /// <summary>Four pictures at 10 per second: 0.4 seconds long.</summary>
    private static VideoClip Intro() => new("Intro", Enumerable.Range(0, 4).Select(i => VideoPlayerTests.Picture(i)), 10f) { Loop = true };

    /// <summary>
    /// Reads the number back from the red channel, where picture 5 is stored as about 0.5. Rounding
    /// takes up the precision lost in the pixel format. The texture must not be null.
    /// </summary>
    private static int ShownNumber(Texture2D? texture) => (int)MathF.Round(texture!.GetPixel(0, 0).R * 10f);

    [Fact]
    public void AMoviePlaysOnRealTimeToItsEndOnceEvenWhenTheClipLoops()
    {
        // With game time stopped, the movie can only move on if it follows real time.
        Time.Scale = 0f;
        Assert.True(_movies.Play(Intro()));

        _app.Step(2, 0.1f);
        // Read before the movie ends, because Picture is null afterwards. Two steps make 0.2
        // seconds, which is picture 2.
        int shown = ShownNumber(_movies.Picture);
        _app.Step(5, 0.1f);

        Assert.Equal(2, shown);
        Assert.Equal(["finished Intro"], _endings);
        Assert.Equal((false, null), (_movies.IsPlaying, _movies.Picture));
    }

    [Theory]
    [InlineData(true, "", Key.Space, "skipped Intro")]
    [InlineData(true, "", Key.Mouse0, "skipped Intro")]
    [InlineData(true, "Skip", Key.Space, "finished Intro")]
    [InlineData(false, "", Key.Space, "finished Intro")]
    public void AMovieThatMayBeSkippedEndsOnAnyInputOrOnlyOnItsSkipButton(bool canSkip, string button, Key key, string ending)
    {
        _movies.Play(Intro(), canSkip, button);
        _app.Step(1, 0.1f);

        _device.Press(key);
        // Together with the first step this makes 0.7 seconds, well past the movie's 0.4, so a
        // movie that ignores the key finishes and every row yields exactly one ending.
        _app.Step(6, 0.1f);

        Assert.Equal([ending], _endings);
    }

    [Fact]
    public void TheSkipButtonSkipsAndATouchSkipsWithoutOne()
    {
        _movies.Play(Intro(), true, "Skip");
        _app.Step(1, 0.1f);
        Stage.Input.SimulateButtonPress("Skip");
        _app.Step(1, 0.1f);
        // Played with the default arguments, which must allow skipping without a named button for
        // the touch below to work.
        _movies.Play(Intro());
        _app.Step(1, 0.1f);
        _device.Touch(1, new(10f, 10f));
        _app.Step(1, 0.1f);

        Assert.Equal(["skipped Intro", "skipped Intro"], _endings);
    }

    [Fact]
    public void AMovieGoesOnAcrossASceneLoadAndAnotherMovieReplacesItQuietly()
    {
        int scene = Scenes.Build.Add("Next", _ => { });
        _movies.Play(Intro());
        _app.Step(1, 0.1f);

        Scenes.Load(scene);
        _app.Step(1, 0.1f);
        double time = _movies.Time;
        // Intro is still playing here. Its replacement raises neither event, so only the
        // one-picture Credits, 0.1 seconds long, shows up in the endings.
        _movies.Play(new VideoClip("Credits", [VideoPlayerTests.Picture(7)], 10f));
        _app.Step(3, 0.1f);

        // One step before the load and one after it add up to 0.2, so the load neither restarts
        // nor stalls the movie.
        Assert.Equal(0.2, time, 6);
        Assert.Equal(["finished Credits"], _endings);
    }

    [Fact]
    public void TheBackendIsShownThePictureOnTheBackgroundAfterEveryDrawingPass()
    {
        var backend = new RecordingBackend();
        _movies.Backend = backend;
        _movies.Background = Color.Blue;
        _movies.Play(Intro());

        _app.Step(6, 0.1f);

        // Time moves on before the picture is shown, so the first one seen is number 1. The fourth
        // step reaches 0.4 and ends the movie, and nothing more is shown.
        Assert.Equal([1, 2, 3], backend.Shown.Select(s => ShownNumber(s.Picture)));
        Assert.All(backend.Shown, s => Assert.Equal(Color.Blue, s.Background));
        _app.Dispose();
        Assert.True(backend.Released);
    }

    [Fact]
    public void AClipThatCannotPlayIsRefusedWithALogLine()
    {
        Assert.False(_movies.Play(new VideoClip("Empty", [], 10f)));
        // The cast picks the clip overload, since Play also accepts a path and a bare null could
        // mean either.
        Assert.False(_movies.Play((VideoClip?)null));

        Assert.False(_movies.IsPlaying);
        Assert.Equal(2, _log.Lines.Count);
    }

    [Fact]
    public void AMovieIsFoundByItsPathInsideTheGameFolderOnly()
    {
        using var game = new TempGame();
        game.Write("project.json", "{}").Write("build.json", """{ "scenes": [] }""")
            .WriteBytes("assets/Intro/frame_1.png", VideoPlayerTests.Picture(5).EncodeToPng())
            .Write("assets/Intro.asset.json", """{ "$type": "Stage.VideoClip", "FrameRate": 10, "FrameFolder": "assets/Intro" }""")
            .Write("assets/Show.asset.json", """{ "$type": "Stage.SequenceAsset" }""");
        // Loading the project sets the folder that the paths below are relative to.
        _app.LoadProject(game.Root);

        bool played = _movies.Play("assets/Intro.asset.json");
        // No step has run yet, so the first picture must be available as soon as Play returns.
        int shown = ShownNumber(_movies.Picture);
        bool escaped = _movies.Play("../Intro.asset.json");
        // This asset exists inside the folder but is of another type, so it is refused for a
        // different reason than the path that leaves the folder.
        bool sequence = _movies.Play("assets/Show.asset.json");

        Assert.Equal((true, 5, false, false), (played, shown, escaped, sequence));
        Assert.True(_log.Any("must stay inside the game folder"), string.Join("\n", _log.Lines));
        Assert.True(_log.Any("is not a video clip"), string.Join("\n", _log.Lines));
    }

    private sealed class RecordingBackend : IMovieBackend
    {
        public readonly List<(Texture2D? Picture, Color Background)> Shown = new();
        public bool Released;

        /// <summary>
        /// Stores a copy of the pixels, so that a later change to the movie's texture cannot alter
        /// what was recorded.
        /// </summary>
        public void Show(Texture2D? picture, Color background) => Shown.Add((picture is null ? null : Copy(picture), background));

        public void Release() => Released = true;

        private static Texture2D Copy(Texture2D picture)
        {
            var copy = new Texture2D(picture.Width, picture.Height);
            copy.SetPixels(picture.Width, picture.Height, picture.Pixels.ToArray());
            return copy;
        }
    }
}
