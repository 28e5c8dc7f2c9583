namespace Stage;

/// <summary>
/// Lays children in a row or a column with spacing between them. Along the line a group that controls the children's
/// size gives each its preferred size (shrunk together when they do not fit, or grown alike to fill the line with force
/// expand); without control each keeps its size and force expand spreads them out. Across the line a controlled child
/// takes its preferred size, or the full inner size with force expand.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private (float Spacing, bool Width, bool Height, bool ExpandWidth, bool ExpandHeight) _appliedLine;

    /// <summary>Space between neighbouring children.</summary>
    public float Spacing;

    /// <summary>Whether the group sets its children's widths.</summary>
    public bool ChildControlWidth;

    /// <summary>Whether the group sets its children's heights.</summary>
    public bool ChildControlHeight;

    /// <summary>Whether the children share out spare width.</summary>
    public bool ChildForceExpandWidth = true;

    /// <summary>Whether the children share out spare height.</summary>
    public bool ChildForceExpandHeight = true;

    /// <summary>Whether the children form a column (else a row).</summary>
    private protected abstract bool IsVertical { get; }

    private bool Control(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private bool IsLine(int axis) => (axis == 1) == IsVertical;

    internal override bool ControlsChildSize(int axis) => Control(axis);

    internal override bool HasChanged()
    {
        bool changed = base.HasChanged();
        var now = (Spacing, ChildControlWidth, ChildControlHeight, ChildForceExpandWidth, ChildForceExpandHeight);
        if (now == _appliedLine)
            return changed;
        _appliedLine = now;
        return true;
    }

    private float ChildSize(CanvasTree tree, int child, int axis, bool preferred) =>
        !Control(axis) ? tree[child].Rect!.SizeDelta[axis] : preferred ? tree.PreferredSize(child, axis) : tree.MinSize(child, axis);

    internal override float CalculateSize(CanvasTree tree, int node, int axis, bool preferred)
    {
        float total = 0f;
        int count = 0;
        foreach (int child in Children(tree, node))
        {
            float size = ChildSize(tree, child, axis, preferred);
            total = IsLine(axis) ? total + size : MathF.Max(total, size);
            count++;
        }
        if (IsLine(axis) && count > 1)
            total += Spacing * (count - 1);
        return total + PaddingAlong(axis).Total;
    }

    internal override void SetChildrenAlongAxis(CanvasTree tree, int node, int axis)
    {
        float inner = InnerSize(tree, node, axis);
        float start = PaddingAlong(axis).Start;
        float alignment = AlignmentAlong(axis);
        bool control = Control(axis), expand = Expand(axis);
        if (!IsLine(axis))
        {
            foreach (int child in Children(tree, node))
            {
                float size = control ? (expand ? inner : tree.PreferredSize(child, axis)) : tree[child].Rect!.SizeDelta[axis];
                Place(tree[child].Rect!, axis, start + (inner - size) * alignment, control ? size : null);
            }
            return;
        }

        int count = 0;
        float sum = 0f;
        foreach (int child in Children(tree, node))
        {
            sum += ChildSize(tree, child, axis, preferred: true);
            count++;
        }
        if (count == 0)
            return;
        float spacing = Spacing * (count - 1);
        float scale = 1f, extra = 0f;
        if (control && sum + spacing > inner && sum > 0f)
            scale = MathF.Max(0f, inner - spacing) / sum;
        else if (expand && sum + spacing < inner)
            extra = (inner - spacing - sum) / count;
        float used = sum * scale + extra * count + spacing;
        float position = start + (extra > 0f ? 0f : MathF.Max(0f, inner - used) * alignment);
        foreach (int child in Children(tree, node))
        {
            float size = ChildSize(tree, child, axis, preferred: true) * scale;
            float slot = size + extra;
            if (control)
                Place(tree[child].Rect!, axis, position, slot);
            else
                Place(tree[child].Rect!, axis, position + (slot - size) * alignment, null);
            position += slot + Spacing;
        }
    }
}
