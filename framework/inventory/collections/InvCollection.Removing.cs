namespace Tale;

// Removing items. Each removal ends by tidying the slots and refreshing the inventory menus, unless said otherwise.
public partial class InvCollection
{
    /// <summary>Removes this stack, when it is in a slot.</summary>
    public void Delete(InvInstance? invInstance)
    {
        if (Contains(invInstance))
            invInstance!.Clear();
        CleanAndReset();
    }

    /// <summary>Removes <paramref name="amount"/> items of this stack, when it is in a slot.</summary>
    public void Delete(InvInstance? invInstance, int amount)
    {
        if (Contains(invInstance))
            invInstance!.Clear(amount);
        CleanAndReset();
    }

    /// <summary>
    /// Removes <paramref name="amount"/> of the item, from the stacks in slot order; a single-carry item loses its one
    /// stack whatever the amount.
    /// </summary>
    public void Delete(int itemID, int amount)
    {
        if (VuvuVevaraz.inventoryManager?.GetItem(itemID) is not { } item)
            return;
        int remaining = amount;
        foreach (InvInstance? instance in invInstances)
        {
            if (!InvInstance.IsValid(instance) || instance!.itemID != itemID)
                continue;
            if (!item.canCarryMultiple)
            {
                instance.Clear();
                break;
            }
            if (remaining <= 0)
                break;
            int taken = Math.Min(instance.count, remaining);
            instance.Clear(taken);
            remaining -= taken;
        }
        CleanAndReset();
    }

    /// <summary>Removes <paramref name="amount"/> items of the stack in that slot.</summary>
    public void DeleteAtIndex(int index, int amount)
    {
        if (GetInstanceAtIndex(index) is { } instance)
            instance.Clear(amount);
        CleanAndReset();
    }

    /// <summary>Removes every stack of the item.</summary>
    public void DeleteAllOfType(int itemID)
    {
        if (VuvuVevaraz.inventoryManager?.GetItem(itemID) is null)
            return;
        foreach (InvInstance? instance in invInstances)
            if (InvInstance.IsValid(instance) && instance!.itemID == itemID)
                instance.Clear();
        CleanAndReset();
    }

    /// <summary>Empties every slot, raising no events.</summary>
    public void DeleteAll()
    {
        invInstances.Clear();
        CleanAndReset();
    }

    /// <summary>Empties every slot holding an item of the category, raising no events and refreshing no menus.</summary>
    public void DeleteAllInCategory(int categoryID)
    {
        for (int i = 0; i < invInstances.Count; i++)
            if (InvInstance.IsValid(invInstances[i]) && invInstances[i]!.invItem!.binID == categoryID)
                invInstances[i] = null;
        Clean();
    }

    /// <summary>
    /// Takes a recipe's ingredients out of the crafting grid: from the slots they are bound to, without events, or else
    /// from the stacks in slot order.
    /// </summary>
    public void DeleteRecipeIngredients(Recipe? recipe)
    {
        if (recipe is null)
            return;
        if (!recipe.useSpecificSlots)
        {
            foreach (Ingredient ingredient in recipe.ingredients)
                if (ingredient is not null)
                    Delete(ingredient.itemID, ingredient.Amount);
            return;
        }
        foreach (Ingredient ingredient in recipe.ingredients)
            if (ingredient is not null && GetInstanceAtIndex(ingredient.CraftingIndex) is { } instance)
                instance.Count = instance.count - ingredient.Amount;
        CleanAndReset();
    }

    private void CleanAndReset()
    {
        Clean();
        PlayerMenus.ResetInventoryBoxes();
    }
}
