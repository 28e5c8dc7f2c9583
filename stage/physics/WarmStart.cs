using System.Numerics;

namespace Stage;

/// <summary>
/// The normal impulses of last step's contact points, so this step's solve starts from them (warm starting): a resting
/// pile then needs few passes to hold, and stays still enough to fall asleep. A point takes over the impulse of the
/// point of the same pair that lay at almost the same place with almost the same normal.
/// </summary>
internal sealed class WarmStart
{
    /// <summary>How far a contact point may have moved since the last step and still count as the same one.</summary>
    private const float Reach = 0.05f;

    /// <summary>The least cosine between last step's normal and this step's for a point to count as the same one.</summary>
    private const float NormalAgreement = 0.95f;

    private struct Point
    {
        public long Key;
        public Vector3 Position, Normal;
        public float Impulse;
        public int Row; // this step's normal row
    }

    private Dictionary<long, (int Start, int Count)> _last = new();
    private Dictionary<long, (int Start, int Count)> _current = new();
    private Point[] _lastPoints = new Point[64];
    private Point[] _points = new Point[64];
    private int _count;

    /// <summary>Starts a step: the points kept at the end of the last one are what this step's points are matched against.</summary>
    public void BeginStep() => _count = 0;

    /// <summary>The normal impulse a new point of pair <paramref name="key"/> starts from; zero when last step had no such point.</summary>
    public float Find(long key, Vector3 position, Vector3 normal)
    {
        if (!_last.TryGetValue(key, out (int Start, int Count) range))
            return 0f;
        float impulse = 0f, best = Reach * Reach;
        for (int i = range.Start; i < range.Start + range.Count; i++)
        {
            ref Point p = ref _lastPoints[i];
            float distance = Vector3.DistanceSquared(p.Position, position);
            if (distance > best || Vector3.Dot(p.Normal, normal) < NormalAgreement)
                continue;
            best = distance;
            impulse = p.Impulse;
        }
        return impulse;
    }

    /// <summary>Notes this step's point of pair <paramref name="key"/>, whose normal row is <paramref name="row"/>.</summary>
    public void Track(long key, Vector3 position, Vector3 normal, int row)
    {
        if (_count == _points.Length)
            Array.Resize(ref _points, _count * 2);
        _points[_count++] = new Point { Key = key, Position = position, Normal = normal, Row = row };
    }

    /// <summary>Keeps the impulses this step's solve ended with, for the next step.</summary>
    public void Keep(ReadOnlySpan<ConstraintRow> rows)
    {
        _current.Clear();
        int start = 0;
        for (int i = 0; i < _count; i++)
        {
            ref Point p = ref _points[i];
            p.Impulse = rows[p.Row].Impulse;
            // The points of one pair come one after another.
            if (i + 1 == _count || _points[i + 1].Key != p.Key)
            {
                _current[p.Key] = (start, i + 1 - start);
                start = i + 1;
            }
        }
        (_last, _current) = (_current, _last);
        (_lastPoints, _points) = (_points, _lastPoints);
        if (_points.Length < _lastPoints.Length)
            _points = new Point[_lastPoints.Length];
    }
}
