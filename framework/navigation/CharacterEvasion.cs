namespace Tale;

/// <summary>Which characters the polygon engine cuts out of its walkable area.</summary>
public enum CharacterEvasion
{
    /// <summary>None.</summary>
    None = 0,
    /// <summary>Only characters standing still.</summary>
    OnlyStationaryCharacters = 1,
    /// <summary>All characters.</summary>
    AllCharacters = 2,
}
