using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>The cost of one headless frame with a thousand behaviours that take the frame callback.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private StageApp _app = null!;

    /// <summary>Builds a scene of 1,000 objects, each with one ticking behaviour, and runs past their first frame.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        for (int i = 0; i < 1000; i++)
            new SceneObject($"Ticker {i}").AddComponent<Ticker>();
        _app.Step(2);
        int ticking = EngineObject.FindAll<Ticker>().Count(t => t.Elapsed > 0f);
        if (ticking != 1000)
            throw new InvalidOperationException($"{ticking} behaviours take the frame, not 1,000.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One steady frame.</summary>
    [Benchmark]
    public void Frame() => _app.Step(1f / 60f);

    private sealed class Ticker : Behaviour
    {
        public float Elapsed;

        protected override void OnFrame() => Elapsed += Time.Delta;
    }
}
