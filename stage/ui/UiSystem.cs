using System.Numerics;

namespace Stage;

/// <summary>
/// Runs the canvases: keeps the list of drawn canvases in order, lays them out when something changed, lets the current
/// event system take the frame's input at the start of the frame (after the input devices are read), and builds the
/// frame's drawing before the cameras draw. The screen-space part goes to <see cref="Backend"/> after the cameras.
/// </summary>
public sealed class UiSystem : EngineSystem
{
    private static long s_structure;

    private readonly OrderedSet<Canvas> _canvases = new();
    private readonly HashSet<SceneObject> _objectsWithTrees = new();
    private readonly List<CanvasTree> _trees = new();
    private readonly List<EventSystem> _eventSystems = new();
    private readonly UiDrawList _drawList = new();
    private long _rootsStamp = -1;
    private int _drawnFrame = -1;

    /// <summary>After the input devices are read, and after the cameras have drawn.</summary>
    public override int Order => -999;

    /// <summary>Draws screen-space canvases in a window, or null headless.</summary>
    public IUiBackend? Backend { get; set; }

    /// <summary>What the canvases drew this frame, in drawing order (world-space canvases first, then camera and overlay canvases).</summary>
    public UiDrawList DrawList => _drawList;

    /// <summary>The active controls, in the order they became active.</summary>
    internal List<Selectable> Selectables { get; } = new();

    /// <summary>The event system that takes input: the one enabled last, or null.</summary>
    public EventSystem? CurrentEventSystem => _eventSystems.Count > 0 ? _eventSystems[^1] : null;

    /// <summary>A change of parents, sibling order, activity or user-interface components anywhere.</summary>
    internal static long CurrentStructureStamp => (s_structure << 32) ^ (uint)Transform.s_hierarchyStamp;

    internal static void StructureChanged() => s_structure++;

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(EventSystem system)
    {
        _eventSystems.Remove(system);
        _eventSystems.Add(system);
    }

    internal void Unregister(EventSystem system) => _eventSystems.Remove(system);

    /// <inheritdoc />
    protected internal override void BeginFrame()
    {
        if (CurrentEventSystem is not { } events)
            return;
        PrepareAll(refreshControls: false);
        events.Process();
    }

    /// <inheritdoc />
    protected internal override void Render()
    {
        PrepareDrawing();
        Backend?.Draw(_drawList);
    }

    /// <summary>Builds this frame's drawing once: every canvas is laid out if needed, walked and drawn into <see cref="DrawList"/>.</summary>
    public void PrepareDrawing()
    {
        int frame = App.Time.FrameCount;
        if (frame == _drawnFrame)
            return;
        _drawnFrame = frame;
        PrepareAll(refreshControls: true);
        _drawList.Clear();
        foreach (CanvasTree tree in _trees)
            tree.Emit(_drawList);
    }

    /// <summary>Lays out every canvas that needs it now.</summary>
    public void EnsureLayout()
    {
        RefreshTrees();
        foreach (CanvasTree tree in _trees)
            tree.EnsureLayout();
    }

    private void PrepareAll(bool refreshControls)
    {
        RefreshTrees();
        SortTrees();
        foreach (CanvasTree tree in _trees)
            tree.Prepare(refreshControls);
    }

    /// <summary>
    /// Every pointer-target graphic under <paramref name="screenPoint"/>, topmost first: canvases from the last drawn to
    /// the first, and in each from the last drawn graphic to the first. Uses the state of the last walk of the canvases.
    /// </summary>
    public void Raycast(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        for (int t = _trees.Count - 1; t >= 0; t--)
        {
            CanvasTree tree = _trees[t];
            if (tree.IsScreenSpace)
                HitScreen(tree, screenPoint, results);
            else
                HitWorld(tree, screenPoint, results);
        }
    }

    private static void HitScreen(CanvasTree tree, Vector2 point, List<RaycastResult> results)
    {
        List<int> targets = tree.Targets;
        for (int k = targets.Count - 1; k >= 0; k--)
        {
            ref UiNode node = ref tree[targets[k]];
            if (!node.Clip.Contains(point))
                continue;
            RectTransform rect = node.Rect!;
            rect.GetDrawCorners(out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3);
            if (!InQuad(point, new Vector2(p0.X, p0.Y), new Vector2(p1.X, p1.Y), new Vector2(p2.X, p2.Y), new Vector2(p3.X, p3.Y)))
                continue;
            AddHit(results, tree, in node, point, new Vector3(point, 0f), 0f);
        }
    }

    private static void AddHit(List<RaycastResult> results, CanvasTree tree, in UiNode node, Vector2 point, Vector3 world, float distance) =>
        results.Add(new RaycastResult
        {
            GameObject = node.Object,
            Graphic = node.Graphic,
            Canvas = tree.Canvas,
            ScreenPosition = point,
            WorldPosition = world,
            Distance = distance,
            Index = results.Count,
        });

    private static void HitWorld(CanvasTree tree, Vector2 point, List<RaycastResult> results)
    {
        if (tree.Count == 0 || tree.Canvas.EventCamera is not { } camera)
            return;
        Transform root = tree.Canvas.Transform;
        Ray ray = camera.ScreenPointToRay(new Vector3(point, 0f));
        Vector3 normal = root.Forward;
        float along = Vector3.Dot(normal, ray.Direction);
        if (MathF.Abs(along) < 1e-9f)
            return;
        float distance = Vector3.Dot(root.Position - ray.Origin, normal) / along;
        if (distance < 0f)
            return;
        Vector3 hit = ray.Origin + ray.Direction * distance;
        Vector3 right = root.Right, up = root.Up;
        var p = new Vector2(Vector3.Dot(hit, right), Vector3.Dot(hit, up));
        List<int> targets = tree.Targets;
        for (int k = targets.Count - 1; k >= 0; k--)
        {
            int index = targets[k];
            ref UiNode node = ref tree[index];
            if (!InWorldQuad(node.Rect!, p, right, up) || !InWorldMasks(tree, node.ClipNode, p, right, up))
                continue;
            AddHit(results, tree, in node, point, hit, distance);
        }
    }

    private static bool InWorldMasks(CanvasTree tree, int clipNode, Vector2 p, Vector3 right, Vector3 up)
    {
        for (int c = clipNode; c >= 0; c = tree[c].ClipNode)
            if (!InWorldQuad(tree[c].Rect!, p, right, up))
                return false;
        return true;
    }

    private static bool InWorldQuad(RectTransform rect, Vector2 p, Vector3 right, Vector3 up)
    {
        rect.GetDrawCorners(out Vector3 w0, out Vector3 w1, out Vector3 w2, out Vector3 w3);
        return InQuad(p, Flat(w0, right, up), Flat(w1, right, up), Flat(w2, right, up), Flat(w3, right, up));
    }

    private static Vector2 Flat(Vector3 w, Vector3 right, Vector3 up) => new(Vector3.Dot(w, right), Vector3.Dot(w, up));

    /// <summary>Whether <paramref name="p"/> lies in the convex quad a-b-c-d (either winding; edges count as inside).</summary>
    internal static bool InQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float e0 = Cross(b - a, p - a), e1 = Cross(c - b, p - b), e2 = Cross(d - c, p - c), e3 = Cross(a - d, p - d);
        bool hasNegative = e0 < 0f || e1 < 0f || e2 < 0f || e3 < 0f;
        bool hasPositive = e0 > 0f || e1 > 0f || e2 > 0f || e3 > 0f;
        return !(hasNegative && hasPositive) && Cross(c - a, d - b) != 0f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private void RefreshTrees()
    {
        long stamp = CurrentStructureStamp;
        if (stamp == _rootsStamp)
            return;
        _rootsStamp = stamp;
        _trees.Clear();
        _objectsWithTrees.Clear();
        foreach (Canvas canvas in _canvases)
        {
            // An object is one canvas however many canvas components it holds: the first active one draws it.
            if (!canvas.IsActiveAndEnabled || !_objectsWithTrees.Add(canvas.SceneObject))
                continue;
            Canvas? parent = canvas.FindParentCanvas();
            if (parent is not null && !canvas.OverrideSorting)
                continue;
            CanvasTree tree = canvas.Tree;
            tree.Outer = parent is null ? null : DrawnTreeOf(parent);
            _trees.Add(tree);
        }
    }

    /// <summary>The tree that draws <paramref name="canvas"/>: its own when it is drawn by itself, else the one of the canvas it is part of.</summary>
    private static CanvasTree DrawnTreeOf(Canvas canvas)
    {
        Canvas current = canvas;
        while (current.FindParentCanvas() is { } parent && !current.OverrideSorting)
            current = parent;
        return current.Tree;
    }

    // Few canvases: a stable insertion sort that allocates nothing.
    private void SortTrees()
    {
        for (int i = 1; i < _trees.Count; i++)
        {
            CanvasTree tree = _trees[i];
            int j = i;
            while (j > 0 && Compare(_trees[j - 1], tree) > 0)
            {
                _trees[j] = _trees[j - 1];
                j--;
            }
            _trees[j] = tree;
        }
    }

    private static int Compare(CanvasTree a, CanvasTree b)
    {
        int byMode = ModeRank(a.Canvas).CompareTo(ModeRank(b.Canvas));
        return byMode != 0 ? byMode : a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
    }

    private static int ModeRank(Canvas canvas) => canvas.RootCanvas.RenderMode switch
    {
        RenderMode.WorldSpace => 0,
        RenderMode.ScreenSpaceCamera => 1,
        _ => 2,
    };
}
