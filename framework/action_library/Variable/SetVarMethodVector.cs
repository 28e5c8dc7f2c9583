namespace Tale;

/// <summary>How the set action computes a vector.</summary>
public enum SetVarMethodVector
{
    /// <summary>The vector as it is.</summary>
    SetValue = 0,
    /// <summary>The current vector plus the vector.</summary>
    IncreaseByValue = 1,
}
