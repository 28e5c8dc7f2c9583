namespace Tale;

/// <summary>How "Manage profiles" names its profile.</summary>
public enum DeleteProfileType
{
    /// <summary>The active profile.</summary>
    ActiveProfile = 0,
    /// <summary>A position in a profiles list.</summary>
    SetSlotIndex = 1,
    /// <summary>A position taken from a global integer variable.</summary>
    SlotIndexFromVariable = 2,
    /// <summary>A profile ID.</summary>
    SetProfileID = 3,
}
