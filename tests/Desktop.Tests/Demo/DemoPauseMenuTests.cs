/*
 * Drives the desktop program with scripted keys and mouse and judges the pause menu from the
 * outside, by the text it prints, its exit code and its screenshots. A test writes one of the JSON
 * scripts into its own temporary folder through Script and hands the path to DesktopProgram.Run.
 * Pixel and IsNear then compare single points of a picture with expected colours. Button positions
 * and sampled points are fixed numbers, so a change to the menu's layout means changing both.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

public sealed class DemoPauseMenuTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests never share this folder, and Dispose
    /// removes it with its scripts and pictures.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-pause-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) of the pause menu's buttons at 1280 x 720; Escape opens the menu.
    private const string Open = """
        [ { "frame": 10, "event": "keyTap", "key": "Escape" } ]
        """;

    private const string OpenAndResume = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 263 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" }
        ]
        """;

    /// <summary>
    /// Differs from OpenAndResume only in the pointer's height, 623 instead of 263.
    /// </summary>
    private const string OpenAndQuit = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 623 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" }
        ]
        """;

    private string Script(string name, string text)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [DisplayFact]
    public void EscapeOpensThePauseMenuOverTheDimmedRoom()
    {
        string shot = Path.Combine(_folder, "pause.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "30", "--screenshot", shot, "--input", Script("open.json", Open));

        Assert.True(exitCode == 0, output);
        Assert.Contains("Game state: Paused", output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(IsNear(Pixel(image, 600, 323), (77, 115, 217), 40), $"Resume button pixel {Pixel(image, 600, 323)}");
        Assert.True(IsNear(Pixel(image, 490, 270), (23, 28, 51), 20), $"panel pixel {Pixel(image, 490, 270)}");
    }

    [DisplayFact]
    public void AClickOnResumeClosesThePauseMenuAndTheGameIsInNormalAgain()
    {
        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "60", "--input", Script("resume.json", OpenAndResume));

        Assert.True(exitCode == 0, output);
        int paused = output.IndexOf("Game state: Paused", StringComparison.Ordinal);
        int clicked = output.IndexOf("Click on 'Resume'", StringComparison.Ordinal);
        // The start's blackout passes through Normal too: only the state after the click counts.
        int normal = clicked < 0 ? -1 : output.IndexOf("Game state: Normal", clicked, StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so paused needs its own check: without it, a click
        // with no pause before it would pass as clicked > -1.
        Assert.True(paused >= 0 && clicked > paused && normal > clicked, output);
    }

    [DisplayFact]
    public void AClickOnQuitEndsTheProgramBeforeItsLastFrame()
    {
        // The picture of frame 300 is never taken when the game has quit long before.
        string shot = Path.Combine(_folder, "late.png");

        (_, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "300", "--screenshot", shot, "--input", Script("quit.json", OpenAndQuit));

        // A run that failed early would leave no picture either, so the click must be proved
        // before the missing file means anything.
        Assert.Contains("Click on 'Quit'", output);
        Assert.False(File.Exists(shot), output);
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        // Rows are stored top to bottom with three bytes a pixel: at width 1280, point (600, 323)
        // starts at byte (323 * 1280 + 600) * 3 = 1242120.
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool IsNear((int R, int G, int B) a, (int R, int G, int B) b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;
}
