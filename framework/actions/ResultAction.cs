namespace Tale;

/// <summary>What follows when an action takes one of its outputs.</summary>
public enum ResultAction
{
    /// <summary>Go on with the next action in the list.</summary>
    Continue = 0,
    /// <summary>This branch ends.</summary>
    Stop = 1,
    /// <summary>Jump to the action at the output's <c>skipAction</c>.</summary>
    Skip = 2,
    /// <summary>Run the output's linked asset, or else its linked scene list.</summary>
    RunCutscene = 3,
}
