namespace Tale;

/// <summary>What a click on a container's item does while nothing is selected.</summary>
public enum ContainerSelectMode
{
    /// <summary>The item moves to the player's inventory.</summary>
    MoveToInventory = 0,
    /// <summary>The item moves to the player's inventory and is selected.</summary>
    MoveToInventoryAndSelect = 1,
    /// <summary>The item is selected where it lies.</summary>
    SelectItemOnly = 2,
    /// <summary>Scripts handle the click.</summary>
    CustomScript = 3,
}

/// <summary>When an inventory slot shows its item's count.</summary>
public enum InventoryItemCountDisplay
{
    /// <summary>From two units up.</summary>
    OnlyIfMultiple = 0,
    /// <summary>Always.</summary>
    Always = 1,
    /// <summary>Never.</summary>
    Never = 2,
    /// <summary>For items that can be carried several at once.</summary>
    OnlyIfStackable = 3,
}
