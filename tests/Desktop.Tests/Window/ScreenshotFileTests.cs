using Desktop.Window;
using Stage;
using StbImageSharp;

namespace Desktop.Tests.Window;

public sealed class ScreenshotFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("taleworks-shot-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheScreenOfTheChosenFrameIsWrittenWhenThatFrameEnds()
    {
        Screen.SetSize(8, 4);
        using var app = new StageApp();
        string path = Path.Combine(_folder, "new folder", "shot.png");
        ScreenshotFile screenshot = ScreenshotFile.Install(app, path, 3);

        app.Step(2);
        Assert.False(screenshot.Written || File.Exists(path), "written before its frame");
        app.Step(1);

        Assert.True(screenshot.Written);
        ImageResult image = ImageResult.FromMemory(File.ReadAllBytes(path));
        Assert.Equal((8, 4), (image.Width, image.Height));
    }
}
