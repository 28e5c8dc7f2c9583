using BenchmarkDotNet.Attributes;
using Stage;
using Tale;

namespace Bench;

/// <summary>
/// The cost of one headless frame of the demo's first scene, where the guide walks his round and the player stands: the
/// scene changes only when the player walks through a door.
/// Variants add running lists of their own and show the status window, which names every running list.
/// </summary>
[MemoryDiagnoser]
public class FrameworkFrameBenchmarks
{
    private StageApp _app = null!;

    /// <summary>How many lists of the benchmark's own run beside the start list.</summary>
    [Params(0, 50)]
    public int RunningLists;

    /// <summary>Whether the status window is drawn in the running game.</summary>
    [Params(false, true)]
    public bool StatusWindow;

    /// <summary>Loads the game folder and Room, starts the extra lists, and runs a second of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        TaleContent.Register();
        Title.GameAssemblies.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load("Game");
        for (int i = 0; i < RunningLists; i++)
        {
            Cutscene list = new SceneObject($"Waiting list {i}").AddComponent<Cutscene>();
            list.actionListType = ActionListType.RunInBackground;
            list.actions.Add(ActionPause.CreateNew(float.MaxValue));
            list.Interact();
        }
        VuvuVevaraz.settingsManager!.showActiveActionLists = StatusWindow ? DebugWindowDisplays.EditorAndBuild : DebugWindowDisplays.Never;
        _app.Step(60, 1f / 60f);
        if (Scenes.Active.Name != "Game")
            throw new InvalidOperationException($"The benchmark left Game for {Scenes.Active.Name}.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame of the frame driver.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
