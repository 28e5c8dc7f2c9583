using System.Numerics;

namespace Stage;

/// <summary>
/// A bar with a handle whose length is <see cref="Size"/> of the track and whose place is <see cref="Value"/> (0..1):
/// dragging the handle or pressing the track beside it moves the value, in steps when <see cref="NumberOfSteps"/> is set.
/// </summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    [Serialized("Value")] private float _value;
    [Serialized("Size")] private float _size = 0.2f;
    private float _grabOffset;
    private (float Value, float Size, SliderDirection Direction, int Steps) _shown = (float.NaN, 0f, 0, 0);

    /// <summary>The handle, placed in its parent's rectangle (the track).</summary>
    public RectTransform? HandleRect;

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction = SliderDirection.LeftToRight;

    /// <summary>How many places the value may take (0 or 1 for any).</summary>
    public int NumberOfSteps;

    /// <summary>Run with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged = new();

    /// <summary>The place of the handle, 0..1; setting it runs <see cref="OnValueChanged"/> when it changes.</summary>
    public float Value
    {
        get => Stepped(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's length as a fraction of the track, 0..1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            UpdateVisuals();
        }
    }

    /// <summary>Sets the value without running <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private float Stepped(float value)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
        return NumberOfSteps > 1 ? MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : value;
    }

    private void Set(float value, bool notify)
    {
        float previous = Stepped(_value);
        _value = Stepped(value);
        UpdateVisuals();
        if (notify && _value != previous)
            OnValueChanged.Invoke(_value);
    }

    private void UpdateVisuals()
    {
        if (HandleRect.Exists())
        {
            float start = Stepped(_value) * (1f - _size);
            SliderTrack.SetSpan(HandleRect, Direction, start, start + _size);
        }
        _shown = (_value, _size, Direction, NumberOfSteps);
    }

    /// <inheritdoc />
    protected override void OnRefresh()
    {
        if (_shown != (_value, _size, Direction, NumberOfSteps))
            UpdateVisuals();
    }

    /// <inheritdoc />
    protected override void OnActivate() => UpdateVisuals();

    private RectTransform? Track() => HandleRect.Exists() ? HandleRect.Transform.Parent?.SceneObject.GetComponent<RectTransform>() : null;

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable())
            return;
        base.OnPointerDown(eventData);
        if (!HandleRect.Exists() || Track() is not { } track || HandleRect.ContainsScreenPoint(eventData.Position))
            return;
        // A press on the track beside the handle moves it one handle's length towards the pointer.
        if (SliderTrack.Place(track, Direction, eventData.Position, 0f) is { } t)
        {
            float handleMiddle = Value * (1f - _size) + _size * 0.5f;
            float page = _size > 0f && _size < 1f ? _size / (1f - _size) : 0.1f;
            Value = Value + (t > handleMiddle ? page : -page);
        }
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        _grabOffset = 0f;
        if (eventData.Button != PointerButton.Left || !HandleRect.Exists() || Track() is not { } track)
            return;
        if (HandleRect.ContainsScreenPoint(eventData.PressPosition) && SliderTrack.Place(track, Direction, eventData.PressPosition, 0f) is { } t)
            _grabOffset = t - (Value * (1f - _size) + _size * 0.5f);
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsActiveAndEnabled || !IsInteractable() || Track() is not { } track)
            return;
        if (SliderTrack.Place(track, Direction, eventData.Position, 0f) is { } t && _size < 1f)
            Value = (t - _grabOffset - _size * 0.5f) / (1f - _size);
    }

    /// <inheritdoc />
    public override void OnMove(AxisEventData eventData)
    {
        int step = IsActiveAndEnabled && IsInteractable() ? SliderTrack.Step(Direction, eventData.MoveDir) : 0;
        if (step == 0)
        {
            base.OnMove(eventData);
            return;
        }
        Value = Value + step * (NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f);
        eventData.Use();
    }
}
