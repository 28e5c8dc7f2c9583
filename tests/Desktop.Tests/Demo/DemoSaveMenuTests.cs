using System.Text.RegularExpressions;
using StbImageSharp;

namespace Desktop.Tests.Demo;

// The save runs share one collection, so that their windows run one after the other.
[Collection("Demo saves")]
public sealed class DemoSaveMenuTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-save-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels (origin top-left) at 1280 x 720: a Save button of the pause menu and the first slot of its menu,
    // then a Load button and the first slot of its menu. The saves list's one slot (a new save or the save made) lies at
    // (640, 355); the first cell of either grid at (353, 355).
    private static string SaveThenLoad(int saveButtonY, int loadButtonY, int slotX) => $$"""
        [
          // Escape opens the pause menu; Save, then Slot 1.
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": {{saveButtonY}} },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": {{slotX}}, "y": 355 },
          { "frame": 58, "event": "mouseDown" },
          { "frame": 60, "event": "mouseUp" },
          // The menu has closed: the player walks forward a little.
          { "frame": 65, "event": "keyDown", "key": "W" },
          { "frame": 85, "event": "keyUp", "key": "W" },
          // Once more: Load, then Slot 1.
          { "frame": 90, "event": "keyTap", "key": "Escape" },
          { "frame": 105, "event": "mouseMove", "x": 640, "y": {{loadButtonY}} },
          { "frame": 108, "event": "mouseDown" },
          { "frame": 110, "event": "mouseUp" },
          { "frame": 135, "event": "mouseMove", "x": {{slotX}}, "y": 355 },
          { "frame": 138, "event": "mouseDown" },
          { "frame": 140, "event": "mouseUp" }
        ]
        """;

    // Runs a save and a load of slot 1 after a walk; returns the folder of the saves.
    private string AssertTheWalkIsUndoneByTheLoad(string script)
    {
        string path = Path.Combine(_folder, "save.json");
        File.WriteAllText(path, script);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "300", "--input", path);

        Assert.True(exitCode == 0, output);
        Match saved = Regex.Match(output, @"Saved game 1; the player at (\(.*?\))");
        Match loaded = Regex.Match(output, @"Loaded a game in Game; the player at (\(.*?\))");
        Assert.True(saved.Success && loaded.Success && loaded.Index > saved.Index, output);
        Assert.Equal(saved.Groups[1].Value, loaded.Groups[1].Value);
        Assert.Matches(@"Game state: Normal[\s\S]*Game state: Paused", output[saved.Index..loaded.Index]);
        string saves = Path.Combine(_folder, "data", "Taleworks");
        Assert.Single(Directory.GetFiles(saves, "*.save", SearchOption.AllDirectories));
        return saves;
    }

    [DisplayFact]
    public void APlayerWhoWalksOnAfterSavingInTheFirstSlotIsBackWhereTheyWereWhenItIsLoaded()
    {
        string saves = AssertTheWalkIsUndoneByTheLoad(SaveThenLoad(325, 385, 640));

        Assert.Single(Directory.GetFiles(saves, "*.jpg", SearchOption.AllDirectories));
    }

    [DisplayFact]
    public void APlayerWhoWalksOnAfterSavingInTheGridsFirstCellIsBackWhereTheyWereWhenItIsLoaded()
    {
        string saves = AssertTheWalkIsUndoneByTheLoad(SaveThenLoad(445, 505, 353));

        // The save's own picture beside it, and the grid's thumbnail of slot 1.
        Assert.Equal(["1.jpg", "Taleworks_1_0.jpg"],
            Directory.GetFiles(saves, "*.jpg", SearchOption.AllDirectories).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    // Save, then the new-save slot; after the menu has closed, the Load menu, left open for the screenshot.
    private const string SaveThenShowLoad = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 325 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": 640, "y": 355 },
          { "frame": 58, "event": "mouseDown" },
          { "frame": 60, "event": "mouseUp" },
          { "frame": 90, "event": "keyTap", "key": "Escape" },
          { "frame": 105, "event": "mouseMove", "x": 640, "y": 385 },
          { "frame": 108, "event": "mouseDown" },
          { "frame": 110, "event": "mouseUp" },
          { "frame": 130, "event": "mouseMove", "x": 1000, "y": 600 }
        ]
        """;

    [DisplayFact]
    public void ASaveMadeThroughTheSavesListShowsItsLabelAndPictureInTheLoadList()
    {
        string script = Path.Combine(_folder, "show.json"), shot = Path.Combine(_folder, "load.png");
        File.WriteAllText(script, SaveThenShowLoad);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "150", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Saved game 1;", output);
        Assert.Matches(@"Load slot 0: Save 1 \(\d", output);
        // The slot's picture (x 442..534, y 329..381) shows the room: the red box and the green ball are in it.
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.True(Reddish(Pixel(image, 460, 365)), $"box pixel {Pixel(image, 460, 365)}");
        Assert.True(Greenish(Pixel(image, 488, 368)), $"ball pixel {Pixel(image, 488, 368)}");
    }

    // Save, then the new-save slot; the menu closes and "Game saved." shows in the middle for two seconds.
    private const string SaveOnce = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 325 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 55, "event": "mouseMove", "x": 640, "y": 355 },
          { "frame": 58, "event": "mouseDown" },
          { "frame": 60, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void ASaveFromTheSaveMenuSaysSoForAMoment()
    {
        string script = Path.Combine(_folder, "once.json"), shot = Path.Combine(_folder, "saved.png");
        File.WriteAllText(script, SaveOnce);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--frames", "220", "--screenshot", shot, "--at", "90,220", "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Saved game 1;", output);
        // The notice's white letters fill the middle of the window (x 565..715, y 340..375) a moment after the save, and are gone later.
        static int Letters(string picture) =>
            WindowPicture.Count(WindowPicture.Load(picture), 565, 340, 715, 375, p => p.R > 230 && p.G > 230 && p.B > 230);
        // (The room behind has a few bright pixels of its own there.)
        (int shown, int gone) = (Letters(Path.Combine(_folder, "saved-90.png")), Letters(Path.Combine(_folder, "saved-220.png")));
        Assert.True(shown > 200 && gone < shown / 10, $"white pixels {shown} with the notice, {gone} after it");
    }

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool Reddish((int R, int G, int B) p) => p.R > 120 && p.R > 2 * p.G && p.R > 2 * p.B;

    private static bool Greenish((int R, int G, int B) p) => p.G > 100 && p.G > 1.5 * p.R && p.G > 1.5 * p.B;
}
