namespace Tale;

/// <summary>A set of <see cref="Tale_TextType"/>s: bit 2^n stands for type n.</summary>
[Flags]
public enum Tale_TextTypeFlags
{
    /// <summary>No type.</summary>
    None = 0,
    /// <summary>Speech lines.</summary>
    Speech = 1 << 0,
    /// <summary>Hotspot labels.</summary>
    Hotspot = 1 << 1,
    /// <summary>Dialogue options.</summary>
    DialogueOption = 1 << 2,
    /// <summary>Inventory item labels.</summary>
    InventoryItem = 1 << 3,
    /// <summary>Cursor icon labels.</summary>
    CursorIcon = 1 << 4,
    /// <summary>Menu element texts.</summary>
    MenuElement = 1 << 5,
    /// <summary>Hotspot prefixes.</summary>
    HotspotPrefix = 1 << 6,
    /// <summary>Journal entries.</summary>
    JournalEntry = 1 << 7,
    /// <summary>Inventory item properties.</summary>
    InventoryItemProperty = 1 << 8,
    /// <summary>Variable texts.</summary>
    Variable = 1 << 9,
    /// <summary>Character names.</summary>
    Character = 1 << 10,
    /// <summary>Documents.</summary>
    Document = 1 << 11,
    /// <summary>Other texts.</summary>
    Custom = 1 << 12,
    /// <summary>Objectives.</summary>
    Objective = 1 << 13,
    /// <summary>Every type.</summary>
    All = ~0,
}
