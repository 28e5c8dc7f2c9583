using System.Text.RegularExpressions;

namespace Desktop.Tests.Demo;

// The save runs share one collection, so that their windows run one after the other.
[Collection("Demo saves")]
public sealed class DemoSaveMenuTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) at 1280 x 720: the pause menu's Save and Load, then the first cell of either grid.
    private const string SaveThenLoad = """
        [
          // Escape opens the pause menu; Save, then Slot 1.
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 325 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": 353, "y": 355 },
          { "frame": 58, "event": "mouseDown" },
          { "frame": 60, "event": "mouseUp" },
          // The menu has closed: the player walks forward a little.
          { "frame": 65, "event": "keyDown", "key": "W" },
          { "frame": 85, "event": "keyUp", "key": "W" },
          // Once more: Load, then Slot 1.
          { "frame": 90, "event": "keyTap", "key": "Escape" },
          { "frame": 105, "event": "mouseMove", "x": 640, "y": 385 },
          { "frame": 108, "event": "mouseDown" },
          { "frame": 110, "event": "mouseUp" },
          { "frame": 135, "event": "mouseMove", "x": 353, "y": 355 },
          { "frame": 138, "event": "mouseDown" },
          { "frame": 140, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void APlayerWhoWalksOnAfterSavingInTheFirstSlotIsBackWhereTheyWereWhenItIsLoaded()
    {
        string script = Path.Combine(_folder, "save.json");
        File.WriteAllText(script, SaveThenLoad);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--frames", "200", "--input", script);

        Assert.True(exitCode == 0, output);
        Match saved = Regex.Match(output, @"Saved game 1; the player at (\(.*?\))");
        Match loaded = Regex.Match(output, @"Loaded a game in Room; the player at (\(.*?\))");
        Assert.True(saved.Success && loaded.Success && loaded.Index > saved.Index, output);
        Assert.Equal(saved.Groups[1].Value, loaded.Groups[1].Value);
        Assert.Matches(@"Game state: Normal[\s\S]*Game state: Paused", output[saved.Index..loaded.Index]);
        string saves = Path.Combine(_folder, "data", "Taleworks");
        Assert.Single(Directory.GetFiles(saves, "*.save", SearchOption.AllDirectories));
        // The save's own picture beside it, and the grid's thumbnail of slot 1.
        Assert.Equal(["1.jpg", "Taleworks_1.jpg"],
            Directory.GetFiles(saves, "*.jpg", SearchOption.AllDirectories).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
