namespace Stage;

/// <summary>How a control looks at the moment.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,
    /// <summary>The pointer is over it.</summary>
    Highlighted,
    /// <summary>It is being pressed.</summary>
    Pressed,
    /// <summary>The event system has it selected.</summary>
    Selected,
    /// <summary>It cannot be used.</summary>
    Disabled,
}
