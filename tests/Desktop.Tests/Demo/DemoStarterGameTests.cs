/*
 * Plays the starter template through DesktopProgram.Run as a separate process and judges it by
 * exit code, printed output and, in one test, the pixels of a screenshot; another test only reads
 * the template's JSON files against the reference. xUnit builds a new instance for each test case,
 * so each has its own temporary folder holding the copied game, the data folder and the screenshot
 * until Dispose deletes it.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>
/// The starter game of game/templates/starter, played where it stands and from a copy elsewhere (so it reaches nothing
/// outside its folder), with a data folder of its own.
/// </summary>
public sealed class DemoStarterGameTests : IDisposable
{
    private const string Narration = "Narrator: A crate stands in an empty room. The rest is yours to make.";

    /// <summary>
    /// Resolved from the test's output folder, so the build has to place the template there.
    /// </summary>
    private static readonly string s_template = Path.Combine(AppContext.BaseDirectory, "game", "templates", "starter");

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-starter-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStarterRunsHeadlessAndSpeaksItsLineWithoutAWarning(bool copied)
    {
        (int exitCode, string output) = Run(copied ? Copy() : s_template, "--headless", "--frames", "400");

        Assert.True(exitCode == 0, output);
        Assert.Contains("Frame 1: the scene 'Start' opened.", output);
        Assert.Contains("Frame 1: speech starts: " + Narration, output);
        Assert.Contains("speech ends: Narrator", output);
        Assert.DoesNotContain("[Warning]", output);
        Assert.DoesNotContain("[Error]", output);
    }

    [Fact]
    public void EveryClassAndFieldTheStarterNamesIsInTheReference()
    {
        // Keys are paths relative to the template with forward slashes, so they are the same on
        // Windows.
        var files = Directory.EnumerateFiles(s_template, "*.json", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(s_template, f).Replace('\\', '/'), File.ReadAllText);

        Assert.Empty(ReferenceDocs.Load().Undocumented(files));
    }

    [DisplayFact]
    public void ACopyOfTheStarterWithoutFontsShowsItsLineInTheProgramsOwnFace()
    {
        string shot = Path.Combine(_folder, "shot.png");

        (int exitCode, string output) = Run(Copy(), "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[Error]", output);
        ImageResult picture = WindowPicture.Load(shot);
        // The subtitle is white, low in the middle of the screen; the floor behind it is grey.
        int lit = WindowPicture.Count(picture, 300, 590, 980, 630, p => p.R > 200 && p.G > 200 && p.B > 200);
        // The band is 680 by 40, or 27,200 pixels, so the letters need to cover only about 2% of
        // it.
        Assert.True(lit > 500, $"{lit} pixels of the subtitle band are white");
    }

    private string Copy()
    {
        string copy = Path.Combine(_folder, "game");
        foreach (string file in Directory.EnumerateFiles(s_template, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(copy, Path.GetRelativePath(s_template, file));
            // File.Copy does not create missing folders, and it throws if the target exists, so a
            // test can call this only once.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        return copy;
    }

    /// <summary>
    /// Setting XDG_DATA_HOME here keeps DesktopProgram.Run from adding its own --data argument.
    /// </summary>
    private (int ExitCode, string Output) Run(string game, params string[] args) =>
        DesktopProgram.Run(new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") }, ["--game", game, .. args]);
}
