namespace Tale;

/// <summary>What a highlight is doing.</summary>
public enum HighlightState
{
    /// <summary>Off.</summary>
    None = 0,
    /// <summary>Fading on or off.</summary>
    Normal = 1,
    /// <summary>Flashing once.</summary>
    Flash = 2,
    /// <summary>Pulsing until switched off.</summary>
    Pulse = 3,
    /// <summary>Fully on.</summary>
    On = 4,
}
