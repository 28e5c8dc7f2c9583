using System.Globalization;
using System.Text.RegularExpressions;

namespace Desktop.Tests.Demo;

/// <summary>The room's music goes on, without starting again, through the door into the Courtyard, which sets no track.</summary>
public sealed partial class DemoMusicAcrossScenesTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-music-across-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The door is behind the start: walking backwards takes the player through it onto the door's trigger.
    private const string Script = """
        [
          { "frame": 10, "event": "keyDown", "key": "S" },
          { "frame": 200, "event": "keyUp", "key": "S" }
        ]
        """;

    [DisplayFact]
    public void TheRoomsTrackCarriesOnIntoTheCourtyardFromWhereItWas()
    {
        string script = Path.Combine(_folder, "walk-out.json");
        File.WriteAllText(script, Script);

        (int code, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "260", "--input", script);

        Assert.True(code == 0, output);
        Assert.Contains("Scene Courtyard", output);
        Match play = Assert.Single(PlayLine().Matches(output));
        Assert.DoesNotContain("music stops", output);
        // The track is as far on in the Courtyard as the frames since it started: it was never started again.
        Match there = PositionLine().Match(output);
        Assert.True(there.Success, output);
        float expected = (Frame(there) - Frame(play)) / 60f % 8f;
        Assert.InRange(float.Parse(there.Groups["time"].Value, CultureInfo.InvariantCulture), expected - 0.05f, expected + 0.05f);
        // Nor was it silenced on the way: the gain never fell back to nothing after it rose.
        Assert.DoesNotContain(GainLine().Matches(output), m => Frame(m) > Frame(play) + 10 && m.Groups["gain"].Value == "0.0");
    }

    private static int Frame(Match line) => int.Parse(line.Groups["frame"].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"Frame (?<frame>\d+): music plays track 0 from sample 0")]
    private static partial Regex PlayLine();

    [GeneratedRegex(@"Frame (?<frame>\d+): music at (?<time>[\d.]+) s in Courtyard")]
    private static partial Regex PositionLine();

    [GeneratedRegex(@"Frame (?<frame>\d+): music gain (?<gain>[\d.]+)")]
    private static partial Regex GainLine();
}
