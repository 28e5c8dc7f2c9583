/*
 * Checks a single stack of an item: how its count is limited, split and cleared, which uses and
 * combinations it offers, and how its name is framed by verbs for the hotspot label. Most tests
 * author one item, build a stack from it and read the stack back. Per-stack state, such as
 * switched-off uses, starts from the item's authored values, so the item has to be complete before
 * the stack is created. Label tests change the item afterwards on purpose, because the text
 * follows it.
 */
namespace Tale.Tests.Inventory;

public sealed class InvInstanceTests : IDisposable
{
    private readonly InventoryWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0, 5, 1)]
    [InlineData(0, 0, 1)]
    [InlineData(10, 15, 10)]
    [InlineData(10, 7, 7)]
    [InlineData(10, -3, 0)]
    public void ANewStackHoldsOneOfASingleItemAndAtMostTheLimitOfAMultipleOne(int maxCount, int asked, int held)
    {
        // A maximum of 0 makes the helper author an item that cannot be carried in multiples, so
        // the stack holds 1 whatever is asked, even 0. With a limit of 10 the amount is kept
        // between 0 and 10: 15 becomes 10 and -3 becomes 0.
        InvItem item = _world.Item(1, "Coin", maxCount);

        Assert.Equal(held, new InvInstance(item, asked).count);
        Assert.Equal(held, new InvInstance(1, asked).count);
        // The item, its id and its label all lead to the same count.
        Assert.Equal(held, new InvInstance("Coin", asked).count);
    }

    [Fact]
    public void ATransferSplitsThePartOffAndBothHalvesShareTheirProperties()
    {
        InvItem item = _world.Item(1, "Coin", 10);
        item.vars.Add(new InvVar(0, VariableType.Integer) { val = 5 });
        InvInstance stack = InventoryWorld.PlayerItems.Add(new InvInstance(item, 6))!;
        // Listening starts after the stack is added, and the labels give the recorded events
        // readable arguments.
        Func<IEnumerable<string>> events = _world.Listen("OnInventoryRemove");
        _world.Recorder.Label(item, "coin");
        _world.Recorder.Label(stack, "stack");
        _world.Recorder.Label(InventoryWorld.PlayerItems, "player");
        stack.TransferCount = 2;

        // Takes the 2 marked for transfer out of the 6, leaves 4, and sets the mark back to 0.
        // Both forms of the remove event report the amount that left, not what remains.
        InvInstance part = stack.CreateTransferInstance();

        Assert.Equal((4, 2, 0), (stack.count, part.count, stack.transferCount));
        Assert.Equal(["OnInventoryRemove(coin,2)", "OnInventoryRemove_Alt(player,stack,2)"], events());
        // Writing through one half and reading through the other shows that the split does not
        // copy the properties. The set of disabled combinations is likewise one shared object, so
        // a change to either half reaches both.
        part.GetProperty(0)!.val = 9;
        Assert.Equal(9, stack.GetProperty(0)!.val);
        Assert.Same(stack.disabledCombineIDs, part.disabledCombineIDs);
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(3, 1)]
    [InlineData(0, 4)]
    [InlineData(-2, 4)]
    public void ClearingRemovesAtMostTheWholeStackAndNothingForNoAmount(int amount, int left)
    {
        InvInstance stack = new(_world.Item(1, "Coin", 10), 4);

        // Asking for 9 removes only the 4 there are, and 0 or -2 removes nothing. A stack emptied
        // this way no longer counts as valid.
        stack.Clear(amount);

        Assert.Equal(left, stack.count);
        Assert.Equal(left > 0, InvInstance.IsValid(stack));
    }

    [Theory]
    [InlineData(1, ItemStackingMode.Stack, ItemStackingMode.All)]
    [InlineData(2, ItemStackingMode.Stack, ItemStackingMode.Stack)]
    [InlineData(2, ItemStackingMode.Single, ItemStackingMode.Single)]
    public void AStackOfOneIsAlwaysTakenWhole(int count, ItemStackingMode authored, ItemStackingMode effective)
    {
        var stack = new InvInstance(_world.Item(1, "Coin", 10, authored), count);

        // With one item left there is nothing to split, so the authored Stack mode gives way to
        // All. From two items on, the authored mode holds.
        Assert.Equal(effective, stack.ItemStackingMode);
    }

    [Fact]
    public void AnUpgradedItemGetsTheDefaultLimitAndCombinationsFromTheOlderPairedLists()
    {
        var list = new ActionListAsset { Name = "with four" };
        // Built by hand because the Item helper would replace a maximum of 0 with 999. The two
        // older lists pair up by position: id 4 gets the list, and id 7 has no partner and ends up
        // without one.
        var item = new InvItem { id = 3, canCarryMultiple = true, maxCount = 0, combineID = [4, 7], combineActionList = [list] };
        _world.Manager.items.Add(item);

        var stack = new InvInstance(3, 2000);

        Assert.Equal(999, stack.count);
        Assert.Equal([(0, 4, "with four"), (1, 7, "-")],
            item.combineInteractions.Select(c => (c.ID, c.combineID, c.actionList?.Name ?? "-")));
        // The older lists are emptied once converted, so the same pairs are not left to be added
        // again.
        Assert.Empty(item.combineID);
        Assert.Empty(item.combineActionList);
    }

    [Theory]
    [InlineData(VariableType.Integer, 3, 0f, 4, "12")]
    [InlineData(VariableType.Float, 0, 0.5f, 4, "2")]
    [InlineData(VariableType.Boolean, 1, 0f, 4, "True")]
    public void ADisplayedValueIsMultipliedByTheStackForNumbers(VariableType type, int val, float floatVal, int itemCount, string shown)
    {
        // Numbers are multiplied by the stack, 3 × 4 = 12 and 0.5 × 4 = 2, while a Boolean keeps
        // its plain text.
        var property = new InvVar(0, type) { val = val, floatVal = floatVal };

        Assert.Equal(shown, property.GetDisplayValue(0, itemCount));
    }

    [Theory]
    [InlineData(2, 3, 2)]
    [InlineData(4, 3, 3)]
    [InlineData(3, 3, 2)]
    public void SwitchingOffAnEarlierUseMovesTheCycledIndexBack(int disabledPosition, int lastIndex, int expected)
    {
        InvItem item = _world.Item(1, "Lamp");
        for (int i = 0; i < 5; i++)
            item.interactions.Add(new InvInteraction(new CursorIcon { id = 10 + i }, item.interactions));
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        // The index counts within the enabled uses, so it must shift when one before it goes. From
        // index 3, switching off position 2 or position 3 itself gives 2, while switching off
        // position 4 leaves 3.
        var stack = new InvInstance(item, 1) { lastInteractionIndex = lastIndex };

        stack.SetInteractionState(item.interactions[disabledPosition].ID, false, false);

        Assert.Equal(expected, stack.lastInteractionIndex);
        Assert.Equal(4, stack.Interactions.Length);
        // The last argument selects how the use is named: false above takes its own ID, true here
        // takes the id of its cursor icon. Switching it back on restores all five.
        stack.SetInteractionState(10 + disabledPosition, true, true);
        Assert.Equal(5, stack.Interactions.Length);
    }

    [Fact]
    public void UsesSwitchedOffAtTheStartAreLeftOutOfEveryNewStack()
    {
        InvItem item = _world.Item(1, "Lamp");
        item.interactions.Add(new InvInteraction(new CursorIcon { id = 1 }, item.interactions) { disabledOnStart = true });
        item.interactions.Add(new InvInteraction(new CursorIcon { id = 2 }, item.interactions));
        item.combineInteractions.Add(new InvCombineInteraction(5, null, item.combineInteractions) { disabledOnStart = true });
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;

        // Created only after the item has its uses. Of the two, just the one with icon 2 is
        // enabled, and the single combination is switched off, so that list is empty.
        var stack = new InvInstance(item, 1);

        Assert.Equal([2], stack.Interactions.Select(i => i.icon.id));
        Assert.Empty(stack.CombineInteractions);
    }

    [Theory]
    [InlineData(false, "Use key on")]
    [InlineData(true, "on key Use")]
    public void AFramedNameReadsInTheLanguagesDirection(bool rightToLeft, string label)
    {
        VuvuVevaraz.runtimeLanguages!.Languages = [new Language(), new Language { isRightToLeft = true }];
        InvItem item = _world.Item(1, "Key");
        item.canBeLowerCase = true;

        // Language 1 reads right to left, which swaps the two verbs around the name. The name is
        // lower-cased in both directions.
        Assert.Equal(label, new InvInstance(item, 1).GetHotspotPrefixLabel(rightToLeft ? 1 : 0));
    }

    [Theory]
    [InlineData("", "on", "on")]
    [InlineData("Use", "", "Use key")]
    [InlineData(" ", "on", "Key on")]
    [InlineData("", "", " key ")]
    public void AFramedNameLeavesOutTheVerbsThatAreEmpty(string first, string second, string label)
    {
        InvItem item = _world.Item(1, "Key");
        item.canBeLowerCase = true;
        item.overrideUseSyntax = true;
        item.hotspotPrefix1 = new HotspotPrefix(first);
        item.hotspotPrefix2 = new HotspotPrefix(second);

        // An empty first verb with a second one gives that second verb alone, without the name. A
        // first verb of one space instead lets the name lead, and it keeps its capital. With both
        // empty, the lower-cased name stands between two spaces.
        Assert.Equal(label, new InvInstance(item, 1).GetHotspotPrefixLabel(0));
    }

    [Fact]
    public void AFramedNameAskedAgainIsTheSameTextUntilAVerbTheNameOrTheLanguageChanges()
    {
        VuvuVevaraz.runtimeLanguages!.Languages = [new Language(), new Language { isRightToLeft = true }];
        InvItem item = _world.Item(1, "Key");
        item.overrideUseSyntax = true;
        item.hotspotPrefix1 = new HotspotPrefix("Use");
        item.hotspotPrefix2 = new HotspotPrefix("on");
        var stack = new InvInstance(item, 1);

        string first = stack.GetHotspotPrefixLabel(0);
        // Compares references, not just text: an unchanged label must be the same string object.
        // Each step after this changes one thing the label depends on, so a kept text that missed
        // it would show up as stale.
        Assert.Same(first, stack.GetHotspotPrefixLabel(0));
        item.hotspotPrefix1 = new HotspotPrefix("Try");
        Assert.Equal("Try Key on", stack.GetHotspotPrefixLabel(0));
        item.label = "Brass key";
        Assert.Equal("Try Brass key on", stack.GetHotspotPrefixLabel(0));
        Assert.Equal("on Brass key Try", stack.GetHotspotPrefixLabel(1));
        // Changes only the casing rule, with the verbs, label and language left as they were.
        item.canBeLowerCase = true;
        Assert.Equal("on brass key Try", stack.GetHotspotPrefixLabel(1));
    }

    [Fact]
    public void ACopyOfNothingIsInvalid()
    {
        // The cast picks the copying constructor, as a bare null would not say which overload is
        // meant. The copy gets -1 for both id and count, and an empty array of uses rather than
        // null.
        var copy = new InvInstance((InvInstance?)null);

        Assert.False(InvInstance.IsValid(copy));
        Assert.Equal((-1, -1), (copy.itemID, copy.count));
        Assert.Empty(copy.Interactions);
    }
}
