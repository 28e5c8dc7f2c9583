using System.Numerics;

namespace Stage;

/// <summary>
/// A view that moves a larger content rectangle inside its viewport: by dragging (with inertia after the release), by the
/// wheel and through scroll bars. Positions are normalised: 0 shows the content's left or bottom edge, 1 its right or top.
/// </summary>
public sealed class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _velocity;
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastReported = new(float.NaN);

    /// <summary>The rectangle that is moved.</summary>
    public RectTransform? Content;

    /// <summary>The rectangle the content is seen through (this element's own when empty).</summary>
    public RectTransform? Viewport;

    /// <summary>Whether the content moves across.</summary>
    public bool Horizontal = true;

    /// <summary>Whether the content moves up and down.</summary>
    public bool Vertical = true;

    /// <summary>What happens at the edges.</summary>
    public MovementType MovementType = MovementType.Elastic;

    /// <summary>How quickly elastic content springs back, in seconds.</summary>
    public float Elasticity = 0.1f;

    /// <summary>Whether content keeps moving after a drag.</summary>
    public bool Inertia = true;

    /// <summary>The share of the speed left after one second of inertia.</summary>
    public float DecelerationRate = 0.135f;

    /// <summary>Canvas units moved per step of the wheel.</summary>
    public float ScrollSensitivity = 1f;

    /// <summary>A scroll bar that shows and sets the horizontal position.</summary>
    public Scrollbar? HorizontalScrollbar;

    /// <summary>A scroll bar that shows and sets the vertical position.</summary>
    public Scrollbar? VerticalScrollbar;

    /// <summary>Run with the normalised position whenever it changes.</summary>
    public UiEvent<Vector2> OnValueChanged = new();

    /// <summary>The content's speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    private RectTransform? ViewRect => Viewport.Exists() ? Viewport : GetComponent<RectTransform>();

    /// <summary>The position as fractions: (0, 0) the content's bottom-left corner in view, (1, 1) its top-right.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>The horizontal position, 0 left to 1 right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>The vertical position, 0 bottom to 1 top.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Stops the content's movement.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>The content's and the viewport's rectangles in the viewport's local coordinates.</summary>
    private bool Bounds(out Rect content, out Rect view)
    {
        content = view = default;
        if (!Content.Exists() || ViewRect is not { } viewRect)
            return false;
        view = viewRect.Rect;
        Span<Vector3> corners = stackalloc Vector3[4];
        Content.GetWorldCorners(corners);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (Vector3 corner in corners)
        {
            Vector3 p = viewRect.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
        content = Rect.FromMinMax(min, max);
        return true;
    }

    private float Normalized(int axis)
    {
        if (!Bounds(out Rect content, out Rect view))
            return 0f;
        float hidden = content.Size[axis] - view.Size[axis];
        return hidden <= 0f ? (content.Min[axis] > view.Min[axis] ? 1f : 0f) : (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out Rect content, out Rect view) || !float.IsFinite(value))
            return;
        float hidden = content.Size[axis] - view.Size[axis];
        float wanted = view.Min[axis] - value * hidden;
        MoveContent(axis, wanted - content.Min[axis]);
    }

    /// <summary>Moves the content by <paramref name="delta"/> viewport units along an axis.</summary>
    private void MoveContent(int axis, float delta)
    {
        if (delta == 0f || !Content.Exists())
            return;
        Vector2 position = Content.AnchoredPosition;
        position[axis] += delta / MathF.Max(ScaleAlong(axis), 1e-6f);
        Content.AnchoredPosition = position;
    }

    // Content units per viewport unit along an axis (the content's own scale).
    private float ScaleAlong(int axis) => Content.Exists() ? Content.Transform.LocalScale[axis] : 1f;

    /// <summary>How far the content is past the edges along an axis (positive: it should move up or right).</summary>
    private static float Overshoot(Rect content, Rect view, int axis)
    {
        float contentMin = content.Min[axis], contentMax = content.Max[axis];
        float viewMin = view.Min[axis], viewMax = view.Max[axis];
        // Content smaller than the view stays inside it; larger content keeps the view covered.
        if (content.Size[axis] <= view.Size[axis])
            return contentMin < viewMin ? viewMin - contentMin : contentMax > viewMax ? viewMax - contentMax : 0f;
        if (contentMin > viewMin)
            return viewMin - contentMin;
        if (contentMax < viewMax)
            return viewMax - contentMax;
        return 0f;
    }

    private bool Moves(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            _velocity = Vector2.Zero;
    }

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !Content.Exists() || ViewRect is not { } view)
            return;
        // Measured from the press, so that the content follows the pointer from where it was pressed.
        if (!view.ScreenPointToLocalPoint(eventData.PressPosition, out _pointerStart))
            return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.Button != PointerButton.Left || !Content.Exists() || ViewRect is not { } view)
            return;
        if (!view.ScreenPointToLocalPoint(eventData.Position, out Vector2 local))
            return;
        Vector2 delta = local - _pointerStart;
        Vector2 target = _contentStart;
        for (int axis = 0; axis < 2; axis++)
            if (Moves(axis))
                target[axis] += delta[axis] / MathF.Max(ScaleAlong(axis), 1e-6f);
        Vector2 before = Content.AnchoredPosition;
        Content.AnchoredPosition = target;
        if (MovementType == MovementType.Clamped)
            Clamp();
        float dt = Time.UnscaledDelta;
        if (dt > 0f)
            _velocity = Vector2.Lerp(_velocity, (Content.AnchoredPosition - before) / dt, MathF.Min(dt * 10f, 1f));
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
            _dragging = false;
    }

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !Content.Exists())
            return;
        // The wheel turned away (y up) shows what lies above, so the content moves down; on a view that only moves across,
        // turning it towards the player moves on to the right.
        Vector2 delta = eventData.ScrollDelta;
        if (!Vertical)
            delta = new Vector2(delta.X - delta.Y, 0f);
        if (!Horizontal)
            delta.X = 0f;
        Content.AnchoredPosition -= delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped)
            Clamp();
        eventData.Use();
    }

    private void Clamp()
    {
        if (!Bounds(out Rect content, out Rect view))
            return;
        for (int axis = 0; axis < 2; axis++)
            MoveContent(axis, Overshoot(content, view, axis));
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        WatchBars();
        if (!Bounds(out Rect content, out Rect view))
            return;
        float dt = Time.UnscaledDelta;
        if (!_dragging && dt > 0f)
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float over = Overshoot(content, view, axis);
                if (MovementType == MovementType.Elastic && over != 0f)
                {
                    // Spring back: close the gap as a critically damped spring over about Elasticity seconds.
                    float step = over * MathF.Min(1f, dt / MathF.Max(Elasticity, 1e-3f));
                    MoveContent(axis, MathF.Abs(over) < 0.01f ? over : step);
                    _velocity[axis] = 0f;
                }
                else if (Inertia && _velocity[axis] != 0f)
                {
                    _velocity[axis] *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(_velocity[axis]) < 1f)
                        _velocity[axis] = 0f;
                    MoveContent(axis, _velocity[axis] * dt * ScaleAlong(axis));
                }
                else
                    _velocity[axis] = 0f;
            }
            if (MovementType == MovementType.Clamped)
                Clamp();
        }
        SyncScrollbars();
    }

    private void SyncScrollbars()
    {
        if (!Bounds(out Rect content, out Rect view))
            return;
        Vector2 normalized = NormalizedPosition;
        SyncBar(HorizontalScrollbar, 0, content, view, normalized.X);
        SyncBar(VerticalScrollbar, 1, content, view, normalized.Y);
        if (normalized != _lastReported)
        {
            bool first = float.IsNaN(_lastReported.X);
            _lastReported = normalized;
            if (!first)
                OnValueChanged.Invoke(normalized);
        }
    }

    private void SyncBar(Scrollbar? bar, int axis, Rect content, Rect view, float value)
    {
        if (!bar.Exists())
            return;
        float size = content.Size[axis] > 0f ? Math.Clamp(view.Size[axis] / content.Size[axis], 0f, 1f) : 1f;
        bar.Size = size;
        if (MathF.Abs(bar.Value - value) > 1e-5f)
            bar.SetValueWithoutNotify(value);
    }

    // The bars listened to; they may be given or changed after the view became active.
    private Scrollbar? _watchedHorizontal, _watchedVertical;

    private void WatchBars()
    {
        if (_watchedHorizontal != HorizontalScrollbar)
        {
            _watchedHorizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
            _watchedHorizontal = HorizontalScrollbar;
            _watchedHorizontal?.OnValueChanged.AddListener(OnHorizontalBar);
        }
        if (_watchedVertical != VerticalScrollbar)
        {
            _watchedVertical?.OnValueChanged.RemoveListener(OnVerticalBar);
            _watchedVertical = VerticalScrollbar;
            _watchedVertical?.OnValueChanged.AddListener(OnVerticalBar);
        }
    }

    /// <inheritdoc />
    protected override void OnActivate() => WatchBars();

    /// <inheritdoc />
    protected override void OnDeactivate()
    {
        _watchedHorizontal?.OnValueChanged.RemoveListener(OnHorizontalBar);
        _watchedVertical?.OnValueChanged.RemoveListener(OnVerticalBar);
        _watchedHorizontal = _watchedVertical = null;
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    private void OnHorizontalBar(float value) => SetNormalized(0, value);

    private void OnVerticalBar(float value) => SetNormalized(1, value);
}
