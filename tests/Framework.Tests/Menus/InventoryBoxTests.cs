/*
 * Exercises the inventory box, a menu element that lists items, container contents, documents or
 * objectives, and the effects of clicking its slots. Most tests register items, then call Open,
 * which adds a menu with the box, starts the world, hands the player the items and returns the
 * live box. Boxes tied to a hotspot or an item go through an interaction menu instead, partly by
 * way of ChestMenu. Clicks are made either through the pointer or directly on the box, and results
 * are read from the selected item, the container, the static Trace or the combinations recorded
 * from an event.
 */
using Stage;

namespace Tale.Tests.Menus;

public sealed class InventoryBoxTests : IDisposable
{
    private readonly MenuWorld _world = new();
    /// <summary>
    /// Filled by OnCombine, which the constructor subscribes, so it holds the combinations of the
    /// running test case.
    /// </summary>
    private readonly List<string> _combined = new();

    /// <summary>
    /// xUnit calls the constructor before each test case and Dispose after it, which keeps the
    /// subscription in step with the case.
    /// </summary>
    public InventoryBoxTests() => EventManager.OnInventoryCombine += OnCombine;

    /// <summary>
    /// The event is static and outlives this instance. Without the removal, later cases would still
    /// call the handlers of finished ones.
    /// </summary>
    public void Dispose()
    {
        EventManager.OnInventoryCombine -= OnCombine;
        _world.Dispose();
    }

    /// <summary>
    /// The first argument is the item that was selected and the second the one clicked, so the text
    /// also records the direction.
    /// </summary>
    private void OnCombine(InvItem a, InvItem b) => _combined.Add(a.label + " on " + b.label);

    // Slot i of the box lies at x 320 + 60 i, y 220..280 on screen.
    private static readonly Rect s_slot = new(20, 20, 60, 60);

    /// <summary>
    /// The centre of a slot: menu x 300, box x 20 and half a slot, 30, make 350, and each further
    /// slot adds 60. Slot 1 is at 410.
    /// </summary>
    private static float SlotX(int slot) => 350 + 60 * slot;

    /// <summary>
    /// Registers an item definition with the inventory manager; it does not hand it to the player.
    /// A maxCount of 0 makes an item that can be carried once, with 999 in the field, and a
    /// positive one makes it stackable up to that count.
    /// </summary>
    private InvItem Item(int id, string label, int maxCount = 0, int binID = -1, ItemStackingMode stacking = ItemStackingMode.All)
    {
        var item = new InvItem { id = id, label = label, canCarryMultiple = maxCount > 0, maxCount = maxCount > 0 ? maxCount : 999, binID = binID, itemStackingMode = stacking };
        _world.World.References.inventoryManager!.items.Add(item);
        return item;
    }

    /// <summary>
    /// Read anew at each use, since it belongs to the running world; it is of use once Start has
    /// been called.
    /// </summary>
    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    /// <summary>
    /// Items have to be registered before this call, because the carried ones are added by id. The
    /// order inside matters too: the menu is added before the start, and items are carried before
    /// the menu turns on, so the box is filled when it first shows. Tests go on with the returned
    /// box, taken from the live menu.
    /// </summary>
    private MenuInventoryBox Open(MenuShow show, MenuInventoryBox box, params (int ID, int Count)[] carried)
    {
        box.title = "Items";
        box.orientation = ElementOrientation.Horizontal;
        _world.Add(show, "Bar", new Rect(300, 200, 400, 100), (box, s_slot));
        _world.Start();
        // Needs the started world, whose runtime inventory receives the items; the order of the
        // pairs becomes the order of the slots.
        foreach ((int id, int count) in carried)
            Inventory.Add(id, count, false);
        Menu menu = MenuWorld.Live("Bar");
        menu.TurnOn(false);
        _world.Step();
        return (MenuInventoryBox)menu.elements[0];
    }

    /// <summary>
    /// The common pair: a key that can be carried once and a coin that stacks up to 10, whose label
    /// gains its count, as in "Coin (3)".
    /// </summary>
    private void KeyAndCoins()
    {
        Item(1, "Key");
        Item(2, "Coin", maxCount: 10);
    }

    /// <summary>
    /// Two items in a box of four slots: the key shows its bare name, the coin its count, and the
    /// spare slots are not counted.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ABoxListsTheCarriedItemsWithTheirCounts(MenuShow show)
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(show, new MenuInventoryBox { maxSlots = 4, displayType = ConversationDisplayType.TextOnly }, (1, 1), (2, 3));

        Assert.Equal(["Key", "Coin (3)"], box.labels.Take(2));
        Assert.Equal(2, box.GetNumSlots());
        if (show == MenuShow.Canvas)
        {
            Assert.Equal("Coin (3)", box.uiSlots[1].uiText!.Value);
            // The third canvas slot has no item, so its button must be inactive.
            Assert.False(box.uiSlots[2].uiButton!.SceneObject.ActiveSelf);
        }
    }

    /// <summary>
    /// All rows use the stackable coin. OnlyIfMultiple hides a count of 1, whereas OnlyIfStackable
    /// shows it because the coin could be more; the next test covers an item that cannot.
    /// </summary>
    [Theory]
    [InlineData(InventoryItemCountDisplay.OnlyIfMultiple, 1, "")]
    [InlineData(InventoryItemCountDisplay.OnlyIfMultiple, 2, "2")]
    [InlineData(InventoryItemCountDisplay.Always, 1, "1")]
    [InlineData(InventoryItemCountDisplay.Never, 5, "")]
    [InlineData(InventoryItemCountDisplay.OnlyIfStackable, 1, "1")]
    public void ASlotShowsTheCountAsItsCountDisplayAsks(InventoryItemCountDisplay display, int count, string expected)
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryItemCountDisplay = display }, (2, count));

        Assert.Equal(expected, box.GetCount(0));
    }

    [Fact]
    public void OnlyIfStackableShowsNoCountForAnItemCarriedOnce()
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryItemCountDisplay = InventoryItemCountDisplay.OnlyIfStackable }, (1, 1));

        Assert.Equal("", box.GetCount(0));
    }

    /// <summary>
    /// Five items in four slots. Without a limit the list is padded to two whole pages, 8 entries,
    /// and the last offset is 4. With limitMaxScroll it keeps 5 entries and stops at offset 1,
    /// where the last item fills the last slot.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn, false, 8, 4)]
    [InlineData(MenuShow.Canvas, false, 8, 4)]
    [InlineData(MenuShow.Drawn, true, 5, 1)]
    [InlineData(MenuShow.Canvas, true, 5, 1)]
    public void ABoxOfFourScrollsOverFiveItemsByWholePagesOrToTheLastItem(MenuShow show, bool limitMaxScroll, int listed, int lastOffset)
    {
        for (int id = 1; id <= 5; id++)
            Item(id, "Item " + id);
        MenuInventoryBox box = Open(show, new MenuInventoryBox { maxSlots = 4, limitMaxScroll = limitMaxScroll, uiHideStyle = UIHideStyle.ClearContent },
            (1, 1), (2, 1), (3, 1), (4, 1), (5, 1));
        Assert.Equal(listed, box.invInstances.Count);
        // A fresh box stands at offset 0, so there is nothing before it to go back to.
        Assert.False(box.CanBeShifted(Tale_ShiftInventory.ShiftPrevious));

        // Two shifts of 4 ask for offset 8, past the end in both modes, so the offset has to be
        // held at its limit.
        box.Shift(Tale_ShiftInventory.ShiftNext, 4);
        box.Shift(Tale_ShiftInventory.ShiftNext, 4);

        Assert.Equal(lastOffset, box.GetOffset());
        // Item 5 has index 4 in the list. At offset 4 it sits in slot 0 and at offset 1 in slot 3,
        // which is what 4 - lastOffset gives.
        Assert.Equal("Item 5", box.GetInstance(4 - lastOffset)!.invItem!.label);
        Assert.False(box.CanBeShifted(Tale_ShiftInventory.ShiftNext));
    }

    /// <summary>
    /// One item padded to a page of four. The padding must stay in the box's own list, or the
    /// player's collection would gain empty entries.
    /// </summary>
    [Fact]
    public void PaddingTheListToWholePagesLeavesThePlayersItemsAsTheyAre()
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { maxSlots = 4, limitMaxScroll = false }, (1, 1));

        Assert.Equal(4, box.invInstances.Count);
        Assert.Single(Inventory.playerInvCollection.invInstances);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AClickSelectsAnItemAndAClickOnAnotherCombinesThem(MenuShow show)
    {
        KeyAndCoins();
        Open(show, new MenuInventoryBox { maxSlots = 4 }, (1, 1), (2, 3));

        // Nothing is selected yet and the key has no use list, so this click selects it.
        _world.Click(SlotX(0), 250);
        Assert.Equal("Key", Inventory.SelectedItem?.label);
        // Past the click lock-out and the double-click window, so that the second click is a click of its own.
        _world.Step(13);

        _world.Click(SlotX(1), 250);

        // The selected item comes first, and the single entry shows that the first click combined
        // nothing.
        Assert.Equal(["Key on Coin"], _combined);
    }

    /// <summary>
    /// An item with a use list is used at once by a click, so it must not end up selected.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AClickOnAnItemWithAUseListRunsIt(MenuShow show)
    {
        var list = new ActionListAsset { Name = "Use key" };
        list.actions.Add(new Tale.Tests.Actions.ActionTestCount { label = "key" });
        // The list is attached before Open, so it is in place when the item is carried and
        // clicked.
        Item(1, "Key").useActionList = list;
        Open(show, new MenuInventoryBox { maxSlots = 4 }, (1, 1));

        _world.Click(SlotX(0), 250);

        Assert.Equal(["run key"], Tale.Tests.Actions.Trace.Lines);
        Assert.Null(Inventory.SelectedItem);
    }

    /// <summary>
    /// A click uses the item unless interactions are prevented, in which case it selects it.
    /// Preventing selection alone changes nothing here, because the item has a use list. With both
    /// prevented the click is refused and returns false.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, "run key", null)]
    [InlineData(true, false, true, null, "Key")]
    [InlineData(false, true, true, "run key", null)]
    [InlineData(true, true, false, null, null)]
    public void ABoxThatPreventsInteractionsSelectsAndOneThatPreventsBothTakesNoClick(bool preventInteractions, bool preventSelection,
        bool handled, string? ran, string? selected)
    {
        var list = new ActionListAsset { Name = "Use key" };
        list.actions.Add(new Tale.Tests.Actions.ActionTestCount { label = "key" });
        Item(1, "Key").useActionList = list;
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { preventInteractions = preventInteractions, preventSelection = preventSelection }, (1, 1));

        // Called on the box directly, so the return value can be checked, which a click through
        // the pointer would not show.
        Assert.Equal(handled, box.HandleDefaultClick(MouseState.SingleClick, 0));
        _world.Step();

        // A null in the row stands for an empty trace, so the test also fails if a list runs that
        // should not.
        Assert.Equal(ran is null ? [] : [ran], Tale.Tests.Actions.Trace.Lines);
        Assert.Equal(selected, Inventory.SelectedItem?.label);
    }

    /// <summary>
    /// With two of three coins in hand, a right click puts one back: the amount drops from 2 to 1
    /// and the coin stays selected.
    /// </summary>
    [Fact]
    public void ARightClickOnTheSelectedStackOfAStackingItemTakesOneUnitOff()
    {
        Item(2, "Coin", maxCount: 10, stacking: ItemStackingMode.Stack);
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox(), (2, 3));
        Inventory.SelectItem(box.GetInstance(0));
        // Set by hand so that one unit can be taken off without ending the selection.
        Inventory.SelectedInstance!.TransferCount = 2;

        Assert.True(box.HandleDefaultClick(MouseState.RightClick, 0));

        Assert.Equal(1, Inventory.SelectedInstance!.TransferCount);
        Assert.Equal("Coin", Inventory.SelectedItem?.label);
    }

    /// <summary>
    /// The box hides other categories, so a slot number differs from the index in the player's
    /// list, and LimitByCategory supplies the difference.
    /// </summary>
    [Fact]
    public void ACategoryLimitedBoxShowsItsCategoryAndMapsTheSlotBackToTheFullList()
    {
        Item(1, "A", binID: 1);
        Item(2, "B", binID: 0);
        Item(3, "C", binID: 1);
        Item(4, "D", binID: 0);
        _world.Settings.canReorderItems = true;
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { limitToCategory = true, categoryIDs = [0], maxSlots = 4, uiHideStyle = UIHideStyle.ClearContent },
            (1, 1), (2, 1), (3, 1), (4, 1));
        // Entries without an item are filtered out first, so the comparison holds whether or not
        // the list was padded.
        Assert.Equal(["B", "D"], box.invInstances.Where(InvInstance.IsValid).Select(i => i!.invItem!.label));

        // The full list is A, B, C, D, and the box shows B and D. D is in slot 1 but has index 3,
        // because A and C before it are left out; those two are the offset, and 1 + 2 leads back
        // to 3.
        Assert.Equal(2, box.LimitByCategory(box.GetItemList(false), 1 + 2).Offset);
    }

    /// <summary>
    /// The box remembers the item after it is deselected, but only as long as the player still
    /// carries it.
    /// </summary>
    [Fact]
    public void ADisplayLastSelectedBoxEmptiesOnceTheItemLeavesTheInventory()
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryBoxType = Tale_InventoryBoxType.DisplayLastSelected }, (1, 1));
        Inventory.SelectItem(Inventory.GetInstance(1));
        // Clears the selection, so the entry found next comes from the box's memory and not from a
        // current selection.
        Inventory.SetNull();
        box.RecalculateSize(MenuSource.Taleworks);
        Assert.Single(box.invInstances);

        Inventory.Remove(1);
        // The list is rebuilt by this call, so it has to follow the removal for the change to
        // show.
        box.RecalculateSize(MenuSource.Taleworks);

        Assert.Empty(box.invInstances);
    }

    /// <summary>
    /// The key can be carried once. If the player has none it moves, leaving the chest empty; if
    /// one is already carried the count stays at 1 and the chest keeps its own.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 1)]
    public void TakingAnItemCarriedOnceFromAContainerStopsOnceThePlayerHoldsIt(int alreadyCarried, int carriedAfter, int leftInChest)
    {
        Item(1, "Key");
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryBoxType = Tale_InventoryBoxType.Container, containerSelectMode = ContainerSelectMode.MoveToInventory });
        if (alreadyCarried > 0)
            Inventory.Add(1, alreadyCarried, false);
        var holder = new SceneObject("Chest");
        Container chest = holder.AddComponent<Container>();
        chest.InvCollection.Add(new InvInstance(1, 1));
        // Opens the chest as far as the box is concerned: with no container of its own set, it
        // lists the active one.
        VuvuVevaraz.playerInput!.activeContainer = chest;
        // The chest was filled after the menu turned on, so the box is recalculated to bring the
        // key into slot 0 before the click.
        box.RecalculateSize(MenuSource.Taleworks);

        // The click counts as handled in both rows, even when nothing could be moved.
        Assert.True(box.ClickContainer(MouseState.SingleClick, 0));

        Assert.Equal(carriedAfter, Inventory.GetCount(1));
        Assert.Equal(leftInChest, chest.GetCount(1));
    }

    /// <summary>
    /// The chest is empty, so the click lands on an empty slot, and the selected key must move into
    /// the container.
    /// </summary>
    [Fact]
    public void AContainerBoxLetsTheSelectedItemIntoTheContainer()
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryBoxType = Tale_InventoryBoxType.Container }, (1, 1));
        var holder = new SceneObject("Chest");
        Container chest = holder.AddComponent<Container>();
        VuvuVevaraz.playerInput!.activeContainer = chest;
        Inventory.SelectItem(Inventory.GetInstance(1));

        Assert.True(box.ClickContainer(MouseState.SingleClick, 0));

        Assert.Equal(1, chest.InvCollection.GetCount(1));
        // Together with the line above this shows a move: the key is in the chest and no longer
        // with the player.
        Assert.False(Inventory.IsCarryingItem(1));
    }

    /// <summary>
    /// Closing the menu clears the active container at once, yet the box must go on listing its
    /// contents until the fade is over.
    /// </summary>
    [Fact]
    public void AContainerBoxListsTheClosedContainerWhileItsMenuFadesOutAndNothingAfterASceneChange()
    {
        KeyAndCoins();
        var box = new MenuInventoryBox { title = "Chest items", inventoryBoxType = Tale_InventoryBoxType.Container, orientation = ElementOrientation.Horizontal };
        // Built by hand rather than through Open, because it needs a fade and has to appear by
        // itself when a container becomes active.
        _world.AddFading(MenuShow.Drawn, "Chest", new Rect(300, 200, 400, 100), 1f, (box, s_slot)).appearType = AppearType.OnContainer;
        _world.Start();
        Container chest = new SceneObject("Chest").AddComponent<Container>();
        chest.InvCollection.Add(new InvInstance(1, 1));
        // This turns the menu on, as its appear type is OnContainer; the steps that follow see the
        // fade-in through.
        VuvuVevaraz.playerInput!.activeContainer = chest;
        _world.Step(60);
        Menu menu = MenuWorld.Live("Chest");
        MenuInventoryBox live = (MenuInventoryBox)menu.elements[0];
        Assert.True(menu.IsOn());

        menu.TurnOff(true);
        _world.Step(10);
        Assert.True(menu.IsFadingOut());
        // The container is already gone from the player's input during the fade, so the key found
        // next must come from what the box has kept.
        Assert.Null(VuvuVevaraz.playerInput.activeContainer);
        Assert.Equal("Key", live.GetItem(0)?.label);

        _world.Step(60);
        Assert.False(menu.IsEnabled());
        // Another scene is loaded and the boxes are reset, after which the chest remembered from
        // the old scene must no longer be listed.
        _world.World.Load("Next", _ => TaleWorld.AddMainCamera());
        _world.Step();
        PlayerMenus.ResetInventoryBoxes();
        Assert.Null(live.GetItem(0));
    }

    /// <summary>
    /// Documents take the place of items: the box lists the collected ones, and a click opens one.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ADocumentsBoxListsTheCollectedDocumentsAndOpensTheClickedOne(MenuShow show)
    {
        InventoryManager manager = _world.World.References.inventoryManager!;
        manager.documents.Add(new Document { ID = 1, title = "Diary" });
        manager.documents.Add(new Document { ID = 2, title = "Map" });
        MenuInventoryBox box = Open(show, new MenuInventoryBox { inventoryBoxType = Tale_InventoryBoxType.CollectedDocuments, displayType = ConversationDisplayType.TextOnly, maxSlots = 3 });
        // Collected in the opposite order to the manager's list, so the labels below show that the
        // box follows the order of collection.
        VuvuVevaraz.runtimeDocuments!.AddToCollection(manager.GetDocument(2));
        VuvuVevaraz.runtimeDocuments.AddToCollection(manager.GetDocument(1));
        // The documents were collected after Open had shown the menu, so its contents have to be
        // rebuilt.
        MenuWorld.Live("Bar").Recalculate();
        _world.Step();
        Assert.Equal(["Map", "Diary"], box.labels);

        // Slot 1 holds Diary, the second one collected although the first one registered.
        _world.Click(SlotX(1), 250);

        Assert.Equal("Diary", VuvuVevaraz.runtimeDocuments.ActiveDocument?.title);
    }

    /// <summary>
    /// An asset list for items. It leaves "run " and the label in Trace when it runs; scene
    /// interactions for hotspots are made by Listed instead.
    /// </summary>
    private static ActionListAsset Traced(string label)
    {
        var list = new ActionListAsset { Name = label };
        list.actions.Add(new Tale.Tests.Actions.ActionTestCount { label = label });
        return list;
    }

    // A key that runs "use" when used, "look" when examined and "turn" with icon 3.
    private void TracedKey()
    {
        // Three separate lists let the trace tell by which route a click reached the item.
        InvItem key = Item(1, "Key");
        key.useActionList = Traced("use");
        key.lookActionList = Traced("look");
        // The icon id must match the cursor or the menu icon that a test uses; both are 3 in the
        // tests below.
        key.interactions = [new InvInteraction { icon = new CursorIcon { id = 3 }, actionList = Traced("turn") }];
    }

    /// <summary>
    /// With both actions side by side, a right click examines. When right clicks cycle modes, the
    /// box leaves that click unhandled, and a left click examines or uses according to the mode.
    /// The third row shows that the mode is ignored when the cursor does not cycle.
    /// </summary>
    [Theory]
    [InlineData(LookUseCursorAction.DisplayBothSideBySide, false, MouseState.RightClick, true, "look")]
    [InlineData(LookUseCursorAction.RightClickCyclesModes, false, MouseState.RightClick, false, null)]
    [InlineData(LookUseCursorAction.DisplayBothSideBySide, true, MouseState.SingleClick, true, "use")]
    [InlineData(LookUseCursorAction.RightClickCyclesModes, false, MouseState.SingleClick, true, "use")]
    [InlineData(LookUseCursorAction.RightClickCyclesModes, true, MouseState.SingleClick, true, "look")]
    public void ContextSensitiveClicksFollowTheCursorsLookAndUseSetting(LookUseCursorAction action, bool examineMode, MouseState click, bool handled, string? ran)
    {
        TracedKey();
        _world.World.References.cursorManager!.lookUseCursorAction = action;
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox(), (1, 1));
        // Sets the mode directly instead of reaching it through a right click.
        VuvuVevaraz.playerCursor!.contextCycleExamine = examineMode;

        Assert.Equal(handled, box.HandleDefaultClick(click, 0));
        _world.Step();

        Assert.Equal(ran is null ? [] : ["run " + ran], Tale.Tests.Actions.Trace.Lines);
    }

    /// <summary>
    /// With the cursor at -1 a click selects the key, unless selectInvWithUnhandled is set, when
    /// the box leaves it unhandled. At 3 the key's interaction with that icon runs and nothing is
    /// selected. At -2 nothing happens.
    /// </summary>
    [Theory]
    [InlineData(-1, false, true, null, "Key")]
    [InlineData(-1, true, false, null, null)]
    [InlineData(3, false, true, "turn", null)]
    [InlineData(-2, false, false, null, null)]
    public void ChoosingTheInteractionFirstAClickSelectsOrUsesWithTheChosenIcon(int cursor, bool selectInvWithUnhandled, bool handled, string? ran, string? selected)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.selectInvWithUnhandled = selectInvWithUnhandled;
        TracedKey();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox(), (1, 1));
        // Chosen after Open, so the opening frames do not run with the cursor under test.
        VuvuVevaraz.playerCursor!.SelectedCursor = cursor;

        Assert.Equal(handled, box.HandleDefaultClick(MouseState.SingleClick, 0));
        _world.Step();

        Assert.Equal(ran is null ? [] : ["run " + ran], Tale.Tests.Actions.Trace.Lines);
        Assert.Equal(selected, Inventory.SelectedItem?.label);
    }

    /// <summary>
    /// The label keeps its full text for other uses, while beside the icon just the count is drawn.
    /// </summary>
    [Fact]
    public void ADrawnIconAndTextSlotWritesTheCountBesideTheIconWhileItsLabelKeepsTheName()
    {
        KeyAndCoins();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { displayType = ConversationDisplayType.IconAndText }, (2, 3));

        Assert.Equal("Coin (3)", box.labels[0]);
        List<string> drawn = _world.DrawnTexts().Select(t => t.Text).ToList();
        // Both checks are needed: the count has to be drawn, and the full label must not be drawn
        // as well.
        Assert.Contains("3", drawn);
        Assert.DoesNotContain("Coin (3)", drawn);
    }

    /// <summary>
    /// The highlight needs both highlightEmptySlots and items that may be reordered; the last two
    /// rows each take one of them away.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AnEmptySlotUnderThePointerShowsTheHighlightOnlyWhileItemsMayBeReordered(bool highlightEmptySlots, bool canReorder, bool shown)
    {
        KeyAndCoins();
        _world.Settings.canReorderItems = canReorder;
        var highlight = new Texture2D(4, 4);
        // One item with limitMaxScroll off is padded to four slots, which provides the empty slot
        // to point at.
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { maxSlots = 4, limitMaxScroll = false, highlightEmptySlots = highlightEmptySlots, highlightTexture = highlight }, (1, 1));
        Assert.Equal(4, box.GetNumSlots());

        // Slot 2, at x 470, is empty, since the key takes slot 0.
        _world.PointAt(SlotX(2), 250);
        _world.Step();

        Assert.Equal(shown, _world.World.App.GetSystem<GuiSystem>().Commands.Any(c => c.Texture == highlight));
    }

    // An interaction menu for a chest holding a box of what can be used on it: the key is to be given, the coin used.
    private Hotspot ChestMenu(MenuShow show, MenuInventoryBox box)
    {
        // The settings precede Start, and a test that needs cycling changes them after this method
        // returns.
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.selectInteractions = SelectInteractions.ClickingMenu;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        KeyAndCoins();
        box.title = "Usable";
        box.inventoryBoxType = Tale_InventoryBoxType.HotspotBased;
        box.displayType = ConversationDisplayType.TextOnly;
        box.orientation = ElementOrientation.Horizontal;
        box.fontHighlightColor = Color.Red;
        _world.Add(show, "Interaction", new Rect(300, 200, 400, 100), (box, s_slot)).appearType = AppearType.OnInteraction;
        Hotspot chest = null!;
        _world.Start(() =>
        {
            chest = new SceneObject("Chest").AddComponent<Hotspot>();
            // The invID values match the items registered by KeyAndCoins. The key's button asks
            // for the item to be given, and the coin's keeps the default mode.
            chest.invButtons =
            [
                new Button { invID = 1, selectItemMode = SelectItemMode.Give, interaction = Listed("give key") },
                new Button { invID = 2, interaction = Listed("use coin") },
            ];
        });
        // Carried before the menu is opened, so that the box finds both items when it is filled.
        Inventory.Add(1, 1, false);
        Inventory.Add(2, 2, false);
        // Opens the menu for the chest, which becomes its target; the box lists what the buttons
        // of that hotspot accept.
        MenuWorld.Engine.EnableInteractionMenus(chest);
        _world.Step(2);
        return chest;
    }

    /// <summary>
    /// The scene counterpart of Traced, for hotspot buttons, which take an Interaction. It too
    /// leaves "run " and its label in Trace.
    /// </summary>
    private static Interaction Listed(string label)
    {
        Interaction list = Tale.Tests.Actions.ListScene.Add<Interaction>(label, Tale.Tests.Actions.ListScene.Count(label));
        list.actionListType = ActionListType.RunInBackground;
        return list;
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ABoxOfWhatCanBeUsedOnAHotspotListsItsOwnRecordAndAClickGivesTheItemItsButtonAsksFor(MenuShow show)
    {
        Hotspot chest = ChestMenu(show, new MenuInventoryBox { maxSlots = 4 });
        MenuInventoryBox box = (MenuInventoryBox)MenuWorld.Live("Interaction").elements[0];
        Assert.Equal(["Key", "Coin (2)"], box.labels);
        // Compares the instances themselves with the hotspot's own matching data, so equal labels
        // alone would not pass.
        Assert.Equal(chest.GetMatchingInvInteractionData(false).invInstances, box.invInstances.Cast<InvInstance>());

        // Slot 0 is the key, whose button wants it given, so the trace has to name that button's
        // list.
        _world.Click(SlotX(0), 250);

        Assert.Equal(["run give key"], Tale.Tests.Actions.Trace.Lines);
    }

    /// <summary>
    /// When interactions are cycled, the chosen index decides the highlight, even with the pointer
    /// over another item.
    /// </summary>
    [Fact]
    public void ACycledInteractionMenuHighlightsTheItemOfTheChosenItemButton()
    {
        Hotspot chest = ChestMenu(MenuShow.Drawn, new MenuInventoryBox { maxSlots = 4 });
        _world.Settings.selectInteractions = SelectInteractions.CyclingMenuAndClickingHotspot;
        // The index counts the use buttons first and then the item buttons, so adding 1 to their
        // number reaches the second item button, the coin's.
        VuvuVevaraz.playerInteraction!.InteractionIndex = chest.useButtons.Count + 1;

        // Over the key in slot 0, which would turn red if the pointer decided.
        _world.PointAt(SlotX(0), 250);
        _world.Step();

        List<(string Text, Color Colour)> drawn = _world.DrawnTexts();
        Assert.Contains(("Coin (2)", Color.Red), drawn);
        Assert.Contains(("Key", Color.White), drawn);
    }

    /// <summary>
    /// Each row clicks slot 1. With all objectives listed that is "Find the key"; with the
    /// completed ones alone the list has one entry, so the slot is empty and nothing becomes
    /// selected.
    /// </summary>
    [Theory]
    [InlineData(MenuShow.Drawn, ObjectiveDisplayType.All, new[] { "Escape", "Find the key" }, "Find the key")]
    [InlineData(MenuShow.Canvas, ObjectiveDisplayType.All, new[] { "Escape", "Find the key" }, "Find the key")]
    [InlineData(MenuShow.Drawn, ObjectiveDisplayType.CompleteOnly, new[] { "Find the key" }, null)]
    public void AnObjectivesBoxListsTheObjectivesOfItsKindAndTheClickedOneBecomesTheSelectedOne(MenuShow show, ObjectiveDisplayType kind, string[] listed, string? selected)
    {
        InventoryManager manager = _world.World.References.inventoryManager!;
        manager.objectives.Add(new Objective { ID = 0, title = "Escape" });
        manager.objectives.Add(new Objective { ID = 1, title = "Find the key" });
        MenuInventoryBox box = Open(show, new MenuInventoryBox
        {
            inventoryBoxType = Tale_InventoryBoxType.Objectives, objectiveDisplayType = kind, displayType = ConversationDisplayType.TextOnly, maxSlots = 3,
        });
        // The first objective is left in state 0 and the second put in state 1, the one that
        // counts as complete in the last row.
        VuvuVevaraz.runtimeObjectives!.SetObjectiveState(0, 0);
        VuvuVevaraz.runtimeObjectives.SetObjectiveState(1, 1);
        // The states were set after the menu was shown, so the box has to be filled again.
        MenuWorld.Live("Bar").Recalculate();
        _world.Step();
        Assert.Equal(listed, box.labels);

        _world.Click(SlotX(1), 250);

        Assert.Equal(selected, VuvuVevaraz.runtimeObjectives.SelectedObjective?.Objective?.title);
    }

    /// <summary>
    /// For these two kinds the box reports the click through the event and counts it as handled,
    /// but it must neither run the key's lists nor change the selection.
    /// </summary>
    [Theory]
    [InlineData(Tale_InventoryBoxType.DisplaySelected)]
    [InlineData(Tale_InventoryBoxType.CustomScript)]
    public void ABoxOfTheSelectedItemOrOneLeftToTheGameTakesTheClickWithoutUsingTheItem(Tale_InventoryBoxType kind)
    {
        TracedKey();
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryBoxType = kind }, (1, 1));
        Inventory.SelectItem(Inventory.playerInvCollection.invInstances[0]);
        MenuWorld.Live("Bar").Recalculate();
        int clicks = 0;
        // Kept in a variable so that the same delegate can be removed again; the event is static
        // and would otherwise keep it.
        Delegate_OnMenuElementClick count = (_, _, _, _) => clicks++;
        EventManager.OnMenuElementClick += count;
        // The handler comes off even when the assertion fails, so later tests are not counted
        // here.
        try
        {
            Assert.True(box.ProcessClick(MenuWorld.Live("Bar"), 0, MouseState.SingleClick));
        }
        finally
        {
            EventManager.OnMenuElementClick -= count;
        }
        // Gives a list started by the click a frame to leave its trace, so that the empty trace
        // below means something.
        _world.Step();

        Assert.Equal(1, clicks);
        Assert.Empty(Tale.Tests.Actions.Trace.Lines);
        Assert.Equal("Key", Inventory.SelectedItem?.label);
    }

    /// <summary>
    /// Moving takes the key out of the chest, and the first mode also selects it. SelectItemOnly
    /// selects it while it stays in the chest, and CustomScript changes nothing, though the click
    /// still counts as handled.
    /// </summary>
    [Theory]
    [InlineData(ContainerSelectMode.MoveToInventoryAndSelect, 0, "Key")]
    [InlineData(ContainerSelectMode.MoveToInventory, 0, null)]
    [InlineData(ContainerSelectMode.SelectItemOnly, 1, "Key")]
    [InlineData(ContainerSelectMode.CustomScript, 1, null)]
    public void AClickOnAContainersItemWithNothingSelectedDoesWhatTheSelectModeSays(ContainerSelectMode mode, int leftInChest, string? selected)
    {
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        Item(1, "Key");
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox { inventoryBoxType = Tale_InventoryBoxType.Container, containerSelectMode = mode, preventInteractions = true });
        var chest = new SceneObject("Chest").AddComponent<Container>();
        chest.InvCollection.Add(new InvInstance(1, 1));
        // Gives the box its own container, so the active container of the player's input is not
        // needed.
        box.OverrideContainer = chest;

        Assert.True(box.ClickContainer(MouseState.SingleClick, 0));

        Assert.Equal(leftInChest, chest.GetCount(1));
        Assert.Equal(selected, Inventory.SelectedItem?.label);
    }

    /// <summary>
    /// With several interactions per item and the hotspot chosen first, a click on an item opens a
    /// menu for it rather than using or selecting it.
    /// </summary>
    [Fact]
    public void ChoosingTheHotspotFirstAClickOnAnItemOpensItsInteractionMenu()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.selectInteractions = SelectInteractions.ClickingMenu;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        TracedKey();
        // Added before Open, which starts the world. Its icon 3 matches the interaction that
        // TracedKey gives the key, so the menu has something to show.
        _world.Add(MenuShow.Drawn, "Interaction", new Rect(0, 0, 100, 60), (new MenuInteraction { title = "Turn", iconID = 3 }, new Rect(10, 10, 40, 40)))
            .appearType = AppearType.OnInteraction;
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox(), (1, 1));

        Assert.True(box.HandleDefaultClick(MouseState.SingleClick, 0));
        _world.Step(2);

        Menu menu = MenuWorld.Live("Interaction");
        Assert.True(menu.IsOn());
        // The menu is bound to the clicked item, which is how its icons know what to act on.
        Assert.Equal("Key", menu.TargetInvInstance?.invItem?.label);
        Assert.Null(Inventory.SelectedItem);
    }

    /// <summary>
    /// Without limitToDefinedInteractions the other carried items are all listed, even the rope,
    /// which the key has no combination with. The key itself joins in only when it defines a
    /// combination with itself. With the limit just the coin remains.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "Coin (2)", "Rope" })]
    [InlineData(false, true, new[] { "Key", "Coin (2)", "Rope" })]
    [InlineData(true, false, new[] { "Coin (2)" })]
    public void ABoxOfWhatCanBeUsedOnAnItemListsItselfOnlyWhenItCombinesWithItself(bool limitToDefinedInteractions, bool combinesWithItself, string[] listed)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        InvItem key = Item(1, "Key");
        Item(2, "Coin", maxCount: 10);
        Item(3, "Rope");
        key.combineInteractions = [new InvCombineInteraction { combineID = 2 }];
        // Makes the key, id 1, combine with itself, which is the one difference between the first
        // two rows.
        if (combinesWithItself)
            key.combineInteractions.Add(new InvCombineInteraction { combineID = 1, idPlusOne = 2 });
        var box = new MenuInventoryBox
        {
            title = "Usable", inventoryBoxType = Tale_InventoryBoxType.HotspotBased, limitToDefinedInteractions = limitToDefinedInteractions,
            displayType = ConversationDisplayType.TextOnly, orientation = ElementOrientation.Horizontal, maxSlots = 4,
        };
        // Open is not used, because this menu has to be opened for a particular item through the
        // engine.
        _world.Add(MenuShow.Drawn, "Interaction", new Rect(300, 200, 400, 100), (box, s_slot)).appearType = AppearType.OnInteraction;
        _world.Start();
        Inventory.Add(1, 1, false);
        Inventory.Add(2, 2, false);
        Inventory.Add(3, 1, false);

        // The key's instance is the target, so the box lists what could be used on the key.
        MenuWorld.Engine.EnableInteractionMenus(Inventory.GetInstance(1));
        _world.Step(2);

        Assert.Equal(listed, ((MenuInventoryBox)MenuWorld.Live("Interaction").elements[0]).labels);
    }

    /// <summary>
    /// With cycling, the menu shows the choice and the click on the item carries it out, closing
    /// the menu as it does so.
    /// </summary>
    [Fact]
    public void WhileAnInteractionMenuIsOnAClickOnAnItemClosesItAndRunsTheInteractionItHasChosen()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
        _world.Settings.inventoryInteractions = InventoryInteractions.Multiple;
        _world.Settings.selectInteractions = SelectInteractions.CyclingMenuAndClickingHotspot;
        _world.Settings.cancelInteractions = CancelInteractions.ClickOffMenu;
        TracedKey();
        _world.Add(MenuShow.Drawn, "Interaction", new Rect(0, 0, 100, 60), (new MenuInteraction { title = "Turn", iconID = 3 }, new Rect(10, 10, 40, 40)))
            .appearType = AppearType.OnInteraction;
        MenuInventoryBox box = Open(MenuShow.Drawn, new MenuInventoryBox(), (1, 1));
        InvInstance key = Inventory.GetInstance(1)!;
        MenuWorld.Engine.EnableInteractionMenus(key);
        _world.Step(2);
        Assert.True(MenuWorld.Engine.IsInteractionMenuOn());
        // The click below goes straight to the box and not through the pointer, so the item under
        // the pointer is set by hand.
        Inventory.SetHoverItem(key, box);
        // Picks the key's first interaction, the one with icon 3 whose list is labelled "turn".
        // The key also has use and look lists, so the trace shows that the chosen one ran.
        VuvuVevaraz.playerInteraction!.InteractionIndex = 0;

        Assert.True(box.HandleDefaultClick(MouseState.SingleClick, 0));
        _world.Step();

        Assert.Equal(["run turn"], Tale.Tests.Actions.Trace.Lines);
        Assert.False(MenuWorld.Live("Interaction").IsEnabled());
    }
}
