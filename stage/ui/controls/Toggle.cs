namespace Stage;

/// <summary>
/// A switch that is on or off: a click or the submit button flips it, its <see cref="Graphic"/> (the check mark) shows
/// only while it is on, and in a <see cref="ToggleGroup"/> at most one is on.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    [Serialized("IsOn")] private bool _isOn;
    [Serialized("Group")] private ToggleGroup? _group;

    /// <summary>The check mark, shown while the toggle is on.</summary>
    public Graphic? Graphic;

    /// <summary>Run with the new state whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged = new();

    /// <summary>Whether the toggle is on; setting it runs <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The group the toggle belongs to, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            if (_group == value)
                return;
            _group?.Unregister(this);
            _group = value;
            if (_group is not null && IsActiveAndEnabled)
            {
                _group.Register(this);
                if (_isOn)
                    _group.NotifyToggleOn(this);
            }
        }
    }

    /// <summary>Sets the state without running <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
            return;
        if (!value && _group is not null && _group.IsActiveAndEnabled && !_group.AllowSwitchOff && _group.IsOnlyOneOn(this))
            return;
        _isOn = value;
        if (value && _group is not null && _group.IsActiveAndEnabled)
            _group.NotifyToggleOn(this, notify);
        ShowGraphic(instant: false);
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowGraphic(bool instant)
    {
        if (Graphic.Exists())
            Graphic.CrossFadeColor(_isOn ? Color.White : Color.Clear, instant ? 0f : 0.1f, true);
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
            IsOn = !_isOn;
    }

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
            IsOn = !_isOn;
    }

    /// <inheritdoc />
    protected override void OnActivate()
    {
        if (_group is not null)
        {
            _group.Register(this);
            if (_isOn)
                _group.NotifyToggleOn(this, notify: false);
        }
        ShowGraphic(instant: true);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => _group?.Unregister(this);
}
