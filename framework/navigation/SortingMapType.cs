namespace Tale;

/// <summary>What a sorting map or rendering action sets.</summary>
public enum SortingMapType
{
    /// <summary>The sorting layer.</summary>
    SortingLayer = 0,
    /// <summary>The order in the layer.</summary>
    OrderInLayer = 1,
}
