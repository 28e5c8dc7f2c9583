using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>Path, nearest-point and ray queries on a 40 by 40 floor (about three thousand triangles) with rows of pillars.</summary>
[MemoryDiagnoser]
public class NavigationBenchmarks
{
    private const int Cells = 40;
    private readonly NavPath _path = new();
    private NavMesh _mesh = null!;

    /// <summary>Builds the floor: a grid of unit cells, every cell with both coordinates 3 mod 4 left out as a pillar.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _mesh = GridFloor.Build(Cells, GridFloor.Pillar);
        if (PathAcrossTheFloor() < 3 || _path.Status != NavPathStatus.Complete || ShortPath() < 2)
            throw new InvalidOperationException("The paths across the floor do not turn around the pillars.");
        if (!_mesh.Raycast(new Vector3(0.5f, 0, 3.5f), new Vector3(39.5f, 0, 3.5f), out NavMeshHit hit) || hit.Position.X > 3.1f)
            throw new InvalidOperationException("The ray along the floor does not stop at the first pillar.");
    }

    /// <summary>A path corner to corner across the whole floor.</summary>
    [Benchmark]
    public int PathAcrossTheFloor()
    {
        _mesh.CalculatePath(new Vector3(0.5f, 0, 0.5f), new Vector3(39.5f, 0, 38.2f), _path);
        return _path.CornerCount;
    }

    /// <summary>A short path between neighbouring pillars.</summary>
    [Benchmark]
    public int ShortPath()
    {
        _mesh.CalculatePath(new Vector3(18.5f, 0, 18.5f), new Vector3(24.5f, 0, 20.5f), _path);
        return _path.CornerCount;
    }

    /// <summary>The nearest point to a point above the floor.</summary>
    [Benchmark]
    public Vector3 NearestPoint()
    {
        _mesh.SamplePosition(new Vector3(21.3f, 0.4f, 17.8f), 2f, out NavMeshHit hit);
        return hit.Position;
    }

    /// <summary>A ray along the floor until it meets a pillar.</summary>
    [Benchmark]
    public Vector3 RayToAPillar()
    {
        _mesh.Raycast(new Vector3(0.5f, 0, 3.5f), new Vector3(39.5f, 0, 3.5f), out NavMeshHit hit);
        return hit.Position;
    }
}
