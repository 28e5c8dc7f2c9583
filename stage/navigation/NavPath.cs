using System.Numerics;

namespace Stage;

/// <summary>
/// The corner points of a path over a navigation mesh, from the start (on the mesh) to the end. Reused from query
/// to query, so steady path finding does not allocate.
/// </summary>
public sealed class NavPath
{
    private readonly List<Vector3> _corners = new();

    /// <summary>How far the path goes; <see cref="NavPathStatus.Invalid"/> for a fresh or cleared path.</summary>
    public NavPathStatus Status { get; internal set; } = NavPathStatus.Invalid;

    /// <summary>The corners in walking order: the start, each turn, then the end.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    /// <summary>The number of corners.</summary>
    public int CornerCount => _corners.Count;

    /// <summary>The last corner, or the zero vector for an empty path.</summary>
    public Vector3 End => _corners.Count > 0 ? _corners[^1] : Vector3.Zero;

    /// <summary>The length of the path, corner to corner.</summary>
    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < _corners.Count; i++)
                length += Vector3.Distance(_corners[i - 1], _corners[i]);
            return length;
        }
    }

    /// <summary>Removes every corner and marks the path invalid.</summary>
    public void Clear()
    {
        _corners.Clear();
        Status = NavPathStatus.Invalid;
    }

    /// <summary>Copies the corners into <paramref name="destination"/>; returns how many were copied.</summary>
    public int GetCorners(Span<Vector3> destination)
    {
        int n = Math.Min(destination.Length, _corners.Count);
        for (int i = 0; i < n; i++)
            destination[i] = _corners[i];
        return n;
    }

    internal void AddCorner(Vector3 p)
    {
        if (_corners.Count > 0 && Vector3.DistanceSquared(_corners[^1], p) < 1e-10f)
            return;
        _corners.Add(p);
    }
}
