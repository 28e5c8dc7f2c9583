namespace Desktop.Tests.Demo;

public sealed class DemoCraftingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-crafting-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720. Tab frees the cursor and C opens the crafting menu below the inventory bar (grid
    // slots at x 983 and 1045, the result at 1140, y 150). The flashlight (bar slot 2) goes into the first grid slot,
    // the battery (bar slot 1) into the second, then the result is clicked; clicks lie past the click lock-out.
    private const string Craft = """
        [
          { "frame": 5, "event": "keyTap", "key": "Tab" },
          { "frame": 8, "event": "keyTap", "key": "C" },
          { "frame": 10, "event": "mouseMove", "x": 950, "y": 50 },
          { "frame": 14, "event": "mouseDown" },
          { "frame": 16, "event": "mouseUp" },
          { "frame": 30, "event": "mouseMove", "x": 983, "y": 150 },
          { "frame": 34, "event": "mouseDown" },
          { "frame": 36, "event": "mouseUp" },
          { "frame": 50, "event": "mouseMove", "x": 893, "y": 50 },
          { "frame": 54, "event": "mouseDown" },
          { "frame": 56, "event": "mouseUp" },
          { "frame": 70, "event": "mouseMove", "x": 1045, "y": 150 },
          { "frame": 74, "event": "mouseDown" },
          { "frame": 76, "event": "mouseUp" },
          { "frame": 90, "event": "mouseMove", "x": 1140, "y": 150 },
          { "frame": 94, "event": "mouseDown" },
          { "frame": 96, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void TheFlashlightAndTheBatteryLaidInTheCraftingGridMakeALitFlashlight()
    {
        string script = Path.Combine(_folder, "craft.json");
        File.WriteAllText(script, Craft);

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "120", "--input", script);

        Assert.True(exitCode == 0, output);
        int flashlight = output.IndexOf("Selected item: Flashlight", StringComparison.Ordinal);
        int battery = output.IndexOf("Selected item: Battery", flashlight + 1, StringComparison.Ordinal);
        int ready = output.IndexOf("Recipe ready: Lit flashlight", battery + 1, StringComparison.Ordinal);
        int crafted = output.IndexOf("Item added: Lit flashlight", ready + 1, StringComparison.Ordinal);
        Assert.True(flashlight >= 0 && battery > flashlight && ready > battery && crafted > ready, output);
    }
}
