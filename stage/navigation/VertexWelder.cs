using System.Numerics;

namespace Stage;

/// <summary>Merges points closer than a tolerance, looking only in the neighbouring cells of a hash grid.</summary>
internal sealed class VertexWelder
{
    private readonly float _tolerance;
    private readonly float _cell;
    private readonly Dictionary<(long, long, long), List<int>> _cells = new();

    /// <summary>A welder that merges points within <paramref name="tolerance"/> (0 merges only equal points).</summary>
    public VertexWelder(float tolerance)
    {
        _tolerance = MathF.Max(tolerance, 0f);
        _cell = _tolerance > 0f ? _tolerance : 1e-6f;
    }

    /// <summary>The distinct points, in the order first seen.</summary>
    public List<Vector3> Vertices { get; } = new();

    /// <summary>The index of the point, merged with an earlier one when close enough.</summary>
    public int Add(Vector3 p)
    {
        (long x, long y, long z) = (Cell(p.X), Cell(p.Y), Cell(p.Z));
        float limit = _tolerance * _tolerance;
        for (long dx = -1; dx <= 1; dx++)
            for (long dy = -1; dy <= 1; dy++)
                for (long dz = -1; dz <= 1; dz++)
                {
                    if (!_cells.TryGetValue((x + dx, y + dy, z + dz), out List<int>? list))
                        continue;
                    foreach (int i in list)
                        if (Vector3.DistanceSquared(Vertices[i], p) <= limit)
                            return i;
                }
        int index = Vertices.Count;
        Vertices.Add(p);
        if (!_cells.TryGetValue((x, y, z), out List<int>? own))
            _cells.Add((x, y, z), own = new List<int>(1));
        own.Add(index);
        return index;
    }

    private long Cell(float v) => (long)MathF.Floor(v / _cell);
}
