namespace Tale;

/// <summary>What a game camera's spin follows.</summary>
public enum CameraRotConstrainType
{
    /// <summary>The target's x.</summary>
    TargetX = 0,
    /// <summary>The target's z.</summary>
    TargetZ = 1,
    /// <summary>The target's movement across the view.</summary>
    TargetAcrossScreen = 2,
    /// <summary>The target's movement into the view.</summary>
    TargetIntoScreen = 3,
    /// <summary>The camera turns to look at the target.</summary>
    LookAtTarget = 4,
}
