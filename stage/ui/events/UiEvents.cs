namespace Stage;

/// <summary>
/// Sends user-interface events to the handler components of an object, and finds the object in a parent chain that
/// handles an event. An exception in a handler is logged with its component and the others still run.
/// </summary>
public static class UiEvents
{
    /// <summary>Calls <paramref name="call"/> on every active handler of type <typeparamref name="T"/> on <paramref name="target"/>; true when there was one.</summary>
    public static bool Execute<T, TData>(SceneObject? target, TData data, Action<T, TData> call) where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        bool any = false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !components[i].IsActiveAndEnabled)
                continue;
            any = true;
            try
            {
                call(handler, data);
            }
            catch (Exception e)
            {
                Log.Exception(e, components[i]);
            }
            // A handler may have changed the object's components.
            if (i >= components.Count)
                break;
        }
        return any;
    }

    /// <summary>Sends the event to the nearest object from <paramref name="start"/> up that handles it; that object, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T, TData>(SceneObject? start, TData data, Action<T, TData> call) where T : class
    {
        SceneObject? handler = GetEventHandler<T>(start);
        if (handler is not null)
            Execute(handler, data, call);
        return handler;
    }

    /// <summary>The nearest object from <paramref name="start"/> up (itself first) that has an active handler of type <typeparamref name="T"/>.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t is not null; t = t.Parent)
            if (HasHandler<T>(t.SceneObject))
                return t.SceneObject;
        return null;
    }

    /// <summary>Whether <paramref name="target"/> has an active handler of type <typeparamref name="T"/>.</summary>
    public static bool HasHandler<T>(SceneObject? target) where T : class
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        IReadOnlyList<Component> components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].IsActiveAndEnabled)
                return true;
        return false;
    }

    /// <summary>Sends the pointer-enter event.</summary>
    public static readonly Action<IPointerEnterHandler, PointerEventData> PointerEnter = static (h, d) => h.OnPointerEnter(d);
    /// <summary>Sends the pointer-exit event.</summary>
    public static readonly Action<IPointerExitHandler, PointerEventData> PointerExit = static (h, d) => h.OnPointerExit(d);
    /// <summary>Sends the pointer-down event.</summary>
    public static readonly Action<IPointerDownHandler, PointerEventData> PointerDown = static (h, d) => h.OnPointerDown(d);
    /// <summary>Sends the pointer-up event.</summary>
    public static readonly Action<IPointerUpHandler, PointerEventData> PointerUp = static (h, d) => h.OnPointerUp(d);
    /// <summary>Sends the click event.</summary>
    public static readonly Action<IPointerClickHandler, PointerEventData> PointerClick = static (h, d) => h.OnPointerClick(d);
    /// <summary>Sends the possible-drag event.</summary>
    public static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    /// <summary>Sends the drag-start event.</summary>
    public static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    /// <summary>Sends the drag event.</summary>
    public static readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    /// <summary>Sends the drag-end event.</summary>
    public static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    /// <summary>Sends the drop event.</summary>
    public static readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    /// <summary>Sends the scroll event.</summary>
    public static readonly Action<IScrollHandler, PointerEventData> Scroll = static (h, d) => h.OnScroll(d);
    /// <summary>Sends the select event.</summary>
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    /// <summary>Sends the deselect event.</summary>
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
    /// <summary>Sends the update-selected event.</summary>
    public static readonly Action<IUpdateSelectedHandler, BaseEventData> UpdateSelected = static (h, d) => h.OnUpdateSelected(d);
    /// <summary>Sends the move event.</summary>
    public static readonly Action<IMoveHandler, AxisEventData> Move = static (h, d) => h.OnMove(d);
    /// <summary>Sends the submit event.</summary>
    public static readonly Action<ISubmitHandler, BaseEventData> Submit = static (h, d) => h.OnSubmit(d);
    /// <summary>Sends the cancel event.</summary>
    public static readonly Action<ICancelHandler, BaseEventData> Cancel = static (h, d) => h.OnCancel(d);
}
