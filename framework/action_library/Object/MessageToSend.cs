namespace Tale;

/// <summary>The message sent to an object.</summary>
public enum MessageToSend
{
    /// <summary>"TurnOn".</summary>
    TurnOn = 0,
    /// <summary>"TurnOff".</summary>
    TurnOff = 1,
    /// <summary>"Interact".</summary>
    Interact = 2,
    /// <summary>"Kill".</summary>
    Kill = 3,
    /// <summary>A message of the author's.</summary>
    Custom = 4,
}
