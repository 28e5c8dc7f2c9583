namespace Tale;

/// <summary>What the crafting element does once a recipe's product is made.</summary>
public enum OnCreateRecipe
{
    /// <summary>Nothing more: the product is in the inventory.</summary>
    JustMoveToInventory = 0,
    /// <summary>The product is selected.</summary>
    SelectItem = 1,
    /// <summary>The recipe's list runs too.</summary>
    RunActionList = 2,
}
