namespace Tale;

/// <summary>Whether a running list blocks gameplay.</summary>
public enum ActionListType
{
    /// <summary>Gameplay is blocked while the list runs.</summary>
    PauseGameplay = 0,
    /// <summary>The list runs alongside gameplay.</summary>
    RunInBackground = 1,
}
