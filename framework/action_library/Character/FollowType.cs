namespace Tale;

/// <summary>What an NPC follow action does.</summary>
public enum FollowType
{
    /// <summary>Starts following.</summary>
    StartFollowing = 0,
    /// <summary>Stops following.</summary>
    StopFollowing = 1,
}
