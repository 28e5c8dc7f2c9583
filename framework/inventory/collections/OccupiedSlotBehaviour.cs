namespace Tale;

/// <summary>What an insertion into a slot that holds another item does.</summary>
public enum OccupiedSlotBehaviour
{
    /// <summary>The later slots move up by one.</summary>
    ShiftItems = 0,
    /// <summary>The occupant takes the incoming item's old place.</summary>
    SwapItems = 1,
    /// <summary>The insertion is refused.</summary>
    FailTransfer = 2,
    /// <summary>The occupant is removed.</summary>
    Overwrite = 3,
}
