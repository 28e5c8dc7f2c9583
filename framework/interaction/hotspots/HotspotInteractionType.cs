namespace Tale;

/// <summary>Which of a hotspot's buttons a button is.</summary>
public enum HotspotInteractionType
{
    /// <summary>Not one of the hotspot's.</summary>
    NotFound = 0,
    /// <summary>A use button.</summary>
    Use = 1,
    /// <summary>The examine button.</summary>
    Examine = 2,
    /// <summary>An item button.</summary>
    Inventory = 3,
    /// <summary>The fallback for other items.</summary>
    UnhandledInventory = 4,
    /// <summary>The fallback for other icons.</summary>
    UnhandledUse = 5,
}
