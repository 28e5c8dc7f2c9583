/*
 * Drives the player cursor in a running interaction world and reads back whether it shows, which
 * icon is selected and which item is held. The constructor gives each test three icons and one
 * carried item; a test then changes settings, enters a game state if needed, and calls the cursor
 * or presses the mouse. The selected cursor is a number: a position in the icon list, -1 for
 * walking or -2 for the item in hand. Cursor and runtime inventory both influence that number, so
 * many tests check the two together.
 */
using System.Numerics;
using Stage;

namespace Tale.Tests.Interactions.Cursor;

/// <summary>When the cursor shows, the system cursor beside a drawn one, and cycling the cursor.</summary>
public sealed class CursorStateTests : IDisposable
{
    private readonly InteractionWorld _world = new();

    /// <summary>
    /// Identifiers equal list positions here, and icon 1 is kept out of cycling so that the tests
    /// can see it being skipped. The item is defined in the inventory manager before it is added by
    /// its identifier, and its examine list is what lets a right click over it switch to examining.
    /// </summary>
    public CursorStateTests()
    {
        Cursors.cursorIcons = [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Look", dontCycle = true }, new CursorIcon { id = 2, label = "Talk" }];
        InventoryManager items = _world.World.References.inventoryManager!;
        items.items.Add(new InvItem { id = 1, label = "Key", lookActionList = InteractionWorld.Asset("look at key") });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// This shortcut and the ones below look the object up at each use, so they work only once the
    /// world field has been created, which happens before the constructor body runs.
    /// </summary>
    private static CursorManager Cursors => VuvuVevaraz.cursorManager!;

    private static PlayerCursor Cursor => VuvuVevaraz.playerCursor!;

    private static StateHandler Handler => VuvuVevaraz.stateHandler!;

    private MenuManager Menus => _world.World.References.menuManager!;

    /// <summary>
    /// Sets only the cause of a state and lets one frame turn it into the game state. Normal needs
    /// no cause. The closing assertion makes a test fail here, and not in its own check, when the
    /// state was not reached.
    /// </summary>
    private void EnterState(GameState state)
    {
        if (state == GameState.Paused)
            Handler.EnforcePauseMode = true;
        else if (state == GameState.DialogOptions)
            InteractionWorld.Input.activeConversation = new SceneObject("Chat").AddComponent<Conversation>();
        else if (state == GameState.Cutscene)
            Handler.EnforceCutsceneMode = true;
        _world.Step();
        Assert.Equal(state, Handler.gameState);
    }

    /// <summary>
    /// Press and release each get a frame of their own, so that the next call counts as a new press
    /// and not as a button still held.
    /// </summary>
    private void RightClick()
    {
        _world.Device.Press(Key.Mouse1);
        _world.Step();
        _world.Device.Release(Key.Mouse1);
        _world.Step();
    }

    /// <summary>
    /// With a mouse or controller only the keyboard control of menus matters, so the cursor shows
    /// even with a display of Never. On a touch screen that flag is ignored: while paused the
    /// display decides, and during dialogue options the cursor shows even with Never.
    /// </summary>
    [Theory]
    [InlineData(GameState.Paused, InputMethod.MouseAndKeyboard, false, CursorDisplay.Never, true)]
    [InlineData(GameState.Paused, InputMethod.MouseAndKeyboard, true, CursorDisplay.Always, false)]
    [InlineData(GameState.Paused, InputMethod.KeyboardOrController, true, CursorDisplay.Always, false)]
    [InlineData(GameState.Paused, InputMethod.KeyboardOrController, false, CursorDisplay.Always, true)]
    [InlineData(GameState.DialogOptions, InputMethod.MouseAndKeyboard, false, CursorDisplay.Always, true)]
    [InlineData(GameState.DialogOptions, InputMethod.MouseAndKeyboard, true, CursorDisplay.Always, false)]
    [InlineData(GameState.Paused, InputMethod.TouchScreen, true, CursorDisplay.OnlyWhenPaused, true)]
    [InlineData(GameState.Paused, InputMethod.TouchScreen, true, CursorDisplay.Never, false)]
    [InlineData(GameState.DialogOptions, InputMethod.TouchScreen, true, CursorDisplay.Never, true)]
    public void PausedOrChoosingAnOptionTheCursorShowsUnlessKeysDriveTheMenusAndOnTouchScreensByTheCursorDisplay(
        GameState state, InputMethod inputMethod, bool keysDriveMenus, CursorDisplay display, bool shows)
    {
        _world.Settings.inputMethod = inputMethod;
        // Both flags get the same value, so each row works for whichever of the two states it
        // enters.
        Menus.keyboardControlWhenPaused = Menus.keyboardControlWhenDialogOptions = keysDriveMenus;
        Cursors.cursorDisplay = display;

        EnterState(state);

        Assert.Equal(shows, Cursor.showCursor);
    }

    /// <summary>
    /// A mouse alone is not enough, since the system cursor stays hidden in normal play, and
    /// neither is a cutscene when the game is played by keyboard or controller.
    /// </summary>
    [Theory]
    [InlineData(GameState.Normal, InputMethod.MouseAndKeyboard, false)]
    [InlineData(GameState.Cutscene, InputMethod.MouseAndKeyboard, true)]
    [InlineData(GameState.Cutscene, InputMethod.KeyboardOrController, false)]
    public void BesideASoftwareCursorTheSystemCursorShowsOnlyInACutsceneOfAMouseGame(GameState state, InputMethod inputMethod, bool visible)
    {
        _world.Settings.inputMethod = inputMethod;

        EnterState(state);

        Assert.Equal(visible, Input.CursorVisible);
    }

    [Fact]
    public void ARightClickCyclesTheChosenInteractionPastIconsThatDoNotCycleAndBackToWalking()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        Cursors.cycleCursors = true;
        var chosen = new List<int>();

        for (int i = 0; i < 3; i++)
        {
            RightClick();
            chosen.Add(Cursor.GetSelectedCursorID());
        }

        // Starting from walking, the first click takes icon 0, the second passes over icon 1 to
        // reach 2, and the third runs off the end back to -1.
        Assert.Equal([0, 2, -1], chosen);
    }

    [Fact]
    public void WithEveryIconKeptOutOfTheCycleCyclingStaysOnWalking()
    {
        Cursors.cursorIcons.ForEach(icon => icon.dontCycle = true);
        // The start is an icon that is itself out of the cycle, so cycling has to leave it, find
        // no other candidate and stop at walking instead of searching on.
        Cursor.SelectedCursor = 0;

        Cursor.CycleCursors();
        Assert.Equal(-1, Cursor.GetSelectedCursor());
        Cursor.CycleCursorsBack();
        Assert.Equal(-1, Cursor.GetSelectedCursor());
    }

    [Fact]
    public void CyclingFromWalkingWithInventoryCursorsTakesTheLastItemBackFirst()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.cycleInventoryCursors = true;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        // Selecting the item and letting it go leaves the hand empty but makes this the last item
        // held, which is the one that cycling picks up again.
        inventory.SelectItem(inventory.GetInstance(1));
        inventory.SetNull();

        Cursor.CycleCursors();
        // The item comes before the icons: from -1 the cursor goes to -2 with item 1 in hand. The
        // next step goes to icon 0 and empties the hand.
        Assert.Equal((-2, 1), (Cursor.GetSelectedCursor(), inventory.SelectedItem?.id ?? -1));

        Cursor.CycleCursors();
        Assert.Equal((0, null), (Cursor.GetSelectedCursor(), inventory.SelectedItem));
    }

    /// <summary>
    /// With the item in the cycle the order forward is -1, -2, 0, 2 and round to -1. Without it the
    /// order is -1, 0, 2, so the fourth step is already 0 again.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { -2, 0, 2, -1 }, new[] { 2, 0, -2, -1 })]
    [InlineData(false, new[] { 0, 2, -1, 0 }, new[] { -1, 2, 0, -1 })]
    public void CyclingBackGoesThroughTheIconsAndTheItemInHandTheOtherWay(bool cycleInventoryCursors, int[] forward, int[] back)
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        _world.Settings.cycleInventoryCursors = cycleInventoryCursors;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        inventory.SelectItem(inventory.GetInstance(1));
        inventory.SetNull();

        var forwards = new List<int>();
        for (int i = 0; i < forward.Length; i++)
        {
            Cursor.CycleCursors();
            forwards.Add(Cursor.GetSelectedCursor());
        }
        // Going back starts where going forward ended: at -1 in the first row, and at 0 in the
        // second, whose first step back is therefore -1.
        var backwards = new List<int>();
        for (int i = 0; i < back.Length; i++)
        {
            Cursor.CycleCursorsBack();
            backwards.Add(Cursor.GetSelectedCursor());
        }

        Assert.Equal(forward, forwards);
        Assert.Equal(back, backwards);
        // Both rows end on walking, so an item picked up on the way must have been let go again.
        Assert.False(InvInstance.IsValid(inventory.selectedInstance));
    }

    /// <summary>
    /// The item is selected under all three methods, but only choosing the interaction first
    /// reports it as -2; the others keep reporting -1 while it is held.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, -2)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, -1)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, -1)]
    public void ChoosingTheInteractionFirstAnItemInHandIsTheChosenCursorUntilItIsLetGo(Tale_InteractionMethod method, int whileHeld)
    {
        _world.Settings.interactionMethod = method;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;

        inventory.SelectItem(inventory.GetInstance(1));
        Assert.Equal(whileHeld, Cursor.GetSelectedCursor());

        inventory.SetNull();
        Assert.Equal(-1, Cursor.GetSelectedCursor());
    }

    [Fact]
    public void CyclingWithAnItemInHandMovesOnToTheFirstIconAndLetsGoOfIt()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseInteractionThenHotspot;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        inventory.SelectItem(inventory.GetInstance(1));

        // An item in hand counts as position -2, so the next stop is icon 0, and leaving that
        // position also deselects the item.
        Cursor.CycleCursors();

        Assert.Equal((0, null), (Cursor.GetSelectedCursor(), inventory.SelectedItem));
    }

    /// <summary>
    /// A cutscene blocks cycling even with the pause setting on. While paused that setting is
    /// necessary but not sufficient: the last row has it and still fails, because choosing the
    /// hotspot first with single inventory interactions leaves nothing to cycle, whereas multiple
    /// ones do.
    /// </summary>
    [Theory]
    [InlineData(GameState.Normal, false, Tale_InteractionMethod.ChooseInteractionThenHotspot, InventoryInteractions.Single, true)]
    [InlineData(GameState.Cutscene, true, Tale_InteractionMethod.ContextSensitive, InventoryInteractions.Multiple, false)]
    [InlineData(GameState.Paused, false, Tale_InteractionMethod.ContextSensitive, InventoryInteractions.Multiple, false)]
    [InlineData(GameState.Paused, true, Tale_InteractionMethod.ContextSensitive, InventoryInteractions.Single, true)]
    [InlineData(GameState.Paused, true, Tale_InteractionMethod.ChooseHotspotThenInteraction, InventoryInteractions.Multiple, true)]
    [InlineData(GameState.Paused, true, Tale_InteractionMethod.ChooseHotspotThenInteraction, InventoryInteractions.Single, false)]
    public void TheCursorCyclesInGameplayAndWhilePausedOnlyWhereTheSettingsAllow(
        GameState state, bool whenPaused, Tale_InteractionMethod method, InventoryInteractions inventoryInteractions, bool cycles)
    {
        _world.Settings.interactionMethod = method;
        _world.Settings.inventoryInteractions = inventoryInteractions;
        Cursors.allowCursorCyclingWhenPaused = whenPaused;

        EnterState(state);

        Assert.Equal(cycles, Cursor.CanCurrentlyCycleCursor());
    }

    /// <summary>
    /// Method and action must both fit: rows two and three have the right method with another
    /// action, and row four has the right action with another method.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, LookUseCursorAction.RightClickCyclesModes, true)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, LookUseCursorAction.DisplayBothSideBySide, false)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, LookUseCursorAction.DisplayUseIcon, false)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, LookUseCursorAction.RightClickCyclesModes, false)]
    public void OnlyContextSensitiveInteractionsCycledByTheRightButtonSwitchBetweenUsingAndExamining(
        Tale_InteractionMethod method, LookUseCursorAction action, bool cycles)
    {
        _world.Settings.interactionMethod = method;
        Cursors.lookUseCursorAction = action;

        Assert.Equal(cycles, Cursor.CanCycleContextSensitiveMode());
    }

    [Fact]
    public void ARightClickOverAHoveredItemWithAnExamineListSwitchesToExamining()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ContextSensitive;
        Cursors.lookUseCursorAction = LookUseCursorAction.RightClickCyclesModes;
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;

        // The hover is set again before each frame, as an inventory box under the pointer does.
        inventory.SetHoverItem(inventory.GetInstance(1), new MenuInventoryBox());
        _world.Device.Press(Key.Mouse1);
        _world.Step();

        Assert.True(Cursor.ContextCycleExamine);
        // The mouse state is back to normal although the button was pressed in this frame:
        // switching modes uses up the click, so it does not also act as an ordinary right click.
        Assert.Equal(MouseState.Normal, InteractionWorld.Input.GetMouseState());
    }

    [Fact]
    public void OverAHoveredItemTheContextCursorShowsItsUseIconAndAfterCyclingItsExamineIcon()
    {
        _world.Settings.interactionMethod = Tale_InteractionMethod.ContextSensitive;
        // Hardware rendering hands the icon to the system cursor, which is what makes it readable
        // through Input.CursorTexture.
        Cursors.cursorRendering = CursorRendering.Hardware;
        Cursors.allowInteractionCursorForInventory = true;
        Cursors.lookUseCursorAction = LookUseCursorAction.RightClickCyclesModes;
        // The examine icon is found by this identifier, which belongs to the icon given the "look"
        // texture below.
        Cursors.lookCursor_ID = 1;
        Cursors.cursorIcons[0].texture = new Texture2D(2, 2) { Name = "use" };
        Cursors.cursorIcons[1].texture = new Texture2D(2, 2) { Name = "look" };
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        var box = new MenuInventoryBox();

        inventory.SetHoverItem(inventory.GetInstance(1), box);
        _world.Step();
        Assert.Equal("use", Input.CursorTexture?.Name);

        inventory.SetHoverItem(inventory.GetInstance(1), box);
        _world.Device.Press(Key.Mouse1);
        _world.Step();
        Assert.Equal("look", Input.CursorTexture?.Name);
    }

    [Fact]
    public void ChoosingTheCurrentIconAgainRaisesNoEvent()
    {
        var heard = new List<int>();
        void Heard(int id) => heard.Add(id);
        // The event is static and outlives this test's world, so the handler is removed in the
        // finally block even when an assignment throws; otherwise it would go on hearing later
        // tests.
        EventManager.OnChangeCursorMode += Heard;
        try
        {
            Cursor.SelectedCursor = 2;
            // Only the first assignment changes the value, so the list holds a single 2.
            Cursor.SelectedCursor = 2;
        }
        finally
        {
            EventManager.OnChangeCursorMode -= Heard;
        }

        Assert.Equal([2], heard);
    }

    /// <summary>
    /// Choosing a real icon or resetting drops the item, while -2 stands for the item itself and
    /// keeps it. An unknown identifier such as 9 changes nothing: the cursor stays on 0 and the
    /// item stays in hand.
    /// </summary>
    [Theory]
    [InlineData("index 2", false, 2, false)]
    [InlineData("index -2", false, -2, true)]
    [InlineData("index 2", true, 2, true)]
    [InlineData("icon Talk", false, 2, false)]
    [InlineData("id 2", false, 2, false)]
    [InlineData("id 9", false, 0, true)]
    [InlineData("reset", false, -1, false)]
    public void ChoosingAnIconLetsGoOfTheItemInHandWhereItemsAreSelectedApart(string choice, bool itemsAreCursors, int selected, bool keepsItem)
    {
        if (itemsAreCursors)
        {
            // Items cycled among the hotspot's interactions are not let go by the cursor.
            _world.Settings.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
            _world.Settings.selectInteractions = SelectInteractions.CyclingCursorAndClickingHotspot;
            _world.Settings.cycleInventoryCursors = true;
        }
        RuntimeInventory inventory = VuvuVevaraz.runtimeInventory!;
        // The cursor is set before the item is selected, because choosing an icon afterwards would
        // let go of the item. Starting at 0 also gives the unknown identifier a value to leave
        // untouched.
        Cursor.SelectedCursor = 0;
        inventory.SelectItem(inventory.GetInstance(1));
        string[] words = choice.Split(' ');
        // For "icon Talk" the second word is no number, so this falls back to 0, which that case
        // does not use.
        int number = words.Length > 1 && int.TryParse(words[1], out int n) ? n : 0;

        // Index, icon and identifier are separate ways into the same choice; "index 2", "icon
        // Talk" and "id 2" all lead to position 2 because identifiers match positions here.
        switch (words[0])
        {
            case "index": Cursor.SelectedCursor = number; break;
            case "icon": Cursor.SetCursor(Cursors.cursorIcons.Find(icon => icon.label == words[1])); break;
            case "id": Cursor.SetCursorFromID(number); break;
            default: Cursor.ResetSelectedCursor(); break;
        }

        Assert.Equal(selected, Cursor.GetSelectedCursor());
        Assert.Equal(keepsItem, inventory.SelectedItem is not null);
    }

    /// <summary>
    /// With three icons the valid positions are 0 to 2, so 3 is out of range and gives -1 just as
    /// -1 and -2 do.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(-1, -1)]
    [InlineData(-2, -1)]
    [InlineData(3, -1)]
    public void TheChosenIconsIdentifierIsMinusOneWhenNoIconIsChosen(int selected, int id)
    {
        Cursors.cursorIcons[2].id = 2;
        Cursor.SelectedCursor = selected;

        Assert.Equal(id, Cursor.GetSelectedCursorID());
        // An identifier of -1 does not by itself mean walking: the item position -2 and the
        // out-of-range 3 also give it, yet only a selected value of -1 counts as walk mode.
        Assert.Equal(selected == -1, Cursor.IsInWalkMode());
    }
}
