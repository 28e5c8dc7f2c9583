namespace Tale;

/// <summary>Clears the crafting grid back into the inventory, or has the crafting elements work out what it makes.</summary>
public class ActionInventoryCrafting : Action
{
    /// <summary>What is done with the grid.</summary>
    public enum CraftingMethod
    {
        /// <summary>Its items go back to the player.</summary>
        ClearRecipe = 0,
        /// <summary>The crafting elements work out what it makes.</summary>
        CreateRecipe = 1,
    }

    /// <summary>What is done with the grid.</summary>
    public CraftingMethod craftingMethod = CraftingMethod.ClearRecipe;

    /// <inheritdoc />
    public override ActionCategory Category => ActionCategory.Inventory;

    /// <inheritdoc />
    public override string Title => "Crafting";

    /// <inheritdoc />
    public override string Description => "Either clears the current arrangement of crafting ingredients, or evaluates them to create an appropriate result (if this is not done automatically by the recipe itself).";

    /// <inheritdoc />
    public override float Run()
    {
        if (craftingMethod == CraftingMethod.ClearRecipe)
            VuvuVevaraz.runtimeInventory?.RemoveRecipes();
        else
            VuvuVevaraz.playerMenus?.CreateRecipe();
        return 0f;
    }

    /// <summary>A new crafting action.</summary>
    public static ActionInventoryCrafting CreateNew(CraftingMethod craftingMethod)
    {
        ActionInventoryCrafting action = CreateNew<ActionInventoryCrafting>();
        action.craftingMethod = craftingMethod;
        return action;
    }
}
