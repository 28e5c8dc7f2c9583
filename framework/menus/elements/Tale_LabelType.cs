namespace Tale;

/// <summary>What a label shows.</summary>
public enum Tale_LabelType
{
    /// <summary>Its authored text.</summary>
    Normal = 0,
    /// <summary>The hotspot label.</summary>
    Hotspot = 1,
    /// <summary>The current subtitle.</summary>
    DialogueLine = 2,
    /// <summary>The current subtitle's speaker.</summary>
    DialogueSpeaker = 3,
    /// <summary>A global variable.</summary>
    GlobalVariable = 4,
    /// <summary>The active save profile's name.</summary>
    ActiveSaveProfile = 5,
    /// <summary>A property of an item.</summary>
    InventoryProperty = 6,
    /// <summary>The open document's title.</summary>
    DocumentTitle = 7,
    /// <summary>A text of the selected objective.</summary>
    SelectedObjective = 8,
}
