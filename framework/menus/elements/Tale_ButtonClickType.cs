namespace Tale;

/// <summary>What a menu button does when clicked.</summary>
public enum Tale_ButtonClickType
{
    /// <summary>Turns its menu off.</summary>
    TurnOffMenu = 0,
    /// <summary>Crossfades to another menu.</summary>
    Crossfade = 1,
    /// <summary>Scrolls another element of the menu.</summary>
    OffsetElementSlot = 2,
    /// <summary>Runs an action list.</summary>
    RunActionList = 3,
    /// <summary>Calls the menu-system hook.</summary>
    CustomScript = 4,
    /// <summary>Turns the pages of a journal of the menu.</summary>
    OffsetJournal = 5,
    /// <summary>Simulates an input.</summary>
    SimulateInput = 6,
}

/// <summary>Whether a simulated input is a button or an axis.</summary>
public enum SimulateInputType
{
    /// <summary>A button.</summary>
    Button = 0,
    /// <summary>An axis.</summary>
    Axis = 1,
}
