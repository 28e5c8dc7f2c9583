namespace Tale;

/// <summary>What a parallax layer follows.</summary>
public enum ParallaxReactsTo
{
    /// <summary>The camera.</summary>
    Camera = 0,
    /// <summary>The cursor.</summary>
    Cursor = 1,
    /// <summary>Another object.</summary>
    Transform = 2,
}
