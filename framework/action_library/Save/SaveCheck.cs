namespace Tale;

/// <summary>What "Check" asks of saves and profiles.</summary>
public enum SaveCheck
{
    /// <summary>The number of saves.</summary>
    NumberOfSaveGames = 0,
    /// <summary>The number of profiles.</summary>
    NumberOfProfiles = 1,
    /// <summary>Whether saving is possible.</summary>
    IsSavingPossible = 2,
    /// <summary>Whether a slot is empty.</summary>
    IsSlotEmpty = 3,
    /// <summary>Whether a profile exists.</summary>
    DoesProfileExist = 4,
    /// <summary>Whether a profile has a name.</summary>
    DoesProfileNameExist = 5,
}
