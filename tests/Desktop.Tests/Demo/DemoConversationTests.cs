using System.Globalization;
using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The player talks with the room's guide under a scripted mouse and keys, in the window.</summary>
public sealed class DemoConversationTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-talk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Three moves of 150 pixels turn the view a quarter right, onto the guide beside the start, and E uses him. Once his
    // greeting is over the options show low on the screen; the pointer (free while they show) clicks the last, which
    // says goodbye and ends the talk. (The headless demo tests play every option; a window run is kept short.)
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "mouseMove", "x": 790, "y": 360 },
          { "frame": 6, "event": "mouseMove", "x": 940, "y": 360 },
          { "frame": 7, "event": "mouseMove", "x": 1090, "y": 360 },
          { "frame": 12, "event": "keyTap", "key": "E" },
          { "frame": 130, "event": "mouseMove", "x": 640, "y": 601 },
          { "frame": 140, "event": "mouseDown" },
          { "frame": 141, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void TheGuidesConversationPlaysThroughToGoodbyeWithItsSubtitlesDrawnAndTheMusicDuckedUnderHisLines()
    {
        string script = Path.Combine(_folder, "talk.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "talk.png");
        // A fresh options profile: subtitles on, whatever another run stored.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "360", "--screenshot", shot, "--at", "10,320", "--input", script);

        Assert.True(exitCode == 0, output);
        string[] lines = output.Split('\n').Select(l => l.Trim()).ToArray();
        string[] spoken = lines.Where(l => l.Contains(": speech starts: ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("starts: ", StringComparison.Ordinal) + 8)..]).ToArray();
        Assert.Equal(["Guide: Good day. Can I help?", "Player: Goodbye.", "Guide: Mind the steam by the blue box."], spoken);
        Assert.Contains("Game state: Normal", lines.Last(l => l.Contains("Game state: ", StringComparison.Ordinal)));

        // The guide's answer: the music's gain before it, and the lowest while it plays.
        int start = Frame(lines.First(l => l.Contains("speech starts: Guide: Mind", StringComparison.Ordinal)));
        int end = Frame(lines.First(l => l.Contains("speech ends: Guide", StringComparison.Ordinal) && Frame(l) > start));
        (int Frame, float Gain)[] gains = lines.Where(l => l.Contains(": music gain ", StringComparison.Ordinal)).Select(l => (Frame(l), Gain(l))).ToArray();
        float before = gains.Last(g => g.Frame < start).Gain;
        float during = gains.Where(g => g.Frame >= start && g.Frame <= end).Min(g => g.Gain);
        Assert.True(before >= 0.3f && during <= before * 0.6f, $"music gain {before} before the line, {during} while it plays");

        // Low in the middle, the line's white letters, where before the talk there is only the room.
        ImageResult quiet = Load(Path.Combine(_folder, "talk-10.png")), speaking = Load(Path.Combine(_folder, "talk-320.png"));
        Assert.True(SubtitleBand.WhitePixels(quiet) < 20, $"{SubtitleBand.WhitePixels(quiet)} white pixels before the talk");
        Assert.True(SubtitleBand.WhitePixels(speaking) > 400, $"{SubtitleBand.WhitePixels(speaking)} white pixels under the line");
    }

    // "[Info] Frame 288: ..." gives 288.
    private static int Frame(string line)
    {
        int at = line.IndexOf("Frame ", StringComparison.Ordinal) + 6;
        return int.Parse(line[at..line.IndexOf(':', at)], CultureInfo.InvariantCulture);
    }

    private static float Gain(string line) => float.Parse(line[(line.LastIndexOf(' ') + 1)..], CultureInfo.InvariantCulture);

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
}
