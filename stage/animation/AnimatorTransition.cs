namespace Stage;

/// <summary>
/// A way out of an animator state: taken when all its conditions hold and, with an exit time, once the state has played
/// that far; it then cross-fades to its destination. A transition with neither conditions nor an exit time is never taken.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The name of the state it leads to, on the same layer.</summary>
    public string Destination = "";

    /// <summary>The tests that must all pass.</summary>
    public List<AnimatorCondition> Conditions = new();

    /// <summary>Whether the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime;

    /// <summary>The normalised time of the state (1 is one play of its clip; loops count on) from which it may be taken.</summary>
    public float ExitTime = 1f;

    /// <summary>The cross-fade time in seconds; 0 switches at once.</summary>
    public float Duration = 0.25f;

    /// <summary>For a transition from any state: whether it may start its destination again while that state plays.</summary>
    public bool CanTransitionToSelf;
}
