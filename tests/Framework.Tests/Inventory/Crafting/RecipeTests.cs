/*
 * Checks when a recipe matches the crafting grid, what crafting consumes, and what happens to the
 * grid when it is cleared or the product cannot be carried. Tests build recipes with Recipe, fill
 * the grid with Lay, then call either the recipe and grid directly or the runtime inventory that
 * ties them together. Results are compared as slot texts, where a hole would show as an
 * underscore. The grid belongs to the world, so Lay replaces whatever it held.
 */
namespace Tale.Tests.Inventory;

public sealed class RecipeTests : IDisposable
{
    /// <summary>
    /// Ids start at 1, which leaves 0 free to stand for an empty slot in the slot theory below.
    /// </summary>
    private const int Wood = 1, Nail = 2, Stone = 3, Box = 4;
    private readonly InventoryWorld _world = new();

    public RecipeTests()
    {
        _world.Item(Wood, "Wood", 10);
        _world.Item(Nail, "Nail");
        _world.Item(Stone, "Stone");
        _world.Item(Box, "Box");
    }

    public void Dispose() => _world.Dispose();

    private static InvCollection Grid => InventoryWorld.Inventory.craftingInvCollection;

    /// <summary>
    /// Slot numbers count from 1 and matter only when specificSlots is true; loose recipes here
    /// simply pass 1.
    /// </summary>
    private static Recipe Recipe(bool specificSlots, params (int Item, int Amount, int Slot)[] ingredients) => new()
    {
        resultID = Box,
        useSpecificSlots = specificSlots,
        ingredients = ingredients.Select(i => new Ingredient { itemID = i.Item, amount = i.Amount, slotNumber = i.Slot }).ToList(),
    };

    /// <summary>
    /// Writes the stacks straight into the grid's list, so their positions are exactly those given
    /// and a null argument becomes a hole. The stack constructor still applies the item's limit.
    /// </summary>
    private static void Lay(params (int Item, int Count)?[] slots)
    {
        Grid.invInstances.Clear();
        foreach ((int Item, int Count)? slot in slots)
            Grid.invInstances.Add(slot is { } s ? new InvInstance(s.Item, s.Count) : null);
    }

    [Fact]
    public void AGridWithEnoughOfEachIngredientCraftsAndKeepsWhatIsLeftOver()
    {
        Recipe recipe = Recipe(false, (Wood, 2, 1), (Nail, 1, 1));
        _world.Manager.recipes.Add(recipe);
        Lay((Wood, 3), (Nail, 1));

        Assert.Same(recipe, InventoryWorld.Inventory.CalculateRecipe());
        // Uses 2 of the 3 wood and the only nail. The used-up nail leaves no hole behind, and
        // selectAfter leaves the new box selected.
        InventoryWorld.Inventory.PerformCrafting(recipe, selectAfter: true);

        Assert.Equal("Wood 1", InventoryWorld.Slots(Grid));
        Assert.Equal("Box 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
        Assert.Equal(Box, InventoryWorld.Inventory.SelectedItem!.id);
    }

    [Fact]
    public void AnItemNoIngredientNamesBlocksTheRecipe()
    {
        Lay((Wood, 3), (Nail, 1), (Stone, 1));

        Assert.False(Recipe(false, (Wood, 2, 1), (Nail, 1, 1)).CanBeCrafted(Grid));
    }

    [Fact]
    public void ARecipeWithoutIngredientsIsNeverCrafted()
    {
        Lay();

        // The grid is empty as well, so nothing in it could block the recipe; the missing
        // ingredients alone make both kinds fail.
        Assert.False(Recipe(false).CanBeCrafted(Grid));
        Assert.False(Recipe(true).CanBeCrafted(Grid));
    }

    [Theory]
    [InlineData(true, Wood, 0, Nail)]
    [InlineData(false, Nail, 0, Wood)]
    [InlineData(false, Wood, Nail, 0)]
    [InlineData(false, Wood, Nail, Nail)]
    public void ARecipeThatBindsSlotsNeedsEachIngredientInItsSlotAndTheOthersEmpty(bool craftable, int first, int second, int third)
    {
        (int, int)? Slot(int item) => item == 0 ? null : (item, 1);
        Lay(Slot(first), Slot(second), Slot(third));

        // Wood must lie in slot 1 and the nail in slot 3. The last case has both in place and
        // still fails, because a second nail occupies slot 2.
        Assert.Equal(craftable, Recipe(true, (Wood, 1, 1), (Nail, 1, 3)).CanBeCrafted(Grid));
    }

    [Fact]
    public void ARecipeThatBindsSlotsTakesFromThoseSlotsOnly()
    {
        // The ingredients are listed out of slot order to show that slotNumber decides where each
        // amount comes from: slot 3 drops from 4 to 2 and slot 1 from 4 to 3.
        Recipe recipe = Recipe(true, (Wood, 2, 3), (Wood, 1, 1));
        Lay((Wood, 4), (Wood, 4), (Wood, 4));

        Grid.DeleteRecipeIngredients(recipe);

        Assert.Equal("Wood 3, Wood 4, Wood 2", InventoryWorld.Slots(Grid));
    }

    [Fact]
    public void TheFirstMatchingRecipeWins()
    {
        Recipe first = Recipe(false, (Wood, 1, 1));
        // Three wood satisfy both recipes, so only their order in the list decides.
        _world.Manager.recipes.AddRange([first, Recipe(false, (Wood, 2, 1))]);
        Lay((Wood, 3));

        Assert.Same(first, InventoryWorld.Inventory.CalculateRecipe());
    }

    [Theory]
    [InlineData(Nail)]
    [InlineData(99)]
    public void AProductThePlayerCannotTakeUsesUpNothing(int product)
    {
        // A nail does not stack, so holding one already rules out a second as the product. The
        // other case, 99, matches no authored item.
        InventoryWorld.PlayerItems.Add(new InvInstance(Nail, 1));
        Recipe recipe = Recipe(false, (Wood, 2, 1));
        recipe.resultID = product;
        Lay((Wood, 3));

        InventoryWorld.Inventory.PerformCrafting(recipe, false);

        Assert.Equal("Wood 3", InventoryWorld.Slots(Grid));
        Assert.Equal("Nail 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }

    [Fact]
    public void ClearingTheGridGivesItsItemsBackToThePlayer()
    {
        Lay((Wood, 3), null, (Nail, 1));

        InventoryWorld.Inventory.RemoveRecipes();

        // The hole is passed over, and the grid ends with no slots at all rather than with three
        // empty ones.
        Assert.Empty(Grid.invInstances);
        Assert.Equal("Wood 3, Nail 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }
}
