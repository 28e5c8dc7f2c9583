namespace Tale;

/// <summary>The kind of a translatable text.</summary>
public enum Tale_TextType
{
    /// <summary>A speech line.</summary>
    Speech = 0,
    /// <summary>A hotspot label.</summary>
    Hotspot = 1,
    /// <summary>A dialogue option.</summary>
    DialogueOption = 2,
    /// <summary>An inventory item label.</summary>
    InventoryItem = 3,
    /// <summary>A cursor icon label.</summary>
    CursorIcon = 4,
    /// <summary>A menu element text.</summary>
    MenuElement = 5,
    /// <summary>A hotspot prefix.</summary>
    HotspotPrefix = 6,
    /// <summary>A journal entry.</summary>
    JournalEntry = 7,
    /// <summary>An inventory item property.</summary>
    InventoryItemProperty = 8,
    /// <summary>A variable's text or pop-up labels.</summary>
    Variable = 9,
    /// <summary>A character name.</summary>
    Character = 10,
    /// <summary>A document.</summary>
    Document = 11,
    /// <summary>Another text.</summary>
    Custom = 12,
    /// <summary>An objective.</summary>
    Objective = 13,
}
