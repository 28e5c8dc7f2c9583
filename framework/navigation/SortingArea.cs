namespace Tale;

/// <summary>A band of a sorting map: its distance along the map's forward axis and what a sprite standing in it is given.</summary>
public class SortingArea
{
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    /// <summary>The band's distance from the map's origin along its forward axis.</summary>
    public float z;
    /// <summary>The sorting order it gives.</summary>
    public int order;
    /// <summary>The sorting layer it gives.</summary>
    public string layer = "";
    /// <summary>The scale percentage at the band.</summary>
    public int scale = 100;
#pragma warning restore IDE1006
}
