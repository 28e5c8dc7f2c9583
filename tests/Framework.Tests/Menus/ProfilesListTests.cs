/*
 * Checks the menu element that lists player profiles, drawn directly and on a canvas: which
 * profiles it shows, what a click does, and how it scrolls. Tests hand a configured list to Open,
 * which starts the world, creates the profiles and turns the menu on, then click at SlotY
 * positions or shift the list and compare Labels. The results are read back through Options, Prefs
 * and the action trace.
 */
using Stage;
using Tale.Tests.Actions;

namespace Tale.Tests.Menus;

public sealed class ProfilesListTests : IDisposable
{
    private readonly MenuWorld _world = new();

    public ProfilesListTests()
    {
        _world.Settings.saveFileName = "Menu Profiles";
        _world.Settings.useProfiles = true;
    }

    public void Dispose() => _world.Dispose();

    // Slot i lies at y 220 + 40 i on screen, x 320..680.
    private static readonly Rect s_slot = new(20, 20, 360, 40);

    /// <summary>
    /// Gives the middle of a slot, where a click lands well inside it: menu top 200, plus element
    /// offset 20, plus half the slot height of 40, makes 240 for slot 0 and 280 for slot 1.
    /// </summary>
    private static float SlotY(int slot) => 240 + 40 * slot;

    // Profiles "Profile 1" (ID 0), "Second" (1) and "Third" (2); the first stays active.
    private MenuProfilesList Open(MenuShow show, MenuProfilesList list)
    {
        list.title = "Profiles";
        _world.Add(show, "Choose", new Rect(300, 200, 400, 400), (list, s_slot));
        _world.Start();
        Options.CreateProfile("Second");
        Options.CreateProfile("Third");
        // Puts ID 0 in force before the menu turns on, so the tests can tell a click's switch from
        // the starting state.
        Options.SwitchProfileID(0);
        Menu menu = MenuWorld.Live("Choose");
        menu.TurnOn(false);
        _world.Step();
        return (MenuProfilesList)menu.elements[0];
    }

    /// <summary>
    /// A canvas list is read from its slot objects, leaving out those whose button is inactive; a
    /// drawn list is read from its label array.
    /// </summary>
    private static string[] Labels(MenuShow show, MenuProfilesList list) => show == MenuShow.Canvas
        ? list.uiSlots.Where(s => s.uiButton!.SceneObject.ActiveSelf).Select(s => s.uiText!.Value).ToArray()
        : list.labels;

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void WithoutTheActiveProfileThreeProfilesShowTwoAndAClickSwitchesToTheOneClicked(MenuShow show)
    {
        MenuProfilesList list = Open(show, new MenuProfilesList { showActive = false });
        Assert.Equal(["Second", "Third"], Labels(show, list));

        // With the active profile hidden, slot 1 holds "Third", whose ID is 2, so a list that took
        // the slot index for the ID would switch to "Second" instead.
        _world.Click(500, SlotY(1));
        _world.Step();

        Assert.Equal(2, Prefs.GetInt(OptionsFileHandler_PreferenceStore.ActiveProfileKey));
        Assert.Equal("Third", Options.GetProfileName());
        // The list is worked out anew after the switch: "Profile 1" returns and "Third", now
        // active, drops out.
        Assert.Equal(["Profile 1", "Second"], Labels(show, list));
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AFixedProfileSlotShowsThatProfileAndHandsItsIDToTheList(MenuShow show)
    {
        var asset = new ActionListAsset { Name = "Chosen", useParameters = true };
        asset.parameters.Add(new ActionParameter(0) { parameterType = ParameterType.Integer });
        asset.actions.Add(new ActionTestParameter());
        // The option to show is a profile ID, not a position, and the clicked ID is passed to the
        // list's integer parameter 0.
        MenuProfilesList list = Open(show, new MenuProfilesList { fixedOption = true, optionToShow = 1, actionListOnClick = asset, parameterID = 0 });
        Assert.Equal(["Second"], Labels(show, list));

        _world.Click(500, SlotY(0));

        Assert.Equal(1, Options.GetActiveProfileID());
        Assert.Equal(["parameter 1"], Trace.Lines);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AFailedSwitchRunsNoListAndRaisesNoClick(MenuShow show)
    {
        var asset = new ActionListAsset { Name = "Chosen" };
        asset.actions.Add(new ActionTestParameter());
        // The IDs created are 0 to 2, so 7 makes the switch fail on the click.
        MenuProfilesList list = Open(show, new MenuProfilesList { fixedOption = true, optionToShow = 7, actionListOnClick = asset });
        int clicks = 0;
        EventManager.OnMenuElementClick += (m, e, s, b) => clicks++;

        _world.Click(500, SlotY(0));

        Assert.Equal((0, 0), (clicks, Options.GetActiveProfileID()));
        Assert.Empty(Trace.Lines);
        Assert.Contains("Cannot switch to profile ID 7, as it has not been created.", _world.Warnings);
    }

    [Theory]
    [InlineData(MenuShow.Drawn)]
    [InlineData(MenuShow.Canvas)]
    public void AListShorterThanTheProfilesScrollsOnToTheLastAndNoFurther(MenuShow show)
    {
        // Three profiles in two slots leave one step of scrolling, so the offset runs from 0 to 1.
        MenuProfilesList list = Open(show, new MenuProfilesList { maxSlots = 2 });
        Assert.Equal(["Profile 1", "Second"], Labels(show, list));
        Assert.False(list.CanBeShifted(Tale_ShiftInventory.ShiftPrevious));

        list.Shift(Tale_ShiftInventory.ShiftNext, 1);
        _world.Step();

        Assert.Equal(["Second", "Third"], Labels(show, list));
        Assert.False(list.CanBeShifted(Tale_ShiftInventory.ShiftNext));
        // Shifting again at the end must leave the offset at 1, not move it to 2.
        list.Shift(Tale_ShiftInventory.ShiftNext, 1);
        Assert.Equal(1, list.GetOffset());
    }
}
