using Raylib_cs;

namespace Desktop.Window;

/// <summary>The game's window: opened from the project settings, kept in step with <see cref="Stage.Screen"/>.</summary>
internal sealed class DesktopWindow : IDisposable
{
    /// <summary>The least serious of the library's own lines that are written: its warnings and errors.</summary>
    public const TraceLogLevel LibraryLogLevel = TraceLogLevel.Warning;

    private DesktopWindow(Stage.ProjectSettings project)
    {
        ConfigFlags flags = ConfigFlags.Msaa4xHint;
        if (project.Window.Resizable)
            flags |= ConfigFlags.ResizableWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.SetTraceLogLevel(LibraryLogLevel);
        Raylib.InitWindow(Math.Max(1, project.Window.Width), Math.Max(1, project.Window.Height), project.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape belongs to the game (it opens the pause menu); the window closes by its close button or the game's quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        SyncScreenSize();
    }

    /// <summary>Opens the window that <paramref name="app"/>'s project settings describe and tells Stage its size.</summary>
    public static DesktopWindow Install(Stage.StageApp app) => new(app.Project);

    /// <summary>True until the player closes the window.</summary>
    public bool IsOpen => !Raylib.WindowShouldClose();

    /// <summary>Tells Stage the size of the drawing area; call once per frame.</summary>
    public void SyncScreenSize() => Stage.Screen.SetSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The real seconds the last frame took.</summary>
    public static float FrameTime => Raylib.GetFrameTime();

    public void Dispose() => Raylib.CloseWindow();
}
