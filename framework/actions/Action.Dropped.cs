namespace Tale;

// Actions that could not be read from content leave their list; the jumps of the others still find their targets.
public abstract partial class Action
{
    /// <summary>
    /// Mends the jump targets of <paramref name="actions"/> once the actions at <paramref name="dropped"/> (their places in
    /// the content, ascending) have left the list: each target moves down past the dropped ones, and a jump to a dropped
    /// action lands on the action that followed it.
    /// </summary>
    public static void MendSkipTargets(List<Action?> actions, IReadOnlyList<int> dropped)
    {
        int NewIndex(int index)
        {
            if (index < 0)
                return index;
            int before = 0;
            foreach (int place in dropped)
                if (place < index)
                    before++;
            return index - before;
        }
        foreach (Action? action in actions)
            action?.ShiftSkipTargets(NewIndex);
    }

    /// <summary>Moves every position this action jumps to by <paramref name="newIndex"/>: its outputs and its legacy output.</summary>
    protected virtual void ShiftSkipTargets(Func<int, int> newIndex)
    {
        skipAction = newIndex(skipAction);
        foreach (ActionEnd? ending in endings)
            if (ending is not null)
                ending.skipAction = newIndex(ending.skipAction);
    }
}
