using Stage;

namespace Desktop.Window;

/// <summary>Writes the screen of one frame, once everything of that frame is drawn, as a PNG file.</summary>
internal sealed class ScreenshotFile : EngineSystem
{
    private string _path = "";
    private int _frame;
    private int _framesRendered;

    /// <summary>Whether the file has been written.</summary>
    public bool Written { get; private set; }

    /// <summary>
    /// Makes <paramref name="app"/> write its frame number <paramref name="frame"/> to <paramref name="path"/>, counting
    /// from 1 at the next frame.
    /// </summary>
    public static ScreenshotFile Install(StageApp app, string path, int frame)
    {
        ScreenshotFile screenshot = app.GetSystem<ScreenshotFile>();
        (screenshot._path, screenshot._frame) = (path, frame);
        return screenshot;
    }

    /// <inheritdoc />
    protected override void Render()
    {
        // Asked for before the end of the frame, when the render world serves captures.
        if (++_framesRendered == _frame)
            ScreenCapture.CaptureAtEndOfFrame(Write);
    }

    private void Write(Texture2D screen)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(_path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(_path, screen.EncodeToPng());
        Written = true;
    }
}
