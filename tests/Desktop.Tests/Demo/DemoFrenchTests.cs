namespace Desktop.Tests.Demo;

/// <summary>The demo in French: every text the framework translates on the way has its French line.</summary>
public sealed class DemoFrenchTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-french-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Window pixels at 1280 x 720: the pause menu's Options, its Language (to French) and Back; then the pause menu's
    // Save, whose list shows its new-save slot.
    private const string InFrench = """
        [
          { "frame": 10, "event": "keyTap", "key": "Escape" },
          { "frame": 25, "event": "mouseMove", "x": 640, "y": 563 },
          { "frame": 28, "event": "mouseDown" },
          { "frame": 30, "event": "mouseUp" },
          { "frame": 60, "event": "mouseMove", "x": 640, "y": 449 },
          { "frame": 62, "event": "mouseDown" },
          { "frame": 64, "event": "mouseUp" },
          { "frame": 80, "event": "mouseMove", "x": 640, "y": 507 },
          { "frame": 82, "event": "mouseDown" },
          { "frame": 84, "event": "mouseUp" },
          { "frame": 110, "event": "mouseMove", "x": 640, "y": 325 },
          { "frame": 112, "event": "mouseDown" },
          { "frame": 114, "event": "mouseUp" },
          { "frame": 140, "event": "mouseMove", "x": 1000, "y": 650 }
        ]
        """;

    [Fact]
    public void TheRoomThePauseMenuOptionsAndSavesInFrenchLackNoLine()
    {
        string script = Path.Combine(_folder, "french.json");
        File.WriteAllText(script, InFrench);
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = Path.Combine(_folder, "data") };

        (int exitCode, string output) = DesktopProgram.Run(environment, "--scene", "Game", "--headless", "--frames", "170", "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("Click on 'Language'", output);
        Assert.Contains("Click on 'Save'", output);
        Assert.DoesNotContain("Cannot find translation", output);
        Assert.DoesNotContain("translation is being requested that does not exist", output);
    }
}
