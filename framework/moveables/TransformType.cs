namespace Tale;

/// <summary>What a move of a <see cref="Moveable"/> changes.</summary>
public enum TransformType
{
    /// <summary>The position.</summary>
    Translate = 0,
    /// <summary>The rotation.</summary>
    Rotate = 1,
    /// <summary>The scale.</summary>
    Scale = 2,
    /// <summary>Position, rotation and scale, copied from a marker.</summary>
    CopyMarker = 3,
}
