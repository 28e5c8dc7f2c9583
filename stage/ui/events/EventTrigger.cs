namespace Stage;

/// <summary>
/// Runs callbacks for pointer and selection events of its object, one list of entries for any of them. It does not take
/// drags or the wheel, so a scroll view under it still scrolls.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, ISelectHandler, IDeselectHandler, ISubmitHandler, ICancelHandler
{
    /// <summary>The entries, each run when its event arrives.</summary>
    public List<EventTriggerEntry> Triggers = new();

    /// <summary>The entry for an event, added when there is none.</summary>
    public EventTriggerEntry EntryFor(EventTriggerType type)
    {
        foreach (EventTriggerEntry entry in Triggers)
            if (entry is not null && entry.EventId == type)
                return entry;
        var added = new EventTriggerEntry { EventId = type };
        Triggers.Add(added);
        return added;
    }

    private void Run(EventTriggerType type, BaseEventData data)
    {
        for (int i = 0; i < Triggers.Count; i++)
            if (Triggers[i] is { } entry && entry.EventId == type)
                entry.Callback.Invoke(data);
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    /// <inheritdoc />
    public void OnSelect(BaseEventData eventData) => Run(EventTriggerType.Select, eventData);

    /// <inheritdoc />
    public void OnDeselect(BaseEventData eventData) => Run(EventTriggerType.Deselect, eventData);

    /// <inheritdoc />
    public void OnSubmit(BaseEventData eventData) => Run(EventTriggerType.Submit, eventData);

    /// <inheritdoc />
    public void OnCancel(BaseEventData eventData) => Run(EventTriggerType.Cancel, eventData);
}
