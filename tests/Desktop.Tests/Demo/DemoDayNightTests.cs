using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The player walks to the room's window and turns day to night with a click, in a window and headless alike.</summary>
public sealed class DemoDayNightTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-daynight-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The view turns towards the window's corner of the room, the player walks there, turns to face the window and
    // clicks it; the click changes day to night.
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 10, "event": "mouseMove", "x": 828, "y": 360 },
          { "frame": 20, "event": "keyDown", "key": "W" },
          { "frame": 176, "event": "keyUp", "key": "W" },
          { "frame": 190, "event": "mouseMove", "x": 1135, "y": 360 },
          { "frame": 220, "event": "mouseDown" },
          { "frame": 222, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void ClickingTheWindowTurnsDayToNight()
    {
        string script = Path.Combine(_folder, "window.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "window.png");

        (int windowCode, string windowOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "260", "--screenshot", shot, "--at", "215,260", "--input", script);
        (int headlessCode, string headlessOutput) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "260", "--input", script);

        Assert.True(windowCode == 0, windowOutput);
        Assert.True(headlessCode == 0, headlessOutput);
        Assert.Contains("Daytime False", windowOutput);
        Assert.Contains("Daytime False", headlessOutput);
        Assert.Equal(Line(windowOutput, "Player at "), Line(headlessOutput, "Player at "));

        // The pane above and right of the centre (clear of the aim's dot and the labels) goes from the day's pale blue
        // to the night's dark blue.
        (int R, int G, int B) day = Pixel(Path.Combine(_folder, "window-215.png")), night = Pixel(Path.Combine(_folder, "window-260.png"));
        Assert.True(day.B > day.R && day.R + day.G + day.B > 250, $"day pane {day}");
        Assert.True(night.R + night.G + night.B < 60, $"night pane {night}");
    }

    private static string Line(string output, string start) =>
        output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) ?? $"(no '{start}' line)";

    private static (int R, int G, int B) Pixel(string path)
    {
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        int i = (200 * image.Width + 800) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
