/*
 * Steps an app without opening a window and checks that ScreenshotFile writes each chosen frame's
 * picture at the end of that frame, makes the missing folder, and reports Written only after the
 * last.
 */
using Desktop.Window;
using Stage;
using StbImageSharp;

namespace Desktop.Tests.Window;

public sealed class ScreenshotFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheScreenOfEachChosenFrameIsWrittenWhenThatFrameEnds()
    {
        Screen.SetSize(8, 4);
        using var app = new StageApp();
        string first = Path.Combine(_folder, "new folder", "shot-3.png");
        string second = Path.Combine(_folder, "shot-5.png");
        ScreenshotFile screenshot = ScreenshotFile.Install(app, [(3, first), (5, second)]);

        // The steps stop after frames 2, 3 and 5, so each check falls just before or just after a
        // write.
        app.Step(2);
        Assert.False(File.Exists(first), "written before its frame");
        app.Step(1);
        Assert.True(File.Exists(first) && !File.Exists(second) && !screenshot.Written);
        app.Step(2);

        Assert.True(screenshot.Written);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(second));
        Assert.Equal((8, 4), (image.Width, image.Height));
    }
}
