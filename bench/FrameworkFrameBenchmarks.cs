using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>The cost of one headless frame of the demo's framework scene, after start-up has settled.</summary>
[MemoryDiagnoser]
public class FrameworkFrameBenchmarks
{
    private StageApp _app = null!;

    /// <summary>Loads the game folder and its first scene, and runs a second of frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        Log.WriteToConsole = false;
        Tale.TaleContent.Register();
        _app.LoadProject(Path.Combine(AppContext.BaseDirectory, "game"));
        Scenes.Load(0);
        _app.Step(60, 1f / 60f);
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame of the frame driver.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);
}
