using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stage;

namespace Bench;

/// <summary>
/// A path from one end of a floor to the other through the mesh's own search, against a plain A* over the triangles'
/// centres on the same mesh (the baseline). <c>Maze</c>: 80 by 80 unit cells with a wall across every fourth row, open
/// at alternate ends, so the path snakes through all of it (9,640 triangles). <c>Open</c>: the same cells with no wall.
/// </summary>
[MemoryDiagnoser]
public class NavigationSearchBenchmarks
{
    private const int Cells = 80;
    private static readonly Vector3 s_from = new(0.5f, 0f, 0.5f);
    private static readonly Vector3 s_to = new(Cells - 0.5f, 0f, Cells - 1.5f);
    private readonly NavPath _path = new();
    private NavMesh _mesh = null!;
    private CentroidSearch _plain = null!;
    private int _plainStart, _plainGoal;

    /// <summary>The shape of the floor.</summary>
    [Params("Maze", "Open")]
    public string Floor = "Maze";

    /// <summary>Builds the floor and checks that both searches cross it, the maze's path snaking through every row.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _mesh = Build(Floor == "Maze");
        _plain = new CentroidSearch(_mesh);
        _plainStart = _plain.Nearest(s_from);
        _plainGoal = _plain.Nearest(s_to);
        if (!_mesh.CalculatePath(s_from, s_to, _path) || _path.Status != NavPathStatus.Complete)
            throw new InvalidOperationException("The mesh's search does not cross the floor.");
        int expanded = _plain.Find(_plainStart, _plainGoal);
        if (expanded <= 0)
            throw new InvalidOperationException("The plain search does not cross the floor.");
        float length = 0f;
        for (int i = 1; i < _path.CornerCount; i++)
            length += Vector3.Distance(_path.Corners[i - 1], _path.Corners[i]);
        float least = Floor == "Maze" ? Cells * Cells / 4f : Vector3.Distance(s_from, s_to);
        if (length < least * 0.9f)
            throw new InvalidOperationException($"The path is {length:0.0} long: the floor does not shape it.");
        Console.WriteLine($"// {Floor.ToLowerInvariant()}: {_mesh.TriangleCount} triangles, a path of {length:0.0} with {_path.CornerCount} corners; the plain search expands {expanded} triangles");
    }

    /// <summary>The mesh's own search: A* over triangles through their portals, then the funnel.</summary>
    [Benchmark]
    public int MeshSearch()
    {
        _mesh.CalculatePath(s_from, s_to, _path);
        return _path.CornerCount;
    }

    /// <summary>A plain A* from triangle centre to triangle centre, its end triangles found beforehand, with no funnel.</summary>
    [Benchmark(Baseline = true)]
    public int PlainAStar() => _plain.Find(_plainStart, _plainGoal);

    // Every fourth row is a wall with one open cell, at the right end and then the left, in turn.
    private static NavMesh Build(bool maze) =>
        GridFloor.Build(Cells, (x, z) => maze && z % 4 == 3 && x != ((z / 4) % 2 == 0 ? Cells - 1 : 0));

    // A* over the triangles' centres, each triangle closed once expanded: the textbook search, for comparison.
    private sealed class CentroidSearch
    {
        private readonly NavMesh _mesh;
        private readonly Vector3[] _centres;
        private readonly float[] _g;
        private readonly int[] _parent;
        private readonly bool[] _closed;
        private readonly PriorityQueue<int, float> _open = new();

        public CentroidSearch(NavMesh mesh)
        {
            _mesh = mesh;
            int n = mesh.TriangleCount;
            _centres = new Vector3[n];
            for (int t = 0; t < n; t++)
                _centres[t] = (mesh.GetCorner(t, 0) + mesh.GetCorner(t, 1) + mesh.GetCorner(t, 2)) / 3f;
            _g = new float[n];
            _parent = new int[n];
            _closed = new bool[n];
        }

        // The number of triangles expanded before the goal's, or -1 when it is not reached.
        public int Find(int start, int goal)
        {
            Array.Fill(_g, float.PositiveInfinity);
            Array.Clear(_closed);
            _open.Clear();
            _g[start] = 0f;
            _parent[start] = -1;
            _open.Enqueue(start, Vector3.Distance(_centres[start], _centres[goal]));
            int expanded = 0;
            while (_open.TryDequeue(out int t, out _))
            {
                if (_closed[t])
                    continue;
                if (t == goal)
                    return expanded;
                _closed[t] = true;
                expanded++;
                for (int e = 0; e < 3; e++)
                {
                    int n = _mesh.GetNeighbour(t, e);
                    if (n < 0 || _closed[n])
                        continue;
                    float g = _g[t] + Vector3.Distance(_centres[t], _centres[n]);
                    if (g >= _g[n])
                        continue;
                    _g[n] = g;
                    _parent[n] = t;
                    _open.Enqueue(n, g + Vector3.Distance(_centres[n], _centres[goal]));
                }
            }
            return -1;
        }

        public int Nearest(Vector3 p)
        {
            int best = 0;
            float bestDistance = float.PositiveInfinity;
            for (int t = 0; t < _centres.Length; t++)
            {
                float d = Vector3.DistanceSquared(_centres[t], p);
                if (d < bestDistance)
                {
                    bestDistance = d;
                    best = t;
                }
            }
            return best;
        }
    }
}
