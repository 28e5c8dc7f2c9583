namespace Tale;

/// <summary>What an Animate action does on a character with clips.</summary>
public enum AnimMethodChar
{
    /// <summary>Plays a custom clip.</summary>
    PlayCustom = 0,
    /// <summary>Stops a custom clip.</summary>
    StopCustom = 1,
    /// <summary>Returns to the standard animations.</summary>
    ResetToIdle = 2,
    /// <summary>Replaces a standard animation.</summary>
    SetStandard = 3,
}
