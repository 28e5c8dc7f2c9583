using Stage;
using Tale;
using Title;

namespace Bench;

/// <summary>The demo's Game scene, loaded headless for the title's frame benchmarks.</summary>
internal static class TitleGame
{
    /// <summary>Loads the game folder and the Game scene, with the guide sent away.</summary>
    public static StageApp Open()
    {
        var app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        GameAssemblies.Register();
        app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load("Game");
        // The guide's round makes him turn his head at the player now and then; the frame measured is the title's.
        SceneObject.Find("Guide")?.SetActive(false);
        return app;
    }

    /// <summary>Plays the opening soliloquy to its end, which leaves its prompt blinking.</summary>
    public static void EndSoliloquy(StageApp app)
    {
        app.Step(60 * 15, 1f / 60f);
        if (Scenes.Active.Name != "Game" || EngineObject.FindFirst<UISoliloquyPanel>() is not { isShowFinish: true })
            throw new InvalidOperationException("The benchmark's room did not reach the end of its soliloquy.");
    }
}
