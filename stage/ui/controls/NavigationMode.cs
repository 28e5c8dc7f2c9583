namespace Stage;

/// <summary>Where keyboard and gamepad navigation may go from a control.</summary>
public enum NavigationMode
{
    /// <summary>To the nearest usable control in the direction moved.</summary>
    Automatic,
    /// <summary>Nowhere: the control is not reached or left by navigation, and is not selected by a press.</summary>
    None,
    /// <summary>Only left and right, to the nearest control that way.</summary>
    Horizontal,
    /// <summary>Only up and down, to the nearest control that way.</summary>
    Vertical,
    /// <summary>To the controls named for each direction.</summary>
    Explicit,
}
