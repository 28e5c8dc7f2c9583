/*
 * Times physics queries and simulation steps against one of two scenes, chosen by the Scene
 * parameter, with every benchmark run for both values. Setup fills the scene, then builds 64 rays
 * that the two query benchmarks share, and throws if the scene would make the figures meaningless.
 * The fixed random seed repeats the same layout and rays on each run, so results stay comparable.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>Ray casts over a field of 500 colliders, and a physics step with 100 bodies on a floor.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private StageApp _app = null!;
    private PhysicsWorld _world = null!;
    /// <summary>
    /// Allocated once and overwritten by each query, so the measured loop creates no arrays of its
    /// own.
    /// </summary>
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private readonly Collider[] _overlaps = new Collider[16];
    private Ray[] _rays = null!;

    /// <summary>Which scene the benchmark runs in.</summary>
    [Params("Field", "Bodies")]
    public string Scene = "Field";

    /// <summary>Builds the scene.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        _world = _app.GetSystem<PhysicsWorld>();
        var random = new Random(7);
        if (Scene == "Field")
        {
            for (int i = 0; i < 500; i++)
            {
                var o = new SceneObject($"C{i}");
                o.Transform.Position = new Vector3(random.Next(-50, 50), random.Next(0, 10), random.Next(-50, 50));
                switch (i % 3)
                {
                    case 0: o.AddComponent<BoxCollider>(); break;
                    case 1: o.AddComponent<SphereCollider>(); break;
                    default: o.AddComponent<CapsuleCollider>(); break;
                }
            }
        }
        else
        {
            new SceneObject("Floor").AddComponent<BoxCollider>().Size = new Vector3(100, 1, 100);
            for (int i = 0; i < 100; i++)
            {
                var o = new SceneObject($"B{i}");
                // Ten columns 2 apart and ten layers 1.1 apart; i / 10 is integer division, so
                // body 37 sits at x = 4, y = 4.3.
                o.Transform.Position = new Vector3((i % 10) * 2f - 10f, 1f + i / 10 * 1.1f, 0);
                o.AddComponent<BoxCollider>();
                o.AddComponent<Rigidbody>();
            }
        }
        _rays = new Ray[64];
        // Rays start at z = -60, outside the field's -50 to 49, and fly level at height 5 with up
        // to 0.5 of sideways slope.
        for (int i = 0; i < _rays.Length; i++)
            _rays[i] = new Ray(new Vector3(random.Next(-50, 50), 5, -60), new Vector3(random.NextSingle() - 0.5f, 0, 1));
        // Runs the benchmark body itself as the check, so the rays must already be filled; fewer
        // than 16 hits of 64 stops the run.
        if (Scene == "Field" && Raycasts() < _rays.Length / 4)
            throw new InvalidOperationException("Most rays miss the field.");
        if (Scene == "Bodies" && EngineObject.FindAll<Rigidbody>().Count(body => !body.IsSleeping()) != 100)
            throw new InvalidOperationException("The bodies are not all awake for the step.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>64 nearest-hit ray casts.</summary>
    [Benchmark]
    public int Raycasts()
    {
        int hits = 0;
        foreach (Ray ray in _rays)
            if (Physics.Raycast(ray, out _, 200f))
                hits++;
        return hits;
    }

    /// <summary>64 all-hit ray casts into a caller buffer and 64 sphere overlaps.</summary>
    [Benchmark]
    public int NonAllocQueries()
    {
        int count = 0;
        foreach (Ray ray in _rays)
        {
            count += Physics.RaycastNonAlloc(ray, _hits, 200f);
            // With rays starting at z = -60, the sphere's centre falls near the middle of the
            // field's depth.
            count += Physics.OverlapSphereNonAlloc(ray.Origin + ray.Direction * 60f, 2f, _overlaps);
        }
        return count;
    }

    /// <summary>One physics step of the whole world.</summary>
    [Benchmark]
    public void Step() => _app.Step(1, 0.02f);

    /// <summary>Keeps the world reachable for the step benchmark.</summary>
    public PhysicsWorld World => _world;
}
