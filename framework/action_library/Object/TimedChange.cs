namespace Tale;

/// <summary>The waiting of the timed appearance kinds: the first run starts the change, the next one ends the wait.</summary>
internal static class TimedChange
{
    /// <summary>After starting a change of <paramref name="duration"/> seconds: that wait when the action waits, else 0.</summary>
    public static float Started(Action action, float duration)
    {
        action.isRunning = action.willWait && duration > 0f;
        return action.isRunning ? duration : 0f;
    }
}
