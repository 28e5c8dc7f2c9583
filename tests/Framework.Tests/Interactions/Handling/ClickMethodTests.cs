/*
 * Checks how real pointer, touch and mouse button input becomes interactions, menus and selections
 * under the settings that govern clicking. Start must come first in a test: it applies the test's
 * settings, authors the interaction menu, builds the door and gives the player a key. Input then
 * goes through the simulated device, with frames stepped between moves and presses. Results are
 * read from Trace, the live interaction menu, the active hotspot and the event manager. Most
 * listeners are added just before the step under test, so that earlier clicks are not counted.
 */
using System.Numerics;
using Stage;
using Tale.Tests.Actions;
using Tale.Tests.Characters;

namespace Tale.Tests.Interactions;

/// <summary>
/// Clicks on a door with two use buttons (icons 0 "use" and 1 "push"), an examine button and a button for the key,
/// under each interaction method and way of choosing an interaction. An interaction menu sits in the top-left corner.
/// </summary>
public sealed class ClickMethodTests : IDisposable
{
    private static readonly Vector3 s_door = new(0f, 1f, 0f);
    private InteractionWorld _world = null!;
    private Hotspot _door = null!;
    private Menu _interactionMenu = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The settings callback runs before the world is up, so a test can also add menus there, as
    /// the one with the "Name" menu does. The live interaction menu is fetched last, once the world
    /// has been built from the authored one.
    /// </summary>
    private void Start(Action<SettingsManager> settings)
    {
        _world = new InteractionWorld(s =>
        {
            settings(s);
            References references = Resource.References!;
            references.cursorManager!.cursorIcons = [new CursorIcon { id = 0, label = "Use" }, new CursorIcon { id = 1, label = "Push" }];
            CornerInteractionMenu.Author();
        }, _ =>
        {
            // No button is switched off here, so "use" is useButtons[0] and "push" is
            // useButtons[1].
            _door = InteractionWorld.AddHotspot("Door", s_door, InteractionWorld.Use("use", 0), InteractionWorld.Use("push", 1));
            _door.provideLookInteraction = true;
            _door.lookButton = new Button { interaction = InteractionWorld.List("look") };
            _door.provideInvInteraction = true;
            _door.invButtons.Add(new Button { invID = 1, interaction = InteractionWorld.List("key on door") });
        });
        // The key has its own examine list, which lets the right-click cases tell examining the
        // item from examining the door.
        _world.World.References.inventoryManager!.items.Add(new InvItem { id = 1, label = "Key", lookActionList = InteractionWorld.Asset("key looked at") });
        VuvuVevaraz.runtimeInventory!.Add(1, 1, false);
        _interactionMenu = CornerInteractionMenu.Live;
    }

    private static RuntimeInventory Inventory => VuvuVevaraz.runtimeInventory!;

    /// <summary>
    /// A frame passes after the move so that the hotspot is found before the press, and the press
    /// and release get a frame each so that both are seen.
    /// </summary>
    private void RightClickAt(Vector3 world)
    {
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(world));
        _world.Step();
        _world.Device.Press(Key.Mouse1);
        _world.Step();
        _world.Device.Release(Key.Mouse1);
        _world.Step();
    }

    [Theory]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, -1, new[] { "run use" }, new[] { "run use", "run use" })]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.CyclingMenuAndClickingHotspot, -1, new[] { "run use" }, new[] { "run use", "run use" })]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, -1, new string[0], new string[0])]
    [InlineData(Tale_InteractionMethod.ChooseInteractionThenHotspot, SelectInteractions.ClickingMenu, 1, new[] { "run push" }, new[] { "run push", "run push" })]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, -1, new string[0], new string[0])]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, -1, new string[0], new[] { "run use" })]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingCursorAndClickingHotspot, -1, new[] { "run use" }, new[] { "run use", "run use" })]
    [InlineData(Tale_InteractionMethod.CustomScript, SelectInteractions.ClickingMenu, -1, new string[0], new string[0])]
    public void EachMethodAndWayOfChoosingTurnsTwoClicksOnTheHotspotIntoItsInteractions(
        Tale_InteractionMethod method, SelectInteractions selection, int cursorIcon, string[] afterFirst, string[] afterSecond)
    {
        // With ChooseInteractionThenHotspot, -1 leaves no icon chosen, so nothing runs, while icon
        // 1 runs "push". With ChooseHotspotThenInteraction, ClickingMenu waits for a click in the
        // menu, CyclingMenuAndClickingHotspot spends the first click on opening it and uses the
        // door on the second, and a cycling cursor needs no menu.
        Start(s => (s.interactionMethod, s.selectInteractions) = (method, selection));
        if (cursorIcon >= 0)
            VuvuVevaraz.playerCursor!.SetCursorFromID(cursorIcon);

        _world.ClickAt(s_door);
        // Copied, because Trace goes on growing: the lines compared after the second click include
        // those of the first.
        string[] first = Trace.Lines.ToArray();
        _world.Seconds(0.5f);
        _world.ClickAt(s_door);

        Assert.Equal(afterFirst, first);
        Assert.Equal(afterSecond, Trace.Lines);
    }

    [Theory]
    [InlineData(SelectInteractions.ClickingMenu)]
    [InlineData(SelectInteractions.CyclingMenuAndClickingHotspot)]
    public void ChoosingTheHotspotFirstAOneClickHotspotIsUsedAtOnceWithoutItsMenu(SelectInteractions selection)
    {
        Start(s => (s.interactionMethod, s.selectInteractions) = (Tale_InteractionMethod.ChooseHotspotThenInteraction, selection));
        // Overrides both ways of choosing: the door runs "use", its first button, and the menu is
        // never needed.
        _door.oneClick = true;

        _world.ClickAt(s_door);
        _world.Step(2);

        Assert.Equal(["run use"], Trace.Lines);
        Assert.False(_interactionMenu.IsOn());
    }

    [Theory]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, true)]
    [InlineData(Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.CyclingMenuAndClickingHotspot, true)]
    [InlineData(Tale_InteractionMethod.ContextSensitive, SelectInteractions.ClickingMenu, false)]
    public void ChoosingTheHotspotFirstAClickOpensItsInteractionMenu(Tale_InteractionMethod method, SelectInteractions selection, bool opens)
    {
        Start(s => (s.interactionMethod, s.selectInteractions) = (method, selection));

        _world.ClickAt(s_door);
        _world.Step(2);

        Assert.Equal(opens, _interactionMenu.IsOn());
        // Where no menu opens it must have no target either.
        Assert.Equal(opens ? _door : null, _interactionMenu.TargetHotspot);
    }

    [Fact]
    public void WithMenusOpeningOnHoverRestingOnTheHotspotOpensItsMenuAndAClickRunsNothing()
    {
        // The menu is opened by hovering here, so a click on the door has nothing left to do. It
        // closes when the cursor leaves, which does not happen in this test.
        Start(s => (s.interactionMethod, s.seeInteractions, s.cancelInteractions) =
            (Tale_InteractionMethod.ChooseHotspotThenInteraction, SeeInteractions.CursorOverHotspot, CancelInteractions.CursorLeavesMenuOrHotspot));

        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step(3);
        bool openedOnHover = _interactionMenu.IsOn();
        _world.ClickAt(s_door);

        Assert.True(openedOnHover);
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void ChoosingTheHotspotFirstOnATouchScreenTheFirstTapSelectsAndTheSecondOpensTheMenu()
    {
        Start(s => (s.interactionMethod, s.inputMethod) = (Tale_InteractionMethod.ChooseHotspotThenInteraction, InputMethod.TouchScreen));
        Vector2 door = InteractionWorld.ScreenPoint(s_door);
        // Touches at the door, lets one frame see the finger, then lifts it and gives the release
        // two frames.
        void Tap()
        {
            _world.Device.Touch(0, door);
            _world.Step();
            _world.Device.Lift(0);
            _world.Step(2);
        }

        Tap();
        (Hotspot? active, bool open) afterFirst = (InteractionWorld.Interaction.GetActiveHotspot(), _interactionMenu.IsOn());
        _world.Seconds(0.5f);
        Tap();

        Assert.Equal((_door, false), afterFirst);
        Assert.True(_interactionMenu.IsEnabled());
        Assert.Empty(Trace.Lines);
    }

    [Fact]
    public void ChoosingTheHotspotFirstAClickWithAnItemInHandUsesItAtOnce()
    {
        Start(s => s.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction);
        Inventory.SelectItemByID(1, SelectItemMode.Use);

        // The item settles the interaction, so the door's key button runs and no menu is offered,
        // although the method would open one on a plain click.
        _world.ClickAt(s_door);
        _world.Step(2);

        Assert.Equal(["run key on door"], Trace.Lines);
        Assert.False(_interactionMenu.IsOn());
    }

    [Fact]
    public void ChoosingTheHotspotFirstARightClickOnTheActiveHotspotDeselectsItButKeepsItActive()
    {
        Start(s => s.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction);
        // The first click makes the door active. The listener comes afterwards, so the one
        // deselection recorded belongs to the right click.
        _world.ClickAt(s_door);
        var deselected = new List<Hotspot>();
        EventManager.OnHotspotDeselect += h => deselected.Add(h);

        RightClickAt(s_door);

        Assert.Equal([_door], deselected);
        Assert.Same(_door, InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Fact]
    public void WhileAnInteractionMenuPausesTheGameAClickOnAnotherHotspotOpensTheMenuForThatOne()
    {
        // With ViaScriptOnly, moving the pointer away to the bin does not close the menu, so the
        // game is still paused when the second click comes.
        Start(s => (s.interactionMethod, s.cancelInteractions) = (Tale_InteractionMethod.ChooseHotspotThenInteraction, CancelInteractions.ViaScriptOnly));
        _interactionMenu.pauseWhenEnabled = true;
        var bin = new Vector3(3f, 1f, 0f);
        Hotspot binHotspot = InteractionWorld.AddHotspot("Bin", bin, InteractionWorld.Use("drop"));
        _world.ClickAt(s_door);
        _world.Seconds(0.5f);
        // Stored before the second click, to prove that it was made while the game was paused and
        // not in normal play.
        GameState paused = VuvuVevaraz.stateHandler!.gameState;

        _world.ClickAt(bin);
        _world.Step(2);

        Assert.Equal(GameState.Paused, paused);
        Assert.Same(binHotspot, _interactionMenu.TargetHotspot);
        Assert.Same(binHotspot, InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Fact]
    public void ChoosingAnotherHotspotFirstForcesTheMenusOverTheOldOneOff()
    {
        Start(s =>
        {
            s.interactionMethod = Tale_InteractionMethod.ChooseHotspotThenInteraction;
            // A second menu that appears over the active hotspot and fades for half a second.
            // Added before the world is built, so the running menus include it.
            Resource.References!.menuManager!.menus.Add(new Menu
            {
                title = "Name",
                appearType = AppearType.OnHotspot,
                sizeType = Tale_SizeType.AbsolutePixels,
                manualSize = new Vector2(80f, 20f),
                positionType = Tale_PositionType.Manual,
                manualPosition = new Vector2(90f, 90f),
                fadeSpeed = 0.5f,
                transitionType = MenuTransition.Fade,
            });
        });
        var bin = new Vector3(3f, 1f, 0f);
        Hotspot binHotspot = InteractionWorld.AddHotspot("Bin", bin, InteractionWorld.Use("drop"));
        _world.ClickAt(s_door);
        // One second is longer than the half-second fade, so the menu is fully shown before the
        // other hotspot is chosen.
        _world.Seconds(1f);
        var forcedOff = new List<string>();
        EventManager.OnMenuTurnOff += (menu, instant) =>
        {
            // A menu that merely fades out is not counted; the forced change is the instant one.
            if (instant && menu is not null)
                forcedOff.Add(menu.title);
        };

        _world.ClickAt(bin);

        Assert.Contains("Name", forcedOff);
        Assert.Same(binHotspot, InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void LettingGoOfAHeldPressOffTheMenusClosesTheInteractionMenusWhenInteractionsFireOnRelease(bool clickUp, bool staysOpen)
    {
        Start(s => (s.interactionMethod, s.selectInteractions, s.cancelInteractions, s.clickUpInteractions) =
            (Tale_InteractionMethod.ChooseHotspotThenInteraction, SelectInteractions.ClickingMenu, CancelInteractions.ViaScriptOnly, clickUp));
        // Opens the menu without a click, so the press below is the first one the world sees.
        VuvuVevaraz.playerMenus!.SetInteractionMenus(true, _door, null);
        _world.Step(2);
        bool opened = _interactionMenu.IsOn();

        // Away from the menu in the top-left corner and off the door. As cancelling is left to
        // scripts, moving here does not close the menu; what follows is due to the release.
        _world.Device.MoveMouse(new Vector2(600f, 300f));
        _world.Device.Press(Key.Mouse0);
        // The button is held for several frames, so the release is a separate event from the
        // press, not part of one quick click.
        _world.Seconds(0.3f);
        _world.Device.Release(Key.Mouse0);
        _world.Step(2);

        Assert.Equal((true, staysOpen), (opened, _interactionMenu.IsEnabled()));
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "run use" })]
    public void InFirstPersonALockedCursorClicksNothingWhenInteractionsWaitForItToBeFreed(bool onlyWhenUnlocked, string[] expected)
    {
        // The locked cursor sits in the middle of the view, on the door.
        Start(s => (s.movementMethod, s.lockCursorOnStart, s.onlyInteractWhenCursorUnlocked) = (MovementMethod.FirstPerson, true, onlyWhenUnlocked));

        _world.ClickAt(s_door);

        // True in both cases, so the setting alone explains why one click runs "use" and the other
        // nothing.
        Assert.True(InteractionWorld.Input.IsCursorLocked());
        Assert.Equal(expected, Trace.Lines);
    }

    [Theory]
    [InlineData(true, new string[0])]
    [InlineData(false, new[] { "run use" })]
    public void AClickReachesTheHotspotOnlyWhileNoScreenArrowsKeepHotspotsFromClicks(bool disableHotspots, string[] expected)
    {
        Start(_ => { });
        // At least one arrow is marked present before the prompt is turned on, which makes it the
        // active one.
        ArrowPrompt arrows = new SceneObject("Arrows").AddComponent<ArrowPrompt>();
        (arrows.upArrow.isPresent, arrows.disableHotspots) = (true, disableHotspots);
        arrows.TurnOn();

        _world.ClickAt(s_door);

        Assert.Same(arrows, InteractionWorld.Input.activeArrows);
        Assert.Equal(expected, Trace.Lines);
        // With hotspots disabled the door is not even made active, so the click is not merely
        // ignored.
        Assert.Equal(disableHotspots ? null : _door, InteractionWorld.Interaction.GetActiveHotspot());
    }

    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "run key on door" })]
    public void ASingleClickOnAHotspotThatNeedsADoubleClickStillTakesADroppedItem(bool itemSelected, string[] expected)
    {
        Start(_ => { });
        // A plain single click must then run nothing, but a selected key goes through on the first
        // click.
        _door.doubleClickingHotspot = DoubleClickingHotspot.IsRequiredToUse;
        if (itemSelected)
            Inventory.SelectItemByID(1, SelectItemMode.Use);

        _world.ClickAt(s_door);

        Assert.Equal(expected, Trace.Lines);
    }

    [Theory]
    [InlineData(RightClickInventory.DeselectsItem, new string[0], false)]
    [InlineData(RightClickInventory.ExaminesItem, new[] { "run key looked at" }, true)]
    [InlineData(RightClickInventory.ExaminesHotspot, new[] { "run look" }, true)]
    [InlineData(RightClickInventory.DoesNothing, new string[0], true)]
    public void ARightClickWithASelectedItemDoesWhatTheSettingsSay(RightClickInventory rightClick, string[] expected, bool stillSelected)
    {
        // Defined interactions keep the item, so that only the right click decides.
        Start(s => (s.rightClickInventory, s.inventoryInteractions, s.inventoryDisableDefined) = (rightClick, InventoryInteractions.Single, false));
        // The item is selected before the pointer reaches the door, so the right click meets both
        // an item in hand and an active hotspot, and the setting picks between them.
        Inventory.SelectItemByID(1, SelectItemMode.Use);

        RightClickAt(s_door);
        _world.Step();

        // Examining the item runs the key's own list and examining the hotspot runs "look"; both
        // leave the key selected. Only DeselectsItem drops it.
        Assert.Equal(expected, Trace.Lines);
        Assert.Equal(stillSelected, InvInstance.IsValid(Inventory.selectedInstance));
    }

    [Fact]
    public void ChoosingTheHotspotFirstThePlayerLooksAtItOnlyOnceItIsClicked()
    {
        Start(s => (s.interactionMethod, s.playerFacesHotspots, s.onlyFaceHotspotOnSelect) = (Tale_InteractionMethod.ChooseHotspotThenInteraction, true, true));
        // The player stands to the left of the door and is registered by hand, since Start makes
        // none.
        Player player = CharacterWorld.Add<Player>("Hero", new Vector3(-3f, 0f, 0f));
        VuvuVevaraz.player = player;

        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        _world.Step(2);
        // Stored while the pointer merely rests on the door. It must be null, because
        // onlyFaceHotspotOnSelect holds the head turn back until the click.
        Transform? whileHovering = player.headTurnTarget;
        _world.ClickAt(s_door);

        Assert.Null(whileHovering);
        Assert.Same(_door.Transform, player.headTurnTarget);
    }

    // After an interaction, the interaction menus close when the settings always close them, or when the game is not
    // in gameplay (a menu that pauses it); otherwise they stay. The button has no list, which would start a cutscene.
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void AfterAnInteractionTheMenusCloseWhenTheSettingsSayOrOutOfGameplay(bool alwaysClose, bool pausing, bool staysOpen)
    {
        Start(s => (s.interactionMethod, s.cancelInteractions, s.alwaysCloseInteractionMenus) =
            (Tale_InteractionMethod.ChooseHotspotThenInteraction, CancelInteractions.ViaScriptOnly, alwaysClose));
        _interactionMenu.pauseWhenEnabled = pausing;
        // Icon 1 belongs to this button, "push", so the click below finds it even though there is
        // no list to run.
        _door.useButtons[1].interaction = null;
        // The pointer rests on the door, so the menu is not left open over a hotspot the pointer
        // is away from.
        _world.Device.MoveMouse(InteractionWorld.ScreenPoint(s_door));
        VuvuVevaraz.playerMenus!.SetInteractionMenus(true, _door, null);
        _world.Step(2);
        bool opened = _interactionMenu.IsOn();
        var interactions = new List<Button?>();
        // Proves that the button without a list was still carried out as an interaction, so a menu
        // that stays open is not the result of a click that did nothing.
        EventManager.OnHotspotInteract += (_, b) => interactions.Add(b);

        InteractionWorld.Interaction.ClickButton(InteractionType.Use, 1, null, _door);
        _world.Step(2);

        Assert.Equal([_door.useButtons[1]], interactions);
        // With both options off the menu stays. Either alwaysClose or a menu that pauses the game
        // is enough to close it, although cancelling is otherwise left to scripts.
        Assert.Equal((true, staysOpen), (opened, _interactionMenu.IsEnabled()));
    }
}
