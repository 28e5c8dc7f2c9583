/*
 * Saves through the pause menu's grid, reopens the menu on its load grid and checks the printed
 * text, the thumbnail files and the final screenshot. Run does the whole trip for one slot: it
 * writes the script, starts the program with its data folder inside the test's temporary folder,
 * and returns the output, the saves path and the decoded picture. Spread then tells a cell filled
 * with a picture from an empty one. Runs within one test share that data folder unless it is
 * deleted between them.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

// The save runs share one collection, so that their windows run one after the other.
[Collection("Demo saves")]
public sealed class DemoSaveGridTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-grid-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) at 1280 x 720: the pause menu's Save grid and Load grid, and the grids' cells of
    // slots 1 and 3 (the third needs an advert before its first save).
    private static string Script(int slot) => $$"""
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 445 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": {{(slot == 1 ? 353 : 926)}}, "y": 355 },
          { "frame": 58, "event": "mouseDown" },
          { "frame": 60, "event": "mouseUp" },
          // With an advert, it is answered a second later and the game saved; then the load grid.
          { "frame": 135, "event": "keyTap", "key": "Escape" },
          { "frame": 150, "event": "mouseMove", "x": 640, "y": 505 },
          { "frame": 153, "event": "mouseDown" },
          { "frame": 155, "event": "mouseUp" },
          { "frame": 165, "event": "mouseMove", "x": 640, "y": 620 }
        ]
        """;

    private (string Output, string Saves, ImageResult Shot) Run(int slot, params string[] extra)
    {
        string script = Path.Combine(_folder, "grid.json");
        // Slot 1 clicks at x 353; any other number clicks the third cell at 926, so slot 2 would
        // need a position of its own.
        File.WriteAllText(script, Script(slot));
        string shot = Path.Combine(_folder, "grid.png");
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, ["--scene", "Game", "--frames", "185", "--screenshot", shot, "--input", script, .. extra]);

        Assert.True(exitCode == 0, output);
        string saves = Path.Combine(_folder, "data", "Taleworks", "Taleworks");
        // The picture is decoded into memory here, so a later Run may overwrite grid.png without
        // changing an earlier result.
        return (output, saves, ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue));
    }

    [DisplayFact]
    public void ASaveIntoSlotOneWritesItsThumbnailAndTheLoadGridShowsIt()
    {
        (string output, string saves, ImageResult shot) = Run(1);

        Assert.Contains("Saved game 1", output);
        ImageResult thumbnail = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(saves, "1.jpg")), ColorComponents.RedGreenBlue);
        // The size is 0.3 of the 1280 x 720 window on both sides, which keeps its shape.
        Assert.Equal((384, 216), (thumbnail.Width, thumbnail.Height));
        // The room's picture fills the first cell; the second, empty, is one flat colour.
        Assert.True(Spread(shot, 230, 300, 480, 385) > 30, $"first cell spread {Spread(shot, 230, 300, 480, 385)}");
        Assert.True(Spread(shot, 517, 320, 767, 385) < 5, $"second cell spread {Spread(shot, 517, 320, 767, 385)}");
    }

    [DisplayFact]
    public void TheLockedSlotSavesOnlyAfterAWatchedAdvert()
    {
        (string withoutAdvert, string noSaves, _) = Run(3);
        Assert.Contains("No advert can be shown now", withoutAdvert);
        Assert.False(File.Exists(Path.Combine(noSaves, "3.jpg")));

        // The second run must start with no saves left from the first, or 3.jpg would prove
        // nothing. Delete throws if the folder is missing, so this also relies on the first run
        // having created it.
        Directory.Delete(Path.Combine(_folder, "data"), recursive: true);
        (string withAdvert, string saves, ImageResult shot) = Run(3, "--host", "fake");
        Assert.Contains("Saved game 3", withAdvert);
        Assert.True(File.Exists(Path.Combine(saves, "3.jpg")));
        Assert.True(Spread(shot, 803, 300, 1053, 385) > 30, $"third cell spread {Spread(shot, 803, 300, 1053, 385)}");
    }

    // The standard deviation of the grey level over a rectangle.
    private static double Spread(ImageResult image, int left, int top, int right, int bottom)
    {
        // Right and bottom are exclusive: 230 to 480 by 300 to 385 gives 250 * 85 = 21250 values.
        // An empty rectangle would make Average throw.
        var greys = new List<double>();
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                int i = (y * image.Width + x) * 3;
                greys.Add((image.Data[i] + image.Data[i + 1] + image.Data[i + 2]) / 3.0);
            }
        double mean = greys.Average();
        // One flat colour gives 0, while half the pixels at grey 0 and half at 100 give a mean of
        // 50 and a spread of 50.
        return Math.Sqrt(greys.Average(g => (g - mean) * (g - mean)));
    }
}
