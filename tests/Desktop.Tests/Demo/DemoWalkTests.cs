using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The player walks the room under a scripted keyboard and mouse, in a window and headless alike.</summary>
public sealed class DemoWalkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-walk-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The pointer is put in the middle first, so that turning starts from there; W is held for a second and a half,
    // and a move of 225 pixels to the right turns the player about 30 degrees to the right on the way.
    private const string Script = """
        [
          { "frame": 1, "event": "mouseMove", "x": 640, "y": 360 },
          { "frame": 5, "event": "keyDown", "key": "W" },
          { "frame": 20, "event": "mouseMove", "x": 865, "y": 360 },
          { "frame": 95, "event": "keyUp", "key": "W" }
        ]
        """;

    [DisplayFact]
    public void AScriptedWalkMovesTheViewAndEndsWhereTheHeadlessRunEnds()
    {
        string script = Path.Combine(_folder, "walk.json");
        File.WriteAllText(script, Script);
        string startShot = Path.Combine(_folder, "start.png");
        string endShot = Path.Combine(_folder, "end.png");

        // The start's blackout covers the first three frames.
        (int startCode, string startOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "4", "--screenshot", startShot, "--input", script);
        (int endCode, string endOutput) = DesktopProgram.Run("--scene", "Game", "--frames", "130", "--screenshot", endShot, "--input", script);
        (int headlessCode, string headlessOutput) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", "130", "--input", script);

        Assert.True(startCode == 0, startOutput);
        Assert.True(endCode == 0, endOutput);
        Assert.True(headlessCode == 0, headlessOutput);
        Assert.Contains("Player at (0.000, -0.000, -2.400) facing 0.00", startOutput);
        string end = PlayerLine(endOutput);
        Assert.Equal(end, PlayerLine(headlessOutput));
        (float x, float z, float facing) = Parse(end);
        Assert.True(MathF.Sqrt(x * x + (z + 2.4f) * (z + 2.4f)) > 1.5f, end);
        Assert.InRange(facing, 20f, 60f);

        // At the start the green ball stands in the middle of the view; after the walk the view looks into the room's
        // right-hand corner with the blue box close by on the left.
        ImageResult first = Load(startShot), last = Load(endShot);
        Assert.True(IsGreen(Pixel(first, 640, 560)), $"start pixel {Pixel(first, 640, 560)}");
        Assert.False(IsGreen(Pixel(last, 640, 560)), $"end pixel {Pixel(last, 640, 560)}");
        Assert.True(IsBlue(Pixel(last, 200, 660)), $"end pixel {Pixel(last, 200, 660)}");
    }

    [Fact]
    public void AHeadlessRunTurnedRoundAndWalkingForwardGoesDownTheCorridorIntoTheCourtyard()
    {
        // Half a turn from the start faces the doorway; forward for three and a half seconds is more than the way to
        // the corridor's end, where the door trigger would be walked through unnoticed.
        var steps = new InputScriptBuilder().Turn(180f).Walk(210).Wait(150);
        string script = steps.Write(Path.Combine(_folder, "corridor.json"));

        (int code, string output) = DesktopProgram.Run("--scene", "Game", "--headless", "--frames", steps.Frame.ToString(), "--input", script);

        Assert.True(code == 0, output);
        Assert.Contains("Scene Courtyard", output.Split('\n').Select(l => l.Trim()));
    }

    private static string PlayerLine(string output) =>
        output.Split('\n').Select(l => l.Trim()).LastOrDefault(l => l.StartsWith("Player at ", StringComparison.Ordinal)) ?? "(no player line)";

    // "Player at (x, y, z) facing f"
    private static (float X, float Z, float Facing) Parse(string line)
    {
        string[] parts = line.Replace("Player at (", "").Replace(")", "").Replace(" facing", ",").Split(',');
        float Read(int i) => float.Parse(parts[i].Trim(), System.Globalization.CultureInfo.InvariantCulture);
        return (Read(0), Read(2), Read(3));
    }

    private static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    private static (int R, int G, int B) Pixel(ImageResult image, int x, int y)
    {
        int i = (y * image.Width + x) * 3;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static bool IsGreen((int R, int G, int B) p) => p.G > p.R + 40 && p.G > p.B + 40;

    private static bool IsBlue((int R, int G, int B) p) => p.B > p.R + 60 && p.B > p.G + 40;
}
