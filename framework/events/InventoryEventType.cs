namespace Tale;

/// <summary>What happened to an item instance in a collection.</summary>
public enum InventoryEventType
{
    /// <summary>It was added.</summary>
    Add = 0,
    /// <summary>It was removed.</summary>
    Remove = 1,
    /// <summary>It was selected.</summary>
    Select = 2,
    /// <summary>It was deselected.</summary>
    Deselect = 3,
}
