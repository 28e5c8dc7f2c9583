/*
 * Drives the demo's window with scripted mouse and key events to check the options' music slider
 * and the inventory bar. Each test writes its scripts into a temporary folder, runs the program
 * for a fixed number of frames and reads the outcome from the printed output; the slider tests
 * also sample pixels of a screenshot. The restart test gives two runs the same data folder, so
 * that a volume stored by the first shows up in the second.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

public sealed class DemoOptionsAndInventoryTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-options-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720: the pause menu's Options button, then the music slider's bar (x 610..826) dragged
    // from 680 to 790 once the options have faded in.
    private const string DragMusic = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 563 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 70, "event": "mouseMove", "x": 680, "y": 254 },
          { "frame": 72, "event": "mouseDown" },
          { "frame": 76, "event": "mouseMove", "x": 740, "y": 254 },
          { "frame": 80, "event": "mouseMove", "x": 790, "y": 254 },
          { "frame": 84, "event": "mouseUp" }
        ]
        """;

    // Tab frees the cursor; the flashlight is the inventory bar's second slot.
    private const string ClickFlashlight = """
        [
          { "frame": 5, "event": "keyTap", "key": "Tab" },
          { "frame": 10, "event": "mouseMove", "x": 950, "y": 50 },
          { "frame": 14, "event": "mouseDown" },
          { "frame": 16, "event": "mouseUp" }
        ]
        """;

    /// <summary>
    /// Writes the file and returns its path in one step, so a call can stand among the arguments of
    /// Run and the script still exists before the program starts.
    /// </summary>
    private string Script(string name, string text)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [DisplayFact]
    public void DraggingTheOptionsMusicSliderChangesTheMusicVolume()
    {
        string shot = Path.Combine(_folder, "options.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "100", "--screenshot", shot, "--input", Script("music.json", DragMusic));

        Assert.True(exitCode == 0, output);
        // The expected volumes follow from the pointer's place on the bar, 216 pixels wide from x
        // 610: 680 gives 70 / 216 = 0.32, 740 gives 130 / 216 = 0.60 and 790 gives 180 / 216 =
        // 0.83.
        int pressed = output.IndexOf("Music volume: 0.32", StringComparison.Ordinal);
        int dragged = output.IndexOf("Music volume: 0.60", pressed + 1, StringComparison.Ordinal);
        int released = output.LastIndexOf("Music volume: ", StringComparison.Ordinal);
        // Has to come before the Substring below: once a first volume is known to be there,
        // released cannot be -1. Searching for dragged only after pressed also proves the order of
        // the two.
        Assert.True(pressed >= 0 && dragged > pressed, output);
        Assert.Equal("Music volume: 0.83", output.Substring(released, "Music volume: 0.83".Length));
        // The handle has followed the pointer to the bar's right part.
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(IsNear(Pixel(image, 790, 254), (255, 212, 122), 50), $"handle pixel {Pixel(image, 790, 254)}");
        // This point lies left of the handle, and the fill reaches it only at a volume above (760
        // - 610) / 216, about 0.69.
        Assert.True(IsNear(Pixel(image, 760, 254), (77, 115, 217), 40), $"fill pixel {Pixel(image, 760, 254)}");
    }

    // The pause menu's Options, then the pointer away from the sliders.
    private const string OpenOptions = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 563 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 60, "event": "mouseMove", "x": 1000, "y": 650 }
        ]
        """;

    [DisplayFact]
    public void TheMusicVolumeSetByTheOptionsSliderIsThereAgainAfterARestart()
    {
        // Both runs get this same folder, which is what carries the volume over; it also keeps the
        // test away from the options of other runs.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };
        string shot = Path.Combine(_folder, "restarted.png");

        (int firstExit, string first) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "100", "--input", Script("music.json", DragMusic));
        (int secondExit, string second) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "90", "--screenshot", shot, "--input", Script("options.json", OpenOptions));

        Assert.True(firstExit == 0, first);
        Assert.True(secondExit == 0, second);
        // Shows that the first run really ended up setting 0.83, so the handle's place in the
        // second run has a known source.
        Assert.Contains("Music volume: 0.83", first);
        // The second run sets no volume: the slider shows the one stored by the first, its handle at the bar's right part.
        Assert.DoesNotContain("Music volume:", second);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(IsNear(Pixel(image, 790, 254), (255, 212, 122), 50), $"handle pixel {Pixel(image, 790, 254)}");
        Assert.True(IsNear(Pixel(image, 760, 254), (77, 115, 217), 40), $"fill pixel {Pixel(image, 760, 254)}");
    }

    [DisplayFact]
    public void AClickOnTheFlashlightInTheInventoryBarSelectsIt()
    {
        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "40", "--input", Script("flashlight.json", ClickFlashlight));

        Assert.True(exitCode == 0, output);
        Assert.Contains("Selected item: Flashlight", output);
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Pixels lie row by row, three bytes each, which holds only for images loaded as
        // RedGreenBlue. In a picture 1280 wide, (790, 254) starts at (254 * 1280 + 790) * 3 =
        // 977730.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>
    /// Each channel is compared on its own and the limit is included: with tolerance 50, a green of
    /// 212 accepts 162 but not 161.
    /// </summary>
    private static bool IsNear((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
