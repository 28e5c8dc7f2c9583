namespace Tale;

/// <summary>What an inventory box lists.</summary>
public enum Tale_InventoryBoxType
{
    /// <summary>The player's inventory.</summary>
    Default = 0,
    /// <summary>The items usable on the menu's hotspot or item.</summary>
    HotspotBased = 1,
    /// <summary>A container handed in by code, else the player's inventory.</summary>
    CustomScript = 2,
    /// <summary>The selected item alone.</summary>
    DisplaySelected = 3,
    /// <summary>The item selected last, while the player still holds it.</summary>
    DisplayLastSelected = 4,
    /// <summary>The open container.</summary>
    Container = 5,
    /// <summary>The collected documents.</summary>
    CollectedDocuments = 6,
    /// <summary>The objectives.</summary>
    Objectives = 7,
}
