using System.Numerics;

namespace Stage;

/// <summary>
/// Lays its children in cells of one size, row by row or column by column from a corner, with spacing between cells; the
/// block of cells sits in the rectangle by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private (Vector2 Cell, Vector2 Spacing, GridCorner Corner, GridAxis Axis, GridConstraint Constraint, int Count) _appliedGrid;

    /// <summary>The size of every cell.</summary>
    public Vector2 CellSize = new(100f, 100f);

    /// <summary>Space between cells across and down.</summary>
    public Vector2 Spacing;

    /// <summary>The corner the first cell is in.</summary>
    public GridCorner StartCorner = GridCorner.UpperLeft;

    /// <summary>Whether rows or columns fill first.</summary>
    public GridAxis StartAxis = GridAxis.Horizontal;

    /// <summary>What fixes the number of columns or rows.</summary>
    public GridConstraint Constraint = GridConstraint.Flexible;

    /// <summary>The number of columns or rows a fixed constraint gives.</summary>
    public int ConstraintCount = 2;

    internal override bool ControlsChildSize(int axis) => true;

    internal override bool HasChanged()
    {
        bool changed = base.HasChanged();
        var now = (CellSize, Spacing, StartCorner, StartAxis, Constraint, ConstraintCount);
        if (now == _appliedGrid)
            return changed;
        _appliedGrid = now;
        return true;
    }

    /// <summary>The columns and rows for <paramref name="count"/> cells in an inner width and height (negative for unknown).</summary>
    private (int Columns, int Rows) Shape(int count, float innerWidth, float innerHeight)
    {
        int fixedCount = Math.Max(1, ConstraintCount);
        if (count == 0)
            return (0, 0);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (Math.Min(fixedCount, count), (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRowCount:
                return ((count + fixedCount - 1) / fixedCount, Math.Min(fixedCount, count));
        }
        if (StartAxis == GridAxis.Horizontal)
        {
            int columns = innerWidth < 0f ? (int)MathF.Ceiling(MathF.Sqrt(count)) : Fit(innerWidth, CellSize.X, Spacing.X);
            columns = Math.Clamp(columns, 1, count);
            return (columns, (count + columns - 1) / columns);
        }
        int rows = innerHeight < 0f ? (int)MathF.Ceiling(MathF.Sqrt(count)) : Fit(innerHeight, CellSize.Y, Spacing.Y);
        rows = Math.Clamp(rows, 1, count);
        return ((count + rows - 1) / rows, rows);
    }

    private static int Fit(float inner, float cell, float spacing) =>
        cell + spacing > 0f ? (int)MathF.Floor((inner + spacing + 0.001f) / (cell + spacing)) : 1;

    internal override float CalculateSize(CanvasTree tree, int node, int axis, bool preferred)
    {
        int count = Children(tree, node).Count;
        float width = axis == 1 ? InnerSize(tree, node, 0) : -1f;
        float height = axis == 0 && StartAxis == GridAxis.Vertical ? InnerSize(tree, node, 1) : -1f;
        (int columns, int rows) = Shape(count, width, height);
        int cells = axis == 0 ? columns : rows;
        float size = cells == 0 ? 0f : cells * CellSize[axis] + (cells - 1) * Spacing[axis];
        return size + PaddingAlong(axis).Total;
    }

    internal override void SetChildrenAlongAxis(CanvasTree tree, int node, int axis)
    {
        int count = Children(tree, node).Count;
        (int columns, int rows) = Shape(count, InnerSize(tree, node, 0), InnerSize(tree, node, 1));
        int cells = axis == 0 ? columns : rows;
        float block = cells == 0 ? 0f : cells * CellSize[axis] + (cells - 1) * Spacing[axis];
        float start = PaddingAlong(axis).Start + (InnerSize(tree, node, axis) - block) * AlignmentAlong(axis);
        bool flip = axis == 0 ? StartCorner is GridCorner.UpperRight or GridCorner.LowerRight : StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        int index = 0;
        foreach (int child in Children(tree, node))
        {
            int column = StartAxis == GridAxis.Horizontal ? index % Math.Max(columns, 1) : index / Math.Max(rows, 1);
            int row = StartAxis == GridAxis.Horizontal ? index / Math.Max(columns, 1) : index % Math.Max(rows, 1);
            int cell = axis == 0 ? column : row;
            if (flip)
                cell = cells - 1 - cell;
            Place(tree[child].Rect!, axis, start + cell * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
            index++;
        }
    }
}
