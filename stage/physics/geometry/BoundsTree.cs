using System.Numerics;

namespace Stage;

/// <summary>
/// A bounding-volume hierarchy over item bounds, rebuilt in place (no allocation once its arrays have grown).
/// Nodes split at the middle of their centres' spread along the widest axis.
/// </summary>
internal sealed class BoundsTree
{
    private const int LeafSize = 4;
    private const int MaxDepth = 64;

    private struct Node
    {
        public Vector3 Min, Max;
        public int Start, Count; // leaves: a range of _items
        public int Left, Right;  // inner nodes: children (Count == 0)
    }

    private Node[] _nodes = new Node[16];
    private int[] _items = new int[8];
    private Vector3[] _mins = new Vector3[8];
    private Vector3[] _maxs = new Vector3[8];
    private int _nodeCount;
    private int _itemCount;

    /// <summary>Clears the items; call <see cref="Add"/> for each, then <see cref="Build"/>.</summary>
    public void Clear() => _itemCount = 0;

    public void Add(int item, in Bounds bounds)
    {
        if (_itemCount == _items.Length)
        {
            Array.Resize(ref _items, _itemCount * 2);
            Array.Resize(ref _mins, _itemCount * 2);
            Array.Resize(ref _maxs, _itemCount * 2);
        }
        _items[_itemCount] = item;
        _mins[_itemCount] = bounds.Min;
        _maxs[_itemCount] = bounds.Max;
        _itemCount++;
    }

    public void Build()
    {
        _nodeCount = 0;
        if (_itemCount == 0)
            return;
        if (_nodes.Length < _itemCount * 2)
            _nodes = new Node[_itemCount * 2];
        BuildNode(0, _itemCount, 0);
    }

    private int BuildNode(int start, int count, int depth)
    {
        int index = _nodeCount++;
        Vector3 min = new(float.PositiveInfinity), max = new(float.NegativeInfinity);
        Vector3 cMin = min, cMax = max;
        for (int i = start; i < start + count; i++)
        {
            min = Vector3.Min(min, _mins[i]);
            max = Vector3.Max(max, _maxs[i]);
            Vector3 c = (_mins[i] + _maxs[i]) * 0.5f;
            cMin = Vector3.Min(cMin, c);
            cMax = Vector3.Max(cMax, c);
        }
        _nodes[index] = new Node { Min = min, Max = max, Start = start, Count = count };
        if (count <= LeafSize || depth >= MaxDepth - 2)
            return index;

        Vector3 spread = cMax - cMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        float split = (cMin[axis] + cMax[axis]) * 0.5f;
        int mid = start;
        for (int i = start; i < start + count; i++)
        {
            if ((_mins[i][axis] + _maxs[i][axis]) * 0.5f < split)
            {
                Swap(i, mid);
                mid++;
            }
        }
        if (mid == start || mid == start + count)
            mid = start + count / 2; // all centres alike: split by count

        int left = BuildNode(start, mid - start, depth + 1);
        int right = BuildNode(mid, start + count - mid, depth + 1);
        _nodes[index].Count = 0;
        _nodes[index].Left = left;
        _nodes[index].Right = right;
        return index;
    }

    private void Swap(int a, int b)
    {
        (_items[a], _items[b]) = (_items[b], _items[a]);
        (_mins[a], _mins[b]) = (_mins[b], _mins[a]);
        (_maxs[a], _maxs[b]) = (_maxs[b], _maxs[a]);
    }

    /// <summary>Visits every item whose bounds the ray meets within the visitor's current reach (it may shorten it).</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float inflate, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_nodeCount == 0)
            return;
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        Vector3 grow = new(inflate);
        while (top > 0)
        {
            ref Node node = ref _nodes[stack[--top]];
            if (!Geometry.RayAabb(origin, direction, node.Min - grow, node.Max + grow, visitor.Reach, out _))
                continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    if (Geometry.RayAabb(origin, direction, _mins[i] - grow, _maxs[i] + grow, visitor.Reach, out _))
                        visitor.Visit(_items[i]);
            }
            else
            {
                stack[top++] = node.Left;
                stack[top++] = node.Right;
            }
        }
    }

    /// <summary>Visits every item whose bounds overlap <paramref name="bounds"/>.</summary>
    public void Overlap<TVisitor>(in Bounds bounds, ref TVisitor visitor) where TVisitor : struct, IItemVisitor
    {
        if (_nodeCount == 0)
            return;
        Vector3 min = bounds.Min, max = bounds.Max;
        Span<int> stack = stackalloc int[MaxDepth];
        int top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            ref Node node = ref _nodes[stack[--top]];
            if (!Touches(node.Min, node.Max, min, max))
                continue;
            if (node.Count > 0)
            {
                for (int i = node.Start; i < node.Start + node.Count; i++)
                    if (Touches(_mins[i], _maxs[i], min, max))
                        visitor.Visit(_items[i]);
            }
            else
            {
                stack[top++] = node.Left;
                stack[top++] = node.Right;
            }
        }
    }

    private static bool Touches(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
}

/// <summary>Receives the items a ray may hit and keeps the reach of the search.</summary>
internal interface IRayVisitor
{
    float Reach { get; }

    void Visit(int item);
}

/// <summary>Receives the items whose bounds overlap a box.</summary>
internal interface IItemVisitor
{
    void Visit(int item);
}
