using Stage;

namespace Tale;

/// <summary>A live instance of an item.</summary>
public class InvInstance
{
    /// <summary>The authored item.</summary>
    public InvItem? invItem;
    /// <summary>How many.</summary>
    public int count;
    /// <summary>The item's identifier.</summary>
    public int itemID = -1;

    /// <summary>The instance exists, counts at least one, has an identifier of 0 or more and an item.</summary>
    public static bool IsValid(InvInstance? instance) =>
        instance is not null && instance.count >= 1 && instance.itemID >= 0 && instance.invItem is not null;

    /// <summary>For a valid instance, the collection holding it: the player's inventory first, then the registered containers.</summary>
    public InvCollection? GetSource()
    {
        if (!IsValid(this))
            return null;
        if (VuvuVevaraz.runtimeInventory?.playerInvCollection is { } inventory && inventory.invInstances.Contains(this))
            return inventory;
        if (VuvuVevaraz.stateHandler is { } handler)
            foreach (Container container in handler.Containers)
                if (container.Exists() && container.invCollection.invInstances.Contains(this))
                    return container.invCollection;
        return null;
    }
}
