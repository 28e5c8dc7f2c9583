/*
 * Runs the desktop program on the authored game with a green pointer picture added, moves the
 * mouse through an input file and looks for green in the screenshot. The constructor writes the
 * game and the picture before each test, and Dispose removes the folder. One test checks the
 * authored names against the reference, the other the cursor's place and size.
 */
using StbImageSharp;

namespace Desktop.Tests.Window;

/// <summary>A cursor drawn by the framework, in the window: a green pointer picture a tenth of the window wide.</summary>
public sealed class SoftwareCursorTests : IDisposable
{
    /// <summary>
    /// Goes into input.json as the mouse position and is also the point the pixels are measured
    /// from.
    /// </summary>
    private const int PointerX = 200, PointerY = 120;
    // A tenth of the 640-pixel window, centred on the mouse.
    private const int HalfSize = 32;

    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-cursor-").FullName;
    private readonly Dictionary<string, string> _files = new(AuthoredGame.Files)
    {
        ["assets/managers/CursorManager.asset.json"] = """
            { "$type": "Tale.CursorManager",
              "pointerIcon": { "texture": { "$asset": "assets/gui/green-cursor.png" }, "size": 0.1 } }
            """,
        ["input.json"] = $$"""[ { "frame": 1, "event": "mouseMove", "x": {{PointerX}}, "y": {{PointerY}} } ]""",
    };

    public SoftwareCursorTests()
    {
        AuthoredGame.Write(_folder, _files);
        Directory.CreateDirectory(Path.Combine(_folder, "assets", "gui"));
        // The picture is binary and so is copied apart from the text files; File.Copy needs its
        // target folder to exist.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "green-cursor.png"), Path.Combine(_folder, "assets", "gui", "green-cursor.png"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheCursorGameUsesOnlyNamesInTheReference()
    {
        Assert.Empty(ReferenceDocs.Load().Undocumented(_files));
    }

    [DisplayFact]
    public void ThePointerPictureIsDrawnCentredOnTheMouseAtItsSize()
    {
        // With --at the frame number is added to the name, so frame 10 is read back from
        // cursor-10.png.
        string shot = Path.Combine(_folder, "shots", "cursor.png");

        (int exitCode, string output) = DesktopProgram.Run("--game", _folder, "--scene", "Lighthouse",
            "--input", Path.Combine(_folder, "input.json"), "--screenshot", shot, "--at", "10");

        Assert.True(exitCode == 0, output);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(_folder, "shots", "cursor-10.png")), ColorComponents.RedGreenBlue);
        Assert.True(IsGreen(image, PointerX, PointerY), "no cursor under the mouse");
        // The picture should span 168 to 232 across and 88 to 152 down. Points two pixels inside
        // two opposite corners must be green, and points three pixels beyond the right and top
        // edges must not, which leaves a little room for soft edges.
        Assert.True(IsGreen(image, PointerX - HalfSize + 2, PointerY - HalfSize + 2), "the picture does not reach its top-left corner");
        Assert.True(IsGreen(image, PointerX + HalfSize - 2, PointerY + HalfSize - 2), "the picture does not reach its bottom-right corner");
        Assert.False(IsGreen(image, PointerX + HalfSize + 3, PointerY), "the picture is wider than its size");
        Assert.False(IsGreen(image, PointerX, PointerY - HalfSize - 3), "the picture is taller than its size");
    }

    /// <summary>
    /// The limits accept a green that filtering has slightly changed. The index counts three bytes
    /// to a pixel, row by row.
    /// </summary>
    private static bool IsGreen(ImageResult image, int x, int y)
    {
        int at = (y * image.Width + x) * 3;
        return image.Data[at + 1] > 180 && image.Data[at] < 80 && image.Data[at + 2] < 80;
    }
}
