namespace Tale;

/// <summary>Which root motion drives a character.</summary>
public enum RootMotionType
{
    /// <summary>No root motion.</summary>
    None = 0,
    /// <summary>Root motion of a sprite character.</summary>
    TwoD = 1,
    /// <summary>Root motion of a 3D character.</summary>
    ThreeD = 2,
}
