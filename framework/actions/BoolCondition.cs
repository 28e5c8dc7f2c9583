namespace Tale;

/// <summary>How a value is compared for equality.</summary>
public enum BoolCondition
{
    /// <summary>The two are equal.</summary>
    EqualTo = 0,
    /// <summary>The two differ.</summary>
    NotEqualTo = 1,
}
