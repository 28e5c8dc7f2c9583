namespace Tale;

/// <summary>Where a player locked to a path starts on it.</summary>
public enum PathSnapping
{
    /// <summary>Where the player stands.</summary>
    None = 0,
    /// <summary>At the first node.</summary>
    SnapToStart = 1,
    /// <summary>At a given node.</summary>
    SnapToNode = 2,
    /// <summary>At the nearest node.</summary>
    SnapToNearest = 3,
}
