/*
 * Checks the container actions: opening a container on its own or in a named menu box, adding,
 * removing and transferring items, and counting them. Outcomes are read back as text by Slots,
 * which lists a collection's stacks in order, for example "Key 1, Coin 4". The tests share the
 * item definitions made in the constructor, and most of them go through Run, which resolves an
 * action's targets again before each run.
 */
using Tale.Tests.Inventory;
using static Tale.Tests.Inventory.InventoryWorld;

namespace Tale.Tests.ActionLibrary;

public sealed class ContainerActionTests : IDisposable
{
    private const int Coin = 1, Key = 2;
    private readonly InventoryWorld _world = new();

    public ContainerActionTests()
    {
        // Coins stack up to 10, while the key is defined without a stack size and is the single
        // item of the carrying test. The expected stacks below depend on both.
        _world.Item(Coin, "Coin", 10);
        _world.Item(Key, "Key");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// AssignValues comes before Run on every call, so an action run twice picks up whatever
    /// container or variable value is current the second time.
    /// </summary>
    private void Run(Action action)
    {
        _world.Step();
        action.AssignValues(null);
        action.Run();
    }

    /// <summary>
    /// The target is looked up in AssignValues from the player's activeContainer. It is null while
    /// nothing is open and becomes the chest once that is opened again; the shelf is never opened
    /// and must not be picked.
    /// </summary>
    [Fact]
    public void AnOpeningOfTheActiveContainerReopensTheOneOpenedLast()
    {
        Container chest = AddContainer("Chest");
        Container shelf = AddContainer("Shelf");
        Run(ActionContainerOpen.CreateNew(chest));
        VuvuVevaraz.playerInput!.activeContainer = null;
        var reopen = new ActionContainerOpen { useActive = true };

        reopen.AssignValues(null);
        Assert.Null(reopen.runtimeContainer);
        Run(ActionContainerOpen.CreateNew(chest));
        Run(reopen);

        Assert.Same(chest, VuvuVevaraz.playerInput.activeContainer);
        Assert.NotSame(shelf, reopen.runtimeContainer);
        // With no sockets, a calling list has no output to follow after this kind of opening.
        Assert.Equal(0, reopen.NumSockets);
    }

    /// <summary>
    /// With setElement the chest goes into the box's overrideContainer and the player's
    /// activeContainer stays null; the action then has one output. An unknown element name leaves
    /// only a warning, and the box keeps the chest from the first run.
    /// </summary>
    [Fact]
    public void AContainerCanBeShownInANamedItemBox()
    {
        Container chest = AddContainer("Chest");
        var box = new MenuInventoryBox { title = "Items" };
        VuvuVevaraz.playerMenus!.menus.Add(new Menu { title = "Chest menu", elements = [box] });
        var show = new ActionContainerOpen { container = chest, setElement = true, menuName = "Chest menu", containerElementName = "Items" };
        var missing = new ActionContainerOpen { container = chest, setElement = true, menuName = "Chest menu", containerElementName = "Nothing" };

        Run(show);
        Run(missing);

        Assert.Same(chest, box.overrideContainer);
        Assert.Null(VuvuVevaraz.playerInput!.activeContainer);
        Assert.Contains("Could not find an InventoryBox element 'Nothing' in Menu 'Chest menu'", _world.Warnings);
        Assert.Equal(1, show.NumSockets);
    }

    /// <summary>
    /// Two local variables share ID 3: "Items" in the added scene and "Nothing" in the main one.
    /// Only the added scene's value names a box that exists, so the test fails if the token is read
    /// from the wrong scene.
    /// </summary>
    [Fact]
    public void NamesWithTokensAreFilledInForEachRunFromTheListsOwnSceneAndStayAsWritten()
    {
        Container chest = AddContainer("Chest");
        var items = new MenuInventoryBox { title = "Items" };
        var spares = new MenuInventoryBox { title = "Spares" };
        VuvuVevaraz.playerMenus!.menus.Add(new Menu { title = "Chest menu", elements = [items, spares] });
        (Cutscene list, LocalVariables cellar) = AddedSceneList.Open(_world.World);
        GVar boxName = AddedSceneList.Local(cellar, 3, VariableType.String, "Items");
        AddedSceneList.Local(VuvuVevaraz.localVariables!, 3, VariableType.String, "Nothing");
        var show = new ActionContainerOpen { container = chest, setElement = true, menuName = "Chest menu", containerElementName = "[localvar:3]" };
        show.AssignParentList(list);

        Run(show);
        boxName.textVal = "Spares";
        // Clearing the first box lets the last checks show that the second run wrote to "Spares"
        // alone. The token must still be in containerElementName, or a later run would reuse an
        // old name.
        items.overrideContainer = null;
        Run(show);

        Assert.Null(items.overrideContainer);
        Assert.Same(chest, spares.overrideContainer);
        Assert.Equal("[localvar:3]", show.containerElementName);
    }

    /// <summary>
    /// Taking 3 from stacks of 2 and 2 uses up the first stack and 1 of the second, which leaves 1
    /// in the chest and a merged stack of 3 with the player.
    /// </summary>
    [Fact]
    public void ARemovalOfAnAmountToThePlayerMovesWholeStacksThenPartOfTheNext()
    {
        Container chest = AddContainer("Chest", Entry(Coin, 2), Entry(Coin, 2));

        Run(ActionContainerSet.CreateNew_Remove(chest, Coin, 3, transferToPlayer: true));

        Assert.Equal("Coin 1", Slots(chest.invCollection));
        Assert.Equal("Coin 3", Slots(PlayerItems));
    }

    /// <summary>
    /// The player cannot take a second key, so that one stays in the chest rather than being lost,
    /// and the coins still move.
    /// </summary>
    [Fact]
    public void EmptyingIntoThePlayerLeavesASingleItemHeAlreadyCarries()
    {
        Container chest = AddContainer("Chest", Entry(Key), Entry(Coin, 4));
        PlayerItems.Add(new InvInstance(Key, 1));

        Run(ActionContainerSet.CreateNew_RemoveAll(chest, transferToPlayer: true));

        Assert.Equal("Key 1", Slots(chest.invCollection));
        Assert.Equal("Key 1, Coin 4", Slots(PlayerItems));
    }

    /// <summary>
    /// The chest holds 5 coins and a key. Remove with amount 4 leaves 1 coin; removeAllInstances
    /// overrides the amount and takes all 5; RemoveAll ignores invID too and takes the key as well.
    /// </summary>
    [Theory]
    [InlineData(ActionContainerSet.ContainerAction.Remove, false, "Coin 1, Key 1", "Coin 4")]
    [InlineData(ActionContainerSet.ContainerAction.Remove, true, "Key 1", "Coin 5")]
    [InlineData(ActionContainerSet.ContainerAction.RemoveAll, false, "", "Coin 5, Key 1")]
    public void ItemsTakenOutGoToTheOtherContainer(ActionContainerSet.ContainerAction what, bool allOfIt, string left, string other)
    {
        Container chest = AddContainer("Chest", Entry(Coin, 5), Entry(Key));
        Container crate = AddContainer("Crate");
        var move = new ActionContainerSet
        {
            container = chest, containerAction = what, invID = Coin, setAmount = true, amount = 4, removeAllInstances = allOfIt,
            containerTransfer = ContainerTransfer.TransferToOtherContainer, transferContainer = crate,
        };

        Run(move);

        Assert.Equal((left, other), (Slots(chest.invCollection), Slots(crate.invCollection)));
    }

    /// <summary>
    /// Only the transferToPlayer flag is set and containerTransfer keeps its default, yet the key
    /// must still reach the player.
    /// </summary>
    [Fact]
    public void AnOlderTransferToThePlayerBecomesOne()
    {
        Container chest = AddContainer("Chest", Entry(Key));

        Run(new ActionContainerSet { container = chest, containerAction = ActionContainerSet.ContainerAction.RemoveAll, transferToPlayer = true });

        Assert.Equal("Key 1", Slots(PlayerItems));
    }

    /// <summary>
    /// The coins lie in two stacks of 3 with a key between them. More than 4 holds only for the sum
    /// of 6, not for either stack, and more than 6 fails at the boundary. Without doCount the value
    /// is not compared and having the item is enough.
    /// </summary>
    [Theory]
    [InlineData(false, IntCondition.MoreThan, 4, true)]
    [InlineData(true, IntCondition.MoreThan, 4, true)]
    [InlineData(true, IntCondition.MoreThan, 6, false)]
    [InlineData(true, IntCondition.EqualTo, 6, true)]
    public void ACheckAddsUpTheStacksOfTheItem(bool doCount, IntCondition condition, int value, bool met)
    {
        Container chest = AddContainer("Chest", Entry(Coin, 3), Entry(Key), Entry(Coin, 3));
        ActionContainerCheck check = ActionContainerCheck.CreateNew(chest, Coin);
        check.doCount = doCount;
        check.intCondition = condition;
        check.intValue = value;

        check.AssignValues(null);

        Assert.Equal(met, check.CheckCondition());
        // A check without a container gives false instead of throwing.
        Assert.False(ActionContainerCheck.CreateNew(null, Coin).CheckCondition());
    }

    /// <summary>
    /// Adding 14 to an empty chest gives one stack of 10; the other 4 do not start a second stack.
    /// </summary>
    [Fact]
    public void AnAddAboveTheLimitMakesOneFullStack()
    {
        Container chest = AddContainer("Chest");

        Run(ActionContainerSet.CreateNew_Add(chest, Coin, 14));

        Assert.Equal("Coin 10", Slots(chest.invCollection));
    }
}
