namespace Tale;

/// <summary>On or off.</summary>
public enum Tale_OnOff
{
    /// <summary>On.</summary>
    On = 0,
    /// <summary>Off.</summary>
    Off = 1,
}
