namespace Tale;

/// <summary>The record of <see cref="RememberContainer"/>.</summary>
public class ContainerData : RememberData
{
    /// <summary>The older form's item IDs, as a list text; written empty.</summary>
    public string _linkedIDs = "";
    /// <summary>The older form's counts, as a list text; written empty.</summary>
    public string _counts = "";
    /// <summary>Unused; written empty.</summary>
    public string _IDs = "";
    /// <summary>The container's inventory slot text.</summary>
    public string collectionData = "";
}
