namespace Tale;

/// <summary>What a game camera's position axis (or pitch) follows.</summary>
public enum CameraLocConstrainType
{
    /// <summary>The target's x.</summary>
    TargetX = 0,
    /// <summary>The target's z.</summary>
    TargetZ = 1,
    /// <summary>The target's movement across the view.</summary>
    TargetAcrossScreen = 2,
    /// <summary>The target's movement into the view.</summary>
    TargetIntoScreen = 3,
    /// <summary>The target, once it leaves a band around the camera.</summary>
    SideScrolling = 4,
    /// <summary>The target's height.</summary>
    TargetHeight = 5,
}
