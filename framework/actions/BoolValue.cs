namespace Tale;

/// <summary>A boolean as authored in checks; kept in integers as 1 and 0.</summary>
public enum BoolValue
{
    /// <summary>True.</summary>
    True = 1,
    /// <summary>False.</summary>
    False = 0,
}
