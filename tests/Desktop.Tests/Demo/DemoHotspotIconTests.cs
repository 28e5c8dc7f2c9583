namespace Desktop.Tests.Demo;

/// <summary>The hotspot the player looks at shows its icon in the room, in the window.</summary>
public sealed class DemoHotspotIconTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-hotspot-icon-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Thirty moves of 150 pixels to the left turn the view round to the door behind the start.
    private static string Script()
    {
        var events = new List<string> { """{ "frame": 1, "event": "mouseMove", "x": 640, "y": 360 }""" };
        for (int i = 1; i <= 30; i++)
            events.Add($$"""{ "frame": {{4 + i}}, "event": "mouseMove", "x": {{640 - 150 * i}}, "y": 360 }""");
        return "[\n" + string.Join(",\n", events) + "\n]";
    }

    // The icon's ring is a pale yellow (255, 236, 170) that nothing else in the room shows.
    private static int IconPixels(string shot, int left, int top, int right, int bottom)
    {
        Stage.Texture2D picture = new(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
        int count = 0;
        for (int y = top; y < bottom; y++)
            for (int x = left; x < right; x++)
            {
                Stage.Color c = picture.GetPixel(x, picture.Height - 1 - y);
                if (c.R > 0.95f && MathF.Abs(c.G - 0.925f) < 0.03f && MathF.Abs(c.B - 0.667f) < 0.04f)
                    count++;
            }
        return count;
    }

    [DisplayFact]
    public void TheDoorsIconFloatsInFrontOfItWhileThePlayerLooksAtIt()
    {
        string script = Path.Combine(_folder, "look.json");
        File.WriteAllText(script, Script());
        string shot = Path.Combine(_folder, "icon.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "90", "--screenshot", shot, "--input", script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("facing 180.00", output);
        // Below the centre of the view, where the door's icon point lies.
        Assert.True(IconPixels(shot, 560, 420, 720, 620) > 300, "no icon in front of the door");
        // Nowhere near the top of the view.
        Assert.Equal(0, IconPixels(shot, 400, 100, 880, 300));
    }
}
