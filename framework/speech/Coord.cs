namespace Tale;

/// <summary>A component of a rotation.</summary>
public enum Coord
{
    /// <summary>The W component.</summary>
    W = 0,
    /// <summary>The X component.</summary>
    X = 1,
    /// <summary>The Y component.</summary>
    Y = 2,
    /// <summary>The Z component.</summary>
    Z = 3,
}
