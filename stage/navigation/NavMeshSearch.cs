using System.Numerics;
using System.Runtime.CompilerServices;

namespace Stage;

/// <summary>
/// The path search of one mesh: A* over triangles, each reached through a point of its portal (where the straight
/// line to the goal crosses it, or its cheaper end), then a funnel pass that pulls the corridor taut into corners.
/// Buffers are kept between searches; the per-triangle state is stamped instead of cleared, and each triangle's
/// corners and neighbours are copied side by side so that expanding it reads one short run of memory.
/// </summary>
internal sealed class NavMeshSearch
{
    // The search's record of one triangle: cost so far, cost so far plus the estimate to the goal, where it was
    // entered from which triangle, and the searches in which it was opened and closed.
    private struct Node
    {
        public float G;
        public float F;
        public int Parent;
        public int Opened;
        public int Closed;
        public Vector3 Entry;
    }

    private readonly Vector3[] _slotCorners;
    private readonly int[] _slotVertices;
    private readonly int[] _slotNeighbours;
    private readonly Node[] _nodes;
    private readonly float[] _goalDistance;
    private readonly Vector3[] _upNormals;
    private readonly int[] _goalStamp;
    private int _current;
    private readonly MinHeap _open;
    private readonly int[] _corridor;
    private int _corridorCount;
    private readonly Vector3[] _left;
    private readonly Vector3[] _right;
    private readonly List<Vector3> _corners = new();
    private readonly List<int> _cornerPortals = new();

    public NavMeshSearch(NavMesh mesh)
    {
        int n = mesh.TriangleCount;
        _slotVertices = mesh.Indices.ToArray();
        _slotCorners = new Vector3[_slotVertices.Length];
        _slotNeighbours = new int[_slotVertices.Length];
        for (int slot = 0; slot < _slotVertices.Length; slot++)
        {
            _slotCorners[slot] = mesh.Vertices[_slotVertices[slot]];
            _slotNeighbours[slot] = mesh.GetNeighbour(slot / 3, slot % 3);
        }
        _nodes = new Node[n];
        _goalDistance = new float[mesh.Vertices.Length];
        _upNormals = UpNormals(mesh);
        _goalStamp = new int[mesh.Vertices.Length];
        _open = new MinHeap(Math.Max(16, n));
        _corridor = new int[n];
        _left = new Vector3[n + 1];
        _right = new Vector3[n + 1];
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
            for (int t = 0; t < _nodes.Length; t++)
                _nodes[t].Opened = _nodes[t].Closed = 0;
            Array.Clear(_goalStamp);
            _current = 1;
        }
        int current = _current;
        Node[] nodes = _nodes;
        int[] neighbours = _slotNeighbours;
        Vector3[] corners = _slotCorners;
        MinHeap open = _open;
        open.Clear();
        Open(startTri, -1, start, 0f, Vector3.Distance(start, goal));

        int best = startTri;
        float bestDistance = float.PositiveInfinity;
        Vector3 bestPoint = start;
        bool reached = false;
        while (open.TryPop(out float f, out int t))
        {
            ref Node node = ref nodes[t];
            if (f > node.F)
                continue; // a stale entry; the triangle was reopened more cheaply
            if (t == goalTri)
            {
                reached = true;
                best = t;
                bestPoint = goal;
                break;
            }
            node.Closed = current;
            // Off the mesh the goal is never reached, so the nearest triangle so far is kept as the search goes.
            if (goalTri < 0)
                KeepIfNearer(t, goal, ref best, ref bestDistance, ref bestPoint);
            // Each neighbour is entered through the point of the shared edge that makes the walk from this triangle's
            // entry to the goal shortest: where the straight line crosses the edge on the plane, or else the cheaper end.
            Vector3 from = node.Entry;
            float fromG = node.G;
            float dx = goal.X - from.X, dz = goal.Z - from.Z;
            int first = t * 3;
            for (int e = 0; e < 3; e++)
            {
                int n = neighbours[first + e];
                if (n < 0 || nodes[n].Closed == current)
                    continue;
                int slotA = first + e, slotB = e == 2 ? first : slotA + 1;
                Vector3 a = corners[slotA], b = corners[slotB];
                Vector3 p;
                float step, h;
                if (CrossesEdge(from, dx, dz, a, b, out float w))
                {
                    p = a + (b - a) * w;
                    step = Vector3.Distance(from, p);
                    h = Vector3.Distance(p, goal);
                }
                else
                {
                    float toA = Vector3.Distance(from, a), toB = Vector3.Distance(from, b);
                    float restA = GoalDistance(_slotVertices[slotA], a, goal), restB = GoalDistance(_slotVertices[slotB], b, goal);
                    bool takeA = toA + restA <= toB + restB;
                    p = takeA ? a : b;
                    step = takeA ? toA : toB;
                    h = takeA ? restA : restB;
                }
                float g = fromG + step;
                if (n == goalTri)
                {
                    g += h;
                    h = 0f;
                }
                ref Node next = ref nodes[n];
                if (next.Opened != current || g + h < next.F - 1e-6f)
                    Open(n, t, p, g, h);
            }
        }

        // A goal on an island of its own: the path ends on the reached triangle nearest to it.
        if (!reached && goalTri >= 0)
            for (int t = 0; t < nodes.Length; t++)
                if (nodes[t].Closed == current)
                    KeepIfNearer(t, goal, ref best, ref bestDistance, ref bestPoint);

        // The corridor is written back to front from the goal's end, so it needs no reversing.
        int count = 0;
        for (int t = best; t >= 0; t = nodes[t].Parent)
            count++;
        _corridorCount = count;
        for (int t = best; t >= 0; t = nodes[t].Parent)
            _corridor[--count] = t;
        Funnel(start, bestPoint, path);
        return reached;
    }

    // Whether the line from `from` along (dx, dz) crosses the edge a to b on the plane within both, and where on the
    // edge (0 at a, 1 at b). Inlined: it runs for every edge the search looks through.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool CrossesEdge(Vector3 from, float dx, float dz, Vector3 a, Vector3 b, out float w)
    {
        w = 0f;
        float ex = b.X - a.X, ez = b.Z - a.Z;
        float denom = NavGeometry.Cross(dx, dz, ex, ez);
        if (!(MathF.Abs(denom) > 1e-12f))
            return false;
        float fx = a.X - from.X, fz = a.Z - from.Z;
        float u = NavGeometry.Cross(fx, fz, ex, ez) / denom;
        if (!(u is >= 0f and <= 1f))
            return false;
        w = NavGeometry.Cross(fx, fz, dx, dz) / denom;
        return w is >= 0f and <= 1f;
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
        Vector3 near = NavGeometry.ClosestPointOnTriangle(goal, _slotCorners[t * 3], _slotCorners[t * 3 + 1], _slotCorners[t * 3 + 2]);
        float d = Vector3.DistanceSquared(near, goal);
        if (d < bestDistance)
        {
            bestDistance = d;
            best = t;
            bestPoint = near;
        }
    }

    // Inlined: it runs for every neighbour the search opens or reopens.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Open(int t, int parent, Vector3 entry, float g, float h)
    {
        ref Node node = ref _nodes[t];
        node.Opened = _current;
        node.Parent = parent;
        node.Entry = entry;
        node.G = g;
        node.F = g + h;
        _open.Push(g + h, t);
    }

    // Portal i lies between corridor triangles i - 1 and i; portal 0 is the start and the last one the end.
    private void Funnel(Vector3 start, Vector3 end, NavPath path)
    {
        int portals = _corridorCount + 1;
        _left[0] = _right[0] = start;
        for (int i = 1; i < _corridorCount; i++)
            AddPortal(_corridor[i - 1], _corridor[i], i);
        _left[portals - 1] = _right[portals - 1] = end;

        _corners.Clear();
        _cornerPortals.Clear();
        AddCorner(start, 0);
        Vector3 apex = start, left = start, right = start;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < portals; i++)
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
        AddCorner(end, portals - 1);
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

    private void AddPortal(int from, int to, int portal)
    {
        int first = from * 3;
        for (int e = 0; e < 3; e++)
        {
            if (_slotNeighbours[first + e] != to)
                continue;
            Vector3 a = _slotCorners[first + e], b = _slotCorners[first + (e + 1) % 3];
            Vector3 inside = _slotCorners[first + (e + 2) % 3];
            // Seen from inside the triangle, b is on the left when it lies left of the line towards a.
            if (NavGeometry.LeftArea(inside, a, b) > 0f)
            {
                _left[portal] = b;
                _right[portal] = a;
            }
            else
            {
                _left[portal] = a;
                _right[portal] = b;
            }
            return;
        }
    }
}
