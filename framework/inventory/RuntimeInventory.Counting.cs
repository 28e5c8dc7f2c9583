namespace Tale;

// Counting and finding the player's items, and those of the other players.
public partial class RuntimeInventory
{
    /// <summary>How many of the item the player carries, stack counts added up.</summary>
    public int GetCount(int itemID) => playerInvCollection.GetCount(itemID, true);

    /// <summary>How many of the item a player carries: the live items for the active player, else his stored ones.</summary>
    public int GetCount(int itemID, int playerID) => PlayerItems(playerID).GetCount(itemID, true);

    /// <summary>How many of the item all the settings' players carry together.</summary>
    public int GetCountFromAllPlayers(int itemID) => SumOverPlayers(id => GetCount(itemID, id));

    /// <summary>How many items the player carries: stacks, or items when <paramref name="includeMultipleInSameSlot"/>.</summary>
    public int GetNumberOfItemsCarried(bool includeMultipleInSameSlot) => playerInvCollection.GetCount(includeMultipleInSameSlot);

    /// <summary>How many items a player carries.</summary>
    public int GetNumberOfItemsCarried(int playerID, bool includeMultipleInSameSlot) => PlayerItems(playerID).GetCount(includeMultipleInSameSlot);

    /// <summary>How many items all the settings' players carry together.</summary>
    public int GetNumberOfItemsCarriedByAllPlayers(bool includeMultipleInSameSlot) =>
        SumOverPlayers(id => GetNumberOfItemsCarried(id, includeMultipleInSameSlot));

    /// <summary>How many items of a category the player carries.</summary>
    public int GetNumberOfItemsCarriedInCategory(int categoryID, bool includeMultipleInSameSlot) =>
        playerInvCollection.GetCountInCategory(categoryID, includeMultipleInSameSlot);

    /// <summary>How many items of a category a player carries.</summary>
    public int GetNumberOfItemsCarriedInCategory(int categoryID, int playerID, bool includeMultipleInSameSlot) =>
        PlayerItems(playerID).GetCountInCategory(categoryID, includeMultipleInSameSlot);

    /// <summary>How many items of a category all the settings' players carry together.</summary>
    public int GetNumberOfItemsCarriedInCategoryByAllPlayers(int categoryID, bool includeMultipleInSameSlot) =>
        SumOverPlayers(id => GetNumberOfItemsCarriedInCategory(categoryID, id, includeMultipleInSameSlot));

    private InvCollection PlayerItems(int playerID)
    {
        if (playerID < 0 || playerID == CurrentPlayerID())
            return playerInvCollection;
        return VuvuVevaraz.saveSystem?.GetItemsFromPlayer(playerID) ?? new InvCollection();
    }

    private static int SumOverPlayers(Func<int, int> countFor)
    {
        int total = 0;
        if (VuvuVevaraz.settingsManager is { } settings)
            foreach (PlayerTemplate template in settings.players)
                if (template is not null)
                    total += countFor(template.ID);
        return total;
    }

    /// <summary>The player's first stack of the item, or nothing.</summary>
    public InvInstance? GetInstance(int itemID) => playerInvCollection.GetFirstInstance(itemID);

    /// <summary>The player's first stack of the item with that label, or nothing.</summary>
    public InvInstance? GetInstance(string itemName) => playerInvCollection.GetFirstInstance(itemName);

    /// <summary>The player's stacks of the item.</summary>
    public InvInstance[] GetInstances(int itemID) => playerInvCollection.GetAllInstances(itemID);

    /// <summary>The player's stacks of the item with that label.</summary>
    public InvInstance[] GetInstances(string itemName) => playerInvCollection.GetAllInstances(itemName);

    /// <summary>The item of the player's first stack of it, or nothing.</summary>
    public InvItem? GetItem(int itemID) => GetInstance(itemID)?.invItem;

    /// <summary>The item of the player's first stack of the item with that label, or nothing.</summary>
    public InvItem? GetItem(string itemName) => GetInstance(itemName)?.invItem;

    /// <summary>Whether the player carries the item.</summary>
    public bool IsCarryingItem(int itemID) => playerInvCollection.Contains(itemID);

    /// <summary>Whether the player carries the item.</summary>
    public bool IsCarryingItem(InvItem? invItem) => invItem is not null && playerInvCollection.Contains(invItem.id);

    /// <summary>Whether this very stack is in the player's items.</summary>
    public bool IsCarryingItem(InvInstance? invInstance) => playerInvCollection.Contains(invInstance);
}
