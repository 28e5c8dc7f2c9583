namespace Tale;

/// <summary>How a dragged object moves.</summary>
public enum DragMode
{
    /// <summary>Along its drag track.</summary>
    LockToTrack = 0,
    /// <summary>It turns about its centre.</summary>
    RotateOnly = 1,
    /// <summary>Its rigid body is pushed along a plane.</summary>
    MoveAlongPlane = 2,
}
