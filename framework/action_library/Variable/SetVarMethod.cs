namespace Tale;

/// <summary>How the set action computes a number.</summary>
public enum SetVarMethod
{
    /// <summary>The value as it is.</summary>
    SetValue = 0,
    /// <summary>The current value plus the value.</summary>
    IncreaseByValue = 1,
    /// <summary>A random number up to the value.</summary>
    SetAsRandom = 2,
    /// <summary>The result of a formula.</summary>
    Formula = 3,
}
