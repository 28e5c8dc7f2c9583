namespace Tale;

/// <summary>Whether and how a saved game is being loaded.</summary>
public enum LoadingGame
{
    /// <summary>No.</summary>
    No = 0,
    /// <summary>Into the same scene.</summary>
    InSameScene = 1,
    /// <summary>Into a new scene.</summary>
    InNewScene = 2,
    /// <summary>Only switching players.</summary>
    JustSwitchingPlayer = 3,
}
