/*
 * Checks how `InvCollection` places, moves, limits, removes and counts stacks. Most tests lay out
 * a row with `Slots`, or fill the player's items through `Add`, perform one operation and compare
 * the row as text, in which "_" is a hole. The player's collection is used where events, menus,
 * selection or carrying limits matter, and containers where stacks cross between collections.
 * Settings such as `canReorderItems` have to be set before the operation they affect.
 */
namespace Tale.Tests.Inventory;

public sealed class PlacingTests : IDisposable
{
    private readonly InventoryWorld _world = new();
    private readonly InvItem _coin;
    private readonly InvItem _key;
    private readonly InvItem _map;

    public PlacingTests()
    {
        // A coin stack holds up to 5. The key and the map are given no stack size, and the tests
        // treat them as single items.
        _coin = _world.Item(1, "Coin", 5);
        _key = _world.Item(2, "Key");
        _map = _world.Item(3, "Map");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Writes straight into `invInstances` instead of calling `Add`, so no placing rule alters the
    /// layout and a null stays as a hole.
    /// </summary>
    private static InvCollection Slots(params InvInstance?[] slots)
    {
        var collection = new InvCollection();
        collection.invInstances.AddRange(slots);
        return collection;
    }

    [Fact]
    public void AnAddFillsTheFirstHoleOrStackWithRoomInSlotOrderAndLeavesTheRestInTheIncomingStack()
    {
        _world.Settings.canReorderItems = true;
        InvCollection collection = Slots(new InvInstance(_coin, 3), null, new InvInstance(_coin, 5));
        var incoming = new InvInstance(_coin, 4);

        // One add fills one slot only. The first stack has room for 2, so it reaches 5 and the
        // incoming stack drops from 4 to 2, with the hole untouched.
        collection.Add(incoming);
        Assert.Equal("Coin 5, _, Coin 5", InventoryWorld.Slots(collection));
        Assert.Equal(2, incoming.count);

        // The first stack is now full, so the hole is the next place in order and takes the
        // remaining 2.
        collection.Add(incoming);
        Assert.Equal("Coin 5, Coin 2, Coin 5", InventoryWorld.Slots(collection));
        Assert.Equal(0, incoming.count);
    }

    [Fact]
    public void AnAddToThePlayerReportsTheAmountAddedAndLaysOutTheMenusThatShowItems()
    {
        var box = new RecordingMenu { elements = [new MenuInventoryBox()] };
        var plain = new RecordingMenu();
        VuvuVevaraz.playerMenus!.menus.AddRange([box, plain]);
        InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 3));
        // Listening starts after the first add, so the first event seen belongs to the second one.
        Func<IEnumerable<string>> events = _world.Listen("OnInventoryAdd");
        _world.Recorder.Label(_coin, "coin");
        // Reset so that layouts caused by the setup are not counted.
        box.Recalculations = 0;

        InvInstance? stack = InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 1));

        Assert.Equal(4, stack!.count);
        // The event carries the amount added, 1, and not the stack's new total of 4.
        Assert.Equal("OnInventoryAdd(coin,1)", events().First());
        Assert.Equal(1, box.Recalculations);
        Assert.Equal(0, plain.Recalculations);
    }

    [Fact]
    public void AFullCollectionRefusesAnAppendButTakesASwapOrAnOverwrite()
    {
        InvCollection collection = Slots(new InvInstance(_key, 1), new InvInstance(_map, 1));
        collection.maxSlots = 2;
        InvItem cup = _world.Item(4, "Cup");

        // Both slots are taken, so an append is refused. A swap or an overwrite needs no further
        // slot and is accepted.
        Assert.Null(collection.AddToEnd(new InvInstance(cup, 1)));
        Assert.False(collection.CanAccept(new InvInstance(cup, 1)));
        Assert.True(collection.CanAccept(new InvInstance(cup, 1), 0, OccupiedSlotBehaviour.SwapItems));
        Assert.NotNull(collection.Insert(new InvInstance(cup, 1), 0, OccupiedSlotBehaviour.Overwrite));
        Assert.Equal("Cup 1, Map 1", InventoryWorld.Slots(collection));
    }

    [Fact]
    public void AFullRowWithAHoleStillTakesAnAddInTheHole()
    {
        _world.Settings.canReorderItems = true;
        InvCollection collection = Slots(new InvInstance(_key, 1), null, new InvInstance(_map, 1));
        // The row already has three slots, but one of them is a hole, so the limit does not block
        // the add.
        collection.maxSlots = 3;

        Assert.NotNull(collection.Add(new InvInstance(_coin, 2)));
        Assert.Equal("Key 1, Coin 2, Map 1", InventoryWorld.Slots(collection));
    }

    /// <summary>
    /// Shifting moves the key along and overwriting discards it. The cup comes from no collection,
    /// and a swap then leaves the row as it was, just like a failed transfer.
    /// </summary>
    [Theory]
    [InlineData(OccupiedSlotBehaviour.ShiftItems, "Cup 1, Key 1, Map 1")]
    [InlineData(OccupiedSlotBehaviour.Overwrite, "Cup 1, Map 1")]
    [InlineData(OccupiedSlotBehaviour.FailTransfer, "Key 1, Map 1")]
    [InlineData(OccupiedSlotBehaviour.SwapItems, "Key 1, Map 1")]
    public void AnInsertIntoAnOccupiedSlotDoesAsItsBehaviourSays(OccupiedSlotBehaviour behaviour, string slots)
    {
        InvCollection collection = Slots(new InvInstance(_key, 1), new InvInstance(_map, 1));

        collection.Insert(new InvInstance(_world.Item(4, "Cup"), 1), 0, behaviour);

        Assert.Equal(slots, InventoryWorld.Slots(collection));
    }

    [Fact]
    public void MovingAStackOntoItsOwnSlotChangesNothingAndRaisesNothing()
    {
        InvInstance key = InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1))!;
        Func<IEnumerable<string>> events = _world.Listen("OnInventoryAdd", "OnInventoryRemove");

        // The same instance is returned, not null, so a caller can treat the move as done.
        Assert.Same(key, InventoryWorld.PlayerItems.Insert(key, 0, OccupiedSlotBehaviour.SwapItems));
        Assert.Empty(events());
    }

    /// <summary>
    /// The row starts as key, coin, map. With reordering on, index 2 swaps key and map although
    /// shifting was asked for, and index 5 extends the row with holes and leaves one at the key's
    /// old place. With reordering off the order does not change.
    /// </summary>
    [Theory]
    [InlineData(true, 2, "Map 1, Coin 3, Key 1")]
    [InlineData(true, 5, "_, Coin 3, Map 1, _, _, Key 1")]
    [InlineData(false, 2, "Key 1, Coin 3, Map 1")]
    public void AStackMovedWithinItsCollectionSwapsWithTheOccupantWhereItemsCanBeReordered(bool canReorder, int index, string slots)
    {
        _world.Settings.canReorderItems = canReorder;
        InvInstance key = InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1))!;
        InventoryWorld.PlayerItems.Add(new InvInstance(_coin, 3));
        InventoryWorld.PlayerItems.Add(new InvInstance(_map, 1));

        InventoryWorld.PlayerItems.Insert(key, index, OccupiedSlotBehaviour.ShiftItems);

        Assert.Equal(slots, InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }

    [Fact]
    public void SwappingTheSelectedItemIntoAContainersOccupiedSlotSelectsTheOccupant()
    {
        Container chest = InventoryWorld.AddContainer("Chest", InventoryWorld.Entry(3));
        // The new container gets a frame to start before its first slot is read.
        _world.Step();
        InvInstance key = InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1))!;
        InvInstance map = chest.invCollection.invInstances[0]!;
        key.Select();

        chest.invCollection.Insert(key, 0, OccupiedSlotBehaviour.SwapItems);

        Assert.Equal("Key 1", InventoryWorld.Slots(chest.invCollection));
        Assert.Equal("Map 1", InventoryWorld.Slots(InventoryWorld.PlayerItems));
        // The selected key has gone into the chest, so the selection passes to the map that took
        // its place with the player.
        Assert.Same(map, InventoryWorld.Inventory.selectedInstance);
    }

    [Fact]
    public void ASingleItemCannotBeCarriedTwice()
    {
        InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1));

        // The refusal shows as a null result, and the count by the key's id, 2, stays at 1.
        Assert.Null(InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1)));
        Assert.Equal(1, InventoryWorld.PlayerItems.GetCount(2));
    }

    [Fact]
    public void ACollectionLimitedToCategoriesRefusesOthers()
    {
        _key.binID = 1;
        var collection = new InvCollection { limitToCategoryIDs = [2] };

        Assert.Null(collection.Add(new InvInstance(_key, 1)));
        // The same key is accepted once its category matches, so the category is checked at the
        // time of the add.
        _key.binID = 2;
        Assert.NotNull(collection.Add(new InvInstance(_key, 1)));
    }

    /// <summary>
    /// Taking 7 from two stacks of 5 empties the first and leaves 3 in the second. Asking for 12
    /// removes all 10 without failing. For single items, an amount of 7 still removes just one key.
    /// </summary>
    [Theory]
    [InlineData(true, 7, "Coin 3")]
    [InlineData(true, 12, "")]
    [InlineData(false, 7, "Key 1")]
    public void ADeletionByItemTakesTheAmountFromTheStacksInOrderButOnlyOneSingleItem(bool multiple, int amount, string left)
    {
        InvCollection collection = multiple
            ? Slots(new InvInstance(_coin, 5), new InvInstance(_coin, 5))
            : Slots(new InvInstance(_key, 1), new InvInstance(_key, 1));

        collection.Delete(multiple ? 1 : 2, amount);

        Assert.Equal(left, InventoryWorld.Slots(collection));
    }

    [Fact]
    public void ACountIsOfStacksOrOfItems()
    {
        InvCollection collection = Slots(new InvInstance(_coin, 5), new InvInstance(_coin, 2), new InvInstance(_key, 1));

        // The flag chooses between stacks and items: coins give 2 stacks or 5 + 2 = 7 items, and
        // the key raises the totals to 3 and 8.
        Assert.Equal((2, 7), (collection.GetCount(1, false), collection.GetCount(1, true)));
        Assert.Equal((3, 8), (collection.GetCount(false), collection.GetCount(true)));
    }

    [Fact]
    public void ATransferOfAnAmountMovesWholeStacksThenPartOfTheNextAndLeavesTheRefusedWhereTheyWere()
    {
        // The chest holds two stacks of 2 coins and a key.
        Container chest = InventoryWorld.AddContainer("Chest", InventoryWorld.Entry(1, 2), InventoryWorld.Entry(1, 2), InventoryWorld.Entry(2));
        _world.Step();
        InvCollection from = chest.invCollection;
        InventoryWorld.PlayerItems.Add(new InvInstance(_key, 1));

        // Three coins take the whole first stack and one from the second, leaving 1 behind.
        InventoryWorld.PlayerItems.Transfer(1, from, 3);
        // The player already carries a key, so this one is refused and stays in the chest.
        InventoryWorld.PlayerItems.Transfer(2, from, 1);

        Assert.Equal("Coin 1, Key 1", InventoryWorld.Slots(from));
        // The refused stack must not keep an amount marked for transfer.
        Assert.Equal(0, from.invInstances[1]!.transferCount);
        Assert.Equal("Key 1, Coin 3", InventoryWorld.Slots(InventoryWorld.PlayerItems));
    }

    [Fact]
    public void TotalsOfPropertiesAddTheStacksValuesNotMultipliedByTheirCounts()
    {
        _world.Manager.invVars.Add(new InvVar(0, VariableType.Integer));
        _coin.vars.Add(new InvVar(0, VariableType.Integer) { val = 2 });
        _key.vars.Add(new InvVar(0, VariableType.Integer) { val = 5 });
        InvCollection collection = Slots(new InvInstance(_coin, 4), new InvInstance(_key, 1));

        // The values 2 and 5 give 7; multiplied by the counts they would give 2 × 4 + 5 = 13.
        Assert.Equal(7, collection.GetTotalIntProperty(0));
        Assert.Equal(7, collection.GetPropertyTotals(0)!.val);
        // No property with id 1 is defined, so there is no total to return.
        Assert.Null(collection.GetPropertyTotals(1));
    }
}

/// <summary>A menu that counts its layouts.</summary>
internal sealed class RecordingMenu : Menu
{
    public int Recalculations;

    /// <summary>
    /// Does not call the base method, so the menu is counted but never really laid out.
    /// </summary>
    public override void Recalculate() => Recalculations++;
}
