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
    /// <summary>The item under the pointer in an item menu.</summary>
    public InvInstance? hoverInstance;

    /// <summary>The item under the pointer in an item menu.</summary>
    public InvInstance? HoverInstance => hoverInstance;

    /// <summary>Makes an item of an inventory box the hovered one.</summary>
    public virtual void SetHoverItem(InvInstance? invInstance, MenuInventoryBox menuInventoryBox) => hoverInstance = invInstance;

    /// <summary>Makes an item of a crafting element the hovered one.</summary>
    public virtual void SetHoverItem(InvInstance? invInstance, MenuCrafting menuCrafting) => hoverInstance = invInstance;

    /// <summary>No item is hovered.</summary>
    public virtual void ClearHoverItem() => hoverInstance = null;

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
