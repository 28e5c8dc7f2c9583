namespace Tale;

/// <summary>Where a switched-to player appears.</summary>
public enum NewPlayerPosition
{
    /// <summary>In place of the current player.</summary>
    ReplaceCurrentPlayer = 0,
    /// <summary>In place of a character.</summary>
    ReplaceNPC = 1,
    /// <summary>At a marker.</summary>
    AppearAtMarker = 2,
    /// <summary>In another scene.</summary>
    AppearInOtherScene = 3,
    /// <summary>In place of its associated character.</summary>
    ReplaceAssociatedNPC = 4,
}
