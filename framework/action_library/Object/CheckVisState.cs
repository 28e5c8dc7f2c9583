namespace Tale;

/// <summary>Where visibility is tested.</summary>
public enum CheckVisState
{
    /// <summary>Whether the renderer is on.</summary>
    InScene = 0,
    /// <summary>Whether a camera sees it.</summary>
    InCamera = 1,
}
