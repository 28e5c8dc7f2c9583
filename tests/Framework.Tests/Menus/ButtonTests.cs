/*
 * Exercises what a menu button does when clicked, and when it may be shown or pressed, for menus
 * drawn by the framework and menus on a canvas. The tests share one flow: author menus in a
 * MenuWorld, start it, fetch the running menu by title with MenuWorld.Live, turn it on, then act
 * and assert. Authoring has to come before Start, and clicks have to come after TurnOn. Some tests
 * click a screen point, so hit testing is covered too; others call ProcessClick directly to pass a
 * chosen mouse state or read its return value. ActionTestParameter makes the parameter value given
 * to an action list visible through Trace.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

/// <summary>Writes the value of its list's Integer parameter 0.</summary>
public sealed class ActionTestParameter : Action
{
    /// <summary>
    /// A list without parameter 0, or with no parameters, writes "parameter none" instead of
    /// throwing, so a lost parameter shows up as a readable mismatch in the assertion.
    /// </summary>
    public override void AssignValues(List<ActionParameter>? parameters) =>
        Trace.Lines.Add("parameter " + (GetParameterWithID(parameters, 0)?.intValue.ToString() ?? "none"));
}

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each theory row gets its
    /// own world and Dispose tears it down afterwards.
    /// </summary>
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Relative to the menu, not the screen. In a menu at (300, 200) it covers x 320 to 480 and y
    /// 220 to 260.
    /// </summary>
    private static readonly Rect s_first = new(20, 20, 160, 40);

    /// <summary>
    /// The menu's rectangle is fixed because the tests click its button at (400, 240), the centre
    /// of s_first once moved by the menu's corner: 300 + 20 + 80 and 200 + 20 + 20. Change either
    /// rectangle and those clicks must move too.
    /// </summary>
    private Menu AddMenu(MenuShow show, string title, MenuButton button, float fadeSpeed = 0f) =>
        _world.AddFading(show, title, new Rect(300, 200, 200, 200), fadeSpeed, (button, s_first));

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ARunActionListButtonRunsItsListWithItsParameterValue(MenuShow show)
    {
        var list = new ActionListAsset { Name = "Clicked", useParameters = true };
        // The list's own value is 1 and the button's is 7, so the trace tells which one reached
        // the action: "parameter 1" would mean that the button's value was not applied.
        list.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer, intValue = 1 });
        list.actions.Add(new ActionTestParameter());
        MenuButton button = MenuWorld.Button("Run", Tale_ButtonClickType.RunActionList);
        button.actionList = list;
        button.parameterID = 0;
        button.parameterValue = 7;
        AddMenu(show, "Menu", button);
        _world.Start();
        MenuWorld.Live("Menu").TurnOn(false);

        _world.Click(400, 240);

        Assert.Equal(["parameter 7"], Trace.Lines);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ACrossfadeButtonFadesItsMenuOutAndOnlyThenFadesTheOtherIn(MenuShow show)
    {
        MenuButton button = MenuWorld.Button("Next", Tale_ButtonClickType.Crossfade);
        // The other menu is found by its title, so this text has to match the title given to the
        // second menu below.
        button.switchMenuTitle = "Second";
        AddMenu(show, "First", button, fadeSpeed: 0.2f);
        AddMenu(show, "Second", MenuWorld.Button("Back"), fadeSpeed: 0.2f);
        _world.Start();
        Menu first = MenuWorld.Live("First"), second = MenuWorld.Live("Second");
        // TurnOn(false) leaves the first menu fully on at once despite its fade speed, so the fade
        // seen after the click comes from the button alone.
        first.TurnOn(false);

        _world.Click(400, 240);
        // The two menus hand over in sequence: right after the click the first is still fading and
        // the second has not been enabled at all.
        Assert.True(first.IsFadingOut());
        Assert.False(second.IsEnabled());
        // Eleven frames are enough to finish a fade of 0.2. The first menu is then off and the
        // second has only begun, which is why another eleven are needed before IsOn holds.
        _world.Step(11);
        Assert.False(first.IsEnabled());
        Assert.True(second.IsFadingIn());
        _world.Step(11);

        Assert.True(second.IsOn());
    }

    [Theory]
    [InlineData(MouseState.RightClick)]
    [InlineData(MouseState.DoubleClick)]
    public void ARightOrDoubleClickOnAButtonDoesNothing(MouseState state)
    {
        AddMenu(MenuShow.Drawn, "Menu", MenuWorld.Button("Close", Tale_ButtonClickType.TurnOffMenu));
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);

        // ProcessClick is called directly because the state is what varies here. The false result
        // says that the button did not take the click, and the menu staying on confirms that its
        // TurnOffMenu action did not run.
        Assert.False(menu.elements[0].ProcessClick(menu, 0, state));
        Assert.True(menu.IsOn());
    }

    [Fact]
    public void AScrollButtonThatShowsOnlyWhenItCanScrollFollowsItsJournal()
    {
        MenuButton back = MenuWorld.Button("Back", Tale_ButtonClickType.OffsetJournal);
        back.inventoryBoxTitle = "Diary";
        back.shiftInventory = Tale_ShiftInventory.ShiftPrevious;
        back.onlyShowWhenEffective = true;
        // Two pages with one shown at a time leave exactly one step to take: from page one there
        // is nothing previous, and after one shift there is.
        var diary = new MenuJournal { title = "Diary", pages = [new JournalPage(1, "One"), new JournalPage(2, "Two")], numSlots = 1 };
        _world.Add(MenuShow.Drawn, "Book", new Rect(100, 100, 400, 300), (back, s_first), (diary, new Rect(20, 80, 300, 100)));
        _world.Start();
        Menu book = MenuWorld.Live("Book");
        var journal = (MenuJournal)book.elements[1];
        book.TurnOn(false);
        // Visibility is worked out as frames run, so a step is needed after turning the menu on,
        // and again after the shift, before IsVisible can be read.
        _world.Step();
        Assert.False(book.elements[0].IsVisible);

        // Shifts the journal itself rather than clicking a second button, so the back button can
        // only learn of the change by looking at its journal.
        journal.Shift(Tale_ShiftInventory.ShiftNext, false, 1);
        _world.Step();

        Assert.True(book.elements[0].IsVisible);
    }

    [Theory]
    [InlineData(Tale_ButtonClickType.Crossfade, "Cannot find any menu of name 'Nowhere'")]
    [InlineData(Tale_ButtonClickType.OffsetElementSlot, "Cannot find 'Nowhere' inside 'Menu'")]
    [InlineData(Tale_ButtonClickType.OffsetJournal, "Cannot find 'Nowhere' inside 'Menu'")]
    public void AButtonWhoseTargetIsMissingWarnsAndStillCountsTheClick(Tale_ButtonClickType clickType, string warning)
    {
        MenuButton button = MenuWorld.Button("Go", clickType);
        // Both target fields get the missing name because the click types read different ones:
        // Crossfade looks for a menu by switchMenuTitle, the two offset types look for an element
        // by inventoryBoxTitle.
        button.switchMenuTitle = "Nowhere";
        button.inventoryBoxTitle = "Nowhere";
        AddMenu(MenuShow.Drawn, "Menu", button);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        int clicks = 0;
        EventManager.OnMenuElementClick += (m, e, s, b) => clicks++;

        // A missing target is not a refused click: the result is still true and the click event is
        // still raised once, unlike the right and double clicks above, which return false.
        Assert.True(menu.elements[0].ProcessClick(menu, 0, MouseState.SingleClick));

        Assert.Contains(warning, _world.Warnings);
        Assert.Equal(1, clicks);
        Assert.True(menu.IsOn());
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ATurnOffButtonTurnsItsMenuOff(MenuShow show)
    {
        AddMenu(show, "Menu", MenuWorld.Button("Close", Tale_ButtonClickType.TurnOffMenu));
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);

        _world.Click(400, 240);

        Assert.False(menu.IsEnabled());
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void ASimulateInputButtonSimulatesItsInputAndAgainWhileHeld(MenuShow show)
    {
        MenuButton button = MenuWorld.Button("Jump", Tale_ButtonClickType.SimulateInput);
        button.inputAxis = "Horizontal";
        button.simulateInput = SimulateInputType.Axis;
        // A negative fraction shows that the value is handed on as it is, neither rounded nor
        // reduced to pressed or not pressed.
        button.simulateValue = -0.5f;
        AddMenu(show, "Menu", button);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        PlayerInput input = VuvuVevaraz.playerInput!;

        _world.Click(400, 240);
        Assert.Equal(("Horizontal", SimulateInputType.Axis, -0.5f), (input.menuButtonInput, input.menuInput, input.menuButtonValue));
        // The simulated input is temporary. After ten frames its name is empty again, which gives
        // the held-button check below a clean start: any name found there was set by the
        // continuous click.
        _world.Step(10);
        Assert.Equal("", input.menuButtonInput);

        // Held, a framework-drawn button simulates it again; a canvas button clicked on release does not.
        Assert.Equal(show == MenuShow.Drawn, menu.elements[0].ProcessContinuousClick(menu, MouseState.HeldDown));
        Assert.Equal(show == MenuShow.Drawn ? "Horizontal" : "", input.menuButtonInput);
    }

    // A canvas page button that is only made non-interactable while it cannot turn stays so when the menu makes its
    // controls interactable again, until its journal can turn that way.
    [Fact]
    public void ADisabledPageButtonStaysDisabledWhenItsMenuEnablesItsControlsUntilItCanTurn()
    {
        // No shift direction is set here, and the assertions rely on the default meaning a step
        // back: the button is blocked on page one and free on page two.
        MenuButton back = MenuWorld.Button("Back", Tale_ButtonClickType.OffsetJournal);
        (back.inventoryBoxTitle, back.onlyShowWhenEffective, back.uiSelectableHideStyle) = ("Diary", true, UISelectableHideStyle.DisableInteractability);
        var diary = new MenuJournal { title = "Diary", pages = [new JournalPage(1, "One"), new JournalPage(2, "Two")] };
        _world.Add(MenuShow.Canvas, "Book", new Rect(100, 100, 400, 300), (back, s_first), (diary, new Rect(20, 80, 300, 100)));
        _world.Start();
        Menu book = MenuWorld.Live("Book");
        book.TurnOn(false);
        _world.Step();
        var button = (MenuButton)book.elements[0];
        Assert.False(button.uiButton!.Interactable);

        button.SetUIInteractableState(true);
        Assert.False(button.uiButton.Interactable);
        ((MenuJournal)book.elements[1]).Shift(Tale_ShiftInventory.ShiftNext, false, 1);
        // No frame runs between the shift and this call, so SetUIInteractableState has to consult
        // the journal itself when asked to enable the button.
        button.SetUIInteractableState(true);

        Assert.True(button.uiButton.Interactable);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AnItemScrollButtonShiftsItsBoxAndHidesAtTheStartWhenAskedTo(MenuShow show)
    {
        // The items are registered before the world starts because carryOnStart hands them to the
        // player at that point. Five items against two slots leave the box room to scroll.
        for (int id = 0; id < 5; id++)
            _world.World.References.inventoryManager!.items.Add(new InvItem { id = id, label = "Item " + id, carryOnStart = true });
        MenuButton next = MenuWorld.Button("Next", Tale_ButtonClickType.OffsetElementSlot);
        next.inventoryBoxTitle = "Items";
        next.shiftInventory = Tale_ShiftInventory.ShiftNext;
        MenuButton back = MenuWorld.Button("Back", Tale_ButtonClickType.OffsetElementSlot);
        back.inventoryBoxTitle = "Items";
        back.onlyShowWhenEffective = true;
        var box = new MenuInventoryBox { title = "Items", maxSlots = 2, orientation = ElementOrientation.Horizontal };
        // With the menu at (100, 100) the next button covers x 120 to 280 and y 120 to 160, so the
        // click at (200, 140) hits its centre. The back button begins at x 300 and is not touched.
        _world.Add(show, "Bar", new Rect(100, 100, 400, 300), (next, s_first), (back, new Rect(200, 20, 160, 40)), (box, new Rect(20, 100, 60, 60)));
        _world.Start();
        Menu bar = MenuWorld.Live("Bar");
        bar.TurnOn(false);
        _world.Step();
        Assert.False(bar.elements[1].IsVisible);

        _world.Click(200, 140);

        // One click moves the box by a single item, not by a page of two. That offset of 1 is also
        // what gives the back button something to undo, so it appears.
        Assert.Equal(1, bar.elements[2].GetOffset());
        Assert.True(bar.elements[1].IsVisible);
    }

    [Theory]
    [InlineData(MenuShow.Drawn, true, "Open the door")]
    [InlineData(MenuShow.Canvas, true, "Open the door")]
    [InlineData(MenuShow.Canvas, false, "")]
    public void AButtonsHotspotLabelShowsUnlessItsCanvasButtonIsOff(MenuShow show, bool interactable, string expected)
    {
        MenuButton button = MenuWorld.Button("Door");
        button.hotspotLabel = "Open the door";
        AddMenu(show, "Menu", button);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        var live = (MenuButton)menu.elements[0];

        // This has to be done on the running element after TurnOn, since the canvas control behind
        // it is what is switched off. Only the canvas rows cover both outcomes.
        live.SetUIInteractableState(interactable);

        Assert.Equal(expected, live.GetHotspotLabelOverride(0, 0));
    }

    [Fact]
    public void ADrawnButtonsClickPictureFlashesAndFadesOverTheFrameTime()
    {
        MenuButton button = MenuWorld.Button("Flash");
        button.clickTexture = new Texture2D(2, 2);
        AddMenu(MenuShow.Drawn, "Menu", button);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        var live = (MenuButton)menu.elements[0];

        live.ProcessClick(menu, 0, MouseState.SingleClick);
        // No frame has passed since the direct click, so the picture is at exactly full strength.
        // It then fades with frame time: still 0.7 to 0.9 after ten frames, and exactly 0, not
        // below, after sixty.
        Assert.Equal(1f, live.clickAlpha);
        _world.Step(10);
        Assert.InRange(live.clickAlpha, 0.7f, 0.9f);
        _world.Step(50);

        Assert.Equal(0f, live.clickAlpha);
    }
}
