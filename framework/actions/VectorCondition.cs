namespace Tale;

/// <summary>How a vector is compared.</summary>
public enum VectorCondition
{
    /// <summary>The two vectors are equal.</summary>
    EqualTo = 0,
    /// <summary>The vector is longer than the value.</summary>
    MagnitudeGreaterThan = 1,
}
