using System.Numerics;

namespace Stage;

/// <summary>
/// The path search of one mesh: A* over triangles, each reached through a point of its portal (where the straight
/// line to the goal crosses it, or its cheaper end), then a funnel pass that pulls the corridor taut into corners.
/// Buffers are kept between searches; arrays are stamped instead of cleared.
/// </summary>
internal sealed class NavMeshSearch
{
    private readonly NavMesh _mesh;
    private readonly float[] _g;
    private readonly float[] _f;
    private readonly int[] _parent;
    private readonly Vector3[] _entry;
    private readonly int[] _stamp;
    private readonly int[] _closed;
    private readonly float[] _goalDistance;
    private readonly Vector3[] _upNormals;
    private readonly int[] _goalStamp;
    private int _current;
    private readonly MinHeap _open;
    private readonly List<int> _corridor = new();
    private readonly List<Vector3> _left = new();
    private readonly List<Vector3> _right = new();
    private readonly List<Vector3> _corners = new();
    private readonly List<int> _cornerPortals = new();

    public NavMeshSearch(NavMesh mesh)
    {
        _mesh = mesh;
        int n = mesh.TriangleCount;
        _g = new float[n];
        _f = new float[n];
        _parent = new int[n];
        _entry = new Vector3[n];
        _stamp = new int[n];
        _closed = new int[n];
        _goalDistance = new float[mesh.Vertices.Length];
        _upNormals = UpNormals(mesh);
        _goalStamp = new int[mesh.Vertices.Length];
        _open = new MinHeap(Math.Max(16, n));
    }

    /// <summary>
    /// Finds the path from <paramref name="start"/> on <paramref name="startTri"/> towards <paramref name="goal"/>, which
    /// lies on <paramref name="goalTri"/> or, with -1, off the mesh. Returns whether the goal was reached; if not, the
    /// path ends at the point of the reached triangles nearest to the goal.
    /// </summary>
    public bool Find(int startTri, Vector3 start, int goalTri, Vector3 goal, NavPath path)
    {
        if (++_current == int.MaxValue)
        {
            Array.Clear(_stamp);
            Array.Clear(_closed);
            Array.Clear(_goalStamp);
            _current = 1;
        }
        _open.Clear();
        Open(startTri, -1, start, 0f, Vector3.Distance(start, goal));

        int best = startTri;
        float bestDistance = float.PositiveInfinity;
        Vector3 bestPoint = start;
        bool reached = false;
        while (_open.TryPop(out float f, out int t))
        {
            if (f > _f[t])
                continue; // a stale entry; the triangle was reopened more cheaply
            if (t == goalTri)
            {
                reached = true;
                best = t;
                bestPoint = goal;
                break;
            }
            _closed[t] = _current;
            // Off the mesh the goal is never reached, so the nearest triangle so far is kept as the search goes.
            if (goalTri < 0)
                KeepIfNearer(t, goal, ref best, ref bestDistance, ref bestPoint);
            for (int e = 0; e < 3; e++)
            {
                int n = _mesh.GetNeighbour(t, e);
                if (n < 0 || _closed[n] == _current)
                    continue;
                Vector3 p = Crossing(t, e, _entry[t], goal, out float step, out float h);
                float g = _g[t] + step;
                if (n == goalTri)
                {
                    g += h;
                    h = 0f;
                }
                if (_stamp[n] != _current || g + h < _f[n] - 1e-6f)
                    Open(n, t, p, g, h);
            }
        }

        // A goal on an island of its own: the path ends on the reached triangle nearest to it.
        if (!reached && goalTri >= 0)
            for (int t = 0; t < _closed.Length; t++)
                if (_closed[t] == _current)
                    KeepIfNearer(t, goal, ref best, ref bestDistance, ref bestPoint);

        _corridor.Clear();
        for (int t = best; t >= 0; t = _parent[t])
            _corridor.Add(t);
        _corridor.Reverse();
        Funnel(start, bestPoint, path);
        return reached;
    }

    // The point of edge e of triangle t through which a walk from `from` to the goal is shortest: where the straight
    // line crosses the edge on the plane, or else the cheaper end; with the walk's length to it and on to the goal.
    private Vector3 Crossing(int t, int e, Vector3 from, Vector3 goal, out float step, out float rest)
    {
        ReadOnlySpan<int> indices = _mesh.Indices;
        int ia = indices[t * 3 + e], ib = indices[t * 3 + (e + 1) % 3];
        Vector3 a = _mesh.Vertices[ia], b = _mesh.Vertices[ib];
        float dx = goal.X - from.X, dz = goal.Z - from.Z;
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float denom = NavGeometry.Cross(dx, dz, ex, ez);
        if (MathF.Abs(denom) > 1e-12f)
        {
            float fx = a.X - from.X, fz = a.Z - from.Z;
            float u = NavGeometry.Cross(fx, fz, ex, ez) / denom;
            float w = NavGeometry.Cross(fx, fz, dx, dz) / denom;
            if (u is >= 0f and <= 1f && w is >= 0f and <= 1f)
            {
                Vector3 p = a + (b - a) * w;
                step = Vector3.Distance(from, p);
                rest = Vector3.Distance(p, goal);
                return p;
            }
        }
        float toA = Vector3.Distance(from, a), toB = Vector3.Distance(from, b);
        float restA = GoalDistance(ia, a, goal), restB = GoalDistance(ib, b, goal);
        if (toA + restA <= toB + restB)
        {
            step = toA;
            rest = restA;
            return a;
        }
        step = toB;
        rest = restB;
        return b;
    }

    // A corner's distance to the goal, worked out once a search: each corner is shared by several triangles.
    private float GoalDistance(int vertex, Vector3 corner, Vector3 goal)
    {
        if (_goalStamp[vertex] != _current)
        {
            _goalStamp[vertex] = _current;
            _goalDistance[vertex] = Vector3.Distance(corner, goal);
        }
        return _goalDistance[vertex];
    }

    private void KeepIfNearer(int t, Vector3 goal, ref int best, ref float bestDistance, ref Vector3 bestPoint)
    {
        Vector3 near = NavGeometry.ClosestPointOnTriangle(goal, _mesh.GetCorner(t, 0), _mesh.GetCorner(t, 1), _mesh.GetCorner(t, 2));
        float d = Vector3.DistanceSquared(near, goal);
        if (d < bestDistance)
        {
            bestDistance = d;
            best = t;
            bestPoint = near;
        }
    }

    private void Open(int t, int parent, Vector3 entry, float g, float h)
    {
        _stamp[t] = _current;
        _parent[t] = parent;
        _entry[t] = entry;
        _g[t] = g;
        _f[t] = g + h;
        _open.Push(g + h, t);
    }

    private void Funnel(Vector3 start, Vector3 end, NavPath path)
    {
        _left.Clear();
        _right.Clear();
        _left.Add(start);
        _right.Add(start);
        for (int i = 0; i + 1 < _corridor.Count; i++)
            AddPortal(_corridor[i], _corridor[i + 1]);
        _left.Add(end);
        _right.Add(end);

        _corners.Clear();
        _cornerPortals.Clear();
        AddCorner(start, 0);
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < _left.Count; i++)
        {
            Vector3 l = _left[i], r = _right[i];

            if (NavGeometry.LeftArea(apex, right, r) >= 0f)
            {
                if (NavGeometry.SameOnPlane(apex, right) || NavGeometry.LeftArea(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    // The right side crossed the left: the left point is a corner.
                    AddCorner(left, leftIndex);
                    apex = right = left;
                    apexIndex = rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }

            if (NavGeometry.LeftArea(apex, left, l) <= 0f)
            {
                if (NavGeometry.SameOnPlane(apex, left) || NavGeometry.LeftArea(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(right, rightIndex);
                    apex = left = right;
                    apexIndex = leftIndex = rightIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(end, _left.Count - 1);
        EmitFollowingHeight(path);
    }

    private void AddCorner(Vector3 p, int portal)
    {
        _corners.Add(p);
        _cornerPortals.Add(portal);
    }

    // Corners are straight on the plane; where a leg crosses a portal between triangles that slope differently,
    // the crossing point is added too, so the path keeps to the surface.
    private void EmitFollowingHeight(NavPath path)
    {
        path.AddCorner(_corners[0]);
        for (int c = 1; c < _corners.Count; c++)
        {
            Vector3 from = _corners[c - 1], to = _corners[c];
            for (int k = _cornerPortals[c - 1] + 1; k < _cornerPortals[c]; k++)
                if (!SameSlope(_corridor[k - 1], _corridor[k]) && CrossPortal(from, to, _left[k], _right[k], out Vector3 onEdge))
                    path.AddCorner(onEdge);
            path.AddCorner(to);
        }
    }

    private bool SameSlope(int a, int b) => Vector3.Dot(_upNormals[a], _upNormals[b]) > 1f - 1e-6f;

    private static Vector3[] UpNormals(NavMesh mesh)
    {
        var normals = new Vector3[mesh.TriangleCount];
        for (int t = 0; t < normals.Length; t++)
        {
            Vector3 n = Vector3.Normalize(Vector3.Cross(mesh.GetCorner(t, 1) - mesh.GetCorner(t, 0), mesh.GetCorner(t, 2) - mesh.GetCorner(t, 0)));
            normals[t] = n.Y < 0f ? -n : n;
        }
        return normals;
    }

    private static bool CrossPortal(Vector3 from, Vector3 to, Vector3 a, Vector3 b, out Vector3 point)
    {
        float dx = to.X - from.X, dz = to.Z - from.Z;
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float denom = NavGeometry.Cross(dx, dz, ex, ez);
        point = default;
        if (MathF.Abs(denom) < 1e-12f)
            return false;
        float fx = a.X - from.X, fz = a.Z - from.Z;
        float w = Math.Clamp(NavGeometry.Cross(fx, fz, dx, dz) / denom, 0f, 1f);
        point = a + (b - a) * w;
        return true;
    }

    private void AddPortal(int from, int to)
    {
        for (int e = 0; e < 3; e++)
        {
            if (_mesh.GetNeighbour(from, e) != to)
                continue;
            Vector3 a = _mesh.GetCorner(from, e), b = _mesh.GetCorner(from, (e + 1) % 3);
            Vector3 inside = _mesh.GetCorner(from, (e + 2) % 3);
            // Seen from inside the triangle, b is on the left when it lies left of the line towards a.
            if (NavGeometry.LeftArea(inside, a, b) > 0f)
            {
                _left.Add(b);
                _right.Add(a);
            }
            else
            {
                _left.Add(a);
                _right.Add(b);
            }
            return;
        }
    }
}
