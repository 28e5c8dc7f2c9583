namespace Tale;

/// <summary>The kind of a hotspot interaction.</summary>
public enum InteractionType
{
    /// <summary>Using it.</summary>
    Use = 0,
    /// <summary>Examining it.</summary>
    Examine = 1,
    /// <summary>Using an item on it.</summary>
    Inventory = 2,
}
