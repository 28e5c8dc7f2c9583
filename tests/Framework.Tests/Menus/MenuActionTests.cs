/*
 * Exercises the actions and checks through which an action list works menus: turning on and off,
 * locking, element visibility, journal pages, selection, slot counts and title lookup. A test
 * authors a menu with AddMenu, starts the world, then looks at the running copy that
 * MenuWorld.Live returns, so authored settings have to be in place before Start. Run and Check
 * give an action its values and execute it once, returning the wait time or the answer. Results
 * are read from the live menu, the lines in Trace and the world's warnings.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class MenuActionTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the authored menu, not the running one: changes made to it after Start do not reach
    /// the menu on screen. With no elements passed, the menu gets a single "Go" button, so it is
    /// never empty.
    /// </summary>
    private Menu AddMenu(MenuShow show, string title = "Menu", AppearType appearType = AppearType.Manual, float fadeSpeed = 0f, params (MenuElement, Rect)[] elements)
    {
        Menu menu = _world.AddFading(show, title, new Rect(100, 100, 400, 300), fadeSpeed, elements.Length > 0 ? elements : [(MenuWorld.Button("Go"), new Rect(10, 10, 100, 40))]);
        menu.appearType = appearType;
        return menu;
    }

    /// <summary>
    /// The returned number is the time the action asks its list to wait; 0 means it is finished.
    /// Values must be assigned before the first Run, and a later Run of the same action continues
    /// it.
    /// </summary>
    private static float Run(Action action)
    {
        action.AssignValues(null);
        return action.Run();
    }

    [Theory]
    [InlineData(MenuShow.Drawn, true, 0.5f)]
    [InlineData(MenuShow.Drawn, false, 0f)]
    [InlineData(MenuShow.Canvas, true, 0.5f)]
    [InlineData(MenuShow.Canvas, false, 0f)]
    public void TurningOnWithAFadeWaitsTheMenusFadeTimeOnlyWhenAskedToWait(MenuShow show, bool willWait, float waited)
    {
        AddMenu(show, fadeSpeed: 0.5f);
        _world.Start();

        ActionMenuState turnOn = ActionMenuState.CreateNew_TurnOnMenu("Menu", doTransition: true, waitUntilFinish: willWait);

        Assert.Equal(waited, Run(turnOn));
        Assert.True(MenuWorld.Live("Menu").IsFadingIn());
        // The second Run stands for the list coming back after the wait. It has to give 0, or the
        // list would wait again.
        Assert.Equal(0f, turnOn.Run());
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AListThatTurnsAMenuOnAndOffWaitsForEachTransition(MenuShow show)
    {
        // A step is about 0.02 seconds, so a 0.2 second fade takes about ten steps. Five steps are
        // half of the fade in, thirteen are past its end and into the fade out, and twenty-six are
        // past both.
        AddMenu(show, fadeSpeed: 0.2f);
        _world.Start();
        Cutscene list = ListScene.Add<Cutscene>("Show and hide",
            ActionMenuState.CreateNew_TurnOnMenu("Menu", doTransition: true, waitUntilFinish: true),
            ListScene.Count("shown"),
            ActionMenuState.CreateNew_TurnOffMenu("Menu", doTransition: true, waitUntilFinish: true),
            ListScene.Count("hidden"));
        list.actionListType = ActionListType.RunInBackground;
        Menu menu = MenuWorld.Live("Menu");

        list.Interact();
        _world.Step(5);
        // The counter after the turn-on action has not run yet, which shows that the list is held
        // back by the fade.
        Assert.Empty(Trace.Lines);
        _world.Step(8);
        Assert.Equal(["run shown"], Trace.Lines);
        Assert.True(menu.IsFadingOut());
        _world.Step(13);

        Assert.Equal(["run shown", "run hidden"], Trace.Lines);
        Assert.False(menu.IsEnabled());
    }

    [Fact]
    public void TurningOnAMenuThatAppearsByItselfLogsTheHintAndChangesNothing()
    {
        // MouseOver is not among the four appear types the warning lists, so the action must leave
        // the menu off and point to unlocking instead.
        AddMenu(MenuShow.Drawn, appearType: AppearType.MouseOver);
        _world.Start();

        Run(ActionMenuState.CreateNew_TurnOnMenu("Menu"));

        Assert.False(MenuWorld.Live("Menu").IsEnabled());
        Assert.Contains("Can only turn on Menus with an Appear Type of Manual, OnInputKey, OnContainer or OnViewDocument - did you mean 'Unlock Menu'?", _world.Warnings);
    }

    [Fact]
    public void AnInteractionMenuMayBeTurnedOffAlthoughTheMessageDoesNotNameIt()
    {
        AddMenu(MenuShow.Drawn, appearType: AppearType.OnInteraction);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        // The menu is turned on directly because the turn-on action accepts Manual, OnInputKey,
        // OnContainer and OnViewDocument, and OnInteraction is none of these.
        menu.TurnOn(false);

        Run(ActionMenuState.CreateNew_TurnOffMenu("Menu", doTransition: false));

        Assert.False(menu.IsEnabled());
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void LockingWithoutATransitionRunsTheTurnOffListAndUnlockingLeavesTheMenuOff()
    {
        Menu authored = AddMenu(MenuShow.Drawn);
        // The list is attached before Start so that the live copy carries it too.
        authored.actionListOnTurnOff = new ActionListAsset { Name = "Off", actions = [ListScene.Count("turned off")] };
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);

        Run(ActionMenuState.CreateNew_TurnOffMenu("Menu", lockMenu: true, doTransition: false));
        // Gives the turn-off list a frame to run before Trace is read.
        _world.Step();
        Assert.True(menu.isLocked);
        Assert.True(menu.IsOff());
        Assert.Equal(["run turned off"], Trace.Lines);
        // Unlocking clears the lock and goes no further: the menu was turned off when it was
        // locked, and it needs a turn-on of its own to come back.
        Run(ActionMenuState.CreateNew_TurnOnMenu("Menu", unlockMenu: true));

        Assert.False(menu.isLocked);
        Assert.False(menu.IsEnabled());
    }

    [Fact]
    public void SkippingTheTurnOffOfAMenuThatAppearsByItselfDoesNothingAndSaysNothing()
    {
        AddMenu(MenuShow.Drawn, appearType: AppearType.MouseOver);
        _world.Start();
        ActionMenuState turnOff = ActionMenuState.CreateNew_TurnOffMenu("Menu");
        // Skip is called here without the Run helper, so the values have to be assigned by hand
        // first.
        turnOff.AssignValues(null);

        turnOff.Skip();

        Assert.Empty(_world.Warnings);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void HidingAndShowingAnElementChangesTheMenusVisibleElements(MenuShow show)
    {
        AddMenu(show, elements: [(MenuWorld.Button("A"), new Rect(10, 10, 100, 40)), (MenuWorld.Button("B"), new Rect(10, 60, 100, 40))]);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);

        Run(ActionMenuState.CreateNew_SetElementVisibility("Menu", "A", false));
        // visibleElements follows the order of the menu's elements, not the order of showing: A
        // comes back in front of B although it was shown last.
        Assert.Equal(["B"], menu.visibleElements.Select(e => e.title));
        // The var pattern matches whatever it is given, so the asserted value is simply the answer
        // of Check; the pattern just names the new check inline.
        Assert.False(ActionMenuCheck.CreateNew_ElementIsVisible("Menu", "A") is var check && Check(check));
        Run(ActionMenuState.CreateNew_SetElementVisibility("Menu", "A", true));

        Assert.Equal(["A", "B"], menu.visibleElements.Select(e => e.title));
    }

    private static bool Check(ActionCheck check)
    {
        check.AssignValues(null);
        return check.CheckCondition();
    }

    [Fact]
    public void HidingTheTextBoxThatHasTheKeyboardTakesTheKeyboardFromIt()
    {
        var input = new MenuInput { title = "Name", isClickable = true, numSlots = 1 };
        AddMenu(MenuShow.Drawn, elements: [(input, new Rect(10, 10, 200, 40))]);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        menu.TurnOn(false);
        // No click is needed: one step after the menu is turned on, the engine already has the
        // text box selected. Without this starting point the null check below would prove nothing.
        _world.Step();
        Assert.Same(menu.elements[0], MenuWorld.Engine.selectedInputBox);

        Run(ActionMenuState.CreateNew_SetElementVisibility("Menu", "Name", false));

        // The selection is held in two places, the engine's reference and the box's own flag, and
        // hiding has to clear both.
        Assert.Null(MenuWorld.Engine.selectedInputBox);
        Assert.False(((MenuInput)menu.elements[0]).isSelected);
    }

    [Fact]
    public void PagesAreAddedToAndRemovedFromAJournalAndItsPageIsSet()
    {
        var diary = new MenuJournal { title = "Diary", pages = [new JournalPage(1, "First")], numSlots = 1 };
        AddMenu(MenuShow.Drawn, elements: [(diary, new Rect(10, 10, 300, 200))]);
        _world.Start();
        var journal = (MenuJournal)MenuWorld.Live("Menu").elements[0];

        Run(ActionMenuState.CreateNew_AddJournalPage("Menu", "Diary", "Second", 2));
        // The number 2 is already taken by "Second", so this page is dropped and the journal goes
        // on to hold three pages, not four.
        Run(ActionMenuState.CreateNew_AddJournalPage("Menu", "Diary", "Second again", 2));
        Run(ActionMenuState.CreateNew_AddJournalPage("Menu", "Diary", "Third", 3));
        Assert.Equal(["First", "Second", "Third"], journal.pages.Select(p => p.text));
        // showPage counts from 1, and a page past the end is held to the last one: 7 becomes 3.
        Run(ActionMenuJournal.CreateNew("Menu", "Diary", 7));
        Assert.Equal(3, journal.showPage);
        // The index to remove counts from 0, unlike showPage. Removing page 0 moves the rest down,
        // so showPage drops from 3 to 2 and "Third" stays the page on show.
        Run(ActionMenuState.CreateNew_RemoveJournalPage("Menu", "Diary", pageIndexToRemove: 0));
        Assert.Equal(["Second", "Third"], journal.pages.Select(p => p.text));
        Assert.Equal(2, journal.showPage);
        Run(ActionMenuState.CreateNew_RemoveJournalPage("Menu", "Diary", ActionMenuState.RemoveJournalPageMethod.RemoveAllPages));

        Assert.Empty(journal.pages);
        // 0 is the page number of a journal without pages.
        Assert.Equal(0, journal.showPage);
    }

    [Fact]
    public void SelectingTheFirstVisibleElementOfAFrameworkDrawnMenuSelectsItsFirstSlot()
    {
        AddMenu(MenuShow.Drawn, elements: [(MenuWorld.Button("Hidden"), new Rect(10, 10, 100, 40)), (MenuWorld.Button("Shown"), new Rect(10, 60, 100, 40))]);
        _world.Start();
        Menu menu = MenuWorld.Live("Menu");
        // Element 0 is hidden on the live copy, so the selection has to pass over it and land on
        // "Shown", slot 0, rather than on the first element in the list.
        menu.elements[0].IsVisible = false;
        menu.TurnOn(false);

        Run(ActionMenuSelect.CreateNew("Menu", ""));

        Assert.Equal(("Shown", 0), (menu.selected_element?.title, menu.selected_slot));
    }

    [Fact]
    public void SettingTheTextOfAnElementThatIsNotATextBoxWarnsWithBothTitles()
    {
        AddMenu(MenuShow.Drawn, elements: [(new MenuLabel { title = "Caption" }, new Rect(10, 10, 100, 40))]);
        _world.Start();

        Run(ActionMenuSetInputBox.CreateNew_SetDirectly("Menu", "Caption", "Hello"));

        Assert.Contains("Cannot find Element 'Caption' within Menu 'Menu'", _world.Warnings);
        // The label keeps the text it had without the test setting any, so the failed lookup wrote
        // nothing to it.
        Assert.Equal("Label", ((MenuLabel)MenuWorld.Live("Menu").elements[0]).label);
    }

    /// <summary>
    /// The box counts 3 slots, its maxSlots, though the test puts no items in it: 3 &lt; 5 and 3 =
    /// 3 pass, 3 &gt; 3 fails. The "Missing" row matters most: a missing element taken as 0 slots
    /// would pass "not equal to 3", but the check must fail.
    /// </summary>
    [Theory]
    [InlineData("Grid", IntCondition.LessThan, 5, true)]
    [InlineData("Grid", IntCondition.EqualTo, 3, true)]
    [InlineData("Grid", IntCondition.MoreThan, 3, false)]
    [InlineData("Missing", IntCondition.NotEqualTo, 3, false)]
    public void CheckingTheNumberOfSlotsComparesTheElementsSlots(string element, IntCondition condition, int number, bool passes)
    {
        AddMenu(MenuShow.Drawn, elements: [(new MenuInventoryBox { title = "Grid", maxSlots = 3, uiHideStyle = UIHideStyle.ClearContent }, new Rect(10, 10, 100, 40))]);
        _world.Start();

        Assert.Equal(passes, Check(ActionMenuSlotCheck.CreateNew("Menu", element, number, condition)));
    }

    [Fact]
    public void TheStateChecksFindTheMenuByItsTitleWithTokensReplaced()
    {
        AddMenu(MenuShow.Drawn, title: "Cellar door");
        _world.Start();
        // The token [var:3] is looked up by this id, so "[var:3] door" becomes "Cellar door", the
        // title of the menu.
        VuvuVevaraz.runtimeVariables!.globalVars.Add(new GVar { id = 3, type = VariableType.String, textVal = "Cellar" });
        MenuWorld.Live("Cellar door").isLocked = true;

        Assert.True(Check(ActionMenuCheck.CreateNew_MenuIsLocked("[var:3] door")));
        Assert.False(Check(ActionMenuCheck.CreateNew_MenuIsOn("[var:3] door")));
        // A title that matches no menu makes the check fail instead of throwing.
        Assert.False(Check(ActionMenuCheck.CreateNew_MenuIsLocked("Attic door")));
    }
}
