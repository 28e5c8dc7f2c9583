/*
 * Tests the actions that add, remove, replace, select and check inventory items, switch their
 * interactions, copy their properties into variables and clear the crafting grid. The constructor
 * defines three items, and a test fills `PlayerItems`, runs an action through `Run` or `Check`,
 * then compares the stacks as text such as "Coin 10, Coin 5". Both helpers assign values and
 * upgrade the action before using it, in that order. The selection, the carried stacks and the
 * global variables belong to the running world, so a test that needs a selection makes it before
 * the action runs.
 */
using Tale.Tests.Inventory;
using static Tale.Tests.Inventory.InventoryWorld;

namespace Tale.Tests.ActionLibrary;

public sealed class InventoryActionTests : IDisposable
{
    /// <summary>
    /// Item identifiers, used both to define the items and to refer to them in actions.
    /// </summary>
    private const int Coin = 1, Key = 2, Map = 3;
    private readonly InventoryWorld _world = new();
    private readonly InvItem _coin, _key;

    public InventoryActionTests()
    {
        // Coin holds at most 10 to a stack, which the splitting tests count on.
        _coin = _world.Item(Coin, "Coin", 10);
        _key = _world.Item(Key, "Key");
        // Key is the only item put in category 4, so the category tests can tell it from Coin.
        _key.binID = 4;
        _world.Item(Map, "Map");
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Inside this namespace the bare name Inventory would bind to the namespace
    /// Tale.Tests.Inventory, so the class name is needed.
    /// </summary>
    private static RuntimeInventory Runtime => InventoryWorld.Inventory;

    /// <summary>
    /// `Upgrade` converts older field layouts, as the player check test shows, so it has to come
    /// before the action reads its fields.
    /// </summary>
    private static void Run(Action action)
    {
        action.AssignValues(null);
        action.Upgrade();
        action.Run();
    }

    private static bool Check(ActionCheck action)
    {
        action.AssignValues(null);
        action.Upgrade();
        return action.CheckCondition();
    }

    [Fact]
    public void AnAmountAboveTheLimitArrivesInFullStacksThenTheRest()
    {
        // With a limit of 10, 25 splits into 10, 10 and 5.
        ActionInventorySet add = ActionInventorySet.CreateNew_Add(Coin, amountToAdd: 25);

        Run(add);

        Assert.Equal("Coin 10, Coin 10, Coin 5", Slots(PlayerItems));
    }

    [Fact]
    public void EveryItemOfTheAmountArrivesWhenAStackWithSomeRoomIsToppedUp()
    {
        PlayerItems.Add(new InvInstance(Coin, 8));

        // The stack of 8 takes 2 and is full; the other 2 form a new stack, placed in front.
        Run(ActionInventorySet.CreateNew_Add(Coin, addToFront: true, amountToAdd: 4));
        Assert.Equal("Coin 2, Coin 10", Slots(PlayerItems));

        // There are now 12 coins. Of the 25 added, 8 fill the front stack and the remaining 17
        // become 10 and 7, so all 37 arrive.
        Run(ActionInventorySet.CreateNew_Add(Coin, amountToAdd: 25));
        Assert.Equal("Coin 10, Coin 10, Coin 10, Coin 7", Slots(PlayerItems));
    }

    [Fact]
    public void AnUnknownItemIsNotAdded()
    {
        // No item is defined with identifier 99.
        Run(ActionInventorySet.CreateNew_Add(99));

        Assert.Empty(PlayerItems.invInstances);
    }

    /// <summary>
    /// Removing 3 of 7 leaves 4, and removing all leaves nothing. Both rows must end with no
    /// selection, even though the second still has coins in the slot.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "")]
    [InlineData(false, 3, "Coin 4")]
    public void ARemovalDeselectsTheItemFirst(bool removeAll, int amount, string left)
    {
        PlayerItems.Add(new InvInstance(Coin, 7))!.Select();

        Run(ActionInventorySet.CreateNew_Remove(Coin, removeAll, amount));

        Assert.Null(Runtime.selectedInstance);
        Assert.Equal(left, Slots(PlayerItems));
    }

    [Fact]
    public void ARemovalOfTheLastSelectedStackTakesThatStack()
    {
        PlayerItems.Add(new InvInstance(Key, 1));
        PlayerItems.Add(new InvInstance(Map, 1))!.Select();
        // The action names Coin, which isn't carried. With removeLast set it goes by the last
        // selected stack, so Map is taken and Key stays.
        ActionInventorySet remove = ActionInventorySet.CreateNew_Remove(Coin);
        remove.removeLast = true;

        Run(remove);

        Assert.Equal("Key 1", Slots(PlayerItems));
    }

    [Fact]
    public void AReplacementOfTheSelectedItemDeselectsItAndTakesItsSlot()
    {
        PlayerItems.Add(new InvInstance(Key, 1))!.Select();

        // The first argument is the item that arrives and the second the one it replaces.
        Run(ActionInventorySet.CreateNew_Replace(Map, Key));

        Assert.Null(Runtime.selectedInstance);
        Assert.Equal("Map 1", Slots(PlayerItems));
    }

    /// <summary>
    /// Without doCount the condition and value are ignored: one coin passes "more than 1" because
    /// it is carried at all. With doCount the same row compares 1 with 1 and fails.
    /// </summary>
    [Theory]
    [InlineData(1, false, IntCondition.MoreThan, 1, true)]
    [InlineData(1, true, IntCondition.MoreThan, 1, false)]
    [InlineData(0, false, IntCondition.EqualTo, 1, false)]
    [InlineData(5, true, IntCondition.EqualTo, 5, true)]
    [InlineData(5, true, IntCondition.LessThan, 6, true)]
    [InlineData(5, true, IntCondition.NotEqualTo, 5, false)]
    public void ACheckOfAnItemIsWhetherItIsCarriedOrHowMany(int carried, bool doCount, IntCondition condition, int value, bool met)
    {
        if (carried > 0)
            PlayerItems.Add(new InvInstance(Coin, carried));
        ActionInventoryCheck check = ActionInventoryCheck.CreateNew_CarryingSpecificItem(Coin);
        check.doCount = doCount;
        check.intCondition = condition;
        check.intValue = value;

        Assert.Equal(met, Check(check));
    }

    /// <summary>
    /// Five coins and one key are six items but two stacks, and the expected number is 2. Limited
    /// to category 4, only the key's stack is counted.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void ACheckOfTheNumberCarriedCountsStacks(bool inCategory, int stacks)
    {
        PlayerItems.Add(new InvInstance(Coin, 5));
        PlayerItems.Add(new InvInstance(Key, 1));
        ActionInventoryCheck check = ActionInventoryCheck.CreateNew_NumberOfItemsCarrying(stacks);
        check.checkNumberInCategory = inCategory;
        check.categoryIDToCheck = 4;

        Assert.True(Check(check));
    }

    [Fact]
    public void AnOlderCheckOfAPlayerBecomesACheckOfThatPlayer()
    {
        var check = new ActionInventoryCheck { setPlayer = true, playerID = 3 };

        // Called directly, not through `Check`, because the converted fields are what is tested.
        // The old flag is cleared as it is turned into the Specific choice, so a second upgrade
        // finds nothing left to convert.
        check.Upgrade();

        Assert.Equal((ActionInventoryCheck.PlayerToCheck.Specific, false), (check.playerToCheck, check.setPlayer));
    }

    [Theory]
    [InlineData(ActionInventoryCheckSelected.SelectedCheckMethod.SpecificItem, false, false)]
    [InlineData(ActionInventoryCheckSelected.SelectedCheckMethod.SpecificItem, true, true)]
    [InlineData(ActionInventoryCheckSelected.SelectedCheckMethod.InSpecificCategory, true, true)]
    [InlineData(ActionInventoryCheckSelected.SelectedCheckMethod.NoneSelected, false, true)]
    public void ACheckOfTheSelectionLooksAtTheSelectedOrTheLastSelectedStack(ActionInventoryCheckSelected.SelectedCheckMethod method, bool includeLast, bool met)
    {
        PlayerItems.Add(new InvInstance(Key, 1))!.Select();
        // Key is selected and then dropped, so nothing is selected now but Key is still the last
        // selection. That is why the item and category checks need includeLast, while NoneSelected
        // is true without it.
        Runtime.SetNull();
        var check = new ActionInventoryCheckSelected { selectedCheckMethod = method, invID = Key, binID = 4, includeLast = includeLast };

        Assert.Equal(met, Check(check));
    }

    [Fact]
    public void ASelectionThatAddsWhatIsNotCarriedHoldsItAsAsked()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;

        Run(ActionInventorySelect.CreateNew_Select(Key, addIfNotCarrying: true, SelectItemMode.Give));

        Assert.Equal("Key 1", Slots(PlayerItems));
        // The selection is the very stack in the slot, not a copy of it.
        Assert.Same(PlayerItems.invInstances[0], Runtime.selectedInstance);
        Assert.Equal(SelectItemMode.Give, Runtime.selectedInstance!.selectItemMode);
    }

    /// <summary>
    /// The stacks hold 2 and 5. An amount of 4 fits only the second, and 6 fits neither, although 7
    /// are carried in total. AddIfNotCarrying then raises the first stack from 2 to 6, while
    /// IgnoreCurrentInventory puts 6 in hand and leaves the slots alone.
    /// </summary>
    [Theory]
    [InlineData(ActionInventorySelect.CarryCondition.OnlyIfCarrying, 4, "Coin 2, Coin 5", 4)]
    [InlineData(ActionInventorySelect.CarryCondition.OnlyIfCarrying, 6, "Coin 2, Coin 5", 0)]
    [InlineData(ActionInventorySelect.CarryCondition.AddIfNotCarrying, 6, "Coin 6, Coin 5", 6)]
    [InlineData(ActionInventorySelect.CarryCondition.IgnoreCurrentInventory, 6, "Coin 2, Coin 5", 6)]
    public void ASelectionOfAnAmountTakesItFromAStackThatHoldsIt(ActionInventorySelect.CarryCondition condition, int amount, string slots, int inHand)
    {
        PlayerItems.Add(new InvInstance(Coin, 2));
        PlayerItems.AddToEnd(new InvInstance(Coin, 5));
        var select = new ActionInventorySelect { invID = Coin, setAmount = true, amount = amount, carryCondition = condition };

        Run(select);

        Assert.Equal(slots, Slots(PlayerItems));
        // An amount in hand is only marked for transfer, so the slots still show full stacks. No
        // selection counts as 0.
        Assert.Equal(inHand, Runtime.selectedInstance?.TransferCount ?? 0);
    }

    // A single selection: only a carried item, any item, or (after a selection) nothing at all.
    [Theory]
    [InlineData(ActionInventorySelect.CarryCondition.OnlyIfCarrying, true, false, "Coin")]
    [InlineData(ActionInventorySelect.CarryCondition.OnlyIfCarrying, false, false, "")]
    [InlineData(ActionInventorySelect.CarryCondition.IgnoreCurrentInventory, false, false, "Coin")]
    [InlineData(ActionInventorySelect.CarryCondition.OnlyIfCarrying, true, true, "")]
    public void ASelectionOfOneTakesACarriedItemOrAnyItemAndDeselectingClearsIt(ActionInventorySelect.CarryCondition condition, bool carried,
        bool deselect, string selected)
    {
        if (carried)
            PlayerItems.Add(new InvInstance(Coin, 2));

        Run(new ActionInventorySelect { invID = Coin, carryCondition = condition });
        if (deselect)
            Run(ActionInventorySelect.CreateNew_DeselectActive());

        // The label is read only after `IsValid`, so a null or emptied selection becomes an empty
        // string. The slots are compared too, since neither selecting nor deselecting may change
        // what is carried.
        Assert.Equal(selected, InvInstance.IsValid(Runtime.selectedInstance) ? Runtime.selectedInstance!.InvItem!.label : "");
        Assert.Equal(carried ? "Coin 2" : "", Slots(PlayerItems));
    }

    // The item is the selected one or the authored one; without live values its authored property value is read.
    [Theory]
    [InlineData(SetVarAsPropertyMethod.SpecificItem, false, "3")]
    [InlineData(SetVarAsPropertyMethod.SpecificItem, true, "8")]
    [InlineData(SetVarAsPropertyMethod.SelectedItem, false, "5")]
    public void APropertyIsReadFromTheSelectedOrTheNamedItemAndItsLiveOrAuthoredValue(SetVarAsPropertyMethod method,
        bool live, string value)
    {
        _coin.vars.Add(new InvVar(0, VariableType.Integer) { val = 3, label = "Worth" });
        _key.vars.Add(new InvVar(0, VariableType.Integer) { val = 5, label = "Worth" });
        PlayerItems.Add(new InvInstance(Coin, 1));
        // The live value is changed on the carried stack only. The authored value on the item
        // stays 3, so 3 and 8 show which of the two was read.
        PlayerItems.invInstances[0]!.GetProperty(0)!.val = 8;
        PlayerItems.AddToEnd(new InvInstance(Key, 1));
        // Key is selected in all three rows, so the SpecificItem rows prove that the selection is
        // ignored. In the SelectedItem row the action still names Coin, yet 5 comes from Key.
        Runtime.SelectItemByID(Key);
        var variable = new GVar { id = 7, type = VariableType.Integer, label = "Total" };
        VuvuVevaraz.runtimeVariables!.globalVars.Add(variable);
        ActionInvProperty copy = ActionInvProperty.CreateNew_ToGlobalVariable(7, 0, Coin);
        (copy.setVarAsPropertyMethod, copy.useLiveValues) = (method, live);

        Run(copy);

        Assert.Equal(value, variable.GetValue());
    }

    [Fact]
    public void AStandardInteractionChangesOnlyWithSeveralInteractionsAndOnlyInHeldStacks()
    {
        InvItem lamp = _world.Item(5, "Lamp");
        lamp.interactions.Add(new InvInteraction(new CursorIcon { id = 1 }, lamp.interactions));
        lamp.combineInteractions.Add(new InvCombineInteraction(Key, null, lamp.combineInteractions));
        ActionInventoryInteraction disableUse = ActionInventoryInteraction.CreateNew_StandardInteraction(5, 0, ChangeType.Disable);

        // Lamp isn't carried on this run but is on the next. Both give the same warning, so the
        // 'Multiple' setting is tested before the held stacks.
        Run(disableUse);
        PlayerItems.Add(new InvInstance(lamp, 1));
        Run(disableUse);
        Run(ActionInventoryInteraction.CreateNew_CombineInteraction(5, 0, ChangeType.Disable));

        // Comparing the whole list shows that the combine interaction, run third, warned about
        // nothing: it doesn't depend on the 'Multiple' setting.
        Assert.Equal([
            "Cannot change the state of Standard Inventory interactions unless 'Inventory interactions' is set to 'Multiple'.",
            "Cannot change the state of Standard Inventory interactions unless 'Inventory interactions' is set to 'Multiple'.",
        ], _world.Warnings);
        Assert.Empty(PlayerItems.invInstances[0]!.CombineInteractions);

        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        // The setting now allows the change, but no Map was ever added, so the action gets as far
        // as looking for held stacks and warns there.
        Run(ActionInventoryInteraction.CreateNew_StandardInteraction(Map, 0, ChangeType.Disable));
        Assert.Contains("Cannot change the Interaction state of the Inventory Item 3 because no instances of the item are currently held by the Player!", _world.Warnings);
    }

    /// <summary>
    /// Coin is worth 3 and 4 are carried, so an Integer gets 3 x 4 = 12 when multiplying. A String
    /// takes the plain "3" even with multiplying on. A Float doesn't match the Integer property, so
    /// it keeps 0.
    /// </summary>
    [Theory]
    [InlineData(VariableType.String, true, "3")]
    [InlineData(VariableType.Integer, true, "12")]
    [InlineData(VariableType.Integer, false, "3")]
    [InlineData(VariableType.Float, true, "0")]
    public void APropertyIsCopiedIntoAVariableMultipliedByTheCountOnlyForNumbers(VariableType variableType, bool multiply, string value)
    {
        _coin.vars.Add(new InvVar(0, VariableType.Integer) { val = 3, label = "Worth" });
        PlayerItems.Add(new InvInstance(Coin, 4));
        var variable = new GVar { id = 7, type = variableType, label = "Total" };
        VuvuVevaraz.runtimeVariables!.globalVars.Add(variable);
        ActionInvProperty copy = ActionInvProperty.CreateNew_ToGlobalVariable(7, 0, Coin);
        copy.useLiveValues = true;
        copy.multiplyByItemCount = multiply;

        Run(copy);

        Assert.Equal(value, variable.GetValue());
        // The mismatch warning must appear for Float and be absent for the other types.
        Assert.Equal(variableType == VariableType.Float, _world.Warnings.Contains("Cannot assign Global Variable Total's value from 'Worth' property because their types do not match."));
    }

    [Fact]
    public void ALocalVariableIsTakenFromTheListsOwnScene()
    {
        _coin.vars.Add(new InvVar(0, VariableType.Integer) { val = 3, label = "Worth" });
        (Cutscene list, LocalVariables cellar) = AddedSceneList.Open(_world.World);
        GVar inCellar = AddedSceneList.Local(cellar, 2, VariableType.Integer);
        // Both scenes have a local variable with identifier 2, so only the scene can tell them
        // apart.
        GVar inMain = AddedSceneList.Local(VuvuVevaraz.localVariables!, 2, VariableType.Integer);
        var copy = new ActionInvProperty { varLocation = VariableLocation.Local, variableID = 2, invID = Coin, propertyID = 0 };

        // The parent list ties the action to the cellar scene and has to be assigned before `Run`
        // resolves the variable. The cellar's variable then gets 3 and the main scene's stays 0.
        copy.AssignParentList(list);
        Run(copy);

        Assert.Equal((3, 0), (inCellar.val, inMain.val));
    }

    /// <summary>
    /// Item 99 isn't carried, so the search ends at the item. Coin is carried but has no property
    /// 5. Identifier -1 gets the property warning and not the item one.
    /// </summary>
    [Theory]
    [InlineData(99, 0, "Cannot find Inventory item with ID 99 in the Player's inventory")]
    [InlineData(Coin, 5, "Cannot find property with ID 5 on Inventory item ID 1")]
    [InlineData(-1, 0, "Cannot find property with ID 0 on Inventory item ID -1")]
    public void APropertyThatCannotBeFoundIsNamedInAWarning(int itemID, int propertyID, string warning)
    {
        PlayerItems.Add(new InvInstance(Coin, 1));
        ActionInvProperty copy = ActionInvProperty.CreateNew_ToGlobalVariable(0, propertyID, itemID);
        copy.useLiveValues = true;

        Run(copy);

        Assert.Contains(warning, _world.Warnings);
    }

    [Fact]
    public void ClearingTheCraftingGridGivesItsItemsBack()
    {
        // Map sits only in the crafting grid at first, so finding it in the player's slots shows
        // that it was moved back and not discarded.
        Runtime.craftingInvCollection.Add(new InvInstance(Map, 1));

        Run(ActionInventoryCrafting.CreateNew(ActionInventoryCrafting.CraftingMethod.ClearRecipe));

        Assert.Equal("Map 1", Slots(PlayerItems));
    }
}
