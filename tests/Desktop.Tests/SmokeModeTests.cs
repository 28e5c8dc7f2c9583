/*
 * Starts the desktop program with different options and checks how each run ends. The exit codes
 * told apart here are 0 for a clean run or help, 1 for a game folder that does not exist, 2 for a
 * usage error and 3 for a run that logged errors. Each test has its own temporary folder, but only
 * the tests that play a game write one into it. Tests that open a window are skipped without a
 * display; the headless ones run anywhere.
 */
namespace Desktop.Tests;

public sealed class SmokeModeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void AFrameCountAloneRunsAndExitsCleanlyWithoutTheSoundLibrarysOwnLines()
    {
        AuthoredGame.Write(_folder);

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--frames", "3");

        Assert.True(exitCode == 0, output);
        // Without a sound device (as under a virtual display) the program's own line is the only one about sound.
        Assert.DoesNotContain("ALSA", output);
        // Raylib starts its own sound log lines with this prefix.
        Assert.DoesNotContain("AUDIO:", output);
        // Split gives one part more than there are matches, so at most two parts means the line
        // appears once or not at all.
        Assert.True(output.Split("No sound device").Length <= 2, output);
    }

    [DisplayFact]
    public void TheFakeHostRunsTheGameAndExitsCleanly()
    {
        AuthoredGame.Write(_folder);

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--host", "fake", "--frames", "3");

        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public void ADataFolderGivenKeepsThePreferencesWhereTheDefaultIsThePlayersOwnFolder()
    {
        AuthoredGame.Write(_folder);
        string data = Path.Combine(_folder, "data");
        // The second run gets no --data, so XDG_DATA_HOME is pointed into the test's folder;
        // otherwise the run would write to the data folder of whoever runs the tests.
        string player = Path.Combine(_folder, "player");

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--headless", "--frames", "3", "--data", data);
        (int defaultCode, string defaultOutput) = DesktopProgram.Run(new Dictionary<string, string> { ["XDG_DATA_HOME"] = player },
            "--game", _folder, "--headless", "--frames", "3");

        Assert.True(exitCode == 0, output);
        Assert.True(File.Exists(Path.Combine(data, "prefs.json")), output);
        Assert.True(defaultCode == 0, defaultOutput);
        Assert.True(File.Exists(Path.Combine(player, "Taleworks", "Lighthouse", "prefs.json")), defaultOutput);
    }

    [Fact]
    public void AHeadlessRunOfAGameWhoseContentHasFaultsExitsWithTheErrorsCode() =>
        AssertTheRunFails("--headless");

    [DisplayFact]
    public void ACountedWindowRunOfAGameWhoseContentHasFaultsExitsWithTheErrorsCode() =>
        AssertTheRunFails();

    /// <summary>
    /// Runs the faulty game in the given mode: "--headless", or no argument for a run in a window.
    /// Both modes have to end with the same exit code.
    /// </summary>
    private void AssertTheRunFails(params string[] mode)
    {
        // Copies the shared table and then replaces one entry, so other tests still get the sound
        // game. The Lighthouse scene gains an object whose component type does not exist, while
        // the opening scene stays as it was.
        var files = new Dictionary<string, string>(AuthoredGame.Files)
        {
            ["scenes/Lighthouse.scene.json"] = AuthoredGame.Scene([0.1f, 0.2f, 0.8f], """{ "id": 30, "name": "Broken", "components": [ { "$type": "Tale.NoSuchComponent" } ] }"""),
        };
        AuthoredGame.Write(_folder, files);

        (int exitCode, string output) = DesktopProgram.Run([.. mode, "--game", _folder, "--frames", "90"]);

        // Code 3 means the run went through its frames but logged errors; the log also has to name
        // the type at fault.
        Assert.True(exitCode == 3, output);
        Assert.Contains("Tale.NoSuchComponent", output);
        Assert.Contains("The run logged", output);
    }

    /// <summary>
    /// The rows cover values out of range or not a number, options without their value, an unknown
    /// option and an unknown host. None needs a display, since the program ends before it opens a
    /// window.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot")]
    [InlineData("--window")]
    [InlineData("--host")]
    [InlineData("--host", "android")]
    public void BadOptionsExitWithAUsageErrorBeforeAnyWindowOpens(params string[] args)
    {
        (int exitCode, string output) = DesktopProgram.Run(args);

        Assert.Equal(2, exitCode);
        // A usage error prints the usage text, and this is a piece of it.
        Assert.Contains("--frames N", output);
    }

    [Fact]
    public void HelpPrintsTheOptionsAndRunsNothing()
    {
        (int exitCode, string output) = DesktopProgram.Run("--help", "--game", Path.Combine(_folder, "none"));

        // The folder given does not exist, which would end a normal run with 1, so a 0 shows that
        // --help is acted on before the game is looked for.
        Assert.Equal(0, exitCode);
        Assert.Contains("--game FOLDER", output);
    }

    [Fact]
    public void AGameFolderThatIsNotThereEndsTheRunNamingIt()
    {
        // The spaces in the name also check that the path reaches the program as one argument and
        // comes back whole in the message.
        string missing = Path.Combine(_folder, "no such game");

        (int exitCode, string output) = DesktopProgram.Run("--game", missing, "--headless", "--frames", "3");

        Assert.Equal(1, exitCode);
        Assert.Contains($"The game folder '{missing}' does not exist.", output);
    }

    [Fact]
    public void AnInputScriptThatCannotBeReadIsAUsageError()
    {
        string script = Path.Combine(_folder, "bad.json");
        // The script is valid JSON with an event name the program does not know, so the refusal
        // concerns its content and not its syntax.
        File.WriteAllText(script, """[ { "frame": 5, "event": "jump" } ]""");

        (int exitCode, string output) = DesktopProgram.Run("--frames", "1", "--input", script);

        Assert.Equal(2, exitCode);
        // Events are counted from 1 in the message: the script's only event is number 1.
        Assert.Contains("event 1", output);
    }
}
