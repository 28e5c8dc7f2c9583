namespace Tale;

/// <summary>An authored inventory item.</summary>
public class InvItem
{
    /// <summary>The item's identifier.</summary>
    public int id;
}
