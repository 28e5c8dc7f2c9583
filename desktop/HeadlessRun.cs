using Desktop.Window;
using Stage;

namespace Desktop;

/// <summary>
/// A counted run without a window, sound or pictures (<c>--headless</c>): the game's frames stepped one fixed 1/60 s at
/// a time, each scene that opens printed with its frame number, the lines spoken and the music's gain logged, the log written to the error stream as always,
/// and at the end where the player stands, as after a counted window run.
/// </summary>
internal static class HeadlessRun
{
    /// <summary>
    /// Plays <paramref name="app"/>'s game from the build scene <paramref name="startScene"/> for <paramref name="frames"/>
    /// frames, or until the game quits.
    /// </summary>
    public static void Play(StageApp app, int startScene, int frames, InputScript? script)
    {
        // The screen the window would have, so that layout reads the same as in the window.
        Screen.SetSize(app.Project.Window.Width, app.Project.Window.Height);
        if (script is not null)
            ScriptedInputDevice.Install(app, script);
        // The first scene opens before frame 1 is stepped and counts as opened in it.
        int frame = 1;
        void Opened(Scene scene, LoadSceneMode mode) => Console.WriteLine($"Frame {frame}: the scene '{scene.Name}' opened.");
        Scenes.Loaded += Opened;
        SoundLog soundLog = SoundLog.Install();
        try
        {
            Scenes.Load(startScene);
            for (; frame <= frames && !app.QuitRequested; frame++)
            {
                app.Step(ProgramOptions.FixedFrameTime);
                soundLog.Frame();
            }
        }
        finally
        {
            Scenes.Loaded -= Opened;
        }
        foreach (string line in PlayerReport.Lines().Concat(DraggableReport.Lines()).Concat(TitleReport.Lines()))
            Console.WriteLine(line);
    }
}
