using Desktop.Rendering;
using Desktop.Window;

namespace Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    /// <summary>
    /// Runs the game in the folder "game" next to the program until the window closes.
    /// <c>--frames N</c> stops after N frames; <c>--screenshot FILE</c> also writes the last frame as a PNG file.
    /// </summary>
    public static int Main(string[] args)
    {
        SmokeOptions options;
        try
        {
            options = SmokeOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }

        using var app = new Stage.StageApp();
        string gameFolder = Path.Combine(AppContext.BaseDirectory, "game");
        GameAssemblies.Register();
        OggClips.Register();
        app.LoadProject(gameFolder);
        Stage.Application.UseUserDataFolder();
        Stage.Rng.InitState(Environment.TickCount);

        if (Stage.Scenes.Build.Count == 0)
        {
            Console.Error.WriteLine($"The game in '{gameFolder}' has no scenes in its build list.");
            return 1;
        }

        using var window = new DesktopWindow(app.Project);
        app.GetSystem<Stage.RenderWorld>().Backend = new RaylibRenderer();
        RaylibInput.Install(app);
        RaylibGui.Install(app, Path.Combine(gameFolder, "assets", "fonts", "DejaVuSans.ttf"));
        RaylibAudio.Install(app);
        Stage.Scenes.Load(0);

        int? limit = options.FrameLimit;
        int frame = 0;
        bool shotWritten = false;
        while (window.IsOpen && !app.QuitRequested && (limit is null || frame < limit))
        {
            window.SyncScreenSize();
            frame++;
            if (options.ScreenshotPath is string path && frame == limit)
                Stage.ScreenCapture.CaptureAtEndOfFrame(texture =>
                {
                    PngFile.Write(texture, path);
                    shotWritten = true;
                });
            app.Step(DesktopWindow.FrameTime);
        }

        // The backend lets go of the graphics device while the window still exists.
        app.Dispose();
        if (options.ScreenshotPath is not null && !shotWritten)
        {
            Console.Error.WriteLine("The screenshot was not written (the window closed first, or writing failed).");
            return 1;
        }
        return 0;
    }
}
