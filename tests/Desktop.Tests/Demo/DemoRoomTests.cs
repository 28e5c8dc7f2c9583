/*
 * Renders the room for five frames and checks that the screenshot has the window's size and is not
 * blank, by counting its different colours.
 */
using StbImageSharp;

namespace Desktop.Tests.Demo;

/// <summary>The demo's room as the desktop program shows it.</summary>
public sealed class DemoRoomTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-room-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [DisplayFact]
    public void AScreenshotOfTheRoomHasTheWindowSizeAndShowsMoreThanOneColour()
    {
        string shot = Path.Combine(_folder, "room.png");

        (int exitCode, string output) = DesktopProgram.Run("--scene", "Game", "--frames", "5", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image.Data) > 16, "the picture is (nearly) one flat colour");
    }

    private static int DistinctColours(byte[] rgb)
    {
        // Packs each pixel into one number, so (1, 2, 3) becomes 66051 and equal colours collapse
        // in the set. The loop's bound skips an incomplete pixel at the end, and an empty array
        // counts as 0.
        var seen = new HashSet<int>();
        for (int i = 0; i + 2 < rgb.Length; i += 3)
            seen.Add(rgb[i] << 16 | rgb[i + 1] << 8 | rgb[i + 2]);
        return seen.Count;
    }
}
