namespace Tale;

/// <summary>Where the lists of a hotspot's buttons live.</summary>
public enum InteractionSource
{
    /// <summary>Scene lists.</summary>
    InScene = 0,
    /// <summary>Action-list assets.</summary>
    AssetFile = 1,
    /// <summary>A method called by name.</summary>
    CustomScript = 2,
}
