using System.Numerics;

namespace Stage;

/// <summary>
/// A dynamic bounding-volume tree over item bounds, one item per leaf. Each leaf keeps the item's bounds and a box
/// around them fattened by a margin; an item that moves within its fat box changes nothing in the tree, one that
/// leaves it is taken out and put back where it adds least surface, with rotations keeping the tree balanced.
/// <see cref="Rebuild"/> builds the whole tree anew by median splits, for when most items moved at once.
/// The node arrays grow as needed and are reused, so steady use allocates nothing.
/// </summary>
internal sealed class BoundsTree
{
    private const int None = -1;

    private struct Node
    {
        public Vector3 Min, Max;           // the fat box of a leaf; the union of the children of an inner node
        public Vector3 TightMin, TightMax; // a leaf's own bounds
        public int Parent;                 // the next free node for a free one
        public int Left, Right;            // None for a leaf
        public int Height;                 // 0 for a leaf, -1 for a free node
        public int Item;
        public bool Linked;                // a leaf that is in place in the tree

        public readonly bool IsLeaf => Left == None;
    }

    private readonly float _fatten;
    private Node[] _nodes = new Node[16];
    private int _used;
    private int _free = None;
    private int _root = None;
    private int[] _leaves = new int[16];
    private Vector3[] _centres = new Vector3[16];

    /// <param name="fatten">How far each leaf's box reaches beyond its item's bounds on every side.</param>
    public BoundsTree(float fatten) => _fatten = fatten;

    /// <summary>The number of items.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Adds an item with its bounds; the returned proxy names its leaf until it is removed. The leaf is not yet in place:
    /// <see cref="Place"/> or <see cref="Rebuild"/> must follow before the next query.
    /// </summary>
    public int Add(int item, in Bounds bounds)
    {
        int leaf = Allocate();
        ref Node n = ref _nodes[leaf];
        n.Item = item;
        n.Left = n.Right = None;
        n.Parent = None;
        n.Height = 0;
        n.Linked = false;
        SetLeafBounds(ref n, bounds.Min, bounds.Max);
        Count++;
        return leaf;
    }

    /// <summary>Removes the item of a proxy.</summary>
    public void Remove(int proxy)
    {
        if (_nodes[proxy].Linked)
            Detach(proxy);
        Release(proxy);
        Count--;
    }

    /// <summary>
    /// Gives a proxy its item's new bounds. True when they left the fat box: the leaf then has a new fat box, and
    /// <see cref="Place"/> or <see cref="Rebuild"/> must put it right before the next query.
    /// </summary>
    public bool Update(int proxy, in Bounds bounds)
    {
        ref Node n = ref _nodes[proxy];
        Vector3 min = bounds.Min, max = bounds.Max;
        n.TightMin = min;
        n.TightMax = max;
        if (Contains(n.Min, n.Max, min, max))
            return false;
        SetLeafBounds(ref n, min, max);
        return true;
    }

    /// <summary>Puts a leaf where its fat box adds least surface (taking it out of its old place first).</summary>
    public void Place(int proxy)
    {
        if (_nodes[proxy].Linked)
            Detach(proxy);
        Insert(proxy);
    }

    /// <summary>Builds the inner nodes anew over the current leaves, splitting at the median along the widest spread.</summary>
    public void Rebuild()
    {
        int count = 0;
        if (_leaves.Length < Count)
        {
            _leaves = new int[Count * 2];
            _centres = new Vector3[Count * 2];
        }
        for (int i = 0; i < _used; i++)
        {
            ref Node n = ref _nodes[i];
            if (n.Height < 0)
                continue;
            if (n.IsLeaf)
            {
                n.Linked = true;
                _leaves[count] = i;
                _centres[count] = (n.Min + n.Max) * 0.5f;
                count++;
            }
            else
                Release(i);
        }
        _root = count == 0 ? None : Build(0, count);
        if (_root != None)
            _nodes[_root].Parent = None;
    }

    /// <summary>Visits every item whose bounds the ray meets within the visitor's current reach (it may shorten it), nearer boxes first.</summary>
    public void Raycast<TVisitor>(Vector3 origin, Vector3 direction, float inflate, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_root == None)
            return;
        Vector3 inverse = new(Inverse(direction.X), Inverse(direction.Y), Inverse(direction.Z));
        Vector3 grow = new(inflate);
        Span<int> stack = stackalloc int[StackSize];
        Span<float> entry = stackalloc float[StackSize];
        int top = 0;
        if (!Slabs(origin, inverse, _nodes[_root].Min - grow, _nodes[_root].Max + grow, visitor.Reach, out float rootEntry))
            return;
        stack[top] = _root;
        entry[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            if (entry[top] > visitor.Reach)
                continue;
            ref Node node = ref _nodes[stack[top]];
            if (node.IsLeaf)
            {
                if (Slabs(origin, inverse, node.TightMin - grow, node.TightMax + grow, visitor.Reach, out _))
                    visitor.Visit(node.Item);
                continue;
            }
            ref Node left = ref _nodes[node.Left];
            ref Node right = ref _nodes[node.Right];
            bool hitLeft = Slabs(origin, inverse, left.Min - grow, left.Max + grow, visitor.Reach, out float tLeft);
            bool hitRight = Slabs(origin, inverse, right.Min - grow, right.Max + grow, visitor.Reach, out float tRight);
            int leftIndex = node.Left, rightIndex = node.Right;
            if (hitLeft && hitRight && tRight < tLeft)
            {
                // The nearer child goes on top, so it is searched first and may shorten the reach for the other.
                (leftIndex, rightIndex) = (rightIndex, leftIndex);
                (tLeft, tRight) = (tRight, tLeft);
            }
            if (hitLeft && hitRight)
            {
                stack[top] = rightIndex;
                entry[top++] = tRight;
                stack[top] = leftIndex;
                entry[top++] = tLeft;
            }
            else if (hitLeft || hitRight)
            {
                stack[top] = hitLeft ? leftIndex : rightIndex;
                entry[top++] = hitLeft ? tLeft : tRight;
            }
        }
    }

    /// <summary>Visits every item whose bounds overlap <paramref name="bounds"/>.</summary>
    public void Overlap<TVisitor>(in Bounds bounds, ref TVisitor visitor) where TVisitor : struct, IItemVisitor =>
        Walk(bounds.Min, bounds.Max, tightLeaves: true, ref visitor);

    /// <summary>Visits every item whose leaf box (fattened, unlike <see cref="Overlap"/>'s test) overlaps the leaf box of <paramref name="proxy"/> in <paramref name="owner"/>.</summary>
    public void OverlapLeaf<TVisitor>(BoundsTree owner, int proxy, ref TVisitor visitor) where TVisitor : struct, IItemVisitor =>
        Walk(owner._nodes[proxy].Min, owner._nodes[proxy].Max, tightLeaves: false, ref visitor);

    private void Walk<TVisitor>(Vector3 min, Vector3 max, bool tightLeaves, ref TVisitor visitor) where TVisitor : struct, IItemVisitor
    {
        if (_root == None)
            return;
        Span<int> stack = stackalloc int[StackSize];
        int top = 0;
        stack[top++] = _root;
        while (top > 0)
        {
            ref Node node = ref _nodes[stack[--top]];
            if (!Touches(node.Min, node.Max, min, max))
                continue;
            if (node.IsLeaf)
            {
                if (!tightLeaves || Touches(node.TightMin, node.TightMax, min, max))
                    visitor.Visit(node.Item);
                continue;
            }
            stack[top++] = node.Left;
            stack[top++] = node.Right;
        }
    }

    /// <summary>Whether the leaf boxes of <paramref name="proxy"/> here and <paramref name="otherProxy"/> in <paramref name="other"/> overlap.</summary>
    public bool LeavesTouch(int proxy, BoundsTree other, int otherProxy)
    {
        ref Node a = ref _nodes[proxy];
        ref Node b = ref other._nodes[otherProxy];
        return Touches(a.Min, a.Max, b.Min, b.Max);
    }

    /// <summary>
    /// Room for a walk down the tree: a walk holds at most one entry per level plus one, and the tree stays balanced
    /// (inserts rotate, rebuilds split at the median), so it is some fifty levels deep at most for any number of items.
    /// </summary>
    private const int StackSize = 256;

    private void SetLeafBounds(ref Node n, Vector3 min, Vector3 max)
    {
        n.TightMin = min;
        n.TightMax = max;
        Vector3 fat = new(_fatten);
        n.Min = min - fat;
        n.Max = max + fat;
    }

    private int Allocate()
    {
        if (_free != None)
        {
            int index = _free;
            _free = _nodes[index].Parent;
            return index;
        }
        if (_used == _nodes.Length)
            Array.Resize(ref _nodes, _used * 2);
        return _used++;
    }

    private void Release(int index)
    {
        _nodes[index].Height = -1;
        _nodes[index].Parent = _free;
        _free = index;
    }

    private int Build(int start, int count)
    {
        if (count == 1)
            return _leaves[start];
        Vector3 cMin = new(float.PositiveInfinity), cMax = new(float.NegativeInfinity);
        for (int i = start; i < start + count; i++)
        {
            cMin = Vector3.Min(cMin, _centres[i]);
            cMax = Vector3.Max(cMax, _centres[i]);
        }
        Vector3 spread = cMax - cMin;
        int axis = spread.X >= spread.Y && spread.X >= spread.Z ? 0 : spread.Y >= spread.Z ? 1 : 2;
        int half = count / 2;
        SelectMedian(start, start + count - 1, start + half, axis);
        int left = Build(start, half);
        int right = Build(start + half, count - half);
        int index = Allocate();
        ref Node n = ref _nodes[index];
        n.Left = left;
        n.Right = right;
        n.Item = None;
        _nodes[left].Parent = index;
        _nodes[right].Parent = index;
        Refit(index);
        return index;
    }

    // Orders the leaves so that the one at nth has its centre in place along the axis, smaller ones before it.
    private void SelectMedian(int low, int high, int nth, int axis)
    {
        while (low < high)
        {
            float pivot = _centres[(low + high) >>> 1][axis];
            int i = low, j = high;
            while (i <= j)
            {
                while (_centres[i][axis] < pivot) i++;
                while (_centres[j][axis] > pivot) j--;
                if (i <= j)
                {
                    (_leaves[i], _leaves[j]) = (_leaves[j], _leaves[i]);
                    (_centres[i], _centres[j]) = (_centres[j], _centres[i]);
                    i++;
                    j--;
                }
            }
            if (nth <= j)
                high = j;
            else if (nth >= i)
                low = i;
            else
                return;
        }
    }

    private void Insert(int leaf)
    {
        _nodes[leaf].Linked = true;
        if (_root == None)
        {
            _root = leaf;
            _nodes[leaf].Parent = None;
            return;
        }
        Vector3 leafMin = _nodes[leaf].Min, leafMax = _nodes[leaf].Max;

        // Walk down to the sibling whose union with the leaf costs least surface, counting what the ancestors grow by.
        int index = _root;
        while (!_nodes[index].IsLeaf)
        {
            ref Node n = ref _nodes[index];
            float area = Area(n.Min, n.Max);
            float combined = Area(Vector3.Min(n.Min, leafMin), Vector3.Max(n.Max, leafMax));
            float cost = 2f * combined;
            float inherited = 2f * (combined - area);
            float costLeft = ChildCost(n.Left, leafMin, leafMax) + inherited;
            float costRight = ChildCost(n.Right, leafMin, leafMax) + inherited;
            if (cost < costLeft && cost < costRight)
                break;
            index = costLeft < costRight ? n.Left : n.Right;
        }

        int sibling = index;
        int oldParent = _nodes[sibling].Parent;
        int newParent = Allocate();
        ref Node p = ref _nodes[newParent];
        p.Parent = oldParent;
        p.Left = sibling;
        p.Right = leaf;
        p.Item = None;
        p.Height = _nodes[sibling].Height + 1;
        p.Min = Vector3.Min(_nodes[sibling].Min, leafMin);
        p.Max = Vector3.Max(_nodes[sibling].Max, leafMax);
        _nodes[sibling].Parent = newParent;
        _nodes[leaf].Parent = newParent;
        if (oldParent == None)
            _root = newParent;
        else if (_nodes[oldParent].Left == sibling)
            _nodes[oldParent].Left = newParent;
        else
            _nodes[oldParent].Right = newParent;

        FixUpwards(_nodes[leaf].Parent);
    }

    private float ChildCost(int child, Vector3 leafMin, Vector3 leafMax)
    {
        ref Node c = ref _nodes[child];
        float union = Area(Vector3.Min(c.Min, leafMin), Vector3.Max(c.Max, leafMax));
        return c.IsLeaf ? union : union - Area(c.Min, c.Max);
    }

    private void Detach(int leaf)
    {
        _nodes[leaf].Linked = false;
        if (leaf == _root)
        {
            _root = None;
            return;
        }
        int parent = _nodes[leaf].Parent;
        int grandParent = _nodes[parent].Parent;
        int sibling = _nodes[parent].Left == leaf ? _nodes[parent].Right : _nodes[parent].Left;
        Release(parent);
        _nodes[sibling].Parent = grandParent;
        if (grandParent == None)
        {
            _root = sibling;
            return;
        }
        if (_nodes[grandParent].Left == parent)
            _nodes[grandParent].Left = sibling;
        else
            _nodes[grandParent].Right = sibling;
        FixUpwards(grandParent);
    }

    private void FixUpwards(int index)
    {
        while (index != None)
        {
            index = Balance(index);
            Refit(index);
            index = _nodes[index].Parent;
        }
    }

    private void Refit(int index)
    {
        ref Node n = ref _nodes[index];
        ref Node l = ref _nodes[n.Left];
        ref Node r = ref _nodes[n.Right];
        n.Height = 1 + Math.Max(l.Height, r.Height);
        n.Min = Vector3.Min(l.Min, r.Min);
        n.Max = Vector3.Max(l.Max, r.Max);
    }

    // Lifts the taller child of a lopsided node in its place; returns the node now at the top.
    private int Balance(int a)
    {
        ref Node na = ref _nodes[a];
        if (na.IsLeaf || na.Height < 2)
            return a;
        int b = na.Left, c = na.Right;
        int balance = _nodes[c].Height - _nodes[b].Height;
        if (balance > 1)
            return Rotate(a, c, b, aKeepsLeft: true);
        if (balance < -1)
            return Rotate(a, b, c, aKeepsLeft: false);
        return a;
    }

    // Lifts child `up` of `a` above it; `a` keeps `kept` and takes the shorter child of `up`.
    private int Rotate(int a, int up, int kept, bool aKeepsLeft)
    {
        int f = _nodes[up].Left, g = _nodes[up].Right;
        int parent = _nodes[a].Parent;
        _nodes[up].Parent = parent;
        _nodes[a].Parent = up;
        if (parent == None)
            _root = up;
        else if (_nodes[parent].Left == a)
            _nodes[parent].Left = up;
        else
            _nodes[parent].Right = up;

        int taller = _nodes[f].Height > _nodes[g].Height ? f : g;
        int shorter = taller == f ? g : f;
        _nodes[up].Left = a;
        _nodes[up].Right = taller;
        if (aKeepsLeft)
        {
            _nodes[a].Left = kept;
            _nodes[a].Right = shorter;
        }
        else
        {
            _nodes[a].Left = shorter;
            _nodes[a].Right = kept;
        }
        _nodes[shorter].Parent = a;
        Refit(a);
        Refit(up);
        return up;
    }

    private static float Area(Vector3 min, Vector3 max)
    {
        Vector3 d = max - min;
        return d.X * d.Y + d.Y * d.Z + d.Z * d.X;
    }

    private static bool Contains(Vector3 outerMin, Vector3 outerMax, Vector3 min, Vector3 max) =>
        outerMin.X <= min.X && outerMin.Y <= min.Y && outerMin.Z <= min.Z && max.X <= outerMax.X && max.Y <= outerMax.Y && max.Z <= outerMax.Z;

    private static bool Touches(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;

    // A direction component of zero becomes a tiny one, so the slab test needs no special case.
    private static float Inverse(float d) => 1f / (MathF.Abs(d) < 1e-20f ? (d < 0f ? -1e-20f : 1e-20f) : d);

    private static bool Slabs(Vector3 origin, Vector3 inverse, Vector3 min, Vector3 max, float reach, out float entry)
    {
        Vector3 t1 = (min - origin) * inverse, t2 = (max - origin) * inverse;
        Vector3 near = Vector3.Min(t1, t2), far = Vector3.Max(t1, t2);
        entry = MathF.Max(0f, MathF.Max(near.X, MathF.Max(near.Y, near.Z)));
        float exit = MathF.Min(reach, MathF.Min(far.X, MathF.Min(far.Y, far.Z)));
        return entry <= exit;
    }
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
