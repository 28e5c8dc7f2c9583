using System.Numerics;

namespace Stage;

/// <summary>
/// The flattened hierarchy of one drawn canvas, parents before children and siblings in order: built again when the
/// user-interface structure changes anywhere, laid out again when something under it changed, and walked every frame to
/// work out group alpha, clipping and corners, to find the pointer targets and to draw.
/// </summary>
internal sealed class CanvasTree
{
    private UiNode[] _nodes = new UiNode[16];
    private int _count;
    private long _builtStamp = -1;
    private bool _layoutDirty = true;
    private int _mapping;
    private Matrix4x4 _toScreen = Matrix4x4.Identity;
    private bool _screenSpace = true;
    private readonly List<int> _targets = new();
    private readonly List<int> _layoutNodes = new();
    private float[] _preferred = new float[16];
    private int[] _preferredStamp = new int[16];
    private int _preferredPass;
    private CanvasScaler? _scaler;

    public CanvasTree(Canvas canvas) => Canvas = canvas;

    /// <summary>The canvas at the root of the tree.</summary>
    public Canvas Canvas { get; }

    /// <summary>For a nested canvas with its own sort order, the tree it lies in, and its node there.</summary>
    public CanvasTree? Outer { get; set; }

    public int OuterNode { get; set; } = -1;

    public int Count => _count;

    public ref UiNode this[int index] => ref _nodes[index];

    /// <summary>Whether the tree draws in screen pixels (overlay and camera canvases).</summary>
    public bool IsScreenSpace => _screenSpace;

    /// <summary>The nodes whose graphics catch the pointer, in drawing order.</summary>
    public List<int> Targets => _targets;

    /// <summary>Asks for a layout pass; the tree this one is nested in lays out its root, so it is asked too.</summary>
    public void MarkLayoutDirty()
    {
        _layoutDirty = true;
        Outer?.MarkLayoutDirty();
    }

    /// <summary>Builds and lays out the tree if anything it depends on changed.</summary>
    public void EnsureLayout()
    {
        Outer?.EnsureLayout();
        EnsureStructure();
        if (Outer is null)
            PlaceRoot();
        for (int k = 0; k < _layoutNodes.Count; k++)
        {
            ref UiNode node = ref _nodes[_layoutNodes[k]];
            if ((node.Layout?.HasChanged() ?? false) | (node.Fitter?.HasChanged() ?? false))
                _layoutDirty = true;
        }
        if (_layoutDirty)
            RunLayout();
    }

    /// <summary>
    /// Lays out if needed and works out every node's alpha, usability, clip and corners, and the pointer targets; with
    /// <paramref name="refreshControls"/> the controls also bring what they show in line with their state.
    /// </summary>
    public void Prepare(bool refreshControls)
    {
        EnsureLayout();
        UpdateMapping();
        _targets.Clear();
        for (int i = 0; i < _count; i++)
        {
            ref UiNode node = ref _nodes[i];
            Inherit(i, ref node);
            if (node.Rect is { } rect)
                UpdateCorners(ref node, rect);
            if (node.Selectable is { } selectable)
            {
                selectable.GroupsAllowInteraction = node.Interactable;
                if (refreshControls)
                    selectable.Refresh();
            }
            if (node.Hidden || (node.NestedRoot && i > 0))
                continue;
            if (node.Rect is not null && node.Graphic is { RaycastTarget: true } && node.BlocksPointer)
                _targets.Add(i);
        }
    }

    /// <summary>Adds the tree's drawing to <paramref name="list"/>.</summary>
    public void Emit(UiDrawList list)
    {
        Canvas root = Canvas.RootCanvas;
        for (int i = 0; i < _count; i++)
        {
            ref UiNode node = ref _nodes[i];
            if (node.Hidden || (node.NestedRoot && i > 0) || node.Alpha <= 0f || node.Graphic is not { } graphic || node.Rect is not { } rect)
                continue;
            if (node.Mask is { ShowMaskGraphic: false })
                continue;
            Color color = graphic.Color * graphic.Tint;
            color = color with { A = color.A * node.Alpha };
            try
            {
                graphic.Emit(list, rect, color, node.Clip, root);
            }
            catch (Exception e)
            {
                Log.Exception(e, graphic);
            }
        }
    }

    private void Inherit(int i, ref UiNode node)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        UiClip clip = UiClip.None;
        int clipNode = -1;
        if (node.Parent >= 0)
        {
            ref UiNode parent = ref _nodes[node.Parent];
            alpha = parent.Alpha;
            interactable = parent.Interactable;
            blocks = parent.BlocksPointer;
            clip = parent.Clip;
            clipNode = parent.ClipNode;
            if (parent.Mask is not null && parent.Rect is not null)
            {
                clipNode = node.Parent;
                if (_screenSpace)
                    clip = clip.Intersect(DrawBounds(parent.Rect));
            }
        }
        else if (Outer is not null && OuterNode >= 0)
        {
            ref UiNode outer = ref Outer[OuterNode];
            alpha = outer.Alpha;
            interactable = outer.Interactable;
            blocks = outer.BlocksPointer;
            clip = outer.Clip;
        }
        if (node.Group is { } group && group.IsActiveAndEnabled)
        {
            float groupAlpha = float.IsFinite(group.Alpha) ? Math.Clamp(group.Alpha, 0f, 1f) : 1f;
            if (group.IgnoreParentGroups)
            {
                alpha = groupAlpha;
                interactable = group.Interactable;
                blocks = group.BlocksRaycasts;
            }
            else
            {
                alpha *= groupAlpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }
        node.Alpha = alpha;
        node.Interactable = interactable;
        node.BlocksPointer = blocks;
        node.Clip = clip;
        node.ClipNode = clipNode;
    }

    private static Rect DrawBounds(RectTransform rect)
    {
        rect.GetDrawCorners(out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3);
        float x0 = MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X));
        float x1 = MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X));
        float y0 = MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y));
        float y1 = MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    private void UpdateCorners(ref UiNode node, RectTransform rect)
    {
        bool changed = rect.UpdateWorldCorners();
        if (!changed && node.CornerVersion == rect.Transform.Version && node.CornerRectStamp == rect.RectStamp && node.CornerMapping == _mapping)
            return;
        node.CornerVersion = rect.Transform.Version;
        node.CornerRectStamp = rect.RectStamp;
        node.CornerMapping = _mapping;
        rect.GetWorldCornersCached(out Vector3 w0, out Vector3 w1, out Vector3 w2, out Vector3 w3);
        if (_screenSpace)
        {
            rect._draw0 = ToScreen(w0);
            rect._draw1 = ToScreen(w1);
            rect._draw2 = ToScreen(w2);
            rect._draw3 = ToScreen(w3);
        }
        else
        {
            rect._draw0 = w0;
            rect._draw1 = w1;
            rect._draw2 = w2;
            rect._draw3 = w3;
        }
    }

    private Vector3 ToScreen(Vector3 world)
    {
        Vector3 p = Vector3.Transform(world, _toScreen);
        return new Vector3(p.X, p.Y, 0f);
    }

    /// <summary>Works out how world points of a screen-space canvas become screen pixels: as they are for an overlay, through the canvas plane for a camera canvas.</summary>
    private void UpdateMapping()
    {
        Canvas root = Canvas.RootCanvas;
        bool screen = root.IsScreenSpace(out Camera? camera);
        Matrix4x4 toScreen = Matrix4x4.Identity;
        if (screen && camera is not null && root.RectTransform is { } rootRect)
        {
            Rect view = camera.PixelRect;
            float scale = MathF.Max(root.ScaleFactor, 1e-4f);
            Vector2 origin = view.Min + view.Size * rootRect.Pivot;
            toScreen = root.Transform.WorldToLocalMatrix * Matrix4x4.CreateScale(scale, scale, 0f) * Matrix4x4.CreateTranslation(origin.X, origin.Y, 0f);
        }
        if (screen != _screenSpace || toScreen != _toScreen)
        {
            _screenSpace = screen;
            _toScreen = toScreen;
            _mapping++;
        }
    }

    private void PlaceRoot()
    {
        if (_count == 0 || _nodes[0].Rect is not { } rect)
            return;
        Canvas.IsScreenSpace(out Camera? camera);
        Rect view = camera?.PixelRect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        float scale = _scaler is not null && _scaler.IsActiveAndEnabled && Canvas.RenderMode != RenderMode.WorldSpace ? _scaler.ScaleFor(view.Size) : 1f;
        if (scale != Canvas.ScaleFactor)
        {
            Canvas.ScaleFactor = scale;
            _layoutDirty = true;
        }
        if (Canvas.RenderMode != RenderMode.WorldSpace)
            Canvas.PlaceRoot(rect);
    }

    private void EnsureStructure()
    {
        long stamp = UiSystem.CurrentStructureStamp;
        if (stamp == _builtStamp)
            return;
        _builtStamp = stamp;
        for (int i = 0; i < _count; i++)
            if (_nodes[i].Rect is { } rect && rect._tree == this)
            {
                rect._tree = null;
                rect._nodeIndex = -1;
            }
        Array.Clear(_nodes, 0, _count);
        _count = 0;
        _layoutNodes.Clear();
        _scaler = Canvas.GetComponent<CanvasScaler>();
        if (Canvas.IsActiveAndEnabled)
            Collect(Canvas.SceneObject, -1);
        OuterNode = Outer?.IndexOf(Canvas.SceneObject) ?? -1;
        _layoutDirty = true;
    }

    /// <summary>The index of the node of <paramref name="obj"/>, or -1.</summary>
    public int IndexOf(SceneObject obj)
    {
        for (int i = 0; i < _count; i++)
            if (_nodes[i].Object == obj)
                return i;
        return -1;
    }

    private void Collect(SceneObject obj, int parent)
    {
        int index = _count++;
        if (index == _nodes.Length)
            Array.Resize(ref _nodes, _nodes.Length * 2);
        ref UiNode node = ref _nodes[index];
        node = default;
        node.Object = obj;
        node.Parent = parent;
        node.CornerVersion = -1;
        Canvas? nested = null;
        IReadOnlyList<Component> components = obj.Components;
        for (int k = 0; k < components.Count; k++)
        {
            switch (components[k])
            {
                case RectTransform rect when !rect.IsDestroyed:
                    node.Rect ??= rect;
                    break;
                case Component c when !c.IsActiveAndEnabled:
                    if (c is Canvas off && index > 0)
                        node.Hidden = true;
                    break;
                case Graphic graphic:
                    node.Graphic ??= graphic;
                    break;
                case CanvasGroup group:
                    node.Group ??= group;
                    break;
                case Mask mask:
                    node.Mask ??= mask;
                    break;
                case Selectable selectable:
                    node.Selectable ??= selectable;
                    break;
                case LayoutGroup layout:
                    node.Layout ??= layout;
                    break;
                case ContentSizeFitter fitter:
                    node.Fitter ??= fitter;
                    break;
                case Canvas canvas:
                    nested = canvas;
                    break;
            }
        }
        if (index > 0 && nested is { OverrideSorting: true })
            node.NestedRoot = true;
        // A nested canvas's own rectangle belongs to its tree, which draws it; this tree only places it.
        if (node.Rect is { } r && !node.NestedRoot)
        {
            r._tree = this;
            r._nodeIndex = index;
        }
        if (node.Layout is not null || node.Fitter is not null)
            _layoutNodes.Add(index);
        if (!node.Hidden && !node.NestedRoot)
        {
            IReadOnlyList<Transform> children = obj.Transform.Children;
            for (int k = 0; k < children.Count; k++)
            {
                SceneObject child = children[k].SceneObject;
                if (child.ActiveInHierarchy && !child.IsDestroyed)
                    Collect(child, index);
            }
        }
        _nodes[index].End = _count;
    }

    private void RunLayout()
    {
        if (_preferred.Length < _count)
        {
            _preferred = new float[_nodes.Length];
            _preferredStamp = new int[_nodes.Length];
        }
        for (int axis = 0; axis < 2; axis++)
        {
            _preferredPass++;
            for (int i = 0; i < _count; i++)
            {
                ref UiNode node = ref _nodes[i];
                if (node.Rect is not { } rect || (i == 0 && Outer is not null))
                    continue;
                if (node.Fitter is { } fitter && fitter.IsActiveAndEnabled)
                    fitter.Fit(this, i, axis);
                rect.LayoutAxis(axis, ParentRectOf(i), i == 0);
                if (node.Layout is { } layout && layout.IsActiveAndEnabled)
                    layout.SetChildrenAlongAxis(this, i, axis);
            }
        }
        _layoutDirty = false;
    }

    /// <summary>The rectangle of a node's parent in the parent's local coordinates, or an empty one.</summary>
    public Rect ParentRectOf(int index)
    {
        int parent = _nodes[index].Parent;
        return parent >= 0 && _nodes[parent].Rect is { } rect ? rect.CurrentRect : default;
    }

    /// <summary>The size a node would like along an axis: its layout group's, else its graphic's; worked out once per layout pass.</summary>
    public float PreferredSize(int index, int axis)
    {
        if (_preferredStamp[index] == _preferredPass)
            return _preferred[index];
        ref UiNode node = ref _nodes[index];
        float size = node.Layout is { } layout && layout.IsActiveAndEnabled
            ? layout.CalculateSize(this, index, axis, preferred: true)
            : node.Graphic?.PreferredSize(axis) ?? 0f;
        if (!float.IsFinite(size) || size < 0f)
            size = 0f;
        _preferred[index] = size;
        _preferredStamp[index] = _preferredPass;
        return size;
    }

    /// <summary>The least size a node needs along an axis: its layout group's padding and spacing, else nothing.</summary>
    public float MinSize(int index, int axis)
    {
        ref UiNode node = ref _nodes[index];
        return node.Layout is { } layout && layout.IsActiveAndEnabled ? layout.CalculateSize(this, index, axis, preferred: false) : 0f;
    }

    /// <summary>Whether the node's parent has a layout group that sets its children's size along the axis.</summary>
    public bool ParentControlsSize(int index, int axis)
    {
        int parent = _nodes[index].Parent;
        return parent >= 0 && _nodes[parent].Layout is { } layout && layout.IsActiveAndEnabled && layout.ControlsChildSize(axis);
    }
}
