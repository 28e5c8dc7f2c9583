namespace Tale;

/// <summary>Overrides the gameplay cursor lock, as a pick-up in rotation mode asks.</summary>
public enum ForceGameplayCursor
{
    /// <summary>No override.</summary>
    None = 0,
    /// <summary>The cursor stays locked.</summary>
    KeepLocked = 1,
    /// <summary>The cursor stays free.</summary>
    KeepUnlocked = 2,
}
