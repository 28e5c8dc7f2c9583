namespace Tale;

/// <summary>How an object turns as it slides along a straight track.</summary>
public enum DragRotationType
{
    /// <summary>It does not turn.</summary>
    None = 0,
    /// <summary>It rolls about the track's forward axis.</summary>
    Roll = 1,
    /// <summary>It screws about the track's up axis.</summary>
    Screw = 2,
}
