using System.Numerics;

namespace Stage;

/// <summary>
/// Places the children of an element (those with a rectangle) within its rectangle less the padding. The canvas lays a
/// group out when the group's settings, its children or anything else in the canvas changed.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    private (int Left, int Right, int Top, int Bottom, TextAnchor Alignment) _applied;

    /// <summary>Space kept inside the element's edges.</summary>
    public RectOffset Padding = new();

    /// <summary>Where the children sit when they do not fill the space.</summary>
    public TextAnchor ChildAlignment = TextAnchor.UpperLeft;

    /// <summary>Whether the group sets its children's size along an axis (0 width, 1 height).</summary>
    internal abstract bool ControlsChildSize(int axis);

    /// <summary>The preferred (or least) size of the group along an axis, padding included.</summary>
    internal abstract float CalculateSize(CanvasTree tree, int node, int axis, bool preferred);

    /// <summary>Places and sizes the children of node <paramref name="node"/> along an axis.</summary>
    internal abstract void SetChildrenAlongAxis(CanvasTree tree, int node, int axis);

    /// <summary>Whether the settings changed since the last call (the canvas then lays out again).</summary>
    internal virtual bool HasChanged()
    {
        RectOffset p = Padding ?? new RectOffset();
        var now = (p.Left, p.Right, p.Top, p.Bottom, ChildAlignment);
        if (now == _applied)
            return false;
        _applied = now;
        return true;
    }

    /// <summary>Padding before and after along an axis (left and right, or top and bottom).</summary>
    private protected (float Start, float Total) PaddingAlong(int axis)
    {
        RectOffset p = Padding ?? new RectOffset();
        return axis == 0 ? (p.Left, p.Horizontal) : (p.Top, p.Vertical);
    }

    /// <summary>How far along the free space the children sit, 0..1 from the left or the top.</summary>
    private protected float AlignmentAlong(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>The inner size of the group's rectangle along an axis.</summary>
    private protected float InnerSize(CanvasTree tree, int node, int axis)
    {
        Rect r = tree[node].Rect!.CurrentRect;
        return (axis == 0 ? r.Width : r.Height) - PaddingAlong(axis).Total;
    }

    /// <summary>
    /// Places a child along an axis: its near edge <paramref name="offset"/> from the group's left (or top) edge and,
    /// when <paramref name="size"/> is given, that size.
    /// </summary>
    private protected static void Place(RectTransform child, int axis, float offset, float? size)
    {
        float s = size ?? child.SizeDelta[axis];
        child.PlaceAlong(axis, axis == 0 ? offset + child.Pivot.X * s : -offset - (1f - child.Pivot.Y) * s, size);
    }

    /// <summary>The children of a node that take part in layout.</summary>
    private protected static ChildList Children(CanvasTree tree, int node) => new(tree, node);

    /// <summary>The children of a node with a rectangle, walked without allocating.</summary>
    private protected readonly struct ChildList(CanvasTree tree, int node)
    {
        public Enumerator GetEnumerator() => new(tree, node);

        public int Count
        {
            get
            {
                int count = 0;
                foreach (int _ in this)
                    count++;
                return count;
            }
        }

        public struct Enumerator(CanvasTree tree, int node)
        {
            private int _next = node + 1;
            private int _current = -1;

            public readonly int Current => _current;

            public bool MoveNext()
            {
                int end = tree[node].End;
                while (_next < end)
                {
                    int candidate = _next;
                    _next = tree[candidate].End;
                    if (tree[candidate].Rect is not null)
                    {
                        _current = candidate;
                        return true;
                    }
                }
                return false;
            }
        }
    }

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
