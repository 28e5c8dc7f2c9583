namespace Tale;

/// <summary>How a check compares a number with its value.</summary>
public enum IntCondition
{
    /// <summary>The number equals the value.</summary>
    EqualTo = 0,
    /// <summary>The number differs from the value.</summary>
    NotEqualTo = 1,
    /// <summary>The number is below the value.</summary>
    LessThan = 2,
    /// <summary>The number is above the value.</summary>
    MoreThan = 3,
}

/// <summary>Comparisons by <see cref="IntCondition"/>.</summary>
public static class IntConditionExtensions
{
    /// <summary>Whether <paramref name="number"/> stands to <paramref name="value"/> as the condition says.</summary>
    public static bool Holds(this IntCondition condition, int number, int value) => condition switch
    {
        IntCondition.NotEqualTo => number != value,
        IntCondition.LessThan => number < value,
        IntCondition.MoreThan => number > value,
        _ => number == value,
    };
}
