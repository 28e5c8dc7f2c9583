using StbImageSharp;

namespace Desktop.Tests.Demo;

public sealed class DemoSamplePanelTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-panel-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) of the room's sample panel at 1280 x 720: its button and its name field.
    // Click the sample panel's button, then click its field and type a name.
    private const string Script = """
        [
          { "frame": 5, "event": "mouseMove", "x": 1106, "y": 313 },
          { "frame": 8, "event": "mouseDown", "button": 0 },
          { "frame": 10, "event": "mouseUp", "button": 0 },
          { "frame": 14, "event": "mouseMove", "x": 1106, "y": 449 },
          { "frame": 16, "event": "mouseDown", "button": 0 },
          { "frame": 17, "event": "mouseUp", "button": 0 },
          { "frame": 20, "event": "text", "text": "Ada" }
        ]
        """;

    [DisplayFact]
    public void AClickThroughTheWindowPressesTheSamplePanelsButton()
    {
        string script = Path.Combine(_folder, "click.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "panel.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "24", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Click on 'Press Button'", output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The panel's dark blue behind its title, and the button's blue, are drawn over the room.
        Assert.True(IsNear(Pixel(image, 970, 260), (23, 28, 51), 20), $"panel pixel {Pixel(image, 970, 260)}");
        Assert.True(IsNear(Pixel(image, 985, 300), (77, 115, 217), 40), $"button pixel {Pixel(image, 985, 300)}");
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool IsNear((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
