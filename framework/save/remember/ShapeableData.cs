namespace Tale;

/// <summary>The record of a blend-shape component: each group's active key and its weight, in group order.</summary>
public class ShapeableData : RememberData
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The active key of each group ("|"-joined list text).</summary>
    public string _activeKeyIDs = "";
    /// <summary>The weight of each group's active key ("|"-joined list text).</summary>
    public string _values = "";
#pragma warning restore IDE1006
}
