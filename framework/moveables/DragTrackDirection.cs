namespace Tale;

/// <summary>Which way the player may drag an object along its track.</summary>
public enum DragTrackDirection
{
    /// <summary>Either way.</summary>
    NoRestriction = 0,
    /// <summary>Only towards the end.</summary>
    ForwardOnly = 1,
    /// <summary>Only towards the start.</summary>
    BackwardOnly = 2,
}
