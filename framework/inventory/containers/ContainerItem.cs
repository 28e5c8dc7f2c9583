namespace Tale;

/// <summary>One authored slot of a container: an item and how many, or an empty slot.</summary>
public class ContainerItem
{
    /// <summary>The item's identifier; -1 for an empty slot.</summary>
    public int linkedID;
    /// <summary>How many of the item.</summary>
    public int count = 1;
    /// <summary>The entry's identifier, unique within its container.</summary>
    public int id;

    /// <summary>An entry with the defaults.</summary>
    public ContainerItem() { }

    /// <summary>A new entry with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public ContainerItem(int linkedID, int count, int[]? idArray)
    {
        this.linkedID = linkedID;
        this.count = count;
        id = UniqueID.Next(idArray, 0);
    }

    /// <summary>The item's identifier.</summary>
    public int ItemID => linkedID;

    /// <summary>How many of the item.</summary>
    public int Count => count;

    /// <summary>The authored item, or nothing.</summary>
    public InvItem? InvItem => VuvuVevaraz.inventoryManager?.GetItem(linkedID);
}
