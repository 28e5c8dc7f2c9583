/*
 * Checks which action list runs when one carried item is used on another, and what happens when a
 * stack is dropped on itself or on another stack of its item. Two single items, a battery and a
 * flashlight, serve the list tests, and counting assets record how often each list ran. A test
 * authors the combinations first, then carries the items, combines them and reads the counts
 * through Ran. The stack tests add a stackable coin of their own.
 */
namespace Tale.Tests.Inventory;

public sealed class CombineTests : IDisposable
{
    private readonly InventoryWorld _world = new();
    private readonly CountingActionListAsset _bList = InventoryWorld.Counted("B for A");
    private readonly CountingActionListAsset _aList = InventoryWorld.Counted("A for B");
    private readonly CountingActionListAsset _unhandled = InventoryWorld.Counted("unhandled");
    private readonly InvItem _a;
    private readonly InvItem _b;

    public CombineTests()
    {
        _a = _world.Item(1, "Battery");
        _b = _world.Item(2, "Flashlight");
        _world.Manager.unhandledCombine = _unhandled;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Hands back the instances that Add returns, so the tests act on the stacks the player really
    /// holds.
    /// </summary>
    private (InvInstance A, InvInstance B) Carry()
    {
        InvInstance a = InventoryWorld.PlayerItems.Add(new InvInstance(_a, 1))!;
        InvInstance b = InventoryWorld.PlayerItems.Add(new InvInstance(_b, 1))!;
        return (a, b);
    }

    /// <summary>
    /// Steps one frame before reading the counts. The digits are the runs of the flashlight's list,
    /// the battery's list and the unhandled list, so "010" means only the battery's list ran.
    /// </summary>
    private string Ran()
    {
        _world.Step();
        return $"{_bList.Runs}{_aList.Runs}{_unhandled.Runs}";
    }

    [Theory]
    [InlineData(true, false, false, "100")]
    [InlineData(false, true, false, "001")]
    [InlineData(false, true, true, "010")]
    [InlineData(true, true, true, "100")]
    public void AnItemUsedOnAnotherRunsTheOthersCombinationElseItsOwnWhereReverseCombinationsAreOnElseTheUnhandledList(
        bool bListsA, bool aListsB, bool reverse, string ran)
    {
        // The first argument is the id of the item on the other side: the flashlight answers to
        // item 1, the battery to item 2.
        if (bListsA)
            _b.combineInteractions.Add(new InvCombineInteraction(1, _bList, _b.combineInteractions));
        if (aListsB)
            _a.combineInteractions.Add(new InvCombineInteraction(2, _aList, _a.combineInteractions));
        _world.Settings.reverseInventoryCombinations = reverse;
        (InvInstance a, InvInstance b) = Carry();

        // The target's combination is tried first and wins even when both exist. The battery's own
        // is considered only with reverse combinations on; otherwise the unhandled list runs.
        a.Combine(b);

        Assert.Equal(ran, Ran());
    }

    [Fact]
    public void TheItemsOwnUnhandledListComesBeforeTheInventorySettingsOne()
    {
        CountingActionListAsset own = InventoryWorld.Counted("own");
        _a.unhandledCombineActionList = own;
        (InvInstance a, InvInstance b) = Carry();

        a.Combine(b);

        // None of the three shared lists may run; the item's own list is counted separately.
        Assert.Equal("000", Ran());
        Assert.Equal(1, own.Runs);
    }

    [Fact]
    public void ACombinationSwitchedOffForTheStackIsNotRun()
    {
        _b.combineInteractions.Add(new InvCombineInteraction(1, _bList, _b.combineInteractions));
        (InvInstance a, InvInstance b) = Carry();
        // With useItemID the 1 is the id of the item combined with, not the interaction's own ID.
        // The switch applies to this stack, and the combine then falls through to the unhandled
        // list.
        b.SetCombineInteractionState(1, false, useItemID: true);

        a.Combine(b);

        Assert.Equal("001", Ran());
    }

    [Fact]
    public void AnItemDroppedOnItselfDeselectsRaisesTheCombineEventAndResetsTheCursorWithoutChangingCounts()
    {
        (InvInstance a, _) = Carry();
        a.Select();
        // Set to something other than -1 so that the reset can be seen.
        VuvuVevaraz.playerCursor!.selectedCursor = 2;
        Func<IEnumerable<string>> events = _world.Listen("OnInventoryCombine");

        a.Combine(a);

        Assert.Null(InventoryWorld.Inventory.selectedInstance);
        // Two, because Listen also records the _Alt form of the event.
        Assert.Equal(2, events().Count());
        Assert.Equal(-1, VuvuVevaraz.playerCursor.selectedCursor);
        Assert.Equal(1, a.count);
        Assert.Equal("000", Ran());
    }

    [Fact]
    public void ASelectedStackDroppedOnItselfTakesOneMoreInHand()
    {
        InvItem coin = _world.Item(3, "Coin", 10, ItemStackingMode.Stack);
        InvInstance coins = InventoryWorld.PlayerItems.Add(new InvInstance(coin, 4))!;
        coins.Select();

        coins.Combine(coins);

        Assert.Same(coins, InventoryWorld.Inventory.selectedInstance);
        Assert.Equal(2, coins.TransferCount);
    }

    [Theory]
    [InlineData(3, 4, 0, 7, 0)]
    [InlineData(8, 4, 0, 10, 2)]
    [InlineData(10, 4, 0, 10, 4)]
    [InlineData(3, 4, 2, 5, 2)]
    public void AStackDroppedOnAnotherOfItsItemMergesWhatFits(int into, int dropped, int inHand, int intoAfter, int droppedAfter)
    {
        _world.Settings.canReorderItems = true;
        InvItem coin = _world.Item(3, "Coin", 10);
        // AddToEnd gives each stack a slot of its own instead of topping up the first, so there
        // are two stacks left to merge.
        InvInstance target = InventoryWorld.PlayerItems.AddToEnd(new InvInstance(coin, into))!;
        InvInstance moving = InventoryWorld.PlayerItems.AddToEnd(new InvInstance(coin, dropped))!;
        moving.transferCount = inHand;

        // With nothing in hand the whole dropped stack is offered: 8 and 4 become 10 and 2. With 2
        // in hand only those move, so 3 and 4 become 5 and 2.
        moving.Combine(target);

        Assert.Equal((intoAfter, droppedAfter), (target.count, moving.count));
    }
}
