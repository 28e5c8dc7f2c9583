/*
 * Checks how the interaction index moves over a hotspot's use buttons and the carried item, and
 * what each position selects or runs. Start must come first in every test: it builds the world,
 * gives the player the key and makes the door active. Indices 0 to 2 stand for the use buttons and
 * 3 for the key, so tests set the index, step it directly or by simulated input, and compare it
 * with the selected item and the index the door remembers. The last tests click a menu icon
 * instead and read the trace.
 */
using System.Numerics;
using Tale.Tests.Actions;

namespace Tale.Tests.Interactions;

/// <summary>
/// Choosing the hotspot first: a door with use buttons for icons 0, 1 (switched off) and 2 and a button for the
/// carried key, made the active hotspot by script.
/// </summary>
public sealed class CyclingTests : IDisposable
{
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The order matters: the world's set-up creates the door, the key is defined before it is
    /// added to the carried items, and only then can the door be made active.
    /// </summary>
    private void Start(Tale_InteractionMethod method, SelectInteractions selection, Action<SettingsManager>? settings = null)
    {
        _world = new InteractionWorld(s =>
        {
            (s.interactionMethod, s.selectInteractions, s.hotspotDetection) = (method, selection, HotspotDetection.CustomScript);
            // Runs after the shared settings, so a test can override any of them, as the touch
            // screen test does with the input method.
            settings?.Invoke(s);
            Resource.References!.cursorManager!.cursorIcons = [new CursorIcon { id = 0 }, new CursorIcon { id = 1 }, new CursorIcon { id = 2 }];
        }, _ =>
        {
            Button off = InteractionWorld.Use("b", 1);
            off.isDisabled = true;
            _door = InteractionWorld.AddHotspot("Door", new Vector3(0f, 1f, 0f), InteractionWorld.Use("a", 0), off, InteractionWorld.Use("c", 2));
            _door.provideInvInteraction = true;
            // The invID matches the id of the key defined below, which is what ties this button to
            // the carried item.
            _door.invButtons.Add(new Button { invID = 1, interaction = InteractionWorld.List("key") });
        });
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key" });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        Interaction.SetActiveHotspot(_door);
    }

    private static PlayerInteraction Interaction => InteractionWorld.Interaction;

    /// <summary>
    /// Clicking a menu gives no icon (-1) even at index 0. Cycling the cursor turns both -1 and the
    /// switched-off 1 into 0 and stores that. Cycling a menu also corrects -1 but accepts 1 as it
    /// is, while 5, past the end, gives no icon and is left alone.
    /// </summary>
    [Theory]
    [InlineData(SelectInteractions.ClickingMenu, 0, -1, 0)]
    [InlineData(SelectInteractions.CyclingCursorAndClickingHotspot, -1, 0, 0)]
    [InlineData(SelectInteractions.CyclingCursorAndClickingHotspot, 1, 0, 0)]
    [InlineData(SelectInteractions.CyclingCursorAndClickingHotspot, 2, 2, 2)]
    [InlineData(SelectInteractions.CyclingMenuAndClickingHotspot, -1, 0, 0)]
    [InlineData(SelectInteractions.CyclingMenuAndClickingHotspot, 1, 1, 1)]
    [InlineData(SelectInteractions.CyclingMenuAndClickingHotspot, 5, -1, 5)]
    public void TheChosenUseIconFollowsTheInteractionIndexAsTheWayOfChoosingSays(SelectInteractions selection, int index, int icon, int indexAfter)
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, selection);
        Interaction.InteractionIndex = index;

        // The icon has to be asked for first, since that call may itself correct the index checked
        // on the next line.
        Assert.Equal(icon, Interaction.GetActiveUseButtonIconID());
        Assert.Equal(indexAfter, Interaction.InteractionIndex);
    }

    [Fact]
    public void CyclingTheCursorPastTheUseButtonsSelectsTheKeyAndWrappingLetsGoOfIt()
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot);
        // Index 2 is the last use button, so one step forward reaches the key at 3 and another
        // wraps round to 0.
        Interaction.InteractionIndex = 2;

        Interaction.SetNextInteraction();
        (int index, int? selected) = (Interaction.InteractionIndex, VuvuVevaraz.runtimeInventory!.selectedInstance?.itemID);
        Interaction.SetNextInteraction();

        Assert.Equal((3, 1), (index, selected));
        Assert.Equal(0, Interaction.InteractionIndex);
        Assert.Null(VuvuVevaraz.runtimeInventory.selectedInstance);
        // The door keeps the index too, which is what RestoreInteraction later works from.
        Assert.Equal(0, _door.lastInteractionIndex);
    }

    /// <summary>
    /// Without inventory cursors the index wraps within the use buttons: 2 goes on to 0, and 0 goes
    /// back to 2. With them the key joins the round, so both moves end at 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 3, 3)]
    public void MenuCyclingStepsTheUseButtonsAndTheItemsOnlyWithInventoryCursorsAndSelectsNothing(bool cycleInventoryCursors, int next, int previous)
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, s => s.cycleInventoryCursors = cycleInventoryCursors);
        Interaction.InteractionIndex = 2;

        Interaction.SetNextInteraction();
        int forward = Interaction.InteractionIndex;
        // Going back to 0 makes the backward step start from the first button and not from
        // wherever the forward step ended.
        Interaction.InteractionIndex = 0;
        Interaction.SetPreviousInteraction();

        Assert.Equal((next, previous), (forward, Interaction.InteractionIndex));
        // Holds even when the index rests on the key: in menu cycling the item is only pointed at,
        // not picked up.
        Assert.Null(VuvuVevaraz.runtimeInventory!.selectedInstance);
    }

    [Fact]
    public void BeforeAnAutomaticCycleTheNextInteractionsItemIsSelectedAndRememberedWhileTheIndexStays()
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, s => s.cycleInventoryCursors = true);
        Interaction.InteractionIndex = 2;

        // The current index stays at 2, while the door already remembers 3 and the key (item 1) is
        // selected.
        Interaction.PreAutoCycle();

        Assert.Equal((2, 3, 1), (Interaction.InteractionIndex, _door.lastInteractionIndex, VuvuVevaraz.runtimeInventory!.selectedInstance?.itemID));
    }

    [Fact]
    public void CyclingTheCursorBackStepsTheHotspotsInteractionsTheOtherWayFromTheItemToTheUseButtons()
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, s => s.cycleInventoryCursors = true);
        Interaction.InteractionIndex = 0;
        var steps = new List<(int, int?)>();

        foreach (string input in new[] { "CycleCursorsBack", "CycleCursorsBack", "CycleCursorsBack", "CycleCursors" })
        {
            // The simulated button takes effect in the step that follows, so each input gets its
            // own frame and its own recorded pair of index and selected item; null means that no
            // item is held.
            InteractionWorld.Input.SimulateInputButton(input);
            _world.Step();
            steps.Add((Interaction.InteractionIndex, VuvuVevaraz.runtimeInventory!.selectedInstance?.itemID));
        }

        // Back from the first use button to the key, then past the switched-off button to the first; forward again skips it.
        Assert.Equal([(3, 1), (2, null), (0, null), (2, null)], steps);
    }

    [Theory]
    [InlineData(WhenReselectHotspot.RestoreHotspotIcon, 2)]
    [InlineData(WhenReselectHotspot.ResetIcon, 0)]
    public void ReselectingAHotspotRestoresItsLastInteractionOrStartsAgain(WhenReselectHotspot rule, int expected)
    {
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, s => s.whenReselectHotspot = rule);
        // Set by hand as if the door had been left at its third button. Restoring brings 2 back,
        // while resetting gives 0 and overwrites the remembered value as well.
        _door.lastInteractionIndex = 2;

        _door.RestoreInteraction();

        Assert.Equal(expected, Interaction.InteractionIndex);
        Assert.Equal(expected, _door.lastInteractionIndex);
    }

    /// <summary>
    /// The same click on icon 2 has a different outcome in each row: refused with a warning, taken
    /// up by the cursor, run on the door, or without effect because the menu is there for cycling.
    /// </summary>
    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, new string[0], -1)]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, new string[0], 2)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, new[] { "run c" }, -1)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, new string[0], -1)]
    public void AnIconClickedInAnInteractionMenuIsTakenByTheCursorOrUsedOnTheMenusHotspot(
        Tale_InteractionMethod method, SelectInteractions selection, string[] runs, int cursor)
    {
        Start(method, selection);
        var menu = new Menu { title = "Verbs" };
        // Ties the menu to the door before the click; the icon is then used on the menu's hotspot.
        menu.MatchInteractions(_door, false);

        Interaction.ClickInteractionIcon(menu, 2);
        // The trace is read two frames after the click, which leaves the list time to run.
        _world.Step(2);

        Assert.Equal(runs, Trace.Lines);
        Assert.Equal(cursor, VuvuVevaraz.playerCursor!.GetSelectedCursorID());
        // Comparing with the condition also proves that the warning is absent for the other
        // methods.
        Assert.Equal(method == Tale_InteractionMethod.ContextSensitive,
            _world.Warnings.Contains("This element is not compatible with the Context-Sensitive interaction method."));
    }

    [Fact]
    public void OnATouchScreenAnIconTappedInAnInteractionMenuIsUsedWhateverTheCyclingSetting()
    {
        // Touch screens choose interactions by menu clicks alone, so a cycling setting left from the mouse does not apply.
        Start(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, s => s.inputMethod = InputMethod.TouchScreen);
        var menu = new Menu { title = "Verbs" };
        menu.MatchInteractions(_door, false);

        Interaction.ClickInteractionIcon(menu, 2);
        _world.Step(2);

        // With the same method and cycling setting but without the touch screen, the test above
        // expects nothing to run.
        Assert.Equal(["run c"], Trace.Lines);
    }
}
