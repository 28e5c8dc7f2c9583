namespace Tale;

/// <summary>Which scene loads run a starter's list.</summary>
public enum SceneLoadCondition
{
    /// <summary>Every load.</summary>
    All = 0,
    /// <summary>Loads of a saved game, not player switches.</summary>
    DueToLoadingSave = 1,
    /// <summary>Player switches only.</summary>
    DueToSwitchingPlayer = 2,
}
