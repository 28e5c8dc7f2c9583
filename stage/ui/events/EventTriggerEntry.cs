namespace Stage;

/// <summary>One entry of an <see cref="EventTrigger"/>: the event answered and what runs.</summary>
public sealed class EventTriggerEntry
{
    /// <summary>The event answered.</summary>
    public EventTriggerType EventId;

    /// <summary>What runs, given the event's data.</summary>
    public UiEvent<BaseEventData> Callback = new();
}
