/*
 * Checks the demo's items, recipe, documents and objective by loading the Game scene with the
 * project's own managers. Tests run named interaction lists or call the inventory directly, step
 * two frames where a list or menu needs time, and compare the outcome with a text of slots or an
 * objective's label. They share the starting state the constructor leaves: one battery, one
 * flashlight, the diary, and the escape objective started.
 */
using Stage;
using Tale.Tests.Inventory;

namespace Tale.Tests.Demo;

/// <summary>The demo's own inventory content, run headless with the game's managers.</summary>
public sealed class DemoInventoryTests : IDisposable
{
    /// <summary>
    /// The first four are item IDs and Escape is an objective ID. The two are numbered apart, which
    /// is why Battery and Escape can both be 1.
    /// </summary>
    private const int Key = 0, Battery = 1, Flashlight = 2, LitFlashlight = 3, Escape = 1;
    private readonly TaleWorld _world = new();

    public DemoInventoryTests()
    {
        TypeCatalog.Register(typeof(SceneChanger).Assembly);
        _world.App.LoadProject(DemoGame.Folder);
        // Cleared after the project loads and before the scene does, so the scene runs on the
        // project's managers and not on references already held.
        Resource.References = null;
        Scenes.Load("Game");
        _world.App.Step(2, 1f / 60f);
    }

    public void Dispose() => _world.Dispose();

    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    /// <summary>
    /// Runs the list directly, without hotspot or player input. The list is found by its scene
    /// object's name, so renaming that object in the content breaks the tests using it.
    /// </summary>
    private static void Use(string list) => SceneObject.Find(list)!.GetComponent<Interaction>()!.Interact();

    private void Step(int frames = 2) => _world.App.Step(frames, 1f / 60f);

    [Fact]
    public void TheGameStartsWithTheBatteryTheFlashlightTheDiaryAndTheObjectiveStarted()
    {
        // Each slot reads as label and count in slot order, so this also fixes the battery before
        // the flashlight.
        Assert.Equal("Battery 1, Flashlight 1", InventoryWorld.Slots(Inventory.playerInvCollection));
        Assert.Equal([0], VuvuVevaraz.runtimeDocuments!.GetCollectedDocumentIDs());
        Assert.Equal("Started", VuvuVevaraz.runtimeObjectives!.GetObjectiveState(Escape)!.label);
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheDrawerHoldsTheKeyAndItsUseGivesItToThePlayer()
    {
        Container drawer = SceneObject.Find("Drawer")!.GetComponent<Container>()!;
        Assert.Equal(1, drawer.GetCount(Key));

        Use("Drawer: open");
        Step();

        // Both sides are checked, because the key must move and not be copied: the drawer falls
        // from 1 to 0 as the player gains it.
        Assert.Equal(0, drawer.GetCount(Key));
        Assert.True(Inventory.IsCarryingItem(Key));
    }

    [Fact]
    public void TheKeyUsedOnTheDoorOpensItAndTheObjectiveIsReached()
    {
        // The door's list uses up the key, so the drawer must be opened first to put it in the
        // player's hands.
        Use("Drawer: open");
        Step();

        Use("Door: use Key");
        Step();

        Assert.False(Inventory.IsCarryingItem(Key));
        Assert.Equal("Escaped", VuvuVevaraz.runtimeObjectives!.GetObjectiveState(Escape)!.label);
    }

    [Fact]
    public void TheBatteryUsedOnTheFlashlightLightsIt()
    {
        Inventory.GetInstance(Battery)!.Combine(Inventory.GetInstance(Flashlight));
        Step();

        // A single slot left over shows that both ingredients were used up and replaced by one
        // item.
        Assert.Equal("Lit flashlight 1", InventoryWorld.Slots(Inventory.playerInvCollection));
    }

    [Fact]
    public void TheFlashlightAndTheBatteryLaidInTheCraftingGridMakeTheLitFlashlight()
    {
        // Moves the whole player collection into the grid. That works as a recipe only because the
        // game starts with exactly the battery and the flashlight; another starting item would
        // land in the grid too.
        Inventory.craftingInvCollection.TransferAll(Inventory.playerInvCollection);

        Recipe? recipe = Inventory.CalculateRecipe();
        Inventory.PerformCrafting(recipe, selectAfter: false);

        // CalculateRecipe can return null when nothing matches, and the test would then fail here
        // at the latest.
        Assert.Equal(LitFlashlight, recipe!.resultID);
        Assert.Equal("Lit flashlight 1", InventoryWorld.Slots(Inventory.playerInvCollection));
        Assert.Empty(Inventory.craftingInvCollection.invInstances);
    }

    [Fact]
    public void TheCraftingMenuTakesTheSelectedItemsIntoItsGridAndItsResultCraftsThem()
    {
        Menu menu = PlayerMenus.GetMenuWithName("Crafting")!;
        menu.TurnOn(false);
        Step();
        var grid = (MenuCrafting)menu.GetElementWithName("Ingredients")!;
        var result = (MenuCrafting)menu.GetElementWithName("Result")!;

        // A click on a grid slot lays down the selected item, so each selection must come just
        // before its click: the flashlight goes to slot 0 and the battery to slot 1.
        Inventory.SelectItem(Inventory.GetInstance(Flashlight));
        grid.ProcessClick(menu, 0, MouseState.SingleClick);
        Inventory.SelectItem(Inventory.GetInstance(Battery));
        grid.ProcessClick(menu, 1, MouseState.SingleClick);
        // The result slot shows the lit flashlight before anything is crafted; the click on it
        // below does the crafting.
        Assert.Equal(LitFlashlight, result.GetItem(0)!.id);
        result.ProcessClick(menu, 0, MouseState.SingleClick);

        Assert.Equal("Lit flashlight 1", InventoryWorld.Slots(Inventory.playerInvCollection));
        Assert.DoesNotContain(_world.Logs, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void TheDiaryReadsItsPages()
    {
        Document diary = VuvuVevaraz.inventoryManager!.GetDocument(0)!;

        Assert.Equal("Diary", diary.Title);
        Assert.Equal(3, diary.pages.Count);
        Assert.StartsWith("The flashlight is dead", diary.GetPageText(1, 0));
    }
}
