namespace Stage;

/// <summary>
/// Routes the player's input to the user interface: every frame (before any component's frame) its input module turns
/// pointer, key and gamepad input into events for the canvases' elements. It keeps the selected object, which receives
/// navigation, submit and cancel. The event system enabled last is the current one.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private SceneObject? _selected;
    private bool _selecting;
    private BaseEventData? _baseData;
    private StandaloneInputModule? _module;

    /// <summary>The object selected when the event system starts.</summary>
    public SceneObject? FirstSelected;

    /// <summary>Whether navigation, submit and cancel events are sent to the selected object.</summary>
    public bool SendNavigationEvents = true;

    /// <summary>How far in pixels a pressed pointer moves before a drag starts.</summary>
    public int PixelDragThreshold = 10;

    /// <summary>Whether every click, submit and cancel delivered is written to the engine log (to follow the interface at work).</summary>
    public bool LogEvents;

    /// <summary>The current event system, or null when there is none.</summary>
    public static EventSystem? Current => StageApp.Current.FindSystem<UiSystem>()?.CurrentEventSystem;

    /// <summary>The current event system, or a new object "EventSystem" with one and a standalone input module.</summary>
    public static EventSystem FindOrCreate()
    {
        if (Current is { } current)
            return current;
        var obj = new SceneObject("EventSystem");
        obj.AddComponent<StandaloneInputModule>();
        return obj.AddComponent<EventSystem>();
    }

    /// <summary>The selected object, or null (also once it has been destroyed).</summary>
    public SceneObject? CurrentSelectedObject => _selected.Exists() ? _selected : null;

    /// <summary>Whether a change of selection is being made (a handler of it cannot start another).</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>The input module on the same object, or null.</summary>
    public StandaloneInputModule? CurrentInputModule => _module.Exists() && _module.IsActiveAndEnabled ? _module : _module = GetComponent<StandaloneInputModule>();

    /// <summary>Selects <paramref name="selected"/> (null clears the selection): the old one hears deselect, the new one select.</summary>
    public void SetSelectedObject(SceneObject? selected, BaseEventData? eventData = null)
    {
        if (_selecting)
        {
            Log.Error($"Attempting to select '{selected?.Name}' while already selecting an object.", this);
            return;
        }
        _selecting = true;
        try
        {
            SceneObject? previous = CurrentSelectedObject;
            if (previous == selected)
                return;
            eventData ??= BaseData();
            UiEvents.Execute(previous, eventData, UiEvents.Deselect);
            _selected = selected;
            UiEvents.Execute(selected, eventData, UiEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>Whether the mouse pointer is over a pointer-target graphic.</summary>
    public bool IsPointerOverElement() => IsPointerOverElement(StandaloneInputModule.LeftMouseId);

    /// <summary>Whether the pointer with that id (a finger id, or -1 for the mouse) is over a pointer-target graphic.</summary>
    public bool IsPointerOverElement(int pointerId) => CurrentInputModule?.IsPointerOverElement(pointerId) ?? false;

    /// <summary>Every pointer-target graphic under the pointer, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) =>
        StageApp.Current.GetSystem<UiSystem>().Raycast(eventData.Position, results);

    /// <summary>A fresh event data of this event system, reused from call to call.</summary>
    internal BaseEventData BaseData()
    {
        _baseData ??= new BaseEventData(this);
        _baseData.Reset();
        return _baseData;
    }

    internal void Process()
    {
        if (CurrentInputModule is { } module)
        {
            try
            {
                module.Process();
            }
            catch (Exception e)
            {
                Log.Exception(e, module);
            }
        }
    }

    internal void Report(string what, SceneObject? target)
    {
        if (LogEvents && target is not null)
            Log.Info($"{what} on '{target.Name}'", this);
    }

    /// <inheritdoc />
    protected override void OnFirstFrame()
    {
        if (FirstSelected.Exists() && CurrentSelectedObject is null)
            SetSelectedObject(FirstSelected);
    }

    internal override void EngineActivate() => StageApp.Current.GetSystem<UiSystem>().Register(this);

    internal override void EngineDeactivate() => StageApp.Current.FindSystem<UiSystem>()?.Unregister(this);
}
