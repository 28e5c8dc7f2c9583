namespace Stage;

/// <summary>What an event of the user interface carries: the event system that sends it, and whether a handler used it.</summary>
public class BaseEventData
{
    /// <summary>Event data for <paramref name="eventSystem"/>.</summary>
    public BaseEventData(EventSystem eventSystem) => EventSystem = eventSystem;

    /// <summary>The event system that sends the event.</summary>
    public EventSystem EventSystem { get; }

    /// <summary>Whether a handler used the event, so that nothing else acts on it.</summary>
    public bool Used { get; private set; }

    /// <summary>The object the event system has selected.</summary>
    public SceneObject? SelectedObject => EventSystem.CurrentSelectedObject;

    /// <summary>Marks the event used.</summary>
    public void Use() => Used = true;

    /// <summary>Makes the data ready for another event.</summary>
    public void Reset() => Used = false;
}
