using Desktop.Audio;
using Desktop.Gui;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.Ui;
using Desktop.Window;

namespace Desktop;

/// <summary>Entry point of the desktop program.</summary>
public static class Program
{
    /// <summary>
    /// Runs the game in the folder "game" next to the program (or the one <c>--game</c> names) until the window closes;
    /// <see cref="ProgramOptions.Usage"/> lists the options.
    /// </summary>
    public static int Main(string[] args)
    {
        ProgramOptions options;
        Stage.InputScript? script;
        try
        {
            options = ProgramOptions.Parse(args);
            script = options.InputScript is string scriptPath ? InputScriptFile.Read(scriptPath) : null;
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(ProgramOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(ProgramOptions.Usage);
            return 0;
        }

        string gameFolder = Path.GetFullPath(options.GameFolder ?? Path.Combine(AppContext.BaseDirectory, "game"));
        if (!Directory.Exists(gameFolder))
        {
            Console.Error.WriteLine($"The game folder '{gameFolder}' does not exist.");
            return 1;
        }

        // Counted from the start, so that faults found while the content loads count too.
        using var errors = new LoggedErrors();
        using var app = new Stage.StageApp();
        Title.GameAssemblies.Register();
        app.LoadProject(gameFolder);
        if (options.DataFolder is string dataFolder)
            Stage.Application.UseDataFolder(dataFolder);
        else
            Stage.Application.UseUserDataFolder();
        Stage.Rng.InitState(Environment.TickCount);
        Bridge.HostActivity.Install(app, options.FakeHost ? new Bridge.FakeHost() : new Bridge.DesktopHost());

        if (Stage.Scenes.Build.Count == 0)
        {
            Console.Error.WriteLine($"The game in '{gameFolder}' has no scenes in its build list.");
            return 1;
        }
        int startScene = options.StartScene is string sceneName ? Stage.Scenes.Build.IndexOf(sceneName) : 0;
        if (startScene < 0)
        {
            Console.Error.WriteLine($"The game in '{gameFolder}' has no scene '{options.StartScene}' in its build list.");
            return 1;
        }
        if (options.Headless)
        {
            HeadlessRun.Play(app, startScene, options.FrameLimit!.Value, script);
            return errors.Judge(0);
        }

        // Declared in this order so that the GUI lets go of its fonts and textures before the window closes.
        using DesktopWindow window = DesktopWindow.Install(app);
        RaylibRenderer renderer = RaylibRenderer.Install(app);
        using RaylibInputDevice input = RaylibInputDevice.Install(app);
        if (script is not null)
            Stage.ScriptedInputDevice.Install(app, script);
        // Characters the main face lacks (Chinese, Japanese, Korean) are drawn with the fallback face.
        (string font, string fallbackFont) = GameFonts.Choose(app.Project.Fonts, gameFolder);
        using RaylibGuiBackend gui = RaylibGuiBackend.Install(app, font, fallbackFont);
        using RaylibUiBackend canvases = RaylibUiBackend.Install(app, renderer, gui);
        RaylibAudioBackend.Install(app);
        RaylibMovieScreen.Install(app);
        ScreenshotFile? screenshot = options.Screenshots.Count > 0 ? ScreenshotFile.Install(app, options.Screenshots) : null;
        SoundLog? soundLog = null;
        if (options.FrameLimit is not null)
        {
            GameStateLog.Install();
            SaveLog.Install();
            soundLog = SoundLog.Install();
        }
        Stage.Scenes.Load(startScene);

        // A counted run steps one fixed frame at a time, so what it shows depends on the frame number, not the machine's speed.
        int? limit = options.FrameLimit;
        for (int frame = 0; window.IsOpen && !app.QuitRequested && (limit is null || frame < limit); frame++)
        {
            window.SyncScreenSize();
            app.Step(limit is null ? DesktopWindow.FrameTime : ProgramOptions.FixedFrameTime);
            soundLog?.Frame();
        }

        if (limit is not null)
            foreach (string line in PlayerReport.Lines().Concat(DraggableReport.Lines()).Concat(TitleReport.Lines()))
                Console.WriteLine(line);
        // The renderer and the sound device let go of the hardware while the window still exists.
        app.Dispose();
        if (screenshot is { Written: false })
        {
            Console.Error.WriteLine("A screenshot was not written (the window closed first, or writing failed).");
            return 1;
        }
        return limit is null ? 0 : errors.Judge(0);
    }
}
