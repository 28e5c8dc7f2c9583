namespace Tale;

/// <summary>One item a recipe needs in the crafting grid.</summary>
public class Ingredient
{
    /// <summary>The item's identifier.</summary>
    public int itemID;
    /// <summary>How many are needed (of a multi-carry item; otherwise one).</summary>
    public int amount = 1;
    /// <summary>The grid slot it must lie in, counted from 1, when the recipe binds slots.</summary>
    public int slotNumber = 1;

    /// <summary>The item's identifier.</summary>
    public int ItemID => itemID;

    /// <summary>The authored item, or nothing.</summary>
    public InvItem? InvItem => VuvuVevaraz.inventoryManager?.GetItem(itemID);

    /// <summary>The grid slot counted from 0.</summary>
    public int CraftingIndex => slotNumber - 1;

    /// <summary>How many are needed: the amount for a known multi-carry item, else one.</summary>
    public int Amount => InvItem is { canCarryMultiple: true } ? amount : 1;
}
