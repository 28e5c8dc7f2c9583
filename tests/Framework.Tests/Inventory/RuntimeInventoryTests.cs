/*
 * Checks the player's inventory: selecting and deselecting, adding, replacing, saving,
 * highlighting, and the items a player starts with. RuntimeInventoryTests defines a stacking Coin
 * (1) and a single Key (2) in a fresh world and drives the inventory through static accessors, so
 * the world must be built first. StartingItemsTests defines its items in the world's constructor
 * callback instead, because the starting items have been handed out by the time that constructor
 * returns. HighlightDrawer draws the highlight from a GUI pass for the pulse test.
 */
namespace Tale.Tests.Inventory;

public sealed class RuntimeInventoryTests : IDisposable
{
    private readonly InventoryWorld _world = new();
    private readonly InvItem _coin;
    private readonly InvItem _key;

    public RuntimeInventoryTests()
    {
        _coin = _world.Item(1, "Coin", 10, ItemStackingMode.Stack);
        _key = _world.Item(2, "Key");
    }

    public void Dispose() => _world.Dispose();

    private static RuntimeInventory Inventory => InventoryWorld.Inventory;

    [Fact]
    public void SelectingAStackModeStackTakesOneMoreInHandEachTimeUntilAllAreThenDeselects()
    {
        InvInstance coins = InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 5))!;
        // Any cursor other than -1 will do here; it lets the last assertion show that deselecting
        // resets it.
        VuvuVevaraz.playerCursor!.selectedCursor = 3;

        var inHand = new List<int>();
        for (int i = 0; i < 5; i++)
        {
            Inventory.SelectItem(coins);
            inHand.Add(coins.TransferCount);
        }
        // All five coins are in hand after the loop, so a sixth selection has nothing more to take
        // and lets go of the stack.
        Inventory.SelectItem(coins);

        Assert.Equal([1, 2, 3, 4, 5], inHand);
        Assert.Null(Inventory.selectedInstance);
        Assert.Equal(-1, VuvuVevaraz.playerCursor.selectedCursor);
    }

    /// <summary>
    /// The first row is the Key, the second a Coin stack holding one. Neither has more to take in
    /// hand, so transferCount stays 0 and the second selection deselects.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void ASingleItemOrAStackOfOneIsDeselectedBySelectingItAgain(int itemID, int count)
    {
        InvInstance stack = InventoryWorld.PlayerItems.Add(new InvInstance(itemID, count))!;

        Inventory.SelectItem(stack);
        Assert.Equal((stack, 0), (Inventory.selectedInstance, stack.transferCount));
        Inventory.SelectItem(stack);

        Assert.Null(Inventory.selectedInstance);
    }

    [Fact]
    public void SelectionAndDeselectionAreReported()
    {
        InvInstance key = InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1))!;
        Func<IEnumerable<string>> events = _world.Listen("OnInventorySelect", "OnInventoryDeselect");
        // Labels give the recorder a readable name for each object, so the item, its stack and the
        // collection can be told apart in the expected lines.
        _world.Recorder.Label(_key, "key");
        _world.Recorder.Label(key, "stack");
        _world.Recorder.Label(InventoryWorld.PlayerItems, "player");

        key.Select();
        Inventory.SetNull();
        // Nothing is selected any more, so this call must report nothing. The four lines are two
        // per change: one naming the item, and an _Alt one naming the collection and the stack.
        Inventory.SetNull();

        Assert.Equal(["OnInventorySelect(key)", "OnInventorySelect_Alt(player,stack)", "OnInventoryDeselect(key)", "OnInventoryDeselect_Alt(player,stack)"], events());
    }

    [Fact]
    public void AnAddCanSelectTheNewStack()
    {
        Inventory.Add(1, 3, selectAfter: true);

        Assert.Equal(3, Inventory.selectedInstance!.count);
        // The selection is the very stack held in the collection, not a copy with the same count.
        Assert.Same(InventoryWorld.PlayerItems.invInstances[0], Inventory.selectedInstance);
    }

    [Fact]
    public void ARefusedAddLeavesTheSelectionAlone()
    {
        Inventory.Add(2, 1, selectAfter: true);
        InvInstance key = Inventory.selectedInstance!;

        // The Key is already carried and cannot be carried twice, so this add yields no stack. Its
        // selectAfter must then not replace the selection with nothing.
        Inventory.Add(2, 1, selectAfter: true);

        Assert.Same(key, Inventory.selectedInstance);
    }

    [Fact]
    public void AnAddToFrontGoesToTheFirstSlot()
    {
        Inventory.Add(2, 1, false);
        Inventory.Add(1, 4, false, addToFront: true);

        Assert.Equal("Coin 4, Key 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }

    [Fact]
    public void AnAddForAnotherPlayerChangesOnlyHisRecord()
    {
        // Player 4 is not the active player, so his coins are written to his saved record as text,
        // item ID first and then the count: "1:3:#:#:#". GetCount with his ID reads that record,
        // and the total over all players is 3 because the active one has none.
        _world.Settings.playerSwitching = PlayerSwitching.Allow;
        _world.Settings.players = [new PlayerTemplate { ID = 0, isDefault = true }, new PlayerTemplate { ID = 4 }];
        Inventory.Add(1, 3, false, playerID: 4);

        Assert.Empty(InventoryWorld.PlayerItems.invInstances);
        Assert.Equal("1:3:#:#:#", VuvuVevaraz.saveSystem!.GetPlayerData(4)!.inventoryData);
        Assert.Equal(3, Inventory.GetCount(1, 4));
        Assert.Equal(3, Inventory.GetCountFromAllPlayers(1));
    }

    [Fact]
    public void AReplacementTakesTheOldItemsSlotAndIsRefusedWhenTheNewItemIsCarried()
    {
        InvItem map = _world.Item(3, "Map");
        Inventory.Add(1, 2, false);
        Inventory.Add(2, 1, false);

        // The new item's ID comes first, then the ID of the item it replaces. Map takes the first
        // slot from the coins, ahead of the Key.
        Inventory.Replace(3, 1, 1);
        Assert.Equal("Map 1, Key 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));

        // Map is already carried, so the replacement is refused as a whole and the Key is not
        // taken away either.
        Inventory.Replace(3, 2, 1);
        Assert.Equal("Map 1, Key 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
        Assert.NotNull(map);
    }

    [Fact]
    public void AnItemThePlayerDoesNotCarryIsSelectedOnlyWhenTheInventoryIsIgnored()
    {
        Inventory.SelectItemByID(2, SelectItemMode.Use);
        Assert.Null(Inventory.selectedInstance);
        Assert.Contains("Want to select inventory item Key but player is not carrying it.", _world.Warnings);

        // The selected instance is made for the hand alone and is not put in the player's
        // collection, which stays empty.
        Inventory.SelectItemByID(2, SelectItemMode.Use, ignoreInventory: true);
        Assert.Equal(2, Inventory.SelectedItem!.id);
        Assert.Empty(InventoryWorld.PlayerItems.invInstances);
    }

    [Fact]
    public void ASavedGameSelectsTheItemAgainInGiveModeAndGivesTheCraftingGridBack()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        Inventory.Add(2, 1, false);
        Inventory.SelectItemByID(2, SelectItemMode.Give);
        MainData saved = Inventory.SaveMainData(new MainData());
        // Clearing the selection and filling the crafting grid after the save leaves a state that
        // differs from the record. Loading must therefore select the Key again from the saved ID
        // and giving flag, and move the two coins from the grid to the player.
        Inventory.SetNull();
        Inventory.craftingInvCollection.Add(new InvInstance(_coin, 2));

        Inventory.LoadMainData(saved);

        Assert.Equal((2, true), (saved.selectedInventoryID, saved.isGivingItem));
        Assert.Equal(SelectItemMode.Give, Inventory.selectedInstance!.selectItemMode);
        Assert.Empty(Inventory.craftingInvCollection.invInstances);
        Assert.Equal(2, Inventory.GetCount(1));
    }

    [Fact]
    public void AStartedSceneStartsWithNothingInHand()
    {
        // Selecting the Key first gives the scene start something to clear; the last selection has
        // to go as well as the current one.
        Inventory.Add(2, 1, true);

        VuvuVevaraz.eventManager!.Call_OnInitialiseScene();

        Assert.Null(Inventory.selectedInstance);
        Assert.Null(Inventory.lastSelectedInstance);
    }

    [Fact]
    public void TheCountBesideTheCursorShowsOnlyTwoOrMoreInHand()
    {
        InvInstance coins = InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 5))!;
        // One coin in hand gives an empty text; selecting the stack again takes a second coin and
        // gives "2", not the stack's full 5.
        coins.Select();
        Assert.Equal("", Inventory.GetInventoryCountText());
        coins.Select();
        Assert.Equal("2", Inventory.GetInventoryCountText());
    }

    [Fact]
    public void AHighlightPulsesOnceAndEnds()
    {
        _coin.activeTex = new Stage.Texture2D(1, 1);
        InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 1));
        Inventory.HighlightItem(1, HighlightType.PulseOnce);

        new Stage.SceneObject("Box").AddComponent<HighlightDrawer>();

        // After 60 steps the state reads 2 and the direction is already downwards. The next 60
        // bring it back to 0, and a single pulse then drops its instance.
        _world.Step(60);
        Assert.Equal((2, -1), (Inventory.highlightState, Inventory.pulseDirection));
        _world.Step(60);

        Assert.Null(Inventory.highlightInstance);
        Assert.Equal(0, Inventory.highlightState);
    }
}

public sealed class StartingItemsTests : IDisposable
{
    /// <summary>
    /// Each item covers one rule for starting items. Coin's 25 split by its maximum of 10 into 10,
    /// 10 and 5; Key cannot be carried multiply, so its 4 become 1; Map's count of 0 gives no
    /// stack. Ring is meant for player 7 and not the default player, and Cup is not marked at all.
    /// </summary>
    private readonly InventoryWorld _world = new(manager =>
    {
        manager.items.Add(new InvItem { id = 1, label = "Coin", canCarryMultiple = true, maxCount = 10, count = 25, carryOnStart = true });
        manager.items.Add(new InvItem { id = 2, label = "Key", count = 4, carryOnStart = true });
        manager.items.Add(new InvItem { id = 3, label = "Map", canCarryMultiple = true, count = 0, carryOnStart = true });
        manager.items.Add(new InvItem { id = 4, label = "Ring", carryOnStart = true, carryOnStartNotDefault = true, carryOnStartIDs = [7] });
        manager.items.Add(new InvItem { id = 5, label = "Cup" });
    });

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TheDefaultPlayerStartsWithTheMarkedItemsSplitIntoFullStacks()
    {
        Assert.Equal("Coin 10, Coin 10, Coin 5, Key 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }

    [Fact]
    public void AListedPlayerStartsWithTheItemsMeantForHim()
    {
        // The collection for player 7 is asked for directly, as he is not the active player. Coin
        // and Key are missing from it because they are marked for the default player.
        Assert.Equal("Ring 1", InventoryWorld.Slots(InventoryWorld.Inventory.GetItemsOnStart(7)));
    }
}

/// <summary>Draws the inventory's highlight in every drawing pass, as an item menu does.</summary>
internal sealed class HighlightDrawer : Stage.Behaviour
{
    protected override void OnDrawGui() => VuvuVevaraz.runtimeInventory!.DrawHighlighted(new Stage.Rect(0, 0, 10, 10));
}
