using System.Numerics;

namespace Stage;

/// <summary>
/// The base of the controls: it can be used or not (its own flag and the canvas groups above it), selected by the event
/// system, pressed and hovered, shows its state by tinting its target graphic, and takes navigation to its neighbours.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler,
    ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool _groupsAllow = true;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;
    private SelectionState _shown = (SelectionState)(-1);
    private ColorBlock _shownColors;
    private Graphic? _shownGraphic;
    private float _flashUntil = -1f;

    /// <summary>Whether the control can be used (the canvas groups above it may still forbid it).</summary>
    public bool Interactable = true;

    /// <summary>How the control shows its state.</summary>
    public SelectableTransition Transition = SelectableTransition.ColorTint;

    /// <summary>The tints of <see cref="SelectableTransition.ColorTint"/>.</summary>
    public ColorBlock Colors = new();

    /// <summary>The graphic tinted to show the state.</summary>
    public Graphic? TargetGraphic;

    /// <summary>Where navigation goes from the control.</summary>
    public SelectableNavigation Navigation;

    /// <summary>Whether the control can be used: its own flag and every canvas group above it allow it.</summary>
    public bool IsInteractable() => Interactable && _groupsAllow;

    /// <summary>The state the control shows now.</summary>
    public SelectionState CurrentState
    {
        get
        {
            if (!IsInteractable())
                return SelectionState.Disabled;
            if ((_pointerDown && _pointerInside) || Time.UnscaledNow < _flashUntil)
                return SelectionState.Pressed;
            if (_hasSelection)
                return SelectionState.Selected;
            return _pointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>Makes the control the current event system's selected object.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is { AlreadySelecting: false } events)
            events.SetSelectedObject(SceneObject);
    }

    /// <summary>Shows the pressed state for one fade (a press made with the submit button).</summary>
    protected void FlashPressed() => _flashUntil = Time.UnscaledNow + MathF.Max(Colors.FadeDuration, 0.05f);

    /// <summary>Every active control, in the order they became active.</summary>
    public static IReadOnlyList<Selectable> AllSelectables => StageApp.Current.GetSystem<UiSystem>().Selectables;

    /// <summary>Whether every canvas group above the control allows interaction, as the canvas last found.</summary>
    internal bool GroupsAllowInteraction
    {
        get => _groupsAllow;
        set => _groupsAllow = value;
    }

    /// <summary>Brings what the control shows in line with its state; called by the canvas every frame.</summary>
    internal void Refresh()
    {
        if (!IsInteractable() && _hasSelection && EventSystem.Current is { AlreadySelecting: false } events && events.CurrentSelectedObject == SceneObject)
            events.SetSelectedObject(null);
        OnRefresh();
        SelectionState state = CurrentState;
        if (state == _shown && Colors == _shownColors && TargetGraphic == _shownGraphic)
            return;
        bool instant = _shown < 0 || TargetGraphic != _shownGraphic;
        _shown = state;
        _shownColors = Colors;
        _shownGraphic = TargetGraphic;
        if (Transition == SelectableTransition.ColorTint && TargetGraphic.Exists())
            TargetGraphic.CrossFadeColor(Colors.Of(state), instant ? 0f : Colors.FadeDuration, true);
    }

    /// <summary>For controls to bring their own parts in line each frame (a slider's handle after its range changed...).</summary>
    protected virtual void OnRefresh() { }

    /// <summary>The control navigation reaches from here moving left, or null.</summary>
    public Selectable? FindSelectableOnLeft() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnLeft
        : Navigation.Mode is NavigationMode.Automatic or NavigationMode.Horizontal ? FindSelectable(-Vector3.UnitX) : null;

    /// <summary>The control navigation reaches from here moving right, or null.</summary>
    public Selectable? FindSelectableOnRight() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnRight
        : Navigation.Mode is NavigationMode.Automatic or NavigationMode.Horizontal ? FindSelectable(Vector3.UnitX) : null;

    /// <summary>The control navigation reaches from here moving up, or null.</summary>
    public Selectable? FindSelectableOnUp() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnUp
        : Navigation.Mode is NavigationMode.Automatic or NavigationMode.Vertical ? FindSelectable(Vector3.UnitY) : null;

    /// <summary>The control navigation reaches from here moving down, or null.</summary>
    public Selectable? FindSelectableOnDown() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnDown
        : Navigation.Mode is NavigationMode.Automatic or NavigationMode.Vertical ? FindSelectable(-Vector3.UnitY) : null;

    /// <summary>
    /// The usable control nearest in <paramref name="localDirection"/> (in this control's own axes): of those whose centre
    /// lies ahead of the edge of this control's rectangle, the one that is most straight ahead for its distance.
    /// </summary>
    public Selectable? FindSelectable(Vector3 localDirection)
    {
        if (GetComponent<RectTransform>() is not { } rect)
            return null;
        Vector3 direction = Vector3.Normalize(Transform.TransformDirection(localDirection));
        Rect r = rect.Rect;
        Vector3 edge = Transform.TransformPoint(new Vector3(r.Center.X + r.Width * 0.5f * localDirection.X, r.Center.Y + r.Height * 0.5f * localDirection.Y, 0f));
        Selectable? best = null;
        float bestScore = 0f;
        foreach (Selectable other in AllSelectables)
        {
            if (other == this || !other.IsActiveAndEnabled || !other.IsInteractable() || other.Navigation.Mode == NavigationMode.None)
                continue;
            if (other.GetComponent<RectTransform>() is not { } otherRect)
                continue;
            Vector3 toward = other.Transform.TransformPoint(new Vector3(otherRect.Rect.Center, 0f)) - edge;
            float ahead = Vector3.Dot(direction, toward);
            if (ahead <= 0f)
                continue;
            float score = ahead / toward.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }
        return best;
    }

    /// <inheritdoc />
    public virtual void OnMove(AxisEventData eventData)
    {
        Selectable? next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is null || !next.IsActiveAndEnabled)
            return;
        eventData.Use();
        next.Select();
    }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        if (IsInteractable() && Navigation.Mode != NavigationMode.None && eventData.EventSystem.CurrentSelectedObject != SceneObject)
            eventData.EventSystem.SetSelectedObject(SceneObject, eventData);
        _pointerDown = true;
        Refresh();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left)
            return;
        _pointerDown = false;
        Refresh();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh();
    }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh();
    }

    /// <inheritdoc />
    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        Refresh();
    }

    /// <inheritdoc />
    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        Refresh();
    }

    internal override void EngineActivate()
    {
        StageApp.Current.GetSystem<UiSystem>().Selectables.Add(this);
        UiSystem.StructureChanged();
    }

    internal override void EngineDeactivate()
    {
        _pointerInside = false;
        _pointerDown = false;
        StageApp.Current.FindSystem<UiSystem>()?.Selectables.Remove(this);
        UiSystem.StructureChanged();
    }
}
