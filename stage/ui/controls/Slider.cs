using System.Numerics;

namespace Stage;

/// <summary>
/// A value between a minimum and a maximum (whole numbers if asked), set by dragging along the slider or by navigation
/// along its direction; its fill rectangle grows to the value and its handle sits at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized("Value")] private float _value;
    private float _grabOffset;
    private (float Min, float Max, bool Whole, SliderDirection Direction, float Value) _shownSetup = (float.NaN, 0f, false, 0, 0f);

    /// <summary>The rectangle that grows from the start to the value.</summary>
    public RectTransform? FillRect;

    /// <summary>The rectangle that sits at the value and can be grabbed.</summary>
    public RectTransform? HandleRect;

    /// <summary>Which way the slider grows.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>The value at the start.</summary>
    public float MinValue;

    /// <summary>The value at the end.</summary>
    public float MaxValue = 1f;

    /// <summary>Whether the value is always a whole number.</summary>
    public bool WholeNumbers;

    /// <summary>Run with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged = new();

    /// <summary>The value, kept between the ends (and whole when asked); setting it runs <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => Clamped(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private float Clamped(float value)
    {
        float lo = MathF.Min(MinValue, MaxValue), hi = MathF.Max(MinValue, MaxValue);
        value = float.IsFinite(value) ? Math.Clamp(value, lo, hi) : lo;
        return WholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float value, bool notify)
    {
        float next = Clamped(value);
        float previous = Clamped(_value);
        _value = next;
        UpdateVisuals();
        if (notify && next != previous)
            OnValueChanged.Invoke(next);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect.Exists())
            SliderTrack.SetSpan(FillRect, Direction, 0f, t);
        if (HandleRect.Exists())
            SliderTrack.SetSpan(HandleRect, Direction, t, t);
        _shownSetup = (MinValue, MaxValue, WholeNumbers, Direction, _value);
    }

    /// <inheritdoc />
    protected override void OnRefresh()
    {
        if (_shownSetup != (MinValue, MaxValue, WholeNumbers, Direction, _value))
            UpdateVisuals();
    }

    /// <inheritdoc />
    protected override void OnActivate() => UpdateVisuals();

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerDown(eventData);
        _grabOffset = 0f;
        // Grabbing the handle keeps the point grabbed under the pointer; elsewhere the value jumps to the pointer.
        if (HandleRect.Exists() && HandleRect.ContainsScreenPoint(eventData.Position) && Track() is { } track
            && track.ScreenPointToLocalPoint(eventData.Position, out Vector2 local) && HandleRect.Transform.Parent is not null)
        {
            Vector3 handleCentre = track.Transform.InverseTransformPoint(HandleRect.Transform.TransformPoint(new Vector3(HandleRect.Rect.Center, 0f)));
            int axis = SliderTrack.Axis(Direction);
            _grabOffset = local[axis] - handleCentre[axis];
        }
        else
            MoveTo(eventData.Position);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
            MoveTo(eventData.Position);
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public override void OnMove(AxisEventData eventData)
    {
        int step = IsActiveAndEnabled && IsInteractable() ? SliderTrack.Step(Direction, eventData.MoveDir) : 0;
        if (step == 0)
        {
            base.OnMove(eventData);
            return;
        }
        float amount = WholeNumbers ? 1f : (MaxValue - MinValue) * 0.1f;
        Value = Value + step * amount;
        eventData.Use();
    }

    // The handle moves within its parent, the fill within its own; either is the track the pointer is measured on.
    private RectTransform? Track() =>
        HandleRect.Exists() ? HandleRect.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
        : FillRect.Exists() ? FillRect.Transform.Parent?.SceneObject.GetComponent<RectTransform>()
        : GetComponent<RectTransform>();

    private void MoveTo(Vector2 screenPoint)
    {
        if (Track() is { } track && SliderTrack.Place(track, Direction, screenPoint, _grabOffset) is { } t)
            NormalizedValue = Math.Clamp(t, 0f, 1f);
    }
}
