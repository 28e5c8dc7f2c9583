namespace Tale;

/// <summary>How a highlight changes.</summary>
public enum HighlightType
{
    /// <summary>Turns on.</summary>
    Enable = 0,
    /// <summary>Turns off.</summary>
    Disable = 1,
    /// <summary>Pulses once.</summary>
    PulseOnce = 2,
    /// <summary>Pulses until stopped.</summary>
    PulseContinually = 3,
}
