using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// A pile of boxes on a floor, let come to rest, then stepped with every body woken first, so none of it is skipped as
/// asleep. <c>Heap</c>: the boxes are dropped together from a lattice ten layers high, each turned at random, and
/// tumble into a heap. <c>Block</c>: a block five high of boxes a hair apart, each touching its neighbours.
/// The setup prints when the pile settled (the last time a box moved faster than 0.2 m/s) and when it fell asleep.
/// </summary>
[MemoryDiagnoser]
public class PileBenchmarks
{
    private const float Step = 0.02f;
    private StageApp _app = null!;
    private Rigidbody[] _bodies = [];

    /// <summary>How many boxes the pile holds.</summary>
    [Params(100, 1_000)]
    public int Boxes;

    /// <summary>How the pile is made.</summary>
    [Params("Heap", "Block")]
    public string Layout = "Heap";

    /// <summary>Builds the pile and lets it come to rest, printing when it settles and when it falls asleep.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        _bodies = Layout == "Heap" ? Heap(Boxes) : Block(Boxes);
        int steps = 0, settled = 0;
        while (steps < 2000 && !AllAsleep())
        {
            _app.Step(1, Step);
            steps++;
            foreach (Rigidbody b in _bodies)
                if (b.Velocity.LengthSquared() > 0.2f * 0.2f)
                    settled = steps;
        }
        if (!AllAsleep())
            throw new InvalidOperationException($"The {Layout.ToLowerInvariant()} of {Boxes} is still awake after {steps * Step:0.00} s: it would measure a pile in motion.");
        Console.WriteLine($"// {Layout.ToLowerInvariant()} of {Boxes}: settled after {settled * Step:0.00} s, asleep after {steps * Step:0.00} s");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>One physics step of the resting pile with every body woken first.</summary>
    [Benchmark]
    public void StepAwakePile()
    {
        foreach (Rigidbody b in _bodies)
            b.WakeUp();
        _app.Step(1, Step);
    }

    /// <summary>
    /// <paramref name="boxes"/> unit boxes in layers of a square lattice 1.8 apart (more than a box's diagonal, so no
    /// two overlap however they are turned), the lowest layer 1.5 above the floor, each turned at random.
    /// </summary>
    public static Rigidbody[] Heap(int boxes)
    {
        var random = new Random(1);
        Floor();
        int side = (int)MathF.Ceiling(MathF.Sqrt(boxes / 10f));
        var bodies = new Rigidbody[boxes];
        for (int i = 0; i < boxes; i++)
        {
            int layer = i / (side * side), cell = i % (side * side);
            var o = new SceneObject($"Box {i}");
            o.Transform.Position = new Vector3((cell % side - side / 2f) * 1.8f, 1.5f + layer * 1.8f, (cell / side - side / 2f) * 1.8f);
            o.Transform.Rotation = Quaternion.Normalize(new Quaternion(
                random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f));
            o.AddComponent<BoxCollider>();
            bodies[i] = o.AddComponent<Rigidbody>();
        }
        return bodies;
    }

    /// <summary><paramref name="boxes"/> unit boxes in columns of five, 1.01 apart every way, on a floor.</summary>
    public static Rigidbody[] Block(int boxes)
    {
        const int Layers = 5;
        Floor();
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

    private static void Floor() => new SceneObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);

    private bool AllAsleep()
    {
        foreach (Rigidbody b in _bodies)
            if (!b.IsSleeping())
                return false;
        return true;
    }
}
