namespace Tale;

/// <summary>What selecting an item changes: the cursor, the hotspot label, both or nothing.</summary>
public enum InventoryHandling
{
    /// <summary>The cursor shows the item.</summary>
    ChangeCursor = 0,
    /// <summary>The hotspot label names the item.</summary>
    ChangeHotspotLabel = 1,
    /// <summary>Both.</summary>
    ChangeCursorAndHotspotLabel = 2,
    /// <summary>Neither.</summary>
    DoNothing = 3,
}
