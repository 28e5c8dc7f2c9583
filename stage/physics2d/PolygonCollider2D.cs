using System.Numerics;

namespace Stage;

/// <summary>
/// A polygon made of closed paths of points in the object's frame: the first path is the outline, further paths are holes.
/// A point is inside when it is inside the outline and outside every hole.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    [Serialized] private Vector2[][] _paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    /// <summary>The number of paths.</summary>
    public int PathCount
    {
        get => _paths.Length;
        set
        {
            int count = Math.Max(0, value);
            int old = _paths.Length;
            Array.Resize(ref _paths, count);
            for (int i = old; i < count; i++)
                _paths[i] = [];
            MarkShapeDirty();
        }
    }

    /// <summary>The points of the outline (path 0).</summary>
    public Vector2[] Points
    {
        get => _paths.Length > 0 ? (Vector2[])_paths[0].Clone() : [];
        set => SetPath(0, value);
    }

    /// <summary>A copy of the points of path <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])_paths[index].Clone();

    /// <summary>Sets the points of path <paramref name="index"/>, adding paths up to it when needed.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (index >= _paths.Length)
            PathCount = index + 1;
        _paths[index] = (Vector2[])points.Clone();
        MarkShapeDirty();
    }

    /// <summary>The number of points over all paths.</summary>
    public int GetTotalPointCount() => _paths.Sum(p => p.Length);

    private protected override void BuildShape(Shape2D shape, Transform transform)
    {
        Matrix4x4 m = transform.LocalToWorldMatrix;
        shape.IsCircle = false;
        shape.SetPaths(_paths.Length, GetTotalPointCount());
        int k = 0;
        for (int p = 0; p < _paths.Length; p++)
        {
            shape.PathStarts[p] = k;
            foreach (Vector2 point in _paths[p])
                shape.Points[k++] = Place(m, Offset + point);
        }
        shape.PathStarts[_paths.Length] = k;
        shape.Center = Place(m, Offset);
    }
}
