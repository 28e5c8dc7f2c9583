using Stage;

namespace Desktop.Window;

/// <summary>Writes the screen of chosen frames, once everything of each frame is drawn, as PNG files.</summary>
internal sealed class ScreenshotFile : EngineSystem
{
    private readonly Dictionary<int, string> _paths = new();
    private int _framesRendered;
    private int _written;

    /// <summary>Whether every file has been written.</summary>
    public bool Written => _written == _paths.Count;

    /// <summary>
    /// Makes <paramref name="app"/> write its frame number <paramref name="frame"/> to <paramref name="path"/>, counting
    /// from 1 at the next frame.
    /// </summary>
    public static ScreenshotFile Install(StageApp app, string path, int frame) => Install(app, [(frame, path)]);

    /// <summary>Makes <paramref name="app"/> write each of the frames to its file, counting from 1 at the next frame.</summary>
    public static ScreenshotFile Install(StageApp app, IEnumerable<(int Frame, string Path)> shots)
    {
        ScreenshotFile screenshot = app.GetSystem<ScreenshotFile>();
        foreach ((int frame, string path) in shots)
            screenshot._paths[frame] = path;
        return screenshot;
    }

    /// <inheritdoc />
    protected override void Render()
    {
        // Asked for before the end of the frame, when the render world serves captures.
        if (_paths.TryGetValue(++_framesRendered, out string? path))
            ScreenCapture.CaptureAtEndOfFrame(screen => Write(screen, path));
    }

    private void Write(Texture2D screen, string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, screen.EncodeToPng());
        _written++;
    }
}
