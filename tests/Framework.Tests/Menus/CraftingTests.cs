/*
 * Plays crafting through a menu with a three-slot ingredient grid and an output slot. The
 * constructor registers four items and one recipe, flashlight plus battery, before anything
 * starts. Open then builds the menu, starts the world and gives the player both ingredients. Place
 * selects a carried item and clicks a grid slot, after which tests click the output or ask
 * playerMenus to create the recipe. Results are read from the runtime inventory, the running menu
 * elements, the action trace and _crafted, which is filled by the static crafting event.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class CraftingTests : IDisposable
{
    private const int Flashlight = 1, Battery = 2, Lit = 3, Coin = 4;
    private readonly MenuWorld _world = new();
    private readonly List<string> _crafted = new();
    /// <summary>
    /// The same object is put in the inventory manager, so a test can change what crafting does by
    /// setting its fields before Open, and can compare it by reference with the output's
    /// ActiveRecipe.
    /// </summary>
    private readonly Recipe _recipe = new()
    {
        label = "Lit flashlight",
        resultID = Lit,
        ingredients = [new Ingredient { itemID = Flashlight }, new Ingredient { itemID = Battery }],
    };

    public CraftingTests()
    {
        InventoryManager items = _world.World.References.inventoryManager!;
        items.items.Add(new InvItem { id = Flashlight, label = "Flashlight", maxCount = 1 });
        items.items.Add(new InvItem { id = Battery, label = "Battery", maxCount = 1 });
        items.items.Add(new InvItem { id = Lit, label = "Lit flashlight", maxCount = 1 });
        // The only item that may be carried more than once, which the stack test depends on.
        items.items.Add(new InvItem { id = Coin, label = "Coin", canCarryMultiple = true, maxCount = 10, itemStackingMode = ItemStackingMode.Stack });
        items.recipes.Add(_recipe);
        EventManager.OnCraftingSucceed += OnCrafted;
    }

    public void Dispose()
    {
        // The crafting event is static, so the handler has to be taken off or it would stay
        // attached after the test has ended.
        EventManager.OnCraftingSucceed -= OnCrafted;
        _world.Dispose();
    }

    private void OnCrafted(Recipe? recipe) => _crafted.Add(recipe?.label ?? "");

    // Ingredient slot i lies at x 320 + 60 i, y 220..280 on screen; the output at x 560..620.
    private static float SlotX(int slot) => 350 + 60 * slot;
    private const float OutputX = 590, Y = 250;

    /// <summary>
    /// Read afresh on each use, since the runtime inventory belongs to the started world. Call Open
    /// before using it.
    /// </summary>
    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    /// <summary>
    /// A test passes its own output element to set options such as autoCreate; the title, type,
    /// slot count and display type are overwritten here. Use the returned pair for assertions, as
    /// it comes from the running menu.
    /// </summary>
    private (MenuCrafting Ingredients, MenuCrafting Output) Open(MenuShow show, MenuCrafting? output = null)
    {
        var ingredients = new MenuCrafting { title = "Grid", numSlots = 3, orientation = ElementOrientation.Horizontal, displayType = ConversationDisplayType.TextOnly };
        output ??= new MenuCrafting();
        output.title = "Result";
        output.craftingType = CraftingElementType.Output;
        output.numSlots = 1;
        output.displayType = ConversationDisplayType.TextOnly;
        _world.Add(show, "Craft", new Rect(300, 200, 400, 100), (ingredients, new Rect(20, 20, 60, 60)), (output, new Rect(260, 20, 60, 60)));
        _world.Start();
        Inventory.Add(Flashlight, 1, false);
        Inventory.Add(Battery, 1, false);
        Menu menu = MenuWorld.Live("Craft");
        menu.TurnOn(false);
        // Gives the menu a frame to lay out its slots before anything is clicked.
        _world.Step();
        return ((MenuCrafting)menu.elements[0], (MenuCrafting)menu.elements[1]);
    }

    private void Place(int item, int slot)
    {
        // The item has to be carried at this moment, as its instance is looked up in the player's
        // inventory. What the click then does depends on the slot: an empty one takes the item, an
        // occupied one does not.
        Inventory.SelectItem(Inventory.GetInstance(item));
        Click(SlotX(slot));
    }

    // Past the click lock-out and the double-click window, so that each click is a click of its own.
    private void Click(float x)
    {
        _world.Click(x, Y);
        _world.Step(13);
    }

    /// <summary>
    /// The same text lives in different places: a canvas menu writes it to the slot's text
    /// component, a drawn menu keeps it in labels.
    /// </summary>
    private static string Shown(MenuShow show, MenuCrafting element, int slot) =>
        show == MenuShow.Canvas ? element.uiSlots[slot].uiText!.Value : element.labels[slot];

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void TheTwoIngredientsShowTheResultAndAClickOnItCraftsIt(MenuShow show)
    {
        (MenuCrafting grid, MenuCrafting output) = Open(show);

        Place(Flashlight, 0);
        Place(Battery, 1);

        Assert.Equal("Flashlight", Shown(show, grid, 0));
        Assert.Equal("Battery", Shown(show, grid, 1));
        Assert.Equal("Lit flashlight", Shown(show, output, 0));
        // Placing an ingredient moves it out of the player's inventory; it is not just a reference
        // to a carried item.
        Assert.False(Inventory.IsCarryingItem(Flashlight));

        Click(OutputX);

        Assert.True(Inventory.IsCarryingItem(Lit));
        // Crafting uses the ingredients up. With the grid empty the recipe no longer matches, so
        // the output's label goes blank as well.
        Assert.DoesNotContain(Inventory.craftingInvCollection.invInstances, InvInstance.IsValid);
        Assert.Equal("", Shown(show, output, 0));
        // Laid out again after each click, the output reported the recipe once, when it first matched.
        Assert.Equal(["Lit flashlight"], _crafted);
    }

    [Fact]
    public void AnItemPutIntoAnOccupiedIngredientSlotStaysWithThePlayerAndIsDeselected()
    {
        (MenuCrafting grid, _) = Open(MenuShow.Drawn);
        Place(Flashlight, 0);

        Place(Battery, 0);

        // The first item stays put: there is no swap. The battery goes back to being carried and
        // the selection is dropped, so the next click starts afresh.
        Assert.Equal(Flashlight, grid.GetItem(0)!.id);
        Assert.True(Inventory.IsCarryingItem(Battery));
        Assert.False(InvInstance.IsValid(Inventory.SelectedInstance));
    }

    [Fact]
    public void AClickOnAnIngredientWithNothingSelectedTakesItBackAndSelectsIt()
    {
        (MenuCrafting grid, _) = Open(MenuShow.Drawn);
        Place(Flashlight, 0);

        Click(SlotX(0));

        // The instance leaves the grid and becomes the selected one, so a further click could put
        // it into another slot.
        Assert.Null(grid.GetInstance(0));
        Assert.Equal(Flashlight, Inventory.SelectedItem!.id);
    }

    [Fact]
    public void ASelectedStackClickedOnItsOwnIngredientSlotAddsOneUnit()
    {
        (MenuCrafting grid, _) = Open(MenuShow.Drawn);
        Inventory.Add(Coin, 3, false);
        InvInstance coins = Inventory.GetInstance(Coin)!;
        // Inserted straight into the grid's collection, not placed by a click, so that exactly one
        // coin lies in slot 0 while the player's three stay untouched.
        Inventory.craftingInvCollection.Insert(new InvInstance(Coin, 1), 0, OccupiedSlotBehaviour.FailTransfer);
        _world.Step();
        InvInstance inGrid = grid.GetInstance(0)!;
        // Selects the instance lying in the grid, not the carried stack. That makes this a click
        // on the selected item's own slot.
        Inventory.SelectItem(inGrid);

        Click(SlotX(0));

        Assert.Same(inGrid, grid.GetInstance(0));
        // The click marks one unit for transfer on the same instance; it neither takes the item
        // out of the slot nor draws on the three carried coins.
        Assert.Equal(1, inGrid.TransferCount);
        Assert.Equal(3, coins.count);
    }

    [Fact]
    public void AnOutputWithSelectItemCraftsAndSelectsTheResult()
    {
        // Set before Open, so the option is in place by the time the output matches the recipe.
        _recipe.onCreateRecipe = OnCreateRecipe.SelectItem;
        Open(MenuShow.Drawn);
        Place(Flashlight, 0);
        Place(Battery, 1);

        Click(OutputX);

        Assert.Equal(Lit, Inventory.SelectedItem!.id);
    }

    [Fact]
    public void AnOutputWithRunActionListCraftsThenRunsTheRecipesList()
    {
        var list = new ActionListAsset { Name = "After" };
        list.actions.Add(new ActionTestCount { label = "after crafting" });
        _recipe.onCreateRecipe = OnCreateRecipe.RunActionList;
        _recipe.invActionList = list;
        Open(MenuShow.Drawn);
        Place(Flashlight, 0);
        Place(Battery, 1);

        Click(OutputX);
        // Gives the recipe's action list a frame to run, so that its trace can be read.
        _world.Step();

        Assert.True(Inventory.IsCarryingItem(Lit));
        Assert.Equal(["run after crafting"], Trace.Lines);
    }

    [Fact]
    public void AnOutputWithoutAutoCreateEmptiesWhenAnIngredientIsTakenOut()
    {
        (_, MenuCrafting output) = Open(MenuShow.Drawn, new MenuCrafting { autoCreate = false });
        Place(Flashlight, 0);
        Place(Battery, 1);
        // Both ingredients are in place, but with autoCreate off the output stays empty until
        // CreateRecipe is called.
        Assert.Empty(output.InvInstances);
        VuvuVevaraz.playerMenus!.CreateRecipe();
        Assert.Same(_recipe, output.ActiveRecipe);

        // Nothing is selected after Place, so this click takes the battery out. The recipe no
        // longer matches, and the output drops it without a second request.
        Click(SlotX(1));

        Assert.Null(output.ActiveRecipe);
        Assert.Empty(output.InvInstances);
    }

    [Fact]
    public void AnOutputAskedForARecipeTheIngredientsDoNotMakeRunsItsWrongIngredientsList()
    {
        var wrong = new ActionListAsset { Name = "Wrong", actions = [ListScene.Count("wrong")] };
        (_, MenuCrafting output) = Open(MenuShow.Drawn, new MenuCrafting { autoCreate = false, actionListOnWrongIngredients = wrong });
        // One ingredient of the two, so the request below cannot match the recipe and takes the
        // wrong-ingredients path.
        Place(Flashlight, 0);

        VuvuVevaraz.playerMenus!.CreateRecipe();
        _world.Step();

        Assert.Equal(["run wrong"], Trace.Lines);
        Assert.Null(output.ActiveRecipe);
        Assert.Empty(_crafted);
    }

    [Fact]
    public void AnOutputThatPreventsItsClicksTakesTheClickAndCraftsNothing()
    {
        (_, MenuCrafting output) = Open(MenuShow.Drawn, new MenuCrafting { preventDefaultClicks = true });
        Place(Flashlight, 0);
        Place(Battery, 1);
        // Shows that the result was ready to be taken, so the click below fails to craft because
        // of preventDefaultClicks and not for want of a recipe.
        Assert.Same(_recipe, output.ActiveRecipe);

        Click(OutputX);

        Assert.False(Inventory.IsCarryingItem(Lit));
        // The recipe is still on offer after the click, so nothing was consumed or cleared.
        Assert.Same(_recipe, output.ActiveRecipe);
    }
}
