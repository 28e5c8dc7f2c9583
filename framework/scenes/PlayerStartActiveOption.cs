namespace Tale;

/// <summary>Which players a start point accepts by whether they are the active one.</summary>
public enum PlayerStartActiveOption
{
    /// <summary>Any player.</summary>
    NoLimit = 0,
    /// <summary>Only the active player.</summary>
    ActivePlayerOnly = 1,
    /// <summary>Only players that are not active.</summary>
    InactivePlayersOnly = 2,
}
