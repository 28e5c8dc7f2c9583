using System.Numerics;

namespace Stage;

/// <summary>
/// The rectangle of a user-interface element, placed in its parent's rectangle by anchors, a pivot, an anchored position
/// and a size delta. It works beside the object's <see cref="Transform"/>: layout writes the transform's local position
/// (the pivot's place in the parent) and reads it back when something else moves the object, so moving, scaling and
/// rotating the transform move, scale and turn the rectangle.
/// </summary>
/// <remarks>
/// Local coordinates have x right and y up with the origin at the pivot. Unusable values (NaN, anchors outside 0..1 or
/// crossed, negative sizes) are mended and logged once. Layout runs only after something changed (see docs/ui.md).
/// </remarks>
public sealed class RectTransform : Component
{
    [Serialized("AnchorMin")] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Serialized("AnchorMax")] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Serialized("Pivot")] private Vector2 _pivot = new(0.5f, 0.5f);
    [Serialized("AnchoredPosition")] private Vector2 _anchoredPosition;
    [Serialized("SizeDelta")] private Vector2 _sizeDelta = new(100f, 100f);

    private Rect _rect;
    private Rect _parentRect;
    private Vector3 _writtenLocal;
    private bool _placed;
    private bool _mendLogged;
    private int _cornersVersion = -1;
    private int _cornersRectStamp = -1;
    private Vector3 _world0, _world1, _world2, _world3;

    internal CanvasTree? _tree;
    internal int _nodeIndex = -1;

    /// <summary>Counts changes of <see cref="Rect"/>, so that caches of corners know when to work them out again.</summary>
    internal int RectStamp { get; private set; }

    /// <summary>The corners in the canvas's drawing space, worked out by the canvas each frame.</summary>
    internal Vector3 _draw0, _draw1, _draw2, _draw3;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle (0..1 on each axis).</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutValue(ref _anchorMin, value);
    }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle (0..1 on each axis).</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutValue(ref _anchorMax, value);
    }

    /// <summary>The point the rectangle is placed, scaled and turned by, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutValue(ref _pivot, value);
    }

    /// <summary>How much bigger the rectangle is than the part of the parent between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutValue(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the point the anchors give it in the parent.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            ReadBackPosition();
            return _anchoredPosition;
        }
        set
        {
            value = Mended(value, Vector2.Zero);
            ReadBackPosition();
            if (value == _anchoredPosition)
                return;
            _anchoredPosition = value;
            if (_placed)
                WritePosition();
            else
                MarkLayoutDirty();
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            Vector2 offsetMax = OffsetMax;
            Vector2 size = offsetMax - value;
            SizeDelta = size;
            AnchoredPosition = value + size * _pivot;
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            Vector2 offsetMin = OffsetMin;
            Vector2 size = value - offsetMin;
            SizeDelta = size;
            AnchoredPosition = offsetMin + size * _pivot;
        }
    }

    /// <summary>The rectangle in local coordinates (origin at the pivot), as the last layout made it.</summary>
    public Rect Rect
    {
        get
        {
            _tree?.EnsureLayout();
            return _rect;
        }
    }

    /// <summary>The canvas the element is drawn by, or null while it is under no active canvas.</summary>
    public Canvas? Canvas => _tree?.Canvas;

    /// <summary>Sets the size along one axis (0 horizontal, 1 vertical), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        _tree?.EnsureLayout();
        Vector2 delta = _sizeDelta;
        float parentSize = axis == 0 ? _parentRect.Width : _parentRect.Height;
        delta[axis] = size - parentSize * (_anchorMax[axis] - _anchorMin[axis]);
        SizeDelta = delta;
    }

    /// <summary>Fills <paramref name="corners"/> (at least four) with the corners in local coordinates: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        Rect r = Rect;
        corners[0] = new Vector3(r.X, r.Y, 0f);
        corners[1] = new Vector3(r.X, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.Y, 0f);
    }

    /// <summary>
    /// Fills <paramref name="corners"/> (at least four) with the corners in the world: bottom-left, top-left, top-right,
    /// bottom-right. On a screen-space overlay canvas the world is the screen, in pixels.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        _tree?.EnsureLayout();
        UpdateWorldCorners();
        corners[0] = _world0;
        corners[1] = _world1;
        corners[2] = _world2;
        corners[3] = _world3;
    }

    /// <summary>Fills <paramref name="corners"/> (four long) with the world corners; see <see cref="GetWorldCorners(Span{Vector3})"/>.</summary>
    public void GetWorldCorners(Vector3[] corners) => GetWorldCorners(corners.AsSpan());

    /// <summary>The smallest screen rectangle around the element, in pixels with the origin bottom-left.</summary>
    public Rect ScreenRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            Camera? camera = _tree?.Canvas.EventCamera;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (Vector3 corner in corners)
            {
                Vector2 p = ToScreen(corner, camera);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Whether a screen point (pixels, origin bottom-left) lies inside the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out Vector2 local) && Rect.Contains(local);

    /// <summary>
    /// The point of the element's plane under a screen point, in local coordinates; false when the plane cannot be
    /// reached (seen edge-on, or behind the camera).
    /// </summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        Camera? camera = _tree?.Canvas.EventCamera;
        Vector3 world;
        if (camera is null || _tree?.Canvas.RootCanvas.RenderMode == RenderMode.ScreenSpaceOverlay)
            world = new Vector3(screenPoint, Transform.Position.Z);
        else
        {
            Ray ray = camera.ScreenPointToRay(new Vector3(screenPoint, 0f));
            var plane = Plane.CreateFromVertices(Transform.Position, Transform.TransformPoint(Vector3.UnitX), Transform.TransformPoint(Vector3.UnitY));
            float along = Vector3.Dot(plane.Normal, ray.Direction);
            if (MathF.Abs(along) < 1e-9f)
                return false;
            float t = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / along;
            if (t < 0f)
                return false;
            world = ray.Origin + ray.Direction * t;
        }
        Vector3 p = Transform.InverseTransformPoint(world);
        local = new Vector2(p.X, p.Y);
        return true;
    }

    private static Vector2 ToScreen(Vector3 world, Camera? camera)
    {
        if (camera is null)
            return new Vector2(world.X, world.Y);
        Vector3 p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    internal void GetDrawCorners(out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        p0 = _draw0;
        p1 = _draw1;
        p2 = _draw2;
        p3 = _draw3;
    }

    /// <summary>Works the world corners out again when the transform or the rectangle changed since the last time.</summary>
    internal bool UpdateWorldCorners()
    {
        int version = Transform.Version;
        if (version == _cornersVersion && RectStamp == _cornersRectStamp)
            return false;
        _cornersVersion = version;
        _cornersRectStamp = RectStamp;
        Matrix4x4 m = Transform.LocalToWorldMatrix;
        Rect r = _rect;
        _world0 = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        _world1 = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        _world2 = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        _world3 = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
        return true;
    }

    internal void GetWorldCornersCached(out Vector3 p0, out Vector3 p1, out Vector3 p2, out Vector3 p3)
    {
        p0 = _world0;
        p1 = _world1;
        p2 = _world2;
        p3 = _world3;
    }

    /// <summary>The rectangle as the last layout made it, without running layout.</summary>
    internal Rect CurrentRect => _rect;

    /// <summary>Places the element on one axis (0 x, 1 y) in <paramref name="parentRect"/>; a root keeps its transform and takes its size delta as its size.</summary>
    internal void LayoutAxis(int axis, Rect parentRect, bool isRoot)
    {
        if (axis == 0)
        {
            Mend();
            ReadBackPosition();
            // Moved to another parent: the object stays where it is and the anchored position follows.
            _derive = _placed && Transform.Parent != _placedParent;
        }
        float parentMin = axis == 0 ? parentRect.X : parentRect.Y;
        float parentSize = axis == 0 ? parentRect.Width : parentRect.Height;
        float size = isRoot ? _sizeDelta[axis] : parentSize * (_anchorMax[axis] - _anchorMin[axis]) + _sizeDelta[axis];
        if (!(size >= 0f))
        {
            LogMended($"a size of {size}");
            size = 0f;
        }
        float min = -_pivot[axis] * size;
        Rect r = _rect;
        Rect next = axis == 0 ? r with { X = min, Width = size } : r with { Y = min, Height = size };
        if (next != r)
        {
            _rect = next;
            RectStamp++;
        }
        if (isRoot)
            return;
        float anchor = _anchorMin[axis] + (_anchorMax[axis] - _anchorMin[axis]) * _pivot[axis];
        if (_derive)
            _anchoredPosition[axis] = Transform.LocalPosition[axis] - (parentMin + parentSize * anchor);
        _pendingPosition[axis] = parentMin + parentSize * anchor + _anchoredPosition[axis];
        if (axis == 1)
        {
            _parentRect = parentRect;
            _placedParent = Transform.Parent;
            _derive = false;
            Vector3 local = Transform.LocalPosition;
            var placed = new Vector3(_pendingPosition.X, _pendingPosition.Y, local.Z);
            if (placed != local)
                Transform.LocalPosition = placed;
            _writtenLocal = placed;
            _placed = true;
        }
    }

    private Vector2 _pendingPosition;
    private Transform? _placedParent;
    private bool _derive;

    /// <summary>Set by a layout group: anchored to the parent's left (x) or top (y) edge, at a position and, when given, a size.</summary>
    internal void PlaceAlong(int axis, float position, float? size)
    {
        ReadBackPosition();
        _placedParent = Transform.Parent;
        float anchor = axis == 0 ? 0f : 1f;
        _anchorMin[axis] = anchor;
        _anchorMax[axis] = anchor;
        _anchoredPosition[axis] = position;
        if (size is { } s)
            _sizeDelta[axis] = s;
    }

    /// <summary>Set by a size fitter: the size along an axis, keeping the anchors.</summary>
    internal void FitAlong(int axis, float size, Rect parentRect)
    {
        float parentSize = axis == 0 ? parentRect.Width : parentRect.Height;
        _sizeDelta[axis] = size - parentSize * (_anchorMax[axis] - _anchorMin[axis]);
    }

    private void ReadBackPosition()
    {
        if (!_placed)
            return;
        Vector3 local = Transform.LocalPosition;
        if (local.X == _writtenLocal.X && local.Y == _writtenLocal.Y)
            return;
        // Something else moved the object: the anchored position follows, measured from the last placement.
        _anchoredPosition += new Vector2(local.X - _writtenLocal.X, local.Y - _writtenLocal.Y);
        _writtenLocal = local;
    }

    private void WritePosition()
    {
        Vector2 anchor = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        Vector2 position = _parentRect.Min + _parentRect.Size * anchor + _anchoredPosition;
        Vector3 local = Transform.LocalPosition;
        var placed = new Vector3(position, local.Z);
        if (placed != local)
            Transform.LocalPosition = placed;
        _writtenLocal = placed;
    }

    // Crossed anchors are only mended at layout, since setting one anchor and then the other may cross them on the way.
    private void SetLayoutValue(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        MarkLayoutDirty();
    }

    internal void MarkLayoutDirty() => _tree?.MarkLayoutDirty();

    private void Mend()
    {
        _anchorMin = MendAnchor(_anchorMin, "anchor minimum");
        _anchorMax = MendAnchor(_anchorMax, "anchor maximum");
        for (int axis = 0; axis < 2; axis++)
        {
            if (_anchorMin[axis] > _anchorMax[axis])
            {
                LogMended("crossed anchors");
                _anchorMin[axis] = _anchorMax[axis];
            }
        }
        Vector2 pivot = Mended(_pivot, new Vector2(0.5f));
        if (pivot != _pivot)
            LogMended("an unusable pivot");
        _pivot = pivot;
        Vector2 size = Mended(_sizeDelta, Vector2.Zero);
        Vector2 position = Mended(_anchoredPosition, Vector2.Zero);
        if (size != _sizeDelta || position != _anchoredPosition)
            LogMended("a size or position that is not a number");
        _sizeDelta = size;
        _anchoredPosition = position;
    }

    private Vector2 MendAnchor(Vector2 anchor, string what)
    {
        Vector2 mended = Mended(anchor, new Vector2(0.5f));
        mended = Vector2.Clamp(mended, Vector2.Zero, Vector2.One);
        if (mended != anchor)
            LogMended($"an {what} of {anchor}");
        return mended;
    }

    private static Vector2 Mended(Vector2 value, Vector2 fallback) =>
        new(float.IsFinite(value.X) ? value.X : fallback.X, float.IsFinite(value.Y) ? value.Y : fallback.Y);

    private void LogMended(string what)
    {
        if (_mendLogged)
            return;
        _mendLogged = true;
        Log.Warning($"The rectangle of '{Name}' had {what}; it was mended.", this);
    }

    internal override void EngineActivate() => UiSystem.StructureChanged();

    internal override void EngineDeactivate() => UiSystem.StructureChanged();
}
