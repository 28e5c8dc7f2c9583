/*
 * Plays a small authored game through the desktop program and judges each run by its exit code,
 * its log lines and its screenshots. The test framework makes a new instance for each test, so the
 * constructor writes a fresh copy of the game to a temporary folder and Dispose deletes it with
 * whatever the run left there. The two reference tests start no program: they pass the game's file
 * texts, held in memory, to ReferenceDocs and look at the names it reports.
 */
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>A game of the author's own, in a folder of its own, played through <c>--game</c>.</summary>
public sealed class GameFolderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-game-").FullName;

    public GameFolderTests() => AuthoredGame.Write(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryClassFieldAndNameTheAuthoredGameUsesIsInTheReference()
    {
        Assert.Empty(ReferenceDocs.Load().Undocumented(AuthoredGame.Files));
    }

    [Fact]
    public void TheReferenceCheckFindsANameItDoesNotDocument()
    {
        // One field and one enum name are misspelt, so the field lookup and the enum lookup each
        // have something to report. ToDictionary builds a new table, which leaves the shared
        // AuthoredGame.Files as it was.
        var misspelt = AuthoredGame.Files.ToDictionary(f => f.Key, f => f.Value.Replace("\"timeToPause\"", "\"timeToWait\"").Replace("\"String\"", "\"Text\""));

        // The comparison is ordered: reports come in the order of the files in the table, so the
        // scene's stands before the asset's.
        Assert.Equal(["scenes/Harbour.scene.json: Tale.ActionPause.timeToWait", "assets/managers/VariablesManager.asset.json: Tale.VariableType.Text"],
            ReferenceDocs.Load().Undocumented(misspelt));
    }

    [Fact]
    public void AGameAuthoredFromTheReferenceRunsHeadlessThroughItsFolder()
    {
        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--headless", "--frames", "120");

        Assert.True(exitCode == 0, output);
        // The framework's own log lines (the options profile being read and stored) come between the frame lines.
        Assert.Equal(
            ["Frame 1: the scene 'Harbour' opened.", $"Frame {AuthoredGame.LighthouseFrame}: the scene 'Lighthouse' opened."],
            output.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("Frame ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AStartSceneOpensInsteadOfTheFirstAndAnUnknownOneEndsTheRunNamingIt()
    {
        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--scene", "Lighthouse", "--headless", "--frames", "3");
        (int unknownCode, string unknown) = DesktopProgram.Run("--game", _folder, "--scene", "Attic", "--headless", "--frames", "3");

        Assert.True(exitCode == 0, output);
        Assert.Contains("Frame 1: the scene 'Lighthouse' opened.", output);
        // The first scene's name may not appear anywhere in the log, so opening it briefly before
        // the chosen one would fail too.
        Assert.DoesNotContain("Harbour", output);
        // The option itself is well formed, so this is exit code 1 and not the 2 of a usage error.
        Assert.Equal(1, unknownCode);
        Assert.Contains("has no scene 'Attic' in its build list", unknown);
    }

    [DisplayFact]
    public void PicturesAtChosenFramesShowEachSceneOfTheGame()
    {
        // With --at, each picture's frame number goes before the extension, so the run writes
        // sky-30.png and its like. No --frames is given: the run lasts until the later of the two
        // pictures, ten frames after the lighthouse opens.
        string shot = Path.Combine(_folder, "shots", "sky.png");

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--screenshot", shot, "--at", $"30,{AuthoredGame.LighthouseFrame + 10}");

        Assert.True(exitCode == 0, output);
        ImageResult harbour = Picture(Path.Combine(_folder, "shots", "sky-30.png"));
        ImageResult lighthouse = Picture(Path.Combine(_folder, "shots", $"sky-{AuthoredGame.LighthouseFrame + 10}.png"));
        Assert.Equal((640, 360), (harbour.Width, harbour.Height));
        // Data[0] to Data[2] are the red, green and blue of the top left pixel. The wide limits
        // ask only for a mostly red sky here and a mostly blue one in the lighthouse.
        Assert.True(harbour.Data[0] > 150 && harbour.Data[2] < 80, $"the harbour's sky is {harbour.Data[0]}, {harbour.Data[1]}, {harbour.Data[2]}");
        Assert.True(lighthouse.Data[2] > 150 && lighthouse.Data[0] < 80, $"the lighthouse's sky is {lighthouse.Data[0]}, {lighthouse.Data[1]}, {lighthouse.Data[2]}");
    }

    /// <summary>
    /// Asking for RedGreenBlue gives three bytes a pixel even when the PNG has an alpha channel.
    /// </summary>
    private static ImageResult Picture(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
}
