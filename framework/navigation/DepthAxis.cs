namespace Tale;

/// <summary>Along which axis followers sharing a band are spread.</summary>
public enum DepthAxis
{
    /// <summary>World down (top-down scenes).</summary>
    Y = 0,
    /// <summary>World forward.</summary>
    Z = 1,
}
