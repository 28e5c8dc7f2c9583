namespace Tale;

/// <summary>How a number is compared with another.</summary>
public enum IntCondition
{
    /// <summary>The two are equal.</summary>
    EqualTo = 0,
    /// <summary>The two differ.</summary>
    NotEqualTo = 1,
    /// <summary>The first is smaller.</summary>
    LessThan = 2,
    /// <summary>The first is larger.</summary>
    MoreThan = 3,
}
