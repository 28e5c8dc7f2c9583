using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests.Attic;

/// <summary>The attic sample played headless from start to its ending by the playthrough script.</summary>
public sealed partial class AtticPlaythroughTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-attic-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheScriptPlaysTheAtticToItsEndingWithoutFrameworkErrorsOrWarnings()
    {
        string script = Path.Combine(_folder, "attic.json");
        File.WriteAllText(script, AtticPlaythrough.Json());

        (int exitCode, string output) = DesktopProgram.Run(
            ["--game", AtticGame.Folder, "--headless", "--frames", AtticPlaythrough.Frames.ToString(CultureInfo.InvariantCulture), "--input", script]);

        Assert.True(exitCode == 0, output);
        string[] lines = output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.DoesNotContain(lines, line => line.StartsWith("[Warning]", StringComparison.Ordinal) || line.StartsWith("[Error]", StringComparison.Ordinal));
        Assert.Contains("Frame 1: the scene 'Attic' opened.", lines);
        Assert.Contains($"Frame {AtticPlaythrough.Loads}: the scene 'Attic' opened.", lines);
        Assert.Contains($"Frame {AtticPlaythrough.LandingOpens}: the scene 'Landing' opened.", lines);
        // The lantern was picked up once: after the save and the load, which opened the attic afresh, a click where it
        // stood found no hotspot (its remembered state kept it off).
        Assert.Single(lines, line => line.EndsWith("speech starts: Pip: A lantern, still warm. Now to see what's in that trunk.", StringComparison.Ordinal));
        // The conversation's option for the lantern showed, since Pip carried it, and was chosen.
        Assert.Contains(lines, line => line.EndsWith("speech starts: Ada: My old lantern! Keep it, dear. Did you look in the trunk?", StringComparison.Ordinal));
        Assert.Contains("Carrying Lantern", lines);
        Assert.Contains("Scene Landing", lines);
        Assert.Contains("Objective 0 Home (Complete)", lines);
        // The tune went on from the attic into the landing rather than starting again.
        Assert.DoesNotContain(lines, line => line.Contains("music plays track", StringComparison.Ordinal) && !line.StartsWith("[Info] Frame 1:", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains($"Frame {AtticPlaythrough.LandingOpens}: music at", StringComparison.Ordinal));
        // Pip ends beside Aunt Ada, where the key was handed over, on the landing's floor.
        Match at = PlayerAt().Match(output);
        Assert.True(at.Success, output);
        float x = float.Parse(at.Groups[1].Value, CultureInfo.InvariantCulture), z = float.Parse(at.Groups[3].Value, CultureInfo.InvariantCulture);
        Assert.InRange(x, -0.6f, 0.3f);
        Assert.InRange(z, 1.1f, 1.9f);
    }

    [GeneratedRegex(@"Player at \((-?[\d.]+), (-?[\d.]+), (-?[\d.]+)\)")]
    private static partial Regex PlayerAt();
}
