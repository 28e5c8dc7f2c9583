namespace Tale;

/// <summary>What an inverse-kinematics hold does.</summary>
public enum IKHoldMethod
{
    /// <summary>Reaches for the object.</summary>
    SetTarget = 0,
    /// <summary>Lets go, fading out.</summary>
    Release = 1,
    /// <summary>Lets go at once.</summary>
    ReleaseInstantly = 2,
}
