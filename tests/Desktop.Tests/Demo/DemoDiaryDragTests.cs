/*
 * Drags the diary by its handle in a real window under a scripted mouse, then looks for the
 * title's colour in the screenshot. The title must be found at the shifted place and be gone from
 * the first one, so a diary that stayed put fails both checks.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

public sealed class DemoDiaryDragTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the script and the screenshot get a folder of
    /// their own, which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-diary-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720. Tab frees the cursor; the bar's papers open the diary, whose handle (the top strip, at
    // y 185) is pressed and dragged 100 pixels right and down.
    private const string DragDiary = """
        [
          { "frame": 5, "event": "keyTap", "key": "Tab" },
          { "frame": 10, "event": "mouseMove", "x": 1217, "y": 48 },
          { "frame": 14, "event": "mouseDown" },
          { "frame": 16, "event": "mouseUp" },
          { "frame": 40, "event": "mouseMove", "x": 470, "y": 185 },
          { "frame": 44, "event": "mouseDown" },
          { "frame": 48, "event": "mouseMove", "x": 520, "y": 235 },
          { "frame": 52, "event": "mouseMove", "x": 570, "y": 285 },
          { "frame": 56, "event": "mouseUp" },
          { "frame": 60, "event": "mouseMove", "x": 700, "y": 650 }
        ]
        """;

    [DisplayFact]
    public void TheDiarysHandleDragsTheDiaryWithThePointer()
    {
        string script = Path.Combine(_folder, "drag.json"), shot = Path.Combine(_folder, "diary.png");
        File.WriteAllText(script, DragDiary);

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "70", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        // The golden title "Diary" (at x 411..477, y 215..240 where the diary opens) has moved with it.
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        // The press at (470, 185) and release at (570, 285) move the diary by 100 each way, so
        // this box is the one below shifted from (405, 210) to (505, 310).
        Assert.True(HasTitleColour(image, 505, 310, 80, 35), "no title where the diary was dragged to");
        Assert.False(HasTitleColour(image, 405, 210, 80, 35), "the title is still where the diary opened");
    }

    /// <summary>
    /// One matching pixel is enough; the right and bottom edges are exclusive.
    /// </summary>
    private static bool HasTitleColour(ImageResult image, int left, int top, int width, int height)
    {
        for (int y = top; y < top + height; y++)
            for (int x = left; x < left + width; x++)
            {
                // The image is loaded as three bytes a pixel, row after row, so i is the red byte,
                // with green and blue after it.
                int i = (y * image.Width + x) * 3;
                if (Math.Abs(image.Data[i] - 255) <= 30 && Math.Abs(image.Data[i + 1] - 212) <= 30 && Math.Abs(image.Data[i + 2] - 122) <= 40)
                    return true;
            }
        return false;
    }
}
