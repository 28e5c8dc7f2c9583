using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>One collider moved across a field of resting colliders, then the next ray cast.</summary>
[MemoryDiagnoser]
public class MovedColliderBenchmarks
{
    private StageApp _app = null!;
    private Transform _moved = null!;
    private Ray[] _rays = [];
    private float _side;
    private int _move;

    /// <summary>How many colliders the field holds.</summary>
    [Params(500, 5_000, 50_000)]
    public int Colliders;

    /// <summary>Scatters boxes, spheres and capsules over a square whose area grows with their number.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _app = new StageApp();
        var random = new Random(7);
        _side = MathF.Sqrt(Colliders) * 4f;
        for (int i = 0; i < Colliders; i++)
        {
            var o = new SceneObject($"C{i}");
            o.Transform.Position = new Vector3(random.NextSingle() * _side, random.NextSingle() * 4f, random.NextSingle() * _side);
            switch (i % 3)
            {
                case 0: o.AddComponent<BoxCollider>(); break;
                case 1: o.AddComponent<SphereCollider>(); break;
                default: o.AddComponent<CapsuleCollider>(); break;
            }
            if (i == Colliders / 2)
                _moved = o.Transform;
        }
        _rays = new Ray[16];
        for (int i = 0; i < _rays.Length; i++)
            _rays[i] = new Ray(new Vector3(random.NextSingle() * _side, 2f, -1f), new Vector3(random.NextSingle() - 0.5f, 0f, 1f));
        int hits = _rays.Count(ray => Physics.Raycast(ray, out _, 1000f));
        if (hits < _rays.Length / 2)
            throw new InvalidOperationException($"Only {hits} of {_rays.Length} rays meet a collider of the field.");
    }

    /// <summary>Shuts the app down.</summary>
    [GlobalCleanup]
    public void Cleanup() => _app.Dispose();

    /// <summary>The collider jumps to the far side of the field and back, and a ray is cast across it.</summary>
    [Benchmark]
    public bool MoveOneAndRaycast()
    {
        _move++;
        float x = _move % 2 == 0 ? 1f : _side - 1f;
        _moved.Position = new Vector3(x, 2f, _side * 0.5f);
        return Physics.Raycast(_rays[_move % _rays.Length], out _, 1000f);
    }

    /// <summary>A ray cast with nothing moved, for comparison.</summary>
    [Benchmark(Baseline = true)]
    public bool RaycastOnly()
    {
        _move++;
        return Physics.Raycast(_rays[_move % _rays.Length], out _, 1000f);
    }
}
