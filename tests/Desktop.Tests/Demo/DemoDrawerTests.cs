using System.Globalization;

namespace Desktop.Tests.Demo;

/// <summary>The player drags the side room's drawer open with the mouse, in a window and headless alike.</summary>
public sealed class DemoDrawerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-drawer-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The view turns left, to the side room's doorway, and the player walks through it up to the drawer at the far
    // wall; the view goes down onto the drawer's front, the button goes down on it, and the pointer pulls down,
    // towards the player, out of the chest along the drawer's track; the button is let go with the drawer open.
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "mouseMove", "x": 490, "y": 360 },
          { "frame": 6, "event": "mouseMove", "x": 340, "y": 360 },
          { "frame": 7, "event": "mouseMove", "x": 190, "y": 360 },
          { "frame": 8, "event": "mouseMove", "x": 40, "y": 360 },
          { "frame": 9, "event": "mouseMove", "x": -110, "y": 360 },
          { "frame": 10, "event": "mouseMove", "x": -260, "y": 360 },
          { "frame": 11, "event": "mouseMove", "x": -410, "y": 360 },
          { "frame": 12, "event": "mouseMove", "x": -560, "y": 360 },
          { "frame": 13, "event": "mouseMove", "x": -710, "y": 360 },
          { "frame": 14, "event": "mouseMove", "x": -860, "y": 360 },
          { "frame": 15, "event": "mouseMove", "x": -1010, "y": 360 },
          { "frame": 16, "event": "mouseMove", "x": -1160, "y": 360 },
          { "frame": 17, "event": "mouseMove", "x": -1310, "y": 360 },
          { "frame": 18, "event": "mouseMove", "x": -1460, "y": 360 },
          { "frame": 19, "event": "mouseMove", "x": -1610, "y": 360 },
          { "frame": 30, "event": "keyDown", "key": "W" },
          { "frame": 211, "event": "keyUp", "key": "W" },
          { "frame": 240, "event": "mouseMove", "x": -1542, "y": 600 },
          { "frame": 255, "event": "mouseDown" },
          { "frame": 260, "event": "mouseMove", "x": -1542, "y": 660 },
          { "frame": 262, "event": "mouseMove", "x": -1542, "y": 720 },
          { "frame": 264, "event": "mouseMove", "x": -1542, "y": 780 },
          { "frame": 266, "event": "mouseMove", "x": -1542, "y": 840 },
          { "frame": 280, "event": "mouseUp" }
        ]
        """;

    [DisplayFact]
    public void AScriptedMouseDragOpensTheDrawer()
    {
        string script = Path.Combine(_folder, "drag.json");
        File.WriteAllText(script, Script);
        string shot = Path.Combine(_folder, "open.png");

        (int windowCode, string windowOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "300", "--screenshot", shot, "--input", script);
        (int headlessCode, string headlessOutput) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "300", "--input", script);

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
