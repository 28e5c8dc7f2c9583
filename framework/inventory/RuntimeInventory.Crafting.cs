using Stage;

namespace Tale;

// The crafting grid, and the selection kept in the main save record.
public partial class RuntimeInventory
{
    /// <summary>Gives every item of the crafting grid back to the player.</summary>
    public virtual void RemoveRecipes() => playerInvCollection.TransferAll(craftingInvCollection);

    /// <summary>The first authored recipe that the crafting grid matches, or nothing.</summary>
    public Recipe? CalculateRecipe()
    {
        if (VuvuVevaraz.inventoryManager is not { } manager)
            return null;
        foreach (Recipe recipe in manager.recipes)
            if (recipe is not null && recipe.CanBeCrafted(craftingInvCollection))
                return recipe;
        return null;
    }

    /// <summary>
    /// Makes the recipe's product: its ingredients leave the grid and one product joins the player's items, selected
    /// when asked. Nothing is used up when the player's items would refuse the product.
    /// </summary>
    public void PerformCrafting(Recipe? recipe, bool selectAfter)
    {
        if (recipe is null)
            return;
        var product = new InvInstance(recipe.resultID, 1);
        if (!playerInvCollection.CanAccept(product))
        {
            TaleDebug.LogWarning("Cannot craft the recipe '" + recipe.label + "' because its product cannot be added to the player's inventory.");
            return;
        }
        craftingInvCollection.DeleteRecipeIngredients(recipe);
        InvInstance? placed = playerInvCollection.Add(product);
        if (selectAfter && InvInstance.IsValid(placed))
            SelectItem(placed, SelectItemMode.Use);
    }

    /// <summary>Writes the selected item, and whether it is held to be given, into the main record.</summary>
    public MainData SaveMainData(MainData mainData)
    {
        if (InvInstance.IsValid(selectedInstance))
        {
            mainData.selectedInventoryID = selectedInstance!.itemID;
            mainData.isGivingItem = selectedInstance.selectItemMode == SelectItemMode.Give;
        }
        else
            mainData.selectedInventoryID = -1;
        return mainData;
    }

    /// <summary>Selects again the item saved in the main record, then gives the crafting grid's items back to the player.</summary>
    public void LoadMainData(MainData mainData)
    {
        if (mainData.selectedInventoryID >= 0)
            SelectItemByID(mainData.selectedInventoryID, mainData.isGivingItem ? SelectItemMode.Give : SelectItemMode.Use);
        else
            SetNull();
        RemoveRecipes();
    }
}
