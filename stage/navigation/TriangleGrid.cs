/*
 * Sorts a mesh's triangles into square cells on the X/Z plane and answers nearest-triangle queries
 * from them. The constructor sizes the grid, then runs ForEachCell twice, once to count the
 * entries of each cell and once to fill one flat array with them. FindNearest visits square rings
 * of cells around the query point and stops once no further ring can hold anything closer. Each
 * query writes the shared stamp state, so queries on one grid must not overlap.
 */
using System.Numerics;

namespace Stage;

/// <summary>
/// A uniform grid over the walkable plane listing the triangles whose bounds touch each cell, so that the
/// triangle nearest to a point is found by searching outwards from the point's cell.
/// </summary>
internal sealed class TriangleGrid
{
    /// <summary>
    /// Both arrays are held by reference, so moving a vertex afterwards would leave the cell lists
    /// out of date.
    /// </summary>
    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly float _minX, _minZ, _cell;
    private readonly int _columns, _rows;
    private readonly int[] _cellStart;
    private readonly int[] _items;
    private readonly int[] _seen;
    private int _stamp;

    public TriangleGrid(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        int count = indices.Length / 3;
        _seen = new int[count];
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        foreach (int i in indices)
        {
            minX = MathF.Min(minX, vertices[i].X);
            minZ = MathF.Min(minZ, vertices[i].Z);
            maxX = MathF.Max(maxX, vertices[i].X);
            maxZ = MathF.Max(maxZ, vertices[i].Z);
        }
        if (count == 0)
            minX = minZ = maxX = maxZ = 0f;
        _minX = minX;
        _minZ = minZ;
        float extent = MathF.Max(MathF.Max(maxX - minX, maxZ - minZ), 1e-3f);
        // About one cell per triangle on a square mesh: 100 triangles over 50 by 20 units give
        // side 10, cell size 5, 10 columns and 4 rows.
        int side = Math.Clamp((int)MathF.Sqrt(count), 1, 256);
        _cell = extent / side;
        _columns = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / _cell));
        _rows = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / _cell));

        var counts = new int[_columns * _rows + 1];
        // Counting one slot ahead lets the running sum turn counts into start offsets: cells
        // holding 2, 0 and 3 entries become 0, 2, 2, 5.
        ForEachCell(count, (cell, _) => counts[cell + 1]++);
        for (int i = 1; i < counts.Length; i++)
            counts[i] += counts[i - 1];
        _cellStart = counts;
        _items = new int[counts[^1]];
        // The fill pass advances a copy of the offsets, because _cellStart must keep pointing at
        // the start of each cell.
        var fill = (int[])counts.Clone();
        ForEachCell(count, (cell, t) => _items[fill[cell]++] = t);
    }

    private void ForEachCell(int count, Action<int, int> visit)
    {
        for (int t = 0; t < count; t++)
        {
            Vector3 a = _vertices[_indices[t * 3]], b = _vertices[_indices[t * 3 + 1]], c = _vertices[_indices[t * 3 + 2]];
            int c0 = Column(MathF.Min(a.X, MathF.Min(b.X, c.X))), c1 = Column(MathF.Max(a.X, MathF.Max(b.X, c.X)));
            int r0 = Row(MathF.Min(a.Z, MathF.Min(b.Z, c.Z))), r1 = Row(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)));
            for (int r = r0; r <= r1; r++)
                for (int col = c0; col <= c1; col++)
                    visit(r * _columns + col, t);
        }
    }

    /// <summary>
    /// A point on the far border would floor to one past the last column, so it is clamped back in.
    /// </summary>
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - _minX) / _cell), 0, _columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - _minZ) / _cell), 0, _rows - 1);

    /// <summary>The triangle nearest to <paramref name="point"/> (3D distance) within <paramref name="maxDistance"/>, and its nearest point.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out int triangle, out Vector3 nearest)
    {
        triangle = -1;
        nearest = point;
        // Written as a negation so that a NaN distance is rejected along with negative ones.
        if (_seen.Length == 0 || !(maxDistance >= 0f))
            return false;
        // Distances to cells are measured from the point pulled into the grid; that never overstates them.
        float cx = Math.Clamp(point.X, _minX, _minX + _columns * _cell);
        float cz = Math.Clamp(point.Z, _minZ, _minZ + _rows * _cell);
        float outside = MathF.Sqrt((point.X - cx) * (point.X - cx) + (point.Z - cz) * (point.Z - cz));
        if (outside > maxDistance)
            return false;
        int col = Column(cx), row = Row(cz);
        if (++_stamp == int.MaxValue)
        {
            // Cleared entries are 0, so restarting at 1 keeps them from counting as already seen.
            Array.Clear(_seen);
            _stamp = 1;
        }
        float best = maxDistance * maxDistance;
        int rings = Math.Max(_columns, _rows);
        for (int k = 0; k <= rings; k++)
        {
            // The point may lie anywhere in its own cell, so ring k is only sure to be k - 1 cells
            // away: with cell size 5, ring 3 is at least 10 away.
            float reach = (k - 1) * _cell;
            if (k > 1 && (reach > maxDistance || reach * reach >= best))
                break;
            for (int r = row - k; r <= row + k; r++)
            {
                if (r < 0 || r >= _rows)
                    continue;
                bool edgeRow = r == row - k || r == row + k;
                // Rows between the top and bottom of a ring touch it only at their two ends, hence
                // the jump of 2k.
                for (int c = col - k; c <= col + k; c += edgeRow ? 1 : Math.Max(1, 2 * k))
                {
                    if (c < 0 || c >= _columns)
                        continue;
                    int cell = r * _columns + c;
                    for (int i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
                    {
                        int t = _items[i];
                        if (_seen[t] == _stamp)
                            continue;
                        _seen[t] = _stamp;
                        Vector3 q = NavGeometry.ClosestPointOnTriangle(point,
                            _vertices[_indices[t * 3]], _vertices[_indices[t * 3 + 1]], _vertices[_indices[t * 3 + 2]]);
                        float d = Vector3.DistanceSquared(point, q);
                        // Starting from the squared limit accepts a triangle exactly at
                        // maxDistance; among equally near triangles examined, the lowest index
                        // wins.
                        if (d <= best && (triangle < 0 || d < best || t < triangle))
                        {
                            best = d;
                            triangle = t;
                            nearest = q;
                        }
                    }
                }
            }
        }
        return triangle >= 0;
    }
}
