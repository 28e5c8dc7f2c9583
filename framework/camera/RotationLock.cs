namespace Tale;

/// <summary>How a drag camera's axis may move.</summary>
public enum RotationLock
{
    /// <summary>Without limits.</summary>
    Free = 0,
    /// <summary>Not at all.</summary>
    Locked = 1,
    /// <summary>Within its limits, slowing near them.</summary>
    Limited = 2,
}
