using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// A pile of boxes on a floor: a block five high, each box a hair apart from its neighbours.
/// The step is measured with every body awake; the setup reports how long the pile takes to fall asleep.
/// </summary>
[MemoryDiagnoser]
public class PileBenchmarks
{
    private const int Layers = 5;
    private const float Step = 0.02f;
    private StageApp _app = null!;
    private Rigidbody[] _bodies = [];

    /// <summary>How many boxes the pile holds.</summary>
    [Params(100, 1_000)]
    public int Boxes;

    /// <summary>Builds the pile and lets it come to rest, printing when it falls asleep.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        _bodies = Build(Boxes);
        int steps = 0;
        while (steps < 1000 && !AllAsleep())
        {
            _app.Step(1, Step);
            steps++;
        }
        Console.WriteLine(AllAsleep()
            ? $"// pile of {Boxes}: asleep after {steps * Step:0.00} s"
            : $"// pile of {Boxes}: still awake after {steps * Step:0.00} s");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One physics step of the resting pile with every body woken first, so none of it is skipped as asleep.</summary>
    [Benchmark]
    public void StepAwakePile()
    {
        foreach (Rigidbody b in _bodies)
            b.WakeUp();
        _app.Step(1, Step);
    }

    /// <summary>A pile of <paramref name="boxes"/> boxes in columns of five on a floor.</summary>
    public static Rigidbody[] Build(int boxes)
    {
        new SceneObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
        int columns = boxes / Layers;
        int rows = (int)MathF.Ceiling(MathF.Sqrt(columns / 2f));
        var bodies = new Rigidbody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            int column = i / Layers, layer = i % Layers;
            var o = new SceneObject($"Box {i}");
            o.Transform.Position = new Vector3(column / rows * 1.01f, 1.01f + layer * 1.01f, column % rows * 1.01f);
            o.AddComponent<BoxCollider>();
            bodies[i] = o.AddComponent<Rigidbody>();
        }
        return bodies;
    }

    private bool AllAsleep()
    {
        foreach (Rigidbody b in _bodies)
            if (!b.IsSleeping())
                return false;
        return true;
    }
}
