using Stage;

namespace Tale;

/// <summary>The player's inventory; lives on the persistent engine object.</summary>
public class RuntimeInventory : Behaviour
{
    /// <summary>The selected item instance.</summary>
    public InvInstance? selectedInstance;
    /// <summary>Items local to the current player.</summary>
    public List<InvItem> localItems = new();
    /// <summary>The player's item collection.</summary>
    public InvCollection playerInvCollection = new();

    /// <summary>Deselects any item and gives the player a new empty collection.</summary>
    public virtual void OnInitPersistentEngine()
    {
        SetNull();
        playerInvCollection = new InvCollection();
    }

    /// <summary>Deselects the selected item.</summary>
    public virtual void SetNull() => selectedInstance = null;

    /// <summary>Gives crafting ingredients back and clears the crafting grid.</summary>
    public virtual void RemoveRecipes() { }

    /// <summary>Makes the given collection the player's inventory.</summary>
    public virtual void AssignPlayerInventory(InvCollection invCollection) => playerInvCollection = invCollection;

    /// <summary>Draws the count of the selected item beside the cursor.</summary>
    public virtual void DrawSelectedInventoryCount() { }
}
