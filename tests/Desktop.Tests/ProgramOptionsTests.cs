/*
 * Checks how ProgramOptions.Parse turns command line arguments into options, without starting the
 * program. One table covers how --frames, --screenshot and --at together settle the run's length
 * and the picture names; other tests cover plain values, refused combinations and the usage text.
 * Refusals are ArgumentExceptions whose message gives the reason.
 */
namespace Desktop.Tests;

public sealed class ProgramOptionsTests
{
    /// <summary>
    /// Each row holds the arguments, the expected frame limit and the pictures as "frame path".
    /// Without --at, the one picture is taken at the last frame and keeps its name. With it, the
    /// frames are sorted, repeats merge and each name gets its number: "120,120, 30" gives 30 and
    /// 120. The limit is then the last picture's frame, 300 in the fourth row, unless --frames sets
    /// a later one, such as 400 in the last.
    /// </summary>
    public static TheoryData<string[], int?, string[]> Pictures => new()
    {
        { ["--frames", "3"], 3, [] },
        { ["--screenshot", "shot.png"], ProgramOptions.DefaultScreenshotFrames, ["2 shot.png"] },
        { ["--screenshot", "shot.png", "--frames", "5"], 5, ["5 shot.png"] },
        { ["--screenshot", "out/shot.png", "--at", "300,120"], 300, ["120 out/shot-120.png", "300 out/shot-300.png"] },
        { ["--at", "120,120, 30", "--screenshot", "shot", "--frames", "400"], 400, ["30 shot-30.png", "120 shot-120.png"] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheRunLastsUntilItsLastPictureAndEachPictureNamesItsFrame(string[] args, int? frames, string[] pictures)
    {
        ProgramOptions options = ProgramOptions.Parse(args);

        Assert.Equal(frames, options.FrameLimit);
        // Backslashes become slashes so that the same expected paths hold on Windows.
        Assert.Equal(pictures, options.Screenshots.Select(s => $"{s.Frame} {s.Path.Replace('\\', '/')}"));
    }

    [Fact]
    public void TheGameFolderStartSceneHostScriptAndHeadlessRunAreTakenAsGiven()
    {
        // The host is the one value that is not kept as text: "fake" turns into a true FakeHost.
        ProgramOptions options = ProgramOptions.Parse(["--game", "my game", "--scene", "Game", "--host", "fake", "--input", "steps.txt", "--headless", "--frames", "9", "--data", "saves"]);

        Assert.Equal(("my game", "Game", true, "steps.txt", true, 9, "saves"),
            (options.GameFolder, options.StartScene, options.FakeHost, options.InputScript, options.Headless, options.FrameLimit, options.DataFolder));
        // An empty command line is valid, and null marks an option that was not given.
        Assert.Null(ProgramOptions.Parse([]).GameFolder);
        Assert.Null(ProgramOptions.Parse([]).DataFolder);
        Assert.Null(ProgramOptions.Parse([]).StartScene);
        Assert.True(ProgramOptions.Parse(["--help"]).Help);
    }

    [Theory]
    [InlineData("'--game' needs a value", "--game")]
    [InlineData("'--scene' needs a value", "--scene")]
    [InlineData("'--data' needs a value", "--data")]
    [InlineData("--frames takes frame numbers from 1", "--frames", "0")]
    [InlineData("--at takes frame numbers from 1", "--screenshot", "s.png", "--at", "5,x")]
    [InlineData("--at needs --screenshot", "--at", "5")]
    [InlineData("ends the run at frame 100", "--frames", "100", "--screenshot", "s.png", "--at", "50,120")]
    [InlineData("--headless needs --frames", "--headless")]
    [InlineData("cannot take --screenshot", "--headless", "--frames", "3", "--screenshot", "s.png")]
    [InlineData("neither 'desktop' nor 'fake'", "--host", "android")]
    [InlineData("Unknown option '--window'", "--window")]
    public void AnOptionThatDoesNotFitIsRefusedWithTheReason(string reason, params string[] args)
    {
        // The expected reason comes first in each row because the arguments are a params array,
        // which has to be last. Several rows use options that are valid alone and are refused only
        // for what stands beside them or is lacking.
        var error = Assert.Throws<ArgumentException>(() => ProgramOptions.Parse(args));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void TheUsageListsEveryOptionAndTheTimingOfACountedRun()
    {
        // Each entry includes the placeholder for its value, so the usage has to show what an
        // option takes as well as its name.
        foreach (string option in new[] { "--game FOLDER", "--scene NAME", "--frames N", "--screenshot FILE", "--at F1,F2", "--headless", "--host desktop|fake", "--input FILE", "--data FOLDER", "--help" })
            Assert.Contains(option, ProgramOptions.Usage);
        Assert.Contains("3 a counted or headless run whose log had errors", ProgramOptions.Usage);
        Assert.Contains("one fixed 1/60 s per", ProgramOptions.Usage);
    }
}
