namespace Tale;

/// <summary>What happens when a walk to a point runs out of time.</summary>
public enum OnReachTimeLimit
{
    /// <summary>The character is put at the destination.</summary>
    TeleportToDestination = 0,
    /// <summary>The character stops.</summary>
    StopMoving = 1,
}
