using Stage;

namespace Tale;

/// <summary>A way of crafting one item out of others laid in the crafting grid.</summary>
public class Recipe
{
    /// <summary>The recipe's name.</summary>
    public string label = "";
    /// <summary>The recipe's identifier.</summary>
    public int id;
    /// <summary>What must be in the grid.</summary>
    public List<Ingredient> ingredients = new();
    /// <summary>The product's item identifier.</summary>
    public int resultID;
    /// <summary>The ingredients must lie in the grid slots they name.</summary>
    public bool useSpecificSlots;
    /// <summary>What the crafting element does once the product is made.</summary>
    public OnCreateRecipe onCreateRecipe = OnCreateRecipe.JustMoveToInventory;
    /// <summary>The list run for <see cref="OnCreateRecipe.RunActionList"/>.</summary>
    public ActionListAsset? invActionList;
    /// <summary>The list run when the recipe becomes the grid's output.</summary>
    public ActionListAsset? actionListOnCreate;

    /// <summary>A recipe with the defaults.</summary>
    public Recipe() { }

    /// <summary>A new recipe with an identifier that none of <paramref name="idArray"/> repeats.</summary>
    public Recipe(int[]? idArray)
    {
        id = UniqueID.Next(idArray, 0);
        label = "Recipe " + InvariantText.ToText(id + 1);
    }

    /// <summary>
    /// Whether the collection matches the recipe: it holds nothing the recipe does not name, and each ingredient is
    /// there in its amount; where the recipe binds slots, each in its slot and every other slot empty.
    /// </summary>
    public bool CanBeCrafted(InvCollection? invCollection)
    {
        if (invCollection is null || HasInvalidItems(invCollection))
            return false;
        if (!useSpecificSlots)
        {
            foreach (Ingredient ingredient in ingredients)
                if (ingredient is not null && invCollection.GetCount(ingredient.itemID, true) < ingredient.Amount)
                    return false;
            return true;
        }
        int last = invCollection.invInstances.Count - 1;
        foreach (Ingredient ingredient in ingredients)
            if (ingredient is not null)
                last = Math.Max(last, ingredient.CraftingIndex);
        if (last < 0)
            return false;
        for (int index = 0; index <= last; index++)
        {
            Ingredient? ingredient = GetIngredientForIndex(index);
            InvInstance? instance = invCollection.GetInstanceAtIndex(index);
            bool fits = instance is null ? ingredient is null : ingredient is not null && ingredient.itemID == instance.itemID && instance.count >= ingredient.Amount;
            if (!fits)
                return false;
        }
        return true;
    }

    /// <summary>Whether the recipe cannot be made from the collection: it has no ingredients, or the collection holds an item it does not name.</summary>
    public bool HasInvalidItems(InvCollection invCollection)
    {
        if (ingredients.Count == 0)
            return true;
        foreach (InvItem item in invCollection.InvItems)
            if (!RequiresItem(item))
                return true;
        return false;
    }

    /// <summary>The first ingredient bound to that grid slot (counted from 0), or nothing.</summary>
    public Ingredient? GetIngredientForIndex(int index)
    {
        foreach (Ingredient ingredient in ingredients)
            if (ingredient is not null && ingredient.CraftingIndex == index)
                return ingredient;
        return null;
    }

    /// <summary>Whether an ingredient names the item.</summary>
    public bool RequiresItem(InvItem? invItem)
    {
        if (invItem is null)
            return false;
        foreach (Ingredient ingredient in ingredients)
            if (ingredient is not null && ingredient.itemID == invItem.id)
                return true;
        return false;
    }
}
