using System.Numerics;

namespace Stage;

/// <summary>
/// The root of a retained user-interface tree: it lays out the rectangles below it, draws their graphics in hierarchy
/// order (first sibling first, so later siblings are on top) and offers them to pointer hit testing. A canvas inside
/// another is part of it unless it has <see cref="OverrideSorting"/>, which gives it a sort order of its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    private CanvasTree? _tree;

    /// <summary>Where the canvas is drawn; may be switched at run time.</summary>
    public RenderMode RenderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>Canvases of the same kind are drawn by ascending sort order (the highest on top and hit first).</summary>
    public int SortingOrder;

    /// <summary>For a nested canvas: whether it is sorted by its own <see cref="SortingOrder"/> instead of drawn as part of its parent.</summary>
    public bool OverrideSorting;

    /// <summary>The camera of a screen-space camera canvas, and the camera pointer rays of a world-space canvas come from (the main camera when empty).</summary>
    public Camera? WorldCamera;

    /// <summary>How far in front of <see cref="WorldCamera"/> a screen-space camera canvas lies, in world units.</summary>
    public float PlaneDistance = 100f;

    /// <summary>How many sprite pixels make one canvas unit at 100 pixels per unit.</summary>
    public float ReferencePixelsPerUnit = 100f;

    /// <summary>Canvas units per screen pixel's worth of size: set by a <see cref="CanvasScaler"/>, else 1.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Whether no active canvas lies above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The topmost active canvas this one belongs to (itself for a root).</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas root = this;
            for (Canvas? c = FindParentCanvas(); c is not null; c = c.FindParentCanvas())
                root = c;
            return root;
        }
    }

    /// <summary>The camera that turns screen points into this canvas's plane: none for overlays, else the world camera or the main camera.</summary>
    public Camera? EventCamera
    {
        get
        {
            Canvas root = RootCanvas;
            if (root.RenderMode == RenderMode.ScreenSpaceOverlay)
                return null;
            if (root.RenderMode == RenderMode.ScreenSpaceCamera)
                return root.WorldCamera.Exists() && root.WorldCamera.IsActiveAndEnabled ? root.WorldCamera : null;
            return root.WorldCamera.Exists() && root.WorldCamera.IsActiveAndEnabled ? root.WorldCamera : Camera.Main;
        }
    }

    /// <summary>
    /// The camera that draws this canvas in its own pass: the world camera of a screen-space camera root while that
    /// camera is enabled, else none (overlays and world-space canvases, and a camera canvas without a camera, which is
    /// drawn over the screen like an overlay).
    /// </summary>
    public Camera? DrawingCamera => IsScreenSpace(out Camera? camera) ? camera : null;

    /// <summary>The canvas's own rectangle transform.</summary>
    public RectTransform? RectTransform => GetComponent<RectTransform>();

    /// <summary>Lays out every canvas now, so that rectangles read right after a change are up to date.</summary>
    public static void ForceUpdateCanvases() => StageApp.Current.FindSystem<UiSystem>()?.EnsureLayout();

    internal CanvasTree Tree => _tree ??= new CanvasTree(this);

    /// <summary>The screen-space drawing mode of this tree's root: overlay and camera canvases draw in screen pixels.</summary>
    internal bool IsScreenSpace(out Camera? camera)
    {
        Canvas root = RootCanvas;
        camera = null;
        if (root.RenderMode == RenderMode.WorldSpace)
            return false;
        if (root.RenderMode == RenderMode.ScreenSpaceCamera && root.WorldCamera.Exists() && root.WorldCamera.IsActiveAndEnabled)
            camera = root.WorldCamera;
        return true;
    }

    internal Canvas? FindParentCanvas()
    {
        for (Transform? t = Transform.Parent; t is not null; t = t.Parent)
        {
            if (!t.SceneObject.ActiveInHierarchy)
                return null;
            if (t.SceneObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled)
                return c;
        }
        return null;
    }

    /// <summary>Puts a screen-space root where its mode says: over the screen in pixels, or in front of its camera filling the view.</summary>
    internal void PlaceRoot(RectTransform rect)
    {
        IsScreenSpace(out Camera? camera);
        Rect view = camera?.PixelRect ?? new Rect(0f, 0f, Screen.Width, Screen.Height);
        float scale = MathF.Max(ScaleFactor, 1e-4f);
        rect.SizeDelta = view.Size / scale;
        Transform t = Transform;
        if (camera is null)
        {
            Set(t, new Vector3(view.X + view.Width * rect.Pivot.X, view.Y + view.Height * rect.Pivot.Y, 0f), Quaternion.Identity, new Vector3(scale, scale, scale));
            return;
        }
        float distance = PlaneDistance;
        float worldHeight = camera.Orthographic ? camera.OrthographicSize * 2f : 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathX.Deg2Rad);
        float unit = view.Height > 0f ? worldHeight / view.Height * scale : 1f;
        Vector3 offset = new((rect.Pivot.X - 0.5f) * view.Width * unit / scale, (rect.Pivot.Y - 0.5f) * view.Height * unit / scale, distance);
        Transform camera3 = camera.Transform;
        Vector3 position = camera3.Position + Vector3.Transform(offset, camera3.Rotation);
        Set(t, position, camera3.Rotation, new Vector3(unit, unit, unit));
    }

    private static void Set(Transform t, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (t.Parent is not null)
            return;
        if (t.LocalPosition != position)
            t.LocalPosition = position;
        if (t.LocalRotation != rotation)
            t.LocalRotation = rotation;
        if (t.LocalScale != scale)
            t.LocalScale = scale;
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<UiSystem>().Register(this);
        UiSystem.StructureChanged();
    }

    internal override void EngineDeactivate()
    {
        StageApp.Current.FindSystem<UiSystem>()?.Unregister(this);
        UiSystem.StructureChanged();
    }
}
