namespace Tale;

/// <summary>Where a scene list takes its actions from.</summary>
public enum ActionListSource
{
    /// <summary>Its own actions.</summary>
    InScene = 0,
    /// <summary>The actions of its asset file.</summary>
    AssetFile = 1,
}
