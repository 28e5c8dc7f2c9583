using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Stage;

namespace Bench;

/// <summary>
/// The first load of the 10,000-object scene of <see cref="SceneLoadBenchmarks"/> in a fresh process: every launch is
/// a new process that reads the game folder and loads the scene once, so the figure holds everything a first load
/// compiles and sets up for the first time, as the player waits for it.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 15, warmupCount: 0, iterationCount: 1)]
[MemoryDiagnoser]
[MedianColumn]
public class SceneColdLoadBenchmarks
{
    private const int Objects = 10_000;

    private string _folder = "";
    private StageApp _app = null!;
    private Scene? _loaded;

    /// <summary>Writes the game folder (a build list of the one scene) and reads it into a fresh app.</summary>
    [GlobalSetup]
    public void OpenGame()
    {
        _folder = Path.Combine(Path.GetTempPath(), $"stage-bench-cold-{Environment.ProcessId}");
        Directory.CreateDirectory(Path.Combine(_folder, "scenes"));
        File.WriteAllText(Path.Combine(_folder, "build.json"), """{ "scenes": ["Big"] }""");
        File.WriteAllText(Path.Combine(_folder, "scenes", "Big.scene.json"), SceneLoadBenchmarks.SceneText(Objects));
        _app = new StageApp();
        Log.WriteToConsole = false;
        _app.LoadProject(_folder);
    }

    /// <summary>Checks that the load built the whole scene, then shuts the app down and removes the game folder.</summary>
    [GlobalCleanup]
    public void Close()
    {
        int built = _loaded is null ? 0 : _loaded.Roots.Sum(root => 1 + root.Transform.ChildCount);
        _app.Dispose();
        Directory.Delete(_folder, recursive: true);
        // The ground and every object of the groups.
        if (built != Objects + 1)
            throw new InvalidOperationException($"The first load built {built} objects, not {Objects + 1}.");
    }

    /// <summary>The process's first load of the scene: reading, building, and every object's create and activate.</summary>
    [Benchmark]
    public Scene? FirstLoad() => _loaded = Scenes.Load(0);
}
