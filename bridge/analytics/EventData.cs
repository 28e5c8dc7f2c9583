namespace Bridge;

/// <summary>The JSON payload of an analytics event: its pairs, in order.</summary>
public sealed class EventData
{
    /// <summary>One entry per pair of the event.</summary>
    public List<EventDataPair> eventData = new();
}
