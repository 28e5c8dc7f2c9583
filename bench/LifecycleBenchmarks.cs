using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>The first frame after adding many behaviours, and destroying them all in one frame.</summary>
[MemoryDiagnoser]
public class LifecycleBenchmarks
{
    private StageApp _app = null!;
    private SceneObject[] _objects = [];

    /// <summary>How many objects, each with one behaviour.</summary>
    [Params(1_000, 10_000, 100_000)]
    public int Count;

    /// <summary>A fresh app with the behaviours added and not yet run.</summary>
    [IterationSetup(Target = nameof(FirstFrame))]
    public void AddBehaviours()
    {
        _app = new StageApp();
        _objects = new SceneObject[Count];
        for (int i = 0; i < Count; i++)
        {
            _objects[i] = new SceneObject("Ticker");
            _objects[i].AddComponent<Ticker>();
        }
    }

    /// <summary>The behaviours added and past their first frame.</summary>
    [IterationSetup(Target = nameof(DestroyAll))]
    public void AddAndRunBehaviours()
    {
        AddBehaviours();
        _app.Step(1f / 60f);
    }

    /// <summary>Shuts the app down.</summary>
    [IterationCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>The frame that runs every behaviour's first frame.</summary>
    [Benchmark]
    public void FirstFrame() => _app.Step(1f / 60f);

    /// <summary>Every object destroyed, in the order they were made, at the end of one frame.</summary>
    [Benchmark]
    public void DestroyAll()
    {
        foreach (SceneObject o in _objects)
            EngineObject.Destroy(o);
        _app.Step(1f / 60f);
    }

    private sealed class Ticker : Behaviour
    {
        private float _elapsed;

        protected override void OnFirstFrame() => _elapsed = 0f;

        protected override void OnFrame() => _elapsed += Time.Delta;
    }
}
