using System.Globalization;

namespace Desktop.Tests.Demo;

/// <summary>The player drags the room's drawer open with the mouse, in a window and headless alike.</summary>
public sealed class DemoDrawerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-drawer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The view turns left and down onto the drawer's front, the button goes down on it, and the pointer pulls right,
    // out of the chest along the drawer's track; the button is let go with the drawer open.
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "mouseMove", "x": 615, "y": 368 },
          { "frame": 15, "event": "mouseDown" },
          { "frame": 20, "event": "mouseMove", "x": 619, "y": 368 },
          { "frame": 22, "event": "mouseMove", "x": 623, "y": 368 },
          { "frame": 24, "event": "mouseMove", "x": 627, "y": 368 },
          { "frame": 26, "event": "mouseMove", "x": 631, "y": 368 },
          { "frame": 40, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void AScriptedMouseDragOpensTheDrawer()
    {
        string script = Path.Combine(_folder, "drag.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "open.png");

        (int windowCode, string windowOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "60", "--screenshot", shot, "--input", script);
        (int headlessCode, string headlessOutput) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "60", "--input", script);

        Assert.True(windowCode == 0, windowOutput);
        Assert.True(headlessCode == 0, headlessOutput);
        Assert.True(DrawerPosition(windowOutput) > 0.5f, windowOutput);
        Assert.Equal(DrawerPosition(windowOutput), DrawerPosition(headlessOutput));
        Assert.True(File.Exists(shot));
    }

    [DisplayFact]
    public void WithoutADragTheDrawerStaysShut()
    {
        (int code, string output) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "30");

        Assert.True(code == 0, output);
        Assert.Equal(0f, DrawerPosition(output));
    }

    private static float DrawerPosition(string output)
    {
        const string Prefix = "Drawer on its track at ";
        string? line = output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal));
        return line is null ? float.NaN : float.Parse(line[Prefix.Length..], CultureInfo.InvariantCulture);
    }
}
