namespace Desktop.Tests;

public sealed class SmokeModeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void AFrameCountAloneRunsAndExitsCleanly()
    {
        AuthoredGame.Write(_folder);

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--frames", "3");

        Assert.True(exitCode == 0, output);
    }

    [DisplayFact]
    public void TheFakeHostRunsTheGameAndExitsCleanly()
    {
        AuthoredGame.Write(_folder);

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--host", "fake", "--frames", "3");

        Assert.True(exitCode == 0, output);
    }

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
        Assert.Contains("--frames N", output);
    }

    [Fact]
    public void HelpPrintsTheOptionsAndRunsNothing()
    {
        (int exitCode, string output) = DesktopProgram.Run("--help", "--game", Path.Combine(_folder, "none"));

        Assert.Equal(0, exitCode);
        Assert.Contains("--game FOLDER", output);
    }

    [Fact]
    public void AGameFolderThatIsNotThereEndsTheRunNamingIt()
    {
        string missing = Path.Combine(_folder, "no such game");

        (int exitCode, string output) = DesktopProgram.Run("--game", missing, "--headless", "--frames", "3");

        Assert.Equal(1, exitCode);
        Assert.Contains($"The game folder '{missing}' does not exist.", output);
    }

    [Fact]
    public void AnInputScriptThatCannotBeReadIsAUsageError()
    {
        string script = Path.Combine(_folder, "bad.json");
        File.WriteAllText(script, """[ { "frame": 5, "event": "jump" } ]""");

        (int exitCode, string output) = DesktopProgram.Run("--frames", "1", "--input", script);

        Assert.Equal(2, exitCode);
        Assert.Contains("event 1", output);
    }
}
