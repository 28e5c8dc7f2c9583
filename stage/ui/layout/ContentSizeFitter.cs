namespace Stage;

/// <summary>
/// Sizes its element to its content along each axis asked for. A fitter on a child whose layout group already sets that
/// size would make the two fight: it is left out on that axis, with a log line.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    private (FitMode Horizontal, FitMode Vertical) _applied;
    private bool _conflictLogged;

    /// <summary>What the width is fitted to.</summary>
    public FitMode HorizontalFit = FitMode.Unconstrained;

    /// <summary>What the height is fitted to.</summary>
    public FitMode VerticalFit = FitMode.Unconstrained;

    internal bool HasChanged()
    {
        if ((HorizontalFit, VerticalFit) == _applied)
            return false;
        _applied = (HorizontalFit, VerticalFit);
        return true;
    }

    internal void Fit(CanvasTree tree, int node, int axis)
    {
        FitMode mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained || tree[node].Rect is not { } rect)
            return;
        if (tree.ParentControlsSize(node, axis))
        {
            if (!_conflictLogged)
            {
                _conflictLogged = true;
                Log.Warning($"'{Name}' has a size fitter, but the layout group of its parent already sets its size; the fitter is left out on that axis.", this);
            }
            return;
        }
        float size = mode == FitMode.PreferredSize ? tree.PreferredSize(node, axis) : tree.MinSize(node, axis);
        rect.FitAlong(axis, size, tree.ParentRectOf(node));
    }

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
