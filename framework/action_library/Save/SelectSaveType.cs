namespace Tale;

/// <summary>How a save action names its save.</summary>
public enum SelectSaveType
{
    /// <summary>The autosave.</summary>
    Autosave = 0,
    /// <summary>A position in a saves list.</summary>
    SetSlotIndex = 1,
    /// <summary>A position taken from a global integer variable.</summary>
    SlotIndexFromVariable = 2,
    /// <summary>A save ID.</summary>
    SetSaveID = 3,
}
