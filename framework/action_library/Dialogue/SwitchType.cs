namespace Tale;

/// <summary>How a toggle-option action sets a dialogue option.</summary>
public enum SwitchType
{
    /// <summary>Offered.</summary>
    On = 0,
    /// <summary>Not offered.</summary>
    Off = 1,
    /// <summary>Offered and locked.</summary>
    OnForever = 2,
    /// <summary>Not offered and locked.</summary>
    OffForever = 3,
}
