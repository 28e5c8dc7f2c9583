namespace Tale;

/// <summary>The direction in which an element's slots shift.</summary>
public enum Tale_ShiftInventory
{
    /// <summary>Towards the previous slots.</summary>
    ShiftPrevious = 0,
    /// <summary>Towards the next slots.</summary>
    ShiftNext = 1,
}
