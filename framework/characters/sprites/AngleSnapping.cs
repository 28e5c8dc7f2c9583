namespace Tale;

/// <summary>How a sprite character's facing angle snaps.</summary>
public enum AngleSnapping
{
    /// <summary>No snapping.</summary>
    None = 0,
    /// <summary>To multiples of 90 degrees.</summary>
    NinetyDegrees = 1,
    /// <summary>To multiples of 45 degrees.</summary>
    FortyFiveDegrees = 2,
}
