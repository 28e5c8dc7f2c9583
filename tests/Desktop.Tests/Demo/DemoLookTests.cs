using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The first-person player looks around the room under a scripted mouse, in a window and headless alike.</summary>
public sealed class DemoLookTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-look-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The pointer is put in the middle first, so that looking starts from there; then it goes 200 pixels right and 100 up.
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 10, "event": "mouseMove", "x": 840, "y": 260 }
        ]
        """;

    [Fact]
    public void APixelOfThePointerTurnsTheViewAFifthOfADegreeLessTheSmoothing()
    {
        string script = Path.Combine(_folder, "look.json");
        File.WriteAllText(script, Script);

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "60", "--input", script);

        // The demo's 20 degrees a unit of the look axes, which read 0.01 a pixel; the look smoothing keeps back a tenth.
        Assert.True(exitCode == 0, output);
        Assert.InRange(Number(Line(output, "Player at ")) / 200f, 0.17f, 0.2f);
        Assert.InRange(-Number(Line(output, "First-person pitch ")) / 100f, 0.17f, 0.2f);
    }

    [DisplayFact]
    public void AScriptedMouseTurnsAndPitchesTheViewAsTheHeadlessRunDoes()
    {
        string script = Path.Combine(_folder, "look.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "look.png");

        // Frame 4 is the first after the start's blackout.
        (int windowCode, string windowOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "60", "--screenshot", shot, "--at", "4,60", "--input", script);
        (int headlessCode, string headlessOutput) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "60", "--input", script);

        Assert.True(windowCode == 0, windowOutput);
        Assert.True(headlessCode == 0, headlessOutput);
        string pitch = Line(windowOutput, "First-person pitch ");
        Assert.Equal(pitch, Line(headlessOutput, "First-person pitch "));
        Assert.Equal(Line(windowOutput, "Player at "), Line(headlessOutput, "Player at "));
        Assert.InRange(Number(pitch), -30f, -5f);
        Assert.InRange(Number(Line(windowOutput, "Player at ")), 10f, 45f);

        // At first the green ball stands in the middle and the back wall above it; then the view looks up and right,
        // past the ball, at the ceiling's dark.
        ImageResult first = Load(Path.Combine(_folder, "look-4.png")), last = Load(Path.Combine(_folder, "look-60.png"));
        Assert.True(IsGreen(Pixel(first, 640, 560)), $"start pixel {Pixel(first, 640, 560)}");
        Assert.False(IsGreen(Pixel(last, 640, 560)), $"end pixel {Pixel(last, 640, 560)}");
        Assert.True(Brightness(Pixel(first, 640, 300)) > Brightness(Pixel(last, 640, 300)) + 100,
            $"wall {Pixel(first, 640, 300)}, then {Pixel(last, 640, 300)}");
    }

    private static string Line(string output, string start) =>
        output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith(start, StringComparison.Ordinal)) ?? $"(no '{start}' line)";

    // The last number of a report line: the pitch, or the player's heading.
    private static float Number(string line) =>
        float.Parse(line[(line.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool IsGreen((int R, int G, int B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    private static int Brightness((int R, int G, int B) p) => p.R + p.G + p.B;
}
