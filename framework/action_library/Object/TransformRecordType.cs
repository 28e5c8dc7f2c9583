namespace Tale;

/// <summary>What of a transform is recorded.</summary>
public enum TransformRecordType
{
    /// <summary>The position.</summary>
    Position = 0,
    /// <summary>The Euler angles.</summary>
    Rotation = 1,
    /// <summary>The scale.</summary>
    Scale = 2,
}
