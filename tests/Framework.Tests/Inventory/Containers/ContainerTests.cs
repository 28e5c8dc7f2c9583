/*
 * Checks how containers turn authored entries into stacks, limit what they take, and become the
 * player's active container. Each test starts from a fresh world holding a Key, which does not
 * stack, and a Coin with a stack limit of 10. AddContainer creates the stacks as it activates the
 * object, so a setting that affects them has to be in place before that call.
 */
using static Tale.Tests.Inventory.InventoryWorld;

namespace Tale.Tests.Inventory;

public sealed class ContainerTests : IDisposable
{
    private readonly InventoryWorld _world = new();

    public ContainerTests()
    {
        _world.Item(1, "Key");
        _world.Item(2, "Coin", 10);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, "Key 1, _, Coin 10, Coin 2")]
    [InlineData(false, "Key 1, Coin 10, Coin 2")]
    public void AuthoredContentsBecomeStacksWithTheEmptyEntriesKeptAsHolesWhereItemsCanBeReordered(bool canReorder, string slots)
    {
        _world.Settings.canReorderItems = canReorder;

        // The -1 entry names no item, and 12 coins exceed the limit of 10, so they split into 10
        // and 2. Count adds up to 1 + 12 = 13, while FilledSlots skips the hole.
        Container chest = AddContainer("Chest", Entry(1), Entry(-1), Entry(2, 12));

        Assert.Equal(slots, Slots(chest.invCollection));
        Assert.Equal(13, chest.Count);
        Assert.Equal(3, chest.FilledSlots);
    }

    [Fact]
    public void AContainerLimitedToACategoryRefusesAnItemOfAnother()
    {
        _world.Manager.items[0].binID = 1;
        Container chest = AddContainer("Chest");
        chest.limitToCategory = true;
        chest.categoryIDs = [2];
        // The container was created before it had a limit, so its contents are built again with
        // the category in force. The key has category 1, which is not in the list.
        chest.CreateDefaultInstances();

        Assert.Null(chest.Add(1, 1));
        Assert.Equal(0, chest.Count);
    }

    [Fact]
    public void AContainerWithoutASlotLimitIsNeverFull()
    {
        Container chest = AddContainer("Chest", Entry(1), Entry(2, 40));
        // The drawer has two slots, both taken. The chest gets a maximum of 0, which means no
        // limit.
        Container drawer = AddContainer("Drawer", 2, Entry(1), Entry(2, 4));

        Assert.False(chest.IsFull);
        Assert.True(drawer.IsFull);
    }

    [Fact]
    public void AnInsertOfPartOfAStackMovesThatPartAndLeavesTheRest()
    {
        Container chest = AddContainer("Chest", Entry(1));
        _world.Step();
        InvInstance coins = PlayerItems.Add(new InvInstance(2, 5))!;

        chest.InsertAt(coins, 0, 2);

        Assert.Equal("Coin 2, Key 1", Slots(chest.invCollection));
        Assert.Equal("Coin 3", Slots(PlayerItems));
    }

    [Fact]
    public void AnAddOfMoreThanAStackWithRoomTakesPlacesTheRestToo()
    {
        Container chest = AddContainer("Chest", Entry(2, 8));

        // Two of the five coins fill the stack of 8 up to 10, and the other three start a new one.
        chest.Add(2, 5);

        Assert.Equal("Coin 10, Coin 3", Slots(chest.invCollection));
    }

    [Fact]
    public void OpeningAContainerMakesItTheActiveOneUnlessItsObjectIsInactive()
    {
        Container chest = AddContainer("Chest");
        Container shelf = AddContainer("Shelf");

        chest.Interact();
        shelf.SceneObject.SetActive(false);
        shelf.Interact();

        Assert.Same(chest, VuvuVevaraz.playerInput!.activeContainer);
        Assert.Contains("Cannot open the Container Shelf because its SceneObject is disabled", _world.Warnings);
    }

    [Fact]
    public void AStackIsFoundInTheRegisteredContainerThatHoldsIt()
    {
        Container chest = AddContainer("Chest", Entry(1));
        _world.Step();
        InvInstance key = chest.invCollection.invInstances[0]!;

        Assert.Same(chest, key.GetSourceContainer());
        Assert.Same(chest.invCollection, key.GetSource());
        // The source is looked up again on each call, so deactivating the holder makes the same
        // stack lose it.
        chest.SceneObject.SetActive(false);
        Assert.Null(key.GetSource());
    }
}
