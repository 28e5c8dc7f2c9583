namespace Desktop.Tests.Demo;

/// <summary>The player turns to the room's door under a scripted mouse and clicks it, in the window.</summary>
public sealed class DemoDoorTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-door-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Thirty moves of 150 pixels to the left turn the view round to the door behind the start; the click comes once
    // the turn has settled.
    private static string Script()
    {
        var events = new List<string> { """{ "frame": 1, "event": "mouseMove", "x": 640, "y": 360 }""" };
        for (int i = 1; i <= 30; i++)
            events.Add($$"""{ "frame": {{4 + i}}, "event": "mouseMove", "x": {{640 - 150 * i}}, "y": 360 }""");
        events.Add("""{ "frame": 60, "event": "mouseDown", "button": 0 }""");
        events.Add("""{ "frame": 61, "event": "mouseUp", "button": 0 }""");
        return "[\n" + string.Join(",\n", events) + "\n]";
    }

    [DisplayFact]
    public void LookingAtTheDoorAndClickingRunsItsUseList()
    {
        string script = Path.Combine(_folder, "door.json");
        File.WriteAllText(script, Script());
        string shot = Path.Combine(_folder, "door.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "90", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("facing 180.00", output);
        Assert.Contains("[Info] The door is locked.", output);
        Assert.True(File.Exists(shot));
    }
}
