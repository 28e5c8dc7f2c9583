namespace Stage;

/// <summary>The events an <see cref="EventTrigger"/> entry can answer.</summary>
public enum EventTriggerType
{
    /// <summary>The pointer came over the object.</summary>
    PointerEnter,
    /// <summary>The pointer left the object.</summary>
    PointerExit,
    /// <summary>The pointer was pressed over the object.</summary>
    PointerDown,
    /// <summary>The press was let go.</summary>
    PointerUp,
    /// <summary>The object was clicked.</summary>
    PointerClick,
    /// <summary>The object was selected.</summary>
    Select,
    /// <summary>The object lost the selection.</summary>
    Deselect,
    /// <summary>Submit was pressed while selected.</summary>
    Submit,
    /// <summary>Cancel was pressed while selected.</summary>
    Cancel,
}
